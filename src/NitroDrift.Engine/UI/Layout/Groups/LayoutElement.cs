namespace NitroDrift.Engine;

/// <summary>
/// What a child asks of the layout group it sits in: a preferred size on either axis (negative:
/// not set, the child's own content or rectangle decides), a share of the space left over, or
/// to be left out and placed by hand.
/// </summary>
public sealed class LayoutElement : Component
{
    public float PreferredWidth { get; set; } = -1f;
    public float PreferredHeight { get; set; } = -1f;
    /// <summary>Weights for the space a group has beyond its children's preferred sizes; 0 takes none.</summary>
    public float FlexibleWidth { get; set; }
    public float FlexibleHeight { get; set; }
    public bool IgnoreLayout { get; set; }
}
