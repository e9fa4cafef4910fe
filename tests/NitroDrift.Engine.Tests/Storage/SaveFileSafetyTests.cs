/*
 * Runs PlatformPrefs, SaveFolderLock and the temporary names of AtomicFile against a real folder
 * on disk. The constructor gives a test a fresh folder and a log sink; the test then plants files,
 * links or locks, calls Initialize and compares the values, the log and the folder's contents.
 * PlatformPrefs and Log are shared by the whole process, so Dispose undoes both. It switches the
 * prefs to memory before it deletes the folder they were using.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using NitroDrift.Engine;
using NitroDrift.Tests.Shared;

namespace NitroDrift.Engine.Tests.Storage;

/// <summary>Save folders and files that are not what they should be: odd files, later versions,
/// planted links, a second game, a folder that stops taking writes.</summary>
public sealed class SaveFileSafetyTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("nitrodrift-safety-").FullName;
    private readonly MemoryLogSink log = new();
    private string FilePath => Path.Combine(dir, PlatformPrefs.FileName);

    public SaveFileSafetyTests()
    {
        Log.ConsoleEnabled = false;
        Log.AddSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        PlatformPrefs.InitializeInMemory();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Makes a named pipe as a file at the given path, with mode as Unix permission bits. It
    /// returns 0 on success, which the caller asserts so that a failed setup is not taken for a
    /// passing test.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, int mode);

    public static TheoryData<string> OddFiles => new() { "device", "link-to-device", "pipe", "huge", "link-to-file" };

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void ASaveThatIsNotAPlainFileIsSetAsideAtOnceAndTheGameStartsOnDefaults(string kind)
    {
        // The device paths and the pipe call are set up for Linux, so elsewhere the cases return
        // early and count as passed.
        if (!OperatingSystem.IsLinux()) return;
        var elsewhere = Path.Combine(dir, "elsewhere.json");
        switch (kind)
        {
            case "device": File.CreateSymbolicLink(FilePath, "/dev/zero"); break;   // what a link to a device reads as
            case "link-to-device": File.CreateSymbolicLink(FilePath, "/dev/urandom"); break;
            // The three octal digits are 600: read and write for the owner, nothing for others.
            case "pipe": Assert.Equal(0, mkfifo(FilePath, 0b110_000_000)); break;
            case "huge":
                // Setting the length gives a file one byte over the limit without writing its
                // contents.
                using (var fs = File.Create(FilePath)) fs.SetLength(PlatformPrefs.MaxFileBytes + 1L);
                break;
            default:
                File.WriteAllText(elsewhere, "{\"ints\": {\"A\": 1}}");
                File.CreateSymbolicLink(FilePath, elsewhere);
                break;
        }

        // Opening a pipe for reading normally waits for a writer, and /dev/zero never reaches an
        // end. The time limit therefore checks that Initialize turned the file away without trying
        // to read it through.
        var clock = Stopwatch.StartNew();
        PlatformPrefs.Initialize(dir);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2), $"took {clock.Elapsed}");

        Assert.Empty(PlatformPrefs.Keys);
        // Exactly one line, so setting the file aside is reported once and starting on defaults
        // adds no message.
        Assert.Single(log.Lines);
        Assert.Contains("moved it to", log.Lines[0].Message);
        PlatformPrefs.SetInt("A", 2);
        Assert.True(PlatformPrefs.Commit());
        Assert.Null(new FileInfo(FilePath).LinkTarget);   // a plain file of its own now
        // The old text is still in the target, so the link itself was moved and the later commit
        // did not write through it.
        if (kind == "link-to-file") Assert.Equal("{\"ints\": {\"A\": 1}}", File.ReadAllText(elsewhere));
    }

    [Fact]
    public void ASaveOfALaterVersionIsCopiedBeforeItIsRewrittenAndItsUnknownSectionsAreKept()
    {
        // The ints section is known to the prefs, while garage2 and note stand for sections they
        // have no use for. The nested null and the mixed array show that such a section is kept at
        // depth.
        const string later = "{\"version\": 3, \"ints\": {\"STR_COINS\": 12345}, \"garage2\": {\"slots\": [1, 2, {\"x\": null}]}, \"note\": \"hi\"}";
        File.WriteAllText(FilePath, later);

        PlatformPrefs.Initialize(dir);
        Assert.Equal(12345, PlatformPrefs.GetInt("STR_COINS", 0));
        var copy = Assert.Single(Directory.GetFiles(dir, "prefs.v3-*.json"));
        Assert.Equal(later, File.ReadAllText(copy));

        PlatformPrefs.SetInt("STR_COINS", 1);
        Assert.True(PlatformPrefs.Commit());
        using var doc = JsonDocument.Parse(File.ReadAllText(FilePath));
        using var kept = JsonDocument.Parse("{\"slots\": [1, 2, {\"x\": null}]}");
        // Compares by value, so the rewritten file may space or indent the section differently.
        Assert.True(JsonElement.DeepEquals(kept.RootElement, doc.RootElement.GetProperty("garage2")));
        Assert.Equal("hi", doc.RootElement.GetProperty("note").GetString());
        Assert.Equal(1, doc.RootElement.GetProperty("ints").GetProperty("STR_COINS").GetInt32());

        PlatformPrefs.Initialize(dir);   // our own file again: no second copy
        // The pattern takes in copies of every version, so a copy made from the rewritten file
        // would be counted too.
        Assert.Single(Directory.GetFiles(dir, "prefs.v*.json"));
    }

    [Fact]
    public void ALinkPlantedUnderATemporaryNameIsNeverFollowedAndLeftoversGo()
    {
        var target = Path.Combine(dir, "target.txt");
        File.WriteAllText(target, "untouched");
        // Three plants: a link without the process id and hex mark, a link with it, and a
        // half-written file with it. Only the two marked names count as leftovers, and removing
        // the marked link must take the link and not its target.
        File.CreateSymbolicLink(FilePath + AtomicFile.TempSuffix, target);
        File.CreateSymbolicLink($"{FilePath}.999-0000abcd{AtomicFile.TempSuffix}", target);
        File.WriteAllText($"{FilePath}.998-12345678{AtomicFile.TempSuffix}", "half a save");

        PlatformPrefs.Initialize(dir);
        PlatformPrefs.SetInt("A", 1);
        Assert.True(PlatformPrefs.Commit());

        Assert.Equal("untouched", File.ReadAllText(target));
        // a name the writer never makes is not its leftover: not followed, and not removed either
        Assert.Equal(new[] { FilePath + AtomicFile.TempSuffix }, Directory.GetFileSystemEntries(dir, "*" + AtomicFile.TempSuffix));
        // The searched text has a space after the colon, so this line also depends on how the
        // writer formats its JSON.
        Assert.Contains("\"A\": 1", File.ReadAllText(FilePath));
    }

    /// <summary>
    /// A leftover is named by the save's file name, a process id in digits, a dash, eight
    /// lower-case hex digits and the suffix, and the whole name has to match. Loosening the match
    /// would delete files that belong to something else.
    /// </summary>
    [Theory]
    [InlineData("prefs.json.4242-0badf00d.tmp", true)]
    [InlineData("prefs.json.1-00000000.tmp", true)]
    [InlineData("prefs.json.tmp", false)]                  // no writer's mark
    [InlineData("prefs.json.4242-0badf00.tmp", false)]     // seven hex digits
    [InlineData("prefs.json.4242-0BADF00D.tmp", false)]    // the writer writes lower case
    [InlineData("prefs.json.x-0badf00d.tmp", false)]
    [InlineData("prefs.json.4242-0badf00d.tmp.bak", false)]
    [InlineData("notes.json.4242-0badf00d.tmp", false)]    // another file's
    [InlineData("prefs.json.backup.4242-0badf00d.tmp", false)]
    public void OnlyTheWritersOwnLeftoversOfTheSaveAreRemoved(string name, bool removed)
    {
        File.WriteAllText(Path.Combine(dir, name), "x");
        PlatformPrefs.Initialize(dir);
        Assert.Equal(!removed, File.Exists(Path.Combine(dir, name)));
    }

    [Fact]
    public void ALeftoverOfThisProcessOrAFolderUnderAWritersNameStays()
    {
        // This name carries the running process's own id, so it could be a write still in
        // progress. The folder has another id and a matching name, but it is not a file, so the
        // name alone does not decide.
        var mine = $"{FilePath}.{Environment.ProcessId}-0badf00d{AtomicFile.TempSuffix}";
        var folder = $"{FilePath}.4242-0badf00d{AtomicFile.TempSuffix}";
        File.WriteAllText(mine, "a write under way");
        Directory.CreateDirectory(folder);
        PlatformPrefs.Initialize(dir);
        Assert.True(File.Exists(mine) && Directory.Exists(folder));
    }

    [Fact]
    public void ASecondHolderOfTheFolderIsRefusedAndTheLockGoesWithItsHolder()
    {
        using (var first = SaveFolderLock.TryAcquire(dir, out var h1, out var p1))
        {
            Assert.NotNull(first);
            // Null here means both out values are null: a successful acquire reports neither a
            // holder nor a problem.
            Assert.Null(h1 ?? p1);
            // another open of the lock file is another holder, even in this process
            Assert.Null(SaveFolderLock.TryAcquire(dir, out var holder, out _));
            Assert.Equal($"process {Environment.ProcessId} ({Process.GetCurrentProcess().ProcessName})", holder);

            File.WriteAllText(FilePath, "{\"ints\": {\"A\": 1}}");
            // Initialize meets the lock held above, and InUseBy then gives the same holder text
            // that TryAcquire returned.
            PlatformPrefs.Initialize(dir);
            Assert.Equal(holder, PlatformPrefs.InUseBy);
            Assert.Empty(PlatformPrefs.Keys);          // reads nothing
            PlatformPrefs.SetInt("A", 2);
            Assert.False(PlatformPrefs.Commit());      // and writes nothing
            Assert.Equal(SaveFailure.InUse, PlatformPrefs.CommitProblem);
            Assert.Equal("{\"ints\": {\"A\": 1}}", File.ReadAllText(FilePath));
        }
        // the lock file stays behind with a stale process id, as after a kill: it blocks nothing
        Assert.True(File.Exists(Path.Combine(dir, SaveFolderLock.FileName)));
        PlatformPrefs.Initialize(dir);
        Assert.Null(PlatformPrefs.InUseBy);
        // The 1 comes from the untouched file, so the refused 2 was neither written nor carried
        // over into this Initialize.
        Assert.Equal(1, PlatformPrefs.GetInt("A", 0));
    }

    [Fact]
    public void AFailedCommitSaysWhyUntilALaterOneSucceeds()
    {
        var folder = Path.Combine(dir, "data");
        File.WriteAllText(folder, "a file where the folder should be");
        PlatformPrefs.Initialize(folder);
        PlatformPrefs.SetInt("A", 1);

        Assert.False(PlatformPrefs.Commit());
        Assert.False(PlatformPrefs.Commit());
        Assert.Equal("a file is in the way of the save folder", PlatformPrefs.CommitProblem);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);   // once per cause, not per commit

        // Nothing is initialised again before the next commit: the value set earlier survives both
        // failures, and Commit makes the folder itself once the path is free.
        File.Delete(folder);
        Assert.True(PlatformPrefs.Commit());
        Assert.Null(PlatformPrefs.CommitProblem);
        // Loads again from disk, so the value checked below comes from the file and not from
        // memory.
        PlatformPrefs.Initialize(folder);
        Assert.Equal(1, PlatformPrefs.GetInt("A", 0));
    }
}
