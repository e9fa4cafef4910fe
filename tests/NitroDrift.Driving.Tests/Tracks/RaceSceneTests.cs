/*
 * Loads the race scenes by name and checks what the race reads from them: rank waypoints, AI
 * lines, grid slots, camera poses, pickups, barriers and tutorial zones. Most tests go through
 * Load, which makes the scene active, rejects logged warnings and returns its one RaceTrack; later
 * SceneObject and Physics lookups then query that scene. Engine, log and scene registry are
 * static, so the constructor prepares them before each test and Dispose takes the sink out again.
 * Road width and pickup count are read from RaceSceneCatalog, so those expectations follow the
 * definitions.
 */
using System.Numerics;
using NitroDrift.Content.Scenes;
using NitroDrift.Content.Tracks.Building;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Effects;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Content.Tracks.Scene;

namespace NitroDrift.Tests.Tracks;

/// <summary>Each scene built headless, and what the race will read from it.</summary>
public class RaceSceneTests : IDisposable
{
    private readonly MemoryLogSink log = new();

    public RaceSceneTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        // Added before the scenes are registered, so a warning logged during registration also
        // fails the check in Load.
        Log.AddSink(log);
        RaceSceneCatalog.RegisterAll();
    }

    /// <summary>
    /// Log is static: a sink left behind would go on collecting lines from later tests.
    /// </summary>
    public void Dispose() => Log.RemoveSink(log);

    public static TheoryData<string> Scenes => new() { "0", "1", "2", "3", "Guide" };

    private RaceTrack Load(string scene)
    {
        SceneManager.LoadSceneNow(scene);
        // Looks at every line since the sink was added, not only those of this load.
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
        return Assert.Single(SceneObject.FindObjectsOfType<RaceTrack>());
    }

    [Fact]
    public void ABackgroundBuildSpreadOverFramesBuildsTheSameSceneAsABuildInOneGo()
    {
        SceneManager.LoadSceneNow("1");
        var whole = Fingerprint();

        // Another scene is loaded in between, so the second fingerprint has to come from the
        // background build and not from objects of the first.
        SceneManager.LoadSceneNow("Guide");
        var op = SceneManager.LoadSceneAsync("1");
        int frames = 0;
        float progress = 0f;
        // The frame cap turns a load that never finishes into a failed IsDone check instead of a
        // hang.
        while (!op.IsDone && frames < 2000)
        {
            GameEngine.Step(1);
            frames++;
            Assert.True(op.Progress >= progress, "the loading bar never goes back");
            progress = op.Progress;
        }
        Assert.True(op.IsDone);
        Assert.True(frames > 6, $"built in {frames} frames: a background build is spread over frames");
        // Both lists are sorted by ordinal string order, so the order in which objects were
        // created does not matter, while a missing, extra or moved mesh does.
        Assert.Equal(whole, Fingerprint());
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
    }

    /// <summary>Every drawn mesh of the active scene: its object, size and place.</summary>
    private static List<string> Fingerprint() =>
        SceneObject.FindObjectsOfType<MeshRenderer>()
            .Select(r => $"{r.SceneObject.Name} {r.Mesh?.TriangleCount} {r.Transform.Position} {r.FarLevels?.Length}")
            .OrderBy(s => s, StringComparer.Ordinal).ToList();

    [Theory, MemberData(nameof(Scenes))]
    public void RankPathIsClosedEvenlySpacedAndFacesAlongTheRoad(string scene)
    {
        var wps = Load(scene).rankWay!.waypoints;
        int n = wps.Count;
        var gaps = Enumerable.Range(0, n).Select(i => Vector3.Distance(wps[i].Position, wps[(i + 1) % n].Position)).ToList();
        // The last waypoint leads back to the first like any other.
        Assert.All(gaps, g => Assert.InRange(g, 10f, 20f));
        // The range above bounds each gap on its own; this bounds the spread. With a shortest gap
        // of 15 m the longest must stay under 15.75 m.
        Assert.True(gaps.Max() / gaps.Min() < 1.05f, $"gaps from {gaps.Min():0.00} to {gaps.Max():0.00} m");
        for (int i = 0; i < n; i++)
        {
            // The direction from the previous to the next waypoint approximates the road's tangent
            // at i. Adding n keeps the index from going negative: for i = 0 it gives n - 1. A dot
            // product of 0.97 allows about 14 degrees.
            var along = Vector3.Normalize(wps[(i + 1) % n].Position - wps[(i - 1 + n) % n].Position);
            Assert.True(Vector3.Dot(wps[i].Forward, along) > 0.97f, $"waypoint {i} faces away from the road");
            Assert.True(wps[i].Up.Y > 0.95f);
        }
    }

    [Theory, MemberData(nameof(Scenes))]
    public void AiPathsShareTheRankPathsIndices(string scene)
    {
        var track = Load(scene);
        var rank = track.rankWay!.waypoints;
        Assert.True(track.aiways.Length >= 3);
        float halfWidth = RaceSceneCatalog.Find(scene)!.RoadWidth / 2;
        foreach (var line in track.aiways)
        {
            // Equal counts are the first half of the rule that index i means the same place on
            // each line; the loop below checks the second half, point by point.
            Assert.Equal(rank.Count, line.Count);
            for (int i = 0; i < rank.Count; i++)
            {
                // The offset is split along the rank waypoint's own axes: the forward part must be
                // nearly zero, the sideways part may reach to 1.5 m short of the road edge. Height
                // is not compared.
                var offset = line.GetPosition(i) - rank[i].Position;
                Assert.True(MathF.Abs(Vector3.Dot(offset, rank[i].Forward)) < 0.3f, $"{line.SceneObject.Name} point {i} is not beside rank waypoint {i}");
                Assert.True(MathF.Abs(Vector3.Dot(offset, rank[i].Right)) < halfWidth - 1.5f, $"{line.SceneObject.Name} point {i} is off the road");
            }
        }
        // The lines differ: a car on another line really takes another way.
        Assert.True(Vector3.Distance(track.aiways[1].GetPosition(0), track.aiways[2].GetPosition(0)) > 4f);
    }

    [Theory, MemberData(nameof(Scenes))]
    public void EveryGridSlotStandsOnTheRoadBehindTheStartFacingTheRace(string scene)
    {
        var track = Load(scene);
        var wps = track.rankWay!.waypoints;
        foreach (var level in track.levels)
        {
            var line = wps[level.startRank];
            // Waypoints face the forward direction, so a reverse layout flips the sign of each dot
            // product taken against them.
            int dir = level.isForward ? 1 : -1;
            Assert.Equal(LayoutPlanner.AiCars, level.aiSpawnPoint.Length);
            // The player's slot is appended so that it passes the same checks as the AI slots.
            foreach (var slot in level.aiSpawnPoint.Append(level.playerSpawnPoint!))
            {
                // Positive: the slot is behind the start waypoint's plane in the race direction.
                float behind = Vector3.Dot(line.Position - slot.Position, line.Forward) * dir;
                // With the line at z = 0 facing -Z, a forward slot at z = 20 gives 20 * 1 = 20. A
                // reverse slot at z = -20 gives -20 * -1 = 20.
                Assert.InRange(behind, 5f, 60f);
                Assert.True(Vector3.Dot(slot.Forward, line.Forward * dir) > 0.95f, "slot faces the wrong way");
                Assert.True(Physics.Raycast(slot.Position + Vector3.UnitY * 2, -Vector3.UnitY, 5f, out var hit), "nothing under the slot");
                Assert.Equal(TrackSceneBuilder.RoadTag, hit.SceneObject.Tag);
                // The ray starts 2 m above the slot, so these distances put the road surface 0.2
                // to 1.2 m below it.
                Assert.InRange(hit.Distance, 2.2f, 3.2f);
            }
            // The player starts last: each AI slot must be strictly nearer to the line than this
            // distance.
            float playerBehind = Vector3.Dot(line.Position - level.playerSpawnPoint!.Position, line.Forward) * dir;
            Assert.All(level.aiSpawnPoint, s => Assert.True(Vector3.Dot(line.Position - s.Position, line.Forward) * dir < playerBehind));
        }
    }

    [Theory, MemberData(nameof(Scenes))]
    public void LayoutsCarryEverythingTheRaceStartNeeds(string scene)
    {
        var track = Load(scene);
        Assert.Equal(scene == "Guide" ? 1 : 4, track.levels.Length);
        Assert.Equal(scene == "Guide", track.guideScene);
        Assert.NotNull(track.miniMapCentre);
        int n = track.rankWay!.waypoints.Count;
        foreach (var level in track.levels)
        {
            Assert.InRange(level.startRank, 0, n - 1);
            Assert.InRange(level.endRank, 0, n - 1);
            Assert.InRange(level.currentRankWayPoint, 0, n - 1);
            Assert.NotNull(level.fireStartPos);
            Assert.NotNull(level.fireEndPos);
            Assert.NotNull(level.camera?.GetComponent<Camera>());
            // Compares names and order together, so the countdown objects must be stored as 3, 2,
            // 1.
            Assert.Equal(new[] { "3", "2", "1" }, level.fonts.Select(f => f.Name));
            Assert.All(level.fonts, f => Assert.False(f.ActiveSelf));
            var poses = new[] { level.pos0start, level.pos0end, level.pos1start, level.pos1end, level.pos2start, level.pos2end };
            Assert.All(poses, Assert.NotNull);
            // The last shot ends behind the player's car, looking the way the race goes.
            var start = track.rankWay.waypoints[level.startRank];
            int dir = level.isForward ? 1 : -1;
            var player = level.playerSpawnPoint!;
            // Taken along the race direction, so a positive value means the camera is behind the
            // car, here by more than 3 m.
            Assert.True(Vector3.Dot(player.Position - level.pos2end!.Position, start.Forward * dir) > 3f);
            Assert.True(Vector3.Dot(level.pos2end.Forward, start.Forward * dir) > 0.8f);
            Assert.InRange(level.pos2end.Position.Y - player.Position.Y, 1f, 5f);
        }
    }

    [Theory, MemberData(nameof(Scenes))]
    public void BarriersRoadGroundAndPickupsCollideAsTheRaceExpects(string scene)
    {
        // The returned track is not needed here, but the call makes the scene active for the tag
        // lookups and checks the log.
        Load(scene);
        var walls = SceneObject.FindAllWithTag("Wall");
        Assert.NotEmpty(walls);
        Assert.All(walls, w => Assert.False(w.GetComponent<MeshCollider>()!.IsTrigger));
        Assert.All(SceneObject.FindAllWithTag(TrackSceneBuilder.RoadTag), r => Assert.NotNull(r.GetComponent<MeshCollider>()));
        Assert.All(SceneObject.FindAllWithTag(TrackSceneBuilder.GroundTag), r => Assert.NotNull(r.GetComponent<MeshCollider>()));
        var pickups = SceneObject.FindAllWithTag(PickupPlacement.Small).Concat(SceneObject.FindAllWithTag(PickupPlacement.Large)).ToList();
        // Small and large pickups are counted together against the definition, so one that was not
        // built, or got another tag, shows up here.
        Assert.Equal(RaceSceneCatalog.Find(scene)!.Pickups.Count, pickups.Count);
        foreach (var p in pickups)
        {
            Assert.True(p.GetComponent<BoxCollider>()!.IsTrigger);
            Assert.NotNull(p.GetComponentInChildren<Spinner>());
            // Off the exact centre: a ray straight down a shared triangle edge can slip between the two.
            Assert.True(Physics.Raycast(p.Transform.Position + new Vector3(0.13f, 0, 0.07f), -Vector3.UnitY, 5f, out var hit));
            Assert.Equal(TrackSceneBuilder.RoadTag, hit.SceneObject.Tag);
        }
        // A ray across the road from its centre meets a barrier on either side.
        var wp = SceneObject.FindObjectOfType<RaceTrack>()!.rankWay!.waypoints[3];
        // Right and its negative cover both edges of the road at this one waypoint.
        foreach (var side in new[] { wp.Right, -wp.Right })
        {
            Assert.True(Physics.Raycast(wp.Position, side, 30f, out var hit));
            Assert.Equal("Wall", hit.SceneObject.Tag);
        }
    }

    [Fact]
    public void TutorialZonesAreTriggersNamedForTheirLessons()
    {
        Load("Guide");
        foreach (var name in new[] { ZonePlacement.Brake, ZonePlacement.Drift })
        {
            var zone = SceneObject.Find(name);
            Assert.NotNull(zone);
            var box = zone!.GetComponent<BoxCollider>()!;
            Assert.True(box.IsTrigger);
            // Wider than the road, so a car cannot slip past the trigger while staying on the
            // asphalt.
            Assert.True(box.Size.X > RaceSceneCatalog.Guide.RoadWidth);
        }
    }
}
