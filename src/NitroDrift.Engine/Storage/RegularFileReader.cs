using Microsoft.Win32.SafeHandles;

namespace NitroDrift.Engine;

/// <summary>
/// Reads a file only when it is a plain file of sensible size. A save that is a link, a device
/// (/dev/zero never ends), a pipe (its open waits for a writer for ever) or huge is refused
/// before it costs memory or time: it is opened without waiting (and, for the save, without
/// following links), and at most <c>maxBytes</c> + 1 bytes are ever read.
/// </summary>
public static class RegularFileReader
{
    private const int NoEntry = 2, NotFolder = 20, IsLink = 40;

    public enum Outcome { Read, Missing, Refused }

    /// <summary>The file's bytes; <see cref="Outcome.Refused"/> with the reason when it is not a plain file under the cap.
    /// I/O failures of a plain file throw as usual.</summary>
    public static Outcome Read(string path, int maxBytes, out byte[] bytes, out string reason, bool followLinks = false)
    {
        bytes = Array.Empty<byte>();
        reason = "";
        if (Directory.Exists(path))
        {
            reason = "it is a folder";
            return Outcome.Refused;
        }
        if (UnixFiles.Available)
        {
            using var h = UnixFiles.OpenForReading(path, followLinks, out int errno);
            if (h == null)
            {
                // a file where the folder should be holds no save either; the commit says what is in the way
                if (errno is NoEntry or NotFolder) return Outcome.Missing;
                if (errno == IsLink) { reason = "it is a link"; return Outcome.Refused; }
                throw new IOException($"{path}: {UnixFiles.Describe(errno)}");
            }
            return ReadCapped(h, maxBytes, out bytes, out reason);
        }
        var info = new FileInfo(path);
        if (info.LinkTarget != null && !followLinks) { reason = "it is a link"; return Outcome.Refused; }
        if (!info.Exists) return Outcome.Missing;
        using var fh = File.OpenHandle(path);
        return ReadCapped(fh, maxBytes, out bytes, out reason);
    }

    private static Outcome ReadCapped(SafeFileHandle h, int maxBytes, out byte[] bytes, out string reason)
    {
        bytes = Array.Empty<byte>();
        reason = "";
        using var stream = new FileStream(h, FileAccess.Read, bufferSize: 0);
        if (!stream.CanSeek)
        {
            reason = "it is not a regular file (a pipe or a socket)";
            return Outcome.Refused;
        }
        long size = stream.Length;
        if (size > maxBytes)
        {
            reason = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"it is {size:N0} bytes, more than allowed ({maxBytes:N0})");
            return Outcome.Refused;
        }
        // one byte more than the size claims: a device that keeps giving is not a file
        var buffer = new byte[(int)size + 1];
        int total = 0;
        while (total < buffer.Length)
        {
            int n = stream.Read(buffer, total, buffer.Length - total);
            if (n == 0) break;
            total += n;
        }
        if (total > size)
        {
            reason = "it is not a regular file (a device)";
            return Outcome.Refused;
        }
        bytes = buffer[..total];
        return Outcome.Read;
    }
}
