using System.Numerics;
using NitroDrift.Content.Cars;
using NitroDrift.Content.Garage;
using NitroDrift.Engine;
using NitroDrift.Vehicles;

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
        Assert.InRange(car.X, w * 0.3f, w * 0.7f);
        Assert.InRange(car.Y, h * 0.35f, h * 0.85f);
        // a slide crosses the screen: next cars come in from the right and leave to the left, out of view
        Assert.True(left.X < -100 && right.X > w + 100, $"off-stage anchors at {left.X} and {right.X}");
        Assert.True(left.Z > 0 && right.Z > 0, "both anchors in front of the camera");
    }

    [Fact]
    public void AShownCarStandsKinematicOnTheTurningDisc()
    {
        var stage = GarageStage.Build();
        var car = CarPrefabs.Player[16].Spawn(stage.CarPos);
        car.Transform.LocalPosition = Vector3.Zero;
        var wheel = car.Transform.Find("WheelRL")!;
        Assert.Equal(GarageLook.TurntableHeight, wheel.Position.Y - CarModels.All[16].WheelRadius, 3);
        var controller = car.GetComponent<VehicleController>()!;
        controller.DisplayMode = true;
        car.GetComponent<AIDriver>()!.Enabled = false;
        float yaw0 = stage.CarPos.EulerAngles.Y;
        var start = car.Transform.Position;

        GameEngine.Step(120, 1f / 60f);

        Assert.True(Vector3.Distance(start, car.Transform.Position) < 1e-3f, "the car neither falls nor drifts off the disc");
        float turned = EulerMath.Wrap180(stage.CarPos.EulerAngles.Y - yaw0);
        Assert.InRange(MathF.Abs(turned), GarageLook.TurntableSpeed * 1.5f, GarageLook.TurntableSpeed * 2.5f);
        var centre = stage.Camera.WorldToScreenPoint(car.Transform.Position + Vector3.UnitY * 0.6f, 1280, 720);
        Assert.InRange(centre.X, 300, 980);
    }
}
