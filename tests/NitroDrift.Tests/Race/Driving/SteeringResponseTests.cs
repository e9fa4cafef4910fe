using NitroDrift.Content.Cars;
using NitroDrift.Race.Driving;
using NitroDrift.Vehicles;
using static NitroDrift.Race.Driving.SteeringResponseProbe;

namespace NitroDrift.Tests.Race.Driving;

/// <summary>How quickly each layout steers at 100 km/h, on the proving ground through the driver input.</summary>
public sealed class SteeringResponseTests
{
    [Theory]
    // layout (0 tilt, 1 arrows, 2 wheel), device -> full lock within these seconds
    [InlineData(0, Device.Key, 0.2f, 0.3f)]
    [InlineData(0, Device.DpadButton, 0.2f, 0.3f)]
    [InlineData(0, Device.Stick, 0f, 0.05f)]
    [InlineData(1, Device.Key, 0.2f, 0.3f)]
    [InlineData(1, Device.DpadButton, 0.2f, 0.3f)]
    [InlineData(1, Device.Stick, 0f, 0.05f)]
    [InlineData(2, Device.Key, 0.2f, 0.3f)]
    [InlineData(2, Device.Stick, 0f, 0.05f)]
    public void EveryLayoutReachesFullLockQuicklyAndLetsGoWithinAFifthOfASecond(int layout, Device device, float from, float to)
    {
        var r = Measure((at, facing) => CarPrefabs.Player[0].Spawn(at, facing).GetComponent<VehicleController>()!, layout, device);
        Assert.InRange(r.FullLock, from, to);
        Assert.InRange(r.Yaw90, 0f, to + 0.1f);
        Assert.InRange(r.SteerCentred, 0f, 0.22f);
    }
}
