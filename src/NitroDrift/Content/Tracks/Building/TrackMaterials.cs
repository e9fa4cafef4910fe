using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>The few materials a circuit is drawn with; colour comes from the vertices.</summary>
public sealed class TrackMaterials
{
    public Material Road { get; } = new("Road", Color.White) { Glossiness = 0.3f };
    public Material Wall { get; } = new("Barrier", Color.White) { Glossiness = 0.15f };
    public Material Ground { get; } = new("Ground", Color.White) { Glossiness = 0.02f };
    public Material Props { get; } = new("Scenery", Color.White) { Glossiness = 0.1f };
    public Material Glow { get; } = new("Glow", Color.White) { Unlit = true };
    public Material Water { get; } = new("Water", Color.White) { Glossiness = 0.85f };
    /// <summary>Surf and wave crests over the sea, see-through at their edges.</summary>
    public Material Foam { get; } = new("Foam", Color.White) { Unlit = true, Transparent = true };
    public Material Decal { get; } = new("Markings", Color.White) { Glossiness = 0.2f };
}
