namespace NitroDrift.Race;

/// <summary>
/// Free practice, the test-drive kind: the player alone on a circuit layout with no lap limit.
/// The run from the grid to the line is not timed; from then on every lap is (the clock starts
/// again at the line) and the best one shows in the best-time box. It pays nothing, gives no
/// stars and writes nothing to the career.
/// </summary>
public sealed class GC_TestDrive : GameControll
{
    public GC_TestDrive(GamePlay play, RaceScreens screens, RaceServices services) : base(play, screens, services) { }

    protected override int Opponents => 0;
    protected override bool CountsAsPlay => false;
    protected override bool RecordsBestTime => false;
    protected override bool LapsEndTheRace => false;

    /// <summary>The best lap: this session's, or the one kept from before when faster.</summary>
    public float? BestLap { get; private set; }
    public float? LastLap { get; private set; }

    /// <summary>Raised at the end of every lap with its time in seconds.</summary>
    public event Action<float>? LapTimed;

    public override void PrepareHud()
    {
        base.PrepareHud();
        Hud.SetText(HudText.LapNum, "/\u221e");
        Hud.SetText(HudText.Lap, OutLap);
        ShowBest(BestLap);
    }

    /// <summary>The best lap kept from an earlier practice of this layout.</summary>
    public void SetBestLap(float seconds)
    {
        if (BestLap is float b && b <= seconds) return;
        BestLap = seconds;
        ShowBest(BestLap);
    }

    /// <summary>The line has been crossed since the release: laps are being timed.</summary>
    public bool Timing { get; private set; }
    /// <summary>Laps timed so far.</summary>
    public int TimedLaps { get; private set; }
    /// <summary>The lap number shown on the way from the grid to the line.</summary>
    private const string OutLap = "-";

    protected override void OnLapCompleted()
    {
        // the lap text counts the timed laps: the first one starts at the line
        Hud.SetText(HudText.Lap, Timing ? (TimedLaps + 2).ToString() : IsStarted ? "1" : OutLap);
        if (!IsStarted) return;
        float lap = Clock.Seconds;
        Clock.Restart();
        ShowTime();
        if (!Timing)
        {
            Timing = true;
            return;
        }
        LastLap = lap;
        TimedLaps++;
        if (BestLap is not float best || lap < best) SetBestLap(lap);
        LapTimed?.Invoke(lap);
    }

    /// <summary>No stars: practice is no race of the career.</summary>
    public override void CalculateStar(int rank) => Stars = 0;

    private void ShowBest(float? seconds)
    {
        float t = seconds ?? 0f;
        int minute = (int)(t / 60f), second = (int)(t - minute * 60f);
        Hud.SetText(HudText.BestTime, RaceFormat.BestTime(seconds.HasValue, minute, second, t - minute * 60f - second));
    }

    /// <summary>3 for a win, 0 (recorded) for second place, nothing otherwise (the one-against-one race's rule).</summary>
    public static int? WinnerStars(int rank) => rank switch { 1 => 3, 2 => 0, _ => null };
}
