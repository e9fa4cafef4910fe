/*
 * Checks the table of detail levels and the two ways a level gets picked: Adjust, which moves it
 * only while the choice is auto, and SetChoice, which pins a named level until auto is chosen
 * again.
 */
namespace NitroDrift.Engine.Tests.Rendering;

/// <summary>What a settings screen binds to: the choices, a fixed level, and the change event.</summary>
public class RenderQualityTests
{
    [Fact]
    public void ChoicesAreAutoThenEveryLevelFromFullDetailDown()
    {
        Assert.Equal(new[] { "auto", "high", "medium", "low", "lowest" }, RenderQuality.Choices);
        var levels = RenderQuality.Levels;
        Assert.Equal((1f, EdgeSmoothing.Full, 1f, 1.0), (levels[0].RenderScale, levels[0].Smoothing, levels[0].FarDetail, levels[0].RelativeCost));
        // Strictly less at each step, so a level added to the table has to go where both its scale
        // and its cost fall between its neighbours'.
        for (int i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].RenderScale < levels[i - 1].RenderScale);
            Assert.True(levels[i].RelativeCost < levels[i - 1].RelativeCost);
        }
    }

    [Fact]
    public void AFixedChoiceTakesItsLevelAndIgnoresTheAutomaticOne()
    {
        var q = new RenderQuality();
        int changes = 0;
        q.Changed += () => changes++;
        Assert.True(q.IsAuto);
        q.Adjust(2);
        Assert.Equal(("low", 1), (q.Current.Name, changes));

        Assert.True(q.SetChoice("medium"));
        Assert.Equal(("medium", false, 2), (q.Current.Name, q.IsAuto, changes));
        q.Adjust(3);
        Assert.Equal("medium", q.Current.Name);

        // An unknown name returns false and leaves the earlier choice in force.
        Assert.False(q.SetChoice("ultra"));
        Assert.Equal("medium", q.Choice);
        Assert.True(q.SetChoice(RenderQuality.AutoChoice));
        q.Adjust(99);   // clamped to the last level
        Assert.Equal("lowest", q.Current.Name);
    }
}
