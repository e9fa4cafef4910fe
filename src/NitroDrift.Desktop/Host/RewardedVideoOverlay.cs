/*
 * Plays a timed clip and reports through a callback whether it was watched to the end. HostRunner
 * feeds real seconds to Update and calls Draw for the picture and the close button; both ways of
 * ending meet in Finish, which restores the time scale and reports once. The game is frozen from
 * construction until then, so an instance has to be shown and updated, or closed, for play to go
 * on.
 */
using NitroDrift.Ads;
using NitroDrift.Content.UI;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Host;

/// <summary>
/// The desktop stand-in for a rewarded video: a short full-window clip with a countdown and a
/// close button. Watched to the end it answers success; closed early it answers failure. The
/// game is held still while it plays.
/// </summary>
public sealed class RewardedVideoOverlay : IHostOverlay
{
    public const float DefaultSeconds = 5f;
    public const string Caption = "Sponsored video";
    public const string Advertised = "Speed Rivals - race the city tonight";

    private readonly Action<bool> done;
    private readonly float previousTimeScale;
    private bool finished;

    public float Length { get; }
    /// <summary>
    /// Sum of the real seconds given to Update; scaled time would stand still here, as the time
    /// scale is 0.
    /// </summary>
    public float Played { get; private set; }
    public float Remaining => MathF.Max(0, Length - Played);

    public RewardedVideoOverlay(Action<bool> done, float seconds = DefaultSeconds)
    {
        this.done = done;
        Length = seconds;
        // Saved before the next line sets 0; the other way round, Finish would restore 0 and the
        // game would stay frozen.
        previousTimeScale = Time.TimeScale;
        Time.TimeScale = 0;
    }

    /// <summary>The close button: ends the clip early.</summary>
    public OverlayArea CloseArea => new(UiScale.CanvasSize.X - 84, 20, 64, 64);

    public bool Update(float realDelta)
    {
        if (finished) return false;
        Played += realDelta;
        // Ends and returns false in the same call: with a length of 5, 4.99 + 0.02 reaches the end
        // and the runner drops the overlay that frame.
        if (Played >= Length) Finish(watched: true);
        return !finished;
    }

    public void Close() => Finish(watched: false);

    public void Draw()
    {
        if (finished) return;
        var size = UiScale.CanvasSize;
        var whole = new OverlayArea(0, 0, size.X, size.Y);
        OverlayKit.Fill(whole, Color.FromHex("#05070BFF"));
        DrawClip(new OverlayArea(size.X / 2 - 480, size.Y / 2 - 250, 960, 440));
        OverlayKit.Text(new OverlayArea(30, 26, 600, 40), Caption, UiPalette.Body, UiPalette.TextMuted);
        // Rounded up, so 4.2 seconds left reads 5 and the last fraction of a second still reads 1.
        string countdown = Remaining > 0 ? $"Reward in {MathF.Ceiling(Remaining):0} s" : "Reward earned";
        OverlayKit.Text(new OverlayArea(30, size.Y - 70, 500, 44), countdown, UiPalette.Title, UiPalette.Coin);
        var bar = new OverlayArea(30, size.Y - 20, size.X - 60, 8);
        OverlayKit.Fill(bar, UiPalette.Secondary);
        OverlayKit.Fill(bar with { W = bar.W * Math.Clamp(Played / Length, 0, 1) }, UiPalette.Accent);
        var close = CloseArea;
        OverlayKit.Fill(close, Color.FromHex("#000000C0"));
        OverlayKit.CentredText(close, "X", UiPalette.Title, UiPalette.Text);
        // the whole window takes the pointer, so nothing under the video can be pressed
        OverlayKit.Hit(whole);
        // Finishes in the middle of drawing; the overlay leaves the runner at its next Update,
        // which sees the finished flag.
        if (OverlayKit.Hit(close)) Close();
    }

    // a few seconds of a car passing on a night road, drawn from boxes
    private void DrawClip(OverlayArea a)
    {
        OverlayKit.Fill(a, Color.FromHex("#1B2440"));
        OverlayKit.Fill(a with { Y = a.Y + a.H * 0.55f, H = a.H * 0.45f }, Color.FromHex("#22262E"));
        float road = a.Y + a.H * 0.75f;
        // Moves the road marks left at 420 units a second, wrapping at their 160 spacing so the
        // pattern repeats without a jump. After 1 second the shift is 420 % 160 = 100.
        float shift = (Played * 420) % 160;
        for (float x = a.X - shift; x < a.X + a.W; x += 160)
        {
            // Marks are 80 long and cut to the clip's edges. With a shift of 100 the first spans
            // -100 to -20 from the left edge, so right falls below left and it is skipped.
            float left = MathF.Max(a.X, x), right = MathF.Min(a.X + a.W, x + 80);
            if (right > left) OverlayKit.Fill(new OverlayArea(left, road, right - left, 8), Color.FromHex("#F2F2F2"));
        }
        // The car's left edge goes from 80 to 620 within the 960-wide clip as the video plays; its
        // lamp ends 262 further on, so it stays inside the picture.
        float carX = a.X + 80 + (a.W - 420) * Math.Clamp(Played / Length, 0, 1);
        OverlayKit.Fill(new OverlayArea(carX, road - 86, 260, 60), UiPalette.Accent);
        OverlayKit.Fill(new OverlayArea(carX + 60, road - 124, 130, 42), Color.FromHex("#C2410C"));
        OverlayKit.Fill(new OverlayArea(carX + 76, road - 116, 98, 28), UiPalette.Nitro with { A = 0.85f });
        OverlayKit.Fill(new OverlayArea(carX + 30, road - 34, 56, 40), Color.FromHex("#0B0F16"));
        OverlayKit.Fill(new OverlayArea(carX + 176, road - 34, 56, 40), Color.FromHex("#0B0F16"));
        OverlayKit.Fill(new OverlayArea(carX + 248, road - 78, 14, 16), UiPalette.Coin);
        OverlayKit.Text(new OverlayArea(a.X + 30, a.Y + 24, a.W - 60, 50), Advertised, UiPalette.Heading, UiPalette.Text);
    }

    private void Finish(bool watched)
    {
        if (finished) return;
        // Set before the callback, so a repeated or nested call cannot report twice. The time
        // scale is also restored first, so a scale set by the callback is not overwritten.
        finished = true;
        Time.TimeScale = previousTimeScale;
        done(watched);
    }
}
