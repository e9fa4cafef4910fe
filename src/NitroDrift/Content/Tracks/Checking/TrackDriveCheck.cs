using System.Numerics;
using NitroDrift.Content.Cars;
using NitroDrift.Content.Tracks.Building;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Vehicles;
using NitroDrift.Content.Tracks.Scene;

namespace NitroDrift.Content.Tracks.Checking;

/// <summary>
/// Drives a full field of AI cars over one layout of a built scene, each along an AI path from its
/// grid slot, and watches every car until it has covered the layout's race distance.
/// </summary>
public static class TrackDriveCheck
{
    public const int FieldSize = 7;
    private const float Step = 0.02f;
    // A car that gains less than this along the race in a stretch of time counts as stopped for it,
    // so one reversing and bumping against a wall is caught as well as one standing still.
    private const float StallMetres = 5f;
    private const float FallDepth = 8f;

    private sealed class Watch
    {
        public required string Name;
        public required VehicleController Car;
        public required float Target;
        public float LastS, Progress, StallFrom, StallProgress, LongestStop, Air, FinishedAt = -1;
        public bool LeftRoad, Fell;
    }

    /// <summary>One car of a started field and where along the circuit it stood on the grid.</summary>
    public sealed record FieldCar(string Name, VehicleController Car, float GridDistance);

    /// <summary>A field standing on a layout's grid with its AI drivers switched on.</summary>
    public sealed record Field(TrackPath Path, LayoutPlan Plan, IReadOnlyList<FieldCar> Cars);

    /// <summary>Loads the scene, drives the layout and reports; the caller has registered the scenes.</summary>
    public static LayoutRun Run(TrackDefinition def, int layoutIndex, SpeedGroup group, float maxSeconds = 300f)
    {
        SceneManager.LoadSceneNow(def.SceneName);
        var field = StartField(def, layoutIndex, group);
        var path = field.Path;
        var plan = field.Plan;
        int dir = plan.Direction;
        var watches = field.Cars.Select(c => new Watch
        {
            Name = c.Name, Car = c.Car, LastS = c.GridDistance,
            Target = path.DistanceAlong(c.GridDistance, plan.StartDistance, plan.IsForward) + plan.RaceDistance,
        }).ToList();

        float wall = RoadProfile.WallOffset(path.HalfWidth) + RoadProfile.WallThickness;
        float elapsed = 0;
        while (elapsed < maxSeconds && watches.Any(w => w.FinishedAt < 0 && !w.Fell))
        {
            GameEngine.Step(1, Step);
            elapsed += Step;
            foreach (var w in watches)
            {
                if (w.FinishedAt >= 0 || w.Fell) continue;
                var pos = w.Car.Transform.Position;
                float s = path.Nearest(pos, out _, out float off);
                float delta = path.Wrap(s - w.LastS);
                if (delta > path.Length / 2) delta -= path.Length;
                w.Progress += delta * dir;
                w.LastS = s;
                if (off > wall + 2f) w.LeftRoad = true;
                if (pos.Y < path.CentreAt(s).Y - FallDepth) w.Fell = true;
                if (w.Car.GroundedWheelCount == 0) w.Air += Step;
                if (w.Progress > w.StallProgress + StallMetres) { w.StallProgress = w.Progress; w.StallFrom = elapsed; }
                w.LongestStop = MathF.Max(w.LongestStop, elapsed - w.StallFrom);
                if (w.Progress >= w.Target) w.FinishedAt = elapsed;
            }
        }
        var cars = watches.Select(w => new CarRun(w.Name, w.FinishedAt >= 0, w.FinishedAt, w.LongestStop, w.LeftRoad, w.Fell, w.Air)).ToList();
        return new LayoutRun(def.SceneName, layoutIndex, group, plan.RaceDistance, cars);
    }

    /// <summary>
    /// Puts a full AI field on the grid of a layout of the loaded scene, each car on its own AI line at
    /// the group's speed cap and engine torque, and runs one frame so the drivers are switched on.
    /// </summary>
    public static Field StartField(TrackDefinition def, int layoutIndex, SpeedGroup group)
    {
        var track = SceneObject.FindObjectOfType<RaceTrack>() ?? throw new InvalidOperationException($"scene {def.SceneName} has no track");
        var level = track.levels[layoutIndex];
        var path = def.BuildPath();
        var plan = LayoutPlanner.Plan(def.Layouts[layoutIndex], path.Length);
        var slots = level.aiSpawnPoint.Append(level.playerSpawnPoint!).Take(FieldSize).ToList();
        var cars = new List<FieldCar>();
        for (int j = 0; j < slots.Count; j++)
        {
            var template = CarPrefabs.AI[j % CarPrefabs.AI.Count];
            var root = template.Spawn(slots[j].Position, slots[j].Rotation);
            var car = root.GetComponent<VehicleController>()!;
            car.RacingTorque = group.Torque;
            var driver = root.GetOrAddComponent<AIDriver>();
            driver.Path = track.aiways[j % track.aiways.Length];
            driver.NextWaypoint = level.startRank;
            driver.CruiseSpeed = group.MaxSpeed;
            driver.LimitSpeed = true;
            cars.Add(new FieldCar(template.Name, car, path.Nearest(slots[j].Position, out _, out _)));
        }
        // The drivers switch themselves off on their first frame; the race switches them on at the start.
        GameEngine.Step(1, Step);
        foreach (var c in cars)
        {
            c.Car.IsAIControlled = true;
            c.Car.GetComponent<AIDriver>()!.Enabled = true;
        }
        return new Field(path, plan, cars);
    }
}
