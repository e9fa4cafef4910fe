using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Engine;

namespace NitroDrift.Content.Garage;

/// <summary>The stage geometry: floor, turntable with its smoked glass, curved backdrop and its lights.</summary>
public static class GarageMeshes
{
    private static readonly float[] FloorRings = { 0f, 0.6f, 1.6f, 3.2f, 6f, 10f, 16f, 26f };

    /// <summary>
    /// The floor round the turntable: a pool of light under the stage fading to dark at the edges,
    /// with an open well under the disc where its reflection shows.
    /// </summary>
    public static Mesh Floor()
    {
        var b = new MeshBuilder();
        int n = GarageLook.TurntableSegments;
        float r0 = GarageLook.TurntableRadius;
        for (int k = 0; k + 1 < FloorRings.Length; k++)
        {
            float ra = r0 + FloorRings[k], rb = r0 + FloorRings[k + 1];
            var ca = FloorShade(FloorRings[k]); var cb = FloorShade(FloorRings[k + 1]);
            for (int i = 0; i < n; i++)
            {
                var u0 = Rim(i, n, 1); var u1 = Rim(i + 1, n, 1);
                // faint spokes every few segments so the floor reads as a surface, not a void
                var line = i % 6 == 0 ? 1.12f : 1f;
                b.AddTriangleFacing(u0 * ra, u1 * ra, u1 * rb, Vector3.UnitY, ca * line, ca * line, cb * line);
                b.AddTriangleFacing(u0 * ra, u1 * rb, u0 * rb, Vector3.UnitY, ca * line, cb * line, cb * line);
            }
        }
        return b.ToMesh("Garage floor");
    }

    private static Color FloorShade(float fromDisc)
    {
        float t = Math.Clamp(fromDisc / 16f, 0f, 1f);
        return Color.Lerp(GarageLook.FloorLit, GarageLook.Floor, MathF.Sqrt(t)) * (1f - 0.35f * Math.Clamp((fromDisc - 16f) / 10f, 0f, 1f));
    }

    /// <summary>The disc's body: lit rim with tick marks and its dark side.</summary>
    public static Mesh Turntable()
    {
        var b = new MeshBuilder();
        int n = GarageLook.TurntableSegments;
        float r = GarageLook.TurntableRadius, top = GarageLook.TurntableHeight, inner = r * GlassRadius;
        var up = new Vector3(0, top, 0);
        for (int i = 0; i < n; i++)
        {
            var p0 = Rim(i, n, r); var p1 = Rim(i + 1, n, r);
            var q0 = Rim(i, n, inner); var q1 = Rim(i + 1, n, inner);
            // tick marks on the rim turn with the disc, so its turning shows
            var rim = i % 4 == 0 ? GarageLook.TurntableStripe : GarageLook.TurntableTop;
            b.AddQuadFacing(q0 + up, q1 + up, p1 + up, p0 + up, Vector3.UnitY, rim);
            var outward = (p0 + p1) * 0.5f;
            b.AddQuadFacing(p0, p1, p1 + up, p0 + up, outward, GarageLook.TurntableSide);
        }
        return b.ToMesh("Garage turntable");
    }

    /// <summary>The well under the disc's glass, where the car's reflection hangs. Round and plain, so it
    /// stands still while the disc turns: a still view then redraws only the disc, not the well's depth.</summary>
    public static Mesh TurntableWell()
    {
        var b = new MeshBuilder();
        int n = GarageLook.TurntableSegments;
        float inner = GarageLook.TurntableRadius * GlassRadius, top = GarageLook.TurntableHeight, well = -GarageLook.WellDepth;
        var up = new Vector3(0, top, 0);
        var down = new Vector3(0, well, 0);
        for (int i = 0; i < n; i++)
        {
            var q0 = Rim(i, n, inner); var q1 = Rim(i + 1, n, inner);
            var outward = (q0 + q1) * 0.5f;
            b.AddTriangleFacing(q0 + down, q1 + down, q1 + up, -outward, GarageLook.WellDark, GarageLook.WellDark, GarageLook.TurntableSide);
            b.AddTriangleFacing(q0 + down, q1 + up, q0 + up, -outward, GarageLook.WellDark, GarageLook.TurntableSide, GarageLook.TurntableSide);
            b.AddTriangleFacing(down, q0 + down, q1 + down, Vector3.UnitY, GarageLook.WellDark);
        }
        return b.ToMesh("Garage turntable well");
    }

    public const float GlassRadius = 0.92f;

    /// <summary>The disc's smoked glass top, drawn see-through over the reflection; a darker hub at the centre.</summary>
    public static Mesh TurntableGlass()
    {
        var b = new MeshBuilder();
        int n = GarageLook.TurntableSegments;
        float r = GarageLook.TurntableRadius * GlassRadius, top = GarageLook.TurntableHeight;
        var up = new Vector3(0, top, 0);
        for (int i = 0; i < n; i++)
        {
            var p0 = Rim(i, n, r) + up; var p1 = Rim(i + 1, n, r) + up;
            var m0 = Rim(i, n, r * 0.55f) + up; var m1 = Rim(i + 1, n, r * 0.55f) + up;
            var glass = ((i / 4) % 2 == 0 ? GarageLook.GlassA : GarageLook.GlassB).WithAlpha(GarageLook.GlassOpacity);
            var centre = GarageLook.GlassB.WithAlpha(GarageLook.GlassOpacity + 0.08f);
            b.AddTriangleFacing(up, m0, m1, Vector3.UnitY, centre);
            b.AddQuadFacing(m0, m1, p1, p0, Vector3.UnitY, glass);
        }
        return b.ToMesh("Garage turntable glass");
    }

    /// <summary>A soft dark ellipse a little larger than the footprint of the given bounds, on y = 0.</summary>
    public static Mesh ContactShadow(Vector3 min, Vector3 max)
    {
        var b = new MeshBuilder();
        const int n = 24;
        var half = new Vector2((max.X - min.X) * 0.5f, (max.Z - min.Z) * 0.5f);
        var mid = new Vector3((min.X + max.X) * 0.5f, 0, (min.Z + max.Z) * 0.5f);
        var core = Color.Black.WithAlpha(0.8f);
        var soft = Color.Black.WithAlpha(0.45f);
        var clear = Color.Black.WithAlpha(0f);
        for (int i = 0; i < n; i++)
        {
            Vector3 E(int k, float s) { var u = Rim(k, n, 1); return mid + new Vector3(u.X * half.X * s, 0, u.Z * half.Y * s); }
            b.AddTriangleFacing(mid, E(i, 0.75f), E(i + 1, 0.75f), Vector3.UnitY, core);
            b.AddTriangleFacing(E(i, 0.75f), E(i + 1, 0.75f), E(i + 1, 1.05f), Vector3.UnitY, core, core, soft);
            b.AddTriangleFacing(E(i, 0.75f), E(i + 1, 1.05f), E(i, 1.05f), Vector3.UnitY, core, soft, soft);
            b.AddTriangleFacing(E(i, 1.05f), E(i + 1, 1.05f), E(i + 1, 1.45f), Vector3.UnitY, soft, soft, clear);
            b.AddTriangleFacing(E(i, 1.05f), E(i + 1, 1.45f), E(i, 1.45f), Vector3.UnitY, soft, clear, clear);
        }
        return b.ToMesh("Garage car shadow");
    }

    /// <summary>Glowing rings round the disc and on the floor (drawn unlit).</summary>
    public static Mesh Rings()
    {
        var b = new MeshBuilder();
        float r = GarageLook.TurntableRadius;
        Ring(b, r * GlassRadius, r * (GlassRadius + 0.02f), GarageLook.TurntableHeight + 0.003f, GarageLook.Accent);
        Ring(b, r + 0.25f, r + 0.32f, 0.004f, GarageLook.Glow);
        Ring(b, r + 0.9f, r + 0.93f, 0.004f, GarageLook.Glow * 0.6f);
        return b.ToMesh("Garage rings");
    }

    /// <summary>A curved wall behind the stage in the game's night palette: dark at the floor, violet blue above.</summary>
    public static Mesh Backdrop()
    {
        var b = new MeshBuilder();
        const int n = 40;
        float r = GarageLook.BackdropRadius, h = GarageLook.BackdropHeight, band = GarageLook.BandHeight;
        // the arc faces the camera, which looks from +Z towards the stage
        for (int i = 0; i < n; i++)
        {
            var p0 = Arc(i, n, r); var p1 = Arc(i + 1, n, r);
            var inward = -(p0 + p1);
            Wall(b, p0, p1, 0, band, inward, GarageLook.BackdropLow, GarageLook.BackdropMid);
            Wall(b, p0, p1, band, h, inward, GarageLook.BackdropMid, GarageLook.BackdropHigh);
        }
        return b.ToMesh("Garage backdrop");
    }

    private static void Wall(MeshBuilder b, Vector3 p0, Vector3 p1, float y0, float y1, Vector3 inward, Color low, Color high)
    {
        var a = new Vector3(0, y0, 0); var c = new Vector3(0, y1, 0);
        b.AddTriangleFacing(p0 + a, p1 + a, p1 + c, inward, low, low, high);
        b.AddTriangleFacing(p0 + a, p1 + c, p0 + c, inward, low, high, high);
    }

    /// <summary>
    /// Tall light panels, an orange neon band at waist height and cyan strips along the top of the
    /// backdrop, and a row of ceiling strips (drawn unlit).
    /// </summary>
    public static Mesh LightPanels()
    {
        var b = new MeshBuilder();
        const int n = 40;
        float r = GarageLook.BackdropRadius - 0.05f;
        for (int i = 3; i < n - 2; i += 3)
        {
            var p0 = Arc(i, n, r); var p1 = Arc(i + 1, n, r);
            var mid = (p0 + p1) * 0.5f;
            var along = Vector3.Normalize(p1 - p0) * 0.14f;
            var colour = i % 2 == 0 ? GarageLook.LightPanel : GarageLook.Glow * 0.85f;
            b.AddQuadFacing(mid - along + new Vector3(0, 2.2f, 0), mid + along + new Vector3(0, 2.2f, 0), mid + along + new Vector3(0, 6.4f, 0), mid - along + new Vector3(0, 6.4f, 0), -mid, colour);
        }
        for (int i = 0; i < n; i++)
        {
            var p0 = Arc(i, n, r); var p1 = Arc(i + 1, n, r);
            var inward = -(p0 + p1);
            float y = GarageLook.BandHeight;
            b.AddQuadFacing(p0 + new Vector3(0, y - 0.05f, 0), p1 + new Vector3(0, y - 0.05f, 0), p1 + new Vector3(0, y + 0.05f, 0), p0 + new Vector3(0, y + 0.05f, 0), inward, GarageLook.Accent);
            b.AddQuadFacing(p0 + new Vector3(0, 7.2f, 0), p1 + new Vector3(0, 7.2f, 0), p1 + new Vector3(0, 7.26f, 0), p0 + new Vector3(0, 7.26f, 0), inward, GarageLook.Glow * 0.7f);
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
