using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Menu;

namespace NitroDrift.Desktop.Host;

/// <summary>
/// Where the host's dialogs are built: a canvas above every screen of the game, in the game's
/// own pieces (panel, buttons, fonts), so the keyboard and gamepad move the same focus ring
/// between its buttons and back (Esc, Backspace, B) does what the dialog says. It stays across
/// scene loads until the dialog closes it.
/// </summary>
public sealed class HostDialogCanvas
{
    /// <summary>Above every screen and toast of the game.</summary>
    public const int SortOrder = 5000;

    public SceneObject Root { get; }
    public Transform Content { get; }
    public FocusScope Scope { get; }

    public HostDialogCanvas(string name, Action back, Color? backdrop = null)
    {
        var canvas = UiKit.Canvas(name, SortOrder);
        canvas.SceneObject.KeepAcrossScenes();
        Root = canvas.SceneObject;
        var whole = UiKit.Fill(canvas.Transform, "Content");
        Content = whole.Transform;
        // the backdrop takes every click, so nothing of the game under the dialog can be pressed
        var dim = UiKit.Backdrop(Content);
        if (backdrop is { } colour) dim.Color = colour;
        Scope = FocusScope.Of(whole.SceneObject);
        Scope.Back = back;
    }

    /// <summary>A centred dialog panel of the game's look.</summary>
    public Transform Panel(string name, Vector2 size) => MenuWidgets.Dialog(Content, name, UiPlace.Center(size)).Transform;

    public Button Button(Transform parent, string name, UiPlace place, string caption, ButtonStyle style, Action click)
    {
        var button = UiControls.Button(parent, name, place, caption, style, UiPalette.Title);
        button.OnClick.AddListener(click);
        return button;
    }

    public void Close()
    {
        if (!Root.IsDestroyed) SceneObject.Destroy(Root);
    }
}
