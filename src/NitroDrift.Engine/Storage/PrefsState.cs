using System.Text.Json;

namespace NitroDrift.Engine;

/// <summary>What one world's saved store holds, read through <see cref="PlatformPrefs"/>.</summary>
internal sealed class PrefsState
{
    public Dictionary<string, PrefEntry> Entries = new(StringComparer.Ordinal);
    /// <summary>Members of a later version's file, written back as they were.</summary>
    public IReadOnlyList<KeyValuePair<string, JsonElement>> Unknown = Array.Empty<KeyValuePair<string, JsonElement>>();
    public bool Dirty;
    public string? CommitBlockedBecause;
    public string? FilePath;
    public string? InUseBy;
    public string? CommitProblem;
    /// <summary>The system's words for the last failed commit, so a new one is logged once.</summary>
    public string? LastCommitError;
}
