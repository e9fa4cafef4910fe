/*
 * Builds the shop's object tree and returns a ShopView with its buttons, pictures, texts and
 * colours assigned. Build sets up the frame and the balances, then MainPage lays out the coin and
 * gift tabs and NitroPage the free nitro offer. Every offer in the two tabs comes from OfferCard,
 * which makes the whole card one button. ShopView.Packs supplies the gift prices and contents,
 * while the coin amounts are written here. Clicks and later changes of state are ShopView's work.
 */
using NitroDrift.Content.Texts;
using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Menu;

namespace NitroDrift.UI.Shop;

/// <summary>The shop over the dimmed stage: the main page with its coin and gift-pack tabs, and the nitro page.</summary>
public static class ShopViewLayout
{
    /// <summary>
    /// Same order as ShopView.Packs, since MainPage picks a title by pack index. As a property it
    /// is worked out on each read, not once when the class loads.
    /// </summary>
    private static string[] PackTitles => GameTexts.Words(new[] { GameTexts.StarterPack, GameTexts.ProPack, GameTexts.EveryCar });

    /// <param name="carNames">Catalogue names by car id, for the pack contents.</param>
    public static ShopView Build(Transform canvas, SceneObject carPos, IReadOnlyList<string> carNames)
    {
        var (view, root) = MenuWidgets.Screen<ShopView>(canvas, "ShopView", "ShopRoot");
        view.CarPos = carPos;
        view.TabSelected = UiPalette.Accent;
        view.TabUnselected = UiPalette.Secondary;
        // Replaces the view's array; entry i must be the picture of pack i, because SetGift puts
        // it back on that card while the pack is for sale.
        view.buy = ShopArt.Packs.Select(MenuWidgets.Icon).ToArray();
        view.nobuy = MenuWidgets.Icon(MenuIcons.Check);
        UiKit.Backdrop(root);

        view.btnBack = MenuWidgets.BackButton(root);
        MenuWidgets.Heading(root, "txtHeading", GameTexts.Shop);
        var b = MenuWidgets.Balances(root);
        (view.txtPlayerCoins, view.txtPlayerTickets, view.txtPlayerNos, view.txtPlayerStars) = (b.Coins, b.Tickets, b.Nos, b.Stars);

        MainPage(view, root, carNames);
        NitroPage(view, root);
        return view;
    }

    private static void MainPage(ShopView view, Transform root, IReadOnlyList<string> carNames)
    {
        // The page is 540 high. The tab bodies reach 450 up from the bottom and the tab buttons
        // end 72 below the top, at 468, so 18 units stay free between them.
        var page = MenuWidgets.Dialog(root, "imgNomal", UiPlace.Center(new Vector2(1000, 540), new Vector2(0, -30)));
        view.imgNomal = page.SceneObject;
        var p = page.Transform;
        view.btnShowDiamond = UiControls.Button(p, "btnShowDiamond", UiPlace.TopLeft(new Vector2(220, 52), new Vector2(24, -20)), GameTexts.CoinsTab,
            ButtonStyle.Secondary, UiPalette.Body);
        view.btnShowGift = UiControls.Button(p, "btnShowGift", UiPlace.TopLeft(new Vector2(220, 52), new Vector2(256, -20)), GameTexts.GiftPacks,
            ButtonStyle.Secondary, UiPalette.Body);
        view.btnCloseShop = MenuWidgets.IconButton(p, "btnCloseShop", UiPlace.TopRight(new Vector2(52, 52), new Vector2(-20, -20)), MenuIcons.Close);

        var diamondTab = UiKit.Node(p, "imgShopDiamond", UiPlace.Bottom(new Vector2(960, 430), new Vector2(0, 20)));
        view.imgShopDiamond = diamondTab.SceneObject;
        // The slot sets the position only; the number in the button's name is the index ShopView
        // passes to OnBtnShopItem, so item 4 sits in slot 1. Amounts and prices must match that
        // method's switch.
        view.btnShopItem0 = OfferCard(diamondTab.Transform, "btnShopItem0", 0, ShopArt.CoinStack, GameTexts.CoinAmount.Format(2500), GameIcons.Diamond, "5");
        view.btnShopItem4 = OfferCard(diamondTab.Transform, "btnShopItem4", 1, ShopArt.CoinHeap, GameTexts.CoinAmount.Format(5000), GameIcons.Diamond, "10");
        view.btnGetFree = OfferCard(diamondTab.Transform, "btnGetFree", 2, ShopArt.CoinVideo, GameTexts.CoinAmount.Format(3000), MenuIcons.Video, GameTexts.Free);

        var giftTab = UiKit.Node(p, "imgShopGift", UiPlace.Bottom(new Vector2(960, 430), new Vector2(0, 20)));
        view.imgShopGift = giftTab.SceneObject;
        var gifts = new Button[3];
        var pictures = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            var pack = ShopView.Packs[i];
            // A pack with at least as many cars as there are names reads as all cars; otherwise
            // its names are joined, and ids without a name are dropped. With five names, pack 0
            // (cars 4 and 6) would list only car 4.
            string contents = pack.Cars.Length >= carNames.Count ? GameTexts.AllCars :
                string.Join(GameTexts.ListSeparator, pack.Cars.Where(id => id < carNames.Count).Select(id => carNames[id]));
            gifts[i] = OfferCard(giftTab.Transform, "btnGift" + i, i, ShopArt.Packs[i], PackTitles[i], GameIcons.Diamond, pack.Price.ToString(), contents);
            // Looks up the child by the name OfferCard gave it, so it must come before the rename
            // on the next line, and a change of name there must be made here too.
            pictures[i] = gifts[i].Transform.Find("Picture")!.SceneObject.GetComponent<Image>()!;
            pictures[i].SceneObject.Name = "imgGift" + i;
        }
        (view.btnGift0, view.btnGift1, view.btnGift2) = (gifts[0], gifts[1], gifts[2]);
        (view.imgGift0, view.imgGift1, view.imgGift2) = (pictures[0], pictures[1], pictures[2]);
    }

    /// <summary>One offer: a big picture, its name, an optional line of contents, and the price strip along the bottom.</summary>
    private static Button OfferCard(Transform tab, string name, int slot, string picture, string title, string priceIcon, string price,
        string contents = "")
    {
        // Three cards fill a tab: they start at x 10, 330 and 650, and the last ends at 950 of
        // 960. A fourth slot would not fit.
        var card = UiControls.Button(tab, name, UiPlace.Left(new Vector2(300, 400), new Vector2(10 + slot * 320, 0)), "");
        var c = card.Transform;
        UiKit.Picture(c, "Picture", UiPlace.Top(new Vector2(140, 140), new Vector2(0, -30)), MenuWidgets.Icon(picture));
        UiKit.Label(c, "Title", UiPlace.Top(new Vector2(280, 40), new Vector2(0, -184)), title, UiPalette.Title, bold: true);
        // The coin offers pass no contents and get no line.
        if (contents.Length > 0)
        {
            var line = UiKit.Label(c, "Contents", UiPlace.Top(new Vector2(270, 80), new Vector2(0, -228)), contents, UiPalette.Small,
                color: UiPalette.TextMuted);
            // A list of car names can be wider than the 270 units of the line, so it may break
            // within its 80-high box, which ends 20 units above the price strip.
            line.Wrap = true;
        }
        var strip = UiKit.Box(c, "PriceStrip", UiPlace.Bottom(new Vector2(260, 56), new Vector2(0, 16)), UiPalette.Accent, UiPalette.ButtonRadius);
        // The strip lies on the card's button; leaving it out of raycasts lets a press there reach
        // the button.
        strip.RaycastTarget = false;
        MenuWidgets.Price(strip.Transform, "Price", UiPlace.Center(new Vector2(140, 36)), priceIcon, price, Color.White);
        return card;
    }

    private static void NitroPage(ShopView view, Transform root)
    {
        var page = MenuWidgets.Dialog(root, "imgNos", UiPlace.Center(new Vector2(560, 420), new Vector2(0, -30)));
        view.imgNos = page.SceneObject;
        var p = page.Transform;
        UiKit.Label(p, "txtNosTitle", UiPlace.Top(new Vector2(500, 50), new Vector2(0, -20)), GameTexts.FreeNitro, UiPalette.Title, bold: true);
        UiKit.Picture(p, "NosPicture", UiPlace.Top(new Vector2(140, 140), new Vector2(0, -80)), MenuWidgets.Icon(GameIcons.Nitro));
        UiKit.Label(p, "txtNosOffer", UiPlace.Top(new Vector2(500, 40), new Vector2(0, -232)), GameTexts.WatchForNitroShort, UiPalette.Body,
            color: UiPalette.TextMuted);
        view.btnGetFreeNos = MenuWidgets.IconTextButton(p, "btnGetFreeNos", UiPlace.Bottom(new Vector2(280, 64), new Vector2(0, 36)),
            MenuIcons.Video, GameTexts.Watch, ButtonStyle.Accent);
        view.btnClose = MenuWidgets.IconButton(p, "btnClose", UiPlace.TopRight(new Vector2(52, 52), new Vector2(-16, -16)), MenuIcons.Close);
        // The main page is left active and this one starts hidden, as both occupy the middle of
        // the screen. ShowShopNosPanel turns it on and ShowTab turns it off.
        page.SceneObject.SetActive(false);
    }
}
