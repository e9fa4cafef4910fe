namespace NitroDrift.Engine;

/// <summary>Why a save could not be written, in the few words a player can act on.</summary>
public static class SaveFailure
{
    // errno values the runtime passes on as the exception's HResult on Linux
    private const int NoSpace = 28, ReadOnlyDisk = 30, QuotaExceeded = 122, IsFolder = 21, NotFolder = 20;

    public static string Describe(Exception e, string path)
    {
        if (Directory.Exists(path)) return "a folder is in the way of the save file";
        for (var folder = Path.GetDirectoryName(path); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
            if (File.Exists(folder)) return "a file is in the way of the save folder";
        if (e is UnauthorizedAccessException) return "no permission to write to the folder";
        return e.HResult switch
        {
            NoSpace or QuotaExceeded => "the disk is full",
            ReadOnlyDisk => "the disk is read-only",
            IsFolder => "a folder is in the way of the save file",
            NotFolder => "a file is in the way of the save folder",
            _ => e.Message.TrimEnd('.'),
        };
    }
}
