namespace NitroDrift.Replay;

/// <summary>How a played replay compares with its recording.</summary>
public enum ReplayVerdict
{
    /// <summary>Still playing.</summary>
    Playing,
    /// <summary>Every step's fingerprint and every car's place at the finish are the recorded ones.</summary>
    Matches,
    /// <summary>The cars parted from the recording (<see cref="RacePlayback.PartedAt"/> says where).</summary>
    Differs,
}
