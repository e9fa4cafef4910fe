using NitroDrift.Engine;

namespace NitroDrift.Desktop;

/// <summary>
/// Opens the save store for a run that plays on a save folder: the game, and the soak and HUD
/// benchmark with --data-dir. One save folder serves one game at a time, so a folder another
/// running game holds is refused with one message and exit code 2, before any window opens.
/// </summary>
public static class SaveFolder
{
    public const int InUseExitCode = 2;

    /// <summary>Opens the store in <paramref name="dataDir"/> (the user's folder when null); null when the
    /// run may go on, or the exit code after saying who holds the folder (the store is then in memory).</summary>
    public static int? Open(string? dataDir)
    {
        PlatformPrefs.Initialize(dataDir);
        if (PlatformPrefs.InUseBy is not string holder) return null;
        Console.Error.WriteLine($"The save folder {PlatformPrefs.Folder} is in use by {holder}: one save folder serves one game at a time. " +
                                "Close that game first, or give this one a folder of its own with --data-dir DIR.");
        PlatformPrefs.InitializeInMemory();
        return InUseExitCode;
    }
}
