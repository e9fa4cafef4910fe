/*
 * Game events and player requests reach the host from here by two private paths. Report stores the
 * new state in GameOrvo, then hands the caller's continuation to AdsManager; HostPage turns the
 * resume ad off and sends a named call with one string through HostBridge. Scores, achievements,
 * privacy and terms go to HostBridge directly and leave the resume ad setting alone. RateGame and
 * ShareOther send GameOrvo.PackageName, so the package must be set first or they send "test".
 */
using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// The host services point: state reports with their interstitial, rating, sharing, store pages,
/// leaderboards, achievements and web pages. Test mode is on unless the program turns it off;
/// it short-circuits every host call.
/// </summary>
public static class HostServices
{
    // the host's call names for these services
    public const string HostRate = "RateGame";
    public const string HostShare = "ShareOther";
    public const string HostOpenDownload = "OpenDownload";
    public const string HostLeaderboards = "ShowLeaderboards";
    public const string HostAchievements = "ShowAchievements";
    public const string HostSubmitScore = "SubmitScore";
    public const string HostUnlockAchievement = "UnlockAchievement";
    public const string HostPrivacy = "OpenPrivateURL";
    public const string HostTermsOfUse = "OpenTermsOfUse";

    public static bool TestMode { get; set; } = true;

    /// <summary>
    /// Sets the state without going through Report, so starting the game asks for no interstitial,
    /// even outside test mode.
    /// </summary>
    public static void GameStart()
    {
        SetGameState(GameStateOrvo.MENU);
        Log.Debug($"Host state event GameStart: {GameStateOrvo.MENU}");
    }

    /// <summary>
    /// The event name in these six calls goes only to the log; BackMenu, for example, logs
    /// "ExitMenu" while the stored state is MENU.
    /// </summary>
    public static void LoadGame(Action? action) => Report(GameStateOrvo.GAMEPLAY, "LoadGame", action, noHouseAd: true);
    public static void GamePause(Action? action) => Report(GameStateOrvo.PAUSE, "GamePause", action, noHouseAd: true);
    public static void GameOver(Action? action) => Report(GameStateOrvo.GAMEOVER, "GameOver", action, noHouseAd: true);
    public static void BackMenu(Action? action) => Report(GameStateOrvo.MENU, "ExitMenu", action, noHouseAd: true);
    public static void ExitGame(Action? action) => Report(GameStateOrvo.EXIT, "ExitGame", action, noHouseAd: false);
    public static void MoreGame(Action? action) => Report(GameStateOrvo.MORE, "MoreGame", action, noHouseAd: false);

    public static void RateGame() => HostPage(HostRate, GameOrvo.PackageName);
    public static void ShareOther() => HostPage(HostShare, GameOrvo.PackageName);

    /// <summary>The store page of the app <paramref name="pName"/>.</summary>
    public static void OpenDownload(string pName) => HostPage(HostOpenDownload, pName ?? "");

    public static void ShowLeaderboardsRequested() => HostPage(HostLeaderboards, AdsSettings.Current.StarsLeaderboardId);
    public static void ShowAchievementsRequested() => HostPage(HostAchievements, "");

    /// <summary>
    /// Id and score travel as one string joined by a colon: "ndstarsleaderboard" with 31 gives
    /// "ndstarsleaderboard:31", and a null id gives ":31".
    /// </summary>
    public static void submitScore(string lbItem, int score)
    {
        if (TestMode)
        {
            Log.Debug($"Test mode: score {score} for leaderboard '{lbItem}' not submitted");
            return;
        }
        HostBridge.Call(HostSubmitScore, $"{lbItem}:{score}");
    }

    public static void unlockAchievement(string amItem)
    {
        if (TestMode) return;
        HostBridge.Call(HostUnlockAchievement, amItem ?? "");
    }

    /// <summary>
    /// The host gets an empty parameter, not AdsSettings.PrivacyUrl. In test mode the request shows
    /// in the on-screen log instead.
    /// </summary>
    public static void OpenPrivateURL()
    {
        if (TestMode)
        {
            LogsOrvo.Log("OpenPrivateURL");
            return;
        }
        HostBridge.Call(HostPrivacy, "");
    }

    public static void OpenTermsOfUse()
    {
        if (TestMode)
        {
            LogsOrvo.Log("OpenTermsOfUse");
            return;
        }
        HostBridge.Call(HostTermsOfUse, "");
    }

    public static void SetPackage(string pn) => GameOrvo.PackageName = pn;

    public static void SetGameState(GameStateOrvo gs) => GameOrvo.State = gs;

    public static void SetTestMode(bool b) => TestMode = b;

    private static void Report(GameStateOrvo state, string eventName, Action? action, bool noHouseAd)
    {
        // Stored before the ad and the action, so code run by either already reads the new state.
        SetGameState(state);
        Log.Debug($"Host state event {eventName}: {state}");
        if (TestMode)
        {
            // With no ad to wait for, the continuation runs at once, before Report returns; null
            // is allowed.
            action?.Invoke();
            return;
        }
        AdsManager.ShowFullAds(action, noHouseAd);
    }

    // the player leaves for a page: coming back must not greet them with an interstitial
    private static void HostPage(string name, string parameter)
    {
        // Checked first, so test mode leaves the resume ad setting unchanged.
        if (TestMode) return;
        AdsManager.SetResumeAd(false);
        HostBridge.Call(name, parameter);
    }

    /// <summary>
    /// Restores only TestMode; GameOrvo resets the package and state itself.
    /// </summary>
    [StaticReset]
    internal static void ResetState() => TestMode = true;
}
