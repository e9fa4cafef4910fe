using NitroDrift.Content.Texts;
using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Race;

namespace NitroDrift.UI.Tutorial;

/// <summary>
/// Lays out the tutorial overlay over the race HUD: the control choice in the middle (tilt or
/// arrows), the hint box at the top, and two pointing hands, each with the key that works the
/// control it points at.
/// </summary>
public static class GuideViewLayout
{
    public const int Order = 15;
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The overlay over the race screens, wired to their HUD and input and to the settings the control choice is saved in.</summary>
    public static GuideView Build(RaceScreensLayout.Screens race, SetManager? settings)
    {
        var canvas = UiKit.Canvas("Guide", Order);
        var holder = new SceneObject("GuideView", canvas.Transform);
        RectTransform.Of(holder).Stretch();
        holder.SetActive(false);
        var view = holder.AddComponent<GuideView>();
        var root = UiKit.Fill(holder.Transform, "GuideRoot").SceneObject;
        view.UIRoot = root;
        var r = root.Transform;

        BuildChoice(view, r);

        // below the race clock, above the car
        var box = UiKit.Panel(r, "MessageBox", UiPlace.Top(V(720, 104), V(0, -150)));
        view.txtDes = UiKit.Label(box.Transform, "txtDes", UiPlace.Center(V(690, 92)), "", UiPalette.Heading, bold: true);
        // the longest hints shrink to the box rather than run past it
        view.txtDes.BestFit = true;
        view.txtDes.MinFontSize = UiPalette.Small;
        box.SceneObject.SetActive(false);

        (view.imgHandRight, view.txtKeyRight) = Hand(r, "imgHandRight");
        (view.imgHandLeft, view.txtKeyLeft) = Hand(r, "imgHandLeft");

        view.Input = race.Input;
        view.Bind(race.Hud, settings);
        root.SetActive(false);
        holder.SetActive(true);
        return view;
    }

    private static void BuildChoice(GuideView view, Transform root)
    {
        var panel = UiKit.Panel(root, "imgSelectControll", UiPlace.Center(V(720, 400)));
        var p = panel.Transform;
        UiKit.Label(p, "Title", UiPlace.Top(V(680, 56), V(0, -24)), GameTexts.HowToSteer, UiPalette.Heading, bold: true);
        view.btnG = UiControls.Button(p, "btnG", UiPlace.Center(V(300, 150), V(-166, -4)), GameTexts.TiltChoice, ButtonStyle.Accent);
        view.btnA = UiControls.Button(p, "btnA", UiPlace.Center(V(300, 150), V(166, -4)), GameTexts.ArrowsChoice, ButtonStyle.Accent);
        // the keys named are the player's, for the device in hand
        BindingLabel.On(UiKit.Label(p, "TiltHow", UiPlace.Bottom(V(320, 80), V(-166, 28)), "", UiPalette.Small, color: UiPalette.TextMuted),
            () => GameTexts.TiltHow.Format(ControlNames.Gamepad ? GameTexts.TheLeftStick : ControlNames.Steering(GameTexts.ListSeparator)));
        BindingLabel.On(UiKit.Label(p, "ArrowsHow", UiPlace.Bottom(V(320, 80), V(166, 28)), "", UiPalette.Small, color: UiPalette.TextMuted),
            () => GameTexts.ArrowsHow.Format(ControlNames.Steering(GameTexts.ListSeparator)));
        // the choice is made with the mouse, or with the arrows and Enter, or the d-pad and A
        var scope = FocusScope.Of(panel.SceneObject);
        scope.DefaultFocus = view.btnG;
        view.imgSelectControll = panel;
        panel.SceneObject.SetActive(false);
    }

    /// <summary>A pointing hand, and beside it (not under it, so it keeps its size while the hand
    /// swells) the plate that names the key.</summary>
    private static (Image Hand, Text Key) Hand(Transform root, string name)
    {
        var hand = UiKit.Picture(root, name, UiPlace.BottomLeft(V(96, 96)), GuideIcons.Get());
        hand.RaycastTarget = false;
        hand.SceneObject.AddComponent<HandAni>();
        var plate = UiKit.Box(root, name + "Key", UiPlace.BottomLeft(V(GuideView.KeyPlateWidth, 30)), UiPalette.Track.WithAlpha(0.92f), 8);
        plate.RaycastTarget = false;
        plate.OutlineColor = UiPalette.Accent;
        plate.OutlineWidth = 2;
        var key = UiKit.Caption(plate.Transform, "", UiPalette.Small);
        hand.SceneObject.SetActive(false);
        plate.SceneObject.SetActive(false);
        return (hand, key);
    }
}
