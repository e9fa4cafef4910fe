using NitroDrift.Engine.Raylib.PostEffects;

namespace NitroDrift.Engine.Tests.Rendering;

public class SmoothingGovernorTests
{
    [Theory]
    [InlineData(16.7, true, true)]     // a window capped at 60 fps: stays on
    [InlineData(18.5, true, false)]    // misses 60 fps: gives way
    [InlineData(24.0, true, false)]    // costs 60 fps: gives way
    [InlineData(24.0, false, true)]    // asked for by name: kept whatever it costs
    public void FxaaGivesWayOnlyWhenItCosts60FpsAndMayDoSo(double frameMs, bool mayTurnOff, bool stillOn)
    {
        Log.ConsoleEnabled = false;
        var g = new SmoothingGovernor(enabled: true, mayTurnOff);
        // long frames while the scene loads do not count
        for (int i = 0; i < SmoothingGovernor.SettleFrames; i++) g.Frame(200);
        for (int i = 0; i < SmoothingGovernor.BatchFrames; i++) g.Frame(i % 10 == 0 ? 80 : frameMs);

        Assert.Equal(stillOn, g.Enabled);
    }
}
