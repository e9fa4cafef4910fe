namespace NitroDrift.Content.Tracks.Definition;

/// <summary>
/// How one kind of prop is strewn beside the circuit: so many per 100 m of road and side,
/// between two distances from the barrier, at a random scale in the range.
/// </summary>
public sealed record PropRule(PropKind Kind, float PerHundredMetres, float MinSetback, float MaxSetback,
    float MinScale = 1f, float MaxScale = 1f)
{
    /// <summary>Set for objects standing in a row (lamps): evenly spaced instead of scattered.</summary>
    public bool Row { get; init; }
}
