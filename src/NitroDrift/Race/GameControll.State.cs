/*
 * Answers the race's screens by reading the map, ranking, clock and nitro tank at each call, so no
 * copy is kept here that could go stale.
 */
using NitroDrift.Progression;
using NitroDrift.Vehicles;

namespace NitroDrift.Race;

// What the race's screens may read.
public abstract partial class GameControll : IRaceState
{
    public GameMode Kind => map.Kind;
    public IReadOnlyList<RaceCar> Cars => Ranking.Cars;
    public CarCamera? ChaseCamera => play.ChaseCamera;
    public int PlayerRank => Player?.Rank ?? 0;
    /// <summary>
    /// Laps completed, not the lap being driven: 0 while the HUD shows lap 1, and -1 on a grid
    /// behind the line until the first crossing.
    /// </summary>
    public int PlayerLap => Player?.Lap ?? 0;
    public int LapCount => map.Laps;
    public float RaceSeconds => Clock.Seconds;
    public int NitroLevel => Nitro.Level;
    public float NitroTank => Nitro.Content;
    public float NitroCapacity => Nitro.Capacity;
    public bool WrongWay => WrongWayWatch.SignUp;
    public virtual int? EliminationSecondsLeft => null;
    public virtual IReadOnlyList<float> StarTimes => Array.Empty<float>();
    /// <summary>The map this race was started for.</summary>
    public Map RacedMap => map;
}
