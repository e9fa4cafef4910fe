using System.Diagnostics;
using System.Globalization;
using NitroDrift.Content.Scenes;
using NitroDrift.Engine;
using NitroDrift.Engine.Raylib;
using NitroDrift.Progression;
using NitroDrift.Race;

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
    /// <summary>Managed plus native memory once every race scene has been raced (each loads its
    /// meshes and sounds on first use), and after the last race, in bytes.</summary>
    public long MemoryAfterFirst { get; private set; }
    public long MemoryAfterLast { get; private set; }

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
            // the window run keeps freed native memory too; without it the figure swings with the allocator
            Engine.Raylib.Window.NativeHeap.KeepFreedMemory();
            var pick = new Random(seed);
            var scenesRaced = new HashSet<int>();
            for (int i = 0; i < count; i++)
            {
                int map = pick.Next(MapCatalogSize), car = pick.Next(GameData.CarCount);
                GameRandom.Seed(unchecked(seed * 131 + i));
                var line = soak.OneRace(map, car);
                soak.Races++;
                long memory = MemoryInUse();
                bool warm = scenesRaced.Count == RaceSceneCount;
                scenesRaced.Add(GameData.sceneID[map]);
                if (!warm || soak.MemoryAfterFirst == 0) soak.MemoryAfterFirst = memory;
                soak.MemoryAfterLast = memory;
                progress?.Invoke($"race {i + 1}/{count}: {line}, memory {memory / Mega:0} MB (managed {GC.GetTotalMemory(false) / Mega:0} MB)");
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
        "soak: {0} races, {1} exceptions, memory {2:0} MB -> {3:0} MB", Races, Exceptions, MemoryAfterFirst / Mega, MemoryAfterLast / Mega);

    private const double Mega = 1024.0 * 1024.0;
    private static int MapCatalogSize => GameData.sceneID.Length;
    private static int RaceSceneCount => GameData.sceneID.Distinct().Count();

    private string OneRace(int map, int car)
    {
        var error = RaceRun.Start(map, car, autopilot: true);
        if (error != null) throw new InvalidOperationException(error);
        GameControll? gc = null;
        var clock = Stopwatch.StartNew();
        for (float t = 0; t < RaceRun.MaxSimulatedSeconds && gc?.Result == null; t += RaceRun.HeadlessFrame)
        {
            GameEngine.Step(1, RaceRun.HeadlessFrame);
            gc ??= GameMgr.Instance?.gameControll;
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

    /// <summary>The process's resident memory after a full collection: the managed heap and
    /// everything native (meshes, physics, audio buffers).</summary>
    private static long MemoryInUse()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return self.WorkingSet64;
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
