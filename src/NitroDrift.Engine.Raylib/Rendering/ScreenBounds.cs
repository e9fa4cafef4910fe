using System.Numerics;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>Where a mesh can put pixels in a picture: the pixels its vertices project into.</summary>
public static class ScreenBounds
{
    // a rasterised triangle covers pixels whose centres it holds; one more pixel each side absorbs rounding
    private const int Slack = 1;
    // a point this close to the eye plane (or behind it) projects without bound: the mesh may cover anything
    private const float NearestW = 1e-4f;
    // meshes with more vertices are bounded by their box's corners instead (looser, but eight points)
    public const int MostVertices = 4096;

    /// <param name="viewProjection">Row-vector view times projection, as the engine builds them.</param>
    /// <returns>The pixel rectangle in GL's frame (bottom-left origin), clipped to the picture; the whole
    /// picture when a point lies at or behind the eye. A triangle lies inside the outline of its corners,
    /// so the vertices bound every pixel the mesh draws.</returns>
    public static PixelRect Of(Mesh mesh, in Matrix4x4 world, in Matrix4x4 viewProjection, int width, int height)
    {
        var m = world * viewProjection;
        var bounds = new Bounds();
        if (mesh.Vertices.Length <= MostVertices)
        {
            foreach (var v in mesh.Vertices)
                if (!bounds.Add(v, m, width, height)) return PixelRect.Whole(width, height);
        }
        else
        {
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                    (i & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y, (i & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                if (!bounds.Add(corner, m, width, height)) return PixelRect.Whole(width, height);
            }
        }
        return bounds.Rect(width, height);
    }

    private struct Bounds
    {
        private float minX, minY, maxX, maxY;
        private bool any;

        public bool Add(Vector3 point, in Matrix4x4 m, int width, int height)
        {
            var clip = Vector4.Transform(new Vector4(point, 1), m);
            if (clip.W < NearestW) return false;
            float x = (clip.X / clip.W + 1) * 0.5f * width, y = (clip.Y / clip.W + 1) * 0.5f * height;
            if (!any) (minX, maxX, minY, maxY, any) = (x, x, y, y, true);
            else
            {
                minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x);
                minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
            }
            return true;
        }

        public readonly PixelRect Rect(int width, int height)
        {
            if (!any) return PixelRect.Empty;
            // far outside the picture the float-to-int step could overflow: clamp before it
            static int Pixel(float v, int size) => (int)Math.Clamp(v, -2f, size + 2f);
            return new PixelRect(Pixel(MathF.Floor(minX), width) - Slack, Pixel(MathF.Floor(minY), height) - Slack,
                Pixel(MathF.Ceiling(maxX), width) + Slack, Pixel(MathF.Ceiling(maxY), height) + Slack).ClippedTo(width, height);
        }
    }
}
