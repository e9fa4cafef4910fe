using NitroDrift.Content.Texts;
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
    public static readonly (string Action, GameText Label)[] Listed =
    {
        (SteerLeft, GameTexts.SteerLeftAction),
        (SteerRight, GameTexts.SteerRightAction),
        (Brake, GameTexts.BrakeAction),
        (Boost, GameTexts.BoostAction),
        (Camera, GameTexts.CameraAction),
        (Pause, GameTexts.PauseAction),
        (NavigationActions.Up, GameTexts.MenuUpAction),
        (NavigationActions.Down, GameTexts.MenuDownAction),
        (NavigationActions.Left, GameTexts.MenuLeftAction),
        (NavigationActions.Right, GameTexts.MenuRightAction),
        (NavigationActions.Submit, GameTexts.MenuSubmitAction),
        (NavigationActions.Back, GameTexts.MenuBackAction),
        (MenuPrevious, GameTexts.MenuPreviousAction),
        (MenuNext, GameTexts.MenuNextAction),
    };
}
