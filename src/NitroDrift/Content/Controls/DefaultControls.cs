using NitroDrift.Engine;
using static NitroDrift.Content.Controls.ControlActions;

namespace NitroDrift.Content.Controls;

/// <summary>
/// The controls a fresh game starts with, and that "reset to defaults" brings back. Both arrows
/// and WASD work out of the box; the left stick and the triggers are not in the table (the stick
/// steers and the triggers brake and boost in every layout).
/// </summary>
public static class DefaultControls
{
    public static BindingTable Table() => new(Race().Concat(NavigationActions.Defaults()).Concat(Browse()));

    private static IEnumerable<ActionBinding> Race()
    {
        yield return new(SteerLeft, RaceGroup, new[] { Key.Left, Key.A }, new[] { GamepadButton.DpadLeft });
        yield return new(SteerRight, RaceGroup, new[] { Key.Right, Key.D }, new[] { GamepadButton.DpadRight });
        yield return new(Brake, RaceGroup, new[] { Key.Space, Key.S }, new[] { GamepadButton.South, GamepadButton.LeftShoulder });
        yield return new(Boost, RaceGroup, new[] { Key.LeftShift, Key.N }, new[] { GamepadButton.West, GamepadButton.RightShoulder });
        yield return new(ControlActions.Camera, RaceGroup, new[] { Key.C }, new[] { GamepadButton.Select });
        yield return new(Pause, RaceGroup, new[] { Key.Escape }, new[] { GamepadButton.Start });
    }

    private static IEnumerable<ActionBinding> Browse()
    {
        yield return new(MenuPrevious, NavigationActions.Group, new[] { Key.Q }, new[] { GamepadButton.LeftShoulder });
        yield return new(MenuNext, NavigationActions.Group, new[] { Key.E }, new[] { GamepadButton.RightShoulder });
    }
}
