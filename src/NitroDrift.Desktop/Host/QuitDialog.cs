/*
 * Shows the quit question on its own canvas and ends the game only through the quit button. The
 * keep-playing button, back and a scene change all lead to Stay, which just closes the dialog.
 * Closing clears open, so the next Update returns false and HostRunner lets go of the overlay.
 */
using System.Numerics;
using NitroDrift.Content.Texts;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;

namespace NitroDrift.Desktop.Host;

/// <summary>The channel's quit question: leave the game or keep playing. Back keeps playing.</summary>
public sealed class QuitDialog : IHostOverlay
{
    private readonly HostDialogCanvas canvas;
    private bool open = true;

    public QuitDialog()
    {
        canvas = new HostDialogCanvas("HostQuitDialog", Stay);
        var panel = canvas.Panel("QuitPanel", new Vector2(600, 280));
        UiKit.Label(panel, "txtQuestion", UiPlace.Top(new Vector2(540, 56), new Vector2(0, -28)), GameTexts.HostLeaveQuestion, UiPalette.Heading, bold: true);
        UiKit.Label(panel, "txtSaved", UiPlace.Top(new Vector2(540, 34), new Vector2(0, -92)), GameTexts.HostProgressSaved, UiPalette.Body, color: UiPalette.TextMuted);
        var stay = canvas.Button(panel, "btnKeepPlaying", UiPlace.Bottom(new Vector2(250, 64), new Vector2(-135, 32)), GameTexts.KeepPlaying, ButtonStyle.Accent, Stay);
        canvas.Button(panel, "btnQuitGame", UiPlace.Bottom(new Vector2(250, 64), new Vector2(135, 32)), GameTexts.QuitGame, ButtonStyle.Refusal, Leave);
        // the safe answer under Enter: leaving takes a deliberate move
        canvas.Scope.DefaultFocus = stay;
    }

    /// <summary>
    /// The delta goes unused, as the question has no time limit; it waits until a button or back
    /// answers.
    /// </summary>
    public bool Update(float realDelta) => open;

    public void Dismiss() => Stay();

    private void Stay() => Close();

    private void Leave()
    {
        Close();
        GameEngine.Quit();
    }

    private void Close()
    {
        // A second call changes nothing, because HostDialogCanvas.Close skips a root that is
        // already destroyed.
        open = false;
        canvas.Close();
    }
}
