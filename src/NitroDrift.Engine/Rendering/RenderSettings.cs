namespace NitroDrift.Engine;

/// <summary>Scene-wide look: ambient light, fog and the sky gradient. A scene sets them when it builds.</summary>
public static class RenderSettings
{
    public static Color AmbientColor { get; set; } = new(0.35f, 0.38f, 0.45f);
    public static bool FogEnabled { get; set; } = true;
    public static Color FogColor { get; set; } = new(0.7f, 0.78f, 0.88f);
    public static float FogStart { get; set; } = 80f;
    public static float FogEnd { get; set; } = 600f;
    public static Color SkyTopColor { get; set; } = new(0.25f, 0.45f, 0.8f);
    /// <summary>Matches the fog colour so distant geometry melts into the sky.</summary>
    public static Color SkyHorizonColor { get; set; } = new(0.7f, 0.78f, 0.88f);

    public static void Reset()
    {
        AmbientColor = new(0.35f, 0.38f, 0.45f);
        FogEnabled = true;
        FogColor = SkyHorizonColor = new(0.7f, 0.78f, 0.88f);
        FogStart = 80f; FogEnd = 600f;
        SkyTopColor = new(0.25f, 0.45f, 0.8f);
    }
}
