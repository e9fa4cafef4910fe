using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Engine;

namespace NitroDrift.Content.Garage;

/// <summary>The stage geometry: floor, turntable, curved backdrop and its light panels.</summary>
public static class GarageMeshes
{
    public static Mesh Floor()
    {
        var b = new MeshBuilder();
        float h = GarageLook.FloorSize / 2;
        b.AddQuadFacing(new Vector3(-h, 0, -h), new Vector3(h, 0, -h), new Vector3(h, 0, h), new Vector3(-h, 0, h), Vector3.UnitY, GarageLook.Floor);
        // a faint tile grid so the floor reads as a surface, not a void
        for (float x = -h + 3; x < h; x += 3)
        {
            b.AddQuadFacing(new Vector3(x - 0.02f, 0.002f, -h), new Vector3(x + 0.02f, 0.002f, -h), new Vector3(x + 0.02f, 0.002f, h), new Vector3(x - 0.02f, 0.002f, h), Vector3.UnitY, GarageLook.FloorLine);
            b.AddQuadFacing(new Vector3(-h, 0.002f, x - 0.02f), new Vector3(h, 0.002f, x - 0.02f), new Vector3(h, 0.002f, x + 0.02f), new Vector3(-h, 0.002f, x + 0.02f), Vector3.UnitY, GarageLook.FloorLine);
        }
        return b.ToMesh("Garage floor");
    }

    /// <summary>The disc: striped top so its turning shows, dark side, a lit rim.</summary>
    public static Mesh Turntable()
    {
        var b = new MeshBuilder();
        int n = GarageLook.TurntableSegments;
        float r = GarageLook.TurntableRadius, top = GarageLook.TurntableHeight;
        for (int i = 0; i < n; i++)
        {
            var p0 = Rim(i, n, r); var p1 = Rim(i + 1, n, r);
            var color = (i / 4) % 2 == 0 ? GarageLook.TurntableTop : GarageLook.TurntableStripe;
            b.AddTriangleFacing(new Vector3(0, top, 0), p0 * 0.92f + new Vector3(0, top, 0), p1 * 0.92f + new Vector3(0, top, 0), Vector3.UnitY, color);
            b.AddQuadFacing(p0 * 0.92f + new Vector3(0, top, 0), p1 * 0.92f + new Vector3(0, top, 0), p1 + new Vector3(0, top, 0), p0 + new Vector3(0, top, 0), Vector3.UnitY, GarageLook.TurntableSide);
            var outward = (p0 + p1) * 0.5f;
            b.AddQuadFacing(p0, p1, p1 + new Vector3(0, top, 0), p0 + new Vector3(0, top, 0), outward, GarageLook.TurntableSide);
        }
        return b.ToMesh("Garage turntable");
    }

    /// <summary>Glowing rings round the disc and on the floor (drawn unlit).</summary>
    public static Mesh Rings()
    {
        var b = new MeshBuilder();
        Ring(b, GarageLook.TurntableRadius * 0.93f, GarageLook.TurntableRadius * 0.955f, GarageLook.TurntableHeight + 0.003f, GarageLook.Accent);
        Ring(b, GarageLook.TurntableRadius + 0.25f, GarageLook.TurntableRadius + 0.32f, 0.004f, GarageLook.Glow);
        Ring(b, GarageLook.TurntableRadius + 0.9f, GarageLook.TurntableRadius + 0.93f, 0.004f, GarageLook.Glow * 0.6f);
        return b.ToMesh("Garage rings");
    }

    /// <summary>A curved wall behind the stage, dark at the floor and lighter at the top.</summary>
    public static Mesh Backdrop()
    {
        var b = new MeshBuilder();
        const int n = 40;
        float r = GarageLook.BackdropRadius, h = GarageLook.BackdropHeight;
        // the arc faces the camera, which looks from +Z towards the stage
        for (int i = 0; i < n; i++)
        {
            var p0 = Arc(i, n, r); var p1 = Arc(i + 1, n, r);
            var inward = -(p0 + p1);
            b.AddTriangleFacing(p0, p1, p1 + new Vector3(0, h, 0), inward, GarageLook.BackdropLow, GarageLook.BackdropLow, GarageLook.BackdropHigh);
            b.AddTriangleFacing(p0, p1 + new Vector3(0, h, 0), p0 + new Vector3(0, h, 0), inward, GarageLook.BackdropLow, GarageLook.BackdropHigh, GarageLook.BackdropHigh);
        }
        return b.ToMesh("Garage backdrop");
    }

    /// <summary>Tall light panels on the backdrop and a row of ceiling strips (drawn unlit).</summary>
    public static Mesh LightPanels()
    {
        var b = new MeshBuilder();
        const int n = 40;
        float r = GarageLook.BackdropRadius - 0.05f;
        for (int i = 3; i < n - 2; i += 3)
        {
            var p0 = Arc(i, n, r); var p1 = Arc(i + 1, n, r);
            var mid = (p0 + p1) * 0.5f;
            var along = Vector3.Normalize(p1 - p0) * 0.18f;
            b.AddQuadFacing(mid - along + new Vector3(0, 1.4f, 0), mid + along + new Vector3(0, 1.4f, 0), mid + along + new Vector3(0, 5.2f, 0), mid - along + new Vector3(0, 5.2f, 0), -mid, GarageLook.LightPanel);
        }
        for (int k = -1; k <= 1; k++)
        {
            float z = k * 2.2f;
            b.AddQuadFacing(new Vector3(-3f, 7.5f, z - 0.15f), new Vector3(3f, 7.5f, z - 0.15f), new Vector3(3f, 7.5f, z + 0.15f), new Vector3(-3f, 7.5f, z + 0.15f), -Vector3.UnitY, GarageLook.LightPanel);
        }
        return b.ToMesh("Garage light panels");
    }

    private static void Ring(MeshBuilder b, float inner, float outer, float y, Color color)
    {
        int n = GarageLook.TurntableSegments;
        for (int i = 0; i < n; i++)
        {
            var p0 = Rim(i, n, 1); var p1 = Rim(i + 1, n, 1);
            b.AddQuadFacing(p0 * inner + new Vector3(0, y, 0), p1 * inner + new Vector3(0, y, 0), p1 * outer + new Vector3(0, y, 0), p0 * outer + new Vector3(0, y, 0), Vector3.UnitY, color);
        }
    }

    private static Vector3 Rim(int i, int n, float r)
    {
        float a = MathF.Tau * i / n;
        return new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
    }

    // from the far left through straight behind the stage to the far right
    private static Vector3 Arc(int i, int n, float r)
    {
        float a = MathF.PI * (0.8f + 1.4f * i / n);
        return new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
    }
}
