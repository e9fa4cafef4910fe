namespace NitroDrift.Ads;

/// <summary>What the host is told about the game: its package id and current state.</summary>
public static class GameOrvo
{
    public static string packageName = "test";
    public static GameStateOrvo gameState = GameStateOrvo.MENU;
}
