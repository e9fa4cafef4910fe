/*
 * Builds the garage stage and checks it as the player sees it, by projecting world points to a
 * 1280 by 720 screen, and as geometry, by comparing heights with the turntable's. Cars are spawned
 * as children of the stage's CarPos anchor, so they turn with the disc. One test steps the engine
 * to watch a car on show. The reflection test calls GarageCarDisplay.Stand first, because the
 * mirror image and the shadow it looks up by name come from that call.
 */
using System.Numerics;
using NitroDrift.Content.Cars;
using NitroDrift.Content.Garage;
using NitroDrift.Engine;
using NitroDrift.Vehicles;
using NitroDrift.UI.Garage;

namespace NitroDrift.Tests.Cars;

public class GarageStageTests
{
    public GarageStageTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void AnchorsAreFoundByNameWithTheCarOnStageAndThePosOffEitherSide()
    {
        var stage = GarageStage.Build();
        Assert.Same(stage.CarPos, SceneObject.Find("CarPos")!.Transform);
        Assert.Same(stage.Pos1, SceneObject.Find("Pos1")!.Transform);
        Assert.Same(stage.Pos2, SceneObject.Find("Pos2")!.Transform);

        const float w = 1280, h = 720;
        var car = stage.Camera.WorldToScreenPoint(stage.CarPos.Position, w, h);
        var left = stage.Camera.WorldToScreenPoint(stage.Pos1.Position, w, h);
        var right = stage.Camera.WorldToScreenPoint(stage.Pos2.Position, w, h);
        // The car's anchor must land between 384 and 896 pixels across and between 252 and 612
        // down, which leaves room around it for the rest of the screen.
        Assert.InRange(car.X, w * 0.3f, w * 0.7f);
        Assert.InRange(car.Y, h * 0.35f, h * 0.85f);
        // a slide crosses the screen: next cars come in from the right and leave to the left, out of view
        Assert.True(left.X < -100 && right.X > w + 100, $"off-stage anchors at {left.X} and {right.X}");
        // A point behind the camera can still project to a plausible X, so the depth in Z is
        // checked separately.
        Assert.True(left.Z > 0 && right.Z > 0, "both anchors in front of the camera");
    }

    [Fact]
    public void AShownCarStandsKinematicOnTheTurningDisc()
    {
        var stage = GarageStage.Build();
        var car = CarPrefabs.Player[16].Spawn(stage.CarPos);
        car.Transform.LocalPosition = Vector3.Zero;
        var wheel = car.Transform.Find("WheelRL")!;
        // The wheel centre less its radius is the bottom of the tyre, which must match the disc's
        // height to three decimals before any step has run.
        Assert.Equal(GarageLook.TurntableHeight, wheel.Position.Y - CarModels.All[16].WheelRadius, 3);
        var controller = car.GetComponent<VehicleController>()!;
        // Display mode goes on and the AI driver off before the first step, so the steps below run
        // on a car that is only on show.
        controller.DisplayMode = true;
        car.GetComponent<AIDriver>()!.Enabled = false;
        float yaw0 = stage.CarPos.EulerAngles.Y;
        var start = car.Transform.Position;

        // 120 steps of 1/60 s make 2 s, so the disc should turn by about twice TurntableSpeed. The
        // range below allows from 1.5 to 2.5 times.
        GameEngine.Step(120, 1f / 60f);

        Assert.True(Vector3.Distance(start, car.Transform.Position) < 1e-3f, "the car neither falls nor drifts off the disc");
        // Yaw can jump at the full circle: from 350 to 10 degrees the plain difference is -340,
        // which wraps to the true turn of 20.
        float turned = EulerMath.Wrap180(stage.CarPos.EulerAngles.Y - yaw0);
        Assert.InRange(MathF.Abs(turned), GarageLook.TurntableSpeed * 1.5f, GarageLook.TurntableSpeed * 2.5f);
        var centre = stage.Camera.WorldToScreenPoint(car.Transform.Position + Vector3.UnitY * 0.6f, 1280, 720);
        Assert.InRange(centre.X, 300, 980);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    public void AShownCarHasItsMirrorImageUnderTheGlassAndAShadowOnIt(int id)
    {
        var stage = GarageStage.Build();
        var car = CarPrefabs.Player[id].Spawn(stage.CarPos);
        GarageCarDisplay.Stand(car);
        GarageCarDisplay.Stand(car);   // standing it again adds nothing twice
        float glassTop = GarageLook.TurntableHeight;

        var reflection = car.Transform.Find(GarageReflection.ReflectionName)!;
        Assert.Equal(1, car.Transform.Children.Count(c => c.SceneObject.Name == GarageReflection.ReflectionName));
        foreach (var part in new[] { "Body", "WheelFL", "WheelRR" })
        {
            var real = car.Transform.Find(part)!.SceneObject.GetComponent<MeshRenderer>()!;
            var image = reflection.Find(part)!.SceneObject.GetComponent<MeshRenderer>()!;
            var top = real.Transform.TransformPoint(real.Mesh!.BoundsMax);
            // The image's mesh is itself upside down, so its minimum corner answers to the real
            // part's maximum. With the glass at 0.2 and a roof at 1.3, the image must reach down
            // to 0.2 - 1.1 = -0.9.
            var mirrored = image.Transform.TransformPoint(image.Mesh!.BoundsMin);
            // the image's lowest point is the real part's highest, as far below the glass as that is above it
            Assert.Equal(glassTop - (top.Y - glassTop), mirrored.Y, 2);
            Assert.Same(real.Material, image.Material);
            Assert.False(real.ShadowBlob, "the stage's own shadow replaces the ground blob");
        }

        var shadow = car.Transform.Find(GarageReflection.ShadowName)!.SceneObject.GetComponent<MeshRenderer>()!;
        Assert.True(shadow.Material!.Transparent);
        var body = car.Transform.Find("Body")!.SceneObject.GetComponent<MeshRenderer>()!.Mesh!;
        float shadowY = shadow.Transform.TransformPoint(shadow.Mesh!.BoundsMin).Y;
        // The shadow floats between 1 mm and 5 cm above the glass: level with it, the two surfaces
        // would fight for the same depth.
        Assert.InRange(shadowY - glassTop, 0.001f, 0.05f);
        Assert.True(shadow.Mesh.BoundsMax.Z - shadow.Mesh.BoundsMin.Z > body.BoundsMax.Z - body.BoundsMin.Z, "the shadow reaches past the car's nose and tail");

        // The paint is changed after the image was made. The image follows because it holds the
        // same material object as the real part.
        GarageCarDisplay.Paint(car, Color.FromHex("#FF0000"));
        Assert.Equal(Color.FromHex("#FF0000"), reflection.Find("Body")!.SceneObject.GetComponent<MeshRenderer>()!.Material!.Color);
    }
}
