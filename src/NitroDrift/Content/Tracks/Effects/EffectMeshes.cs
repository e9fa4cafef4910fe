using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Effects;

/// <summary>Meshes of the race-side effects: flame jets and nitro canisters.</summary>
public static class EffectMeshes
{
    public static readonly Color NitroCyan = Color.FromHex("#00E5FF");
    public static readonly Color NitroViolet = Color.FromHex("#7C4DFF");

    /// <summary>A flame jet standing on its origin, about 3 m tall: hot core inside a wider outer flame.</summary>
    public static Mesh FlameJet()
    {
        var b = new MeshBuilder();
        PropShapes.Frustum(b, Vector3.Zero, 0.5f, 0.35f, 0.4f, 6, Color.FromHex("#3A3A3A"));
        PropShapes.Frustum(b, new Vector3(0, 0.4f, 0), 0.42f, 0f, 2.8f, 7, Color.FromHex("#FF5A1F"));
        PropShapes.Frustum(b, new Vector3(0, 0.4f, 0), 0.26f, 0f, 1.9f, 7, Color.FromHex("#FFD54A"), phase: 0.4f);
        return b.ToMesh("FlameJet");
    }

    /// <summary>A nitro bottle: a bright body, dark caps and a glowing band; large ones come as a pair.</summary>
    public static Mesh Canister(bool large)
    {
        var b = new MeshBuilder();
        var body = large ? NitroViolet : NitroCyan;
        float[] offsets = large ? new[] { -0.32f, 0.32f } : new[] { 0f };
        foreach (var x in offsets)
        {
            var o = new Vector3(x, 0, 0);
            PropShapes.Frustum(b, o + new Vector3(0, -0.55f, 0), 0.28f, 0.28f, 0.12f, 10, Color.FromHex("#263238"));
            PropShapes.Frustum(b, o + new Vector3(0, -0.43f, 0), 0.28f, 0.28f, 0.78f, 10, body);
            PropShapes.Frustum(b, o + new Vector3(0, 0.35f, 0), 0.28f, 0.12f, 0.18f, 10, body);
            PropShapes.Frustum(b, o + new Vector3(0, 0.53f, 0), 0.1f, 0.1f, 0.16f, 8, Color.FromHex("#CFD8DC"));
            PropShapes.Frustum(b, o + new Vector3(0, -0.05f, 0), 0.3f, 0.3f, 0.14f, 10, Color.White);
        }
        return b.ToMesh(large ? "CanisterLarge" : "CanisterSmall");
    }

    /// <summary>A soft glowing ring that lies under a pick-up so it shows from afar.</summary>
    public static Mesh Halo(Color colour)
    {
        var b = new MeshBuilder();
        const int sides = 16;
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            b.AddQuadFacing(d0 * 0.9f, d1 * 0.9f, d1 * 1.25f, d0 * 1.25f, Vector3.UnitY, colour);
        }
        return b.ToMesh("Halo");
    }
}
