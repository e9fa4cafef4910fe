using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// Keyboard and gamepad focus. Once per frame, after the pointer: the top-most active
/// <see cref="FocusScope"/> (by canvas order, then drawing order) is the current one; its
/// focused control moves with the arrows, WASD, the d-pad and the stick, is pressed with
/// Enter, Space or A, and back (Esc, Backspace, B) runs the scope's back action. With no
/// scope active nothing here reads or takes a key. The pointer moves the focus too: hovering
/// or pressing a control of the current scope focuses it, so hover and focus agree.
/// </summary>
public static class UiNavigation
{
    // a world's focus follows its own input
    private static readonly WorldLocal<NavigationInput> navigationKeys = new(() => new());
    private static readonly WorldLocal<Vector2> lastFocus = new(() => default);
    private static readonly WorldLocal<FocusScope?> current = new(() => null);
    private static NavigationInput keys => navigationKeys.Value;
    private static Vector2 lastFocusCenter { get => lastFocus.Value; set => lastFocus.Value = value; }
    private static readonly List<Selectable> candidates = new();
    private static readonly List<Rect> candidateRects = new();

    /// <summary>The scope taking the navigation keys this frame; null while the game has them.</summary>
    public static FocusScope? Current { get => current.Value; private set => current.Value = value; }

    /// <summary>The control holding the focus, drawn with the focus ring.</summary>
    public static Selectable? Focused => Current?.Focused;

    internal static void Register(FocusScope scope) => Registry().Add(scope);

    internal static void Unregister(FocusScope scope) => Registry().Remove(scope);

    /// <summary>One frame of navigation; the engine calls it right after the pointer routing.</summary>
    public static void Process()
    {
        var scope = Current = TopScope();
        if (scope == null || scope.KeysToScreen) { keys.Clear(); return; }
        var focused = EnsureFocus(scope);

        var direction = keys.ReadDirection(Time.UnscaledDeltaTime);
        if (direction is { } d && focused != null && !focused.OnNavigate(d)) Move(scope, focused, d);

        if (keys.ReadSubmit() && scope.Focused is { } target && target.IsInteractable())
        {
            target.FlashPressed();
            try { target.OnSubmit(); }
            catch (Exception e) { Log.Exception(e, $"{target.GetType().Name} on '{target.SceneObject.Name}'"); }
        }

        if (keys.ReadBack(use: scope.Back != null) && scope.Back is { } back)
        {
            try { back(); }
            catch (Exception e) { Log.Exception(e, $"Back on '{scope.SceneObject.Name}'"); }
        }
    }

    /// <summary>Gives a control the focus of its scope (and scrolls a list to show it).</summary>
    public static void Focus(Selectable control)
    {
        var scope = ScopeOf(control);
        if (scope == null || !control.CanFocus()) return;
        SetFocus(scope, control, scroll: true);
    }

    /// <summary>The pointer went over or pressed a control: it takes the focus when it belongs to the current scope.</summary>
    internal static void PointerFocus(Selectable control)
    {
        var scope = Current ?? TopScope();
        if (scope != null && ScopeOf(control) == scope && control.CanFocus()) SetFocus(scope, control, scroll: false);
    }

    /// <summary>The nearest scope at or above an object.</summary>
    public static FocusScope? ScopeOf(Component c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<FocusScope>() is { } s) return s;
        return null;
    }

    /// <summary>The controls of a scope that can take the focus now, with their canvas rectangles.</summary>
    public static List<Selectable> Candidates(FocusScope scope, List<Rect>? rects = null)
    {
        var list = new List<Selectable>();
        Gather(scope.SceneObject, scope, list, rects, insideScroll: false);
        return list;
    }

    private static void Move(FocusScope scope, Selectable from, NavDirection direction)
    {
        candidates.Clear();
        candidateRects.Clear();
        Gather(scope.SceneObject, scope, candidates, candidateRects, insideScroll: false);
        int i = candidates.IndexOf(from);
        if (i < 0) return;
        var fromRect = candidateRects[i];
        candidates.RemoveAt(i);
        candidateRects.RemoveAt(i);
        int next = FocusSearch.Next(fromRect, direction, candidateRects);
        if (next >= 0) SetFocus(scope, candidates[next], scroll: true);
    }

    /// <summary>Keeps the scope's focus on a control that can hold it: the one it had, else the nearest, else the default.</summary>
    private static Selectable? EnsureFocus(FocusScope scope)
    {
        var f = scope.Focused;
        if (f != null && !f.IsDestroyed && f.CanFocus() && ScopeOf(f) == scope) return f;
        if (ReturnToHidden(scope, f) is { } back)
        {
            scope.Focused = back;
            lastFocusCenter = Rect.Bounds(RectTransform.Of(back.SceneObject).CanvasQuad).Center;
            return back;
        }
        candidates.Clear();
        candidateRects.Clear();
        Gather(scope.SceneObject, scope, candidates, candidateRects, insideScroll: false);
        Selectable? pick = null;
        if (scope.DefaultFocus is { } d && !d.IsDestroyed && d.CanFocus() && ScopeOf(d) == scope && f == null) pick = d;
        else if (candidates.Count > 0)
        {
            int i = f != null ? FocusSearch.Nearest(lastFocusCenter, candidateRects) : FocusSearch.First(candidateRects);
            pick = candidates[i];
        }
        scope.Focused = pick;
        if (pick != null) lastFocusCenter = Rect.Bounds(RectTransform.Of(pick.SceneObject).CanvasQuad).Center;
        return pick;
    }

    /// <summary>
    /// The focused control <paramref name="lost"/> is gone from view: remembers it, and gives back
    /// the latest control hidden earlier that can be focused again (a sheet closing over its opener).
    /// </summary>
    private static Selectable? ReturnToHidden(FocusScope scope, Selectable? lost)
    {
        var hidden = scope.HiddenWhileFocused;
        hidden.RemoveAll(c => c.IsDestroyed || c == lost);
        Selectable? back = null;
        for (int i = hidden.Count - 1; i >= 0 && back == null; i--)
            if (hidden[i].CanFocus() && ScopeOf(hidden[i]) == scope) { back = hidden[i]; hidden.RemoveAt(i); }
        if (lost != null && !lost.IsDestroyed && ScopeOf(lost) == scope) hidden.Add(lost);
        if (hidden.Count > 8) hidden.RemoveAt(0);
        return back;
    }

    private static void SetFocus(FocusScope scope, Selectable control, bool scroll)
    {
        scope.Focused = control;
        var rect = RectTransform.Of(control.SceneObject);
        if (scroll)
            for (var t = control.Transform.Parent; t != null && t != scope.Transform.Parent; t = t.Parent)
                if (t.SceneObject.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true } list && list.Content != null
                    && control.Transform.IsChildOf(list.Content.Transform))
                    list.ScrollIntoView(rect);
        lastFocusCenter = Rect.Bounds(rect.CanvasQuad).Center;
    }

    private static void Gather(SceneObject obj, FocusScope scope, List<Selectable> into, List<Rect>? rects, bool insideScroll)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj != scope.SceneObject && obj.GetComponent<FocusScope>() != null) return;   // a scope of its own
        if (obj.GetComponent<Selectable>() is { } s && s.CanFocus())
        {
            var bounds = Rect.Bounds(RectTransform.Of(obj).CanvasQuad);
            // Off-screen controls (a panel slid away) are out of reach, unless a list can scroll them in.
            if (insideScroll || Overlaps(bounds, new Rect(0, 0, UiSpace.CanvasSize.X, UiSpace.CanvasSize.Y)))
            {
                into.Add(s);
                rects?.Add(bounds);
            }
        }
        insideScroll |= obj.GetComponent<ScrollRect>() != null;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Gather(children[i].SceneObject, scope, into, rects, insideScroll);
    }

    private static bool Overlaps(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    private static FocusScope? TopScope()
    {
        var list = Registry();
        FocusScope? top = null;
        List<Canvas>? canvases = null;
        foreach (var s in list)
        {
            if (s.IsDestroyed || !s.IsActiveAndEnabled) continue;
            if (top == null) { top = s; continue; }
            canvases ??= Canvas.ActiveRootCanvases();
            if (DrawnAfter(s, top, canvases)) top = s;
        }
        return top;
    }

    /// <summary>True when <paramref name="a"/> is drawn over <paramref name="b"/>: a later canvas, or later in the same tree.</summary>
    private static bool DrawnAfter(FocusScope a, FocusScope b, List<Canvas> canvases)
    {
        int ca = canvases.IndexOf(RootCanvas(a)!), cb = canvases.IndexOf(RootCanvas(b)!);
        if (ca != cb) return ca > cb;
        var pa = Path(a.Transform);
        var pb = Path(b.Transform);
        for (int i = 0; i < Math.Min(pa.Count, pb.Count); i++)
            if (pa[i] != pb[i]) return pa[i] > pb[i];
        return pa.Count > pb.Count;   // a scope inside another is drawn after it
    }

    private static Canvas? RootCanvas(Component c)
    {
        Canvas? root = null;
        for (var t = c.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas) root = canvas;
        return root;
    }

    private static List<int> Path(Transform t)
    {
        var path = new List<int>();
        for (; t.Parent != null; t = t.Parent) path.Add(t.GetSiblingIndex());
        path.Reverse();
        return path;
    }

    // each world navigates its own scopes
    private static List<FocusScope> Registry() => World.Current.FocusScopes;
}
