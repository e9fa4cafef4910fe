using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.Vehicles;

namespace NitroDrift.Content.Cars;

/// <summary>
/// Builds the object tree of one car: root with rigid body, chassis box and paint references,
/// and the children the vehicle code looks up by name ("WheelFL".."WheelRR", "carHead",
/// "Flame1", "Flame2", "Light").
/// </summary>
public static class CarAssembler
{
    public static readonly string[] WheelNames = { "WheelFL", "WheelFR", "WheelRL", "WheelRR" };
    [KeepAcrossResets("the meshes built for each car model; the same in every run")]
    private static readonly Dictionary<CarModel, Lazy<CarMeshSet>> Built = new();
    /// <summary>Above every map group's AI speed, so an opponent's driver, not its engine, sets its pace.</summary>
    public const float OpponentTopSpeed = 185f;
    /// <summary>Distances in metres at which a car's parts switch to their far versions, nearest first.</summary>
    private static readonly float[] FarFrom = { 20f, 40f, 80f, 160f };

    /// <summary>The shared geometry of a model, built on first use (or waited for while a worker builds it).</summary>
    public static CarMeshSet MeshesOf(CarModel model) => BuildingOf(model).Value;

    /// <summary>
    /// Builds the meshes of every model not built yet and their far versions, one model after
    /// another, on the calling worker thread: a race spawns its whole field on its first frame, and
    /// coarsening the parts of the models the menu had not shown took that frame about 9 ms.
    /// </summary>
    public static void BuildAhead()
    {
        foreach (var model in CarModels.All)
        {
            // a model that fails fails again where it is spawned, which logs it
            try
            {
                foreach (var mesh in BuildingOf(model).Value.Meshes) FarDetail.For(mesh, FarFrom);
            }
            catch (Exception) { }
        }
    }

    private static Lazy<CarMeshSet> BuildingOf(CarModel model)
    {
        lock (Built)
        {
            if (!Built.TryGetValue(model, out var building))
                Built[model] = building = new Lazy<CarMeshSet>(() => CarMeshBuilder.Build(model), LazyThreadSafetyMode.ExecutionAndPublication);
            return building;
        }
    }

    public static SceneObject Build(CarModel model, string name, string tag, Color paint)
    {
        var meshes = MeshesOf(model);
        var root = new SceneObject(name) { Tag = tag };

        var body = Part(root, "Body", meshes.Body, CarMaterials.Paint(name + " paint", paint));
        body.ShadowBlob = true;
        var share = root.AddComponent<PlayShare>();
        share.BodyMaterial = body.Material;
        if (meshes.Spoiler != null)
            share.SpoilerMaterial = Part(root, "Spoiler", meshes.Spoiler, CarMaterials.Paint(name + " spoiler", paint)).Material;
        Part(root, "Glass", meshes.Glass, CarMaterials.Glass());
        Part(root, "Trim", meshes.Trim, CarMaterials.Trim());
        Part(root, "Lamps", meshes.Lamps, CarMaterials.Lamps());

        var rubber = CarMaterials.Rubber();
        for (int i = 0; i < 4; i++)
        {
            var wheel = Part(root, WheelNames[i], i % 2 == 0 ? meshes.WheelLeft : meshes.WheelRight, rubber);
            wheel.Transform.LocalPosition = meshes.WheelCentres[i];
        }

        new SceneObject("carHead", root.Transform).Transform.LocalPosition = meshes.HeadPoint;
        new SceneObject(CarCamera.BonnetEyeName, root.Transform).Transform.LocalPosition = meshes.BonnetEye;
        Part(root, "Flame1", meshes.Flame1, CarMaterials.Glow()).Transform.LocalPosition = meshes.FlameOrigin;
        Part(root, "Flame2", meshes.Flame2, CarMaterials.Glow()).Transform.LocalPosition = meshes.FlameOrigin;
        Part(root, "Light", meshes.Glow, CarMaterials.Glow()).Transform.LocalPosition = meshes.GlowOrigin;

        root.AddComponent<Rigidbody>();
        var setup = SetupOf(model, meshes);
        var chassis = root.AddComponent<BoxCollider>();
        (chassis.Size, chassis.Center) = ChassisBox(meshes, setup);
        var controller = root.AddComponent<VehicleController>();
        controller.Setup = setup;
        controller.StartMode = HandlingMode.Racing;
        // sensible stand-alone values; the race hands over the catalogue's stats for the player's car
        controller.MaxSpeed = 150f + 25f * model.CarClass;
        controller.EngineTorque = 3800f + 1400f * model.CarClass;
        controller.BrakeTorque = 4500f + 500f * model.CarClass;
        if (tag == CarPrefabs.AiTag) controller.MaxSpeed = MathF.Max(controller.MaxSpeed, OpponentTopSpeed);
        // every car can be driven along a path: opponents always, the player's after the finish
        root.AddComponent<AIDriver>().LimitSpeed = tag == CarPrefabs.AiTag;
        FarDetail.Apply(root, FarFrom);
        return root;
    }

    /// <summary>
    /// The car's look alone, see-through: body, spoiler, glass, trim and wheels, each material made
    /// transparent at <paramref name="alpha"/>, with no body, collider, controller, lamps or shadow.
    /// A ghost of a past run drives through everything and nothing touches it.
    /// </summary>
    public static SceneObject BuildGhost(CarModel model, string name, Color paint, float alpha)
    {
        var meshes = MeshesOf(model);
        var root = new SceneObject(name);
        Material See(Material m)
        {
            m.Transparent = true;
            m.Color = m.Color.WithAlpha(alpha);
            return m;
        }
        Part(root, "Body", meshes.Body, See(CarMaterials.Paint(name + " paint", paint)));
        if (meshes.Spoiler != null) Part(root, "Spoiler", meshes.Spoiler, See(CarMaterials.Paint(name + " spoiler", paint)));
        Part(root, "Glass", meshes.Glass, See(CarMaterials.Glass()));
        Part(root, "Trim", meshes.Trim, See(CarMaterials.Trim()));
        var rubber = See(CarMaterials.Rubber());
        for (int i = 0; i < 4; i++)
            Part(root, WheelNames[i], i % 2 == 0 ? meshes.WheelLeft : meshes.WheelRight, rubber).Transform.LocalPosition = meshes.WheelCentres[i];
        return root;
    }

    /// <summary>The physical build from the model's own dimensions.</summary>
    public static VehicleSetup SetupOf(CarModel model, CarMeshSet meshes)
    {
        var setup = VehicleSetup.ForClass(model.CarClass);
        setup.Track = model.Track;
        setup.Wheelbase = model.FrontAxle - model.RearAxle;
        setup.WheelRadius = model.WheelRadius;
        setup.WheelHeight = meshes.WheelCentres[0].Y;
        // low enough to stay upright, never below the axles
        setup.CenterOfMassHeight = MathF.Max(setup.CenterOfMassHeight, meshes.WheelCentres[0].Y);
        return setup;
    }

    /// <summary>How far the collision box's floor stays above the road with the springs fully compressed.</summary>
    public const float BottomingMargin = 0.12f;

    /// <summary>
    /// The collision box: the body's, but with its floor raised clear of the road at full
    /// compression. A floor that touches meets kerbs and ramp feet with a square edge and
    /// stops the car dead; the visible body keeps its own low line.
    /// </summary>
    public static (Vector3 Size, Vector3 Center) ChassisBox(CarMeshSet meshes, VehicleSetup setup)
    {
        float top = meshes.ChassisCenter.Y + meshes.ChassisSize.Y * 0.5f;
        float bottom = meshes.ChassisCenter.Y - meshes.ChassisSize.Y * 0.5f;
        float floor = -meshes.GroundOffset + setup.SuspensionTravel * (1f - setup.StaticCompression) + BottomingMargin;
        bottom = MathF.Max(bottom, floor);
        return (meshes.ChassisSize with { Y = top - bottom }, meshes.ChassisCenter with { Y = (top + bottom) * 0.5f });
    }

    private static MeshRenderer Part(SceneObject root, string name, Mesh mesh, Material material)
    {
        var renderer = new SceneObject(name, root.Transform).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
