using System.Diagnostics;

namespace NitroDrift.Engine;

/// <summary>
/// The frame loop. One frame: input, fixed physics steps (50 Hz of scaled time: physics hooks,
/// physics-step routines, simulation with its trigger and collision events), first-frame
/// calls, per-frame hooks, routines, after-frame hooks, background scene building, drawing
/// (3D, post effects, UI, immediate overlay), end-of-frame routines, destroys, scene switch.
/// </summary>
public static class GameEngine
{
    public static IRenderer Renderer { get; set; } = new NullRenderer();
    public static IAudioBackend Audio { get; set; } = new NullAudioBackend();
    public static IImageDecoder? ImageDecoder { get; set; }
    /// <summary>The current world's physics.</summary>
    public static IPhysicsModule Physics { get => EngineWorld.Current.Physics; set => EngineWorld.Current.Physics = value; }
    /// <summary>The picture's detail: the player's choice and the level the renderer draws at.</summary>
    public static RenderQuality Quality { get; private set; } = new();
    public static bool Headless { get; private set; } = true;
    // set from signal handlers on another thread
    private static volatile bool quitRequested;
    public static bool QuitRequested => quitRequested;

    // the listeners belong to the world they were added in
    private static readonly WorldLocal<Action?> shuttingDown = new(() => null);
    private static readonly WorldLocal<Action?> beforeRender = new(() => null);
    private static readonly WorldLocal<Action?> beforeInput = new(() => null);
    private static readonly WorldLocal<Action?> afterInput = new(() => UiEventSystem.Process);

    /// <summary>Before the loop ends (save commits hook in here).</summary>
    public static event Action? ShuttingDown { add => shuttingDown.Value += value; remove => shuttingDown.Value -= value; }
    /// <summary>Each frame, right before drawing (pointer routing for the UI hooks in here).</summary>
    public static event Action? BeforeRender { add => beforeRender.Value += value; remove => beforeRender.Value -= value; }
    /// <summary>At the start of every frame, before the devices are read (a play script sets its input here).</summary>
    public static event Action? BeforeInput { add => beforeInput.Value += value; remove => beforeInput.Value -= value; }
    /// <summary>Each frame after input was read (UI pointer events).</summary>
    public static event Action? AfterInput { add => afterInput.Value += value; remove => afterInput.Value -= value; }

    /// <summary>Restarts the current world (the default one, unless a test entered another);
    /// scenes registered stay registered unless asked.</summary>
    public static void Initialize(bool headless = true, bool clearScenes = false, bool clearResources = true)
    {
        EngineWorld.Current.Restart();
        if (clearScenes) SceneManager.ClearRegistry();
        if (clearResources) Resources.Reset();
        RenderSettings.Reset();
        Quality = new RenderQuality();
        AudioSource.ResetAll();
        AudioListener.Reset();
        Physics.Reset();
        quitRequested = false;
        Headless = headless;
        UiEventSystem.Reset();
        if (headless)
        {
            Renderer = new NullRenderer();
            Audio = new NullAudioBackend();
            TextMeasure.Current = new HeadlessTextMeasure();
        }
        StaticReset.ResetAll();
    }

    public static void Quit() => quitRequested = true;

    /// <summary>Runs frames at a fixed frame time (headless runs and tests).</summary>
    public static void Step(int frames = 1, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames && !QuitRequested; i++) RunFrame(dt);
    }

    /// <summary>Runs frames until the condition holds or the limit passes; true when it held.</summary>
    public static bool StepUntil(Func<bool> condition, int maxFrames, float dt = 1f / 60f)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrame(dt);
        }
        return condition();
    }

    public static void RunFrame(float unscaledDt)
    {
        var engineWorld = EngineWorld.Current;
        var world = engineWorld.Objects;
        var physics = engineWorld.Physics;
        Time.FrameCount++;
        Time.BeginFrame(unscaledDt);
        beforeInput.Value?.Invoke();
        Input.Update();
        afterInput.Value?.Invoke();
        Audio.Update(Time.UnscaledDeltaTime);

        world.RunStarts();
        engineWorld.FixedAccumulator += Time.FrameDeltaTime;
        int maxSteps = (int)MathF.Ceiling(Time.MaximumDeltaTime / Time.FixedDeltaTime) + 1;
        int steps = 0;
        while (engineWorld.FixedAccumulator >= Time.FixedDeltaTime - 1e-7 && steps < maxSteps)
        {
            engineWorld.FixedAccumulator -= Time.FixedDeltaTime;
            if (steps == 0) physics.BeginSteps();
            steps++;
            Time.InPhysicsStep = true;
            try
            {
                physics.BeginStep();
                world.RunPhysicsHooks();
                world.Routines.RunPhysicsStep();
                physics.Step(Time.FixedDeltaTime);
            }
            finally { Time.InPhysicsStep = false; }
            world.RunStarts();
        }
        if (steps == maxSteps) engineWorld.FixedAccumulator = 0;
        physics.Interpolate((float)Math.Clamp(engineWorld.FixedAccumulator / Time.FixedDeltaTime, 0.0, 1.0));

        world.RunStarts();
        world.RunFrameHooks();
        world.Routines.RunFrame();
        world.RunAfterFrameHooks();

        SceneManager.StepBackgroundBuilds();
        beforeRender.Value?.Invoke();
        UiTree.CollectFrame();
        try { Renderer.Render(); }
        catch (Exception e) { Log.Exception(e, "Render"); }

        world.Routines.RunEndOfFrame();
        world.FlushDestroys();
        SceneManager.ApplyPendingSwitch();
    }

    /// <summary>Called by renderers while they draw the overlay.</summary>
    public static void RunImmediateGui(IImmediateGui? gui = null)
    {
        if (gui != null) ImmediateGui.Current = gui;
        ImmediateGui.BeginPass();
        if (ImmediateGui.Current is HeadlessImmediateGui h) h.BeginFrame();
        if (ImmediateGui.Held) return;
        World.Current.RunImmediateGui();
    }

    /// <summary>Ends the run: listeners write what they must, the saved store commits, then audio closes.</summary>
    public static void Shutdown()
    {
        var listeners = shuttingDown.Value?.GetInvocationList() ?? Array.Empty<Delegate>();
        shuttingDown.Value = null;
        // each on its own, so one that fails does not keep the rest from saving
        foreach (var listener in listeners)
        {
            try { ((Action)listener)(); }
            catch (Exception e) { Log.Exception(e, "Shutdown"); }
        }
        // committed here rather than as a listener so a later Initialize cannot drop it
        PlatformPrefs.Commit();
        Audio.Shutdown();
    }

    /// <summary>Measures the mean cost of a frame over a run (the engine benchmark).</summary>
    public static double MeasureMeanFrameMilliseconds(int frames, float dt)
    {
        var sw = Stopwatch.StartNew();
        Step(frames, dt);
        return sw.Elapsed.TotalMilliseconds / frames;
    }

    public static int ActiveBehaviourCount => World.Current.ActiveBehaviourCount;
    public static int RunningRoutineCount => World.Current.Routines.Count;
}
