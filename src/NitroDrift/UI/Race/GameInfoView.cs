using System.Collections;
using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.UI.Framework;

namespace NitroDrift.UI.Race;

/// <summary>
/// The race information: rank, lap, car count, race and best time, speed, nitro stock and gauge,
/// bonus timers, elimination countdown, time-limit thresholds and the wrong-way sign. The race
/// writes every text already formatted; each number sits in a fixed box, so it does not shift as
/// its digits change.
/// </summary>
public sealed class GameInfoView : PanelBase<GameInfoView>
{
    // The arrows, Space and Esc belong to the car while the HUD is up.
    protected override bool TakesNavigationKeys => false;

    /// <summary>Half a blink of the wrong-way sign, seconds.</summary>
    public const float NixingBlink = 0.35f;
    /// <summary>How long the nitro button's refill sweep takes, seconds.</summary>
    public const float FullAniSeconds = 1f;

    private bool aniing;
    public Image? imgFuel, imgNixing, imgfull2;
    public Text? txtNos, txtCurrentSpeed, txtCarsNum, txtRank, txtLap, txtNexteltminationTime;
    public Text? txtRaceTime, txtRaceBest;
    public Text? txtFlyTime, txtSafeTime, txtFullTime, txtLapNum, txtThreeStar, txtTwoStar, txtOneStar;
    public Button? btnUseFull;
    /// <summary>The mini-map in the info panel's corner.</summary>
    public MiniMap? MiniMap { get; set; }
    private bool show;

    /// <summary>Asks the race for nitro from the info panel's own button (it may open the get-nitro sheet).</summary>
    private Action<bool, bool>? useFull;

    private bool nitroWired;

    /// <summary>The text the race writes for a field.</summary>
    public Text? TextOf(HudText field) => field switch
    {
        HudText.Nos => txtNos,
        HudText.CurrentSpeed => txtCurrentSpeed,
        HudText.CarsNum => txtCarsNum,
        HudText.Rank => txtRank,
        HudText.Lap => txtLap,
        HudText.LapNum => txtLapNum,
        HudText.NextEliminationTime => txtNexteltminationTime,
        HudText.Time => txtRaceTime,
        HudText.BestTime => txtRaceBest,
        HudText.FlyTime => txtFlyTime,
        HudText.SafeTime => txtSafeTime,
        HudText.FullTime => txtFullTime,
        HudText.ThreeStar => txtThreeStar,
        HudText.TwoStar => txtTwoStar,
        HudText.OneStar => txtOneStar,
        _ => null,
    };


    /// <summary>Wires the info panel's nitro button (once per race).</summary>
    public void Show(Action<bool, bool> useFullInGame)
    {
        useFull = useFullInGame;
        if (nitroWired) return;
        nitroWired = true;
        RegisterBtn(btnUseFull, (a, b) => useFull?.Invoke(a, b), true, true);
    }

    public void SetText(HudText field, string text)
    {
        var t = TextOf(field);
        if (t != null) t.Value = text;
    }

    /// <summary>Shows or hides a text with its labelled box.</summary>
    public void SetTextVisible(HudText field, bool visible)
    {
        var t = TextOf(field);
        if (t == null) return;
        if (HudGroup.Of(t) is { } box) box.SetShown(visible);
        else t.SceneObject.SetActive(visible);
    }

    public void SetFuelFill(float fill)
    {
        if (imgFuel != null) imgFuel.FillAmount = Math.Clamp(fill, 0f, 1f);
    }

    public void ShowNiXing()
    {
        if (show) return;
        show = true;
        StartRoutine(Nixing(), nameof(Nixing));
    }

    public void HideNiXing()
    {
        show = false;
        StopRoutine(nameof(Nixing));
        imgNixing?.SceneObject.SetActive(false);
    }

    /// <summary>Blinks the wrong-way sign until it is hidden.</summary>
    public IEnumerator Nixing()
    {
        bool on = true;
        while (show)
        {
            imgNixing?.SceneObject.SetActive(on);
            on = !on;
            yield return new WaitForSeconds(NixingBlink);
        }
    }

    public void full2Animation()
    {
        if (aniing) return;
        aniing = true;
        StartRoutine(FullAni(), nameof(FullAni));
    }

    /// <summary>Sweeps the nitro button's overlay round once.</summary>
    public IEnumerator FullAni()
    {
        if (imgfull2 != null)
        {
            imgfull2.SceneObject.SetActive(true);
            for (float t = 0; t < FullAniSeconds; t += Time.DeltaTime)
            {
                imgfull2.FillAmount = t / FullAniSeconds;
                yield return null;
            }
            imgfull2.FillAmount = 0f;
            imgfull2.SceneObject.SetActive(false);
        }
        aniing = false;
    }
}
