namespace NitroDrift.Content.Tracks.Definition;

/// <summary>
/// One way of racing the circuit: the start line and the finish as fractions of the lap (each
/// lands on the nearest rank waypoint), which way round, and the lap counter every car starts with.
/// </summary>
public sealed record LayoutDesign(float StartAt, float FinishAt, bool IsForward, int LapOutStart);
