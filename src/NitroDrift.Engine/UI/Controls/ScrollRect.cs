using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// Drags its content inside a viewport (its own rectangle unless set), then lets it glide to a
/// stop; the wheel, the gamepad's right stick (while its screen has the focus) and focus moves
/// onto items scroll it too. A drag that starts on a button in the list cancels that button's
/// press. With <see cref="Clamped"/> the content's edges never come inside the viewport's while
/// the player scrolls; code may still place the content anywhere. With
/// <see cref="SnapToItems"/> it comes to rest with one of the content's children lined up, a
/// flick carrying it as many items as its speed would. Children outside a masked viewport are
/// neither drawn nor hit.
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

    /// <summary>Comes to rest with a child of the content lined up at <see cref="SnapAlignment"/>.</summary>
    public bool SnapToItems { get; set; }
    /// <summary>Where along the viewport a snapped item's centre sits: 0 the start (left, top), 0.5 the middle.</summary>
    public float SnapAlignment { get; set; } = 0.5f;
    /// <summary>Called with the child's index when the content has settled on it.</summary>
    public UiEvent<int> OnSnapped { get; set; } = new();
    /// <summary>The child the content last settled on, or -1.</summary>
    public int SnappedIndex { get; private set; } = -1;
    /// <summary>Reference units per second at full right-stick deflection.</summary>
    public float StickSpeed { get; set; } = 900f;

    private const float SnapSharpness = 14f, StickDeadZone = 0.25f;
    private Vector2 pointerStart, contentStart, lastPosition;
    private Vector2? snapTarget;
    private int snapIndex = -1;

    private RectTransform View => Viewport ?? RectTransform.Of(SceneObject);

    public void OnPointerDown(PointerEventData e)
    {
        Velocity = Vector2.Zero;
        snapTarget = null;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        // From the press, not from where the drag threshold was passed, so the content stays under the finger.
        if (Content == null || !View.CanvasToLocal(e.PressPosition, out pointerStart)) return;
        Dragging = true;
        Velocity = Vector2.Zero;
        snapTarget = null;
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

    public void OnEndDrag(PointerEventData e)
    {
        Dragging = false;
        if (!SnapToItems || Content == null) return;
        // Settle on the item nearest to where the glide would have stopped.
        var rest = Inertia ? Velocity / -MathF.Log(Math.Clamp(DecelerationRate, 1e-4f, 0.999f)) : Vector2.Zero;
        Velocity = Vector2.Zero;
        int i = NearestItem(rest);
        if (i >= 0) SnapTo(i);
    }

    /// <summary>The wheel scrolls a vertical list up and down, or a horizontal-only one sideways.</summary>
    public void OnScroll(PointerEventData e)
    {
        if (Content == null || Dragging || (!Horizontal && !Vertical)) return;
        Velocity = Vector2.Zero;
        if (SnapToItems)
        {
            // One notch, one item.
            int from = snapTarget != null ? snapIndex : NearestItem(Vector2.Zero);
            if (from >= 0) SnapTo(Math.Clamp(from - Math.Sign(e.ScrollDelta), 0, ItemCount() - 1));
            return;
        }
        var step = Vertical ? new Vector2(0, -e.ScrollDelta) : new Vector2(e.ScrollDelta, 0);
        Move(Restrict(Content.AnchoredPosition + step * WheelStep));
    }

    /// <summary>Scrolls the least distance that brings an item of the content wholly into the viewport (as far as it fits).</summary>
    public void ScrollIntoView(RectTransform item)
    {
        if (Content == null) return;
        if (SnapToItems && ItemIndexOf(item) is var index and >= 0) { SnapTo(index); return; }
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

    /// <summary>Glides (or jumps) the content so the child at an index sits at the snap point.</summary>
    public void SnapTo(int index, bool animate = true)
    {
        if (Content == null || index < 0 || index >= ItemCount()) return;
        var item = ItemAt(index);
        var view = View.Rect;
        var centre = BoundsInView(item.CanvasQuad).Center;
        var point = new Vector2(view.X + view.Width * SnapAlignment, view.Max.Y - view.Height * SnapAlignment);
        var shift = point - centre;
        var target = Restrict(Content.AnchoredPosition + new Vector2(Horizontal ? shift.X : 0, Vertical ? shift.Y : 0));
        Velocity = Vector2.Zero;
        snapIndex = index;
        snapTarget = target;
        if (!animate) FinishSnap();
    }

    protected override void OnFrame()
    {
        if (Content == null || Dragging) return;
        float dt = Time.UnscaledDeltaTime;
        StickScroll(dt);
        if (snapTarget is { } target)
        {
            var step = Vector2.Lerp(Content.AnchoredPosition, target, 1f - MathF.Exp(-SnapSharpness * dt));
            if (Vector2.Distance(step, target) < 0.5f) FinishSnap();
            else Move(step);
            return;
        }
        if (Velocity == Vector2.Zero) return;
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
        if (snapTarget != null) FinishSnap();
    }

    private void FinishSnap()
    {
        if (snapTarget is not { } target) return;
        snapTarget = null;
        Move(target);
        SnappedIndex = snapIndex;
        OnSnapped.Invoke(snapIndex);
    }

    // The right stick scrolls the list of the screen that has the keyboard focus.
    private void StickScroll(float dt)
    {
        if (UiNavigation.Current == null || UiNavigation.ScopeOf(this) != UiNavigation.Current) return;
        var stick = new Vector2(Horizontal ? Input.GetAxis(GamepadAxis.RightX) : 0, Vertical ? Input.GetAxis(GamepadAxis.RightY) : 0);
        if (stick.Length() < StickDeadZone) return;
        snapTarget = null;
        Velocity = Vector2.Zero;
        // Stick right shows what lies to the right (content moves left); stick down (y grows downwards) shows what lies below.
        Move(Restrict(Content!.AnchoredPosition + new Vector2(-stick.X, stick.Y) * StickSpeed * dt));
    }

    private int ItemCount()
    {
        int n = 0;
        foreach (var t in Content!.Transform.Children) if (t.SceneObject.ActiveSelf) n++;
        return n;
    }

    private RectTransform ItemAt(int index)
    {
        foreach (var t in Content!.Transform.Children)
            if (t.SceneObject.ActiveSelf && index-- == 0) return RectTransform.Of(t.SceneObject);
        throw new ArgumentOutOfRangeException(nameof(index));
    }

    /// <summary>The index of the content's child that holds an object, or -1.</summary>
    private int ItemIndexOf(RectTransform obj)
    {
        int index = 0;
        foreach (var t in Content!.Transform.Children)
        {
            if (!t.SceneObject.ActiveSelf) continue;
            if (obj.Transform.IsChildOf(t)) return index;
            index++;
        }
        return -1;
    }

    /// <summary>The child whose centre would be nearest the snap point after the content moved by <paramref name="shift"/>.</summary>
    private int NearestItem(Vector2 shift)
    {
        var view = View.Rect;
        var point = new Vector2(view.X + view.Width * SnapAlignment, view.Max.Y - view.Height * SnapAlignment);
        int best = -1, index = 0;
        float bestDistance = float.MaxValue;
        foreach (var t in Content!.Transform.Children)
        {
            if (!t.SceneObject.ActiveSelf) continue;
            var c = BoundsInView(RectTransform.Of(t.SceneObject).CanvasQuad).Center + shift;
            float d = (Horizontal ? MathF.Abs(c.X - point.X) : 0) + (Vertical ? MathF.Abs(c.Y - point.Y) : 0);
            if (d < bestDistance) { bestDistance = d; best = index; }
            index++;
        }
        return best;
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
