using NitroDrift.Engine;
namespace NitroDrift.Ads;

/// <summary>What the host is told about the game: its package id and current state.</summary>
public static class GameOrvo
{
    public const string UnsetPackage = "test";

    public static string PackageName { get; set; } = UnsetPackage;
    public static GameStateOrvo State { get; set; } = GameStateOrvo.MENU;

    [StaticReset]
    internal static void ResetState()
    {
        PackageName = UnsetPackage;
        State = GameStateOrvo.MENU;
    }
}
