using NitroDrift.Engine;

namespace NitroDrift.Content.Meshes;

/// <summary>Where a face goes and in which colour: lets one shape feed several meshes (paint, glass, trim).</summary>
public readonly record struct Surface(MeshBuilder Builder, Color Color)
{
    /// <summary>Faces routed here are left out (hidden sides such as the underside of a cabin).</summary>
    public static readonly Surface None = new(null!, Color.Clear);

    public bool IsNone => Builder == null;
}
