using System.Numerics;

namespace NitroDrift.Ads;

/// <summary>The parsed house-ad configuration: its version, the ads in order and the button-row starts.</summary>
public sealed class GameWLManager
{
    public int id = -1;
    public readonly List<GameWL> gameWLS = new();
    // button-row starts in 800-wide reference units
    public Vector2 menuShowPos = new(25, 25);
    public Vector2 storeShowPos = new(0, 410);
    public Vector2 playShowPos = new(0, 410);
    public Vector2 exitShowPos = new(0, 410);

    /// <summary>A new ad replaces every listed one with the same link and goes to the end.</summary>
    public void Add(GameWL ad)
    {
        gameWLS.RemoveAll(g => g.package == ad.package);
        gameWLS.Add(ad);
    }

    public Vector2 RowStart(GameStateOrvo state) => state switch
    {
        GameStateOrvo.MENU => menuShowPos,
        GameStateOrvo.EXIT => exitShowPos,
        GameStateOrvo.PAUSE or GameStateOrvo.GAMEPLAY or GameStateOrvo.GAMEOVER => playShowPos,
        _ => storeShowPos,
    };
}
