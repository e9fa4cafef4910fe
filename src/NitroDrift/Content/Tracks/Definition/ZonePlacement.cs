namespace NitroDrift.Content.Tracks.Definition;

/// <summary>A lesson zone across the road from a fraction of the lap, <see cref="Length"/> metres long.</summary>
public sealed record ZonePlacement(string Name, float At, float Length)
{
    public const string Brake = "TriggerBrake";
    public const string Drift = "TriggerDrift";
}
