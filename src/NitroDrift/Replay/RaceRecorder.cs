using System.Numerics;
using NitroDrift.Race;

namespace NitroDrift.Replay;

/// <summary>
/// Records a race as it is driven: at the start of every physics step the player's inputs (kept
/// to their two-byte values, on the car too, so the race drives on exactly what is recorded) and
/// the field's fingerprint; the nitro presses at the step they act; the player's car ten times a
/// second for the ghost; the laps; and at the finish where every car is.
/// </summary>
public sealed class RaceRecorder
{
    private readonly GameControll race;
    private readonly ReplayHeader header;
    private readonly List<InputChange> inputs = new();
    private readonly List<BoostPress> boosts = new();
    private readonly List<ushort> checks = new();
    private readonly List<GhostPose> poses = new();
    private readonly List<int> laps = new();
    private CarInputs last;
    private bool stopped;

    /// <summary>Raised once at the finish with the whole race.</summary>
    public event Action<ReplayFile>? Finished;

    /// <summary>The whole race once it has finished.</summary>
    public ReplayFile? Recording { get; private set; }

    public RaceRecorder(GameControll race, ReplayHeader header)
    {
        this.race = race;
        this.header = header;
        race.StepStarting += OnStep;
        race.NitroPressed += OnNitro;
        race.PlayerLapCompleted += _ => { if (!stopped) laps.Add(race.CurrentStep); };
        race.RaceOver += _ => Finish(race.PlayerFinishedLaps || race.Player?.Rank == 1 ? FinishKind.Completed : FinishKind.PutOut);
    }

    /// <summary>Steps (since the field was placed) at which the player completed a lap.</summary>
    public IReadOnlyList<int> LapSteps => laps;

    private void OnStep(int step)
    {
        if (stopped) return;
        checks.Add(FieldFingerprint.Of(race.Ranking.Cars));
        var car = race.PlayerCar;
        if (car != null)
        {
            var now = CarInputs.Of(car);
            now.ApplyTo(car);
            if (inputs.Count == 0 || now != last) inputs.Add(new InputChange(step, now));
            last = now;
            if (race.IsStarted && (step - race.ReleaseStep - 1) % ReplayFile.PoseInterval == 0)
                poses.Add(new GhostPose(car.Transform.Position, car.Transform.Rotation));
        }
    }

    // A press between steps acts from the next step on, one inside a step (the autopilot's) at that step:
    // either way the step the race is on.
    private void OnNitro(NitroPressKind kind)
    {
        if (!stopped) boosts.Add(new BoostPress(race.CurrentStep, kind));
    }

    /// <summary>The player leaves the race before its end: the run so far is the recording.</summary>
    public void Leave() => Finish(FinishKind.Left);

    private void Finish(FinishKind kind)
    {
        if (stopped) return;
        var file = Recording = Snapshot(kind);
        stopped = true;
        Finished?.Invoke(file);
    }

    /// <summary>The race so far as a replay that ends now (practice keeps one at each best lap, with the lap's time).</summary>
    public ReplayFile Snapshot(FinishKind kind, float? seconds = null) => new()
    {
        Header = header, ReleaseStep = race.ReleaseStep, Inputs = inputs.ToArray(), Boosts = boosts.ToArray(),
        Checks = checks.ToArray(), Poses = poses.ToArray(), LapSteps = laps.ToArray(),
        Finish = new RaceFinish(race.CurrentStep, seconds ?? race.Clock.Seconds, race.Player?.Rank ?? 0, kind, Positions(race)),
    };

    /// <summary>Every car's centre of mass, in the field's order.</summary>
    public static Vector3[] Positions(GameControll race) =>
        race.Ranking.Cars.Select(c => c.Vehicle?.Body.WorldCenterOfMass ?? Vector3.Zero).ToArray();
}
