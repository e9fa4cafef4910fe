using System.Numerics;
using NitroDrift.Content.Cars;
using NitroDrift.Engine;
using NitroDrift.Vehicles;
using static NitroDrift.Tests.Vehicles.TestTrack;

namespace NitroDrift.Tests.Cars;

/// <summary>The real car models on the controller: their dimensions must give a car that drives.</summary>
public class CarModelDrivingTests
{
    public CarModelDrivingTests() => Fresh();

    // one of each class, plus the lifted off-roader and the lowest supercar
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(16)]
    public void EachModelSettlesOnItsWheelsAcceleratesAndTurnsUpright(int id)
    {
        Flat();
        var car = CarPrefabs.Player[id].Spawn(new Vector3(0, CarBuildContext.PivotHeight + 0.05f, 3900f), Quaternion.Identity)
            .GetComponent<VehicleController>()!;
        car.GetComponent<AIDriver>()!.Enabled = false;
        Run(1f);
        Assert.Equal(4, car.GroundedWheelCount);
        // the chassis rides on its springs: neither dropped on its belly nor lifted off
        float lowest = car.Wheels.Min(w => car.Transform.TransformPoint(w.RestPosition).Y) - CarModels.All[id].WheelRadius;
        Assert.InRange(lowest, -0.15f, 0.1f);

        car.Throttle = 1f;
        float toHundred = TimeUntil(() => car.Speed >= 100f, 25f);
        Assert.InRange(toHundred, 1f, 20f);
        car.Steer = 0.6f;
        Run(4f);
        Assert.True(Upright(car), "the car stays on its wheels in a hard turn");
        Assert.True(car.GroundedWheelCount >= 3);
    }
}
