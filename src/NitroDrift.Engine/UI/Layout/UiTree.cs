using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// Lays out every active canvas and lists its graphics in drawing order: canvases by sort
/// order, then parents before children and earlier siblings before later ones. The pointer
/// hits the last listed graphic under it.
/// </summary>
public static class UiTree
{
    private static readonly List<UiDrawItem> raycastItems = new();

    private readonly record struct Inherited(float Alpha, bool Dimmed, bool Blocks, float PressScale, Vector2 PressCenter, Rect? Clip);

    public static List<UiDrawItem> Collect()
    {
        var items = new List<UiDrawItem>();
        Collect(items);
        return items;
    }

    /// <summary>Refills a list the caller keeps (the per-frame users).</summary>
    public static void Collect(List<UiDrawItem> items)
    {
        items.Clear();
        foreach (var canvas in Canvas.ActiveRootCanvases()) CollectCanvas(canvas, items);
    }

    public static void CollectCanvas(Canvas canvas, List<UiDrawItem> items)
    {
        var rect = canvas.RectTransform;
        var size = UiSpace.CanvasSize;
        var matrix = Matrix3x2.CreateTranslation(size * rect.Pivot);
        Visit(canvas.SceneObject, rect, matrix, size, new Inherited(1f, false, true, 1f, Vector2.Zero, null), items);
    }

    /// <summary>The top-most graphic that catches the pointer at a canvas point.</summary>
    public static Graphic? Raycast(Vector2 canvasPoint)
    {
        var items = raycastItems;
        Collect(items);
        for (int i = items.Count - 1; i >= 0; i--)
            if (items[i].Hits(canvasPoint)) return items[i].Graphic;
        return null;
    }

    private static void Visit(SceneObject obj, RectTransform rect, Matrix3x2 toCanvas, Vector2 size, Inherited inh, List<UiDrawItem> items)
    {
        var r = new Rect(-size.X * rect.Pivot.X, -size.Y * rect.Pivot.Y, size.X, size.Y);
        var quad = Quad.FromRect(r, toCanvas);

        CanvasGroup? group = null;
        RectMask? mask = null;
        Selectable? selectable = null;
        LayoutGroup? layout = null;
        foreach (var c in obj.Components)
        {
            switch (c)
            {
                case CanvasGroup g: group = g; break;
                case RectMask m: mask = m; break;
                case Selectable s: selectable ??= s; break;
                case LayoutGroup l: layout = l; break;
            }
        }

        if (group != null)
            inh = inh with { Alpha = inh.Alpha * group.Alpha, Blocks = inh.Blocks && group.BlocksRaycasts };
        if (mask is { Enabled: true })
        {
            var bounds = Rect.Bounds(quad);
            inh = inh with { Clip = inh.Clip is { } c ? Rect.Intersect(c, bounds) : bounds };
        }
        var state = selectable is { IsActiveAndEnabled: true } ? selectable.State : SelectableState.Normal;
        if (state == SelectableState.Disabled && !inh.Dimmed)
            inh = inh with { Alpha = inh.Alpha * UiTheme.DisabledAlpha, Dimmed = true };
        if (state == SelectableState.Pressed)
            inh = inh with { PressScale = inh.PressScale * UiTheme.PressScale, PressCenter = quad.Center };

        var target = selectable?.TargetGraphic;
        bool focused = selectable != null && state != SelectableState.Disabled && selectable.IsFocused;
        foreach (var c in obj.Components)
        {
            if (c is not Graphic g || !g.IsActiveAndEnabled) continue;
            float shade = g != target ? 0f
                : state == SelectableState.Highlighted ? UiTheme.HoverLighten
                : state == SelectableState.Pressed ? -UiTheme.PressDarken : 0f;
            items.Add(new UiDrawItem(g, quad, inh.Alpha, shade, inh.PressScale, inh.PressCenter, inh.Clip, inh.Blocks, focused && g == target));
        }

        if (layout is { Enabled: true }) layout.Arrange(rect);
        // The items of a scrolling list that lie wholly outside its window are skipped, subtree and all.
        bool cull = rect.CullsChildren && inh.Clip != null;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveInHierarchy) continue;
            var cr = RectTransform.Of(child);
            cr.Sync(size, rect.Pivot);
            UiLayout.Fit(cr);
            var childSize = cr.SizeIn(size);
            var childMatrix = cr.LocalMatrix2D() * toCanvas;
            if (cull && !Overlaps(Rect.Bounds(Quad.FromRect(new Rect(-childSize.X * cr.Pivot.X, -childSize.Y * cr.Pivot.Y, childSize.X, childSize.Y), childMatrix)), inh.Clip!.Value))
                continue;
            Visit(child, cr, childMatrix, childSize, inh, items);
        }
    }

    private static bool Overlaps(Rect a, Rect b) => a.X <= b.Max.X && b.X <= a.Max.X && a.Y <= b.Max.Y && b.Y <= a.Max.Y;
}
