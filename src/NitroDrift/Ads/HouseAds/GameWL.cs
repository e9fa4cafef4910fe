using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>One of the game's own ads: a picture button (type 0) or a full-screen picture (type 1).</summary>
public sealed class GameWL
{
    public const int Button = 0;
    public const int FullScreen = 1;

    public int adtype;
    public string name = "";
    /// <summary>The link, opened in the browser on a click when it is an http or https address.</summary>
    public string package = "";
    public string img = "";
    /// <summary>The picture's file in the house-ad picture folder; always a plain, checked name.</summary>
    public string filename = "";
    public bool bMenuShow = true;
    public bool bStoreShow;
    public bool bPlayShow = true;
    public bool bExitShow;
    /// <summary>Seconds of game time between full-screen showings.</summary>
    public int showinterval = 180;
    public int showcount = 2;
    public int hasShowCount;
    public Texture2D? texture;

    /// <summary>Whether the button belongs in the row of this game state.</summary>
    public bool ShownIn(GameStateOrvo state) => state switch
    {
        GameStateOrvo.MENU => bMenuShow,
        GameStateOrvo.EXIT => bExitShow,
        GameStateOrvo.PAUSE or GameStateOrvo.GAMEPLAY or GameStateOrvo.GAMEOVER => bPlayShow,
        _ => bStoreShow,
    };
}
