/*
 * Plays a drawn clip of a given length and reports through one callback whether it ran to the end.
 * The constructor stops the game's time, builds the canvas and draws the first frame. HostRunner
 * then calls Update with unscaled time, which advances Played and redraws through Show. Reaching
 * Length, the close button, back and a scene change all end in Finish, which removes the canvas,
 * restores the time scale and answers once.
 */
using System.Numerics;
using NitroDrift.Content.Texts;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Menu;

namespace NitroDrift.Desktop.Host;

/// <summary>
/// The desktop stand-in for a rewarded video: a short full-window clip with a countdown and a
/// close button. Watched to the end it answers success; closed early (the button, or back) it
/// answers failure. The game is held still while it plays.
/// </summary>
public sealed class RewardedVideoOverlay : IHostOverlay
{
    public const float DefaultSeconds = 5f;
    public const string Advertised = "Speed Rivals - race the city tonight";
    public const string CloseButtonName = "btnCloseVideo";

    private static readonly Vector2 ClipSize = new(960, 440);
    private const float DashGap = 160, DashLength = 80, RoadY = 102, CarY = 104, CarWidth = 262;

    private readonly Action<bool> done;
    private readonly float previousTimeScale;
    private readonly HostDialogCanvas canvas;
    private readonly RectTransform car;
    private readonly List<RectTransform> dashes = new();
    private readonly Text countdown;
    private readonly Image progress;
    private bool finished;

    public float Length { get; }
    public float Played { get; private set; }
    public float Remaining => MathF.Max(0, Length - Played);

    public RewardedVideoOverlay(Action<bool> done, float seconds = DefaultSeconds)
    {
        this.done = done;
        Length = seconds;
        // Read before the scale is set to zero; the other way round, Finish would put back zero
        // and leave the game stopped.
        previousTimeScale = Time.TimeScale;
        Time.TimeScale = 0;

        canvas = new HostDialogCanvas("HostRewardedVideo", Close, Color.FromHex("#05070BFF"));
        var content = canvas.Content;
        UiKit.Label(content, "txtSponsored", UiPlace.TopLeft(new Vector2(400, 40), new Vector2(30, -24)), GameTexts.SponsoredVideo, UiPalette.Body,
            alignment: TextAnchor.MiddleLeft, color: UiPalette.TextMuted);
        var close = MenuWidgets.IconButton(content, CloseButtonName, UiPlace.TopRight(new Vector2(56, 56), new Vector2(-24, -16)), MenuIcons.Close);
        close.OnClick.AddListener(Close);
        canvas.Scope.DefaultFocus = close;

        var clip = UiKit.Box(content, "Clip", UiPlace.Center(ClipSize, new Vector2(0, 20)), Color.FromHex("#1B2440"), UiPalette.PanelRadius);
        clip.RaycastTarget = false;
        var c = clip.Transform;
        Part(c, "Ground", new Vector2(0, 0), new Vector2(ClipSize.X, ClipSize.Y * 0.45f), Color.FromHex("#22262E"), UiPalette.PanelRadius);
        // Gives seven dashes (i * 160 below 1120). Six fill the 960 width, and the seventh slides
        // in from the right as the row shifts left.
        for (int i = 0; i * DashGap < ClipSize.X + DashGap; i++)
            dashes.Add(Part(c, "Dash", new Vector2(i * DashGap, RoadY), new Vector2(DashLength, 8), Color.FromHex("#F2F2F2")).RectTransform);
        // The car's pieces are children of this node, so Show moves the whole car by setting one
        // position.
        car = UiKit.Node(c, "Car", UiPlace.BottomLeft(new Vector2(CarWidth, 130), new Vector2(80, CarY)));
        var k = car.Transform;
        Part(k, "Body", new Vector2(0, 32), new Vector2(260, 60), UiPalette.Accent, 16);
        Part(k, "Cabin", new Vector2(60, 88), new Vector2(130, 42), Color.FromHex("#C2410C"), 12);
        Part(k, "Window", new Vector2(76, 94), new Vector2(98, 28), UiPalette.Nitro with { A = 0.85f }, 8);
        Part(k, "WheelRear", new Vector2(34, 0), new Vector2(48, 48), Color.FromHex("#0B0F16"), 24);
        Part(k, "WheelFront", new Vector2(180, 0), new Vector2(48, 48), Color.FromHex("#0B0F16"), 24);
        Part(k, "Light", new Vector2(246, 66), new Vector2(16, 16), UiPalette.Coin, 6);
        UiKit.Label(c, "txtAdvertised", UiPlace.TopLeft(new Vector2(ClipSize.X - 60, 50), new Vector2(30, -24)), Advertised, UiPalette.Heading,
            bold: true, alignment: TextAnchor.MiddleLeft);

        countdown = UiKit.Label(content, "txtCountdown", UiPlace.BottomLeft(new Vector2(500, 44), new Vector2(30, 36)), "", UiPalette.Title,
            bold: true, alignment: TextAnchor.MiddleLeft, color: UiPalette.Coin);
        progress = MenuWidgets.Bar(content, "Progress", UiPlace.Bottom(new Vector2(ClipSize.X + 200, 10), new Vector2(0, 20)), UiPalette.Accent);
        Show();
    }

    private static Image Part(Transform parent, string name, Vector2 bottomLeft, Vector2 size, Color color, float radius = 0)
    {
        var image = UiKit.Box(parent, name, UiPlace.BottomLeft(size, bottomLeft), color, radius);
        image.RaycastTarget = false;
        return image;
    }

    public bool Update(float realDelta)
    {
        if (finished) return false;
        // Needs unscaled time: with the time scale at zero, a scaled delta would never advance the
        // clip.
        Played += realDelta;
        if (Played >= Length) Finish(watched: true);
        else Show();
        return !finished;
    }

    /// <summary>Ends the clip early: no reward.</summary>
    public void Close() => Finish(watched: false);

    public void Dismiss() => Close();

    // a few seconds of a car passing on a night road
    private void Show()
    {
        float share = Math.Clamp(Played / Length, 0, 1);
        // Rounded up, so 4.2 seconds left reads as 5 and the count never shows 0 while time
        // remains.
        countdown.Value = Remaining > 0 ? GameTexts.RewardIn.Format(MathF.Ceiling(Remaining)) : GameTexts.RewardEarned;
        progress.FillAmount = share;
        // The 420 is the car's start at 80, its width of 262 and a margin of 78, so at the end it
        // stands at 620 with its right edge at 882.
        car.AnchoredPosition = new Vector2(80 + (ClipSize.X - 420) * share, CarY);
        // The road moves 420 units a second, wrapped at one gap: at 0.5 seconds, 210 % 160 gives
        // 50. The wrap is unseen because each dash lands where its left neighbour began.
        float shift = Played * 420 % DashGap;
        for (int i = 0; i < dashes.Count; i++)
        {
            // each dash is cut at the clip's edges rather than drawn past them
            float left = MathF.Max(0, i * DashGap - shift), right = MathF.Min(ClipSize.X, i * DashGap - shift + DashLength);
            // With a shift of 50 the first dash runs from -50 to 30 and is cut to 0 to 30. With a
            // shift of 100 it ends at -20, left of the clip, so it is hidden.
            dashes[i].SceneObject.SetActive(right > left);
            dashes[i].AnchoredPosition = new Vector2(left, RoadY);
            dashes[i].SizeDelta = new Vector2(MathF.Max(0, right - left), 8);
        }
    }

    private void Finish(bool watched)
    {
        // The first ending wins: a close after the full run, or the reverse, must not answer a
        // second time.
        if (finished) return;
        finished = true;
        canvas.Close();
        Time.TimeScale = previousTimeScale;
        // Called last, so the callback runs with the canvas closed and the earlier time scale back
        // in place.
        done(watched);
    }
}
