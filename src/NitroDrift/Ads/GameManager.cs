namespace NitroDrift.Ads;

/// <summary>The host services point. Test mode is on unless a build turns it off; it short-circuits every host call.</summary>
public static class GameManager
{
    public static bool bTestMode = true;

    public static void SetPackage(string pn) => GameOrvo.packageName = pn;

    public static void SetGameState(GameStateOrvo gs) => GameOrvo.gameState = gs;

    public static void SetTestMode(bool b) => bTestMode = b;
}
