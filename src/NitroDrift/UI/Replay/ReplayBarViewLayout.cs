/*
 * Builds the bar for watching a replay on a canvas of its own and returns its ReplayBarView, ready
 * for Bind. The view goes on a switched-off holder, its buttons and texts are created and stored
 * in its fields, and the holder is activated last because OnWake registers the clicks from those
 * fields. Bind then shows the bar, and the view rewrites the captions and button colours as the
 * state changes.
 */
using System.Numerics;
using NitroDrift.Content.Texts;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;

namespace NitroDrift.UI.Replay;

/// <summary>
/// Lays out the replay's controls where the driving controls sit in a race (they are off while a
/// replay plays): pause and the speeds bottom left, camera and leave bottom right, and the
/// replay's state under the clock.
/// </summary>
public static class ReplayBarViewLayout
{
    /// <summary>Over the HUD, under the pause screen.</summary>
    public const int Order = 15;
    private static Vector2 V(float x, float y) => new(x, y);

    public static ReplayBarView Build()
    {
        var canvas = UiKit.Canvas("ReplayBar", Order);
        var holder = new SceneObject("ReplayBarView", canvas.Transform);
        RectTransform.Of(holder).Stretch();
        holder.SetActive(false);
        var view = holder.AddComponent<ReplayBarView>();
        var root = UiKit.Fill(holder.Transform, "ReplayBarRoot").Transform;

        var state = UiKit.Panel(root, "imgReplayState", UiPlace.Top(V(300, 48), V(0, -144)));
        view.txtReplayState = UiKit.Label(state.Transform, "txtReplayState", UiPlace.Center(V(280, 44)), GameTexts.ReplaySpeed.Format(1),
            UiPalette.Title, bold: true, color: UiPalette.Accent);

        var left = UiKit.Panel(root, "imgReplaySpeed", UiPlace.At(0f, 0f, V(440, 84), V(16, 16))).Transform;
        view.btnReplayPause = UiControls.Button(left, "btnReplayPause", UiPlace.Left(V(130, 60), V(12, 0)), GameTexts.ReplayPause);
        // Finds the caption by its child name so that the view can switch it between pause and
        // play. If no such child exists the field stays null, and ShowState skips it.
        view.txtReplayPause = view.btnReplayPause.SceneObject.Transform.Find("Text")?.SceneObject.GetComponent<Text>();
        // Index i must match Speeds, since the view passes it to SetSpeed. Buttons 84 wide step by
        // 94 from 154, so three end at 154 + 188 + 84 = 426 inside the 440-wide panel; a fourth
        // speed would need a wider one.
        for (int i = 0; i < ReplayBarView.Speeds.Length; i++)
            view.btnReplaySpeeds[i] = UiControls.Button(left, $"btnReplaySpeed{ReplayBarView.Speeds[i]:0}",
                UiPlace.Left(V(84, 60), V(154 + 94 * i, 0)), $"\u00d7{ReplayBarView.Speeds[i]:0}");
        // The panel below ends at 16 + 84 = 100, so the key hint sits 4 above it.
        UiKit.Label(root, "txtReplaySpeedKeys", UiPlace.At(0f, 0f, V(440, 28), V(16, 104)), GameTexts.ReplaySpeedKeys,
            UiPalette.Body, color: UiPalette.TextMuted);

        var right = UiKit.Panel(root, "imgReplayLeave", UiPlace.At(1f, 0f, V(296, 84), V(-16, 16))).Transform;
        view.btnReplayCamera = UiControls.Button(right, "btnReplayCamera", UiPlace.Left(V(130, 60), V(12, 0)), GameTexts.ReplayCamera);
        view.btnReplayLeave = UiControls.Button(right, "btnReplayLeave", UiPlace.Right(V(130, 60), V(-12, 0)), GameTexts.ReplayLeave, ButtonStyle.Accent);
        UiKit.Label(root, "txtReplayLeaveKeys", UiPlace.At(1f, 0f, V(296, 28), V(-16, 104)), GameTexts.ReplayLeaveKeys,
            UiPalette.Body, color: UiPalette.TextMuted);

        view.UIRoot = root.SceneObject;
        holder.SetActive(true);
        return view;
    }
}
