using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Garage;
using NitroDrift.UI.Maps;
using NitroDrift.UI.Promotion;
using NitroDrift.UI.Settings;
using NitroDrift.UI.Shop;
using BonusDraw = NitroDrift.UI.Bonus.Bonus;

namespace NitroDrift.UI.Menu;

/// <summary>
/// Every screen and panel state of the menu scene, each reached the way a player reaches it, for
/// the screen gallery. A state builds the menu scene over the garage stage on a profile with
/// only the first group and its first maps open, then runs its steps a few frames apart (so the
/// screens' slides settle between them), starting on the title.
/// </summary>
public static class MenuGallery
{
    public sealed record State(string Name, params Action[] Steps)
    {
        public void Build()
        {
            LockLikeANewProfile();
            MenuScene.Build(Content.Garage.GarageStage.Build());
            new SceneObject("Gallery Steps").AddComponent<StepRunner>().steps = Steps;
        }
    }

    /// <summary>
    /// Runs one step every ten frames after the title's first frame; the last one waits until frame 80,
    /// so a toast it raises is still up when the gallery takes its picture at frame 100.
    /// </summary>
    private sealed class StepRunner : Behaviour
    {
        public Action[] steps = Array.Empty<Action>();
        private int frame;

        protected override void OnFrame()
        {
            frame++;
            for (int k = 0; k < steps.Length; k++)
            {
                int at = k == steps.Length - 1 ? Math.Max(10 * (k + 1), 80) : 10 * (k + 1);
                if (frame == at) steps[k]();
            }
        }
    }

    private static void LockLikeANewProfile()
    {
        var pm = PlayerManager.Instance;
        if (pm != null)
        {
            pm.UrbanLocked = pm.ClubLocked = pm.ProfessionalLocked = pm.ClassicLocked = true;
            pm.Gift0 = pm.Gift1 = pm.Gift2 = false;
            pm.AddCoins(2500 - pm.Coins);
        }
        var maps = MapManager.Instance;
        if (maps != null)
            for (int i = 0; i < maps.mapList.Count; i++) maps.mapList[i].Locked = i > 3;
        var cars = CarManager.Instance;
        if (cars != null)
        {
            for (int i = 1; i < cars.cars.Count; i++) cars.cars[i].Locked = true;
            cars.currentCar = cars.cars.FirstOrDefault();
        }
        if (maps != null && maps.mapList.Count > 0) maps.currentMap = maps.mapList[0];
        NitroDrift.Race.GameMgr.bp = NitroDrift.Race.BackPanel.Normal;
    }

    private static CarsView Cars => PanelBase<CarsView>.Instance!;
    private static MapView Maps => PanelBase<MapView>.Instance!;
    private static ShopView Shop => PanelBase<ShopView>.Instance!;

    public static readonly IReadOnlyList<State> States = new State[]
    {
        new("title"),
        new("garage", OpenGarage),
        new("garage-locked-car", OpenGarage, () => Cars.OnBtnNextCarClick(true)),
        new("garage-upgrade", OpenGarage, () => Cars.OnBtnShowUpClick()),
        new("garage-colour-picker", OpenGarage, () => Cars.OnBtnColorClick(), () => Cars.ColorChange(Cars.btnColors[5])),
        new("garage-refusal", OpenGarage, () => Cars.OnBtnNextCarClick(true), () => Cars.OnBtnBuyCar()),
        new("bonus-draw", OpenGarage, () => Cars.OnBtnBonusClick()),
        new("bonus-drawing", OpenGarage, () => Cars.OnBtnBonusClick(), () => BonusDraw.Instance!.StartBonusGame()),
        new("sign-in", OpenGarage, () => Cars.OnBtnShowSignClick()),
        new("settings", OpenGarage, () => Cars.OnBtnSetClick()),
        new("settings-controls", OpenGarage, () => { Cars.OnBtnSetClick(); PanelBase<SetView>.Instance!.OnBtnControlsClick(); }),
        new("map-groups-locked", OpenGarage, () => Cars.OnBtnNextClick()),
        new("map-list", OpenGarage, () => Cars.OnBtnNextClick(), () => Maps.SelectedLevel(0)),
        new("map-locked-map", OpenGarage, () => Cars.OnBtnNextClick(), () => Maps.SelectedLevel(0), SelectLockedMap),
        new("map-nitro-offer", OpenGarage, () => Cars.OnBtnNextClick(), () => Maps.SelectedLevel(0), () => Maps.imgShowAdGetNos!.SetActive(true)),
        new("loading-40", OpenGarage, () => Cars.OnBtnNextClick(), () => Maps.SelectedLevel(0), () => Maps.LoadGame(),
            () => Maps.Load!.GetComponent<LoadImg>()!.ShowStill(40)),
        new("shop-coins", OpenGarage, () => Cars.OnOpenShowPanel()),
        new("shop-gift-packs", OpenGarage, () => Shop.ShowShopNomalPanel(1)),
        new("shop-nitro", OpenGarage, () => Shop.ShowShopNosPanel()),
        new("shop-refusal", OpenGarage, () => Shop.ShowShopNomalPanel(1), () => Shop.OnBtnGiftClick(2)),
        new("quit", () => PanelBase<ShareView>.Instance!.ShowPanel()),
        new("more-games", () => PanelBase<ShareView>.Instance!.ShowPanelAndMore()),
        new("promotion", () => PanelBase<PopularizeView>.Instance!.ShowPanel()),
    };

    private static void OpenGarage() => PanelBase<MenuView>.Instance!.OnBtnPlayClick();

    private static void SelectLockedMap()
    {
        var list = Maps.mapList;
        var locked = list.FirstOrDefault(m => MapManager.Instance!.mapList[m.id].Locked);
        if (locked != null) Maps.ShowSelectMap(locked.id, locked.index, false);
    }
}
