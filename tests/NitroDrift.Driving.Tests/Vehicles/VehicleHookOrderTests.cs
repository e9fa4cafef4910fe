using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.Vehicles;
using static NitroDrift.Tests.Vehicles.TestTrack;

namespace NitroDrift.Tests.Vehicles;

public class VehicleHookOrderTests
{
    public VehicleHookOrderTests() => Fresh();

    /// <summary>Turns the wheel on every physics step, like any driver of the game.</summary>
    [ExecutionOrder(VehicleHookOrder.Driver)]
    private sealed class SteeringDriver : Behaviour
    {
        protected override void OnPhysicsStep() => GetComponent<VehicleController>()!.Steer = 1f;
    }

    [Fact]
    public void ADriverEnabledAfterTheCarStillSteersItInTheSameStep()
    {
        Flat();
        var car = Car(new Vector3(0, 0.6f, 0));
        Run(0.5f);                       // the chassis is enabled and stepping long before the driver
        Assert.Equal(0f, car.Wheels.First(w => w.IsFront).SteerAngle);

        car.SceneObject.AddComponent<SteeringDriver>();
        GameEngine.Step(1, Step);

        Assert.True(car.Wheels.First(w => w.IsFront).SteerAngle > 0f,
            "the wheels stepped before the driver set this step's steering");
    }
}
