/*
 * Gives the race's screens read-only views of the controller's fields, evaluated on each read so
 * they follow the race.
 */
using NitroDrift.Progression;
using NitroDrift.Vehicles;

namespace NitroDrift.Race;

// What the race's screens may read.
public abstract partial class GameControll : IRaceState
{
    public GameMode Kind => map.gameMode;
    public bool IsStarted => start;
    public IReadOnlyList<AIDriver> Cars => cars;
    public AIDriver? Player => playerAICarControll;
    public VehicleController? PlayerCar => playerCarControll;
    public CarCamera? ChaseCamera => play.carCamera;
    /// <summary>
    /// 0 means no player driver exists; GameOver falls back to cars.Count instead.
    /// </summary>
    public int PlayerRank => playerAICarControll?.rank ?? 0;
    public int PlayerLap => playerAICarControll?.lap ?? 0;
    public int LapCount => map.lap;
    /// <summary>
    /// An amount, not a fraction: UpdateFuelGauge divides it by car.CurrentFuel to fill the gauge.
    /// </summary>
    public float NitroTank => fullTime;
    public bool WrongWay => nixing;
    public virtual int? EliminationSecondsLeft => null;
    public virtual IReadOnlyList<float> StarTimes => Array.Empty<float>();
    /// <summary>The map this race was started for.</summary>
    public Map RacedMap => map;
}
