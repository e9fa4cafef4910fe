/*
 * Times the engine's fixed-step loop under a repeatable driving load. Run starts the engine
 * headless, lays the ground, and turns one closed list of points into both the waypoint path and
 * the cars' starting places. The drivers are enabled after a first single step, then an untimed
 * warm-up runs before the stopwatch covers one long Step call. The result is only printed: the
 * exit code is 0 at any speed.
 */
using System.Diagnostics;
using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.Vehicles;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// --bench vehicles: 7 AI cars racing round an oval on a triangle-mesh ground, headless, and how
/// many fixed steps per second that runs at.
/// </summary>
public sealed class VehicleBenchmark : BenchCommand.IBenchmark
{
    public string Name => "vehicles";

    private const int Cars = 7;
    private const float SimulatedSeconds = 60f, WarmUpSeconds = 5f;

    public int Run(DesktopOptions options)
    {
        GameEngine.Initialize(headless: true);
        Log.ConsoleEnabled = false;
        BuildGround(600f, 60);
        var loop = Oval(140f, 70f, 72);
        var path = WaypointPath.Create("AIPath", loop);
        var drivers = new List<AIDriver>();
        // Starting three points apart puts the seven cars at points 0 to 18 of the 72.
        for (int i = 0; i < Cars; i++) drivers.Add(SpawnCar(loop, path, i * 3));
        GameEngine.Step(1, Time.FixedDeltaTime);
        foreach (var d in drivers) d.Enabled = true;   // released as the race releases them

        // Untimed warm-up (simulated and wall-clock), so the figure is the steady rate and not the JIT compiling.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 0.5 || Time.TimeSinceStart < WarmUpSeconds) GameEngine.Step(10, Time.FixedDeltaTime);
        // The cast drops any fraction, so only whole steps are run and counted.
        int steps = (int)(SimulatedSeconds / Time.FixedDeltaTime);
        var sw = Stopwatch.StartNew();
        GameEngine.Step(steps, Time.FixedDeltaTime);
        double seconds = sw.Elapsed.TotalSeconds;
        float meanSpeed = drivers.Average(d => d.Vehicle!.Speed);
        Console.WriteLine($"vehicles: {Cars} AI cars, {SimulatedSeconds:0} s simulated in {seconds:0.000} s, " +
                          $"{steps / seconds:0} steps per second ({SimulatedSeconds / seconds:0}x real time), mean speed at the end {meanSpeed:0} km/h (after a {WarmUpSeconds:0} s warm-up)");
        return 0;
    }

    /// <summary>
    /// The car stands on its loop point, faces the next one and has that as its first waypoint; the
    /// modulo wraps the last point to the first.
    /// </summary>
    private static AIDriver SpawnCar(IReadOnlyList<Vector3> loop, WaypointPath path, int index)
    {
        var at = loop[index];
        var toward = loop[(index + 1) % loop.Count] - at;
        var root = new SceneObject("AICar" + index) { Tag = "AI" };
        root.Transform.Position = at + new Vector3(0, 0.7f, 0);
        root.Transform.Rotation = EulerMath.LookRotation(toward, Vector3.UnitY);
        root.AddComponent<Rigidbody>();
        root.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.0f, 4.2f);
        var car = root.AddComponent<VehicleController>();
        // Indices 0, 3, 6, 9 give classes 0, 3, 2, 1, so all four are in the field.
        car.Setup = VehicleSetup.ForClass(index % 4);
        car.ApplySetup();
        // Set after ApplySetup, so every class runs with the same top speed and torque.
        car.MaxSpeed = 200f;
        car.EngineTorque = 10000f;
        var ai = root.AddComponent<AIDriver>();
        ai.Path = path;
        ai.NextWaypoint = (index + 1) % loop.Count;
        ai.CruiseSpeed = 140f;
        ai.LimitSpeed = true;
        return ai;
    }

    /// <summary>
    /// The exponent below 1 pushes points outward: at i = 9 of 72 the cosine 0.707 becomes 0.812,
    /// so x is about 57 instead of 49.5. Sign and Abs keep Pow from returning NaN for a negative
    /// base.
    /// </summary>
    private static List<Vector3> Oval(float halfLength, float halfWidth, int count)
    {
        var points = new List<Vector3>();
        for (int i = 0; i < count; i++)
        {
            // A squared-off ellipse: long straights, rounded ends.
            float a = -2f * MathF.PI * i / count;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            points.Add(new Vector3(halfWidth * MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 0.6f), 0,
                halfLength * MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 0.6f)));
        }
        return points;
    }

    private static void BuildGround(float size, int cells) =>
        new SceneObject("Ground").AddComponent<MeshCollider>().Mesh = MeshPrimitives.Plane(size, size, cells);
}
