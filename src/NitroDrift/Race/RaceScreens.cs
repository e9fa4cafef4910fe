namespace NitroDrift.Race;

/// <summary>
/// The screens a race talks to, handed to the race by the scene's wiring. A piece the scene does
/// not hold is left out (the HUD is replaced by one that shows nothing), so a race also runs bare.
/// </summary>
public sealed class RaceScreens
{
    public IRaceHud Hud { get; init; } = new NullRaceHud();
    public IRaceResults? Results { get; init; }
    public IRacePause? Pause { get; init; }
    public IRaceInput? Input { get; init; }
    public IRacePools? Pools { get; init; }
    /// <summary>The tutorial overlay (the tutorial scene only).</summary>
    public IRaceGuide? Guide { get; init; }
}
