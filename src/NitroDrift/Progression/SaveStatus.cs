using NitroDrift.Engine;

namespace NitroDrift.Progression;

/// <summary>
/// Whether the player's progress reaches the disk: the reason the last commit failed and the
/// folder it failed in, for the screens to tell the player. A later commit that works clears it.
/// </summary>
public class SaveStatus
{
    /// <summary>Why progress cannot be saved now ("the disk is full"), or null while saving works.</summary>
    public virtual string? Problem => PlatformPrefs.CommitProblem;

    /// <summary>The save folder, or null while the store is in memory only.</summary>
    public virtual string? Folder => PlatformPrefs.Folder;
}
