using NitroDrift.Ads;
using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.Race;

/// <summary>
/// The process-wide link between the menus and the race; created once at start-up. Holds the
/// controller of the race in progress, releases and pauses it, and keeps the small per-process
/// counters the menus read.
/// </summary>
public sealed class GameMgr
{
    /// <summary>The reward kind of the next rewarded video; never reset after a grant.</summary>
    public static AdGetType gt
    {
        get => GameInterfaceImp.PendingKind;
        set => GameInterfaceImp.PendingKind = value;
    }

    /// <summary>Which screen the menu scene opens next.</summary>
    public static BackPanel bp { get => backPanel.Value; set => backPanel.Value = value; }
    private static readonly WorldLocal<BackPanel> backPanel = new(() => BackPanel.Normal);

    /// <summary>Controller of the race in progress; replaced at every race scene start.</summary>
    public GameControll? CurrentRace { get; set; }

    /// <summary>Races released (countdown finished) in this process.</summary>
    public int RacesReleased { get; private set; }

    /// <summary>Times the cross-promotion screen was asked for in this process.</summary>
    public int PromotionAsks { get; set; }

    /// <summary>The player's car drives itself from the release on (command line, benchmarks).</summary>
    public bool Autopilot { get; set; }

    /// <summary>The countdown's end: the race is let go at the next physics step.</summary>
    public void GameStart()
    {
        if (RacesReleased % 3 == 0) bp = BackPanel.Gift;
        RacesReleased++;
        CurrentRace?.RequestRelease();
    }

    /// <summary>Freezes the race (time stops) and hides the HUD; the race itself is left as it is.</summary>
    public void Pause()
    {
        var hud = CurrentRace?.Hud;
        hud?.HideControls();
        hud?.HideInfo();
        Time.TimeScale = 0f;
    }

    /// <summary>Lets the race run on with the HUD shown.</summary>
    public void Resume()
    {
        var hud = CurrentRace?.Hud;
        hud?.ShowControls();
        hud?.ShowInfo();
        Time.TimeScale = 1f;
    }

    /// <summary>The chase camera's next view (the HUD's camera button).</summary>
    public void SetCamera() => CurrentRace?.ChaseCamera?.ChangeCamera();
}
