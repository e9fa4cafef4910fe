using NitroDrift.Race;

namespace NitroDrift.Replay;

/// <summary>
/// What a race was before its first step: the program that drove it, the track, the player's
/// car as it was then, and the field. Playing a replay builds the same race from this alone,
/// whatever the career holds now.
/// </summary>
public sealed record ReplayHeader
{
    public required string ProgramVersion { get; init; }
    public required ReplayPurpose Purpose { get; init; }
    /// <summary>The career map raced; for practice, the unlocked map whose circuit was driven.</summary>
    public required int MapId { get; init; }
    public required int SceneId { get; init; }
    public required int Layout { get; init; }
    /// <summary>The player's car with its levels and paint.</summary>
    public required DrivenCar Car { get; init; }
    public required int Seed { get; init; }
    /// <summary>Nitro canisters the player had at the start: a button press spends one to refill the tank.</summary>
    public required int Canisters { get; init; }
    /// <summary>The opponents in grid order.</summary>
    public required IReadOnlyList<FieldSlot> Field { get; init; }
}
