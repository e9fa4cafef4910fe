using System.Collections;
using NitroDrift.Ads;
using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.Race;

// The race end: once, with the final ranking, the stars, the coins and the results screen.
public abstract partial class GameControll
{
    private bool over;

    public bool IsOver => over;

    /// <summary>Raised once when the race has ended, with its result (the coins already credited).</summary>
    public event Action<OverArgs>? RaceOver;

    public virtual void GameOver()
    {
        if (over) return;
        over = true;
        RankField();
        int rank = Player?.Rank ?? Ranking.Count;
        CalculateStar(rank);
        CalculateCoins();
        // only a driven distance is a time for the map: an eliminated player has not finished it
        if (PlayerFinishedLaps && RecordsBestTime && Plan.PaysCareer) map.OfferBestTime(Clock.Minute, Clock.Second, Clock.Fraction);
        HandPlayerToAI();
        Hud.HideInfo();
        Hud.HideControls();
        Screens.Input?.StopDriving();
        HostServices.SetGameState(GameStateOrvo.GAMEOVER);
        RaceOver?.Invoke(Result!);
    }

    /// <summary>Whether a finished race offers its time to the map (the tutorial races no career map).</summary>
    protected virtual bool RecordsBestTime => true;

    /// <summary>The player has completed the map's laps.</summary>
    public bool PlayerFinishedLaps => Player != null && Player.Lap >= map.lap;

    public void CalculateCoins()
    {
        var oa = new OverArgs(Clock.Minute, Clock.Second, Clock.Fraction, Player?.Rank ?? Ranking.Count, Stars,
            Rewards.AirSeconds, Nitro.TotalBurnSeconds, Rewards.SafeSeconds);
        Result = oa;
        if (Plan.PaysCareer) services.Profile.AddCoins(oa.AllCoins);
        Screens.Results?.ShowFinish();
        // a replay's end has no settlement: its coins were paid when it was raced
        if (Plan.PlayerDrives) play.StartRoutine(ShowOverPanel(oa), nameof(ShowOverPanel));
    }

    /// <summary>The settlement sheet two seconds after the finish banner, behind an interstitial (without house ads).</summary>
    public IEnumerator ShowOverPanel(OverArgs oa)
    {
        yield return new WaitForSeconds(2f);
        AdsManager.ShowFullAds(() => Screens.Results?.Show(oa), true);
    }

    private void HandPlayerToAI()
    {
        var p = Player;
        if (p == null || PlayerCar == null) return;
        PlayerCar.IsAIControlled = true;
        p.Driver.Enabled = true;
        int n = p.RankWaypoints.Count;
        if (n == 0) return;
        int after = isForward ? level.endRank + 1 : level.endRank - 1;
        if (after >= n) after = 0;
        if (after < 0) after = n - 1;
        p.Driver.NextWaypoint = after;
    }
}
