/*
 * Exercises the static preference store against a real temporary folder made for each test. Set
 * calls change memory only and Commit writes the JSON file, so most tests commit, call Initialize
 * on the same folder to load it from disk again, and read the values back. Others plant a damaged
 * file or an unusable path before Initialize and check what is kept, reported and refused. Store
 * and log are shared by the whole process, so the constructor points them at this test's folder
 * and sink, and Dispose takes them back.
 */
using NitroDrift.Engine;
using NitroDrift.Tests.Shared;

namespace NitroDrift.Engine.Tests.Storage;

public sealed class PlatformPrefsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("nitrodrift-prefs-").FullName;
    /// <summary>
    /// Catches what is logged, so a test can assert that a clean round trip logs nothing as well as
    /// that a damaged file is reported.
    /// </summary>
    private readonly MemoryLogSink log = new();
    private string FilePath => Path.Combine(dir, PlatformPrefs.FileName);

    public PlatformPrefsTests()
    {
        Log.ConsoleEnabled = false;
        Log.AddSink(log);
        PlatformPrefs.Initialize(dir);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        // Takes the store off the folder before the folder is deleted; it would otherwise still
        // point at a path that is gone.
        PlatformPrefs.InitializeInMemory();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>The folder's files besides the lock.</summary>
    private string[] SaveFiles() =>
        Directory.GetFileSystemEntries(dir).Select(f => Path.GetFileName(f)!).Where(f => f != SaveFolderLock.FileName).Order().ToArray();

    [Fact]
    public void EachKindComesBackAsItselfAfterReopening()
    {
        PlatformPrefs.SetInt("I", int.MinValue);
        // A whole-number float is the awkward case: once written as text it could pass for an int,
        // so its kind has to survive the file as well as its value. NUMERIC does the same for a
        // string of digits.
        PlatformPrefs.SetFloat("ONE", 1f);
        PlatformPrefs.SetFloat("THIRD", 1f / 3f);
        PlatformPrefs.SetFloat("NAN", float.NaN);
        PlatformPrefs.SetString("NUMERIC", "42");
        PlatformPrefs.SetString("ODD", "line\nbreak \"quote\" 漢字");
        Assert.True(PlatformPrefs.Commit());

        PlatformPrefs.Initialize(dir);
        Assert.Equal(int.MinValue, PlatformPrefs.GetInt("I", 0));
        Assert.Equal(PrefKind.Float, PlatformPrefs.KindOf("ONE"));
        Assert.Equal(1f, PlatformPrefs.GetFloat("ONE", 0));
        Assert.Equal(0, PlatformPrefs.GetInt("ONE", 0));            // a float 1 is not an int
        Assert.Equal(1f / 3f, PlatformPrefs.GetFloat("THIRD", 0));  // bit-exact round trip
        Assert.True(float.IsNaN(PlatformPrefs.GetFloat("NAN", 0)));
        Assert.Equal("42", PlatformPrefs.GetString("NUMERIC", ""));
        Assert.Equal(-1, PlatformPrefs.GetInt("NUMERIC", -1));
        Assert.Equal("line\nbreak \"quote\" 漢字", PlatformPrefs.GetString("ODD", ""));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AbsentKeysReadTheirDefaultAndAWriteReplacesTheKind()
    {
        Assert.False(PlatformPrefs.HasKey("K"));
        Assert.Equal((7, 2.5f, "d"), (PlatformPrefs.GetInt("K", 7), PlatformPrefs.GetFloat("K", 2.5f), PlatformPrefs.GetString("K", "d")));
        Assert.False(PlatformPrefs.HasKey("K"));   // reading never writes

        PlatformPrefs.SetInt("K", 3);
        // A key has one kind at a time: after this write, reading K as an int gives the default
        // -1, not the earlier 3.
        PlatformPrefs.SetString("K", "x");
        Assert.True(PlatformPrefs.HasKey("K"));
        Assert.Equal((-1, "x"), (PlatformPrefs.GetInt("K", -1), PlatformPrefs.GetString("K", "")));
    }

    [Fact]
    public void UncommittedWritesAreNotOnDiskAndCommitLeavesNoTemporaryFile()
    {
        PlatformPrefs.SetInt("A", 1);
        Assert.True(PlatformPrefs.Commit());
        PlatformPrefs.SetInt("A", 2);
        // Opening the folder again without a commit drops the 2 held in memory, so the committed 1
        // comes back.
        PlatformPrefs.Initialize(dir);
        Assert.Equal(1, PlatformPrefs.GetInt("A", 0));
        Assert.Equal(new[] { PlatformPrefs.FileName }, SaveFiles());
    }

    [Fact]
    public void CommitsInsideATogetherScopeBecomeOneAtItsOutermostEnd()
    {
        // Reads the file itself, since GetInt would answer from memory and hide whether a commit
        // reached the disk. A key missing from the file counts as 0, as CAR does before it is
        // first saved.
        int Saved(string key)
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(FilePath));
            return doc.RootElement.GetProperty("ints").TryGetProperty(key, out var v) ? v.GetInt32() : 0;
        }
        PlatformPrefs.SetInt("COINS", 1);
        Assert.True(PlatformPrefs.Commit());
        using (PlatformPrefs.Together())
        {
            PlatformPrefs.SetInt("COINS", 0);
            PlatformPrefs.Commit();
            using (PlatformPrefs.Together())
            {
                PlatformPrefs.SetInt("CAR", 1);
                PlatformPrefs.Commit();
            }
            // Commit has been called twice and the inner scope has closed, but the outer one is
            // still open, so the file holds the state from before it: COINS 1 and no CAR.
            Assert.Equal((1, 0), (Saved("COINS"), Saved("CAR")));   // neither half of the purchase alone
        }
        Assert.Equal((0, 1), (Saved("COINS"), Saved("CAR")));

        // a scope in which nothing asked for a commit writes nothing
        using (PlatformPrefs.Together()) PlatformPrefs.SetInt("COINS", 5);
        // The 5 is in memory only; the file still has the 0 written when the outer scope above
        // ended.
        Assert.Equal(0, Saved("COINS"));
    }

    [Fact]
    [ExpectsLoggedException(typeof(InvalidOperationException))]   // the broken exit listener
    public void EngineShutdownCommits()
    {
        GameEngine.Initialize();
        PlatformPrefs.SetInt("AT_EXIT", 5);
        GameEngine.Initialize();   // a later reset must not lose the exit commit
        // one failing exit listener must not cost the others their save
        GameEngine.ShuttingDown += () => throw new InvalidOperationException("broken listener");
        // Added after the throwing listener, so the 7 is saved only if shutdown carries on past
        // the exception and commits once the listeners have run.
        GameEngine.ShuttingDown += () => PlatformPrefs.SetInt("LISTENER", 7);
        GameEngine.Shutdown();
        PlatformPrefs.Initialize(dir);
        Assert.Equal(5, PlatformPrefs.GetInt("AT_EXIT", 0));
        Assert.Equal(7, PlatformPrefs.GetInt("LISTENER", 0));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"A\": 1}")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("{\"ints\": 5}")]
    [InlineData("\u0000\u0001garbage")]
    public void AFileThatDoesNotParseIsMovedAsideAndTheStoreStartsEmpty(string content)
    {
        // Leaves the folder the constructor opened, so that the next Initialize meets the planted
        // file as a fresh start would.
        PlatformPrefs.InitializeInMemory();
        File.WriteAllText(FilePath, content);

        PlatformPrefs.Initialize(dir);

        Assert.Empty(PlatformPrefs.Keys);
        Assert.False(File.Exists(FilePath));
        // The new name carries the time of the move and can't be known beforehand, so
        // Assert.Single both finds the file and proves that nothing else but the lock is there.
        var aside = Path.Combine(dir, Assert.Single(SaveFiles()));
        Assert.Matches(@"prefs\.broken-\d{8}-\d{6}\.json$", aside);
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(aside));

        // A broken file must not leave the store unable to save: its old name is free again and
        // the next commit writes there.
        PlatformPrefs.SetInt("A", 9);
        Assert.True(PlatformPrefs.Commit());
        PlatformPrefs.Initialize(dir);
        Assert.Equal(9, PlatformPrefs.GetInt("A", 0));
    }

    [Fact]
    public void EntriesOfTheWrongKindAreSkippedAndTheOriginalIsKept()
    {
        // Each bad entry fails in its own way: 1.5 is not whole, 3000000000 is above the int
        // maximum of 2147483647, "4" is text among the ints, true is no float and 7 is no string.
        // One good entry in each group has to survive them.
        const string content = "{\"ints\": {\"GOOD\": 2, \"FRACTION\": 1.5, \"HUGE\": 3000000000, \"TEXT\": \"4\"}," +
                               " \"floats\": {\"F\": 0.5, \"B\": true}, \"strings\": {\"S\": 7, \"T\": \"ok\"}}";
        PlatformPrefs.InitializeInMemory();
        File.WriteAllText(FilePath, content);

        PlatformPrefs.Initialize(dir);

        Assert.Equal(new[] { "F", "GOOD", "T" }, PlatformPrefs.Keys);
        Assert.Equal((2, 0.5f, "ok"), (PlatformPrefs.GetInt("GOOD", 0), PlatformPrefs.GetFloat("F", 0), PlatformPrefs.GetString("T", "")));
        // Besides the main file exactly one other may exist, holding the full original text, so
        // the skipped entries are not lost once the store is saved again.
        var copy = Path.Combine(dir, Assert.Single(SaveFiles(), f => f != PlatformPrefs.FileName));
        Assert.Equal(content, File.ReadAllText(copy));
        Assert.True(log.Contains("ints.FRACTION"));
    }

    [Fact]
    public void AFolderThatCannotBeUsedNeverThrows()
    {
        // A plain file stands where the folder should be, so no save file can be created below it.
        var notAFolder = Path.Combine(dir, "file");
        File.WriteAllText(notAFolder, "x");

        PlatformPrefs.Initialize(notAFolder);
        PlatformPrefs.SetInt("A", 1);

        Assert.False(PlatformPrefs.Commit());
        // Although the commit failed, the value is still served from memory, so the game can go on
        // without saving.
        Assert.Equal(1, PlatformPrefs.GetInt("A", 0));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ASaveFileThatCannotBeMovedAsideIsNeverOverwritten()
    {
        Directory.CreateDirectory(FilePath);   // a folder where the file should be cannot be read as one
        File.WriteAllText(Path.Combine(FilePath, "inside"), "x");

        PlatformPrefs.Initialize(dir);
        PlatformPrefs.SetInt("A", 1);

        // The unread save is still in its place, so the commit has to refuse: writing there could
        // destroy data the store never managed to load.
        Assert.False(PlatformPrefs.Commit());
        Assert.True(File.Exists(Path.Combine(FilePath, "inside")));
    }
}
