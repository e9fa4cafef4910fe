using System.Numerics;
using Raylib_cs;

namespace NitroDrift.Engine.Raylib;

/// <summary>
/// Draws triangle fans and bands through rlgl, optionally textured. Everything goes out as
/// quads (a triangle repeats its last corner): rlgl's batch only keeps the texture of a draw
/// when the draw mode does not change, and its own textured calls use quads.
/// </summary>
internal static class PolygonPainter
{
    /// <summary>Fans out from <paramref name="centre"/> over the outline's edges (closed, or open for a radial fill).</summary>
    public static void Fan(Vector2 centre, Vector2 centreUv, IReadOnlyList<Vector2> rim, IReadOnlyList<Vector2> rimUv, bool closed,
        Raylib_cs.Color color, uint texture)
    {
        int edges = closed ? rim.Count : rim.Count - 1;
        if (edges < 1) return;
        Rlgl.CheckRenderBatchLimit(edges * 4);
        // rlgl keeps the previous draw's texture for id 0, so plain shapes name the white one.
        Rlgl.SetTexture(texture != 0 ? texture : Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < edges; i++)
        {
            int j = (i + 1) % rim.Count;
            Vertex(centre, centreUv);
            Vertex(rim[i], rimUv[i]);
            Vertex(rim[j], rimUv[j]);
            Vertex(rim[j], rimUv[j]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A closed band between two outlines with the same number of points (image outlines).</summary>
    public static void Band(IReadOnlyList<Vector2> outer, IReadOnlyList<Vector2> inner, Raylib_cs.Color color)
    {
        int n = Math.Min(outer.Count, inner.Count);
        if (n < 2) return;
        Rlgl.CheckRenderBatchLimit(n * 4);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Rlgl.TexCoord2f(0, 0);
            Rlgl.Vertex2f(outer[i].X, outer[i].Y); Rlgl.Vertex2f(outer[j].X, outer[j].Y);
            Rlgl.Vertex2f(inner[j].X, inner[j].Y); Rlgl.Vertex2f(inner[i].X, inner[i].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
