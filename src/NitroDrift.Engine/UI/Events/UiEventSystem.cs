using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// Routes the pointer to the UI once per frame, right after input is read: enter and exit as
/// the pointer moves over objects (and their parents), down and up to the object that took the
/// press, click when the press and the release land on the same handler, begin-drag, drag and
/// end-drag once the pointer moves a few units while held, and select, deselect and
/// update-selected for the last pressed object; then the keyboard and gamepad focus
/// (<see cref="UiNavigation"/>).
/// </summary>
public static class UiEventSystem
{
    /// <summary>Reference units the pointer must move while held before a drag begins.</summary>
    public const float DragThreshold = 5f;

    // a world routes its own pointer
    private static readonly WorldLocal<PointerRouting> routing = new(() => new());
    private static PointerRouting R => routing.Value;
    private static List<SceneObject> hoverChain { get => R.HoverChain; set => R.HoverChain = value; }
    private static List<SceneObject> nextChain { get => R.NextChain; set => R.NextChain = value; }
    private static PointerEventData data => R.Data;
    private static SceneObject? pressTarget { get => R.PressTarget; set => R.PressTarget = value; }
    private static SceneObject? dragTarget { get => R.DragTarget; set => R.DragTarget = value; }
    private static Vector2 lastPosition { get => R.LastPosition; set => R.LastPosition = value; }
    private static bool hasLastPosition { get => R.HasLastPosition; set => R.HasLastPosition = value; }

    public static SceneObject? Hovered { get => R.Hovered; private set => R.Hovered = value; }
    public static SceneObject? Pressed => pressTarget;
    public static SceneObject? Selected { get => R.Selected; private set => R.Selected = value; }

    internal static void Reset() => ImmediateGui.Reset();

    /// <summary>One frame of routing; the engine calls it after reading input.</summary>
    public static void Process()
    {
        var pos = UiSpace.PointerPosition;
        data.Delta = hasLastPosition ? pos - lastPosition : Vector2.Zero;
        data.Position = pos;
        lastPosition = pos;
        hasLastPosition = true;

        var hit = ImmediateGui.ClaimsPointer(Input.PointerPositionReference) ? null : UiTree.RaycastFrame(pos)?.SceneObject;
        data.Hovered = hit;
        UpdateHover(hit);

        if (Input.PointerPressed) Press(hit);
        if (Input.PointerHeld) Drag();
        if (Input.PointerReleased) Release(hit);
        data.ScrollDelta = Input.ScrollWheel;
        if (data.ScrollDelta != 0 && hit != null) ExecuteHierarchy<IScrollHandler>(hit, h => h.OnScroll(data));

        if (Selected != null && !Selected.IsDestroyed)
            Execute<IUpdateSelectedHandler>(Selected, h => h.OnUpdateSelected(data));

        UiNavigation.Process();
    }

    /// <summary>Moves the selection, sending deselect to the old object and select to the new one.</summary>
    public static void SetSelected(SceneObject? obj)
    {
        if (obj == Selected) return;
        var old = Selected;
        Selected = obj;
        if (old != null && !old.IsDestroyed) Execute<IDeselectHandler>(old, h => h.OnDeselect(data));
        if (obj != null) Execute<ISelectHandler>(obj, h => h.OnSelect(data));
    }

    private static void UpdateHover(SceneObject? hit)
    {
        var chain = nextChain;
        chain.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent) chain.Add(t.SceneObject);
        foreach (var o in hoverChain)
            if (!chain.Contains(o) && !o.IsDestroyed) Execute<IPointerExitHandler>(o, h => h.OnPointerExit(data));
        for (int i = chain.Count - 1; i >= 0; i--)
            if (!hoverChain.Contains(chain[i])) Execute<IPointerEnterHandler>(chain[i], h => h.OnPointerEnter(data));
        (hoverChain, nextChain) = (chain, hoverChain);
        Hovered = hit;
    }

    private static void Press(SceneObject? hit)
    {
        data.PressPosition = data.Position;
        data.Dragging = false;
        pressTarget = dragTarget = null;
        if (hit == null)
        {
            SetSelected(null);
            data.Pressed = data.Dragged = null;
            return;
        }
        var down = ExecuteHierarchy<IPointerDownHandler>(hit, h => h.OnPointerDown(data));
        pressTarget = down ?? GetEventHandler<IPointerClickHandler>(hit);
        dragTarget = GetEventHandler<IDragHandler>(hit);
        data.Pressed = pressTarget;
        data.Dragged = dragTarget;
        SetSelected(GetEventHandler<ISelectHandler>(hit) ?? pressTarget);
    }

    private static void Drag()
    {
        if (dragTarget == null || dragTarget.IsDestroyed) return;
        if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            Execute<IBeginDragHandler>(dragTarget, h => h.OnBeginDrag(data));
            if (pressTarget != null && pressTarget != dragTarget)
            {
                // A drag of a parent (a scrolling list) cancels the press of the control it started on.
                Execute<IPointerUpHandler>(pressTarget, h => h.OnPointerUp(data));
                pressTarget = null;
                data.Pressed = null;
            }
            Execute<IDragHandler>(dragTarget, h => h.OnDrag(data));
        }
        else if (data.Dragging && data.Delta != Vector2.Zero)
        {
            Execute<IDragHandler>(dragTarget, h => h.OnDrag(data));
        }
    }

    private static void Release(SceneObject? hit)
    {
        var press = pressTarget;
        if (press != null && !press.IsDestroyed)
        {
            Execute<IPointerUpHandler>(press, h => h.OnPointerUp(data));
            if (hit != null && GetEventHandler<IPointerClickHandler>(hit) == press)
                Execute<IPointerClickHandler>(press, h => h.OnPointerClick(data));
        }
        if (data.Dragging && dragTarget != null && !dragTarget.IsDestroyed)
        {
            // The drag handler gets the final position before the drag ends.
            if (data.Delta != Vector2.Zero) Execute<IDragHandler>(dragTarget, h => h.OnDrag(data));
            Execute<IEndDragHandler>(dragTarget, h => h.OnEndDrag(data));
        }
        pressTarget = dragTarget = null;
        data.Pressed = data.Dragged = null;
        data.Dragging = false;
    }

    /// <summary>The object itself or its nearest parent with a live handler for the event.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.SceneObject)) return t.SceneObject;
        return null;
    }

    /// <summary>Sends the event to the nearest handling object; returns that object.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject start, Action<T> send) where T : class
    {
        var target = GetEventHandler<T>(start);
        if (target != null) Execute(target, send);
        return target;
    }

    /// <summary>Sends the event to every live handler on the object; false when it has none.</summary>
    public static bool Execute<T>(SceneObject obj, Action<T> send) where T : class
    {
        bool any = false;
        foreach (var c in obj.Components.ToArray())
        {
            if (c is not T handler || !IsLive(c)) continue;
            any = true;
            try { send(handler); }
            catch (Exception e) { Log.Exception(e, $"{c.GetType().Name} on '{obj.Name}'"); }
        }
        return any;
    }

    private static bool HasHandler<T>(SceneObject obj) where T : class
    {
        foreach (var c in obj.Components)
            if (c is T && IsLive(c)) return true;
        return false;
    }

    // Hidden objects and disabled behaviours receive nothing.
    private static bool IsLive(Component c) =>
        !c.IsDestroyed && c.SceneObject.ActiveInHierarchy && (c is not Behaviour b || b.Enabled);
}
