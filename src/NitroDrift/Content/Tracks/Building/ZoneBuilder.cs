/*
 * Makes one posed root object per zone placement and a chevron mesh beneath it, with positions
 * taken from the track path. Build returns the roots in the order of the placements, and Size
 * gives the matching box for a trigger volume.
 */
using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>
/// Tutorial zones: an object named after its lesson spanning the road (its trigger volume and
/// lesson component go on it) and chevrons painted on the road through it.
/// </summary>
public static class ZoneBuilder
{
    /// <summary>
    /// Roots sit at half this height above the road, so a box of Size centred on one reaches from
    /// the road surface up to 4 m.
    /// </summary>
    public const float Height = 4f;
    private static readonly Color BrakePaint = Color.FromHex("#FF3D3D");
    private static readonly Color DriftPaint = Color.FromHex("#00C2FF");

    public static List<SceneObject> Build(TrackPath path, IEnumerable<ZonePlacement> zones, Transform parent, Material paint)
    {
        var list = new List<SceneObject>();
        foreach (var z in zones)
        {
            float s0 = z.At * path.Length;
            var mid = path.FrameAt(s0 + z.Length / 2);
            var root = SceneParts.Pose(z.Name, parent, mid.At(0, Height / 2), mid.Rotation);
            root.Tag = z.Name;
            var chevrons = new MeshBuilder();
            // Any name other than Brake gets the drift colour.
            var colour = z.Name == ZonePlacement.Brake ? BrakePaint : DriftPaint;
            // Chevrons start 2 m in and repeat every 6 m: a 20 m zone gets them at 2, 8 and 14. A
            // zone of 4 m or less gets none.
            for (float d = 2; d < z.Length - 2; d += 6)
                Chevron(chevrons, path, s0 + d, colour);
            var mesh = SceneParts.MeshObject("Chevrons", root.Transform, chevrons.ToMesh($"{z.Name}Chevrons"), paint);
            // The chevron vertices are already in world coordinates, so the object is put back at
            // the world origin; otherwise the root's pose would shift them a second time.
            mesh.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            list.Add(root);
        }
        return list;
    }

    /// <summary>The box of road a zone covers, in the zone object's own axes.</summary>
    public static Vector3 Size(TrackPath path, ZonePlacement zone) =>
        new(RoadProfile.WallOffset(path.HalfWidth) * 2, Height, zone.Length);

    private static void Chevron(MeshBuilder b, TrackPath path, float s, Color c)
    {
        // The lift keeps the paint from flickering against the road surface, and the rise sets the
        // tip 2.2 m further along the lap than the arm ends.
        const float lift = 0.035f, arm = 4.5f, thick = 1.2f, rise = 2.2f;
        foreach (int side in new[] { -1, 1 })
        {
            var tip0 = path.FrameAt(s + rise); var tip1 = path.FrameAt(s + rise + thick);
            var end0 = path.FrameAt(s); var end1 = path.FrameAt(s + thick);
            var a = end0.At(side * arm, lift); var bb = tip0.At(0, lift); var cc = tip1.At(0, lift); var d = end1.At(side * arm, lift);
            b.AddQuadFacing(a, bb, cc, d, end0.Up, c);
        }
    }
}
