/*
 * Gives UI actions one shared set of names, numbered by position from Sign as 0, so a name added
 * anywhere but at the end shifts the values after it.
 */
namespace NitroDrift.UI.Framework;

/// <summary>The shared names of UI actions.</summary>
public enum ViewEvent
{
    Sign, MoreGame, Back, Next, LoadScene, Exit, Rate, Share, Rank, Achievement,
    Set, FreeCoins, FreeTickets, OpenShop, Shop, Game1, Game2, Game3, ShowSign, PreCar,
    NextCar, BuyCar, ShowColor, ChangeColor, ColorRest, ApplyColor, Upgrade, Bonus, Sound, Blur,
    CameraChange, ControlChange, MusicVolueChange, SoundVolueChange, GroyChange, Locked, SelectedLevel, SelectedMap, Resume, Restart,
    Menu, Left, Right, Brake, Pause, Full,
}
