namespace NitroDrift.Content.Tracks.Building;

/// <summary>The road's cross-section: the widths of the strips between the two barriers.</summary>
public static class RoadProfile
{
    public const float EdgeLine = 0.35f;
    public const float Dash = 0.25f;
    public const float Kerb = 1.1f;
    public const float Shoulder = 1.6f;
    public const float WallThickness = 0.6f;
    public const float KerbRise = 0.06f;
    /// <summary>Bends tighter than this radius get red-and-white kerbs.</summary>
    public const float KerbRadius = 140f;
    /// <summary>Barriers are taller around jumps so a car in the air stays inside.</summary>
    public const float JumpWallExtra = 1.8f;

    /// <summary>Distance from the centre line to the face of each barrier.</summary>
    public static float WallOffset(float halfWidth) => halfWidth + Kerb + Shoulder;
}
