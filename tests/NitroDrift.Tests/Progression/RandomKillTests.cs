using System.Diagnostics;
using NitroDrift.Engine;
using NitroDrift.Shell;
using NitroDrift.TestChild;
using NitroDrift.Tests.Support;
using NitroDrift.Content.Scenes;

namespace NitroDrift.Tests.Progression;

/// <summary>
/// A child process commits saving action after saving action and is killed with SIGKILL at a
/// random moment; the save it leaves must hold every acknowledged commit and be exactly the
/// state after some whole number of actions. `tools/save-kill-test` runs the long version.
/// </summary>
public sealed class RandomKillTests : IDisposable
{
    /// <summary>How many kills; the environment variable makes the long run of the tool.</summary>
    private static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("NITRODRIFT_KILLS"), out int n) && n > 0 ? n : 5;

    private readonly List<string> dirs = new();

    public void Dispose()
    {
        PlatformPrefs.InitializeInMemory();
        foreach (var d in dirs) Directory.Delete(d, recursive: true);
    }

    /// <summary>Children killed side by side: each is its own process with its own save, and the
    /// test's time goes mostly into their commits reaching the disk.</summary>
    private const int ChildrenAtOnce = 5;

    [Fact]
    public void EveryAcknowledgedCommitSurvivesAKillAtARandomMoment()
    {
        var rng = new Random(20261225);
        var plan = Enumerable.Range(0, Kills)
            .Select(kill => (Seed: kill + 1, Target: rng.Next(1, SaveActions.Count), ExtraMs: rng.Next(0, 4), Dir: NewDir()))
            .ToList();
        var acked = new int[plan.Count];
        Parallel.For(0, plan.Count, new ParallelOptions { MaxDegreeOfParallelism = ChildrenAtOnce },
            kill => acked[kill] = RunAndKill(plan[kill].Dir, plan[kill].Seed, plan[kill].Target, plan[kill].ExtraMs));

        int lost = 0;
        for (int kill = 0; kill < plan.Count; kill++)
        {
            int seed = plan[kill].Seed;
            PlatformPrefs.Initialize(plan[kill].Dir);
            var onDisk = SaveActions.Snapshot();
            int done = PlatformPrefs.GetInt(SaveActions.DoneKey, 0);
            if (done < acked[kill]) lost += acked[kill] - done;
            Assert.True(done >= acked[kill], $"kill {kill}: {acked[kill]} commits acknowledged, the save holds {done}");
            // an action and its count are one commit: the save is exactly the state after whole actions
            var whole = Replay(seed, done);
            if (!SameStore(whole, onDisk))
                Assert.Fail($"kill {kill} after {done} actions: " + Differences(whole, onDisk));
        }
        Assert.Equal(0, lost);
    }

    private string NewDir()
    {
        var dir = Directory.CreateTempSubdirectory("nitrodrift-kills-").FullName;
        dirs.Add(dir);
        return dir;
    }

    /// <summary>Lets the child acknowledge <paramref name="target"/> commits, waits a little more
    /// so the kill lands inside a later action, kills it and returns the last acknowledgement read.</summary>
    private static int RunAndKill(string dir, int seed, int target, int extraMs)
    {
        using var p = ChildProcess.StartReady("save-actions", dir, seed.ToString());
        int acked = 0;
        try
        {
            p.StandardInput.WriteLine(SaveActions.GoLine);
            p.StandardInput.Flush();
            var clock = Stopwatch.StartNew();
            while (acked < target && clock.Elapsed < TimeSpan.FromSeconds(60))
            {
                string? line = p.StandardOutput.ReadLine();
                if (line == null) break;
                if (line.StartsWith(SaveActions.AckPrefix, StringComparison.Ordinal))
                    acked = int.Parse(line[SaveActions.AckPrefix.Length..]);
            }
            Thread.Sleep(extraMs);
        }
        finally
        {
            ChildProcess.Kill(p);
        }
        // acknowledgements already written but not yet read also count
        string? rest;
        while ((rest = p.StandardOutput.ReadLine()) != null)
            if (rest.StartsWith(SaveActions.AckPrefix, StringComparison.Ordinal))
                acked = int.Parse(rest[SaveActions.AckPrefix.Length..]);
        Assert.True(acked >= target, $"the child stopped after {acked} commits: {p.StandardError.ReadToEnd()}");
        return acked;
    }

    private static bool SameStore(Dictionary<string, string> a, Dictionary<string, string> b) =>
        a.Count == b.Count && a.All(e => b.TryGetValue(e.Key, out var v) && v == e.Value);

    private static string Differences(Dictionary<string, string> expected, Dictionary<string, string> saved) =>
        string.Join("; ", expected.Keys.Union(saved.Keys)
            .Where(k => expected.GetValueOrDefault(k) != saved.GetValueOrDefault(k))
            .Take(8)
            .Select(k => $"{k}: expected {expected.GetValueOrDefault(k) ?? "nothing"}, saved {saved.GetValueOrDefault(k) ?? "nothing"}"));

    /// <summary>The store a fresh game holds after the first <paramref name="done"/> actions of run <paramref name="seed"/>.</summary>
    private Dictionary<string, string> Replay(int seed, int done)
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        PlatformPrefs.InitializeInMemory();
        GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(SceneNames.Garage);
        for (int i = 0; i < done; i++) SaveActions.Run(seed, i);
        return SaveActions.Snapshot();
    }
}
