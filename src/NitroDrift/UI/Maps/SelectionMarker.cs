using NitroDrift.Engine;

namespace NitroDrift.UI.Maps;

/// <summary>
/// The ring round the chosen map card steps aside while the keyboard or gamepad focus ring sits on
/// another card, so the list never shows two rings at once; it comes back when the focus leaves.
/// </summary>
public sealed class SelectionMarker : Behaviour
{
    public Image? Ring { get; set; }

    protected override void OnFrame()
    {
        if (Ring == null) return;
        var focused = UiNavigation.Focused;
        bool elsewhere = focused != null && focused.SceneObject.GetComponent<MapSelelct>() != null
                         && !Ring.Transform.IsChildOf(focused.Transform);
        Ring.Enabled = !elsewhere;
    }
}
