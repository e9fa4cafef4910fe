namespace NitroDrift.Content.Tracks.Definition;

/// <summary>A nitro canister on the road, as a fraction of the lap and metres right of the centre.</summary>
public sealed record PickupPlacement(float At, float Lateral, string Tag)
{
    /// <summary>A little nitro.</summary>
    public const string Small = "NOS1";
    /// <summary>Twice as much.</summary>
    public const string Large = "NOS2";
}
