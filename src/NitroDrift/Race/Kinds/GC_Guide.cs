using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race.Driving;
using NitroDrift.Vehicles;

namespace NitroDrift.Race;

/// <summary>
/// The tutorial race: the player alone on the training track, one lesson at a time (the overlay
/// runs them); the brake and drift zones and the first full tank open their lessons. It always
/// ends with three stars, and the stars belong to the tutorial alone: no career map is touched.
/// </summary>
public sealed class GC_Guide : GameControll
{
    public const int TutorialStars = 3;
    /// <summary>A pick-up fills the tutorial's tank by this much more than a race's.</summary>
    public const float ExtraFill = 0.3f;
    /// <summary>
    /// ...and by at least this share of the tank: the training track has three pick-ups, and the
    /// lesson opens when one overflows, so three of these overflow any tank, however big.
    /// </summary>
    public const float LeastShareOfTank = 0.4f;

    /// <summary>The tank has been filled once: the nitro lesson has been opened.</summary>
    public bool NitroLessonOpened { get; private set; }

    private readonly List<TutorialZone> zones = new();

    public GC_Guide(GamePlay play, RaceScreens screens, RaceServices services) : base(play, screens, services) { }

    protected override int Opponents => 0;
    protected override bool CountsAsPlay => false;
    protected override bool RecordsBestTime => false;

    public override void PlaceField(WaypointPath[] points, Transform[] aiSpawnPoint)
    {
        base.PlaceField(points, aiSpawnPoint);
        foreach (var zone in play.TutorialZones)
        {
            zone.Triggered += zone is TriggerDrift ? OnDriftZone : OnBrakeZone;
            zones.Add(zone);
        }
    }

    public override void PrepareHud()
    {
        // the tutorial starts on an empty tank, so the first full one opens the nitro lesson
        Nitro.Empty();
        base.PrepareHud();
    }

    /// <summary>Every control waits for its lesson; the tutorial has no pause or camera button.</summary>
    protected override void WireHud() => Hud.InitInGuideScene();

    public override void GameRacing()
    {
        base.GameRacing();
        Hud.HideControls();
        // a replay of the tutorial shows the drive, not the lessons, which wait for the player's hand
        Lessons?.ShowSelectControll();
    }

    public override void GameOver()
    {
        if (IsOver) return;
        base.GameOver();
        foreach (var zone in zones)
        {
            zone.Triggered -= OnBrakeZone;
            zone.Triggered -= OnDriftZone;
        }
    }

    /// <summary>Finishing the tutorial is saved with its coins, in the race's one settlement.</summary>
    protected override void SettleKind()
    {
        if (Plan.PaysCareer) services.Profile.Record.Guideed = true;
    }

    /// <summary>Three stars for the results and their coins, whatever the rank; the selected
    /// career map was never driven, so it gets no stars and no unlock check runs.</summary>
    public override void CalculateStar(int rank) => Stars = TutorialStars;

    public override void AddNitro(int amount)
    {
        base.AddNitro(amount);
        if (Nitro.Add(MathF.Max((int)(amount * ExtraFill), Nitro.Capacity * LeastShareOfTank)))
        {
            if (!NitroLessonOpened)
            {
                NitroLessonOpened = true;
                if (Plan.PlayerDrives) Hud.InitFullGuideScene();
                Lessons?.ShowHintForBtnFull();
            }
        }
        UpdateFuelGauge();
    }

    private void OnBrakeZone() => Lessons?.ShowHintForBtnBrake();

    private void OnDriftZone() => Lessons?.ShowHintForDrift();

    /// <summary>The lessons' overlay while the player drives; none while a replay does.</summary>
    private IRaceGuide? Lessons => Plan.PlayerDrives ? Screens.Guide : null;
}
