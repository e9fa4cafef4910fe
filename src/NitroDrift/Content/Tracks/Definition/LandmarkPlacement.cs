namespace NitroDrift.Content.Tracks.Definition;

/// <summary>Where a circuit's landmark stands: beside the lap at a fraction of it, on one side (+1 right), so far beyond the barrier.</summary>
public sealed record LandmarkPlacement(PropKind Kind, float AtLap, int Side, float Setback);
