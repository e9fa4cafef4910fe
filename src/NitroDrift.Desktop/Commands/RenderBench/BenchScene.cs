/*
 * Builds a fixed scene once, in the constructor, and afterwards moves only the cars and the
 * camera, so two drawing loops can be timed on the same objects. Add and Part create the mesh
 * objects and record each renderer in Renderers, which a loop reads together with Texts and
 * Camera. The caller passes the total elapsed seconds to Advance before each frame. Advance places
 * the cars from BenchTrack's centre line and then hangs the camera on car 0. Positions come from
 * index arithmetic, so the layout repeats from run to run.
 */
using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Commands.RenderBench;

/// <summary>
/// A race-sized scene as engine objects: the circuit, 200 scenery objects, 7 moving cars, a chase
/// camera and 20 HUD texts. Both the engine run and the bare raylib run draw these same objects.
/// </summary>
public sealed class BenchScene
{
    public const int SceneryCount = 200;
    public const int CarCount = 7;
    public const int TextCount = 20;
    private const float LapSeconds = 30f;

    private readonly List<Transform> cars = new();
    public Camera Camera { get; }
    public List<MeshRenderer> Renderers { get; } = new();
    public List<Text> Texts { get; } = new();

    public BenchScene()
    {
        RenderSettings.SkyTopColor = Color.FromHex("#3A74C9");
        RenderSettings.FogColor = RenderSettings.SkyHorizonColor = Color.FromHex("#BFD3E6");
        RenderSettings.FogStart = 60f;
        RenderSettings.FogEnd = 420f;

        var sun = new SceneObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.LookAt(new Vector3(-0.5f, -1f, -0.4f));
        Camera = new SceneObject("Chase Camera").AddComponent<Camera>();
        Camera.FarClip = 600f;

        Add("Ground", MeshPrimitives.Plane(900, 700, 8, _ => Color.FromHex("#5E9442")), Color.White, new Vector3(0, -0.05f, 0));
        foreach (var road in BenchTrack.RoadChunks()) Add("Road", road, Color.White, Vector3.Zero);
        foreach (var walls in BenchTrack.WallChunks()) Add("Walls", walls, Color.White, Vector3.Zero);
        PlaceScenery();
        PlaceCars();
        PlaceTexts();
        // Must come after PlaceCars and the camera, because Advance reads cars[0] and Camera; it
        // gives both a starting pose before any frame is drawn.
        Advance(0f);
    }

    private void PlaceScenery()
    {
        var meshes = new[] { BenchModels.Tree(), BenchModels.Building(), BenchModels.Rock() };
        // Places 199 objects; with the ground plane that makes SceneryCount.
        for (int i = 0; i < SceneryCount - 1; i++)
        {
            // a fixed scatter along both sides of the circuit
            float t = i / (float)(SceneryCount - 1);
            float side = i % 2 == 0 ? 1f : -1f;
            // i * 37 % 30 runs through 0 to 29 in scrambled order, so objects stand 13 to 42 units
            // from the centre line, beyond the wall's outer edge at 7.6. For i = 1 it gives 7, so
            // the object stands 20 units out on the left.
            float distance = BenchTrack.HalfWidth + 6f + (i * 37 % 30);
            var at = BenchTrack.Center(t) + BenchTrack.Side(t) * side * distance;
            // Only X and Z are taken from the circuit: the centre line climbs to about 6 units,
            // while the scenery stands on flat ground.
            var r = Add("Scenery " + i, meshes[i % 3], Color.White, new Vector3(at.X, 0, at.Z));
            r.Transform.LocalEulerAngles = new Vector3(0, i * 47 % 360, 0);
        }
    }

    private void PlaceCars()
    {
        var body = BenchModels.CarBody();
        var wheels = BenchModels.Wheels();
        for (int i = 0; i < CarCount; i++)
        {
            var car = new SceneObject("Car " + i);
            // Paints is indexed by car, so it needs at least CarCount entries.
            var paint = new Material("Paint " + i, BenchModels.Paints[i]) { Glossiness = 0.7f };
            var b = Part(car.Transform, body, paint);
            b.ShadowBlob = true;
            Part(car.Transform, wheels, new Material("Wheels") { Glossiness = 0.1f });
            cars.Add(car.Transform);
        }
    }

    private void PlaceTexts()
    {
        var canvas = new SceneObject("HUD").AddComponent<Canvas>();
        string[] labels = { "LAP 2/3", "POS 3/7", "187 km/h", "01:23.45", "NITRO", "BEST 01:20.02", "+2.4 s", "DRIFT x2" };
        for (int i = 0; i < TextCount; i++)
        {
            var o = new SceneObject("HUD Text " + i, canvas.Transform);
            // Integer division fills rows of five. Text 7 lands in column 2, row 1, at (640, 220);
            // the last row is at y = 540.
            var at = new Vector2(140 + i % 5 * 250, 60 + i / 5 * 160);
            RectTransform.Of(o).Place(Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(240, 40), at);
            var text = o.AddComponent<Text>();
            text.Value = labels[i % labels.Length];
            text.FontSize = 24 + i % 3 * 4;
            text.Bold = i % 2 == 0;
            Texts.Add(text);
        }
    }

    /// <summary>Moves the cars along the circuit and the camera behind the first one.</summary>
    public void Advance(float seconds)
    {
        for (int i = 0; i < cars.Count; i++)
        {
            // The time is absolute, not a step, and % 1 wraps it to the lap: at 30 s car 1 gets
            // 1.012, so 0.012. A higher index is further along, so car 0 is the rearmost and the
            // camera behind it has the others ahead.
            float t = (seconds / LapSeconds + i * 0.012f) % 1f;
            float lane = (i % 3 - 1) * 3.2f;
            var pos = BenchTrack.Center(t) + BenchTrack.Side(t) * lane + Vector3.UnitY * 0.05f;
            cars[i].Position = pos;
            cars[i].LookAt(pos + BenchTrack.Tangent(t));
        }
        var lead = cars[0];
        // Runs after the loop because it needs car 0's new position and the heading its LookAt has
        // just set.
        Camera.Transform.Position = lead.Position - lead.Forward * 9f + Vector3.UnitY * 3.4f;
        Camera.Transform.LookAt(lead.Position + lead.Forward * 6f + Vector3.UnitY * 0.8f);
    }

    /// <summary>
    /// Summed again on each read. A mesh shared by several cars counts once per renderer, and each
    /// renderer must have its mesh set, as Add and Part do.
    /// </summary>
    public int TriangleCount => Renderers.Sum(r => r.Mesh!.TriangleCount);

    private MeshRenderer Add(string name, Mesh mesh, Color color, Vector3 position)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(name, color) { Glossiness = 0.1f };
        Renderers.Add(r);
        return r;
    }

    /// <summary>
    /// Leaves the part's own position alone: it hangs on the parent, so Advance moves only the
    /// car's transform.
    /// </summary>
    private MeshRenderer Part(Transform parent, Mesh mesh, Material material)
    {
        var r = new SceneObject(mesh.Name, parent).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        Renderers.Add(r);
        return r;
    }
}
