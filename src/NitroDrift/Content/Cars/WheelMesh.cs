using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Engine;

namespace NitroDrift.Content.Cars;

/// <summary>A wheel centred on the origin, rolling about X: tyre with rounded shoulders, recessed spoked rim on the +X face.</summary>
public static class WheelMesh
{
    private const int Segments = 12;

    public static void AddTo(MeshBuilder b, float radius, float width, Color rim, int spokes)
    {
        float hw = width * 0.5f;
        float shoulder = MathF.Min(0.035f, radius * 0.12f);
        var tyre = new Surface(b, CarPalette.Tyre);
        new ProfileExtrusion
        {
            Outline = Shapes.Circle(radius, Segments), HalfWidth = hw, Bevel = shoulder,
            LeftSide = new Surface(b, CarPalette.Sidewall), Band = (_, _) => tyre,
        }.Build();

        // outer sidewall from the shoulder down to the rim lip
        float rimR = radius * 0.7f;
        float tyreInner = radius - shoulder * 1.05f;
        float recess = 0.03f;
        for (int i = 0; i < Segments; i++)
        {
            var (c0, s0) = Dir(i); var (c1, s1) = Dir(i + 1);
            b.AddQuadFacing(P(hw, tyreInner, c0, s0), P(hw, tyreInner, c1, s1), P(hw, rimR, c1, s1), P(hw, rimR, c0, s0), Vector3.UnitX, CarPalette.Sidewall);
            // the lip: a short band stepping into the recess, then the dark dish
            var lipOut = new Vector3(0, s0 + s1, -(c0 + c1));
            b.AddQuadFacing(P(hw, rimR, c0, s0), P(hw, rimR, c1, s1), P(hw - recess, rimR, c1, s1), P(hw - recess, rimR, c0, s0), -lipOut, rim * 0.8f);
            b.AddQuadFacing(P(hw - recess, rimR, c0, s0), P(hw - recess, rimR, c1, s1), P(hw - recess, rimR * 0.86f, c1, s1), P(hw - recess, rimR * 0.86f, c0, s0), Vector3.UnitX, rim);
            b.AddTriangleFacing(new Vector3(hw - recess, 0, 0), P(hw - recess, rimR * 0.86f, c0, s0), P(hw - recess, rimR * 0.86f, c1, s1), Vector3.UnitX, CarPalette.RimShadow);
        }

        // spokes and hub stand slightly proud of the dish so they read at a distance
        float face = hw - recess + 0.012f;
        for (int k = 0; k < spokes; k++)
        {
            float a = MathF.Tau * k / spokes;
            var dir = new Vector3(0, MathF.Cos(a), MathF.Sin(a));
            var side = new Vector3(0, -MathF.Sin(a), MathF.Cos(a));
            float wHub = rimR * (spokes > 6 ? 0.09f : 0.16f), wRim = rimR * (spokes > 6 ? 0.12f : 0.22f);
            var p0 = new Vector3(face, 0, 0) + dir * rimR * 0.2f;
            var p1 = new Vector3(face, 0, 0) + dir * rimR * 0.9f;
            b.AddQuadFacing(p0 - side * wHub, p0 + side * wHub, p1 + side * wRim, p1 - side * wRim, Vector3.UnitX, rim);
        }
        var hub = Shapes.Circle(rimR * 0.26f, 8);
        for (int i = 0; i < hub.Length; i++)
        {
            var h0 = hub[i]; var h1 = hub[(i + 1) % hub.Length];
            b.AddTriangleFacing(new Vector3(face + 0.004f, 0, 0), new Vector3(face + 0.004f, h0.Y, -h0.X), new Vector3(face + 0.004f, h1.Y, -h1.X), Vector3.UnitX, rim * 0.9f);
        }
    }

    /// <summary>
    /// A wheel whose rim faces +X (right side) or -X (left side), drawn <paramref name="outward"/>
    /// metres out from its mount so the tyre stands proud of the bodywork.
    /// </summary>
    public static Mesh Build(string name, float radius, float width, Color rim, int spokes, bool rimFacesLeft, float outward = 0f)
    {
        var b = new MeshBuilder();
        b.Transform = Matrix4x4.CreateTranslation(outward, 0, 0);
        if (rimFacesLeft) b.Transform *= Matrix4x4.CreateScale(-1, 1, 1);
        AddTo(b, radius, width, rim, spokes);
        return b.ToMesh(name);
    }

    private static (float C, float S) Dir(int i)
    {
        float a = MathF.PI / 2 + MathF.Tau * (i + 0.5f) / Segments;
        return (MathF.Cos(a), MathF.Sin(a));
    }

    // (cos, sin) is a direction in (forward, up); forward maps to -Z
    private static Vector3 P(float x, float r, float c, float s) => new(x, s * r, -c * r);
}
