namespace NitroDrift.Engine;

/// <summary>
/// The drawing surface as the game sees it, and what the game asks of the window: the backend
/// updates the size every frame and applies a changed wish (mode, resolution, vsync, frame cap)
/// before the next frame.
/// </summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;
    public static int Height { get; set; } = 720;

    public static WindowMode Mode { get; set; } = WindowMode.Windowed;

    /// <summary>The mode F11 goes to from a window: the last one other than windowed that was asked for.</summary>
    public static WindowMode FullScreenMode { get; set; } = WindowMode.Borderless;

    /// <summary>True in either full-screen mode; setting it goes to <see cref="FullScreenMode"/> or back to the window.</summary>
    public static bool FullScreen
    {
        get => Mode != WindowMode.Windowed;
        set => Mode = value ? FullScreenMode : WindowMode.Windowed;
    }

    /// <summary>The monitor's resolution in full-screen mode (width, height); null keeps the desktop's own.</summary>
    public static (int Width, int Height)? Resolution { get; set; }

    /// <summary>Frames wait for the monitor's refresh, so no frame is torn.</summary>
    public static bool VSync { get; set; }

    /// <summary>Frames a second at most; 0 runs as fast as the machine draws.</summary>
    public static int FrameCap { get; set; } = 60;

    /// <summary>Edge smoothing asked for; multisampling is fixed when the window opens.</summary>
    public static AntialiasMode Smoothing { get; set; } = AntialiasMode.Fxaa;

    /// <summary>The game asks the device never to dim the screen while it runs.</summary>
    public static bool NeverSleep { get; set; }
}
