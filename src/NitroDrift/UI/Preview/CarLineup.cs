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
    private const float ColumnSpacing = 5.4f, RowSpacing = 6.6f, CarYaw = 148f, RearYaw = 12f, RearRowSpacing = 7.5f, RearColumnSpacing = 5.2f;

    public static Camera Build(bool fromBehind = false)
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
        camera.FieldOfView = fromBehind ? 36f : 33f;
        camera.Transform.Position = fromBehind ? new Vector3(0, 8.5f, 33f) : new Vector3(0, 21f, 25f);
        camera.Transform.LookAt(fromBehind ? new Vector3(0, 0, -2.5f) : new Vector3(0, 0, 0.8f));
        float yaw = fromBehind ? RearYaw : CarYaw;
        var canvas = UiKit.Canvas("Lineup Names", parent: root.Transform);

        int rows = (CarPrefabs.Player.Count + Columns - 1) / Columns;
        for (int id = 0; id < CarPrefabs.Player.Count; id++)
        {
            int row = id / Columns, col = id % Columns;
            int inRow = Math.Min(Columns, CarPrefabs.Player.Count - row * Columns);
            var spot = new Vector3((col - (inRow - 1) / 2f) * (fromBehind ? RearColumnSpacing : ColumnSpacing), 0, (row - (rows - 1) / 2f) * (fromBehind ? RearRowSpacing : RowSpacing));
            var car = CarPrefabs.Player[id].Spawn(spot + Vector3.UnitY * CarBuildContext.PivotHeight, EulerMath.FromEuler(0, yaw, 0), root.Transform);
            car.GetComponent<AIDriver>()!.Enabled = false;
            car.GetComponent<VehicleController>()!.DisplayMode = true;

            // the name under each car, placed where the car lands on a 1280x720 screen
            var model = CarModels.All[id];
            // from behind the far rows stand close together on screen: the name alone, a size smaller
            var at = camera.WorldToScreenPoint(spot + new Vector3(0, 0, fromBehind ? 3.2f : 2.4f), ReferenceWidth, ReferenceHeight);
            string text = fromBehind ? $"{id} {model.Name}" : $"{id}  {model.Name}  ·  {"CBAS"[model.CarClass]}";
            UiKit.Label(canvas.Transform, model.Name, UiPlace.BottomLeft(new Vector2(220, 26), new Vector2(at.X - 110, ReferenceHeight - at.Y - 13)),
                text, fromBehind ? 16 : 18, bold: true, color: Color.White).Shadow = true;
        }

        var sun = new SceneObject("Sun", root.Transform).AddComponent<DirectionalLight>();
        sun.Transform.LocalEulerAngles = new Vector3(-55f, 30f, 0f);
        sun.Intensity = 0.9f;

        return camera;
    }
}
