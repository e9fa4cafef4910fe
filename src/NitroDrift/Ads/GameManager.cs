using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// The host services point: game-state events, rating, sharing, store pages, leaderboards and
/// achievements. Test mode is on unless a build turns it off; it short-circuits every host call,
/// so continuations run at once.
/// </summary>
public static class GameManager
{
    public static bool bTestMode = true;

    public static void SetPackage(string pn) => GameOrvo.packageName = pn;

    public static void SetGameState(GameStateOrvo gs) => GameOrvo.gameState = gs;

    public static void SetTestMode(bool b) => bTestMode = b;

    public static void GameStart()
    {
        SetGameState(GameStateOrvo.MENU);
        Log.Info("Orvo++GameStart");
    }

    public static void LoadGame(Action? action)
    {
        SetGameState(GameStateOrvo.GAMEPLAY);
        Log.Info("Orvo++LoadGame");
        action?.Invoke();
    }

    public static void ExitGame(Action? action)
    {
        SetGameState(GameStateOrvo.EXIT);
        Log.Info("Orvo++ExitGame");
        action?.Invoke();
    }

    public static void RateGame() => Log.Info("RateGame");

    public static void ShareOther() => Log.Info("ShareOther");

    /// <summary>The store page of another app, by its application id.</summary>
    public static void OpenDownload(string pName) => Log.Info("OpenDownload:" + pName);

    public static void ShowLeaderboardsRequested() => Log.Info("ShowLeaderboardsRequested");

    public static void ShowAchievementsRequested() => Log.Info("ShowAchievementsRequested");

    public static void submitScore(string lbItem, int score) => Log.Info("submitScore:" + score);

    public static void unlockAchievement(string amItem) => Log.Info("unlockAchievement:" + amItem);

    public static void OpenPrivateURL() => Log.Info("OpenPrivateURL");
}
