using System.Numerics;

namespace NitroDrift.Engine.Tests.UI;

/// <summary>Small UI trees for the tests.</summary>
internal static class UiBuild
{
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var c = new SceneObject(name).AddComponent<Canvas>();
        c.SortOrder = sortOrder;
        return c;
    }

    /// <summary>An image at a point of the canvas (bottom-left origin), centre pivot.</summary>
    public static Image Box(Component parent, string name, Vector2 center, Vector2 size)
    {
        var o = new SceneObject(name, parent.Transform);
        var r = RectTransform.Of(o);
        r.Place(Vector2.Zero, new Vector2(0.5f, 0.5f), size, center);
        return o.AddComponent<Image>();
    }

    public static Button Button(Component parent, string name, Vector2 center, Vector2? size = null)
    {
        var img = Box(parent, name, center, size ?? new Vector2(200, 80));
        return img.SceneObject.AddComponent<Button>();
    }
}
