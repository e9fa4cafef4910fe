using System.Numerics;
using NitroDrift.Content.Cars;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;

namespace NitroDrift.Content.Garage;

/// <summary>
/// The showroom of scene "Garage": floor, a turning lit disc with the car anchor "CarPos" on it,
/// the two off-stage anchors "Pos1" (left) and "Pos2" (right) a browsed car slides between,
/// a curved backdrop with light panels, the key light and the garage camera. A shown car gets a
/// reflection under the disc's smoked glass and a contact shadow on it (<see cref="GarageReflection"/>).
/// </summary>
public sealed class GarageStage
{
    public const string CarPosName = "CarPos", Pos1Name = "Pos1", Pos2Name = "Pos2";

    public required Transform CarPos { get; init; }
    public required Transform Pos1 { get; init; }
    public required Transform Pos2 { get; init; }
    public required Camera Camera { get; init; }
    public required SceneObject Root { get; init; }

    public static GarageStage Build()
    {
        RenderSettings.AmbientColor = GarageLook.Ambient;
        RenderSettings.FogEnabled = false;
        RenderSettings.SkyTopColor = GarageLook.SkyTop;
        RenderSettings.SkyHorizonColor = RenderSettings.FogColor = GarageLook.SkyHorizon;

        var root = new SceneObject("GarageStage");
        Part(root, "Floor", GarageMeshes.Floor(), new Material("Garage floor") { Glossiness = 0.55f });
        Part(root, "Backdrop", GarageMeshes.Backdrop(), new Material("Garage backdrop") { Glossiness = 0.1f });
        Part(root, "LightPanels", GarageMeshes.LightPanels(), new Material("Garage panels") { Unlit = true });
        Part(root, "Rings", GarageMeshes.Rings(), new Material("Garage rings") { Unlit = true });
        var discMaterial = new Material("Garage turntable") { Glossiness = 0.4f };
        Part(root, "TurntableWell", GarageMeshes.TurntableWell(), discMaterial);
        var disc = Part(root, "Turntable", GarageMeshes.Turntable(), discMaterial);
        disc.AddComponent<CarContainerRotate>().speed = GarageLook.TurntableSpeed;
        var glass = new SceneObject("Glass", disc.Transform).AddComponent<MeshRenderer>();
        glass.Mesh = GarageMeshes.TurntableGlass();
        glass.Material = new Material("Garage turntable glass") { Transparent = true, Glossiness = 0.6f };
        root.AddComponent<GarageReflection>();

        // a car placed at the anchor stands on the disc and turns with it
        var carPos = new SceneObject(CarPosName, root.Transform);
        carPos.Transform.LocalPosition = new Vector3(0, GarageLook.TurntableHeight + CarBuildContext.PivotHeight, 0);
        carPos.Transform.LocalEulerAngles = new Vector3(0, GarageLook.CarStartYaw, 0);
        carPos.AddComponent<CarContainerRotate>().speed = GarageLook.TurntableSpeed;

        // off stage along the camera's own left and right, so a slide crosses the screen
        var toCamera = GarageLook.CameraPosition - GarageLook.CameraTarget;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, toCamera));
        var pos1 = Anchor(root, Pos1Name, carPos.Transform.LocalPosition - right * GarageLook.OffStage);
        var pos2 = Anchor(root, Pos2Name, carPos.Transform.LocalPosition + right * GarageLook.OffStage);

        var sun = new SceneObject("Key Light", root.Transform).AddComponent<DirectionalLight>();
        sun.Color = GarageLook.SunColor;
        sun.Intensity = GarageLook.SunIntensity;
        sun.Transform.LocalEulerAngles = GarageLook.SunEuler;

        var camera = new SceneObject("Garage Camera", root.Transform).AddComponent<Camera>();
        camera.FieldOfView = GarageLook.CameraFov;
        camera.Transform.LocalPosition = GarageLook.CameraPosition;
        camera.Transform.LookAt(GarageLook.CameraTarget);
        // the turntable's slow turn reads as smooth at 30 pictures a second, at half the drawing
        camera.RedrawsPerSecond = GarageLook.ShowroomRedrawsPerSecond;
        return new GarageStage { CarPos = carPos.Transform, Pos1 = pos1, Pos2 = pos2, Camera = camera, Root = root };
    }

    private static Transform Anchor(SceneObject root, string name, Vector3 at)
    {
        var o = new SceneObject(name, root.Transform);
        o.Transform.LocalPosition = at;
        // a waiting car already faces the way it will stand on the disc
        o.Transform.LocalEulerAngles = new Vector3(0, GarageLook.CarStartYaw, 0);
        return o.Transform;
    }

    private static SceneObject Part(SceneObject root, string name, Mesh mesh, Material material)
    {
        var o = new SceneObject(name, root.Transform);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }
}
