using System.Collections;
using NitroDrift.Ads;
using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.Race;

// The race end: once, with the final ranking, the settlement of what the race gives the career,
// and the results screen.
public abstract partial class GameControll
{
    private bool over;

    public bool IsOver => over;

    /// <summary>Whether the settlement kept this race's time as the map's best.</summary>
    public bool BestTimeKept { get; private set; }

    /// <summary>Raised once when the race has ended, with its result (the coins already credited and saved).</summary>
    public event Action<OverArgs>? RaceOver;

    public virtual void GameOver()
    {
        if (over) return;
        over = true;
        RankField();
        Settle(Player?.Rank ?? Ranking.Count);
        Screens.Results?.ShowFinish();
        // a replay's end has no settlement: its coins were paid when it was raced
        if (Plan.PlayerDrives) play.StartRoutine(ShowOverPanel(Result!), nameof(ShowOverPanel));
        HandPlayerToAI();
        Hud.HideInfo();
        Hud.HideControls();
        Screens.Input?.StopDriving();
        HostServices.SetGameState(GameStateOrvo.GAMEOVER);
        RaceOver?.Invoke(Result!);
    }

    /// <summary>
    /// The one settlement of every race kind and the tutorial: the stars (with the unlock check),
    /// the coins, the best time, the race counters and what the kind itself keeps are applied and
    /// committed to disk together, once, before any result shows; a kill from the finish on finds
    /// all of it saved or, when the kill lands inside the commit, none of it.
    /// </summary>
    private void Settle(int rank)
    {
        using (PlatformPrefs.Together())
        {
            CalculateStar(rank);
            CalculateCoins();
            // only a driven distance is a time for the map: an eliminated player has not finished it
            if (PlayerFinishedLaps && RecordsBestTime && Plan.PaysCareer) BestTimeKept = map.OfferBestTime(Clock.Minute, Clock.Second, Clock.Fraction);
            SettleKind();
            // the counters changed since the start (races driven, nitro charges used) go with it
            if (Plan.PaysCareer) PlatformPrefs.Commit();
        }
        var r = Result!;
        Log.Info($"Race settled: map {map.Id} {Kind}, rank {r.Rank}, stars {r.Stars}, coins {(Plan.PaysCareer ? r.AllCoins : 0)}, " +
                 $"time {RaceFormat.RaceTime(r.Minute, r.Second, r.Fraction)}{(BestTimeKept ? " (best)" : "")}" +
                 (!Plan.PaysCareer ? "; nothing paid" : PlatformPrefs.CommitProblem is { } problem ? $"; not saved: {problem}" : "; saved"));
    }

    /// <summary>What a race kind keeps besides the stars, coins and time, inside the settlement (the tutorial: finished).</summary>
    protected virtual void SettleKind() { }

    /// <summary>Whether a finished race offers its time to the map (the tutorial races no career map).</summary>
    protected virtual bool RecordsBestTime => true;

    /// <summary>The player has completed the map's laps.</summary>
    public bool PlayerFinishedLaps => Player != null && Player.Lap >= map.Laps;

    public void CalculateCoins()
    {
        var oa = new OverArgs(Clock.Minute, Clock.Second, Clock.Fraction, Player?.Rank ?? Ranking.Count, Stars,
            Rewards.AirSeconds, Nitro.TotalBurnSeconds, Rewards.SafeSeconds);
        Result = oa;
        if (Plan.PaysCareer) services.Profile.AddCoins(oa.AllCoins);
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
