namespace NitroDrift.Engine;

/// <summary>
/// One step of picture detail. <paramref name="RenderScale"/> is the share of the window's width and
/// height the 3D image is drawn at before it is stretched onto the window (the UI always draws at the
/// window's own size); <paramref name="Smoothing"/> is how the edge filter runs over it;
/// <paramref name="FarDetail"/> scales the distances at which meshes switch to their coarser far
/// versions and small things stop being drawn (1 = as the content asks).
/// <paramref name="RelativeCost"/> is the frame's drawing cost against the first level, measured, so
/// the automatic choice can tell which level a measured frame would fit.
/// </summary>
public readonly record struct QualityLevel(string Name, float RenderScale, EdgeSmoothing Smoothing, float FarDetail, double RelativeCost)
{
    public override string ToString() =>
        $"{Name} (render scale {RenderScale:0.00}, edge smoothing {Smoothing.ToString().ToLowerInvariant()}, far detail {FarDetail:0.00})";
}
