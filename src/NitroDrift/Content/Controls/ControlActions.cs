using NitroDrift.Engine;

namespace NitroDrift.Content.Controls;

/// <summary>
/// The names of the actions a player can rebind (saved with the player's rebinds, so never
/// renamed) and what the controls page calls them. The menus' navigation actions are the engine's.
/// </summary>
public static class ControlActions
{
    public const string RaceGroup = "Race";
    public const string SteerLeft = "SteerLeft", SteerRight = "SteerRight", Brake = "Brake", Boost = "Boost";
    public const string Camera = "Camera", Pause = "Pause";
    /// <summary>Q / E and the shoulders: the previous or next car in the garage, map in map selection.</summary>
    public const string MenuPrevious = "MenuPrevious", MenuNext = "MenuNext";

    /// <summary>Every action in the order the controls page lists them, with the name it shows.</summary>
    public static readonly (string Action, string Label)[] Listed =
    {
        (SteerLeft, "Steer left"),
        (SteerRight, "Steer right"),
        (Brake, "Brake and drift"),
        (Boost, "Nitro boost"),
        (Camera, "Change camera"),
        (Pause, "Pause"),
        (NavigationActions.Up, "Menu up"),
        (NavigationActions.Down, "Menu down"),
        (NavigationActions.Left, "Menu left"),
        (NavigationActions.Right, "Menu right"),
        (NavigationActions.Submit, "Menu select"),
        (NavigationActions.Back, "Menu back"),
        (MenuPrevious, "Previous car or map"),
        (MenuNext, "Next car or map"),
    };
}
