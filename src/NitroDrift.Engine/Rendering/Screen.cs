namespace NitroDrift.Engine;

/// <summary>The drawing surface as the game sees it; the backend updates it every frame.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;
    public static int Height { get; set; } = 720;
    public static bool FullScreen { get; set; }
    /// <summary>The game asks the device never to dim the screen while it runs.</summary>
    public static bool NeverSleep { get; set; }
}
