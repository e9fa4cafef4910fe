/*
 * Builds the object tree of the career map screen in code and hands its parts to a MapView, which
 * runs the screen from then on. Build makes the view and its root, then GroupPage, MapPage (which
 * goes on to Details) and OfferDialog each add their branch under that root and store their
 * widgets in the view's fields. Later siblings draw over earlier ones, so the order of these calls
 * decides what covers what. Buttons get no click handlers here; only the offer dialog and the
 * loading overlay get a Back action. MenuScene wakes the view after Build returns, so its fields
 * have to be filled by then.
 */
using System.Numerics;
using NitroDrift.Content.Texts;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Menu;

namespace NitroDrift.UI.Maps;

/// <summary>
/// Map selection over the dimmed stage: five group cards on the group page; on the map page a
/// sideways list of map cards in two rows, the chosen map's details and Play along the bottom;
/// the nitro offer dialog; the full-screen mask and loading overlay on top.
/// </summary>
public static class MapViewLayout
{
    /// <summary>
    /// Size of one map card. The card template and the ring round the chosen card both take it, so
    /// they change together.
    /// </summary>
    public static readonly Vector2 EntrySize = new(280, 150);
    /// <summary>
    /// Two card rows and the gap between them. The 150 repeats the height in EntrySize, so a new
    /// card height has to be entered in both places.
    /// </summary>
    private const float ListHeight = 2 * 150 + MapView.EntryGap;
    private const float DetailsHeight = 200f;

    /// <summary>
    /// The scene titles and pictures go both to the view and to the loading overlay. Both hold the
    /// same ScenePictures, which loads a scene's picture on the first request and keeps the result,
    /// so a picture seen in the list is not painted again for loading.
    /// </summary>
    public static MapView Build(Transform canvas, SceneObject carContainer, string[] sceneTitles, ScenePictures scenePictures)
    {
        var (view, root) = MenuWidgets.Screen<MapView>(canvas, "MapView", "MapRoot");
        view.carContatiner = carContainer;
        view.SceneTitles = sceneTitles;
        view.sceneSprite = scenePictures;
        view.ClassDescriptions = MenuTexts.AdmittedClass;
        view.KindDescriptions = MenuTexts.RaceKindDescriptions;
        view.KindNames = MenuTexts.RaceKindNames;
        UiKit.Backdrop(root).Color = Color.FromHex("#05070B80");

        view.btnBack = MenuWidgets.BackButton(root);
        MenuWidgets.Heading(root, "txtHeading", GameTexts.Career);
        var b = MenuWidgets.Balances(root);
        (view.txtPlayerCoins, view.txtPlayerTickets, view.txtPlayerNos, view.txtPlayerStars) = (b.Coins, b.Tickets, b.Nos, b.Stars);
        view.btnOpenShop = MenuWidgets.PlusOn(b.Tickets, "btnOpenShop", UiPalette.Diamond);
        view.btnGetNos = MenuWidgets.PlusOn(b.Nos, "btnGetNos", Color.FromHex("#0097B8"));
        view.btnGetFree = MenuWidgets.IconButton(root, "btnGetFree",
            UiPlace.TopLeft(new Vector2(MenuWidgets.TopBarHeight, MenuWidgets.TopBarHeight), new Vector2(380, -12)), MenuIcons.Video, "", ButtonStyle.Success);

        GroupPage(view, root);
        MapPage(view, root);
        OfferDialog(view, root);

        // Made after the pages and the dialog so that it covers them, and before the loading
        // overlay so that the overlay draws over it. It starts clear and inactive.
        var mask = UiKit.Fill(root, "imgMask").SceneObject.AddComponent<Image>();
        mask.Color = Color.Clear;
        mask.SceneObject.SetActive(false);
        view.imgMask = mask.SceneObject;
        var load = LoadingLayout.Build(root, sceneTitles, scenePictures);
        view.Load = load.SceneObject;
        // nothing to choose while the race loads, and no way back out of it
        FocusScope.Of(view.Load).Back = () => { };
        return view;
    }

    /// <summary>
    /// Lays out five cards side by side. Each is 228 wide and starts 253 after the one before,
    /// which leaves gaps of 25; the last ends at 4 * 253 + 228 = 1240, exactly the page width. A
    /// change to the card width, the step or the number of groups has to keep that sum. Index g
    /// picks the same group in every name, colour and price table and in the view's arrays, so each
    /// needs at least five entries in the same order.
    /// </summary>
    private static void GroupPage(MapView view, Transform root)
    {
        var page = UiKit.Node(root, "imgSelectGameLevel", UiPlace.Center(new Vector2(1240, 420), new Vector2(0, -20)));
        view.imgSelectGameLevel = page.SceneObject;
        for (int g = 0; g < 5; g++)
        {
            var card = UiControls.Button(page.Transform, "btn" + GroupButtonNames[g], UiPlace.Left(new Vector2(228, 400), new Vector2(g * 253, 0)), "");
            card.SceneObject.GetComponent<Image>()!.Color = UiPalette.Panel;
            var c = card.Transform;
            UiKit.Box(c, "Band", UiPlace.Top(new Vector2(228, 10)), GroupColors[g], 4).RaycastTarget = false;
            UiKit.Label(c, "txtGroup", UiPlace.Top(new Vector2(210, 44), new Vector2(0, -30)), MenuTexts.GroupNames[g], UiPalette.Title, bold: true);
            // what an open group shows: its number and the stars won in it; a locked one shows the lock instead
            var progress = UiKit.Fill(c, "Progress");
            // The progress part and the unlock button made below fill the same area, and both are
            // left active here. Which one shows has to be set later through groupProgress and
            // btnUnLocked.
            view.groupProgress[g] = progress.SceneObject;
            var open = progress.Transform;
            UiKit.Label(open, "txtGroupNumber", UiPlace.Top(new Vector2(210, 120), new Vector2(0, -84)), (g + 1).ToString(), 96, bold: true,
                color: GroupColors[g]);
            UiKit.Picture(open, "StarIcon", UiPlace.Bottom(new Vector2(40, 40), new Vector2(-60, 90)), MenuWidgets.Icon(GameIcons.Star));
            view.txtStars[g] = UiKit.Label(open, "txtstar" + GroupButtonNames[g], UiPlace.Bottom(new Vector2(130, 40), new Vector2(26, 90)), "0/0",
                UiPalette.Title, bold: true, TextAnchor.MiddleLeft, UiPalette.Coin);
            view.btnGroups[g] = card;

            // a locked group's whole card is its unlock button: price in diamonds, or the stars that open it by themselves
            var unlock = UiControls.Button(c, "btnUnLocked" + UnlockNames[g], UiPlace.Center(Vector2.Zero), "");
            // under the group's name, which stays readable
            RectTransform.Of(unlock.SceneObject).Stretch(0, 0, 0, 84);
            // An opaque fill, because the button lies over the group's number and stars, which
            // would otherwise show through.
            unlock.SceneObject.GetComponent<Image>()!.Color = Color.FromHex("#10151E");
            var u = unlock.Transform;
            UiKit.Picture(u, "LockIcon", UiPlace.Top(new Vector2(80, 80), new Vector2(0, -30)), MenuWidgets.Icon(GameIcons.Lock));
            UiKit.Label(u, "txtOrStars", UiPlace.Bottom(new Vector2(210, 26), new Vector2(0, 140)), GameTexts.OpensAt, UiPalette.Small, color: UiPalette.TextMuted);
            var need = UiKit.Node(u, "StarsNeeded", UiPlace.Bottom(new Vector2(160, 36), new Vector2(0, 100)));
            UiKit.Picture(need.Transform, "StarIcon", UiPlace.Left(new Vector2(32, 32)), MenuWidgets.Icon(GameIcons.Star));
            // Only a starting text; the label is kept in the view so the real star count can be
            // written later.
            view.txtUnLocked[g] = UiKit.Label(need.Transform, "txtUnLocked" + UnlockNames[g], UiPlace.Left(new Vector2(120, 36), new Vector2(40, 0)), "0",
                UiPalette.Title, bold: true, TextAnchor.MiddleLeft, UiPalette.Coin);
            var price = UiKit.Box(u, "Price", UiPlace.Bottom(new Vector2(190, 52), new Vector2(0, 24)), UiPalette.Diamond, UiPalette.ButtonRadius);
            // The price plate does not catch the pointer, so a click on it goes to the unlock
            // button underneath.
            price.RaycastTarget = false;
            // The diamond price is read once, while the card is built, and this label is not kept
            // in the view. A later change to the price table would not show on a card that already
            // exists.
            MenuWidgets.Price(price.Transform, "txtPrice", UiPlace.Center(new Vector2(120, 34)), GameIcons.Diamond,
                Progression.GameData.unLockedDiamond[g].ToString(), Color.White);
            view.btnUnLocked[g] = unlock;
        }
    }

    private static readonly string[] GroupButtonNames = { "Amateur", "Urban", "Club", "Professional", "Classic" };
    /// <summary>
    /// Differs from GroupButtonNames only at index 3, "Profe" against "Professional", so that
    /// group's unlock objects are named btnUnLockedProfe and txtUnLockedProfe.
    /// </summary>
    private static readonly string[] UnlockNames = { "Amateur", "Urban", "Club", "Profe", "Classic" };
    private static readonly Color[] GroupColors =
    {
        UiPalette.Success, Color.FromHex("#1E88E5"), UiPalette.Diamond, UiPalette.Accent, UiPalette.Refusal,
    };

    /// <summary>
    /// Stacks the page from the top bar down: the scrolling list first, then the details panel. The
    /// details take the bottom 20 to 220 and the list starts at 230, so they stay 10 apart at any
    /// window height.
    /// </summary>
    private static void MapPage(MapView view, Transform root)
    {
        var page = UiKit.Fill(root, "imgSelectGameMap");
        page.Stretch(0, 0, 0, MenuWidgets.TopBarHeight + 24);
        view.imgSelectGameMap = page.SceneObject;

        // the list fills the width above the details; drag, wheel, keys and gamepad move it
        // the space above the details, whatever the window's shape; the cards sit in its middle
        var viewport = UiKit.Fill(page.Transform, "MapList");
        viewport.Stretch(0, DetailsHeight + 30, 0, 0);
        // Draws nothing, but gives the pointer something to hit in the gaps between cards, so a
        // drag can start there too.
        var hit = viewport.SceneObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        viewport.SceneObject.AddComponent<RectMask>();
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        // Without clamping the content can move past its ends. The first and last columns need
        // that to reach the middle, where snapping brings a column to rest.
        scroll.Clamped = false;
        // a drag, a flick or a wheel notch comes to rest with a column of cards in the middle
        scroll.SnapToItems = true;
        scroll.SnapAlignment = 0.5f;

        // Starts with zero width because it holds no cards yet; only its height, two rows, is
        // fixed here.
        var container = UiKit.Node(viewport.Transform, "mapContainer", UiPlace.Left(new Vector2(0, ListHeight), new Vector2(MapView.ListMargin, 0)));
        scroll.Content = container;
        view.mapContainer = container;
        view.selectMap = MapEntryTemplate.Create(EntrySize);

        // The ring is 12 larger than a card each way, 292 by 162, so it stands 6 outside every
        // edge. Its clear fill leaves the card visible.
        var marker = UiKit.Box(page.Transform, "imgCurrentMap", UiPlace.Center(EntrySize + new Vector2(12, 12)), Color.Clear, 18);
        marker.OutlineColor = UiPalette.Accent;
        marker.OutlineWidth = 4;
        marker.RaycastTarget = false;
        view.imgCurrentMap = marker.SceneObject;
        // The component sits on the page, not on the ring, so it runs whenever the page is active.
        // It switches only the ring image's Enabled flag, which stays separate from the SetActive
        // call that hides the ring until a map is chosen.
        page.SceneObject.AddComponent<SelectionMarker>().Ring = marker;
        marker.SceneObject.SetActive(false);

        Details(view, page.Transform);
    }

    /// <summary>
    /// Texts fill the left of the panel and buttons the right. The widest text ends at 24 + 640 =
    /// 664, and the replay buttons start at 1240 - 300 - 220 = 720.
    /// </summary>
    private static void Details(MapView view, Transform page)
    {
        var details = UiKit.Panel(page, "Details", UiPlace.Bottom(new Vector2(1240, DetailsHeight), new Vector2(0, 20)));
        var d = details.Transform;
        view.txtMapTitle = UiKit.Label(d, "txtMapTitle", UiPlace.TopLeft(new Vector2(640, 44), new Vector2(24, -14)), "", UiPalette.Title,
            bold: true, TextAnchor.MiddleLeft);
        view.txtMapDes = UiKit.Label(d, "txtMapDes", UiPlace.TopLeft(new Vector2(640, 60), new Vector2(24, -60)), "", UiPalette.Body,
            alignment: TextAnchor.UpperLeft, color: UiPalette.TextMuted);
        view.txtMapDes.Wrap = true;
        UiKit.Label(d, "txtBestTimeLabel", UiPlace.BottomLeft(new Vector2(120, 36), new Vector2(24, 18)), GameTexts.BestTime, UiPalette.Body,
            alignment: TextAnchor.MiddleLeft, color: UiPalette.TextMuted);
        view.txtBestTime = UiKit.Label(d, "txtBestTime", UiPlace.BottomLeft(new Vector2(180, 36), new Vector2(90, 18)), RaceFormat.NoTime, UiPalette.Title,
            bold: true, TextAnchor.MiddleLeft);
        view.txtLimitCar = UiKit.Label(d, "txtLimitCar", UiPlace.BottomLeft(new Vector2(330, 36), new Vector2(300, 18)), "", UiPalette.Body,
            bold: true, TextAnchor.MiddleLeft);
        view.LimitCarBlink = view.txtLimitCar.SceneObject.AddComponent<ColorAni>();
        view.LimitCarBlink.Dim = UiPalette.Refusal;
        view.LimitCarBlink.Bright = Color.White;
        // The blink is set up but starts switched off, so the car limit text stays steady until it
        // is enabled.
        view.LimitCarBlink.Enabled = false;

        // An empty node of Play's size, 300 to the right of Play's place. Its left edge lies 16
        // beyond the panel's right edge, so the position is wholly outside the panel.
        var from = UiKit.Node(d, "imgBtnPlayFrom", UiPlace.Right(new Vector2(260, 96), new Vector2(-24 + 300, 0)));
        view.imgBtnPlayFrom = from.SceneObject;
        view.btnPlay = MenuWidgets.IconTextButton(d, "btnPlay", UiPlace.Right(new Vector2(260, 96), new Vector2(-24, 0)), MenuIcons.Play, GameTexts.Play,
            ButtonStyle.Accent, UiPalette.Heading);

        var actions = details.SceneObject.AddComponent<MapReplayActions>();
        actions.View = view;
        // Both replay buttons end 16 left of Play. They are 56 high with centres 34 above and
        // below the middle, which leaves 12 between them.
        actions.btnPractice = UiControls.Button(d, "btnPractice", UiPlace.Right(new Vector2(220, 56), new Vector2(-300, 34)), GameTexts.Practice,
            ButtonStyle.Secondary, UiPalette.Body);
        actions.btnWatchBest = UiControls.Button(d, "btnWatchBest", UiPlace.Right(new Vector2(220, 56), new Vector2(-300, -34)), GameTexts.WatchBest,
            ButtonStyle.Secondary, UiPalette.Body);
        // MenuScene reaches the actions through this field to pass in the replay binding once
        // Build has returned.
        view.ReplayActions = actions;
    }

    /// <summary>
    /// Builds the dialog as a full-screen layer with its own backdrop, and hides it once its parts
    /// are in place. Showing it takes no more than activating imgShowAdGetNos.
    /// </summary>
    private static void OfferDialog(MapView view, Transform root)
    {
        var dialog = UiKit.Fill(root, "imgShowAdGetNos");
        UiKit.Backdrop(dialog.Transform);
        var panel = MenuWidgets.Dialog(dialog.Transform, "OfferPanel", UiPlace.Center(new Vector2(560, 380))).Transform;
        UiKit.Label(panel, "txtOfferTitle", UiPlace.Top(new Vector2(480, 50), new Vector2(0, -20)), GameTexts.NitroBoost, UiPalette.Title, bold: true);
        UiKit.Picture(panel, "NosPicture", UiPlace.Top(new Vector2(110, 110), new Vector2(0, -76)), MenuWidgets.Icon(GameIcons.Nitro));
        UiKit.Label(panel, "txtOffer", UiPlace.Top(new Vector2(500, 40), new Vector2(0, -196)), GameTexts.NitroOffer,
            UiPalette.Body, color: UiPalette.TextMuted);
        // Watch and cancel are 230 wide and centred 125 either side of the middle, so 20 lies
        // between them and 40 at each side of the 560 panel.
        view.btnOk = MenuWidgets.IconTextButton(panel, "btnOk", UiPlace.Bottom(new Vector2(230, 64), new Vector2(-125, 28)), MenuIcons.Video, GameTexts.Watch,
            ButtonStyle.Accent, UiPalette.Body);
        view.btnCancel = UiControls.Button(panel, "btnCancel", UiPlace.Bottom(new Vector2(230, 64), new Vector2(125, 28)), GameTexts.NoRace, ButtonStyle.Secondary,
            UiPalette.Body);
        view.btnClose = MenuWidgets.IconButton(panel, "btnClose", UiPlace.TopRight(new Vector2(48, 48), new Vector2(-14, -14)), MenuIcons.Close);
        var scope = FocusScope.Of(dialog.SceneObject);
        // Back only hides this dialog, so the map screen underneath stays open.
        scope.Back = () => dialog.SceneObject.SetActive(false);
        scope.DefaultFocus = view.btnOk;
        dialog.SceneObject.SetActive(false);
        view.imgShowAdGetNos = dialog.SceneObject;
    }
}
