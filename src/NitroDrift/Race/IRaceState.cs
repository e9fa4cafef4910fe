using NitroDrift.Progression;
using NitroDrift.Vehicles;

namespace NitroDrift.Race;

/// <summary>
/// What the screens of a race may read of it (pause, mini-map, HUD): the field, the player's place
/// and nitro, the clock and the kind's own figures. The race controller implements it; the race
/// scene hands it to its screens. Read-only: screens change the race only through the
/// controller's entry points (<c>PressNitro</c>, <c>GameMgr.Pause</c> and <c>Resume</c>, <c>GameMgr.SetCamera</c>).
/// </summary>
public interface IRaceState
{
    GameMode Kind { get; }
    /// <summary>Released by the countdown: the clock runs.</summary>
    bool IsStarted { get; }
    /// <summary>The race has ended (the player's car now drives itself).</summary>
    bool IsOver { get; }
    /// <summary>Every car still in the race, AI cars first, the player's last; eliminated cars leave it.</summary>
    IReadOnlyList<RaceCar> Cars { get; }
    /// <summary>The player's car in the field (its rank and lap).</summary>
    RaceCar? Player { get; }
    VehicleController? PlayerCar { get; }
    /// <summary>The chase camera of the race.</summary>
    CarCamera? ChaseCamera { get; }
    /// <summary>The player's place in the field, 1 = first.</summary>
    int PlayerRank { get; }
    /// <summary>Laps the player has counted (the HUD shows this + 1).</summary>
    int PlayerLap { get; }
    /// <summary>Laps of the map.</summary>
    int LapCount { get; }
    /// <summary>Race time in seconds (minutes, seconds and fraction together).</summary>
    float RaceSeconds { get; }
    /// <summary>Boost level 0, 1 or 2.</summary>
    int NitroLevel { get; }
    /// <summary>Nitro in the tank and the tank's capacity (the tank may hold more after drifting).</summary>
    float NitroTank { get; }
    float NitroCapacity { get; }
    /// <summary>The wrong-way sign is up.</summary>
    bool WrongWay { get; }
    /// <summary>Seconds to the next elimination; null outside elimination races.</summary>
    int? EliminationSecondsLeft { get; }
    /// <summary>Seconds allowed for one, two and three stars (time-limit races); empty otherwise.</summary>
    IReadOnlyList<float> StarTimes { get; }
}
