/*
 * Draws a modal question and holds one flag that says whether it is still open. Draw handles the
 * buttons and clears the flag; HostRunner then drops the dialog when its next Update returns
 * false.
 */
using NitroDrift.Ads;
using NitroDrift.Content.UI;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Host;

/// <summary>The channel's quit question: leave the game or keep playing.</summary>
public sealed class QuitDialog : IHostOverlay
{
    public const string Question = "Leave NitroDrift?";
    private bool open = true;

    /// <summary>
    /// Worked out from the canvas size on each read, so the dialog stays centred after a resize: a
    /// 1280 by 720 canvas puts it at 360, 230.
    /// </summary>
    public OverlayArea Panel
    {
        get
        {
            var size = UiScale.CanvasSize;
            return new OverlayArea(size.X / 2 - 280, size.Y / 2 - 130, 560, 260);
        }
    }

    /// <summary>
    /// The two buttons fill the 560 width as 40 + 220 + 40 + 220 + 40; change the widths and
    /// offsets together.
    /// </summary>
    public OverlayArea QuitArea => new(Panel.X + 40, Panel.Y + 160, 220, 64);
    public OverlayArea StayArea => new(Panel.X + 300, Panel.Y + 160, 220, 64);

    public bool Update(float realDelta) => open;

    public void Draw()
    {
        if (!open) return;
        var size = UiScale.CanvasSize;
        var whole = new OverlayArea(0, 0, size.X, size.Y);
        OverlayKit.Fill(whole, UiPalette.Backdrop);
        OverlayKit.Hit(whole);
        OverlayKit.Panel(Panel);
        OverlayKit.Text(new OverlayArea(Panel.X + 40, Panel.Y + 40, 480, 50), Question, UiPalette.Heading, UiPalette.Text);
        OverlayKit.Text(new OverlayArea(Panel.X + 40, Panel.Y + 96, 480, 40), "Your progress is saved.", UiPalette.Body, UiPalette.TextMuted);
        if (OverlayKit.Button(QuitArea, UiPalette.Refusal, "Quit"))
        {
            open = false;
            GameEngine.Quit();
        }
        if (OverlayKit.Button(StayArea, UiPalette.Accent, "Keep playing")) open = false;
    }
}
