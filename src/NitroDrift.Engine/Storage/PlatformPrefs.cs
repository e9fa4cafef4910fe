namespace NitroDrift.Engine;

/// <summary>
/// The saved key-value store: ints, floats and strings under string keys, kept in one JSON
/// file in the user's data folder. Writes stay in memory until <see cref="Commit"/>, which
/// replaces the file atomically, so a kill at any moment leaves the old or the new state.
/// Until <see cref="Initialize"/> runs the store lives in memory only.
/// </summary>
public static class PlatformPrefs
{
    public const string FileName = "prefs.json";

    private static readonly object Gate = new();
    private static Dictionary<string, PrefEntry> entries = new(StringComparer.Ordinal);
    private static bool dirty;
    // set when a save file exists that we could neither read nor move aside: never overwrite it
    private static bool commitBlocked;

    /// <summary>The save file in use, or null while the store is in memory only.</summary>
    public static string? FilePath { get; private set; }

    /// <summary>Opens the store in <paramref name="dataDir"/>, or in the user's data folder when null.
    /// A file that cannot be used is moved aside and the store starts empty; this never throws.</summary>
    public static void Initialize(string? dataDir = null)
    {
        lock (Gate)
        {
            entries = new Dictionary<string, PrefEntry>(StringComparer.Ordinal);
            dirty = false;
            commitBlocked = false;
            FilePath = Path.Combine(dataDir ?? DefaultFolder(), FileName);
            Load(FilePath);
        }
    }

    /// <summary>An empty store with no file behind it (tests, tools).</summary>
    public static void InitializeInMemory()
    {
        lock (Gate)
        {
            entries = new Dictionary<string, PrefEntry>(StringComparer.Ordinal);
            dirty = false;
            commitBlocked = false;
            FilePath = null;
        }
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
    /// written; the entries stay in memory either way.</summary>
    public static bool Commit()
    {
        lock (Gate)
        {
            if (FilePath == null) return true;
            if (commitBlocked)
            {
                Log.Error($"Not saving to {FilePath}: the existing save file could not be read or moved aside");
                return false;
            }
            if (!dirty && File.Exists(FilePath)) return true;
            try
            {
                AtomicFile.Write(FilePath, PrefsFile.Write(entries));
                dirty = false;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Log.Error($"Could not save {FilePath}: {e.Message}");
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
            if (!File.Exists(path)) return;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            SetAside(path, e.Message, move: true);
            return;
        }

        var skipped = new List<string>();
        try { entries = PrefsFile.Parse(bytes, skipped); }
        catch (FormatException e)
        {
            SetAside(path, e.Message, move: true);
            return;
        }
        if (skipped.Count > 0)
            SetAside(path, "entries of the wrong kind were skipped: " + string.Join(", ", skipped), move: false);
    }

    /// <summary>Keeps a file we cannot fully use under a timestamped name so no progress is lost for good.</summary>
    private static void SetAside(string path, string reason, bool move)
    {
        var aside = AsideName(path);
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
                Log.Warning($"Save file {path} was read in part ({reason}); kept a copy as {aside}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (!move)
            {
                Log.Warning($"Save file {path} was read in part ({reason}); could not keep a copy ({e.Message})");
                return;
            }
            commitBlocked = true;
            Log.Error($"Save file {path} could not be read ({reason}) nor moved aside ({e.Message}); playing on defaults without saving");
        }
    }

    private static string AsideName(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var baseName = Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + ".broken-" + stamp);
        var candidate = baseName + ".json";
        for (int n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++) candidate = $"{baseName}-{n}.json";
        return candidate;
    }
}
