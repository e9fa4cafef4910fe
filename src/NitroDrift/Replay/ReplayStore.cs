using System.Globalization;
using NitroDrift.Engine;

namespace NitroDrift.Replay;

/// <summary>
/// Where replays are kept: <c>replays/</c> in the data folder, the last race and the best-time
/// race of every map ("map-12-last.ndr", "map-12-best.ndr"), the last tutorial, and the best lap
/// of every practice layout ("practice-2-1-best.ndr"). Names come from the race's own map and
/// layout numbers, never from a file's contents; files are replaced the crash-safe way the save
/// is, so a kill leaves the old replay or the new one. Without a data folder nothing is kept.
/// </summary>
public sealed class ReplayStore
{
    public const string FolderName = "replays";
    public const string Extension = ".ndr";

    public ReplayStore(string? dataFolder) =>
        Folder = dataFolder == null ? null : Path.Combine(dataFolder, FolderName);

    /// <summary>The replays folder, or null when replays are not kept (a save held in memory).</summary>
    public string? Folder { get; }

    /// <summary>Deletes the temporary files a killed game left among the replays, before this run writes
    /// any. Only in the save folder this game holds (no other game writes there), and only of replay names.</summary>
    public void RemoveLeftovers()
    {
        if (Folder == null || PlatformPrefs.InUseBy != null || PlatformPrefs.Folder is not { } held
            || Path.GetFullPath(Path.GetDirectoryName(Folder)!) != Path.GetFullPath(held)) return;
        AtomicFile.RemoveLeftoversIn(Folder, IsReplayName);
    }

    // every name this store writes: lower-case letters, digits and dashes, then the extension
    private static bool IsReplayName(string name) =>
        name.Length > Extension.Length && name.EndsWith(Extension, StringComparison.Ordinal)
        && name[..^Extension.Length].All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-');

    public string? LastPath(ReplayHeader h) => h.Purpose switch
    {
        ReplayPurpose.Career => PathOf($"map-{Number(h.MapId)}-last"),
        ReplayPurpose.Tutorial => PathOf("tutorial-last"),
        _ => null,
    };

    public string? BestPath(ReplayHeader h) => h.Purpose switch
    {
        ReplayPurpose.Career => BestOfMap(h.MapId),
        ReplayPurpose.Practice => BestOfPractice(h.SceneId, h.Layout),
        _ => null,
    };

    public string? BestOfMap(int mapId) => PathOf($"map-{Number(mapId)}-best");

    public string? BestOfPractice(int scene, int layout) => PathOf($"practice-{Number(scene)}-{Number(layout)}-best");

    /// <summary>
    /// Keeps the race as the last of its kind and, when it ran to the race's end and beats the best
    /// kept (or none can be played), as the best: see <see cref="RaceFinish.Beats"/>. The paths written; a failed write
    /// is logged and leaves the old file.
    /// </summary>
    public IReadOnlyList<string> Keep(ReplayFile file)
    {
        var written = new List<string>();
        if (Folder == null) return written;
        byte[]? bytes = null;
        byte[] Bytes() => bytes ??= ReplayWriter.Write(file);
        if (LastPath(file.Header) is string last && TryWrite(last, Bytes())) written.Add(last);
        if (file.Finish.Kind != FinishKind.Left && BestPath(file.Header) is string best && Beats(file, best) && TryWrite(best, Bytes())) written.Add(best);
        return written;
    }

    /// <summary>The replay at <paramref name="path"/> when this program can play it; null when there is none or it is refused (logged).</summary>
    public ReplayFile? Load(string? path)
    {
        if (path == null || !File.Exists(path)) return null;
        try
        {
            var file = ReplayReader.Read(path);
            if (file.Header.ProgramVersion == ProgramVersion.Current) return file;
            Log.Info($"{path} was recorded by another version of the game ({file.Header.ProgramVersion}); it is not shown");
        }
        catch (ReplayRefusedException e) { Log.Warning($"replay not used: {e.Message}"); }
        return null;
    }

    private bool Beats(ReplayFile file, string bestPath) =>
        Load(bestPath) is not { } best || file.Finish.Beats(best.Finish);

    private static bool TryWrite(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"replay not saved to {path}: {e.Message}");
            return false;
        }
    }

    private string? PathOf(string name) => Folder == null ? null : Path.Combine(Folder, name + Extension);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
