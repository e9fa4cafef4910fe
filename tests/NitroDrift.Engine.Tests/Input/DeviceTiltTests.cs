/*
 * Checks how Input.Acceleration is made up from a simulated backend: keys ease towards a fixed
 * tilt, a stick outside its dead zone overrides them, and a sensor reading overrides both. Tests
 * set the backend's state and then step frames, because the easing advances with frame time.
 */
using System.Numerics;

namespace NitroDrift.Engine.Tests.Input;

using Input = NitroDrift.Engine.Input;

public class DeviceTiltTests
{
    private readonly SimulatedInput sim;

    public DeviceTiltTests()
    {
        GameEngine.Initialize();
        sim = (SimulatedInput)Input.Backend;
    }

    [Theory]
    [InlineData(Key.Right, 0.7f)]
    [InlineData(Key.D, 0.7f)]
    [InlineData(Key.Left, -0.7f)]
    [InlineData(Key.A, -0.7f)]
    public void KeysTiltGraduallyAndTheTiltSettlesBack(Key key, float full)
    {
        sim.SetKey(key, true);
        // Only 0.06 seconds, so the tilt must have left zero but still be at least 0.1 short of
        // full.
        GameEngine.Step(3, 0.02f);
        float early = Input.Acceleration.X;
        Assert.InRange(MathF.Abs(early), 0.05f, MathF.Abs(full) - 0.1f);   // eased, not a jump
        Assert.Equal(MathF.Sign(full), MathF.Sign(early));

        GameEngine.Step(20, 0.02f);
        Assert.Equal(full, Input.Acceleration.X, 4);

        sim.SetKey(key, false);
        GameEngine.Step(20, 0.02f);
        // Compared without tolerance: the tilt must land on zero, not merely approach it.
        Assert.Equal(0f, Input.Acceleration.X);
    }

    [Fact]
    public void StickBeatsKeysAndASensorReadingBeatsBoth()
    {
        sim.SetKey(Key.Left, true);
        sim.SetAxis(GamepadAxis.LeftX, 0.9f);
        GameEngine.Step(30, 0.02f);
        Assert.Equal(0.9f, Input.Acceleration.X, 4);

        sim.SetAxis(GamepadAxis.LeftX, 0.1f);   // inside the dead zone: the key counts again
        GameEngine.Step(30, 0.02f);
        Assert.Equal(-0.7f, Input.Acceleration.X, 4);

        // Read back with no step in between, and with the key still held: the sensor vector is
        // returned unchanged, without easing.
        sim.Acceleration = new Vector3(0.3f, -0.9f, -0.2f);
        Assert.Equal(new Vector3(0.3f, -0.9f, -0.2f), Input.Acceleration);
    }
}
