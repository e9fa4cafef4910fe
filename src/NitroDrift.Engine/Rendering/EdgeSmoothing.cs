namespace NitroDrift.Engine;

/// <summary>How a detail level smooths the edges of the 3D image.</summary>
public enum EdgeSmoothing
{
    Off,
    /// <summary>The edge filter's cheaper preset: it blends only the two samples nearest along an edge,
    /// seven reads a pixel instead of nine, which takes about a third off the filter's cost.</summary>
    Lite,
    Full,
}
