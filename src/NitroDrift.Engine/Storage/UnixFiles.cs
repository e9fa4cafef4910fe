using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace NitroDrift.Engine;

/// <summary>
/// The few libc calls the saved store needs that .NET does not offer: opening a name without
/// following a link and without blocking on a pipe, and an advisory lock that the kernel drops
/// when the process dies, however it dies. Null where the platform's flag values are not known
/// here; callers then fall back to plain .NET calls.
/// </summary>
internal static class UnixFiles
{
    private const int ReadOnly = 0, ReadWrite = 2, Create = 0x40, NonBlock = 0x800, CloseOnExec = 0x80000;
    private const int LockExclusive = 2, LockNoWait = 4;
    private const int WouldBlock = 11;

    // the one flag whose value differs between the 64-bit Linux ABIs we run on
    private static readonly int? NoFollow = !OperatingSystem.IsLinux() ? null : RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => 0x20000,
        Architecture.Arm64 => 0x8000,
        _ => null,
    };

    public static bool Available => NoFollow != null;

    /// <summary>Opens an existing name for reading without waiting on a pipe; a link fails unless <paramref name="followLinks"/>.</summary>
    public static SafeFileHandle? OpenForReading(string path, bool followLinks, out int errno) =>
        Open(path, ReadOnly | NonBlock, 0, out errno, followLinks);

    /// <summary>Opens or creates a plain file for reading and writing, never through a link.</summary>
    public static SafeFileHandle? OpenOrCreate(string path, out int errno) =>
        Open(path, ReadWrite | Create, 0b110_100_100, out errno);

    /// <summary>Takes the exclusive advisory lock without waiting: false when another open file holds it.</summary>
    public static bool TryLock(SafeFileHandle handle, out int errno)
    {
        errno = 0;
        if (flock(handle.DangerousGetHandle().ToInt32(), LockExclusive | LockNoWait) == 0) return true;
        errno = Marshal.GetLastPInvokeError();
        return false;
    }

    public static bool IsWouldBlock(int errno) => errno == WouldBlock;

    public static string Describe(int errno) => Marshal.GetPInvokeErrorMessage(errno);

    private static SafeFileHandle? Open(string path, int flags, int mode, out int errno, bool followLinks = false)
    {
        errno = 0;
        if (NoFollow is not int noFollow) return null;
        int fd = open(path, flags | (followLinks ? 0 : noFollow) | CloseOnExec, mode);
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        errno = Marshal.GetLastPInvokeError();
        return null;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);
}
