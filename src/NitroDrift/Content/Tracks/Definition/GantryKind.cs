namespace NitroDrift.Content.Tracks.Definition;

/// <summary>The build of the gantry over a circuit's start and finish lines.</summary>
public enum GantryKind
{
    /// <summary>A steel truss on two pillars, a neon strip under it.</summary>
    Truss,
    /// <summary>Heavy timber posts and a plank beam with lanterns hanging from it.</summary>
    Timber,
    /// <summary>A white arch from barrier to barrier with flags along it.</summary>
    Arch,
    /// <summary>Two timber towers with snow-capped roofs and the banner slung between them.</summary>
    Towers,
}
