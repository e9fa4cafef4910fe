using NitroDrift.Progression;

namespace NitroDrift.Race;

/// <summary>
/// What one race is, fixed before its field is placed. The career's race draws its opponents,
/// takes the player's controls and pays into the career; a replay's repeats a recorded race
/// (its field, car, canisters and release) and touches nothing; practice drives a layout alone.
/// </summary>
public sealed record RacePlan
{
    public required Map Map { get; init; }
    public required DrivenCar Car { get; init; }
    /// <summary>The layout of the map's circuit driven; null takes the map's own.</summary>
    public int? Layout { get; init; }
    /// <summary>The opponents; null draws them at random from the map's number.</summary>
    public IReadOnlyList<FieldSlot>? Field { get; init; }
    /// <summary>Nitro canisters the race spends; null spends the career's.</summary>
    public int? Canisters { get; init; }
    /// <summary>The physics step the cars are let go at; null lets them go when the countdown ends.</summary>
    public int? ReleaseStep { get; init; }
    /// <summary>The result goes into the career: coins, stars, the map's best time, races driven, canisters spent.</summary>
    public bool PaysCareer { get; init; } = true;
    /// <summary>The player's controls (or the autopilot) drive the car; false while a replay plays.</summary>
    public bool PlayerDrives { get; init; } = true;
    /// <summary>Free practice: the test-drive kind alone on the layout, no lap limit, laps timed.</summary>
    public bool Practice { get; init; }

    public static RacePlan Career(Map map, Car car) => new() { Map = map, Car = DrivenCar.Of(car) };
}
