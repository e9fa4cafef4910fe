using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// Lays out every active canvas and lists its graphics in drawing order: canvases by sort
/// order, then parents before children and earlier siblings before later ones. The pointer
/// hits the last listed graphic under it. The engine walks the tree once per frame, right
/// before drawing (<see cref="FrameItems"/>); the next frame's pointer is routed against that
/// same list (what the player saw) unless the tree changed in between.
/// </summary>
public static class UiTree
{
    private static readonly List<UiDrawItem> raycastItems = new();
    private static readonly List<UiDrawItem> frameItems = new();
    private static (int Changes, Vector2 Canvas, object? World) frameStamp = (-1, default, null);

    /// <summary>What this frame draws, listed by <see cref="CollectFrame"/>.</summary>
    public static IReadOnlyList<UiDrawItem> FrameItems => frameItems;

    /// <summary>Walks made so far (the benchmark reports walks per frame).</summary>
    public static int Walks { get; private set; }

    /// <summary>The once-per-frame walk; the engine calls it right before drawing.</summary>
    public static void CollectFrame()
    {
        Collect(frameItems);
        frameStamp = Stamp();
    }

    /// <summary>The top-most graphic under the pointer as the last frame drew it, walking again only when the tree changed since.</summary>
    public static Graphic? RaycastFrame(Vector2 canvasPoint)
    {
        if (frameStamp != Stamp()) CollectFrame();
        for (int i = frameItems.Count - 1; i >= 0; i--)
            if (frameItems[i].Hits(canvasPoint)) return frameItems[i].Graphic;
        return null;
    }

    private static (int, Vector2, object?) Stamp() => (SceneChanges.Count, UiSpace.CanvasSize, World.Current);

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
        Walks++;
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

    /// <summary>The top-most graphic that catches the pointer at a canvas point, from a fresh walk.</summary>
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
        var components = obj.Components;
        for (int k = 0; k < components.Count; k++)
        {
            switch (components[k])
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
        if (state == SelectableState.Disabled && !inh.Dimmed && selectable!.DimsWhenDisabled)
            inh = inh with { Alpha = inh.Alpha * UiTheme.Current.DisabledAlpha, Dimmed = true };
        if (state == SelectableState.Pressed)
            inh = inh with { PressScale = inh.PressScale * UiTheme.Current.PressScale, PressCenter = quad.Center };

        var target = selectable?.TargetGraphic;
        bool focused = selectable != null && state != SelectableState.Disabled && selectable.IsFocused;
        for (int k = 0; k < components.Count; k++)
        {
            if (components[k] is not Graphic g || !g.IsActiveAndEnabled) continue;
            float shade = g != target ? 0f
                : state == SelectableState.Highlighted ? UiTheme.Current.HoverLighten
                : state == SelectableState.Pressed ? -UiTheme.Current.PressDarken : 0f;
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
