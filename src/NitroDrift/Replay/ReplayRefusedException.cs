namespace NitroDrift.Replay;

/// <summary>A replay file that cannot be played: damaged, not a replay, or from another version; the message says which.</summary>
public sealed class ReplayRefusedException(string message) : Exception(message);
