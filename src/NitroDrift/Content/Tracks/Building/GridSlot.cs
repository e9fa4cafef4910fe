namespace NitroDrift.Content.Tracks.Building;

/// <summary>A starting place: metres behind the start line (in the race direction) and metres right of the centre.</summary>
public readonly record struct GridSlot(float Back, float Lateral);
