using System.Diagnostics;
using System.Globalization;
using NitroDrift.Content.Scenes;
using NitroDrift.Engine;
using NitroDrift.Engine.Raylib;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.Shell;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// Races back to back, headless, on random maps and cars: each race starts from the menu scene
/// the way Play does, runs on autopilot to its result and the results sheet, and goes back to
/// the menu the way the garage button does. Counts logged exceptions and watches the memory.
/// </summary>
public sealed class SoakRun
{
    /// <summary>Menu frames between races, as a player looking at the garage for a second.</summary>
    public const int MenuFrames = 60;
    /// <summary>Race frames after the result, so the results sheet comes up.</summary>
    public const int ResultFrames = 150;

    public int Races { get; private set; }
    public int Exceptions { get; private set; }
    public int Unfinished { get; private set; }
    /// <summary>Resident memory (managed plus native) once the run is warm (<see cref="SoakSchedule.Warm"/>:
    /// every race scene, race kind and car raced, the code run once a race optimised), and after the last race, in bytes.
    /// The memory is taken after an aggressive full collection (<see cref="SoakMemory.Take"/>).</summary>
    public long MemoryAtBaseline { get; private set; }
    public long MemoryAfterLast { get; private set; }
    /// <summary>The race after which <see cref="MemoryAtBaseline"/> was taken: the first race when the run ends before it is warm.</summary>
    public int BaselineRace { get; private set; }
    public bool BaselineWarm { get; private set; }

    /// <summary>Runs <paramref name="count"/> races with the save in <paramref name="dataDir"/>; reports each to <paramref name="progress"/>.</summary>
    public static SoakRun Run(int count, int seed, string dataDir, Action<string>? progress = null)
    {
        var soak = new SoakRun();
        var errors = new ExceptionCounter();
        GameEngine.Initialize(headless: true);
        Log.AddSink(errors);
        try
        {
            PlatformPrefs.Initialize(dataDir);
            GameRun.RegisterScenes();
            RaylibBackend.InstallHeadless();
            // the same allocator setting as the window run, so the soak measures the game's own heap
            Engine.Raylib.Window.NativeHeap.KeepFreedMemory();
            var schedule = new SoakSchedule(seed);
            for (int i = 0; i < count; i++)
            {
                bool wasWarm = schedule.Warm;
                var (map, car) = schedule.Next();
                GameRandom.Seed(unchecked(seed * 131 + i));
                var line = soak.OneRace(map, car);
                soak.Races++;
                var memory = SoakMemory.Take();
                // a run too short to get warm keeps the first race as its baseline and shows all its growth
                if (soak.Races == 1 || !wasWarm && schedule.Warm)
                {
                    soak.MemoryAtBaseline = memory.Resident;
                    soak.BaselineRace = soak.Races;
                    soak.BaselineWarm = schedule.Warm;
                }
                soak.MemoryAfterLast = memory.Resident;
                string mark = schedule.Warm && !wasWarm ? " <- baseline: every scene, race kind and car raced, code optimised" : "";
                progress?.Invoke($"race {i + 1}/{count}: {line}, {memory}{mark}");
            }
        }
        finally
        {
            soak.Exceptions = errors.Count;
            Log.RemoveSink(errors);
            GameEngine.Shutdown();
        }
        return soak;
    }

    public string Summary() => string.Format(CultureInfo.InvariantCulture,
        "soak: {0} races, {1} exceptions, memory {2} MB -> {3} MB", Races, Exceptions,
        SoakMemory.Megabytes(MemoryAtBaseline), SoakMemory.Megabytes(MemoryAfterLast));

    private string OneRace(int map, int car)
    {
        var error = RaceRun.Start(map, car, autopilot: true);
        if (error != null) throw new InvalidOperationException(error);
        GameControll? gc = null;
        var clock = Stopwatch.StartNew();
        for (float t = 0; t < RaceRun.MaxSimulatedSeconds && gc?.Result == null; t += RaceRun.HeadlessFrame)
        {
            GameEngine.Step(1, RaceRun.HeadlessFrame);
            gc ??= GameContext.Current?.Services.Race.CurrentRace;
        }
        string line;
        if (gc?.Result == null)
        {
            Unfinished++;
            line = $"map {map} car {car} did not finish";
        }
        else
        {
            GameEngine.Step(ResultFrames, RaceRun.HeadlessFrame);
            line = RaceRun.ResultLine(map, gc) + $" car {car} in {clock.Elapsed.TotalSeconds:0.0} s";
        }
        // back to the garage, as the results sheet's garage button does
        SceneManager.LoadSceneNow(SceneNames.Garage);
        GameEngine.Step(MenuFrames, 1f / 60f);
        return line;
    }

    /// <summary>Counts the log lines that report an exception (they carry its type and stack).</summary>
    private sealed class ExceptionCounter : ILogSink
    {
        private int count;
        public int Count => Volatile.Read(ref count);

        public void Write(LogLevel level, string message)
        {
            if (level == LogLevel.Error && message.Contains("Exception: ", StringComparison.Ordinal))
                Interlocked.Increment(ref count);
        }
    }
}
