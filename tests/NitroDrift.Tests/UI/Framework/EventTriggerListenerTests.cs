/*
 * Checks that EventTriggerListener passes pointer and selection events of a scene object to its
 * delegate fields. The constructor builds a canvas with one image named btnBrakeA1; the tests
 * attach a listener to it, then drive the pointer through UiTestDriver, which finds the object by
 * that name, and compare the recorded calls in order.
 */
using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;

namespace NitroDrift.Tests.UI.Framework;

public sealed class EventTriggerListenerTests
{
    private readonly SceneObject brake;

    public EventTriggerListenerTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        brake = new SceneObject("btnBrakeA1", canvas.Transform);
        RectTransform.Of(brake).Place(Vector2.Zero, Vector2.Zero, new Vector2(150, 150), new Vector2(1000, 50));
        brake.AddComponent<Image>();
    }

    [Fact]
    public void GetReturnsOneListenerPerObjectAndAssigningReplaces()
    {
        var a = EventTriggerListener.Get(brake);
        Assert.Same(a, EventTriggerListener.Get(brake));
        Assert.Same(a, Help.GetOrCreateComponent<EventTriggerListener>(brake));

        var calls = new List<string>();
        a.OnDown = _ => calls.Add("old");
        // Plain assignment, not +=, so the handler above is gone and "old" must not appear in the
        // list.
        a.OnDown = go => calls.Add("down " + go.Name);
        a.OnUp = go => calls.Add("up " + go.Name);

        UiTestDriver.PressOn("btnBrakeA1");
        Assert.Equal(new[] { "down btnBrakeA1" }, calls);
        UiTestDriver.Release();
        Assert.Equal(new[] { "down btnBrakeA1", "up btnBrakeA1" }, calls);
    }

    [Fact]
    public void EveryEventReachesItsFieldAndEmptyFieldsAreIgnored()
    {
        var l = EventTriggerListener.Get(brake);
        var seen = new List<string>();
        UiTestDriver.Click("btnBrakeA1");   // nothing set: nothing happens, nothing fails
        UiTestDriver.MoveTo(new Vector2(100, 600));
        // Together with moving the pointer away, this undoes the first click's state, so the
        // second click can raise enter and select afresh.
        UiEventSystem.SetSelected(null);

        l.OnClick = _ => seen.Add("click");
        l.OnDown = _ => seen.Add("down");
        l.OnEnter = _ => seen.Add("enter");
        l.OnExit = _ => seen.Add("exit");
        l.OnSelected = _ => seen.Add("select");
        l.OnUp = _ => seen.Add("up");
        l.OnUpdateSelect = _ => seen.Add("update");
        UiTestDriver.Click("btnBrakeA1");
        UiTestDriver.MoveTo(new Vector2(100, 600));

        // The object stays selected when the pointer leaves, so update appears between press and
        // release, after the click, and again on both sides of exit.
        Assert.Equal(new[] { "enter", "down", "select", "update", "up", "click", "update", "exit", "update" }, seen);
    }
}
