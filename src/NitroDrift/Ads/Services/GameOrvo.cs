using NitroDrift.Engine;
namespace NitroDrift.Ads;

/// <summary>What the host is told about the game: its package id and current state.</summary>
public static class GameOrvo
{
    public const string UnsetPackage = "test";

    public static string packageName = UnsetPackage;
    public static GameStateOrvo gameState = GameStateOrvo.MENU;

    [StaticReset]
    internal static void ResetState()
    {
        packageName = UnsetPackage;
        gameState = GameStateOrvo.MENU;
    }
}
