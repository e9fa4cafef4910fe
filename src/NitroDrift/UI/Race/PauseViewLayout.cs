/*
 * Builds the pause screen in code and returns a PauseView whose fields point at the finished
 * controls. Build fills a switched-off holder: three private builders each add one panel under the
 * shared root and store its controls on the view, then a loading cover follows, and the holder is
 * activated last. RaceScreensLayout.Build supplies the canvas and sets the view's link, input and
 * bindings only afterwards, so nothing here can rely on them.
 */
using NitroDrift.Content.Texts;
using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;

namespace NitroDrift.UI.Race;

/// <summary>
/// Lays out the pause screen's three faces on one dimmed root: the pause menu, the compact
/// settings sheet and the get-nitro sheet, each a centred panel.
/// </summary>
public static class PauseViewLayout
{
    private static Vector2 V(float x, float y) => new(x, y);

    public static PauseView Build(Transform canvas)
    {
        var holder = new SceneObject("PauseView", canvas);
        RectTransform.Of(holder).Stretch();
        // Stays off while the view's fields are filled, so that the component wakes with its
        // controls already in place.
        holder.SetActive(false);
        var view = holder.AddComponent<PauseView>();
        // The view sits on the holder, not on this child, so hiding UIRoot hides the graphics
        // without deactivating the component that must show them again.
        var root = UiKit.Fill(holder.Transform, "PauseRoot").SceneObject;
        view.UIRoot = root;
        UiKit.Backdrop(root.Transform);

        BuildMenu(view, root.Transform);
        BuildSettings(view, root.Transform);
        BuildGetNos(view, root.Transform);

        // Added after the three panels so that it lies over whichever one is open.
        var load = UiKit.Backdrop(root.Transform, "Load");
        load.Color = UiPalette.Track;
        UiKit.Label(load.Transform, "Text", UiPlace.Center(V(400, 60)), "Loading\u2026", UiPalette.Heading, bold: true);
        load.SceneObject.SetActive(false);
        view.Load = load.SceneObject;

        // The root goes off before the holder goes on, so the view starts with its screen hidden.
        root.SetActive(false);
        holder.SetActive(true);
        return view;
    }

    private static void BuildMenu(PauseView view, Transform root)
    {
        // Rows are placed down from the panel's top with 16 units between them: Resume starts at
        // 96 and is 72 tall, so it ends at 168 and Restart starts at 184. A changed height means
        // moving the rows below it.
        var face = UiKit.Panel(root, "imgPause", UiPlace.Center(V(520, 560)));
        var f = face.Transform;
        UiKit.Label(f, "Title", UiPlace.Top(V(480, 60), V(0, -20)), GameTexts.Paused, UiPalette.Heading, bold: true);
        view.btnResume = UiControls.Button(f, "btnResume", UiPlace.Top(V(400, 72), V(0, -96)), GameTexts.Resume, ButtonStyle.Accent);
        view.btnRestart = UiControls.Button(f, "btnRestart", UiPlace.Top(V(400, 60), V(0, -184)), GameTexts.RestartRace);
        view.btnShowSet = UiControls.Button(f, "btnShowSet", UiPlace.Top(V(400, 60), V(0, -260)), GameTexts.SettingsButton);
        view.btnMenu = UiControls.Button(f, "btnMenu", UiPlace.Top(V(400, 60), V(0, -336)), GameTexts.BackToGarage);
        // Centred at -102 and 102, the 196-wide pair spans -200 to -4 and 4 to 200, in line with
        // the 400-wide buttons above. The amounts are caption text only: RaceLink.GrantReward is
        // told a kind, not a number.
        view.btnGetFreeCoins = VideoButton(f, "btnGetFreeCoins", UiPlace.Top(V(196, 56), V(-102, -412)), "3000", GameIcons.Coin, UiPalette.Coin);
        view.btnGetFreeNos = VideoButton(f, "btnGetFreeNos", UiPlace.Top(V(196, 56), V(102, -412)), "3", GameIcons.Nitro, UiPalette.Nitro);
        view.btnGame1 = UiControls.Button(f, "btnGame1", UiPlace.Bottom(V(196, 48), V(-102, 20)), GameTexts.MoreRacing, ButtonStyle.Ghost, UiPalette.Body);
        view.btnGame2 = UiControls.Button(f, "btnGame2", UiPlace.Bottom(V(196, 48), V(102, 20)), GameTexts.MoreDrifting, ButtonStyle.Ghost, UiPalette.Body);
        view.imgPause = face;
    }

    private static void BuildSettings(PauseView view, Transform root)
    {
        var face = UiKit.Panel(root, "imgSet", UiPlace.Center(V(620, 580)));
        var f = face.Transform;
        UiKit.Label(f, "Title", UiPlace.Top(V(560, 60), V(0, -16)), GameTexts.SettingsTitle, UiPalette.Heading, bold: true);

        // The caption is empty because the button carries its own name, lamp and state word. The
        // word starts 68 units from the right edge (12 + 56) and the lamp ends at 74, leaving 6
        // between them.
        view.btnSound = UiControls.Button(f, "btnSound", UiPlace.TopLeft(V(270, 64), V(30, -92)), "", ButtonStyle.Secondary);
        UiKit.Label(view.btnSound.Transform, "Label", UiPlace.Left(V(130, 40), V(18, 0)), GameTexts.Sound, UiPalette.Body, bold: true, TextAnchor.MiddleLeft);
        view.imgSound = UiKit.Box(view.btnSound.Transform, "imgSound", UiPlace.Right(V(16, 16), V(-74, 0)), UiPalette.Success, 8);
        // Lets a press on the lamp reach the button beneath it.
        view.imgSound.RaycastTarget = false;
        view.txtSound = UiKit.Label(view.btnSound.Transform, "txtSound", UiPlace.Right(V(56, 40), V(-12, 0)), PauseView.On, UiPalette.Body, bold: true, TextAnchor.MiddleRight);

        view.btnBlur = UiControls.Button(f, "btnBlur", UiPlace.TopRight(V(270, 64), V(-30, -92)), "", ButtonStyle.Secondary);
        UiKit.Label(view.btnBlur.Transform, "Label", UiPlace.Left(V(140, 40), V(18, 0)), GameTexts.NitroBlur, UiPalette.Body, bold: true, TextAnchor.MiddleLeft);
        view.imgBlur = UiKit.Box(view.btnBlur.Transform, "imgBlur", UiPlace.Right(V(16, 16), V(-74, 0)), UiPalette.Nitro, 8);
        view.imgBlur.RaycastTarget = false;
        view.txtBlur = UiKit.Label(view.btnBlur.Transform, "txtBlur", UiPlace.Right(V(56, 40), V(-12, 0)), PauseView.On, UiPalette.Body, bold: true, TextAnchor.MiddleRight);

        Row(f, "MusicLabel", GameTexts.Music, -182);
        view.musicSlider = UiControls.Slider(f, "musicSlider", UiPlace.TopRight(V(360, 24), V(-40, -194)));
        Row(f, "SoundLabel", GameTexts.Effects, -238);
        view.soundSlider = UiControls.Slider(f, "soundSlider", UiPlace.TopRight(V(360, 24), V(-40, -250)));
        Row(f, "ControlLabel", GameTexts.Steering, -300);
        view.dropControl = UiControls.Dropdown(f, "dropControl", UiPlace.TopRight(V(360, 52), V(-40, -296)), SettingTexts.ControlTypes);
        Row(f, "CameraLabel", GameTexts.Camera, -368);
        view.dropCamera = UiControls.Dropdown(f, "dropCamera", UiPlace.TopRight(V(360, 52), V(-40, -364)), SettingTexts.CameraViews);

        view.btnCloseSet = UiControls.Button(f, "btnCloseSet", UiPlace.Bottom(V(300, 64), V(0, 24)), GameTexts.Done, ButtonStyle.Accent);
        // Hidden like the get-nitro sheet, so switching the root on shows the menu alone.
        face.SceneObject.SetActive(false);
        view.imgSet = face;
    }

    /// <summary>
    /// The label ends at 40 + 180 = 220, exactly where the 360-wide controls start in the 620-wide
    /// panel (620 - 40 - 360), so a wider label would run under them.
    /// </summary>
    private static void Row(Transform f, string name, string text, float y) =>
        UiKit.Label(f, name, UiPlace.TopLeft(V(180, 40), V(40, y)), text, UiPalette.Body, bold: true, TextAnchor.MiddleLeft);

    private static void BuildGetNos(PauseView view, Transform root)
    {
        var face = UiKit.Panel(root, "imgNos", UiPlace.Center(V(520, 420)));
        var f = face.Transform;
        UiKit.Label(f, "Title", UiPlace.Top(V(480, 56), V(0, -20)), GameTexts.OutOfNitro, UiPalette.Heading, bold: true, color: UiPalette.Nitro);
        // A sprite made in code stands in when the resource load returns null, so the sheet still
        // has its picture.
        UiKit.Picture(f, "Icon", UiPlace.Top(V(110, 110), V(0, -84)), Resources.Load<Sprite>(GameIcons.Nitro) ?? GameIcons.MakeNitro());
        UiKit.Label(f, "Body", UiPlace.Top(V(460, 36), V(0, -200)), GameTexts.WatchForNitro, UiPalette.Body, color: UiPalette.TextMuted);
        view.btnGetFreeNosP = UiControls.Button(f, "btnGetFreeNosP", UiPlace.Bottom(V(400, 68), V(0, 104)), GameTexts.GetNitro, ButtonStyle.Accent);
        view.btnNosResume = UiControls.Button(f, "btnNosResume", UiPlace.Bottom(V(400, 60), V(0, 28)), GameTexts.Resume);
        face.SceneObject.SetActive(false);
        view.imgNos = face;
    }

    /// <summary>A free-reward button: the reward's icon and amount, and the video sign.</summary>
    public static Button VideoButton(Transform parent, string name, UiPlace place, string amount, string icon, Color colour)
    {
        var b = UiControls.Button(parent, name, place, "", ButtonStyle.Secondary);
        UiKit.Picture(b.Transform, "Icon", UiPlace.Left(V(34, 34), V(14, 0)), Resources.Load<Sprite>(icon));
        // The text starts at 54, just past the icon's end at 48, and its width follows the
        // button's: 196 gives 136, ending at 190. The place must therefore be wider than 60.
        UiKit.Label(b.Transform, "Text", UiPlace.Left(V(place.Size.X - 60, 40), V(54, 0)), "+" + amount + "  \u25B6", UiPalette.Body, bold: true, TextAnchor.MiddleLeft, colour);
        return b;
    }
}
