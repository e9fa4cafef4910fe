using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// Finds UI elements the way a player sees them: an element is visible when something of it
/// (itself or a child) was drawn in the last frame, not faded out and not clipped away. An
/// element is named by its object name, or by a path of object names such as "MapView/btnPlay":
/// the last name is the element's own, each name before it one of its ancestors, in order from
/// the outermost (objects in between may be left out).
/// </summary>
public static class UiElements
{
    /// <summary>The visible elements that the path names, each once, in drawing order.</summary>
    public static List<SceneObject> FindVisible(string path)
    {
        var names = path.Split('/', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var found = new List<SceneObject>();
        if (names.Length == 0) return found;
        foreach (var item in UiTree.FrameItems)
        {
            if (!Shows(item)) continue;
            for (var t = item.Graphic.SceneObject.Transform; t != null; t = t.Parent)
                if (t.SceneObject.Name == names[^1] && !found.Contains(t.SceneObject) && AncestorsMatch(t, names)) found.Add(t.SceneObject);
        }
        return found;
    }

    /// <summary>The element's centre in window pixels, where a click on it lands.</summary>
    public static Vector2 CenterPixels(SceneObject element)
    {
        var rect = element.GetComponent<RectTransform>();
        Vector2 canvas = rect != null ? rect.CanvasCenter : DrawnBounds(element).Center;
        return UiSpace.CanvasToPixels(canvas);
    }

    /// <summary>What the element says: its own text, or the first text drawn inside it (a button's label).</summary>
    public static string? TextOf(SceneObject element) =>
        element.GetComponent<Text>()?.Value ?? element.GetComponentInChildren<Text>()?.Value;

    private static bool Shows(UiDrawItem item)
    {
        if (item.Alpha <= 0.001f) return false;
        var bounds = Rect.Bounds(item.Quad);
        var screen = new Rect(0, 0, UiSpace.CanvasSize.X, UiSpace.CanvasSize.Y);
        var visible = Rect.Intersect(bounds, item.Clip is { } clip ? Rect.Intersect(clip, screen) : screen);
        return visible.Width > 0 && visible.Height > 0;
    }

    private static bool AncestorsMatch(Transform element, string[] names)
    {
        int next = names.Length - 2;
        for (var t = element.Parent; t != null && next >= 0; t = t.Parent)
            if (t.SceneObject.Name == names[next]) next--;
        return next < 0;
    }

    private static Rect DrawnBounds(SceneObject element)
    {
        Rect? all = null;
        foreach (var item in UiTree.FrameItems)
        {
            if (!item.Graphic.SceneObject.Transform.IsChildOf(element.Transform)) continue;
            var b = Rect.Bounds(item.Quad);
            all = all is { } a ? Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)) : b;
        }
        return all ?? default;
    }
}
