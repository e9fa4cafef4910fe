using Raylib_cs;
using NitroDrift.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.Window;

/// <summary>The program's window: opens it, keeps <see cref="Screen"/> in step with it, toggles full screen.</summary>
public static class DesktopWindow
{
    public const string Title = "NitroDrift";
    public const int DefaultWidth = 1280, DefaultHeight = 720;
    public const int MinWidth = 640, MinHeight = 360;

    // the window's size and place before full screen, given back on leaving it
    private static (int Width, int Height, System.Numerics.Vector2 Position)? windowed;

    public static bool IsOpen { get; private set; }

    /// <summary>The open window's buffer holds several samples per pixel (it was opened with MSAA).</summary>
    public static bool IsMultisampled { get; private set; }

    /// <summary>Edge smoothing for windows opened from now on (multisampling is fixed when the window opens).</summary>
    public static Antialiasing Antialiasing { get; set; } = Antialiasing.Fxaa;

    /// <summary>Paints the program's icon at a few sizes for every window opened from now on (only when one opens).</summary>
    public static Func<IReadOnlyList<Texture2D>>? Icons { get; set; }

    /// <summary>Set for play with the default smoothing: FXAA then gives way when it costs 60 fps. Pictures and benchmarks keep theirs.</summary>
    public static bool AntialiasingGivesWay { get; set; }

    /// <summary>Frames a second the renderer holds the window to; 0 draws as fast as it can (benchmarks).</summary>
    public static int TargetFps { get; private set; }

    private const int DisplayAttempts = 3;
    private static readonly TimeSpan DisplayRetryDelay = TimeSpan.FromMilliseconds(300);

    /// <summary>Opens the window; <paramref name="targetFps"/> 0 draws as fast as it can (benchmarks).</summary>
    public static void Open(int width = DefaultWidth, int height = DefaultHeight, int targetFps = 60)
    {
        if (IsOpen) return;
        // a virtual screen that is still starting, resetting or has many clients may refuse one
        // connection and take the next; the window library is only started once one answers
        string why = "";
        bool answered = false;
        for (int attempt = 0; attempt < DisplayAttempts && !answered; attempt++)
        {
            if (attempt > 0) Thread.Sleep(DisplayRetryDelay);
            answered = DisplayProbe.CanConnect(out why);
        }
        if (!answered) throw new InvalidOperationException($"no display to open the window on ({why}); run under xvfb-run or use --headless");
        try { OpenAnswered(width, height, targetFps); }
        finally
        {
            // the window holds its own connection now (or never will)
            DisplayProbe.Release();
        }
    }

    private static void OpenAnswered(int width, int height, int targetFps)
    {
        NativeHeap.KeepFreedMemory();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        Antialiasing = Screen.Smoothing switch { AntialiasMode.Msaa => Antialiasing.Msaa4x, AntialiasMode.Off => Antialiasing.None, _ => Antialiasing.Fxaa };
        var flags = ConfigFlags.ResizableWindow | (Screen.VSync ? ConfigFlags.VSyncHint : 0);
        RL.SetConfigFlags(Antialiasing == Antialiasing.Msaa4x ? flags | ConfigFlags.Msaa4xHint : flags);
        RL.InitWindow(width, height, Title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is there a display?)");
        FitToDisplayScale(width, height);
        if (Icons?.Invoke() is { Count: > 0 } icons) WindowIcon.Set(icons);
        // Esc pauses the race; only the window's close button ends the program
        RL.SetExitKey(KeyboardKey.Null);
        // the renderer keeps the frame rate itself (FramePacer), so it can tell work from waiting
        RL.SetTargetFPS(0);
        TargetFps = targetFps;
        // a benchmark's uncapped window stays uncapped; a game window follows the player's cap
        if (targetFps == 0) Screen.FrameCap = 0;
        applied = new Applied(WindowMode.Windowed, null, Screen.VSync, Screen.FrameCap, Screen.Smoothing);
        IsOpen = true;
        IsMultisampled = Antialiasing == Antialiasing.Msaa4x;
        windowed = null;
        var scale = RL.GetWindowScaleDPI();
        Log.Info($"Window {RL.GetScreenWidth()}x{RL.GetScreenHeight()} on {RL.GetMonitorName_(RL.GetCurrentMonitor())}, display scale {scale.X:0.##}");
        GpuReleaseQueue.ContextAlive = true;
        SyncScreen();
    }

    /// <summary>
    /// On a high-density display (a desktop scale of 2, say) the window opens as large as it looks at
    /// normal density and draws at the display's full pixel count: the screens scale from their
    /// reference size, so everything stays sharp. (The window library's own high-density mode draws
    /// through a scaling matrix that the 3D targets and post passes do not follow.)
    /// </summary>
    private static void FitToDisplayScale(int width, int height)
    {
        float scale = Math.Clamp(RL.GetWindowScaleDPI().X, 1f, 4f);
        RL.SetWindowMinSize((int)(MinWidth * scale), (int)(MinHeight * scale));
        if (scale < 1.05f) return;
        int monitor = RL.GetCurrentMonitor();
        int w = Math.Min((int)(width * scale), RL.GetMonitorWidth(monitor)), h = Math.Min((int)(height * scale), RL.GetMonitorHeight(monitor));
        var origin = RL.GetMonitorPosition(monitor);
        RL.SetWindowSize(w, h);
        RL.SetWindowPosition((int)origin.X + (RL.GetMonitorWidth(monitor) - w) / 2, (int)origin.Y + (RL.GetMonitorHeight(monitor) - h) / 2);
    }

    /// <summary>
    /// One frame of a single colour, straight after the window opens, so the player sees the game's
    /// background at once instead of an empty window while the first scene is built.
    /// </summary>
    public static void ShowBackground(Engine.Color color)
    {
        if (!IsOpen) return;
        RL.BeginDrawing();
        RL.ClearBackground(ColorConvert.ToRaylib(color.WithAlpha(1f)));
        RL.EndDrawing();
    }

    /// <summary>When the current frame began (<see cref="Update"/>), as a stopwatch timestamp; 0 before the first.</summary>
    public static long FrameStartedAt { get; private set; }

    /// <summary>Once per frame before the engine runs: F11, the game's wishes for the window, and the size.</summary>
    public static void Update()
    {
        FrameStartedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        // through the engine's input, so a play script's F11 is a player's F11
        if (Input.GetKeyDown(Key.F11)) Screen.FullScreen = !Screen.FullScreen;
        if (Screen.Mode != applied.Mode || (Screen.Mode == WindowMode.FullScreen && Screen.Resolution != applied.Resolution)) ApplyMode();
        if (Screen.VSync != applied.VSync)
        {
            if (Screen.VSync) RL.SetWindowState(ConfigFlags.VSyncHint);
            else RL.ClearWindowState(ConfigFlags.VSyncHint);
            applied = applied with { VSync = Screen.VSync };
        }
        if (Screen.FrameCap != applied.FrameCap)
        {
            TargetFps = Math.Max(0, Screen.FrameCap);
            applied = applied with { FrameCap = Screen.FrameCap };
        }
        if (Screen.Smoothing != applied.Smoothing)
        {
            // multisampling is a property of the window: asked for now, it starts with the next one,
            // and the filter smooths the edges meanwhile
            Antialiasing = Screen.Smoothing switch
            {
                AntialiasMode.Off => Antialiasing.None,
                AntialiasMode.Msaa when IsMultisampled => Antialiasing.Msaa4x,
                _ => Antialiasing.Fxaa,
            };
            applied = applied with { Smoothing = Screen.Smoothing };
        }
        SyncScreen();
    }

    /// <summary>Leaves the mode the window is in for the one asked; a window given back gets the size and place it left.</summary>
    private static void ApplyMode()
    {
        var from = applied.Mode;
        var to = Screen.Mode;
        if (from == WindowMode.Windowed) windowed = (RL.GetScreenWidth(), RL.GetScreenHeight(), RL.GetWindowPosition());
        if (from == WindowMode.Borderless) RL.ToggleBorderlessWindowed();
        if (from == WindowMode.FullScreen) RL.ToggleFullscreen();
        if (to == WindowMode.Windowed && windowed is var (w, h, at))
        {
            // the window library gives back the size the window was opened at, not the one it left
            RL.SetWindowSize(w, h);
            RL.SetWindowPosition((int)at.X, (int)at.Y);
        }
        if (to == WindowMode.Borderless) RL.ToggleBorderlessWindowed();
        if (to == WindowMode.FullScreen)
        {
            int monitor = RL.GetCurrentMonitor();
            var (fw, fh) = Screen.Resolution ?? (RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor));
            // the window takes the mode's size first: the monitor then switches to the nearest mode it has
            RL.SetWindowSize(fw, fh);
            RL.ToggleFullscreen();
        }
        if (to != WindowMode.Windowed) Screen.FullScreenMode = to;
        applied = applied with { Mode = to, Resolution = Screen.Resolution };
        Log.Info($"Window mode: {to}");
    }

    /// <summary>What the open window does now, to tell a new wish from an old one.</summary>
    private readonly record struct Applied(WindowMode Mode, (int Width, int Height)? Resolution, bool VSync, int FrameCap, AntialiasMode Smoothing);

    private static Applied applied;

    private static void SyncScreen()
    {
        Screen.Width = Math.Max(1, RL.GetScreenWidth());
        Screen.Height = Math.Max(1, RL.GetScreenHeight());
    }

    /// <summary>Gives the open window another size (picture sheets at several sizes); the next frame sees it.</summary>
    public static void Resize(int width, int height)
    {
        if (!IsOpen) return;
        RL.SetWindowSize(Math.Max(MinWidth, width), Math.Max(MinHeight, height));
        SyncScreen();
    }

    /// <summary>True once the user closed the window.</summary>
    public static bool CloseRequested => IsOpen && RL.WindowShouldClose();

    public static void Close()
    {
        if (!IsOpen) return;
        GpuReleaseQueue.ContextAlive = false;
        GpuReleaseQueue.Clear();
        RL.CloseWindow();
        GpuGeneration.Advance();
        IsOpen = false;
        IsMultisampled = false;
    }
}
