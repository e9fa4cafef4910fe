using System.Numerics;
using NitroDrift.Content.Cars;
using NitroDrift.Content.Meshes;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;
using NitroDrift.Vehicles;

namespace NitroDrift.UI.Preview;

/// <summary>
/// All 17 player cars parked in rows on a plain floor, in their default paint, seen from a high
/// three-quarter front view: the picture sheet that shows each model at a glance. From behind the
/// camera sits low, near the chase camera's angle, to show the tails and the wheels in their arches.
/// </summary>
public static class CarLineup
{
    private const int Columns = 6;
    private const float ReferenceWidth = 1280, ReferenceHeight = 720;
    private const float ColumnSpacing = 5.4f, RowSpacing = 7.8f, CarYaw = 148f, RearYaw = 12f, RearRowSpacing = 11.5f, RearColumnSpacing = 5.2f;
    // from behind: a little higher than the chase camera, so the rows part on screen and each name has room under its car
    private const float RearFieldOfView = 38f;
    private static readonly Vector3 RearCamera = new(0, 12f, 36f), RearTarget = new(0, 0, -3.5f);

    /// <summary>The sheet as built: its camera, and where each car and its name lie on a 1280x720 screen (pixels, y down).</summary>
    public sealed record Sheet(Camera Camera, IReadOnlyList<Rect> Cars, IReadOnlyList<Rect> Names);

    public static Sheet Build(bool fromBehind = false)
    {
        RenderSettings.AmbientColor = new Color(0.36f, 0.38f, 0.46f);
        RenderSettings.FogEnabled = false;
        RenderSettings.SkyTopColor = Color.FromHex("#3E6FB8");
        RenderSettings.SkyHorizonColor = RenderSettings.FogColor = Color.FromHex("#BFD3EA");

        var floor = new MeshBuilder();
        Shapes.Box(floor, new Vector3(0, -0.05f, 0), new Vector3(80, 0.1f, 60), Color.FromHex("#4E5866"));
        var root = new SceneObject("CarLineup");
        var ground = new SceneObject("Floor", root.Transform).AddComponent<MeshRenderer>();
        ground.Mesh = floor.ToMesh("Lineup floor");
        ground.Material = new Material("Lineup floor") { Glossiness = 0.1f };

        var camera = new SceneObject("Lineup Camera", root.Transform).AddComponent<Camera>();
        camera.FieldOfView = fromBehind ? RearFieldOfView : 37f;
        camera.Transform.Position = fromBehind ? RearCamera : new Vector3(0, 21f, 25f);
        camera.Transform.LookAt(fromBehind ? RearTarget : new Vector3(0, 0, 0.8f));
        float yaw = fromBehind ? RearYaw : CarYaw;
        var canvas = UiKit.Canvas("Lineup Names", parent: root.Transform);

        int count = CarPrefabs.Player.Count;
        int rows = (count + Columns - 1) / Columns;
        var cars = new Rect[count];
        var texts = new string[count];
        var sizes = new Vector2[count];
        int fontSize = fromBehind ? 16 : 18;
        for (int id = 0; id < count; id++)
        {
            int row = id / Columns, col = id % Columns;
            int inRow = Math.Min(Columns, count - row * Columns);
            var spot = new Vector3((col - (inRow - 1) / 2f) * (fromBehind ? RearColumnSpacing : ColumnSpacing), 0, (row - (rows - 1) / 2f) * (fromBehind ? RearRowSpacing : RowSpacing));
            var car = CarPrefabs.Player[id].Spawn(spot + Vector3.UnitY * CarBuildContext.PivotHeight, EulerMath.FromEuler(0, yaw, 0), root.Transform);
            car.GetComponent<AIDriver>()!.Enabled = false;
            car.GetComponent<VehicleController>()!.DisplayMode = true;
            cars[id] = ScreenBox(camera, car);

            // from behind the rows stand close together on screen: the name alone, a size smaller
            var model = CarModels.All[id];
            texts[id] = fromBehind ? $"{id} {model.Name}" : $"{id} {model.Name} \u00B7 {"CBAS"[model.CarClass]}";
            sizes[id] = TextMeasure.Size(texts[id], fontSize, bold: true, wrap: false, width: 0) + new Vector2(4, 2);
        }

        var names = LineupLabels.Place(cars, sizes);
        for (int id = 0; id < count; id++)
        {
            var at = names[id];
            UiKit.Label(canvas.Transform, CarModels.All[id].Name,
                UiPlace.BottomLeft(at.Size, new Vector2(at.X, ReferenceHeight - at.Y - at.Height)),
                texts[id], fontSize, bold: true, color: Color.White).Shadow = true;
        }

        var sun = new SceneObject("Sun", root.Transform).AddComponent<DirectionalLight>();
        sun.Transform.LocalEulerAngles = new Vector3(-55f, 30f, 0f);
        sun.Intensity = 0.9f;

        return new Sheet(camera, cars, names);
    }

    /// <summary>The screen rectangle a car's meshes cover: every corner of every mesh's bounds, projected.</summary>
    private static Rect ScreenBox(Camera camera, SceneObject car)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in car.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh is not { } mesh) continue;
            var world = r.Transform.WorldMatrix;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                    (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                    (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                var p = camera.WorldToScreenPoint(Vector3.Transform(local, world), ReferenceWidth, ReferenceHeight);
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }
        return min.X <= max.X ? Rect.FromMinMax(min, max) : default;
    }
}
