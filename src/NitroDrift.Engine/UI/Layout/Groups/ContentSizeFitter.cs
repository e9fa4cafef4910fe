namespace NitroDrift.Engine;

public enum FitMode { Unconstrained, PreferredSize }

/// <summary>
/// Sizes its rectangle to what its content asks for: a layout group's children, or a text's
/// lines (wrapped at the rectangle's width). The rectangle grows away from its pivot, so a
/// scrolling list's content pinned at its top grows downwards.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; } = FitMode.Unconstrained;
    public FitMode VerticalFit { get; set; } = FitMode.PreferredSize;
}
