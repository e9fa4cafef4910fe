namespace NitroDrift.Engine;

/// <summary>Draws a mesh at its object's transform with one material.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }
    public bool CastShadow { get; set; }
    /// <summary>Set on every car body: the renderer draws a soft shadow blob under it.</summary>
    public bool ShadowBlob { get; set; }
}
