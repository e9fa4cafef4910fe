/*
 * Turns a worked-out LayoutPlan into scene objects under one root and hands their transforms to
 * the root's Level component. Build places the spawn points first, then the flames, the fly-over
 * camera with its hidden countdown figures, and finally the static geometry. That geometry gathers
 * in three shared mesh builders, for lit, glowing and painted surfaces, which become meshes only
 * after the last shape is added. Flames is run once for the start line and once for the finish.
 */
using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Effects;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Content.Tracks.Scene;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>
/// The scene objects of one layout: its <see cref="Level"/>, grid slots, line effects, fly-over
/// poses and camera with the countdown figures, the gantries and paint at its lines and the pit row
/// beside its start, all in the circuit's own start style.
/// </summary>
public static class LayoutBuilder
{
    private const float SpawnHeight = 0.6f;
    private const float FigureDistance = 9f;
    private const float FigureScale = 1.7f;
    private static readonly Color StartBanner = Color.FromHex("#FF8A00");
    private static readonly Color FinishBanner = Color.FromHex("#00C2FF");

    /// <summary>
    /// The plan decides what is built; index only goes into the root's name.
    /// </summary>
    public static Level Build(int index, TrackPath path, TrackLook look, StartLook style, LayoutPlan plan, Transform parent, TrackMaterials materials)
    {
        var root = new SceneObject($"Level{index}", parent);
        var level = root.AddComponent<Level>();
        level.isForward = plan.IsForward;
        level.lapOutStart = plan.LapOutStart;
        level.startRank = plan.StartRank;
        level.endRank = plan.EndRank;
        level.currentRankWayPoint = plan.CurrentRankWayPoint;

        // Path distance grows one way only, so "behind" flips with the race: 9 m behind a line at
        // 300 m is 291 m forwards and 309 m backwards. Near distance 0 the result can fall outside
        // the lap and goes to FrameAt unwrapped.
        int dir = plan.Direction;
        Quaternion Facing(TrackFrame f) => plan.IsForward ? f.Rotation : f.ReverseRotation;
        TrackFrame Behind(float back) => path.FrameAt(plan.StartDistance - dir * back);

        // Lateral is metres right as the driver sees it, while a frame's right belongs to the
        // path, hence the factor dir: 3.2 becomes -3.2 in a backward race.
        level.aiSpawnPoint = plan.AiSlots.Select((slot, j) =>
        {
            var f = Behind(slot.Back);
            return SceneParts.Pose($"AISpawn{j}", root.Transform, f.At(slot.Lateral * dir, SpawnHeight), Facing(f)).Transform;
        }).ToArray();
        var pf = Behind(plan.PlayerSlot.Back);
        level.playerSpawnPoint = SceneParts.Pose("PlayerSpawn", root.Transform, pf.At(plan.PlayerSlot.Lateral, SpawnHeight), Facing(pf)).Transform;

        var startFrame = path.FrameAt(plan.StartDistance);
        var finishFrame = path.FrameAt(plan.FinishDistance);
        level.fireStartPos = Flames("FireStart", root.Transform, path, look, startFrame);
        level.fireEndPos = Flames("FireEnd", root.Transform, path, look, finishFrame);

        // The names follow the planner's order, a start and an end for each of three shots, so the
        // first six poses must keep that order.
        var poses = FlyOverPlanner.Plan(path, plan);
        var names = new[] { "Pos0Start", "Pos0End", "Pos1Start", "Pos1End", "Pos2Start", "Pos2End" };
        var t = names.Select((n, k) => SceneParts.Pose(n, root.Transform, poses[k].Position, poses[k].Rotation).Transform).ToArray();
        (level.pos0start, level.pos0end, level.pos1start, level.pos1end, level.pos2start, level.pos2end) = (t[0], t[1], t[2], t[3], t[4], t[5]);

        var cam = SceneParts.Pose("FlyOverCamera", root.Transform, poses[0].Position, poses[0].Rotation);
        var camera = cam.AddComponent<Camera>();
        camera.Depth = 10;
        camera.FieldOfView = 55f;
        camera.FarClip = look.FogEnd + 150f;
        level.camera = cam.Transform;
        // Figures are stored in the order they are counted, so fonts[0] is the 3. As children of
        // the camera they stay in view while it flies, and they begin inactive.
        level.fonts = "321".Select(ch =>
        {
            var figure = SceneParts.MeshObject(ch.ToString(), cam.Transform, CountdownDigits.Build(ch), materials.Glow);
            figure.Transform.LocalPosition = new Vector3(0, 0.3f, -FigureDistance);
            // about a third of the screen's height: read at a glance from across the room
            figure.Transform.LocalScale = new Vector3(FigureScale);
            figure.AddComponent<FigurePop>();
            figure.SetActive(false);
            return figure;
        }).ToArray();

        var lit = new MeshBuilder();
        var glow = new MeshBuilder();
        var paint = new MeshBuilder();
        // PitBuilder puts both builders' transforms back when done, so a finish gantry added later
        // is not placed in the pit's space.
        GantryBuilder.Build(lit, glow, startFrame, path.HalfWidth, StartBanner, style);
        PitBuilder.Build(lit, glow, path, plan.StartDistance, dir, style);
        MarkingsBuilder.ChequeredLine(paint, path, plan.StartDistance);
        // A finish gets its own gantry and chequered line only when over 30 m from the start both
        // ways round: on a 1200 m lap a gap of 1190 leaves 10, so it is skipped.
        float gap = path.DistanceAlong(plan.StartDistance, plan.FinishDistance, true);
        if (gap > 30f && path.Length - gap > 30f)
        {
            GantryBuilder.Build(lit, glow, finishFrame, path.HalfWidth, FinishBanner, style);
            MarkingsBuilder.ChequeredLine(paint, path, plan.FinishDistance);
        }
        // Each box is centred 2.6 m ahead of its car's spawn point: a slot 9 m back is painted 6.4
        // m behind the line.
        foreach (var slot in plan.AiSlots.Append(plan.PlayerSlot))
            MarkingsBuilder.GridBox(paint, path, plan.StartDistance - dir * (slot.Back - 2.6f), dir, slot.Lateral * dir, style.GridPaint);
        SceneParts.MeshObject("Gantries", root.Transform, lit.ToMesh("Gantries"), materials.Props);
        SceneParts.MeshObject("Banners", root.Transform, glow.ToMesh("Banners"), materials.Glow);
        SceneParts.MeshObject("GridPaint", root.Transform, paint.ToMesh("GridPaint"), materials.Decal);
        return level;
    }

    /// <summary>Flame jets on top of both barriers at a line.</summary>
    private static SceneObject Flames(string name, Transform parent, TrackPath path, TrackLook look, TrackFrame f)
    {
        var root = SceneParts.Pose(name, parent, f.Position, f.Rotation);
        var mesh = EffectMeshes.FlameJet();
        var material = new Material("Flame", Color.White) { Unlit = true };
        // Centres the jets on the barrier's thickness: a half width of 6 gives a wall face at 8.7
        // and jets at 9.
        float offset = RoadProfile.WallOffset(path.HalfWidth) + RoadProfile.WallThickness / 2;
        float top = WallBuilder.HeightAt(path, look, f.Distance);
        int k = 0;
        foreach (int side in new[] { -1, 1 })
            foreach (float along in new[] { -1.5f, 1.5f })
            {
                var p = f.At(side * offset) + Vector3.UnitY * top + f.Forward * along;
                var jet = SceneParts.MeshObject($"Jet{k}", root.Transform, mesh, material);
                // The point is in world space, so the world position is set, not the local one
                // under the posed root.
                jet.Transform.Position = p;
                // Seeds run 0, 1.7, 3.4 and 5.1, a different one for each of the four jets.
                jet.AddComponent<FlameFlicker>().Seed = k * 1.7f;
                k++;
            }
        return root;
    }
}
