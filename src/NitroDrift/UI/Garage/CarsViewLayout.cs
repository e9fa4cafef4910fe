/*
 * Creates the garage's controls in code and stores them in the fields of a CarsView, which
 * supplies the behaviour. Build makes the view and its root, then runs one helper per region of
 * the screen, each of which adds its controls under the root and assigns the matching fields. A
 * single list of currency icons is passed through the helpers that show prices in the car's own
 * currency and ends up in the view's CurrencyIcons. Several helpers fill arrays in a loop and then
 * unpack them by position, so the order of names, colours and fields has to stay in step. The
 * upgrade and paint panels are built in full but left hidden.
 */
using NitroDrift.Content.Texts;
using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Menu;

namespace NitroDrift.UI.Garage;

/// <summary>
/// The garage over the 3D stage: balances across the top, the car's card on the left, browse
/// arrows beside the car, the links along the bottom left and buy / upgrade / paint / race at the
/// bottom right; the upgrade panel on the right and the paint strip along the bottom.
/// </summary>
public static class CarsViewLayout
{
    /// <summary>
    /// The order speed, acceleration, brakes, nitro is shared by the car card and the upgrade
    /// panel, which both index it by row. Index 3, the nitro text, therefore labels the controls
    /// whose names say Fuel. The array is made afresh at each access, so the texts are those
    /// current when the screen is built.
    /// </summary>
    private static string[] StatNames => new[] { GameTexts.TopSpeed, GameTexts.Acceleration, GameTexts.Brakes, GameTexts.NitroStat }.Select(t => t.ToString()).ToArray();

    /// <summary>
    /// The car and position transforms are handed over before any region is built. The helpers need
    /// only the view and its root, apart from the shared currency list.
    /// </summary>
    public static CarsView Build(Transform canvas, Transform carPos, Transform pos1, Transform pos2)
    {
        var (view, root) = MenuWidgets.Screen<CarsView>(canvas, "CarsView", "CarsRoot");
        view.CarPos = carPos;
        view.Pos1 = pos1;
        view.Pos2 = pos2;
        view.coin = MenuWidgets.Icon(GameIcons.Coin);
        view.dia = MenuWidgets.Icon(GameIcons.Diamond);
        view.ClassColors = PaintSwatches.ClassColors;
        // Collects the coin icons beside prices: first the one for buying a car, then the four
        // upgrade rows, five in all, in the order in which Actions and UpgradePanel run. The paint
        // price is left out because paint is paid in coins whatever the car's currency.
        var currency = new List<Image>();

        TopBar(view, root);
        CarCard(view, root);
        // Arrow adds 30 to the offset, so -300 and 300 become -270 and 330: the pair is centred on
        // x = 30, not on the middle of the screen.
        view.btnPreCar = Arrow(root, "btnPreCar", MenuIcons.Left, -300);
        view.btnNextCar = Arrow(root, "btnNextCar", MenuIcons.Right, 300);
        Links(view, root);
        Actions(view, root, currency);
        UpgradePanel(view, root, currency);
        PaintPanel(view, root);
        view.CurrencyIcons = currency.ToArray();
        return view;
    }

    private static void TopBar(CarsView view, Transform root)
    {
        view.btnBack = MenuWidgets.BackButton(root);
        MenuWidgets.Heading(root, "txtHeading", GameTexts.GarageHeading);
        var b = MenuWidgets.Balances(root);
        (view.txtPlayerCoins, view.txtPlayerTickets, view.txtPlayerNos, view.txtPlayerStars) = (b.Coins, b.Tickets, b.Nos, b.Stars);
        // The plus that opens the shop sits on the tickets balance, which is the one shown as
        // diamonds.
        view.btnOpenShop = MenuWidgets.PlusOn(b.Tickets, "btnOpenShop", UiPalette.Diamond);
        view.btnGetNos = MenuWidgets.PlusOn(b.Nos, "btnGetNos", Color.FromHex("#0097B8"));
        var small = new Vector2(MenuWidgets.TopBarHeight, MenuWidgets.TopBarHeight);
        // The two buttons start at 380 and 450, a step of 70, so TopBarHeight, which is also their
        // width, has to stay below 70 to leave a gap between them.
        view.btnGetFree = MenuWidgets.IconButton(root, "btnGetFree", UiPlace.TopLeft(small, new Vector2(380, -12)), MenuIcons.Video, "", ButtonStyle.Success);
        view.btnShowSpecial = MenuWidgets.IconButton(root, "btnShowSpecial", UiPlace.TopLeft(small, new Vector2(450, -12)), MenuIcons.Gift, "", ButtonStyle.Accent);
    }

    private static void CarCard(CarsView view, Transform root)
    {
        var size = new Vector2(380, 340);
        view.imgCarInfo = UiKit.Panel(root, "imgCarInfo", UiPlace.TopLeft(size, new Vector2(MenuWidgets.Margin, -96)));
        // the upgrade panel opens on the right, so the card keeps its place on the left beside the car
        view.imgCarInfoToPos = UiKit.Box(root, "imgCarInfoToPos", UiPlace.TopLeft(size, new Vector2(MenuWidgets.Margin, -96)), Color.Clear);
        view.imgCarInfoToPos.RaycastTarget = false;
        var card = view.imgCarInfo.Transform;

        // The first class colour and the letter C are only starting values, to be replaced when a
        // car is shown.
        view.imgLevel = UiKit.Box(card, "imgLevel", UiPlace.TopLeft(new Vector2(60, 60), new Vector2(18, -18)), PaintSwatches.ClassColors[0], 14);
        view.imgLevel.RaycastTarget = false;
        view.txtLevel = UiKit.Caption(view.imgLevel.Transform, "C", UiPalette.Heading, name: "txtLevel");
        view.txtCarName = UiKit.Label(card, "txtCarName", UiPlace.TopLeft(new Vector2(280, 60), new Vector2(92, -18)), "", UiPalette.Title,
            bold: true, TextAnchor.MiddleLeft);
        // Clipping keeps a long car name inside its 280 units instead of letting it run past the
        // card's edge.
        view.txtCarName.Clip = true;

        // Colours, bar names and value names all follow the row order of StatNames; changing one
        // alone would put a value or bar under the wrong label.
        Color[] colors = { UiPalette.Accent, UiPalette.Success, UiPalette.Refusal, UiPalette.Nitro };
        var values = new Text[4];
        var bars = new Image[4];
        string[] barNames = { "imgSpeed", "imgAcc", "imgBrake", "imgFuel" };
        string[] valueNames = { "txtMaxSpeed", "txtAcc", "txtBrake", "txtMaxFuel" };
        for (int i = 0; i < 4; i++)
        {
            // Rows are 58 apart, at -96, -154, -212 and -270. Each bar lies 32 below its row's
            // top, so the last runs from -302 to -314 and still fits the card's height of 340.
            float y = -96 - i * 58;
            UiKit.Label(card, "Stat" + i, UiPlace.TopLeft(new Vector2(200, 26), new Vector2(20, y)), StatNames[i], UiPalette.Body,
                alignment: TextAnchor.MiddleLeft, color: UiPalette.TextMuted);
            values[i] = UiKit.Label(card, valueNames[i], UiPlace.TopRight(new Vector2(140, 26), new Vector2(-20, y)), "", UiPalette.Body,
                bold: true, TextAnchor.MiddleRight);
            bars[i] = MenuWidgets.Bar(card, barNames[i], UiPlace.TopLeft(new Vector2(340, 12), new Vector2(20, y - 32)), colors[i]);
        }
        (view.txtMaxSpeed, view.txtAcc, view.txtBrake, view.txtMaxFuel) = (values[0], values[1], values[2], values[3]);
        (view.imgSpeed, view.imgAcc, view.imgBrake, view.imgFuel) = (bars[0], bars[1], bars[2], bars[3]);
    }

    /// <summary>
    /// The browse arrows flank the front of the turntable, below the stats card and clear of the
    /// car's wheels (the car stands a little right of the screen's centre).
    /// </summary>
    private static Button Arrow(Transform root, string name, string icon, float x) =>
        MenuWidgets.IconButton(root, name, UiPlace.Center(new Vector2(64, 96), new Vector2(x + 30, -150)), icon, "", ButtonStyle.Ghost);

    private static void Links(CarsView view, Transform root)
    {
        var row = UiKit.Node(root, "Links", UiPlace.BottomLeft(new Vector2(560, 90), new Vector2(MenuWidgets.Margin, 14)));
        (string Name, string Icon, string Caption)[] links =
        {
            ("btnSet", MenuIcons.Gear, GameTexts.SettingsButton), ("btnShowSign", MenuIcons.Calendar, GameTexts.Daily), ("btnBonus", MenuIcons.Bonus, GameTexts.BonusLink),
            ("btnRank", MenuIcons.Trophy, GameTexts.Ranks), ("btnLevel", MenuIcons.Medal, GameTexts.Awards), ("btnShare", MenuIcons.Share, GameTexts.Share),
            ("btnRate", MenuIcons.Heart, GameTexts.Rate),
        };
        var made = new Button[links.Length];
        // Buttons are 56 wide at steps of 78, leaving gaps of 22. The seventh starts at 468 and
        // ends at 524, within the row's 560, so an eighth would need a wider row. The results are
        // unpacked by position below, so a link moved in the table must move there too.
        for (int i = 0; i < links.Length; i++)
            made[i] = MenuWidgets.IconButton(row.Transform, links[i].Name, UiPlace.TopLeft(new Vector2(56, 56), new Vector2(i * 78, 0)),
                links[i].Icon, links[i].Caption);
        (view.btnSet, view.btnShowSign, view.btnBonus, view.btnRank, view.btnLevel, view.btnShare, view.btnRate) =
            (made[0], made[1], made[2], made[3], made[4], made[5], made[6]);

        // a red mark on the Daily button's corner while a reward waits to be claimed
        var mark = UiKit.Box(view.btnShowSign.Transform, "DailyBadge", UiPlace.TopRight(new Vector2(24, 24), new Vector2(8, 8)), UiPalette.Refusal, 12);
        // The mark overlaps the button's corner, so it is kept from catching the pointer itself.
        mark.RaycastTarget = false;
        mark.OutlineColor = Color.White;
        mark.OutlineWidth = 2;
        UiKit.Caption(mark.Transform, "!", UiPalette.Small);
        // The component sits on the button, not on the mark, so switching the mark's object off
        // doesn't switch off the object that carries it.
        view.DailyBadge = view.btnShowSign.SceneObject.AddComponent<AttentionBadge>();
        view.DailyBadge.Mark = mark.SceneObject;
    }

    private static void Actions(CarsView view, Transform root, List<Image> currency)
    {
        view.btnNext = MenuWidgets.IconTextButton(root, "btnNext", UiPlace.BottomRight(new Vector2(220, 72), new Vector2(-MenuWidgets.Margin, 28)),
            MenuIcons.Play, GameTexts.Race, ButtonStyle.Accent);

        // Holds Upgrade and Paint for an owned car. Two buttons of 184 in a width of 380 leave a
        // gap of 12. Keeping them under one node lets the view show or hide both through
        // objUnLocked.
        var owned = UiKit.Node(root, "objUnLocked", UiPlace.BottomRight(new Vector2(380, 72), new Vector2(-260, 28)));
        view.objUnLocked = owned.SceneObject;
        view.btnUp = MenuWidgets.IconTextButton(owned.Transform, "btnUp", UiPlace.Left(new Vector2(184, 64)), MenuIcons.Wrench, GameTexts.Upgrade,
            ButtonStyle.Secondary, UiPalette.Body);
        view.btnColor = MenuWidgets.IconTextButton(owned.Transform, "btnColor", UiPlace.Right(new Vector2(184, 64)), MenuIcons.Brush, GameTexts.Paint,
            ButtonStyle.Secondary, UiPalette.Body);

        // The price and Buy button take exactly the same place and size as the owned car's
        // buttons, so only one of the two groups is meant to be visible at a time.
        var locked = UiKit.Panel(root, "objLock", UiPlace.BottomRight(new Vector2(380, 72), new Vector2(-260, 28)));
        view.objLock = locked.SceneObject;
        var lockIcon = UiKit.Picture(locked.Transform, "LockIcon", UiPlace.Left(new Vector2(40, 40), new Vector2(14, 0)), MenuWidgets.Icon(GameIcons.Lock));
        _ = lockIcon;
        var (icon, price) = MenuWidgets.Price(locked.Transform, "txtCarCoin", UiPlace.Left(new Vector2(170, 34), new Vector2(62, 0)),
            GameIcons.Coin, "0", UiPalette.Coin);
        view.txtCarCoin = price;
        // Added before UpgradePanel runs, so the buy price's icon is the first in CurrencyIcons.
        currency.Add(icon);
        view.btnBuyCar = UiControls.Button(locked.Transform, "btnBuyCar", UiPlace.Right(new Vector2(140, 56), new Vector2(-8, 0)), GameTexts.Buy, ButtonStyle.Success);
    }

    /// <summary>
    /// The upgrade rows on the right, clear of the car on its turntable: each row names the stat and
    /// its level with the price above, and the value now and after the upgrade, in its unit, below.
    /// </summary>
    private static void UpgradePanel(CarsView view, Transform root, List<Image> currency)
    {
        view.imgUp = UiKit.Panel(root, "imgUp", UiPlace.Right(new Vector2(430, 430), new Vector2(-MenuWidgets.Margin, 10)));
        var panel = view.imgUp.Transform;
        UiKit.Label(panel, "txtUpTitle", UiPlace.Top(new Vector2(400, 50), new Vector2(0, -12)), GameTexts.Upgrade, UiPalette.Title, bold: true);
        // These keys build the object names, and their order must match StatNames and the four
        // assignments after the loop. CarsView.OnUpClick numbers the stats differently:
        // acceleration is row 1 here but 3 there.
        string[] keys = { "Speed", "Acc", "Brake", "Fuel" };
        var rows = new (Text Level, Text Current, Text Next, Text Price, Button Up)[4];
        for (int i = 0; i < 4; i++)
        {
            // Rows start at -76, -162, -248 and -334. Each is 74 high with a gap of 12, and the
            // last ends at -408, inside the panel's 430.
            float y = -76 - i * 86;
            var row = UiKit.Box(panel, "Row" + keys[i], UiPlace.Top(new Vector2(400, 74), new Vector2(0, y)), UiPalette.Secondary, 12).Transform;
            row.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
            UiKit.Label(row, "Name", UiPlace.TopLeft(new Vector2(160, 30), new Vector2(14, -6)), StatNames[i], UiPalette.Body, bold: true,
                TextAnchor.MiddleLeft);
            // The level text ends at 232 and the price block, 90 wide and 76 from the right of a
            // 400 row, begins at 234. Only 2 units separate them, so neither can grow without
            // moving the other.
            var level = UiKit.Label(row, "txtLevel" + keys[i], UiPlace.TopLeft(new Vector2(56, 30), new Vector2(176, -6)), GameTexts.Level.Format(1),
                UiPalette.Body, alignment: TextAnchor.MiddleLeft, color: UiPalette.Coin);
            // The lower line runs left to right without overlap: the current value from 14 to 126,
            // the arrow from 128 to 152 and the next value from 154 to 278. The plus button begins
            // at 334.
            var current = UiKit.Label(row, "txtCurrent" + keys[i], UiPlace.BottomLeft(new Vector2(112, 30), new Vector2(14, 6)), "", UiPalette.Body,
                bold: true, TextAnchor.MiddleLeft);
            UiKit.Label(row, "ToNext", UiPlace.BottomLeft(new Vector2(24, 30), new Vector2(128, 6)), "\u25B6", UiPalette.Small, color: UiPalette.TextMuted);
            var next = UiKit.Label(row, "txtNext" + keys[i], UiPlace.BottomLeft(new Vector2(124, 30), new Vector2(154, 6)), "", UiPalette.Body,
                bold: true, TextAnchor.MiddleLeft, color: UiPalette.Success);
            var (icon, price) = MenuWidgets.Price(row, "txt" + keys[i] + "UpCoins", UiPlace.TopRight(new Vector2(90, 28), new Vector2(-76, -7)),
                GameIcons.Coin, "", UiPalette.Coin);
            currency.Add(icon);
            var up = MenuWidgets.IconButton(row, "btnUp" + keys[i], UiPlace.Right(new Vector2(56, 56), new Vector2(-10, 0)), MenuIcons.Plus, "",
                ButtonStyle.Accent);
            rows[i] = (level, current, next, price, up);
        }
        (view.txtLevelSpeed, view.txtCurrentSpeed, view.txtNextSpeed, view.txtSpeedUpCoins, view.btnUpSpeed) = rows[0];
        (view.txtLevelAcc, view.txtCurrentAcc, view.txtNextAcc, view.txtAccUpCoins, view.btnUpAcc) = rows[1];
        (view.txtLevelBrake, view.txtCurrentBrake, view.txtNextBrake, view.txtBrakeUpCoins, view.btnUpBrake) = rows[2];
        (view.txtLevelFuel, view.txtCurrentFuel, view.txtNextFuel, view.txtFuelUpCoins, view.btnUpFuel) = rows[3];
        // Starts hidden, so CarsView.UpgradeOpen is false until OnBtnShowUpClick shows the sheet.
        view.imgUp.SceneObject.SetActive(false);
    }

    private static void PaintPanel(CarsView view, Transform root)
    {
        var paints = PaintSwatches.Paints;
        view.imgColor = UiKit.Panel(root, "imgColor", UiPlace.Bottom(new Vector2(900, 120), new Vector2(0, 120)));
        var panel = view.imgColor.Transform;
        UiKit.Label(panel, "txtPaintTitle", UiPlace.TopLeft(new Vector2(200, 30), new Vector2(20, -10)), GameTexts.Paint, UiPalette.Body, bold: true,
            TextAnchor.MiddleLeft);
        var swatches = new Button[paints.Length];
        for (int i = 0; i < paints.Length; i++)
        {
            // Swatches are 50 wide at steps of 60 from 20. The Apply button's left edge is at 900
            // - 18 - 230 = 652, so ten swatches fit, the tenth ending at 610, while an eleventh
            // would end at 670, under the button.
            var b = UiControls.Button(panel, "btnColor" + i, UiPlace.BottomLeft(new Vector2(50, 50), new Vector2(20 + i * 60, 16)), "");
            var img = b.SceneObject.GetComponent<Image>()!;
            img.Color = paints[i];
            // A radius of half the 50-unit side makes the swatch round.
            img.CornerRadius = 25;
            img.OutlineColor = Color.White.WithAlpha(0.6f);
            // The same width that CarsView.ColorChange gives to swatches that are not chosen, so
            // all look unselected at first.
            img.OutlineWidth = 2;
            swatches[i] = b;
        }
        view.btnColors = swatches;
        // The caption takes its price from CarsView.PaintCost, the same value OnBtnApplyColorClick
        // spends, so the two can't drift apart.
        view.btnApplyColor = MenuWidgets.IconTextButton(panel, "btnApplyColor", UiPlace.Right(new Vector2(230, 64), new Vector2(-18, -6)),
            GameIcons.Coin, GameTexts.ApplyPaint.Format(CarsView.PaintCost), ButtonStyle.Accent, UiPalette.Body);
        // The strip must start hidden because CarsView.OnBtnShowColor toggles it: left visible,
        // the first press on Paint would close it.
        view.imgColor.SceneObject.SetActive(false);
    }
}
