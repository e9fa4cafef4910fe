using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>A perspective view; the enabled camera with the highest depth draws the scene.</summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView { get; set; } = 60f;   // vertical, degrees
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public float Depth { get; set; }
    /// <summary>A flat background instead of the sky gradient (null draws the sky).</summary>
    public Color? ClearColor { get; set; }
    /// <summary>
    /// At most this many fresh 3D pictures a second (null: every frame). A slow view, such as a
    /// showroom's turntable, set to 30 costs half the drawing; the UI over it still draws every frame.
    /// </summary>
    public float? RedrawsPerSecond { get; set; }

    /// <summary>The camera the renderer draws from this frame.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            var cameras = World.Current.Cameras.Items;
            for (int i = 0; i < cameras.Count; i++)
                if (best == null || cameras[i].Depth > best.Depth) best = cameras[i];
            return best;
        }
    }

    protected override void OnEnabled() => World.Current.Cameras.Add(this);
    protected override void OnDisabled() => World.Current.Cameras.Remove(this);

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pos = Transform.Position;
            return Matrix4x4.CreateLookAt(pos, pos + Transform.Forward, Transform.Up);
        }
    }

    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * EulerMath.Deg2Rad, aspect, NearClip, FarClip);

    /// <summary>Pixel position (top-left origin) and depth of a world point; z &lt; 0 is behind.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float screenWidth, float screenHeight)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewMatrix * ProjectionMatrix(screenWidth / screenHeight));
        if (MathF.Abs(clip.W) < 1e-6f) return new Vector3(0, 0, -1);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        return new Vector3((ndc.X + 1) * 0.5f * screenWidth, (1 - ndc.Y) * 0.5f * screenHeight, clip.W);
    }
}
