using System.Diagnostics;
using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace NitroDrift.Engine;

/// <summary>
/// One save folder, one game: an advisory lock on a file in the folder, held for the life of
/// the process. Two games on one folder would each keep their own copy in memory and the last
/// to save would win; the second is refused instead. The kernel drops the lock when its process
/// ends, however it ends, so a lock left by a killed game never blocks the next start. The
/// holder writes its process id into the file so the refusal can name it.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "prefs.lock";

    private readonly SafeFileHandle? handle;
    private readonly FileStream? fallback;

    public string Folder { get; }

    private SaveFolderLock(string folder, SafeFileHandle? handle, FileStream? fallback)
    {
        Folder = folder;
        this.handle = handle;
        this.fallback = fallback;
    }

    /// <summary>Takes the folder's lock, creating the folder when needed. Null with <paramref name="holder"/>
    /// naming the running game when another process has it; null with <paramref name="problem"/> when the
    /// folder cannot hold a lock file at all (that game cannot save there either).</summary>
    public static SaveFolderLock? TryAcquire(string folder, out string? holder, out string? problem)
    {
        holder = problem = null;
        var path = Path.Combine(folder, FileName);
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
        return UnixFiles.Available ? AcquireUnix(folder, path, out holder, out problem) : AcquireFallback(folder, path, out holder, out problem);
    }

    private static SaveFolderLock? AcquireUnix(string folder, string path, out string? holder, out string? problem)
    {
        holder = problem = null;
        var h = UnixFiles.OpenOrCreate(path, out int errno);
        if (h == null)
        {
            problem = $"{path}: {UnixFiles.Describe(errno)}";
            return null;
        }
        if (!UnixFiles.TryLock(h, out errno))
        {
            if (UnixFiles.IsWouldBlock(errno)) holder = DescribeHolder(ReadPid(h));
            else problem = $"{path}: {UnixFiles.Describe(errno)}";
            h.Dispose();
            return null;
        }
        WritePid(h);
        return new SaveFolderLock(folder, h, null);
    }

    // .NET locks a file opened without sharing with the same advisory lock on Unix
    private static SaveFolderLock? AcquireFallback(string folder, string path, out string? holder, out string? problem)
    {
        holder = problem = null;
        try
        {
            var fs = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            WritePid(fs.SafeFileHandle);
            return new SaveFolderLock(folder, null, fs);
        }
        catch (IOException) when (File.Exists(path))
        {
            holder = DescribeHolder(null);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static void WritePid(SafeFileHandle h)
    {
        var text = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
        RandomAccess.SetLength(h, 0);
        RandomAccess.Write(h, text, 0);
    }

    private static int? ReadPid(SafeFileHandle h)
    {
        try
        {
            var buffer = new byte[32];
            int n = RandomAccess.Read(h, buffer, 0);
            return int.TryParse(Encoding.ASCII.GetString(buffer, 0, n).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int pid) ? pid : null;
        }
        catch (Exception e) when (e is IOException or NotSupportedException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>"process 4242 (NitroDrift.Desktop)", or what is known of it.</summary>
    private static string DescribeHolder(int? pid)
    {
        if (pid is not int id) return "another process";
        try
        {
            using var p = Process.GetProcessById(id);
            return $"process {id} ({p.ProcessName})";
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException) { return $"process {id}"; }
    }

    public void Dispose()
    {
        handle?.Dispose();
        fallback?.Dispose();
    }
}
