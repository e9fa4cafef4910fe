/*
 * Runs the shop screen: it switches between the coin tab, the gift tab and the nitro page, takes
 * diamonds for coins or cars, and keeps the balances and gift buttons in step with the profile.
 * Bind supplies the managers, OnWake wires the buttons, and ShowShopNomalPanel or ShowShopNosPanel
 * opens a page. A purchase spends tickets first, then grants the goods, then refreshes the texts.
 * In this code the diamonds are the profile's Tickets. Videos grant nothing here; they only record
 * which reward was chosen.
 */
using NitroDrift.Content.Texts;
using NitroDrift.Ads;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Menu;
using NitroDrift.UI.Garage;
using NitroDrift.UI.Maps;

namespace NitroDrift.UI.Shop;

/// <summary>
/// The shop: diamonds into coins, the three gift packs of cars, and videos for free coins or
/// nitro. Opening it hides the garage and map selection; closing it always returns to the garage.
/// </summary>
public sealed class ShopView : PanelBase<ShopView>
{
    /// <summary>A gift pack: its price in diamonds, the cars it unlocks, the car it selects.</summary>
    public sealed record GiftPack(int Price, int[] Cars, int Selects, GameText Message);

    /// <summary>
    /// The index is the pack's identity throughout: OnWake passes it to the click handler, buy
    /// holds the pictures in this order, Gift0 to Gift2 are the owned flags, and the layout draws
    /// its cards from it. Reordering means changing all of them. The last pack covers ids 0 to
    /// CarCount - 1 and selects the highest.
    /// </summary>
    public static readonly GiftPack[] Packs =
    {
        new(99, new[] { 4, 6 }, 6, GameTexts.RewardReceived),
        new(199, new[] { 8, 10, 12 }, 12, GameTexts.RewardReceived),
        new(7500, Enumerable.Range(0, GameData.CarCount).ToArray(), GameData.CarCount - 1, GameTexts.EverythingReceived),
    };

    public Button? btnBack, btnCloseShop, btnClose, btnShopItem0, btnShopItem4, btnGift0, btnGift1, btnGift2,
        btnGetFree, btnGetFreeNos, btnShowDiamond, btnShowGift;
    public Image? imgGift0, imgGift1, imgGift2;
    public SceneObject? imgNomal, imgShopDiamond, imgShopGift, imgNos;
    public Text? txtPlayerCoins, txtPlayerTickets, txtPlayerNos, txtPlayerStars;
    /// <summary>Each pack's own picture while it is for sale; the tick once it is owned.</summary>
    public Sprite?[] buy = new Sprite?[3];
    /// <summary>
    /// Shown in place of a pack's picture once that pack is owned.
    /// </summary>
    public Sprite? nobuy;
    /// <summary>The tab buttons' plate colours, chosen and not chosen.</summary>
    public Color TabSelected { get; set; } = Color.White;
    public Color TabUnselected { get; set; } = Color.Gray;
    public SceneObject? CarPos;

    public bool IsShown => UIRoot != null && UIRoot.ActiveSelf;
    private MenuScreens? screens;
    private PlayerManager? profile;
    private CarManager? cars;
    private MapManager? maps;

    private PlayerManager? Pm => profile;

    /// <summary>The screens the shop returns to and the wallet and garage it sells into; before the screen wakes.</summary>
    public void Bind(MenuScreens screens, PlayerManager profile, CarManager cars, MapManager maps)
    {
        this.maps = maps;
        this.screens = screens;
        this.profile = profile;
        this.cars = cars;
    }

    protected override void OnWake()
    {
        base.OnWake();
        RegisterBtn(btnBack, HidePanel);
        RegisterBtn(btnCloseShop, HidePanel);
        RegisterBtn(btnClose, HidePanel);
        RegisterBtn(btnShopItem0, OnBtnShopItem, 0);
        RegisterBtn(btnShopItem4, OnBtnShopItem, 4);
        RegisterBtn(btnGift0, OnBtnGiftClick, 0);
        RegisterBtn(btnGift1, OnBtnGiftClick, 1);
        RegisterBtn(btnGift2, OnBtnGiftClick, 2);
        RegisterBtn(btnGetFreeNos, OnBtnGetFreeNosClick);
        RegisterBtn(btnGetFree, OnBtnGetFreeCoinsClick);
        RegisterBtn(btnShowGift, ShowGift);
        RegisterBtn(btnShowDiamond, ShowDiamond);
        // The event belongs to ScreenHooks and not to this view, so OnDestroyed has to remove the
        // handler; otherwise the event would go on calling a destroyed screen.
        ScreenHooks.WalletChanged += UpdateTopTexts;
        if (btnShowDiamond != null) SetDefaultFocus(btnShowDiamond);
    }

    protected override void OnBack() => HidePanel();

    protected override void OnDestroyed() => ScreenHooks.WalletChanged -= UpdateTopTexts;

    /// <summary>
    /// 1 opens the gift tab and 0 the coin tab; any other value leaves the tabs as they were. Gift
    /// buttons are refreshed here because UpdateShopInfo passes them over while the main page is
    /// hidden.
    /// </summary>
    public void ShowShopNomalPanel(int i)
    {
        UIRoot?.SetActive(true);
        imgNomal?.SetActive(true);
        UpdateTopTexts();
        UpdateGiftButtons();
        HideWhatLiesUnder();
        if (i == 1) ShowGift();
        else if (i == 0) ShowDiamond();
    }

    public void ShowShopNosPanel()
    {
        UIRoot?.SetActive(true);
        UpdateTopTexts();
        imgNomal?.SetActive(false);
        imgNos?.SetActive(true);
        HideWhatLiesUnder();
    }

    /// <summary>
    /// HidePanel brings back CarPos and the garage but not the map selection, which is why leaving
    /// the shop ends in the garage wherever it was opened from.
    /// </summary>
    private void HideWhatLiesUnder()
    {
        CarPos?.SetActive(false);
        screens?.Maps.HidePanel();
        screens?.Garage.HidePanel();
    }

    public void ShowDiamond() => ShowTab(diamond: true);
    public void ShowGift() => ShowTab(diamond: false);

    /// <summary>
    /// Both tabs belong to the main page, so choosing either also puts the nitro page away.
    /// </summary>
    private void ShowTab(bool diamond)
    {
        imgShopDiamond?.SetActive(diamond);
        imgShopGift?.SetActive(!diamond);
        imgNos?.SetActive(false);
        SetTab(btnShowDiamond, diamond);
        SetTab(btnShowGift, !diamond);
    }

    /// <summary>
    /// Tints the Image on the button's own object; a missing button or image is skipped.
    /// </summary>
    private void SetTab(Button? b, bool chosen)
    {
        var img = b?.SceneObject.GetComponent<Image>();
        if (img != null) img.Color = chosen ? TabSelected : TabUnselected;
    }

    public void HidePanel()
    {
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
        UIRoot?.SetActive(false);
        CarPos?.SetActive(true);
        screens?.Garage.ShowPanel();
    }

    /// <summary>
    /// Also runs on every WalletChanged, so it must cope with a view that has no profile yet: it
    /// then leaves the texts alone. Without a map manager the stars read 0.
    /// </summary>
    public void UpdateTopTexts()
    {
        var pm = Pm;
        if (pm == null) return;
        if (txtPlayerCoins != null) txtPlayerCoins.Value = CarsView.Number(pm.Coins);
        if (txtPlayerTickets != null) txtPlayerTickets.Value = CarsView.Number(pm.Tickets);
        if (txtPlayerNos != null) txtPlayerNos.Value = CarsView.Number(pm.Nos);
        if (txtPlayerStars != null) txtPlayerStars.Value = CarsView.Number(maps?.TotalStars ?? 0);
    }

    private void UpdateGiftButtons()
    {
        var pm = Pm;
        if (pm == null) return;
        SetGift(pm.Gift0, imgGift0, btnGift0, buy[0]);
        SetGift(pm.Gift1, imgGift1, btnGift1, buy[1]);
        SetGift(pm.Gift2, imgGift2, btnGift2, buy[2]);
    }

    /// <summary>
    /// Disabling the button is what holds off a second purchase of an owned pack, so the flags must
    /// be set before this runs.
    /// </summary>
    private void SetGift(bool owned, Image? picture, Button? button, Sprite? forSale)
    {
        if (picture != null) picture.Sprite = owned ? nobuy : forSale;
        if (button != null) button.Interactable = !owned;
    }

    public void UpdateShopInfo()
    {
        UpdateTopTexts();
        if (imgNomal != null && imgNomal.ActiveSelf) UpdateGiftButtons();
    }

    /// <summary>
    /// Both offers give 500 coins per diamond: 5 buy 2500 and 10 buy 5000. The cards in
    /// ShopViewLayout print these amounts from their own literals, so change both together. An
    /// unknown index returns before anything is spent.
    /// </summary>
    public void OnBtnShopItem(int i)
    {
        int pays, gets;
        switch (i)
        {
            case 0:
                ClientIdeSystem.Native(ClientIde.PlacementCommon);
                (pays, gets) = (5, 2500);
                break;
            case 4:
                (pays, gets) = (10, 5000);
                break;
            default:
                return;
        }
        var pm = Pm;
        if (pm == null) return;
        // what is paid and what is bought reach the disk in one commit
        using var together = PlatformPrefs.Together();
        if (!pm.TrySpendTickets(pays))
        {
            // the exchange is paid in diamonds: the refusal names them
            MessageWindow.Toast(GameTexts.NotEnoughDiamonds);
            return;
        }
        pm.AddCoins(gets);
        UpdateTopTexts();
    }

    public void OnBtnGiftClick(int i)
    {
        var pm = Pm;
        var manager = cars;
        // Checked before payment, so a bad index or an unbound manager costs nothing.
        if (pm == null || manager == null || i < 0 || i >= Packs.Length) return;
        var pack = Packs[i];
        // Stays open until the method returns, so the payment, the unlocks and the owned flags all
        // fall inside it.
        using var together = PlatformPrefs.Together();
        if (!pm.TrySpendTickets(pack.Price))
        {
            MessageWindow.Toast(GameTexts.NotEnoughDiamonds);
            ShowDiamond();
            return;
        }
        // Ids past the end of the car list are skipped, here and for the selected car, so a pack
        // may name more cars than are loaded.
        foreach (int id in pack.Cars)
            if (id < manager.All.Count) manager.All[id].Locked = false;
        if (pack.Selects < manager.All.Count) manager.Current = manager.All[pack.Selects];
        // The last pack contains the cars of the other two, so buying it marks all three as owned.
        // Buying packs 0 and 1 separately sets only their own flags and leaves pack 2 for sale.
        if (i == 0 || i == 2) pm.Gift0 = true;
        if (i == 1 || i == 2) pm.Gift1 = true;
        if (i == 2) pm.Gift2 = true;
        MessageWindow.Toast(pack.Message);
        screens?.Garage.UpdateTickets();
        // Must follow the flags above, since it reads them back to swap the picture and disable
        // the button.
        UpdateShopInfo();
    }

    public void OnBtnGetFreeCoinsClick() => Video(AdGetType.Coins);
    public void OnBtnGetFreeNosClick() => Video(AdGetType.Nos);

    /// <summary>
    /// The kind is stored in GameMgr.gt only when PlayRewardedVideo runs the callback; starting the
    /// video alone changes nothing here.
    /// </summary>
    private static void Video(AdGetType kind) => AdsManager.PlayRewardedVideo(() => GameMgr.gt = kind);
}
