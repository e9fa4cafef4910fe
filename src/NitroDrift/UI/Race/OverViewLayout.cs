/*
 * Builds the whole results screen in code and returns its OverView, still hidden. Build makes the
 * view, its root and the finish banner, BuildSheet fills in the settlement sheet, using Line for
 * each coin line, and Toast makes the message window on a canvas of its own. Elements reach the
 * view through its public fields, which OverView.OnWake reads to wire the buttons, so they have to
 * be set before the holder is switched on. After that OverView changes texts, star colours and
 * visibility, and the positions stay as set here.
 */
using NitroDrift.Content.Texts;
using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.UI.Framework;

namespace NitroDrift.UI.Race;

/// <summary>
/// Lays out the results: the finish banner across the screen, and the settlement sheet with the
/// place and time, three stars, the coin lines and their total, and the buttons under it.
/// </summary>
public static class OverViewLayout
{
    /// <summary>
    /// Tint of a star not earned. OverView.Show replaces it with LitStar, from the left, for as
    /// many stars as the race gave.
    /// </summary>
    public static readonly Color UnlitStar = new(0.2f, 0.22f, 0.27f, 0.7f);
    private static Vector2 V(float x, float y) => new(x, y);

    public static OverView Build(Transform canvas)
    {
        var holder = new SceneObject("OverView", canvas);
        RectTransform.Of(holder).Stretch();
        // Kept inactive while the fields are filled: OnWake passes the buttons to RegisterBtn and
        // calls Init on ToastWindow, and a field still null by then would be left unwired.
        holder.SetActive(false);
        var view = holder.AddComponent<OverView>();
        var root = UiKit.Fill(holder.Transform, "OverRoot").SceneObject;
        view.UIRoot = root;

        var banner = UiKit.Box(root.Transform, "imgUP", UiPlace.Center(V(1400, 150), V(0, 90)), UiPalette.Panel, 0);
        banner.RaycastTarget = false;
        UiKit.Box(banner.Transform, "Stripe", UiPlace.Bottom(V(1400, 6)), UiPalette.Accent).RaycastTarget = false;
        UiKit.HudNumber(banner.Transform, "Text", UiPlace.Center(V(900, 110)), GameTexts.Finish, 84, color: UiPalette.Accent);
        banner.SceneObject.SetActive(false);
        view.imgUP = banner;

        BuildSheet(view, root.Transform);
        // On a canvas of its own rather than under root, so hiding the results does not hide a
        // message, and ToastOrder sets its place among the canvases.
        view.ToastWindow = Toast(UiKit.Canvas("RaceToast", RaceScreensLayout.ToastOrder).Transform);

        // Root goes off before the holder comes on, so the view can wake with nothing on screen;
        // ShowFinish or Show switches root on through UIRoot.
        root.SetActive(false);
        holder.SetActive(true);
        return view;
    }

    /// <summary>
    /// Fills the 780 by 680 sheet and hands its live parts to the view. Offsets from a top edge go
    /// down as y gets more negative, those from the bottom go up as y grows.
    /// </summary>
    private static void BuildSheet(OverView view, Transform root)
    {
        // The sheet's object is the dimmed screen behind the panel, so the two show and hide together.
        var dim = UiKit.Backdrop(root, "imgOverSettle");
        var sheet = UiKit.Panel(dim.Transform, "Sheet", UiPlace.Center(V(780, 680)));
        var s = sheet.Transform;
        UiKit.Label(s, "Title", UiPlace.Top(V(700, 50), V(0, -14)), GameTexts.RaceResult, UiPalette.Heading, bold: true);

        // Place and time side by side, stars under them.
        var place = UiKit.Box(s, "RankBox", UiPlace.TopLeft(V(220, 110), V(40, -76)), UiPalette.Track, UiPalette.ButtonRadius);
        place.RaycastTarget = false;
        UiKit.Label(place.Transform, "Label", UiPlace.Top(V(200, 28), V(0, -6)), GameTexts.Place, UiPalette.Small, bold: true, color: UiPalette.TextMuted);
        view.txtRank = UiKit.HudNumber(place.Transform, "txtRank", UiPlace.Bottom(V(200, 72), V(0, 4)), "1", 60);
        var time = UiKit.Box(s, "TimeBox", UiPlace.TopRight(V(420, 110), V(-40, -76)), UiPalette.Track, UiPalette.ButtonRadius);
        time.RaycastTarget = false;
        UiKit.Label(time.Transform, "Label", UiPlace.Top(V(400, 28), V(0, -6)), GameTexts.Time, UiPalette.Small, bold: true, color: UiPalette.TextMuted);
        view.txtTime = UiKit.HudNumber(time.Transform, "txtTime", UiPlace.Bottom(V(400, 72), V(0, 4)), RaceFormat.RaceTime(0f), 52);

        // Falls back to a star made in code when the sprite resource is missing; one sprite serves
        // all three pictures.
        var star = Resources.Load<Sprite>(GameIcons.Star) ?? GameIcons.MakeStar();
        view.stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // The x offsets come out as -88, 0 and 88; the outer stars sit at y -208 and the
            // middle one at -198, 10 higher.
            var img = UiKit.Picture(s, "Star" + i, UiPlace.Top(V(72, 72), V((i - 1) * 88, -198 - (i == 1 ? 0 : 10))), star, UnlitStar);
            view.stars[i] = img;
        }

        // The coin lines, one for everything that pays (stars, then seconds earned), then their total.
        view.txtStarCount = Line(s, "Star", GameTexts.Stars, -288, "", out view.txtStarCoins);
        view.txtFlyTime = Line(s, "Fly", GameTexts.Airborne, -330, GameTexts.SecondsUnit, out view.txtFlyCoins);
        view.txtNitroTime = Line(s, "Nitro", GameTexts.NitroLine, -372, GameTexts.SecondsUnit, out view.txtNitroCoins);
        view.txtSafeTime = Line(s, "Safe", GameTexts.SafeDriving, -414, GameTexts.SecondsUnit, out view.txtSafeCoins);
        // The coin lines are 40 high and 42 apart, so the last ends at -454, just above this rule.
        // The total ends at -512 and the upper button row begins at -532 (680 - 84 - 64), so one
        // more line does not fit without moving what is below.
        UiKit.Box(s, "Rule", UiPlace.Top(V(680, 2), V(0, -460)), UiPalette.PanelEdge).RaycastTarget = false;
        UiKit.Label(s, "TotalLabel", UiPlace.TopLeft(V(300, 44), V(40, -468)), GameTexts.CoinsEarned, UiPalette.Title, bold: true, TextAnchor.MiddleLeft);
        UiKit.Picture(s, "TotalIcon", UiPlace.TopRight(V(36, 36), V(-40, -472)), Resources.Load<Sprite>(GameIcons.Coin));
        view.txtCoins = UiKit.HudNumber(s, "txtCoins", UiPlace.TopRight(V(220, 44), V(-86, -468)), "0", 36, TextAnchor.MiddleRight, UiPalette.Coin);

        // The ways on: the garage is the main one.
        // wide enough for the amount and its play mark: "+3000  ▶" does not fit in less
        view.btnGetFreeCoins = PauseViewLayout.VideoButton(s, "btnGetFreeCoins", UiPlace.Bottom(V(170, 64), V(-285, 84)), "3000", GameIcons.Coin, UiPalette.Coin);
        view.btnGetFreeNos = PauseViewLayout.VideoButton(s, "btnGetFreeNos", UiPlace.Bottom(V(130, 64), V(-125, 84)), "3", GameIcons.Nitro, UiPalette.Nitro);
        view.btnRestart = UiControls.Button(s, "btnRestart", UiPlace.Bottom(V(190, 64), V(45, 84)), GameTexts.RaceAgain);
        view.btnNext = UiControls.Button(s, "btnNext", UiPlace.Bottom(V(220, 64), V(260, 84)), GameTexts.Garage, ButtonStyle.Accent);
        // Names, captions and widths are matched by index, and the assignment after the loop
        // relies on the same order; a button added or moved has to change in all four places.
        string[] names = { "btnRank", "btnLevel", "btnRate", "btnShare", "btnGame1", "btnGame2" };
        string[] captions = { GameTexts.Ranking, GameTexts.Trophies, GameTexts.Rate, GameTexts.Share, GameTexts.MoreRacing, GameTexts.MoreDrifting };
        float[] widths = { 104, 104, 80, 84, 150, 160 };
        var row = new Button[names.Length];
        // Left edge of a centred row with gaps of 6: the widths add up to 682, so x starts at -341
        // - 15 = -356. The first button is centred at -356 + 52 = -304, the next starts at -246,
        // and the last ends at 356, inside the sheet's half width of 390.
        float x = -widths.Sum() / 2 - 6 * (names.Length - 1) / 2f;
        for (int i = 0; i < names.Length; i++)
        {
            row[i] = UiControls.Button(s, names[i], UiPlace.Bottom(V(widths[i], 46), V(x + widths[i] / 2, 20)), captions[i], ButtonStyle.Ghost, UiPalette.Small);
            x += widths[i] + 6;
        }
        (view.btnRank, view.btnLevel, view.btnRate, view.btnShare, view.btnGame1, view.btnGame2) = (row[0], row[1], row[2], row[3], row[4], row[5]);
        dim.SceneObject.SetActive(false);
        view.imgOverSettle = dim;
    }

    /// <summary>
    /// Adds one coin line at height y, returning the text for its figure and giving the coin text
    /// through the out parameter. An empty unit marks a count: key "Star" names the figure
    /// txtStarCount and draws no unit, while "Fly" with a unit gives txtFlyTime.
    /// </summary>
    private static Text Line(Transform s, string key, string label, float y, string unit, out Text? coins)
    {
        UiKit.Label(s, key + "Label", UiPlace.TopLeft(V(260, 40), V(40, y)), label, UiPalette.Body, alignment: TextAnchor.MiddleLeft, color: UiPalette.TextMuted);
        string figure = unit.Length > 0 ? "txt" + key + "Time" : "txt" + key + "Count";
        var seconds = UiKit.Label(s, figure, UiPlace.TopLeft(V(90, 40), V(300, y)), "00", UiPalette.Body, bold: true, TextAnchor.MiddleRight);
        if (unit.Length > 0)
            UiKit.Label(s, key + "Unit", UiPlace.TopLeft(V(40, 40), V(394, y)), unit, UiPalette.Body, alignment: TextAnchor.MiddleLeft, color: UiPalette.TextMuted);
        // The same right offset of 86 as txtCoins, so the amounts line up with the total beneath
        // them, left of its coin icon.
        coins = UiKit.Label(s, "txt" + key + "Coins", UiPlace.TopRight(V(200, 40), V(-86, y)), "0", UiPalette.Title, bold: true, TextAnchor.MiddleRight, UiPalette.Coin);
        return seconds;
    }

    /// <summary>The race scene's toast: a plate over everything, hidden until a message comes.</summary>
    private static MessageWindow Toast(Transform canvas)
    {
        // The plate ignores presses, so a message over the buttons does not block them.
        var plate = UiKit.Panel(canvas, "MessageWindow", UiPlace.Center(V(560, 72), V(0, -210)));
        plate.RaycastTarget = false;
        plate.OutlineColor = UiPalette.Accent;
        var window = plate.SceneObject.AddComponent<MessageWindow>();
        window.txt = UiKit.Caption(plate.Transform, "", UiPalette.Title);
        return window;
    }
}
