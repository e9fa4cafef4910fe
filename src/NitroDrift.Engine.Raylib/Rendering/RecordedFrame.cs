using System.Numerics;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>What the 3D pass drew in one frame: the view and every mesh it sent, in order, so a
/// benchmark can draw exactly the same again without the engine around it.</summary>
public sealed class RecordedFrame
{
    public required Matrix4x4 View { get; init; }
    public required float FieldOfView { get; init; }
    public required float NearClip { get; init; }
    public required float FarClip { get; init; }
    public required Vector3 Eye { get; init; }
    public required Vector3 Forward { get; init; }
    public required Vector3 TowardsLight { get; init; }
    public required Vector3 LightColor { get; init; }
    /// <summary>How the 3D image reached the window: its render scale, through FXAA or not, and the boost's blur when it showed.</summary>
    public (EdgeSmoothing Smoothing, PostEffects.RadialBlurEffect.Settings? Blur, float Scale) Post { get; set; } = (EdgeSmoothing.Off, null, 1f);
    /// <summary>The sky the frame drew behind its meshes, if it drew one.</summary>
    public SkyDrawer.SkyView? Sky { get; set; }
    /// <summary>Opaque draws first (the first <see cref="OpaqueCount"/>), then the transparent ones.</summary>
    public List<(GpuMesh Mesh, Matrix4x4 World, Material Material)> Draws { get; } = new();
    public int OpaqueCount { get; set; }
}
