namespace NitroDrift.Replay;

/// <summary>
/// A replay file that cannot be played: damaged, not a replay, or from another version; the message
/// says which in a maintainer's words, <see cref="OtherVersion"/> tells a screen which of the two a
/// player is told.
/// </summary>
public sealed class ReplayRefusedException(string message, bool otherVersion = false) : Exception(message)
{
    /// <summary>Sound, but recorded by a version whose race would come out differently.</summary>
    public bool OtherVersion { get; } = otherVersion;
}
