namespace NitroDrift.Content.Cars;

/// <summary>What sits on the tail of a car (painted with the spoiler material).</summary>
public enum SpoilerKind
{
    None,
    /// <summary>A small duck-tail lip on the boot lid.</summary>
    Lip,
    /// <summary>A lip on the top edge of a hatchback's rear window.</summary>
    Roof,
    /// <summary>A wing on two short struts.</summary>
    Wing,
    /// <summary>A tall racing wing with end plates.</summary>
    HighWing,
}
