/*
 * Builds a bumpy mesh ground and a row of box-shaped bodies, each held up by a SpringRider that
 * casts rays downwards and pushes the body up where they hit. Run warms the simulation up, zeroes
 * the ray counters, then times one batch of fixed steps and prints the speed against real time.
 */
using System.Diagnostics;
using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// --bench physics: 7 car-sized bodies riding four spring rays each (28 ray casts per step) over a
/// triangle-mesh ground of about 8,000 triangles, 60 simulated seconds, headless.
/// </summary>
public sealed class PhysicsBenchmark : BenchCommand.IBenchmark
{
    public string Name => "physics";

    private const float SimulatedSeconds = 60f, WarmUpSeconds = 5f;

    private sealed class SpringRider : Behaviour
    {
        private static readonly Vector3[] Corners =
        {
            new(-0.8f, 0, -1.3f), new(0.8f, 0, -1.3f), new(-0.8f, 0, 1.3f), new(0.8f, 0, 1.3f),
        };
        private Rigidbody body = null!;
        public int Rays;

        protected override void OnWake() => body = GetComponent<Rigidbody>()!;

        protected override void OnPhysicsStep()
        {
            var down = -Transform.Up;
            foreach (var corner in Corners)
            {
                var origin = Transform.TransformPoint(corner);
                // Counted before the cast, so rays that miss are part of the figure too.
                Rays++;
                if (!Engine.Physics.Raycast(origin, down, 1.0f, out var hit, body)) continue;
                // The spring is 1 m long and pushes only. A hit at 0.9 m gives 0.1 * 40000 = 4000,
                // and sinking at 0.5 m/s adds 2000 of damping. Rising at 1 m/s cancels the 4000,
                // and anything faster is clamped to zero, so the ray never pulls the body down.
                float compression = 1.0f - hit.Distance;
                float closing = Vector3.Dot(body.GetPointVelocity(origin), down);
                float push = MathF.Max(0f, compression * 40000f + closing * 4000f);
                body.AddForceAtPosition(-down * push, origin);
            }
            // Circling at a steady pace keeps the broad phase busy and the bodies on the ground.
            if (body.Velocity.Length() < 15f) body.AddForce(Transform.Forward * 3000f);
            // The torque stops at a yaw rate of 0.5, as the forward force does at a speed of 15,
            // so neither keeps building up.
            if (body.AngularVelocity.Y < 0.5f) body.AddTorque(new Vector3(0, 900f, 0));
        }
    }

    public int Run(DesktopOptions options)
    {
        GameEngine.Initialize(headless: true);
        Log.ConsoleEnabled = false;
        BuildGround(160f, 64);
        var riders = new List<SpringRider>();
        for (int i = 0; i < 7; i++)
        {
            var car = new SceneObject("car" + i);
            // The row runs from x = -30 to 30. From 1.2 up, a 1 m ray ends above even the highest
            // bump of 0.15, so the bodies first drop onto their springs.
            car.Transform.Position = new Vector3(-30f + i * 10f, 1.2f, 0);
            var rb = car.AddComponent<Rigidbody>();
            rb.Mass = 1200f;
            rb.CenterOfMass = new Vector3(0, -0.3f, 0);
            car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.0f, 4.2f);
            riders.Add(car.AddComponent<SpringRider>());
        }

        // Untimed warm-up (simulated and wall-clock), so the figure is the steady rate and not the JIT compiling.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 0.5 || Time.TimeSinceStart < WarmUpSeconds) GameEngine.Step(10, Time.FixedDeltaTime);
        // The warm-up rays must not count, since the total is divided by the timed steps alone.
        foreach (var r in riders) r.Rays = 0;
        // With a fixed step of 0.02 s this is 3,000 steps.
        int steps = (int)(SimulatedSeconds / Time.FixedDeltaTime);
        var sw = Stopwatch.StartNew();
        GameEngine.Step(steps, Time.FixedDeltaTime);
        double seconds = sw.Elapsed.TotalSeconds;
        int rays = riders.Sum(r => r.Rays);
        Console.WriteLine($"physics: 7 bodies, {rays / steps} ray casts per step, {SimulatedSeconds:0} s simulated in {seconds:0.000} s, " +
                          $"{SimulatedSeconds / seconds:0}x real time (sub-steps {((PhysicsWorld)GameEngine.Physics!).SubstepCount}, after a {WarmUpSeconds:0} s warm-up)");
        return 0;
    }

    /// <summary>
    /// With 64 cells a side and two triangles per cell the ground has 8,192 triangles. Vertex
    /// positions are turned into cell units, here 160 / 64 = 2.5 m each, so the bumps keep their
    /// shape per cell whatever the size.
    /// </summary>
    private static void BuildGround(float size, int cells)
    {
        // Gentle bumps keep the wheels' suspension working through the run.
        var mesh = MeshPrimitives.Plane(size, size, cells);
        var verts = mesh.Vertices;
        float cell = size / cells, half = size / 2f;
        for (int i = 0; i < verts.Length; i++)
        {
            var v = verts[i];
            float x = (v.X + half) / cell, z = (v.Z + half) / cell;
            verts[i] = v with { Y = 0.15f * MathF.Sin(x * 0.7f) * MathF.Cos(z * 0.5f) };
        }
        // The vertices were changed in place, so the mesh is marked before the collider receives
        // it.
        mesh.MarkChanged();
        new SceneObject("Ground").AddComponent<MeshCollider>().Mesh = mesh;
    }
}
