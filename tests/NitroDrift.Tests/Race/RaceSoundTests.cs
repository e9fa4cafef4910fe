/*
 * Checks how RaceSound turns a car's place into loudness and stereo side. Loudness depends on
 * distance alone, while the side needs a listener transform and so an initialised engine.
 */
using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.Race;

namespace NitroDrift.Tests.Race;

public sealed class RaceSoundTests
{
    /// <summary>
    /// Full gain up to 6 m and none from 120 m on. At 63 m, halfway between, the gain is 0.5
    /// squared, or 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(6f, 1f)]
    [InlineData(63f, 0.25f)]
    [InlineData(120f, 0f)]
    [InlineData(500f, 0f)]
    public void CarsFadeWithDistance(float metres, float gain) => Assert.Equal(gain, RaceSound.Attenuation(metres), 3);

    [Theory]
    [InlineData(10f, 0f, 1f)]     // to the right
    [InlineData(-10f, 0f, -1f)]   // to the left
    [InlineData(0f, -10f, 0f)]    // straight ahead
    public void CarsAreHeardOnTheirSide(float x, float z, float side)
    {
        GameEngine.Initialize();
        var listener = new SceneObject("Listener").Transform;   // looking down -Z
        Assert.Equal(side * RaceSound.PanWidth, RaceSound.PanFor(listener, new Vector3(x, 0, z)), 3);
    }
}
