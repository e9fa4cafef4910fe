namespace NitroDrift.Engine;

/// <summary>How a detail level smooths the edges of the 3D image.</summary>
public enum EdgeSmoothing
{
    Off,
    /// <summary>The edge filter's cheaper preset: it looks for edges across one diagonal only, which
    /// finds the stair steps of nearly level and nearly upright edges for three reads a pixel instead of five.</summary>
    Lite,
    Full,
}
