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

    private static bool fullScreen;

    public static bool IsOpen { get; private set; }

    /// <summary>The open window's buffer holds several samples per pixel (it was opened with MSAA).</summary>
    public static bool IsMultisampled { get; private set; }

    /// <summary>Edge smoothing for windows opened from now on (multisampling is fixed when the window opens).</summary>
    public static Antialiasing Antialiasing { get; set; } = Antialiasing.Fxaa;

    /// <summary>Set for play with the default smoothing: FXAA then gives way when it costs 60 fps. Pictures and benchmarks keep theirs.</summary>
    public static bool AntialiasingGivesWay { get; set; }

    private const int DisplayAttempts = 3;
    private static readonly TimeSpan DisplayRetryDelay = TimeSpan.FromMilliseconds(300);

    /// <summary>Opens the window; <paramref name="targetFps"/> 0 draws as fast as it can (benchmarks).</summary>
    public static void Open(int width = DefaultWidth, int height = DefaultHeight, int targetFps = 60)
    {
        if (IsOpen) return;
        // a virtual screen that is still starting or has many clients may refuse one connection
        // and take the next; the window library is only started once one answers
        string why = "";
        bool answered = false;
        for (int attempt = 0; attempt < DisplayAttempts && !answered; attempt++)
        {
            if (attempt > 0) Thread.Sleep(DisplayRetryDelay);
            answered = DisplayProbe.CanConnect(out why);
        }
        if (!answered) throw new InvalidOperationException($"no display to open the window on ({why}); run under xvfb-run or use --headless");
        NativeHeap.KeepFreedMemory();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(Antialiasing == Antialiasing.Msaa4x ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        RL.InitWindow(width, height, Title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is there a display?)");
        RL.SetWindowMinSize(MinWidth, MinHeight);
        // Esc pauses the race; only the window's close button ends the program
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(targetFps);
        IsOpen = true;
        IsMultisampled = Antialiasing == Antialiasing.Msaa4x;
        fullScreen = false;
        GpuReleaseQueue.ContextAlive = true;
        SyncScreen();
    }

    /// <summary>Once per frame before the engine runs: F11 and the game's full-screen wish, and the size.</summary>
    public static void Update()
    {
        if (RL.IsKeyPressed(KeyboardKey.F11)) Screen.FullScreen = !fullScreen;
        if (Screen.FullScreen != fullScreen)
        {
            // borderless at the monitor's size: no video-mode switch, quick to leave again
            RL.ToggleBorderlessWindowed();
            fullScreen = Screen.FullScreen;
        }
        SyncScreen();
    }

    private static void SyncScreen()
    {
        Screen.Width = Math.Max(1, RL.GetScreenWidth());
        Screen.Height = Math.Max(1, RL.GetScreenHeight());
        Screen.FullScreen = fullScreen;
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
