namespace NitroDrift.Content.Tracks.Checking;

/// <summary>How one AI car fared on one layout.</summary>
public sealed record CarRun(string Name, bool Finished, float Seconds, float LongestStop, bool LeftRoad, bool FellThrough, float Airborne);
