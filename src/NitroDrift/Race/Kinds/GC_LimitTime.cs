namespace NitroDrift.Race;

/// <summary>
/// A race against the clock, alone on the track: finishing with 20 s or more to spare gives three
/// stars, 10 s two, in time one. The limit only grades; it does not stop the race.
/// </summary>
public sealed class GC_LimitTime : GameControll
{
    /// <summary>Seconds allowed for one star.</summary>
    public float PassTime { get; }
    private readonly float[] starTimes;

    public GC_LimitTime(GamePlay play, RaceScreens screens, RaceServices services) : base(play, screens, services)
    {
        PassTime = map.PassTime;
        float passTime = PassTime;
        starTimes = new[] { passTime, passTime - 10f, passTime - 20f };
        Hud.SetText(HudText.ThreeStar, RaceFormat.RaceTime(passTime - 20f));
        Hud.SetTextVisible(HudText.ThreeStar, true);
        Hud.SetText(HudText.TwoStar, RaceFormat.RaceTime(passTime - 10f));
        Hud.SetTextVisible(HudText.TwoStar, true);
        Hud.SetText(HudText.OneStar, RaceFormat.RaceTime(passTime));
        Hud.SetTextVisible(HudText.OneStar, true);
    }

    public override IReadOnlyList<float> StarTimes => starTimes;

    public override void CalculateStar(int rank) => RecordStars(TimeStars(PassTime, Clock.Minute, Clock.Second, Clock.Fraction));

    public static int? TimeStars(float passTime, int minute, int second, float millisecond)
    {
        float margin = passTime - (minute * 60 + second + millisecond);
        if (margin >= 20f) return 3;
        if (margin >= 10f) return 2;
        if (margin >= 0f) return 1;
        return null;
    }
}
