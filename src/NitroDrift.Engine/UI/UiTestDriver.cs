using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// Drives the simulated pointer through real frames and the real routing, for headless tests
/// and scripted runs: hover, press and release over a UI object found by name.
/// </summary>
public static class UiTestDriver
{
    public static float FrameTime { get; set; } = 1f / 60f;

    /// <summary>Moves over the named object's centre, presses, and releases there (three frames).</summary>
    public static void Click(string name) => ClickAt(CenterOf(name));

    /// <summary>Clicks a particular object (when names repeat).</summary>
    public static void Click(SceneObject obj) => ClickAt(RectTransform.Of(obj).CanvasCenter);

    public static void ClickAt(Vector2 canvasPoint)
    {
        MoveTo(canvasPoint);
        Press();
        Release();
    }

    /// <summary>Moves over the named object and holds the pointer down (two frames).</summary>
    public static void PressOn(string name)
    {
        MoveTo(CenterOf(name));
        Press();
    }

    public static void Press() { Pointer.PointerDown = true; GameEngine.Step(1, FrameTime); }
    public static void Release() { Pointer.PointerDown = false; GameEngine.Step(1, FrameTime); }

    /// <summary>Puts the pointer at a canvas point and runs one frame.</summary>
    public static void MoveTo(Vector2 canvasPoint)
    {
        Pointer.PointerPosition = UiSpace.CanvasToPixels(canvasPoint);
        GameEngine.Step(1, FrameTime);
    }

    /// <summary>Presses at one canvas point, moves to the other in steps, and releases there.</summary>
    public static void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        MoveTo(from);
        Press();
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Release();
    }

    /// <summary>Presses a key for one frame and lets it go the next (two frames).</summary>
    public static void Tap(Key key)
    {
        Pointer.SetKey(key, true);
        GameEngine.Step(1, FrameTime);
        Pointer.SetKey(key, false);
        GameEngine.Step(1, FrameTime);
    }

    /// <summary>Presses a gamepad button for one frame and lets it go the next (two frames).</summary>
    public static void Tap(GamepadButton button)
    {
        Pointer.SetButton(button, true);
        GameEngine.Step(1, FrameTime);
        Pointer.SetButton(button, false);
        GameEngine.Step(1, FrameTime);
    }

    /// <summary>The canvas-space centre of an active object's rectangle.</summary>
    public static Vector2 CenterOf(string name)
    {
        var obj = SceneObject.Find(name) ?? throw new InvalidOperationException($"No active UI object named '{name}'");
        return RectTransform.Of(obj).CanvasCenter;
    }

    /// <summary>The object whose graphic the pointer would hit at the named object's centre.</summary>
    public static SceneObject? TopObjectAt(string name) => UiTree.Raycast(CenterOf(name))?.SceneObject;

    /// <summary>
    /// True when a click at the object's centre would reach it: the top-most target there is the
    /// object or one of its children, no overlay covers it, and a control on it is interactable.
    /// </summary>
    public static bool IsClickable(string name)
    {
        var obj = SceneObject.Find(name);
        if (obj == null) return false;
        var centre = RectTransform.Of(obj).CanvasCenter;
        var pixels = UiSpace.CanvasToPixels(centre);
        if (ImmediateGui.ClaimsPointer(UiScale.ToReference(pixels))) return false;
        var top = UiTree.Raycast(centre)?.SceneObject;
        if (top == null || !top.Transform.IsChildOf(obj.Transform)) return false;
        return obj.GetComponent<Selectable>() is not { } control || control.IsInteractable();
    }

    private static SimulatedInput Pointer => Input.Backend as SimulatedInput
        ?? throw new InvalidOperationException("The UI test driver needs the simulated input backend");
}
