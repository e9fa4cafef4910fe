namespace NitroDrift.Race;

// The race clock and the speed readout.
public abstract partial class GameControll
{
    /// <summary>Runs every physics step once the race is released.</summary>
    public virtual void CalculateAndUpdateTime()
    {
        if (!start) return;
        float dt = Engine.Time.DeltaTime;
        if (AdvanceClock(dt)) OnSecond();
        txtUpdateTimer += dt;
        if (txtUpdateTimer > 0.1f)
        {
            txtUpdateTimer = 0f;
            ShowFraction();
            ShowSpeed();
        }
    }

    /// <summary>Adds <paramref name="dt"/> to the clock; true when a whole second was carried.</summary>
    protected bool AdvanceClock(float dt)
    {
        millisecond += dt;
        if (millisecond < 1f) return false;
        millisecond -= 1f;
        second += 1;
        return true;
    }

    /// <summary>The texts after a carried second: the minute at 60 seconds, then the seconds.</summary>
    protected void ShowCarriedSecond()
    {
        if (second >= 60)
        {
            minute += 1;
            second = 0;
            string min = RaceFormat.ClockPart(minute);
            Hud.SetText(HudText.Minute, min);
            if (mapFrist) Hud.SetText(HudText.BestMinute, min);
        }
        string sec = RaceFormat.ClockPart(second);
        Hud.SetText(HudText.Second, sec);
        if (mapFrist) Hud.SetText(HudText.BestSecond, sec);
    }

    /// <summary>What a carried second does; the elimination race counts it first.</summary>
    protected virtual void OnSecond() => ShowCarriedSecond();

    protected void ShowFraction()
    {
        string fraction = RaceFormat.Hundredths(millisecond);
        Hud.SetText(HudText.MilliSecond, fraction);
        if (mapFrist) Hud.SetText(HudText.BestMilliSecond, fraction);
    }

    protected void ShowSpeed() => Hud.SetText(HudText.CurrentSpeed, RaceFormat.Three(playerCarControll?.Speed ?? 0f));

    /// <summary>Race time in seconds.</summary>
    public float RaceSeconds => minute * 60f + second + millisecond;
}
