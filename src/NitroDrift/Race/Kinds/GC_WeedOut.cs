using NitroDrift.Engine;

namespace NitroDrift.Race;

/// <summary>
/// An elimination race: every 20 s of race time the last car leaves the race. The player in last
/// place is eliminated and the race ends; the last car standing has won.
/// </summary>
public sealed class GC_WeedOut : GameControll
{
    public const int EliminationSeconds = 20;

    public GC_WeedOut(GamePlay play, RaceScreens screens) : base(play, screens)
    {
        Hud.SetTextVisible(HudText.Lap, false);
        Hud.SetTextVisible(HudText.NextEliminationTime, true);
        Hud.SetText(HudText.NextEliminationTime, EliminationSeconds.ToString());
    }

    public override int? EliminationSecondsLeft => EliminationSeconds - weedOutTimer;

    public override void CalculateStar(int rank) => RecordStars(GC_Classics.PodiumStars(rank));

    public override void CalculateAndUpdateTime()
    {
        if (!start) return;
        float dt = Time.DeltaTime;
        if (AdvanceClock(dt))
        {
            weedOutTimer += 1;
            Hud.SetText(HudText.NextEliminationTime, (EliminationSeconds - weedOutTimer).ToString());
            if (weedOutTimer == EliminationSeconds)
            {
                WeekOut();
                weedOutTimer = 0;
            }
            ShowCarriedSecond();
        }
        txtUpdateTimer += dt;
        if (txtUpdateTimer > 0.05f)
        {
            txtUpdateTimer = 0f;
            ShowSpeed();
            ShowFraction();
        }
    }

    /// <summary>One elimination: the last car (the earliest in the list among equals) leaves.</summary>
    public void WeekOut()
    {
        if (cars.Count == 0) return;
        var last = cars[0];
        foreach (var d in cars)
            if (d.rank > last.rank) last = d;
        if (last == playerAICarControll)
        {
            GameOver();
            return;
        }
        SceneObject.Destroy(last.SceneObject);
        cars.Remove(last);
        Hud.SetText(HudText.CarsNum, "/" + cars.Count);
        if (cars.Count == 1) GameOver();
    }
}
