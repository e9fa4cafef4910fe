/*
 * Checks that a ToggleGroup keeps at most one toggle on and reports changes in a fixed order. The
 * constructor builds three toggles in one group, switches on the first and empties the log, so
 * each test hears only the changes it causes.
 */
using System.Numerics;

namespace NitroDrift.Engine.Tests.UI;

public class ToggleGroupTests
{
    private readonly ToggleGroup group;
    private readonly Toggle[] toggles;
    private readonly List<string> heard = new();

    public ToggleGroupTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        var canvas = UiBuild.Canvas();
        group = canvas.SceneObject.AddComponent<ToggleGroup>();
        // ToArray runs the lambda once per name. Left lazy, each reading would build new toggles.
        toggles = new[] { "Tilt", "Arrows", "Wheel" }.Select((name, i) =>
        {
            var t = UiBuild.Box(canvas, name, new Vector2(300 + i * 300, 360), new Vector2(200, 60)).SceneObject.AddComponent<Toggle>();
            t.Group = group;
            t.OnValueChanged.AddListener(on => heard.Add($"{name} {(on ? "on" : "off")}"));
            return t;
        }).ToArray();
        toggles[0].IsOn = true;
        heard.Clear();
    }

    [Fact]
    public void PickingOneTurnsTheOthersOffBeforeItReports()
    {
        UiTestDriver.Click("Wheel");

        Assert.Same(toggles[2], group.ActiveToggle);
        // The order matters: a listener on the new toggle can rely on the old one being off
        // already.
        Assert.Equal(new[] { "Tilt off", "Wheel on" }, heard);
    }

    [Theory]
    [InlineData(false, true)]    // radio buttons: one stays on
    [InlineData(true, false)]
    public void ClickingTheOnToggleTurnsItOffOnlyWhenTheGroupAllowsIt(bool allowSwitchOff, bool staysOn)
    {
        group.AllowSwitchOff = allowSwitchOff;

        UiTestDriver.Click("Tilt");

        Assert.Equal(staysOn, toggles[0].IsOn);
        // When the only active toggle goes off, the group reports null.
        Assert.Equal(staysOn ? toggles[0] : null, group.ActiveToggle);
    }

    [Fact]
    public void JoiningAGroupWhileOnTurnsTheOthersOff()
    {
        var extra = new SceneObject("Extra").AddComponent<Toggle>();
        // Switched on silently and before joining, so the log shows only what joining itself
        // changes.
        extra.SetIsOnWithoutNotify(true);

        extra.Group = group;

        Assert.Equal(new[] { "Tilt off" }, heard);
        Assert.Same(extra, group.ActiveToggle);
    }
}
