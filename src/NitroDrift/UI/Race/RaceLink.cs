using NitroDrift.Ads;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.Vehicles;

namespace NitroDrift.UI.Race;

/// <summary>
/// Everything the race screens ask of the race, the ads and the host, in one place: the screens
/// call these, the tests put a recording link in their place.
/// </summary>
public class RaceLink
{
    /// <summary>Native-ad placements the race screens report.</summary>
    public const string PausePlacement = "101", ResumePlacement = "108";
    public const string GarageScene = Content.Scenes.SceneNames.Garage;

    /// <summary>Asks the race for nitro: from the info panel (<paramref name="fromInfo"/>: may open the get-nitro sheet) or a layout's button.</summary>
    public virtual void UseFull(bool fromInfo, bool openSheet) { }

    public virtual void NextCamera() { }

    /// <summary>true lets the race run on, false freezes it (and hides the HUD).</summary>
    public virtual void GamePause(bool resume) => Time.TimeScale = resume ? 1f : 0f;

    public virtual void NativeAd(string placement) => Log.Info("native ad " + placement);

    /// <summary>An interstitial whose continuation runs exactly once.</summary>
    public virtual void Interstitial(Action then) => then();

    public virtual void ShowBanner() { }

    public virtual void HideBanner() => AdsManager.HideBanner();

    /// <summary>Plays a rewarded video; <paramref name="done"/> learns whether it was watched.</summary>
    public virtual void RewardedVideo(Action<bool> done) => done(true);

    /// <summary>Grants the reward of the given kind through the ad facade.</summary>
    public virtual void GrantReward(AdGetType kind) => GameMgr.gt = kind;

    public virtual void LoadScene(string name) => SceneManager.LoadScene(name);

    /// <summary>The race that was just driven, again: its map is selected again before the scene reloads.</summary>
    public virtual void RestartRace() => SceneManager.LoadScene(SceneManager.ActiveSceneName);

    public virtual CarCamera? ChaseCamera => null;

    /// <summary>1 and 2: the two sibling games' store pages.</summary>
    public virtual void OpenSiblingGame(int i)
    {
        string? package = i switch { 1 => Promo2, 2 => Promo1, _ => null };
        if (package != null) Log.Info("OpenDownload:" + package);
    }

    public virtual void RateGame() => Log.Info("RateGame");
    public virtual void ShareGame() => Log.Info("ShareOther");
    public virtual void SubmitStars(int stars) => Log.Info("submitScore:" + stars);
    public virtual void ShowLeaderboard() => Log.Info("ShowLeaderboardsRequested");
    public virtual void ShowAchievements() => Log.Info("ShowAchievementsRequested");

    /// <summary>Star totals that unlock an achievement, with its game-services id.</summary>
    public static readonly (int Stars, string Id)[] StarAchievements =
    {
        (6, "CgkI4p7W8MIVEAIQAQ"), (11, "CgkI4p7W8MIVEAIQAg"), (21, "CgkI4p7W8MIVEAIQAw"),
        (31, "CgkI4p7W8MIVEAIQBA"), (51, "CgkI4p7W8MIVEAIQBQ"),
    };

    /// <summary>Unlocks every achievement whose star total is reached (unlocking one again is harmless).</summary>
    public virtual void UnlockStarAchievements(int stars)
    {
        foreach (var (need, id) in StarAchievements)
            if (stars >= need) Log.Info("unlockAchievement:" + id);
    }

    public const string Promo1 = "com.quarlin.promo1", Promo2 = "com.quarlin.promo2";
}
