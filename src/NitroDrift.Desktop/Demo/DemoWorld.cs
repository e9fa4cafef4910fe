/*
 * Fills the demo scene with plain engine objects in world units, with the car at the origin and
 * the road running along X at z = -9. DemoScene calls SetMood and then the Build methods; they
 * keep no state here, and only the camera, spinner and paint are handed back, for DemoPanel. The
 * placements depend on one another through literal numbers: ground level is y = 0, and the scenery
 * avoids the road by its z position, so moving the road means changing BuildGround and
 * BuildScenery together.
 */
using System.Numerics;
using NitroDrift.Content.Cars;
using NitroDrift.Engine;
using NitroDrift.Vehicles;

namespace NitroDrift.Desktop.Demo;

/// <summary>The 3D half of the demonstration: sky and fog, a lit car on a turntable, a road and scenery.</summary>
public static class DemoWorld
{
    /// <summary>The catalogue car the demo shows (a sports coupe with a spoiler).</summary>
    public const int DemoCarId = 9;

    public static void SetMood()
    {
        RenderSettings.SkyTopColor = DemoPalette.SkyTop;
        // Fog and horizon share one colour so that distant ground fades into the sky without a
        // visible edge.
        RenderSettings.FogColor = RenderSettings.SkyHorizonColor = DemoPalette.Haze;
        RenderSettings.FogEnabled = true;
        RenderSettings.FogStart = 25f;
        RenderSettings.FogEnd = 160f;
        RenderSettings.AmbientColor = DemoPalette.Ambient;
    }

    public static Camera BuildCamera()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(-3.2f, 2.7f, 7.4f);
        camera.Transform.LookAt(new Vector3(-1.9f, 0.9f, 0f));
        camera.FieldOfView = 50f;
        camera.FarClip = 400f;
        var blur = camera.SceneObject.AddComponent<RadialBlur>();
        // Starts off, so the scene opens with a sharp picture.
        blur.Enabled = false;
        return camera;
    }

    public static void BuildSun()
    {
        var sun = new SceneObject("Sun").AddComponent<DirectionalLight>();
        sun.Color = DemoPalette.Sun;
        sun.Intensity = 1.05f;
        // LookAt takes a point, so the direction is added to the sun's own position; only the
        // slant matters, not where the sun stands.
        sun.Transform.LookAt(sun.Transform.Position + new Vector3(-0.55f, -1f, -0.45f));
    }

    public static void BuildGround()
    {
        // Squares of 10 units alternate by the parity of their indices. Floor keeps the pattern
        // even across zero: x = -5, z = 5 gives -1 + 0, and -1 % 2 is -1, not 0, so that square is
        // dark beside the light one at x = 5.
        var grass = MeshPrimitives.Plane(400, 400, 40, p =>
            ((int)MathF.Floor(p.X / 10f) + (int)MathF.Floor(p.Z / 10f)) % 2 == 0 ? DemoPalette.GrassLight : DemoPalette.GrassDark);
        var ground = Solid("Ground", grass, new Material("Grass") { Glossiness = 0f }, Vector3.Zero);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400, 0.02f, 400);

        Solid("Road", MeshPrimitives.Box(new Vector3(400, 0.04f, 9f)), new Material("Asphalt", DemoPalette.Asphalt) { Glossiness = 0.1f },
            new Vector3(0, 0.02f, -9f));
        var dash = MeshPrimitives.Box(new Vector3(3f, 0.02f, 0.25f));
        var lane = new Material("Lane", DemoPalette.Lane) { Glossiness = 0f };
        // Dashes 3 long every 7 units leave gaps of 4. At y = 0.05 they span 0.04 to 0.06, resting
        // on the road's top instead of flickering within it.
        for (int i = -30; i <= 30; i++) Solid("Lane " + i, dash, lane, new Vector3(i * 7f, 0.05f, -9f));
    }

    /// <summary>The turntable with one of the game's own cars on it; returns the spinner and the car's paint.</summary>
    public static (DemoSpinner Spinner, Material Paint) BuildTurntable()
    {
        var tableMesh = MeshPrimitives.Cylinder(3.2f, 0.2f, 40);
        var table = Solid("Turntable", tableMesh, new Material("Turntable", DemoPalette.Turntable) { Glossiness = 0.5f }, new Vector3(0, 0.1f, 0));
        table.AddComponent<BoxCollider>().Size = new Vector3(4.4f, 0.2f, 4.4f);
        Solid("Turntable Rim", MeshPrimitives.Cylinder(3.3f, 0.12f, 40), new Material("Rim", DemoPalette.TurntableRim) { Emission = DemoPalette.TurntableRim * 0.25f },
            new Vector3(0, 0.06f, 0));

        // The spinner carries only the car, so the table and rim stay still. Its height is the
        // table's top, 0.2, plus the car's pivot height.
        var spinner = new SceneObject("Car Spinner").AddComponent<DemoSpinner>();
        spinner.Transform.Position = new Vector3(0, 0.2f + CarBuildContext.PivotHeight, 0);
        spinner.Transform.LocalEulerAngles = new Vector3(0, 35f, 0);
        var car = CarPrefabs.Player[DemoCarId].Spawn(spinner.Transform);
        // Zeroed so the car turns on the spinner's axis instead of circling it.
        car.Transform.LocalPosition = Vector3.Zero;
        car.Transform.LocalRotation = Quaternion.Identity;
        car.GetComponent<AIDriver>()!.Enabled = false;
        car.GetComponent<VehicleController>()!.DisplayMode = true;
        // Later colour changes to this material repaint the shown car. The prefab must have all
        // three components and a body material, or building the scene throws.
        var paint = car.GetComponent<PlayShare>()!.BodyMaterial!;
        paint.Color = DemoPalette.Paints[0].Color;
        return (spinner, paint);
    }

    public static void BuildScenery()
    {
        var trunk = MeshPrimitives.Cylinder(0.25f, 2f, 8);
        var crown = MeshPrimitives.Sphere(1.6f, 6, 8);
        var cone = MeshPrimitives.Cylinder(0.25f, 0.7f, 10);
        var trunkMat = new Material("Trunk", DemoPalette.Trunk) { Glossiness = 0f };
        var leafMat = new Material("Leaves", DemoPalette.Leaves) { Glossiness = 0.05f };
        var coneMat = new Material("Cone", DemoPalette.Cone);
        for (int i = 0; i < 60; i++)
        {
            // a fixed scatter: same picture on every run
            float angle = i * 2.39996f;
            // 37 and 90 share no factor, so the 60 distances all differ, from 18 to 107; tree 3
            // gets 18 + 111 % 90 = 39.
            float distance = 18f + (i * 37 % 90);
            var at = new Vector3(MathF.Cos(angle) * distance, 0, MathF.Sin(angle) * distance - 20f);
            // The road covers z -13.5 to -4.5. A tree between -16 and -2 moves back 16, landing
            // between -32 and -18: z = -5 becomes -21.
            if (MathF.Abs(at.Z + 9f) < 7f) at.Z -= 16f;   // keep the road clear
            float scale = 0.8f + (i * 13 % 8) * 0.1f;
            var tree = new SceneObject("Tree " + i);
            tree.Transform.Position = at;
            // Scales run from 0.8 to 1.5. Scaling the root, which stands at y = 0, keeps the
            // trunk's foot on the ground at any size.
            tree.Transform.LocalScale = new Vector3(scale);
            Part(tree.Transform, "Trunk", trunk, trunkMat, new Vector3(0, 1f, 0));
            Part(tree.Transform, "Crown", crown, leafMat, new Vector3(0, 3f, 0));
        }
        for (int i = 0; i < 8; i++)
            Solid("Cone " + i, cone, coneMat, new Vector3(-14f + i * 4f, 0.35f, -3.6f));
    }

    private static SceneObject Solid(string name, Mesh mesh, Material material, Vector3 position)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }

    /// <summary>
    /// Unlike Solid, places the object relative to a parent, so the tree's position and scale carry
    /// over to it.
    /// </summary>
    private static SceneObject Part(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }
}
