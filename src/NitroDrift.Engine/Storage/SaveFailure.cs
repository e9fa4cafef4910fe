namespace NitroDrift.Engine;

/// <summary>Why a save could not be written, in the few words a player can act on: always one of
/// these fixed reasons, which the screens show in the player's language; the system's own words go
/// to the log.</summary>
public static class SaveFailure
{
    public const string DiskFull = "the disk is full";
    public const string ReadOnlyDisk = "the disk is read-only";
    public const string NoPermission = "no permission to write to the folder";
    public const string FolderInTheWay = "a folder is in the way of the save file";
    public const string FileInTheWay = "a file is in the way of the save folder";
    public const string InUse = "another running game holds the save folder";
    public const string Unreadable = "the save file there can be neither read nor set aside";
    /// <summary>Any other failure the system reports.</summary>
    public const string Other = "the system refused to write the save file";

    // errno values the runtime passes on as the exception's HResult on Linux
    private const int NoSpace = 28, ReadOnlyFileSystem = 30, QuotaExceeded = 122, IsFolder = 21, NotFolder = 20;

    public static string Describe(Exception e, string path)
    {
        if (Directory.Exists(path)) return FolderInTheWay;
        for (var folder = Path.GetDirectoryName(path); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
            if (File.Exists(folder)) return FileInTheWay;
        if (e is UnauthorizedAccessException) return NoPermission;
        return e.HResult switch
        {
            NoSpace or QuotaExceeded => DiskFull,
            ReadOnlyFileSystem => ReadOnlyDisk,
            IsFolder => FolderInTheWay,
            NotFolder => FileInTheWay,
            _ => Other,
        };
    }
}
