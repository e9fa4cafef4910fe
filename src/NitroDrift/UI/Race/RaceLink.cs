using NitroDrift.Ads;
using NitroDrift.Content.Scenes;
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
    public const string PausePlacement = ClientIde.PlacementSettings, ResumePlacement = ClientIde.PlacementCommon;
    public const string GarageScene = SceneNames.Garage;

    /// <summary>What every rewarded video of the race screens is asked with.</summary>
    public const string VideoParameter = "buy";

    private readonly RaceServices? services;

    /// <summary>A link to the race of <paramref name="services"/>; without them (bare screens) it asks nothing of a race.</summary>
    public RaceLink(RaceServices? services = null) => this.services = services;

    private GameControll? Race => services?.Link.CurrentRace;

    /// <summary>Asks the race for nitro; <paramref name="showGetNos"/> lets an empty stock open the get-nitro sheet.</summary>
    public virtual void UseFull(bool showGetNos, bool showAnimation) => Race?.PressNitro(showGetNos, showAnimation);

    /// <summary>The tutorial's nitro button: the tank alone.</summary>
    public virtual void TutorialNitro() => Race?.PressTutorialNitro();

    /// <summary>The camera's next view, kept as the saved view so the next race starts in it.</summary>
    public virtual void NextCamera()
    {
        services?.Link.SetCamera();
        if (ChaseCamera is { } camera && services != null) services.Settings.CameraType = camera.CameraMode;
    }

    public virtual CarCamera? ChaseCamera => Race?.ChaseCamera;

    /// <summary>true lets the race run on (HUD shown), false freezes it (HUD hidden).</summary>
    public virtual void GamePause(bool resume)
    {
        if (services?.Link is { } mgr) { if (resume) mgr.Resume(); else mgr.Pause(); }
        else Time.TimeScale = resume ? 1f : 0f;
        HostServices.SetGameState(resume ? GameStateOrvo.GAMEPLAY : GameStateOrvo.PAUSE);
    }

    public virtual void NativeAd(string placement) => ClientIdeSystem.Native(placement);

    /// <summary>An interstitial (without the house ads) whose continuation runs exactly once.</summary>
    public virtual void Interstitial(Action then) => AdsManager.ShowFullAds(then, bNoAdorvo: true);

    public virtual void ShowBanner() => AdsManager.ShowBanner();

    public virtual void HideBanner() => AdsManager.HideBanner();

    /// <summary>Plays a rewarded video through the channel bridge; <paramref name="done"/> learns whether it was watched.</summary>
    public virtual void RewardedVideo(Action<bool> done) => ClientIdeSystem.Control(ClientIde.Video, VideoParameter, done);

    /// <summary>Grants the reward of the given kind through the ad facade.</summary>
    public virtual void GrantReward(AdGetType kind)
    {
        GameMgr.gt = kind;
        AdsManager.ShowRewardAds();
    }

    public virtual void LoadScene(string name)
    {
        if (name == GarageScene) HostServices.SetGameState(GameStateOrvo.MENU);
        SceneManager.LoadScene(name);
    }

    /// <summary>
    /// The race that was just driven, again. The race end has already moved the map selection on to
    /// the next map, so the raced map is selected again before its scene reloads.
    /// </summary>
    public virtual void RestartRace()
    {
        var raced = Race?.RacedMap;
        if (raced != null && services != null) services.Maps.Current = raced;
        SceneManager.LoadScene(SceneManager.ActiveSceneName);
    }

    /// <summary>1 and 2: the two sibling games' store pages.</summary>
    public virtual void OpenSiblingGame(int i)
    {
        if (i is 1 or 2) HostServices.OpenDownload(AdsSettings.Current.SiblingGame(i - 1));
    }

    public virtual void RateGame() => HostServices.RateGame();
    public virtual void ShareGame() => HostServices.ShareOther();
    public virtual void SubmitStars(int stars) => HostServices.submitScore(AdsSettings.Current.StarsLeaderboardId, stars);
    public virtual void ShowLeaderboard() => HostServices.ShowLeaderboardsRequested();
    public virtual void ShowAchievements() => HostServices.ShowAchievementsRequested();

    /// <summary>Unlocks every achievement whose star total is reached (unlocking one again is harmless).</summary>
    public virtual void UnlockStarAchievements(int stars)
    {
        foreach (var id in AdsSettings.Current.AchievementsReached(stars)) HostServices.unlockAchievement(id);
    }
}
