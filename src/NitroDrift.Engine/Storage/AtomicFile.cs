using System.Globalization;

namespace NitroDrift.Engine;

/// <summary>
/// Replaces a file so that a kill at any moment leaves either the old or the new content: the
/// bytes go to a temporary file beside it, are flushed to disk, then renamed over it. The save,
/// the house-ad cache and its pictures are all written this way; anything else that must survive
/// a kill can call it too.
/// Every write gets a temporary name of its own (process id and a random part), created only if
/// nothing of that name exists, so two writers never share one and a link planted under that
/// name is never followed. The rename replaces the name itself, never what a link points at.
/// </summary>
public static partial class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>Throws <see cref="IOException"/> and friends on failure; the old file is then untouched.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var (temp, stream) = CreateTemp(path);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Deletes temporary files of <paramref name="path"/> that a killed writer left behind.
    /// Only for a folder no other process writes to (the save folder while its lock is held).</summary>
    public static void RemoveLeftovers(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder)) return;
        var name = Path.GetFileName(path);
        RemoveLeftoversIn(folder, target => target == name);
    }

    /// <summary>Deletes the temporary files in <paramref name="folder"/> that a killed writer left behind
    /// for the files whose names <paramref name="isTarget"/> accepts; only for a folder no other process
    /// writes to. Only this writer's own names go ("NAME.PID-XXXXXXXX.tmp"), never this process's own
    /// (a write may be under way) and never a folder; a link is removed, not followed.</summary>
    public static void RemoveLeftoversIn(string folder, Func<string, bool> isTarget)
    {
        if (!Directory.Exists(folder)) return;
        try
        {
            foreach (var leftover in Directory.EnumerateFileSystemEntries(folder, "*" + TempSuffix))
            {
                if (!IsLeftover(Path.GetFileName(leftover), out var target, out int pid) || !isTarget(target) || pid == Environment.ProcessId) continue;
                if (!Directory.Exists(leftover) || new FileInfo(leftover).LinkTarget != null) TryDelete(leftover);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Whether <paramref name="name"/> is a temporary name of <see cref="Write"/>: the target's name,
    /// the writer's process id and eight hex digits.</summary>
    public static bool IsLeftover(string name, out string target, out int pid)
    {
        var m = TempName().Match(name);
        target = m.Success ? m.Groups["target"].Value : "";
        pid = m.Success && int.TryParse(m.Groups["pid"].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int p) ? p : 0;
        return m.Success && pid > 0;
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"^(?<target>.+)\.(?<pid>[0-9]{1,10})-[0-9a-f]{8}\.tmp$")]
    private static partial System.Text.RegularExpressions.Regex TempName();

    private static (string Path, FileStream Stream) CreateTemp(string path)
    {
        for (int attempt = 0; ; attempt++)
        {
            var temp = string.Create(CultureInfo.InvariantCulture, $"{path}.{Environment.ProcessId}-{Random.Shared.Next():x8}{TempSuffix}");
            try
            {
                // CreateNew is O_CREAT | O_EXCL: it fails on any existing name, a link included, and never follows one
                return (temp, new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None));
            }
            catch (IOException) when (attempt < 8 && Exists(temp)) { }
        }
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
