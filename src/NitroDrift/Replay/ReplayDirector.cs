using System.Globalization;
using NitroDrift.Content.Scenes;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race;

namespace NitroDrift.Replay;

/// <summary>
/// The game's replays: every race is recorded and kept (the last of each map, the best time of
/// each map, the best lap of each practice layout); a replay queued to be played becomes the next
/// race's plan and drives it. Made once by the shell and handed to the race scenes.
/// </summary>
public sealed class ReplayDirector
{
    private ReplayFile? queued;
    private RacePlan? practice;

    public ReplayDirector(ReplayStore store) => Store = store;

    public ReplayStore Store { get; }
    /// <summary>The replay the next race will play, until that race takes it.</summary>
    public ReplayFile? Queued => queued;
    /// <summary>The replay driving the race in progress, or null when the player drives.</summary>
    public RacePlayback? Playback { get; private set; }
    public ReplayFile? PlayingFile { get; private set; }
    /// <summary>The recording of the race in progress (null during a playback).</summary>
    public RaceRecorder? Recorder { get; private set; }
    /// <summary>The files the last finished race was kept in.</summary>
    public IReadOnlyList<string> LastSaved { get; private set; } = Array.Empty<string>();

    /// <summary>
    /// Makes <paramref name="file"/> the next race and gives the scene to load for it. Refuses
    /// (<see cref="ReplayRefusedException"/>) a replay this program cannot repeat: another version,
    /// a map, layout or car it does not have.
    /// </summary>
    public string Queue(ReplayFile file, MapManager maps)
    {
        var h = file.Header;
        if (h.ProgramVersion != ProgramVersion.Current)
            throw new ReplayRefusedException($"recorded by another version of the game ({h.ProgramVersion}; this is {ProgramVersion.Current}): its race would not come out the same", otherVersion: true);
        if (h.MapId < 0 || h.MapId >= maps.All.Count) throw new ReplayRefusedException($"map {h.MapId} is not in the career");
        var map = maps.All[h.MapId];
        if (h.Purpose == ReplayPurpose.Career && (h.SceneId != map.SceneId || h.Layout != map.Layout))
            throw new ReplayRefusedException($"map {h.MapId} is not raced on circuit {h.SceneId}, layout {h.Layout}");
        if (h.Purpose == ReplayPurpose.Practice && (h.SceneId >= RaceSceneCatalog.Races.Count || h.Layout >= RaceSceneCatalog.Races[h.SceneId].Layouts.Count))
            throw new ReplayRefusedException($"there is no circuit {h.SceneId} with layout {h.Layout}");
        if (h.Car.Problem() is string car) throw new ReplayRefusedException(car);
        if (file.ReleaseStep > file.Finish.Step) throw new ReplayRefusedException("damaged replay: it ends before its start");
        queued = file;
        practice = null;
        GameRandom.Seed(h.Seed);
        return h.Purpose switch
        {
            ReplayPurpose.Tutorial => SceneNames.Guide,
            ReplayPurpose.Practice => h.SceneId.ToString(CultureInfo.InvariantCulture),
            _ => map.SceneId.ToString(CultureInfo.InvariantCulture),
        };
    }

    /// <summary>
    /// Makes free practice on <paramref name="map"/>'s circuit layout the next race: the car as the
    /// garage has it, alone, no lap limit, and nothing paid or written to the career (no canisters
    /// spent either: practice boosts from the tank).
    /// </summary>
    public void QueuePractice(Map map, Car car)
    {
        queued = null;
        practice = new RacePlan
        {
            Map = map, Car = DrivenCar.Of(car), Layout = map.Layout, Field = Array.Empty<FieldSlot>(), Canisters = 0,
            PaysCareer = false, Practice = true,
        };
    }

    /// <summary>The queued replay's or practice's race, taken by the race scene as it starts; null for the career's own race.</summary>
    public RacePlan? TakePlan(MapManager maps)
    {
        var file = queued;
        var drive = practice;
        queued = null;
        practice = null;
        PlayingFile = file;
        if (file == null) return drive;
        var h = file.Header;
        return new RacePlan
        {
            Map = maps.All[h.MapId], Car = h.Car, Layout = h.Layout, Field = h.Field, Canisters = h.Canisters,
            ReleaseStep = file.ReleaseStep, PaysCareer = false, PlayerDrives = false, Practice = h.Purpose == ReplayPurpose.Practice,
        };
    }

    /// <summary>The race's field is placed: a queued replay starts driving it, or the recording starts.</summary>
    public void Attach(GameControll race, bool tutorial)
    {
        Playback = null;
        Recorder = null;
        if (PlayingFile is { } file)
        {
            Playback = new RacePlayback(race, file);
            return;
        }
        var plan = race.Plan;
        var header = new ReplayHeader
        {
            ProgramVersion = ProgramVersion.Current,
            Purpose = tutorial ? ReplayPurpose.Tutorial : plan.Practice ? ReplayPurpose.Practice : ReplayPurpose.Career,
            MapId = plan.Map.Id, SceneId = tutorial ? 0 : plan.Map.SceneId, Layout = tutorial ? 0 : plan.Layout ?? plan.Map.Layout,
            Car = plan.Car, Seed = GameRandom.CurrentSeed, Canisters = race.CanistersLeft, Field = race.Field,
        };
        var recorder = Recorder = new RaceRecorder(race, header);
        recorder.Finished += file => LastSaved = Store.Keep(file);
        if (race is GC_TestDrive practice) KeepBestLaps(practice, recorder);
    }

    /// <summary>Practice keeps the session up to the end of a lap that beats the layout's best, and shows the best kept.</summary>
    private void KeepBestLaps(GC_TestDrive practice, RaceRecorder recorder)
    {
        if (BestFor(practice, tutorial: false) is { } kept) practice.SetBestLap(kept.Finish.Seconds);
        practice.LapTimed += lap =>
        {
            if (practice.BestLap != lap) return;
            LastSaved = Store.Keep(recorder.Snapshot(FinishKind.Lap, lap));
        };
    }

    /// <summary>The best run kept for what <paramref name="race"/> drives (its map, or its practice layout); null when there is none to race.</summary>
    public ReplayFile? BestFor(GameControll race, bool tutorial)
    {
        if (tutorial || PlayingFile != null) return null;
        var plan = race.Plan;
        return Store.Load(plan.Practice
            ? Store.BestOfPractice(plan.Map.SceneId, plan.Layout ?? plan.Map.Layout)
            : Store.BestOfMap(plan.Map.Id));
    }

    /// <summary>The race scene is going: a race left before its end is kept as the last one, as far as it went.</summary>
    public void RaceLeft()
    {
        if (Recorder is { Recording: null } recorder) recorder.Leave();
        Recorder = null;
        Playback = null;
        PlayingFile = null;
    }
}
