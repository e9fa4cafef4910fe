using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// Drags its content inside a viewport (its own rectangle unless set), then lets it glide to a
/// stop. A drag that starts on a button in the list cancels that button's press. With
/// <see cref="Clamped"/> the content's edges never come inside the viewport's while the player
/// scrolls; code may still place the content anywhere.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IScrollHandler
{
    /// <summary>Reference units one notch of the mouse wheel scrolls.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>What scrolls; its children outside the viewport's mask are skipped by the UI walk.</summary>
    public RectTransform? Content
    {
        get => content;
        set
        {
            if (content != null && content != value) content.CullsChildren = false;
            content = value;
            if (value != null) value.CullsChildren = true;
        }
    }
    private RectTransform? content;
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public bool Clamped { get; set; } = true;
    public bool Inertia { get; set; } = true;
    /// <summary>Share of the speed left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    public Vector2 Velocity { get; private set; }
    public bool Dragging { get; private set; }
    /// <summary>Called with the content's anchored position whenever scrolling moves it.</summary>
    public UiEvent<Vector2> OnValueChanged { get; set; } = new();

    private Vector2 pointerStart, contentStart, lastPosition;

    private RectTransform View => Viewport ?? RectTransform.Of(SceneObject);

    public void OnPointerDown(PointerEventData e) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        // From the press, not from where the drag threshold was passed, so the content stays under the finger.
        if (Content == null || !View.CanvasToLocal(e.PressPosition, out pointerStart)) return;
        Dragging = true;
        Velocity = Vector2.Zero;
        contentStart = lastPosition = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!Dragging || Content == null || !View.CanvasToLocal(e.Position, out var local)) return;
        var delta = local - pointerStart;
        var target = Restrict(contentStart + new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0));
        float dt = Time.UnscaledDeltaTime;
        if (dt > 0) Velocity = Vector2.Lerp(Velocity, (target - lastPosition) / dt, 0.5f);
        lastPosition = target;
        Move(target);
    }

    public void OnEndDrag(PointerEventData e) => Dragging = false;

    /// <summary>The wheel scrolls a vertical list up and down, or a horizontal-only one sideways.</summary>
    public void OnScroll(PointerEventData e)
    {
        if (Content == null || Dragging) return;
        Velocity = Vector2.Zero;
        var step = Vertical ? new Vector2(0, -e.ScrollDelta) : new Vector2(e.ScrollDelta, 0);
        if (!Horizontal && !Vertical) return;
        Move(Restrict(Content.AnchoredPosition + step * WheelStep));
    }

    /// <summary>Scrolls the least distance that brings an item of the content wholly into the viewport (as far as it fits).</summary>
    public void ScrollIntoView(RectTransform item)
    {
        if (Content == null) return;
        var view = View.Rect;
        var r = BoundsInView(item.CanvasQuad);
        float dx = Horizontal ? Bring(r.X, r.Max.X, view.X, view.Max.X) : 0f;
        float dy = Vertical ? Bring(r.Y, r.Max.Y, view.Y, view.Max.Y) : 0f;
        if (dx == 0 && dy == 0) return;
        Velocity = Vector2.Zero;
        Move(Restrict(Content.AnchoredPosition + new Vector2(dx, dy)));
    }

    // The shift that puts [min, max] inside [viewMin, viewMax]; an item larger than the view lines up with its start (top).
    private static float Bring(float min, float max, float viewMin, float viewMax)
    {
        if (max - min >= viewMax - viewMin) return viewMax - max;
        if (min < viewMin) return viewMin - min;
        if (max > viewMax) return viewMax - max;
        return 0f;
    }

    protected override void OnFrame()
    {
        if (Dragging || Content == null || Velocity == Vector2.Zero) return;
        float dt = Time.UnscaledDeltaTime;
        if (!Inertia || Velocity.Length() < 1f) { Velocity = Vector2.Zero; return; }
        Velocity *= MathF.Pow(DecelerationRate, dt);
        var before = Content.AnchoredPosition;
        var next = Restrict(before + Velocity * dt);
        if (next.X == before.X) Velocity = Velocity with { X = 0 };
        if (next.Y == before.Y) Velocity = Velocity with { Y = 0 };
        Move(next);
    }

    protected override void OnDisabled()
    {
        Dragging = false;
        Velocity = Vector2.Zero;
    }

    private void Move(Vector2 anchored)
    {
        if (Content!.AnchoredPosition == anchored) return;
        Content.AnchoredPosition = anchored;
        OnValueChanged.Invoke(anchored);
    }

    /// <summary>Keeps the content covering the viewport along each scrolling axis (or at its start when smaller).</summary>
    private Vector2 Restrict(Vector2 anchored)
    {
        if (!Clamped || Content == null) return anchored;
        var view = View.Rect;
        var shift = anchored - Content.AnchoredPosition;
        var content = ContentBoundsInView();
        var min = content.Min + shift;
        var max = content.Max + shift;
        float fixX = Horizontal ? Fix(min.X, max.X, view.X, view.Max.X) : 0f;
        float fixY = Vertical ? Fix(min.Y, max.Y, view.Y, view.Max.Y, fromTop: true) : 0f;
        return anchored + new Vector2(fixX, fixY);
    }

    private static float Fix(float min, float max, float viewMin, float viewMax, bool fromTop = false)
    {
        if (max - min <= viewMax - viewMin) return fromTop ? viewMax - max : viewMin - min;
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0f;
    }

    private Rect ContentBoundsInView() => BoundsInView(Content!.CanvasQuad);

    private Rect BoundsInView(Quad q)
    {
        if (!Matrix3x2.Invert(View.LocalToCanvas, out var inv)) return Rect.Bounds(q);
        return Rect.Bounds(new Quad(Vector2.Transform(q.BottomLeft, inv), Vector2.Transform(q.TopLeft, inv),
            Vector2.Transform(q.TopRight, inv), Vector2.Transform(q.BottomRight, inv)));
    }
}
