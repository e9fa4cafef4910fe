namespace NitroDrift.Engine;

/// <summary>What a screen's layout gets wrong, as <see cref="LayoutCheck"/> finds it.</summary>
public enum LayoutFaultKind
{
    /// <summary>Two texts draw over each other.</summary>
    TextsOverlap,
    /// <summary>A text lies on a control it is not part of.</summary>
    TextOnControl,
    /// <summary>A text or a control reaches past the edge of the screen.</summary>
    OffScreen,
    /// <summary>A text or a control is drawn under another panel.</summary>
    Covered,
    /// <summary>A text is drawn smaller than a player can read.</summary>
    TooSmall,
    /// <summary>A text's letters reach out of its own box (a word longer than the box, more lines than fit).</summary>
    Overflows,
}

/// <summary>One fault: its kind, the element it is about, the other one involved (if any) and a readable line.</summary>
public sealed record LayoutFault(LayoutFaultKind Kind, string First, string? Second, string Detail)
{
    public override string ToString() => Detail;
}
