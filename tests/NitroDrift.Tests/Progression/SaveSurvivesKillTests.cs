/*
 * Proves that committed prefs outlive a process that is killed without a normal exit. A child
 * process writes into a temporary directory and is killed, then this process opens the same
 * directory and compares what it finds with the values and payloads that ChildScenarios defines
 * for both sides. One test looks at the state after a single commit, the other also reads the file
 * again and again while commits are running.
 */
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Tests.Support;
using System.Text.Json;
using NitroDrift.TestChild;
using Written = NitroDrift.TestChild.ChildScenarios.Written;

namespace NitroDrift.Tests.Progression;

public sealed class SaveSurvivesKillTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("nitrodrift-kill-").FullName;

    public void Dispose()
    {
        // The store goes back to memory before the directory is deleted, so the shared
        // PlatformPrefs no longer works on a folder that is gone.
        PlatformPrefs.InitializeInMemory();
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void ACommitSurvivesAProcessKilledRightAfterIt()
    {
        ChildProcess.RunThenKill("write-and-commit", dir);

        PlatformPrefs.Initialize(dir);
        Assert.Equal(Written.Coins, TypedPrefs.GetInt("STR_COINS", 1000));
        Assert.Equal(PrefKind.Float, PlatformPrefs.KindOf("STR_MUSIC_VOLUME"));
        Assert.Equal(Written.Volume, TypedPrefs.GetFloat("STR_MUSIC_VOLUME", 0));
        Assert.True(TypedPrefs.GetBool("STR_GUIDE_ED", false));
        Assert.Equal(Written.Paint, TypedPrefs.GetColor("STR_COLOR3", Color.White));
        Assert.Equal(Written.Text, PlatformPrefs.GetString("NOTE", ""));
        // written after the commit and never committed: the kill really came before any exit save
        Assert.False(PlatformPrefs.HasKey(Written.UncommittedKey));
    }

    [Fact]
    public void TheSaveFileIsWholeAtEveryMomentOfACommitAndAfterAKill()
    {
        var path = Path.Combine(dir, PlatformPrefs.FileName);
        int reads = 0;
        void ReadWhileItCommits()
        {
            // every read stands for a kill at that moment: it must find one whole state
            var until = DateTime.UtcNow.AddMilliseconds(400);
            while (DateTime.UtcNow < until)
            {
                var (round, payload) = ReadRound(File.ReadAllBytes(path));
                // The payload is worked out again from the round number, so a file mixing two
                // rounds fails here, while a half-written one already fails in the JSON parse.
                Assert.Equal(ChildScenarios.Payload(round), payload);
                reads++;
            }
        }

        ChildProcess.RunThenKill("commit-forever", dir, ReadWhileItCommits);

        var log = new MemoryLogSink();
        Log.AddSink(log);
        try { PlatformPrefs.Initialize(dir); }
        finally { Log.RemoveSink(log); }
        Assert.Empty(log.Lines);   // nothing broken, nothing moved aside
        int last = PlatformPrefs.GetInt("ROUND", -1);
        // The default of -1 exposes a missing ROUND, and reads > 0 shows that the loop really
        // checked the file.
        Assert.True(last >= 0 && reads > 0);
        Assert.Equal(ChildScenarios.Payload(last), PlatformPrefs.GetString("PAYLOAD", ""));
    }

    private static (int Round, string Payload) ReadRound(byte[] file)
    {
        // Both values are taken out of the document before it is disposed, and GetProperty throws
        // if a section or key is missing.
        using var doc = JsonDocument.Parse(file);
        var root = doc.RootElement;
        return (root.GetProperty("ints").GetProperty("ROUND").GetInt32(),
                root.GetProperty("strings").GetProperty("PAYLOAD").GetString()!);
    }
}
