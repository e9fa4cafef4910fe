using System.Collections;
using NitroDrift.Content.Audio;
using NitroDrift.Ads;
using NitroDrift.Engine;

namespace NitroDrift.Race;

/// <summary>
/// The countdown overlay: three figures two seconds apart over the fly-over, each with its sounds
/// and a flash, then the race's release. It runs in scaled time, so a paused countdown waits.
/// </summary>
public sealed class UIStart : Behaviour
{
    /// <summary>The flash image between the figures.</summary>
    public Image? FlashImage { get; set; }
    /// <summary>The race scene's driver, whose fly-over and release the countdown runs.</summary>
    public GamePlay? Play { get; set; }

    /// <summary>Frame times do not add up exactly; a step due within this counts as due.</summary>
    private const double Tolerance = 1e-4;
    private Color resetColor = new(1f, 1f, 1f, 0f);

    protected override void OnFirstFrame()
    {
        var hud = Play?.Race?.Hud;
        hud?.HideInfo();
        hud?.HideControls();
        StartRoutine(CountDown(), nameof(CountDown));
    }

    public IEnumerator CountDown()
    {
        yield return null;
        var sound = Play?.Services?.Sound;
        var fonts = Play?.Layout?.fonts ?? Array.Empty<SceneObject>();
        // Each step waits for its place on one schedule, so the frames' rounding never adds up:
        // the release comes 6 s after the first figure.
        double origin = Time.TimeSinceStart;
        IYieldInstruction At(double seconds) => new WaitUntil(() => Time.TimeSinceStart - origin >= seconds - Tolerance);
        for (int k = 0; k < 3; k++)
        {
            if (k == 0)
            {
                resetColor = new Color(1f, 1f, 1f, 0f);
                Play?.StartRoutine(Play.FlyOver(), nameof(GamePlay.FlyOver));
            }
            sound?.PlayAudio(ClipNames.LapCount);
            for (int i = 0; i < fonts.Length; i++)
                if (!fonts[i].IsDestroyed) fonts[i].SetActive(i == k);
            yield return At(2 * k + 0.5);
            sound?.PlayAudio(ClipNames.RaceStart);
            yield return At(2 * k + 1.5);
            StartRoutine(Flash(), nameof(Flash));
            yield return At(2 * k + 2);
            if (FlashImage != null) FlashImage.Color = resetColor;
        }
        AdsManager.HideBanner();
        Play?.Services?.Link.GameStart();
        foreach (var figure in fonts) SceneObject.Destroy(figure);
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>The flash: black from clear to opaque over half a second.</summary>
    public IEnumerator Flash()
    {
        float elapsed = 0f;
        var from = new Color(0f, 0f, 0f, 0f);
        var to = new Color(0f, 0f, 0f, 1f);
        do
        {
            elapsed += Time.DeltaTime;
            if (FlashImage != null) FlashImage.Color = Color.Lerp(from, to, elapsed * 2f);
            yield return null;
        } while (elapsed < 0.5f);
    }
}
