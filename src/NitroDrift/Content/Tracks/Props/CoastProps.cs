/*
 * Builds seaside props as vertex-coloured geometry around a local origin at ground level, with y
 * up. PropLibrary.Build picks the method for a prop kind. Each method draws its sizes and colours
 * from rnd, then appends shapes to the lit batch through PropShapes or directly as triangles and
 * quads. Palm is the one that changes the batch's transform, and it has to put it back before
 * anything else is added. Results depend on the order of the rnd draws, so adding or moving one
 * changes everything drawn after it.
 */
using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;
using static NitroDrift.Content.Tracks.Props.PropPalette;

namespace NitroDrift.Content.Tracks.Props;

/// <summary>Seaside pieces: leaning palms, pastel beach huts, round bushes.</summary>
internal static class CoastProps
{
    /// <summary>
    /// Stacks trunk pieces from the ground up, then hangs the fronds on the point where the last
    /// piece ended.
    /// </summary>
    public static void Palm(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        var bark = Vary(rnd, Hex("#8D6E4A"), 0.08f);
        // The lean is the sideways offset of the crown as a fraction of the height: h = 9 and lean
        // = 0.2 put it 1.8 off centre.
        float h = Range(rnd, 7, 11), lean = Range(rnd, 0.08f, 0.22f);
        // three bends are enough for the lean; a hidden cap inside each joint would only cost faces
        int segments = 3;
        var bottom = Vector3.Zero;
        float radius = 0.38f;
        for (int i = 0; i < segments; i++)
        {
            float t = (i + 1f) / segments;
            // Squaring t makes the trunk curve, not just slant: with h = 9 and lean = 0.2 the
            // joints lie at x = 0.2, 0.8 and 1.8 for y = 3, 6 and 9.
            var top = new Vector3(lean * h * t * t, h * t, 0);
            var axis = top - bottom;
            // Each trunk piece is a short frustum tilted along the lean.
            var saved = lit.Transform;
            // The cross product gives the axis that turns straight up onto the piece's direction,
            // and its length is the sine of that angle. Asin is enough because the trunk always
            // rises, so the angle stays below 90 degrees. A near-zero axis cannot be normalised,
            // hence the identity case.
            var tilt = Vector3.Cross(Vector3.UnitY, Vector3.Normalize(axis));
            var rotation = tilt.LengthSquared() > 1e-8f
                ? Quaternion.CreateFromAxisAngle(Vector3.Normalize(tilt), MathF.Asin(Math.Clamp(tilt.Length(), 0, 1)))
                : Quaternion.Identity;
            // Row-vector order: tilt about the origin first, then move to the joint, then apply
            // the caller's placement.
            lit.Transform = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(bottom) * saved;
            PropShapes.Frustum(lit, Vector3.Zero, radius, radius * 0.86f, axis.Length(), 5, i % 2 == 0 ? bark : bark * 0.85f, capTop: false);
            lit.Transform = saved;
            bottom = top;
            // The same factor shapes the top of the piece above, so the next one starts exactly as
            // wide as this one ends; the two must change together.
            radius *= 0.86f;
        }
        var crown = bottom;
        var leaf = Vary(rnd, Pick(rnd, Hex("#2E8B3E"), Hex("#3FA34D"), Hex("#258038")), 0.08f);
        int fronds = 7;
        for (int k = 0; k < fronds; k++)
        {
            // Fronds are about 0.9 radians apart and move by at most 0.2 each way, so neighbours
            // never swap places.
            float a = MathF.Tau * k / fronds + Range(rnd, -0.2f, 0.2f);
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var side = new Vector3(-dir.Z, 0, dir.X) * 0.7f;
            float len = Range(rnd, 3.6f, 4.8f);
            // The middle rises 0.5 above the crown and the tip drops 1.2 to 2 below it, which
            // gives the arched droop.
            var midP = crown + dir * len * 0.5f + Vector3.UnitY * 0.5f;
            var tip = crown + dir * len - Vector3.UnitY * Range(rnd, 1.2f, 2f);
            // Both faces, so the fronds show from below as well.
            lit.AddTriangleFacing(crown, midP + side, midP - side, Vector3.UnitY, leaf);
            lit.AddTriangleFacing(crown, midP - side, midP + side, -Vector3.UnitY, leaf * 0.8f);
            lit.AddTriangleFacing(midP + side, tip, midP - side, Vector3.UnitY, leaf);
            lit.AddTriangleFacing(midP - side, tip, midP + side, -Vector3.UnitY, leaf * 0.8f);
        }
        // The last trunk piece has no top cap; this clump sits at the open end, where the fronds
        // meet.
        PropShapes.Rock(lit, crown - Vector3.UnitY * 0.3f, new Vector3(0.5f, 0.45f, 0.5f), rnd, Hex("#6B4F2A"));
    }

    /// <summary>A two-storey beach house (about five car heights tall) with a balcony facing the road.</summary>
    public static void BeachHut(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        var wall = Pick(rnd, Hex("#F7C8D0"), Hex("#A8E6CF"), Hex("#FFF3B0"), Hex("#A0D2EB"), Hex("#FFFFFF"));
        float w = Range(rnd, 6.5f, 8.5f), d = Range(rnd, 6, 7.5f), h = 5.6f;
        PropShapes.Box(lit, new Vector3(0, h / 2, 0), new Vector3(w, h, d), wall);
        var roof = Pick(rnd, Hex("#E76F51"), Hex("#264653"), Hex("#2A9D8F"));
        // The ridge overhangs each end wall by 0.3. The eaves reach 0.5 past the front and back
        // walls and 0.1 below their top, so no gap shows under the roof.
        var ridgeL = new Vector3(-w / 2 - 0.3f, h + 2f, 0);
        var ridgeR = new Vector3(w / 2 + 0.3f, h + 2f, 0);
        var eF = d / 2 + 0.5f;
        lit.AddQuadFacing(new Vector3(-w / 2 - 0.3f, h - 0.1f, eF), new Vector3(w / 2 + 0.3f, h - 0.1f, eF), ridgeR, ridgeL, new Vector3(0, 1, 1), roof);
        lit.AddQuadFacing(new Vector3(w / 2 + 0.3f, h - 0.1f, -eF), new Vector3(-w / 2 - 0.3f, h - 0.1f, -eF), ridgeL, ridgeR, new Vector3(0, 1, -1), roof);
        // The end walls' triangles stop at h + 1.9, just under the ridge at h + 2, so they do not
        // poke through the roof.
        lit.AddTriangleFacing(new Vector3(-w / 2, h, d / 2), new Vector3(-w / 2, h, -d / 2), new Vector3(-w / 2, h + 1.9f, 0), -Vector3.UnitX, wall);
        lit.AddTriangleFacing(new Vector3(w / 2, h, d / 2), new Vector3(w / 2, h, -d / 2), new Vector3(w / 2, h + 1.9f, 0), Vector3.UnitX, wall);
        var glass = Hex("#3C6E8F");
        var trim = roof * 0.8f;
        // Panels are 0.06 thick, so a centre 0.03 outside the wall rests their backs on it and
        // keeps their faces clear of it, without flicker.
        float front = d / 2 + 0.03f;
        PropShapes.Box(lit, new Vector3(-w * 0.22f, 1.1f, front), new Vector3(1.1f, 2.1f, 0.06f), trim);
        PropShapes.Box(lit, new Vector3(w * 0.22f, 1.5f, front), new Vector3(1.5f, 1.1f, 0.06f), glass);
        for (int k = -1; k <= 1; k += 2)
            PropShapes.Box(lit, new Vector3(k * w * 0.22f, 4.1f, front), new Vector3(1.4f, 1.2f, 0.06f), glass);
        // the balcony along the upper floor
        PropShapes.Box(lit, new Vector3(0, 2.95f, d / 2 + 0.6f), new Vector3(w * 0.8f, 0.16f, 1.2f), Hex("#E9D7A8"));
        // The railing's outer face is at d / 2 + 1.2, flush with the edge of the balcony floor.
        PropShapes.Box(lit, new Vector3(0, 3.5f, d / 2 + 1.17f), new Vector3(w * 0.8f, 0.5f, 0.06f), Hex("#FFFFFF"));
    }

    public static void Bush(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        // Centre height and all three sizes scale with r, so every bush keeps its proportions.
        float r = Range(rnd, 1f, 2f);
        PropShapes.Rock(lit, new Vector3(0, r * 0.5f, 0), new Vector3(r, r * 0.75f, r), rnd,
            Vary(rnd, Pick(rnd, Hex("#4CAF50"), Hex("#66BB6A"), Hex("#2E7D32")), 0.1f));
    }
}
