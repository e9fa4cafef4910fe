using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>
/// Builds the basic pieces of a screen in the shared look: canvases, containers, panels,
/// pictures and labels. Screens' layout code uses these so every screen reads the same.
/// </summary>
public static class UiKit
{
    public static Canvas Canvas(string name, int sortOrder = 0, Transform? parent = null)
    {
        var canvas = new SceneObject(name, parent).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty container at a place in its parent.</summary>
    public static RectTransform Node(Transform parent, string name, UiPlace place)
    {
        var rect = RectTransform.Of(new SceneObject(name, parent));
        place.ApplyTo(rect);
        return rect;
    }

    /// <summary>An empty container filling its parent, inset by a margin on every side.</summary>
    public static RectTransform Fill(Transform parent, string name, float margin = 0)
    {
        var rect = RectTransform.Of(new SceneObject(name, parent));
        rect.Stretch(margin, margin, margin, margin);
        return rect;
    }

    /// <summary>A dark translucent rounded panel with a thin lighter edge.</summary>
    public static Image Panel(Transform parent, string name, UiPlace place)
    {
        var img = Node(parent, name, place).SceneObject.AddComponent<Image>();
        img.Color = UiPalette.Panel;
        img.CornerRadius = UiPalette.PanelRadius;
        img.OutlineColor = UiPalette.PanelEdge;
        img.OutlineWidth = UiPalette.EdgeWidth;
        return img;
    }

    /// <summary>A full-canvas dimming layer that also keeps clicks from reaching what lies under a dialog.</summary>
    public static Image Backdrop(Transform parent, string name = "Backdrop")
    {
        var img = Fill(parent, name).SceneObject.AddComponent<Image>();
        img.Color = UiPalette.Backdrop;
        return img;
    }

    /// <summary>A plain (optionally rounded) coloured rectangle.</summary>
    public static Image Box(Transform parent, string name, UiPlace place, Color color, float radius = 0)
    {
        var img = Node(parent, name, place).SceneObject.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        return img;
    }

    /// <summary>A picture that keeps its proportions and lets clicks through.</summary>
    public static Image Picture(Transform parent, string name, UiPlace place, Sprite? sprite, Color? tint = null)
    {
        var img = Node(parent, name, place).SceneObject.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = tint ?? Color.White;
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A text at a place; headings and numbers are bold, and nothing is smaller than the minimum size.</summary>
    public static Text Label(Transform parent, string name, UiPlace place, string text, int size = UiPalette.Body,
        bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var t = Node(parent, name, place).SceneObject.AddComponent<Text>();
        Style(t, text, size, bold, alignment, color);
        return t;
    }

    /// <summary>A text filling its parent (a button's caption, a badge's number).</summary>
    public static Text Caption(Transform parent, string text, int size = UiPalette.Body, bool bold = true,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, string name = "Text")
    {
        var t = Fill(parent, name).SceneObject.AddComponent<Text>();
        Style(t, text, size, bold, alignment, color);
        return t;
    }

    /// <summary>A big bold number with a soft shadow that reads over the race.</summary>
    public static Text HudNumber(Transform parent, string name, UiPlace place, string text, int size = UiPalette.HudNumber,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var t = Label(parent, name, place, text, size, bold: true, alignment, color);
        t.Shadow = true;
        t.ShadowOffset = new Vector2(2, 3);
        return t;
    }

    /// <summary>An icon followed by a bold number on a small plate (the coin, diamond, star and nitro counters).</summary>
    public static Text Counter(Transform parent, string name, UiPlace place, Sprite? icon, string text, Color? color = null)
    {
        var plate = Box(parent, name, place, UiPalette.Panel, place.Size.Y * 0.5f);
        plate.RaycastTarget = false;
        float h = place.Size.Y;
        Picture(plate.Transform, "Icon", UiPlace.Left(new Vector2(h, h) * 0.9f, new Vector2(h * 0.1f, 0)), icon);
        var number = Label(plate.Transform, "Text", UiPlace.Left(new Vector2(place.Size.X - h * 1.3f, h), new Vector2(h * 1.1f, 0)),
            text, (int)(h * 0.5f), bold: true, TextAnchor.MiddleRight, color);
        number.Clip = true;
        return number;
    }

    private static void Style(Text t, string text, int size, bool bold, TextAnchor alignment, Color? color)
    {
        t.Value = text;
        t.FontSize = Math.Max(UiPalette.MinFontSize, size);
        t.Bold = bold;
        t.Alignment = alignment;
        t.Color = color ?? UiPalette.Text;
    }
}
