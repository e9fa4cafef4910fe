using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;

namespace NitroDrift.UI.Race;

/// <summary>
/// The HUD drawn in three layers, plates, then pictures, then texts, so that parts drawn with the
/// same texture follow each other. Drawn in their natural order (plate, its text, the next plate)
/// every part changed the texture and cost a draw call; with software drawing that showed in the
/// race's frame time.
/// </summary>
public sealed class HudLayers
{
    public readonly Transform Plates, Pictures, Texts;

    public HudLayers(Transform parent)
    {
        Plates = UiKit.Fill(parent, "Plates").Transform;
        Pictures = UiKit.Fill(parent, "Pictures").Transform;
        Texts = UiKit.Fill(parent, "Texts").Transform;
    }

    /// <summary>A dark plate and its twins in the picture and text layers, all at the same place.</summary>
    public HudGroup Group(string name, UiPlace place, Color? edge = null)
    {
        var plate = UiKit.Panel(Plates, name, place);
        plate.RaycastTarget = false;
        if (edge is { } e) plate.OutlineColor = e.WithAlpha(0.8f);
        return Twins(plate, name, place);
    }

    /// <summary>Twins in the picture and text layers for a plate made elsewhere (a button's).</summary>
    public HudGroup Twins(Image plate, string name, UiPlace place)
    {
        // Named apart from the plate, so a name finds one element (the plate takes the presses).
        var pictures = UiKit.Node(Pictures, name + "Pictures", place).Transform;
        var texts = UiKit.Node(Texts, name + "Texts", place).Transform;
        var group = new HudGroup(plate, pictures, texts);
        pictures.SceneObject.AddComponent<LayoutPart>().Of = plate.Transform;
        texts.SceneObject.AddComponent<LayoutPart>().Of = plate.Transform;
        texts.SceneObject.AddComponent<HudGroupLink>().Group = group;
        pictures.SceneObject.AddComponent<HudGroupLink>().Group = group;
        plate.SceneObject.AddComponent<HudGroupLink>().Group = group;
        return group;
    }
}

/// <summary>One HUD part across the layers: shown and hidden together.</summary>
public sealed record HudGroup(Image Plate, Transform Pictures, Transform Texts)
{
    public void SetShown(bool shown)
    {
        Plate.SceneObject.SetActive(shown);
        Pictures.SceneObject.SetActive(shown);
        Texts.SceneObject.SetActive(shown);
    }

    /// <summary>The group a text or picture of it belongs to.</summary>
    public static HudGroup? Of(Component part) => part.Transform.Parent?.SceneObject.GetComponent<HudGroupLink>()?.Group;

    /// <summary>The group whose plate this is (a control's), to show or hide it with its icon and key.</summary>
    public static HudGroup? OfPlate(Component? plate) => plate?.SceneObject.GetComponent<HudGroupLink>()?.Group;
}

/// <summary>Marks a layer twin with the group it belongs to.</summary>
public sealed class HudGroupLink : Component
{
    public HudGroup? Group { get; set; }
}
