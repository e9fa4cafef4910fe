namespace NitroDrift.Engine;

/// <summary>Draws a mesh at its object's transform with one material.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }
    public bool CastShadow { get; set; }
    /// <summary>Set on every car body: the renderer draws a soft shadow blob under it.</summary>
    public bool ShadowBlob { get; set; }
    /// <summary>Not drawn when the nearest point of its bounds is farther than this from the camera (small detail).</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;
    /// <summary>Coarser meshes drawn instead of <see cref="Mesh"/> far away, nearest first (see <see cref="FarDetail"/>).</summary>
    public DetailLevel[] FarLevels { get; set; } = Array.Empty<DetailLevel>();

    /// <summary>The mesh to draw when the nearest point of the bounds is <paramref name="distance"/> metres away.</summary>
    public Mesh? MeshAt(float distance)
    {
        var mesh = Mesh;
        foreach (var level in FarLevels)
        {
            if (distance < level.From) break;
            mesh = level.Mesh;
        }
        return mesh;
    }

    /// <summary>Every renderer that is enabled on an active object of a live scene.</summary>
    public static IReadOnlyList<MeshRenderer> Active => World.Current.MeshRenderers.Items;

    protected override void OnEnabled() => World.Current.MeshRenderers.Add(this);
    protected override void OnDisabled() => World.Current.MeshRenderers.Remove(this);
}
