using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.Vehicles;

namespace NitroDrift.Tests.Vehicles;

/// <summary>Flat triangle-mesh ground, ramps, walls and cars for the driving tests.</summary>
internal static class TestTrack
{
    public const float Step = 0.02f;   // one frame is one fixed step

    public static void Fresh()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
    }

    /// <summary>A square of ground at y = 0 made of large triangles.</summary>
    public static SceneObject Flat(float size = 8000f, int cells = 80)
    {
        var o = new SceneObject("Ground");
        o.AddComponent<MeshCollider>().Mesh = MeshPrimitives.Plane(size, size, cells);
        return o;
    }

    /// <summary>Ground tilted by <paramref name="degrees"/> about X: it climbs towards -Z.</summary>
    public static SceneObject Slope(float degrees, float size = 400f)
    {
        var o = new SceneObject("Slope");
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
        o.AddComponent<MeshCollider>().Mesh = MeshPrimitives.Plane(size, size, 8);
        return o;
    }

    /// <summary>A wall of <paramref name="length"/> metres, 2 m high, across the car's way: its face is at z = <paramref name="faceZ"/>, seen from +Z, turned by <paramref name="yawDegrees"/>.</summary>
    public static SceneObject Wall(float faceZ, float yawDegrees = 0f, float length = 60f)
    {
        var wall = new SceneObject("Wall") { Tag = "Wall" };
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        wall.Transform.Rotation = rotation;
        wall.Transform.Position = new Vector3(0, 1f, faceZ) + Vector3.Transform(new Vector3(0, 0, -0.5f), rotation);
        wall.AddComponent<BoxCollider>().Size = new Vector3(length, 2f, 1f);   // no rigid body: static
        return wall;
    }

    /// <summary>A kicker rising along -Z: from z = <paramref name="startZ"/>, <paramref name="length"/> long, <paramref name="height"/> high.</summary>
    public static SceneObject Ramp(float startZ, float length, float height, float width = 8f)
    {
        float w = width / 2f, end = startZ - length;
        var verts = new List<Vector3>
        {
            new(-w, 0, startZ), new(w, 0, startZ), new(-w, height, end), new(w, height, end),
            new(-w, 0, end), new(w, 0, end),
        };
        // Slope (facing up and back), then the vertical back face.
        var idx = new List<int> { 0, 1, 2, 1, 3, 2, 2, 3, 4, 3, 5, 4 };
        return MeshObject("Ramp", verts, idx);
    }

    private static SceneObject MeshObject(string name, List<Vector3> verts, List<int> idx)
    {
        var o = new SceneObject(name);
        o.AddComponent<MeshCollider>().Mesh = new Mesh { Vertices = verts.ToArray(), Indices = idx.ToArray() };
        return o;
    }

    /// <summary>A car as the car models build it: body, chassis box, controller and four named wheels.</summary>
    public static VehicleController Car(Vector3 position, int carClass = 0, float yawDegrees = 0f,
        string tag = "Player", HandlingMode startMode = HandlingMode.Racing, string name = "car")
    {
        var setup = VehicleSetup.ForClass(carClass);
        var root = new SceneObject(name) { Tag = tag };
        root.Transform.Position = position;
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        root.AddComponent<Rigidbody>();
        root.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.0f, 4.2f);
        for (int i = 0; i < 4; i++)
        {
            var wheel = new SceneObject(VehicleController.WheelNames[i], root.Transform);
            wheel.Transform.LocalPosition = setup.DefaultWheelPosition(i);
        }
        var car = root.AddComponent<VehicleController>();
        car.Setup = setup;
        car.StartMode = startMode;
        car.ApplySetup();
        car.ApplyMode(startMode);
        return car;
    }

    /// <summary>
    /// A closed loop on flat ground: two straights joined by a wide and a tight half circle,
    /// one waypoint every few metres, driven with increasing index.
    /// </summary>
    public static List<Vector3> Loop(float straight = 160f, float wideRadius = 45f, float tightRadius = 22f, float spacing = 12f)
    {
        var points = new List<Vector3>();
        void Line(Vector3 from, Vector3 to)
        {
            int n = Math.Max(1, (int)(Vector3.Distance(from, to) / spacing));
            for (int i = 0; i < n; i++) points.Add(Vector3.Lerp(from, to, i / (float)n));
        }
        void Arc(Vector3 centre, float radius, float fromAngle)
        {
            int n = Math.Max(4, (int)(MathF.PI * radius / spacing));
            for (int i = 0; i < n; i++)
            {
                float a = fromAngle - MathF.PI * i / n;
                points.Add(centre + new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius));
            }
        }
        // Up the right straight (towards -Z), round the wide end, down the left, round the tight end.
        float half = straight / 2f;
        Line(new Vector3(wideRadius, 0, half), new Vector3(wideRadius, 0, -half));
        Arc(new Vector3(0, 0, -half), wideRadius, 0f);
        float leftX = -wideRadius, tightCentreX = leftX + tightRadius;
        Line(new Vector3(leftX, 0, -half), new Vector3(leftX, 0, half));
        // Tight end: a quarter circle, a short cross straight, a quarter circle.
        Arc2(new Vector3(tightCentreX, 0, half), tightRadius, MathF.PI, MathF.PI / 2f);
        Line(new Vector3(tightCentreX, 0, half + tightRadius), new Vector3(wideRadius - tightRadius, 0, half + tightRadius));
        Arc2(new Vector3(wideRadius - tightRadius, 0, half), tightRadius, MathF.PI / 2f, 0f);
        return points;

        void Arc2(Vector3 centre, float radius, float from, float to)
        {
            int n = Math.Max(3, (int)(MathF.Abs(to - from) * radius / spacing));
            for (int i = 0; i < n; i++)
            {
                float a = from + (to - from) * i / n;
                points.Add(centre + new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius));
            }
        }
    }

    /// <summary>Shortest flat distance from a point to the closed polyline.</summary>
    public static float DistanceToLoop(IReadOnlyList<Vector3> loop, Vector3 p)
    {
        float best = float.MaxValue;
        var q = new Vector2(p.X, p.Z);
        for (int i = 0; i < loop.Count; i++)
        {
            var a = new Vector2(loop[i].X, loop[i].Z);
            var b = new Vector2(loop[(i + 1) % loop.Count].X, loop[(i + 1) % loop.Count].Z);
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(q - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(q, a + ab * t));
        }
        return best;
    }

    public static void Run(float seconds) => GameEngine.Step((int)MathF.Round(seconds / Step), Step);

    /// <summary>Steps until the condition holds; the seconds it took, or -1 when it never did.</summary>
    public static float TimeUntil(Func<bool> condition, float maxSeconds)
    {
        int steps = (int)(maxSeconds / Step);
        for (int i = 0; i < steps; i++)
        {
            if (condition()) return i * Step;
            GameEngine.Step(1, Step);
        }
        return condition() ? steps * Step : -1f;
    }

    public static bool Upright(VehicleController car) => Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.9f;
}
