namespace NitroDrift.Engine;

/// <summary>
/// The saved key-value store: ints, floats and strings under string keys, kept in one JSON
/// file in the user's data folder. Writes stay in memory until <see cref="Commit"/>, which
/// replaces the file atomically, so a kill at any moment leaves the old or the new state.
/// Until <see cref="Initialize"/> runs the store lives in memory only.
/// The folder is locked for the life of the process (<see cref="SaveFolderLock"/>): a second game
/// on it reads nothing and saves nothing, and says who has it in <see cref="InUseBy"/>. The file
/// is read only when it is a plain file under <see cref="MaxFileBytes"/>; anything else is moved
/// aside. A file of a later version is copied aside before it is first rewritten, and members
/// this version does not know are written back as they were.
/// </summary>
public static class PlatformPrefs
{
    public const string FileName = "prefs.json";
    /// <summary>Far above any real save (tens of kilobytes); a larger file is not one.</summary>
    public const int MaxFileBytes = 8 << 20;

    private static readonly object Gate = new();
    // each world has a store of its own (a second one in memory); the folder's lock is the process's
    private static PrefsState Store => EngineWorld.Current.Prefs;
    private static Dictionary<string, PrefEntry> entries { get => Store.Entries; set => Store.Entries = value; }
    private static IReadOnlyList<KeyValuePair<string, System.Text.Json.JsonElement>> unknown { get => Store.Unknown; set => Store.Unknown = value; }
    private static bool dirty { get => Store.Dirty; set => Store.Dirty = value; }
    // set when a save file exists that we could neither read nor move aside: never overwrite it
    private static string? commitBlockedBecause { get => Store.CommitBlockedBecause; set => Store.CommitBlockedBecause = value; }
    private static SaveFolderLock? folderLock;

    /// <summary>The save file in use, or null while the store is in memory only.</summary>
    public static string? FilePath { get => Store.FilePath; private set => Store.FilePath = value; }

    /// <summary>The folder of the save file in use, or null while the store is in memory only.</summary>
    public static string? Folder => FilePath == null ? null : Path.GetDirectoryName(FilePath);

    /// <summary>The running game that holds the save folder ("process 4242 (NitroDrift.Desktop)"), or null when this one has it.</summary>
    public static string? InUseBy { get => Store.InUseBy; private set => Store.InUseBy = value; }

    /// <summary>Why the last commit failed, one of <see cref="SaveFailure"/>'s reasons ("the disk is full"); null once one succeeds.</summary>
    public static string? CommitProblem { get => Store.CommitProblem; private set => Store.CommitProblem = value; }

    /// <summary>Opens the store in <paramref name="dataDir"/>, or in the user's data folder when null.
    /// A file that cannot be used is moved aside and the store starts empty; this never throws.</summary>
    public static void Initialize(string? dataDir = null)
    {
        lock (Gate)
        {
            Reset();
            var folder = Path.GetFullPath(dataDir ?? DefaultFolder());
            FilePath = Path.Combine(folder, FileName);
            if (!Lock(folder)) return;
            AtomicFile.RemoveLeftovers(FilePath);
            Load(FilePath);
        }
    }

    /// <summary>An empty store with no file behind it (tests, tools).</summary>
    public static void InitializeInMemory()
    {
        lock (Gate)
        {
            Reset();
            folderLock?.Dispose();
            folderLock = null;
        }
    }

    private static void Reset()
    {
        entries = new Dictionary<string, PrefEntry>(StringComparer.Ordinal);
        unknown = Array.Empty<KeyValuePair<string, System.Text.Json.JsonElement>>();
        dirty = false;
        commitBlockedBecause = null;
        FilePath = null;
        InUseBy = null;
        CommitProblem = null;
    }

    /// <summary>Holds the folder's lock (kept when it is the folder already held). False when the
    /// store must not touch the folder: another game has it.</summary>
    private static bool Lock(string folder)
    {
        if (folderLock != null && folderLock.Folder == folder) return true;
        folderLock?.Dispose();
        folderLock = SaveFolderLock.TryAcquire(folder, out var holder, out var problem);
        if (holder != null)
        {
            InUseBy = holder;
            commitBlockedBecause = SaveFailure.InUse;
            Log.Error($"Save folder {folder} is in use by {holder}; this game neither reads nor writes it");
            return false;
        }
        // a folder that cannot hold the lock cannot hold the save either: the commit will say why
        if (problem != null) Log.Warning($"Save folder {folder} could not be locked ({problem})");
        return true;
    }

    /// <summary>$XDG_DATA_HOME/nitrodrift, else ~/.local/share/nitrodrift.</summary>
    public static string DefaultFolder() => UserFolders.Data;

    public static int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefKind.Int, out var e) ? e.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefKind.Float, out var e) ? e.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefKind.String, out var e) ? e.String : defaultValue;

    public static void SetInt(string key, int value) => Set(key, PrefEntry.FromInt(value));
    public static void SetFloat(string key, float value) => Set(key, PrefEntry.FromFloat(value));
    public static void SetString(string key, string value) => Set(key, PrefEntry.FromString(value ?? ""));

    public static bool HasKey(string key)
    {
        lock (Gate) return entries.ContainsKey(key);
    }

    /// <summary>The kind of the entry under the key, or null when there is none.</summary>
    public static PrefKind? KindOf(string key)
    {
        lock (Gate) return entries.TryGetValue(key, out var e) ? e.Kind : null;
    }

    public static IReadOnlyList<string> Keys
    {
        get { lock (Gate) return entries.Keys.OrderBy(k => k, StringComparer.Ordinal).ToArray(); }
    }

    /// <summary>Makes every write so far durable. False (with a log line) when the file could not be
    /// written; the entries stay in memory either way. Inside <see cref="Together"/> it only notes
    /// that a commit is wanted, and the outermost scope's end makes one.</summary>
    public static bool Commit()
    {
        if (togetherDepth > 0)
        {
            commitWanted = true;
            return true;
        }
        return CommitNow();
    }

    // per thread: a scope on the main thread must not hold back a commit made on another
    [ThreadStatic] private static int togetherDepth;
    [ThreadStatic] private static bool commitWanted;

    /// <summary>Writes made until the scope ends are committed together, once, at its end (when any
    /// of them asked for a commit): a change of several values (a purchase and what it buys, a race's
    /// result) is on disk whole or not at all. Scopes nest; the outermost one commits.</summary>
    public static IDisposable Together()
    {
        togetherDepth++;
        return new TogetherScope();
    }

    private sealed class TogetherScope : IDisposable
    {
        private bool ended;

        public void Dispose()
        {
            if (ended) return;
            ended = true;
            if (--togetherDepth > 0 || !commitWanted) return;
            commitWanted = false;
            CommitNow();
        }
    }

    private static bool CommitNow()
    {
        lock (Gate)
        {
            if (FilePath == null) return true;
            if (commitBlockedBecause != null)
            {
                if (CommitProblem == null) Log.Error($"Not saving to {FilePath}: {commitBlockedBecause}");
                CommitProblem = commitBlockedBecause;
                return false;
            }
            if (!dirty && CommitProblem == null && File.Exists(FilePath)) return true;
            try
            {
                AtomicFile.Write(FilePath, PrefsFile.Write(entries, unknown));
                dirty = false;
                if (CommitProblem != null) Log.Info($"Saving to {FilePath} works again");
                CommitProblem = null;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                var reason = SaveFailure.Describe(e, FilePath);
                // once per cause, not once per commit: a full disk would fill the log too
                if (reason != CommitProblem || e.Message != Store.LastCommitError) Log.Error($"Could not save {FilePath}: {e.Message}");
                Store.LastCommitError = e.Message;
                CommitProblem = reason;
                return false;
            }
        }
    }

    private static bool TryGet(string key, PrefKind kind, out PrefEntry e)
    {
        lock (Gate) return entries.TryGetValue(key, out e) && e.Kind == kind;
    }

    private static void Set(string key, PrefEntry e)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            if (entries.TryGetValue(key, out var old) && old.Equals(e)) return;
            entries[key] = e;
            dirty = true;
        }
    }

    private static void Load(string path)
    {
        byte[] bytes;
        try
        {
            var outcome = RegularFileReader.Read(path, MaxFileBytes, out bytes, out var refusal);
            if (outcome == RegularFileReader.Outcome.Missing) return;
            if (outcome == RegularFileReader.Outcome.Refused)
            {
                SetAside(path, refusal, move: true);
                return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            SetAside(path, e.Message, move: true);
            return;
        }

        var skipped = new List<string>();
        PrefsContent content;
        try { content = PrefsFile.Parse(bytes, skipped); }
        catch (FormatException e)
        {
            SetAside(path, e.Message, move: true);
            return;
        }
        entries = content.Entries;
        unknown = content.Unknown;
        if (content.Version > PrefsFile.Version)
            SetAside(path, $"written by a later version of the game (save version {content.Version}, this one writes {PrefsFile.Version})", move: false, label: "v" + content.Version);
        else if (skipped.Count > 0)
            SetAside(path, "read in part, entries of the wrong kind were skipped: " + string.Join(", ", skipped), move: false);
    }

    /// <summary>Keeps a file we cannot fully use under a timestamped name so no progress is lost for good:
    /// moved when nothing of it was read, copied when the game goes on with what it read.</summary>
    private static void SetAside(string path, string reason, bool move, string label = "broken")
    {
        var aside = AsideName(path, label);
        try
        {
            if (move)
            {
                File.Move(path, aside);
                Log.Warning($"Save file {path} could not be read ({reason}); moved it to {aside} and started on defaults");
            }
            else
            {
                File.Copy(path, aside);
                Log.Warning($"Save file {path}: {reason}; kept a copy as {aside}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (!move)
            {
                Log.Warning($"Save file {path}: {reason}; could not keep a copy ({e.Message})");
                return;
            }
            commitBlockedBecause = SaveFailure.Unreadable;
            Log.Error($"Save file {path} could not be read ({reason}) nor moved aside ({e.Message}); playing on defaults without saving");
        }
    }

    private static string AsideName(string path, string label)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var baseName = Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + "." + label + "-" + stamp);
        var candidate = baseName + ".json";
        for (int n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++) candidate = $"{baseName}-{n}.json";
        return candidate;
    }
}
