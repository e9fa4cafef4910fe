/*
 * Checks rebinding on the controls page: a clicked cell waits for input, and the next fitting key
 * or button becomes its binding. MenuFixture loads the garage scene, then the constructor clicks
 * from the title through the garage and its settings, so a test starts with the controls page
 * open. Field initialisers run before the constructor body, so the scene exists before the first
 * click. Tests read the cell texts, the status line and the live bindings.
 */
using NitroDrift.Content.Controls;
using NitroDrift.Engine;
using NitroDrift.UI.Settings;

namespace NitroDrift.Tests.UI.Menus;

/// <summary>The controls page in the garage's settings, worked with the pointer and the keys as a player works it.</summary>
public sealed class ControlsPageTests : IDisposable
{
    private readonly MenuFixture menu = new();

    public ControlsPageTests()
    {
        MenuFixture.Click("btnPlay");
        // 36 frames at 60 a second, for the garage to open before its settings button is clicked.
        MenuFixture.Seconds(0.6f);
        MenuFixture.Click("btnSet");
        MenuFixture.Click("btnControls");
    }

    public void Dispose() => menu.Dispose();

    private static ControlsView Page => SceneObject.FindObjectsOfType<ControlsView>().Single();
    private static string CellText(string name) => UiElements.TextOf(SceneObject.Find(name)!)!;
    private static string Status => Page.txtStatus!.Value;

    [Fact]
    public void ACellTakesTheNextKeyAndAKeyAnotherActionHeldSwapsOver()
    {
        Assert.True(Page.IsShown);
        UiTestDriver.Click("SteerLeftKey1");
        Assert.Equal(ControlsView.Waiting, CellText("SteerLeftKey1"));
        UiTestDriver.Tap(Key.J);
        Assert.Equal("J", CellText("SteerLeftKey1"));
        Assert.Equal(Key.J, Engine.Input.Bindings[ControlActions.SteerLeft].Keys[0]);

        // Steer left now holds J, so taking Space hands J to the brake: the two actions trade keys
        // and neither is left empty.
        UiTestDriver.Click("SteerLeftKey1");
        UiTestDriver.Tap(Key.Space);   // the brake's
        Assert.Equal("SPACE", CellText("SteerLeftKey1"));
        Assert.Equal("J", CellText("BrakeKey1"));
        Assert.Equal("SPACE moved from Brake and drift to Steer left.", Status);
        Assert.Null(Page.WaitingCell);
    }

    [Fact]
    public void WhileWaitingTheArrowsAndEnterAreBindableAndEscKeepsTheOldKey()
    {
        UiTestDriver.Click("BoostKey2");
        UiTestDriver.Tap(Key.Down);   // does not move the focus ring: it is the key to bind
        Assert.Equal("\u2193", CellText("BoostKey2"));

        UiTestDriver.Click("BoostKey1");
        UiTestDriver.Tap(Key.Escape);
        Assert.Equal("SHIFT", CellText("BoostKey1"));
        Assert.True(Page.IsShown, "Esc while waiting only stops waiting");

        UiTestDriver.Click("PausePad1");
        UiTestDriver.Tap(Key.P);   // the gamepad column waits for a button
        Assert.NotNull(Page.WaitingCell);
        UiTestDriver.Tap(GamepadButton.North);
        Assert.Equal("Y", CellText("PausePad1"));
    }

    [Fact]
    public void ResetBringsTheDefaultsBackAndClosingReturnsTheFocusToTheControlsRow()
    {
        UiTestDriver.Click("SteerRightKey1");
        UiTestDriver.Tap(Key.L);
        UiTestDriver.Click("btnReset");
        Assert.Equal("\u2192", CellText("SteerRightKey1"));
        Assert.Equal(Key.Right, Engine.Input.Bindings[ControlActions.SteerRight].Keys[0]);

        // With no cell waiting, Esc closes the page; while a cell waits it only ends the wait.
        UiTestDriver.Tap(Key.Escape);
        Assert.False(Page.IsShown);
        Assert.Equal("btnControls", UiNavigation.Focused?.SceneObject.Name);
        // Enter goes to whatever holds the focus, so the page opening proves that the focus works
        // and is not only reported.
        UiTestDriver.Tap(Key.Enter);
        Assert.True(Page.IsShown, "Enter on the focused row opens the page again");
    }
}
