namespace NitroDrift.Ads;

/// <summary>The game state reported to the host.</summary>
public enum GameStateOrvo
{
    NONE = 0,
    MENU = 1,
    EXIT = 2,
    PAUSE = 3,
    GAMEPLAY = 4,
    GAMEOVER = 5,
    MORE = 6,
}
