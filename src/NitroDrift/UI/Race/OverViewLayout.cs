using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;

namespace NitroDrift.UI.Race;

/// <summary>
/// Lays out the results: the finish banner across the screen, and the settlement sheet with the
/// place and time, three stars, the coin lines and their total, and the buttons under it.
/// </summary>
public static class OverViewLayout
{
    public static readonly Color UnlitStar = new(0.22f, 0.25f, 0.3f, 1f);
    private static Vector2 V(float x, float y) => new(x, y);

    public static OverView Build(Transform canvas)
    {
        var holder = new SceneObject("OverView", canvas);
        RectTransform.Of(holder).Stretch();
        holder.SetActive(false);
        var view = holder.AddComponent<OverView>();
        var root = UiKit.Fill(holder.Transform, "OverRoot").SceneObject;
        view.UIRoot = root;

        var banner = UiKit.Box(root.Transform, "imgUP", UiPlace.Center(V(1400, 150), V(0, 90)), UiPalette.Panel, 0);
        banner.RaycastTarget = false;
        UiKit.Box(banner.Transform, "Stripe", UiPlace.Bottom(V(1400, 6)), UiPalette.Accent).RaycastTarget = false;
        UiKit.HudNumber(banner.Transform, "Text", UiPlace.Center(V(900, 110)), "FINISH", 84, color: UiPalette.Accent);
        banner.SceneObject.SetActive(false);
        view.imgUP = banner;

        BuildSheet(view, root.Transform);
        view.messageWindow = Toast(UiKit.Canvas("RaceToast", RaceScreensLayout.ToastOrder).Transform);

        root.SetActive(false);
        holder.SetActive(true);
        return view;
    }

    private static void BuildSheet(OverView view, Transform root)
    {
        UiKit.Backdrop(root, "SheetBackdrop").SceneObject.SetActive(false);
        var sheet = UiKit.Panel(root, "imgOverSettle", UiPlace.Center(V(760, 640)));
        var s = sheet.Transform;
        UiKit.Label(s, "Title", UiPlace.Top(V(700, 50), V(0, -14)), "RACE RESULT", UiPalette.Heading, bold: true);

        // Place and time side by side, stars under them.
        var place = UiKit.Box(s, "RankBox", UiPlace.TopLeft(V(220, 110), V(40, -76)), UiPalette.Track, UiPalette.ButtonRadius);
        place.RaycastTarget = false;
        UiKit.Label(place.Transform, "Label", UiPlace.Top(V(200, 28), V(0, -6)), "PLACE", UiPalette.Small, bold: true, color: UiPalette.TextMuted);
        view.txtRank = UiKit.HudNumber(place.Transform, "txtRank", UiPlace.Bottom(V(200, 72), V(0, 4)), "1", 60);
        var time = UiKit.Box(s, "TimeBox", UiPlace.TopRight(V(420, 110), V(-40, -76)), UiPalette.Track, UiPalette.ButtonRadius);
        time.RaycastTarget = false;
        UiKit.Label(time.Transform, "Label", UiPlace.Top(V(400, 28), V(0, -6)), "TIME", UiPalette.Small, bold: true, color: UiPalette.TextMuted);
        view.txtTime = UiKit.HudNumber(time.Transform, "txtTime", UiPlace.Bottom(V(400, 72), V(0, 4)), "00:00:00", 52);

        var star = Resources.Load<Sprite>(GameIcons.Star) ?? GameIcons.MakeStar();
        view.stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            var img = UiKit.Picture(s, "Star" + i, UiPlace.Top(V(72, 72), V((i - 1) * 88, -198 - (i == 1 ? 0 : 10))), star, UnlitStar);
            view.stars[i] = img;
        }

        // The coin lines: seconds earned and their coins, then the total.
        view.txtFlyTime = Line(s, "Fly", "Airborne", -292, out view.txtFlyCoins);
        view.txtNitroTime = Line(s, "Nitro", "Nitro", -336, out view.txtNitroCoins);
        view.txtSafeTime = Line(s, "Safe", "Safe driving", -380, out view.txtSafeCoins);
        UiKit.Box(s, "Rule", UiPlace.Top(V(680, 2), V(0, -426)), UiPalette.PanelEdge).RaycastTarget = false;
        UiKit.Label(s, "TotalLabel", UiPlace.TopLeft(V(300, 44), V(40, -436)), "Coins earned", UiPalette.Title, bold: true, TextAnchor.MiddleLeft);
        UiKit.Picture(s, "TotalIcon", UiPlace.TopRight(V(36, 36), V(-40, -440)), Resources.Load<Sprite>(GameIcons.Coin));
        view.txtCoins = UiKit.HudNumber(s, "txtCoins", UiPlace.TopRight(V(220, 44), V(-86, -436)), "0", 36, TextAnchor.MiddleRight, UiPalette.Coin);

        // The ways on: the garage is the main one.
        view.btnNext = UiControls.Button(s, "btnNext", UiPlace.Bottom(V(240, 64), V(236, 84)), "Garage", ButtonStyle.Accent);
        view.btnRestart = UiControls.Button(s, "btnRestart", UiPlace.Bottom(V(220, 64), V(0, 84)), "Race again");
        view.btnGetFreeCoins = PauseViewLayout.VideoButton(s, "btnGetFreeCoins", UiPlace.Bottom(V(190, 64), V(-250, 84)), "3000", GameIcons.Coin, UiPalette.Coin);
        view.btnGetFreeNos = PauseViewLayout.VideoButton(s, "btnGetFreeNos", UiPlace.Bottom(V(136, 48), V(-304, 20)), "3", GameIcons.Nitro, UiPalette.Nitro);
        view.btnRank = UiControls.Button(s, "btnRank", UiPlace.Bottom(V(130, 48), V(-164, 20)), "Ranking", ButtonStyle.Ghost, UiPalette.Body);
        view.btnLevel = UiControls.Button(s, "btnLevel", UiPlace.Bottom(V(130, 48), V(-28, 20)), "Trophies", ButtonStyle.Ghost, UiPalette.Body);
        view.btnRate = UiControls.Button(s, "btnRate", UiPlace.Bottom(V(90, 48), V(84, 20)), "Rate", ButtonStyle.Ghost, UiPalette.Body);
        view.btnShare = UiControls.Button(s, "btnShare", UiPlace.Bottom(V(90, 48), V(180, 20)), "Share", ButtonStyle.Ghost, UiPalette.Body);
        view.btnGame1 = UiControls.Button(s, "btnGame1", UiPlace.Bottom(V(56, 48), V(262, 20)), "\u25C0", ButtonStyle.Ghost, UiPalette.Body);
        view.btnGame2 = UiControls.Button(s, "btnGame2", UiPlace.Bottom(V(56, 48), V(324, 20)), "\u25B6", ButtonStyle.Ghost, UiPalette.Body);
        sheet.SceneObject.SetActive(false);
        view.imgOverSettle = sheet;
    }

    private static Text Line(Transform s, string key, string label, float y, out Text? coins)
    {
        UiKit.Label(s, key + "Label", UiPlace.TopLeft(V(260, 40), V(40, y)), label, UiPalette.Body, alignment: TextAnchor.MiddleLeft, color: UiPalette.TextMuted);
        var seconds = UiKit.Label(s, "txt" + key + "Time", UiPlace.TopLeft(V(90, 40), V(300, y)), "00", UiPalette.Body, bold: true, TextAnchor.MiddleRight);
        UiKit.Label(s, key + "Unit", UiPlace.TopLeft(V(40, 40), V(394, y)), "s", UiPalette.Body, alignment: TextAnchor.MiddleLeft, color: UiPalette.TextMuted);
        coins = UiKit.Label(s, "txt" + key + "Coins", UiPlace.TopRight(V(200, 40), V(-86, y)), "0", UiPalette.Title, bold: true, TextAnchor.MiddleRight, UiPalette.Coin);
        return seconds;
    }

    /// <summary>The race scene's toast: a plate over everything, hidden until a message comes.</summary>
    private static MessageWindow Toast(Transform canvas)
    {
        var plate = UiKit.Panel(canvas, "MessageWindow", UiPlace.Center(V(560, 72), V(0, -210)));
        plate.RaycastTarget = false;
        plate.OutlineColor = UiPalette.Accent;
        var window = plate.SceneObject.AddComponent<MessageWindow>();
        window.txt = UiKit.Caption(plate.Transform, "", UiPalette.Title);
        return window;
    }
}
