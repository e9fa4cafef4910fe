namespace NitroDrift.Replay;

/// <summary>
/// One recorded race. Steps count physics steps from the first step after the field was placed;
/// <see cref="Checks"/> holds one fingerprint of the whole field per step, taken before it, so a
/// playback that parts from the recording can say where; <see cref="Poses"/> sample the player's
/// car every <see cref="PoseInterval"/> steps from the release, for the ghost.
/// </summary>
public sealed record ReplayFile
{
    /// <summary>Steps between two ghost samples: ten a second.</summary>
    public const int PoseInterval = 5;

    public required ReplayHeader Header { get; init; }
    /// <summary>The step the countdown let the cars go at.</summary>
    public required int ReleaseStep { get; init; }
    /// <summary>The player's inputs, one entry where they change, in step order.</summary>
    public required IReadOnlyList<InputChange> Inputs { get; init; }
    public required IReadOnlyList<BoostPress> Boosts { get; init; }
    public required IReadOnlyList<ushort> Checks { get; init; }
    public required IReadOnlyList<GhostPose> Poses { get; init; }
    /// <summary>Steps (after the release) at which the player completed each lap.</summary>
    public required IReadOnlyList<int> LapSteps { get; init; }
    public required RaceFinish Finish { get; init; }
}
