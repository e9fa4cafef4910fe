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
        HandlingPresets.RacingEngineTorque = null;
    }

    /// <summary>A square of ground at y = 0 made of large triangles.</summary>
    public static SceneObject Flat(float size = 8000f, int cells = 80)
    {
        var verts = new List<Vector3>();
        var idx = new List<int>();
        float cell = size / cells, half = size / 2f;
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                verts.Add(new Vector3(-half + x * cell, 0, -half + z * cell));
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int a = z * (cells + 1) + x, b = a + 1, c = a + cells + 1, d = c + 1;
                idx.AddRange(new[] { a, c, b, b, c, d });
            }
        return MeshObject("Ground", verts, idx);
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
