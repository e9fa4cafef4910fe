/*
 * Checks key and button rebinding on a small private table, then the live input state through
 * simulated devices. The table tests never touch Input.Bindings; the navigation test rebinds
 * there, because menu focus reads that one. Each test starts from GameEngine.Initialize, and
 * simulated presses show up only after a step.
 */
using System.Numerics;
using NitroDrift.Engine.Tests.UI;

namespace NitroDrift.Engine.Tests.Input;

using Input = NitroDrift.Engine.Input;

public class BindingTableTests
{
    public BindingTableTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
    }

    /// <summary>
    /// Left and MenuLeft share a key and a button on purpose: they are in different groups, so a
    /// swap in Race must not reach MenuLeft.
    /// </summary>
    private static BindingTable Table() => new(new ActionBinding[]
    {
        new("Left", "Race", new[] { Key.Left, Key.A }, new[] { GamepadButton.DpadLeft }),
        new("Brake", "Race", new[] { Key.Space }, new[] { GamepadButton.South, GamepadButton.LeftShoulder }),
        new("MenuLeft", "Menus", new[] { Key.Left }, new[] { GamepadButton.DpadLeft }),
    });

    /// <summary>
    /// An empty slot prints as None, so Brake, given one key, reads "Space,None".
    /// </summary>
    private static string Keys(BindingTable t, string action) => string.Join(",", t[action].Keys);

    [Theory]
    // action, slot, new key -> Left's keys, Brake's keys, the action it was taken from
    [InlineData("Left", 0, Key.J, "J,A", "Space,None", null)]
    [InlineData("Left", 0, Key.Space, "Space,A", "Left,None", "Brake")]    // held by another action: they swap
    [InlineData("Brake", 1, Key.A, "Left,None", "Space,A", "Left")]        // into an empty slot: the other is left empty
    [InlineData("Left", 1, Key.Left, "A,Left", "Space,None", null)]        // between the action's own slots
    [InlineData("Left", 0, Key.Left, "Left,A", "Space,None", null)]        // the same key again changes nothing
    public void ANewKeySwapsWithTheActionOfTheSameGroupThatHeldIt(string action, int slot, Key key, string left, string brake, string? from)
    {
        var t = Table();
        // SetKey returns the action that lost the key, or null when no other action held it. For
        // Brake, slot 1, key A: Left held A in its slot 1, so that slot receives Brake's old None,
        // giving "Left,None" and "Space,A".
        Assert.Equal(from, t.SetKey(action, slot, key));
        Assert.Equal((left, brake), (Keys(t, "Left"), Keys(t, "Brake")));
        Assert.Equal("Left,None", Keys(t, "MenuLeft"));   // another group keeps its keys
    }

    [Fact]
    public void ButtonsSwapTheSameWayAndNamesFollowTheDevice()
    {
        var t = Table();
        // LeftShoulder sits in Brake's second slot, so that is where Left's old DpadLeft must
        // land.
        Assert.Equal("Brake", t.SetButton("Left", 0, GamepadButton.LeftShoulder));
        Assert.Equal(GamepadButton.DpadLeft, t["Brake"].Buttons[1]);
        Assert.Equal("LB", t.NameFor("Left", InputDevice.Gamepad));
        // With all set, both keys are named, joined by a space; an unknown action gives a dash
        // instead of throwing.
        Assert.Equal("\u2190 A", t.NameFor("Left", InputDevice.Keyboard, all: true));
        Assert.Equal("—", t.NameFor("Nothing", InputDevice.Keyboard));
    }

    [Fact]
    public void TheDeviceInHandIsTheOnePressedOrMovedLast()
    {
        var sim = (SimulatedInput)Input.Backend;
        Assert.Equal(InputDevice.Keyboard, Input.DeviceInHand);
        sim.SetButton(GamepadButton.South, true);
        GameEngine.Step();
        Assert.Equal(InputDevice.Gamepad, Input.DeviceInHand);
        GameEngine.Step();
        Assert.Equal(InputDevice.Gamepad, Input.DeviceInHand);   // held, still the pad
        // South is still down here, so a fresh key press has to win over a button that is merely
        // held.
        sim.Tap(Key.Space);
        GameEngine.Step();
        Assert.Equal(InputDevice.Keyboard, Input.DeviceInHand);   // within the frame of the key
        // The button is let go first, so only the stick movement can switch the device back to the
        // gamepad.
        sim.SetButton(GamepadButton.South, false);
        sim.SetAxis(GamepadAxis.LeftX, 0.8f);
        GameEngine.Step();
        Assert.Equal(InputDevice.Gamepad, Input.DeviceInHand);
    }

    [Fact]
    public void MenuNavigationFollowsARebind()
    {
        var canvas = UiBuild.Canvas();
        var screenObject = new SceneObject("Screen", canvas.Transform);
        RectTransform.Of(screenObject).Stretch();
        var screen = screenObject.AddComponent<FocusScope>();
        UiBuild.Button(screen, "Top", new Vector2(640, 500), new Vector2(160, 60));
        UiBuild.Button(screen, "Bottom", new Vector2(640, 300), new Vector2(160, 60));
        GameEngine.Step();
        // Replaces the key in slot 0 of the Down action, which is why the arrow key must then
        // leave the focus on Top. Y grows upwards in these positions, so Bottom at 300 lies below
        // Top at 500.
        Input.Bindings.SetKey(NavigationActions.Down, 0, Key.K);

        UiTestDriver.Tap(Key.Down);
        Assert.Equal("Top", UiNavigation.Focused?.SceneObject.Name);   // Down no longer moves
        UiTestDriver.Tap(Key.K);
        Assert.Equal("Bottom", UiNavigation.Focused?.SceneObject.Name);
    }
}
