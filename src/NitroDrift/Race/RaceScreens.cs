using NitroDrift.Engine;
using NitroDrift.Vehicles;

namespace NitroDrift.Race;

/// <summary>
/// The screens and services a race talks to, found in the race scene when it starts. A piece the
/// scene does not hold is replaced by one that does nothing, so a race also runs bare (headless
/// runs, tests).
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

    /// <summary>What the active scene offers; <paramref name="pools"/> comes from the shell.</summary>
    public static RaceScreens Find(IRacePools? pools) => new()
    {
        Hud = SceneObject.FindObjectOfType<IRaceHud>(includeInactive: true) ?? new NullRaceHud(),
        Results = SceneObject.FindObjectOfType<IRaceResults>(includeInactive: true),
        Pause = SceneObject.FindObjectOfType<IRacePause>(includeInactive: true),
        Input = SceneObject.FindObjectOfType<IRaceInput>(includeInactive: true),
        Pools = pools,
        Guide = SceneObject.FindObjectOfType<IRaceGuide>(includeInactive: true),
    };
}
