using NitroDrift.Engine;

namespace NitroDrift.Race;

/// <summary>
/// An elimination race: every 20 s of race time the last car leaves the race. The player in last
/// place is eliminated and the race ends; the last car standing has won.
/// </summary>
public sealed class GC_WeedOut : GameControll
{
    public const int EliminationSeconds = 20;

    public GC_WeedOut(GamePlay play, RaceScreens screens, RaceServices services) : base(play, screens, services)
    {
        Hud.SetTextVisible(HudText.Lap, false);
        Hud.SetTextVisible(HudText.NextEliminationTime, true);
        Hud.SetText(HudText.NextEliminationTime, EliminationSeconds.ToString());
    }

    /// <summary>Seconds since the last elimination.</summary>
    private int sinceElimination;

    public override int? EliminationSecondsLeft => EliminationSeconds - sinceElimination;

    public override void CalculateStar(int rank) => RecordStars(GC_Classics.PodiumStars(rank));

    /// <summary>The elimination race rewrites its running texts twice as often.</summary>
    private const float FastTextRefreshSeconds = 0.05f;

    public override void RunClock()
    {
        if (!IsStarted) return;
        float dt = Time.DeltaTime;
        if (Clock.Advance(dt))
        {
            sinceElimination += 1;
            Hud.SetText(HudText.NextEliminationTime, (EliminationSeconds - sinceElimination).ToString());
            if (sinceElimination == EliminationSeconds)
            {
                EliminateLast();
                sinceElimination = 0;
            }
            ShowCarriedSecond();
        }
        if (clockTexts.Tick(dt, FastTextRefreshSeconds))
        {
            ShowSpeed();
            ShowTime();
        }
    }

    /// <summary>One elimination: the last car (the earliest in the list among equals) leaves.</summary>
    public void EliminateLast()
    {
        var last = Ranking.Last();
        if (last == null) return;
        if (last == Player)
        {
            GameOver();
            return;
        }
        // out of the world at once: the destroy waits for the frame's end, and a frame can hold more steps
        last.SceneObject.SetActive(false);
        SceneObject.Destroy(last.SceneObject);
        Ranking.Remove(last);
        Hud.SetText(HudText.CarsNum, "/" + Ranking.Count);
        if (Ranking.Count == 1) GameOver();
    }
}
