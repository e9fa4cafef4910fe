/*
 * Turns a track definition into scene objects as a lazy iterator: nothing runs until a caller
 * enumerates it, and each yield hands control back with a progress value that never falls. The
 * path comes first and nearly everything else is measured along it: road and walls, then ground
 * and sea, scenery, waypoints, levels, pick-ups and zones. Later stages reuse what earlier ones
 * leave behind, such as the sampled terrain, the layout plans and the road, wall and ground chunks
 * that get colliders. The finished RaceTrack ties the results together and reaches the caller
 * through the callback, just before the last yield.
 */
using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Vehicles;
using NitroDrift.Content.Tracks.Scene;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>
/// Builds a whole race scene from a circuit's definition, a slice at a time, yielding how far it
/// has got so a background load shows honest progress.
/// </summary>
public static class TrackSceneBuilder
{
    public const string RoadTag = "Road";
    public const string WallTag = "Wall";
    public const string GroundTag = "Ground";
    /// <summary>Where the road and barriers switch to their coarser far version (metres).</summary>
    public const float FarRoadFrom = 300f;

    /// <summary>Builds the scene; <paramref name="onBuilt"/> gets its track once everything is in place.</summary>
    public static IEnumerable<float> Build(TrackDefinition def, int miniMapIndex, bool guideScene = false, Action<RaceTrack>? onBuilt = null)
    {
        // One budget serves the whole build. Yields behind Spent() happen only when a slice has
        // run long, so a caller may never see 0.1 or 0.6 and must not wait for a particular value.
        var budget = new FrameBudget();
        var path = def.BuildPath();
        var look = def.Look;
        var materials = new TrackMaterials();
        EnvironmentBuilder.Apply(look);
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        // Nothing beyond the fog shows, so nothing beyond it needs drawing.
        camera.FarClip = look.FogEnd + 150f;
        yield return 0.05f;

        var track = new SceneObject("Track");
        var cuts = RoadCuts.For(path);
        var road = new SceneObject("Road", track.Transform);
        var roadChunks = SceneParts.Chunks("Road", road.Transform, RoadBuilder.Build(path, look, def.Lanes, cuts), materials.Road, RoadTag);
        if (budget.Spent()) yield return 0.1f;
        // The far cuts are derived from the near ones, and the walls below reuse both sets, so
        // road and barriers are divided alike in each version.
        var farCuts = RoadCuts.Far(path, cuts);
        SceneParts.FarVersions(roadChunks, RoadBuilder.Build(path, look, def.Lanes, farCuts, far: true), FarRoadFrom);
        yield return 0.15f;
        var walls = new SceneObject("Walls", track.Transform);
        var wallChunks = SceneParts.Chunks("Wall", walls.Transform, WallBuilder.Build(path, look, cuts), materials.Wall, WallTag);
        SceneParts.FarVersions(wallChunks, WallBuilder.Build(path, look, farCuts, far: true), FarRoadFrom);
        yield return 0.25f;

        var terrain = new TerrainBuilder(path, look, def.SceneryRandomSeed);
        // Has to run to its end: the sampler keeps its heights only after the last row. Build then
        // finds them ready instead of sampling the whole grid again in one long step.
        foreach (var _ in terrain.SampleHeights(budget)) yield return 0.35f;
        var ground = new SceneObject("Ground", track.Transform);
        var groundChunks = SceneParts.Chunks("Ground", ground.Transform, terrain.Build(), materials.Ground, GroundTag);
        if (budget.Spent()) yield return 0.5f;
        // Comes after the ground is sampled, because the shore is traced from the height grid and
        // the contour is empty without it. A look with no water level gets no sea.
        if (look.WaterLevel is float water) SeaBuilder.Build(track.Transform, terrain, water, look, materials);
        yield return 0.55f;

        // Planned once into a list, since the same plans serve the reservations here, the levels
        // and the opening camera shot.
        var plans = def.Layouts.Select(l => LayoutPlanner.Plan(l, path.Length)).ToList();
        var scenery = new SceneryBuilder(path, terrain, def.SceneryRandomSeed);
        float clear = RoadProfile.WallOffset(path.HalfWidth) + 4f;
        foreach (var p in plans)
        {
            // Gantry pillars stand just outside the barriers at the lines.
            scenery.Reserve(path.FrameAt(p.StartDistance).At(clear), 6f);
            scenery.Reserve(path.FrameAt(p.StartDistance).At(-clear), 6f);
            scenery.Reserve(path.FrameAt(p.FinishDistance).At(clear), 6f);
            scenery.Reserve(path.FrameAt(p.FinishDistance).At(-clear), 6f);
            foreach (var bay in PitBuilder.BayCentres(path, p.StartDistance, p.Direction, def.Start.PitSide))
                scenery.Reserve(bay, PitBuilder.BayWidth);
        }
        // AtLap is a fraction of the lap: 0.25 on a 4000 m path puts the landmark at 1000 m. It is
        // placed after the gantry and pit spots are reserved and before the scatter rules run.
        if (def.Landmark is { } mark) scenery.PlaceLandmark(mark.Kind, mark.AtLap * path.Length, mark.Side, mark.Setback);
        foreach (var rule in def.Scenery)
        {
            scenery.Scatter(rule);
            if (budget.Spent()) yield return 0.6f;
        }
        scenery.Backdrop(def.Backdrop, look.Backdrop, 34);
        if (budget.Spent()) yield return 0.65f;
        var props = new SceneObject("Scenery", track.Transform);
        var patches = scenery.Patches.ToList();
        var large = patches.Where(p => !p.Small).ToList();
        var small = patches.Where(p => p.Small).ToList();
        SceneParts.Chunks("Props", props.Transform, large.Select(p => p.Lit), materials.Props);
        SceneParts.Chunks("Lights", props.Transform, large.Select(p => p.Glow), materials.Glow);
        // Small props past the fog's end would be lost in it anyway.
        foreach (var o in SceneParts.Chunks("SmallProps", props.Transform, small.Select(p => p.Lit), materials.Props)
                     .Concat(SceneParts.Chunks("SmallLights", props.Transform, small.Select(p => p.Glow), materials.Glow)))
            o.GetComponent<MeshRenderer>()!.DrawDistance = look.FogEnd;
        // props coarsen in three steps, each too small to see where it happens
        foreach (var chunk in props.Transform.Children.ToList())
        {
            FarDetail.Apply(chunk.SceneObject, 150f, 300f, 600f);
            if (budget.Spent()) yield return 0.75f;
        }
        yield return 0.8f;

        var rankRoot = new SceneObject("RankWaypoints");
        var rank = rankRoot.AddComponent<RankWaypointsContainer>();
        var rankPoses = WaypointPlanner.RankPath(path);
        for (int i = 0; i < rankPoses.Count; i++)
            rank.waypoints.Add(SceneParts.Pose($"Waypoint{i}", rankRoot.Transform, rankPoses[i].Position, rankPoses[i].Rotation).Transform);
        // The target starts on the first waypoint's pose, so the rank path must hold at least one.
        rank.target = SceneParts.Pose("Target", rankRoot.Transform, rankPoses[0].Position, rankPoses[0].Rotation).Transform;

        if (budget.Spent()) yield return 0.82f;

        var aiRoot = new SceneObject("AIPaths");
        var aiPaths = new List<WaypointPath>();
        for (int k = 0; k < def.AiLines.Count; k++)
        {
            var line = new SceneObject($"AIPath{k}", aiRoot.Transform);
            var poses = WaypointPlanner.AiPath(path, def.AiLines[k]);
            for (int i = 0; i < poses.Count; i++)
                SceneParts.Pose($"Waypoint{i}", line.Transform, poses[i].Position, poses[i].Rotation);
            // Added once the waypoints are already children of the line, in driving-line order.
            aiPaths.Add(line.AddComponent<WaypointPath>());
        }

        var levelsRoot = new SceneObject("Levels");
        var levels = new Level[plans.Count];
        for (int i = 0; i < plans.Count; i++)
        {
            // Level i belongs to layout i of the definition, so reordering the layouts reorders
            // the levels.
            levels[i] = LayoutBuilder.Build(i, path, look, def.Start, plans[i], levelsRoot.Transform, materials);
            if (budget.Spent()) yield return 0.85f;
        }

        var pickups = PickupBuilder.Build(path, def.Pickups, new SceneObject("Pickups").Transform);
        var zones = ZoneBuilder.Build(path, def.Zones, new SceneObject("GuideZones").Transform, materials.Decal);
        // Zones are matched to their definitions by object name, so zone names must be unique and
        // the built objects must keep them.
        TrackColliders.Attach(path, def, roadChunks, wallChunks, groundChunks, pickups, zones);
        if (budget.Spent()) yield return 0.9f;

        var (centre, metresPerPixel) = MiniMap.MiniMapPainter.Frame(path);
        var raceTrack = new SceneObject("RaceTrack").AddComponent<RaceTrack>();
        raceTrack.levels = levels;
        raceTrack.rankWay = rank;
        raceTrack.aiways = aiPaths.ToArray();
        raceTrack.miniMapCentre = SceneParts.Pose("MiniMapCentre", raceTrack.Transform, centre, Quaternion.Identity).Transform;
        raceTrack.miniMapIndex = miniMapIndex;
        // Display units per metre: a 500-pixel picture at 4 metres per pixel spans 2000 m, so
        // shown 250 units wide it gives 0.125.
        raceTrack.miniMapScale = MiniMap.MiniMapPictures.DisplaySize / (MiniMap.MiniMapPainter.Size * metresPerPixel);
        raceTrack.guideScene = guideScene;
        if (guideScene) raceTrack.miniMapPicture = MiniMap.MiniMapPictures.Make(def, MiniMap.MiniMapPictures.PicturePrefix + "Guide").Sprite;
        raceTrack.zones = zones.ToArray();

        // Until the race picks a layout the scene shows the first one from its chase position.
        var firstPlan = plans[0];
        // Takes the sixth shot, so the fly-over must plan at least six.
        var shot = FlyOverPlanner.Plan(path, firstPlan)[5];
        camera.Transform.SetPositionAndRotation(shot.Position, shot.Rotation);
        // Runs in the same step that yields 1, so a caller that stops enumerating at 0.9 never
        // receives the track.
        onBuilt?.Invoke(raceTrack);
        yield return 1f;
    }
}
