using NitroDrift.Engine;
using NitroDrift.UI.Maps;
using NitroDrift.UI.Menu;

namespace NitroDrift.Shell.Gallery;

/// <summary>
/// Every screen and panel state of the menu scene, each reached the way a player reaches it, for
/// the screen gallery. A state builds the menu scene over the garage stage on a profile with
/// only the first group and its first maps open, then runs its steps a few frames apart (so the
/// screens' slides settle between them), starting on the title.
/// </summary>
public static class MenuGallery
{
    public sealed record State(string Name, params Action<MenuScreens>[] Steps)
    {
        public void Build()
        {
            var services = GameContextObject.Services();
            LockLikeANewProfile(services);
            var screens = MenuSceneWiring.Build(Content.Garage.GarageStage.Build(), services);
            new SceneObject("Gallery Steps").AddComponent<StepRunner>().steps = Steps.Select(step => (Action)(() => step(screens))).ToArray();
        }
    }

    /// <summary>
    /// Runs one step every ten frames after the title's first frame; the last one waits until frame 80,
    /// so a toast it raises is still up when the gallery takes its picture (ScreenGallery.SettleFrames).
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

    private static void LockLikeANewProfile(GameServices services)
    {
        var pm = services.Profile;
        pm.UrbanLocked = pm.ClubLocked = pm.ProfessionalLocked = pm.ClassicLocked = true;
        pm.Gift0 = pm.Gift1 = pm.Gift2 = false;
        pm.AddCoins(2500 - pm.Coins);
        var maps = services.Maps;
        for (int i = 0; i < maps.All.Count; i++) maps.All[i].Locked = i > 3;
        var cars = services.Cars;
        for (int i = 1; i < cars.All.Count; i++) cars.All[i].Locked = true;
        cars.Current = cars.All.FirstOrDefault();
        if (maps.All.Count > 0) maps.Current = maps.All[0];
        NitroDrift.Race.GameMgr.bp = NitroDrift.Race.BackPanel.Normal;
    }

    public static readonly IReadOnlyList<State> States = new State[]
    {
        new("title"),
        new("garage", OpenGarage),
        new("garage-locked-car", OpenGarage, s => s.Garage.OnBtnNextCarClick(true)),
        new("garage-upgrade", OpenGarage, s => s.Garage.OnBtnShowUpClick()),
        new("garage-colour-picker", OpenGarage, s => s.Garage.OnBtnColorClick(), s => s.Garage.ColorChange(s.Garage.btnColors[5])),
        new("garage-refusal", OpenGarage, s => s.Garage.OnBtnNextCarClick(true), s => s.Garage.OnBtnBuyCar()),
        new("bonus-draw", OpenGarage, s => s.Garage.OnBtnBonusClick()),
        new("bonus-drawing", OpenGarage, s => s.Garage.OnBtnBonusClick(), s => s.BonusDraw.StartBonusGame()),
        new("bonus-prize-paid", s => s.PrizePaid.Show((5000, 0))),
        new("sign-in", OpenGarage, s => s.Garage.OnBtnShowSignClick()),
        new("settings", OpenGarage, s => s.Garage.OnBtnSetClick()),
        new("settings-controls", OpenGarage, s => s.Garage.OnBtnSetClick(), s => s.Settings.OnBtnControlsClick()),
        new("map-groups-locked", OpenGarage, s => s.Garage.OnBtnNextClick()),
        new("map-list", OpenGarage, s => s.Garage.OnBtnNextClick(), s => s.Maps.SelectedLevel(0)),
        new("map-locked-map", OpenGarage, s => s.Garage.OnBtnNextClick(), s => s.Maps.SelectedLevel(0), SelectLockedMap),
        new("map-nitro-offer", OpenGarage, s => s.Garage.OnBtnNextClick(), s => s.Maps.SelectedLevel(0), s => s.Maps.imgShowAdGetNos!.SetActive(true)),
        new("loading-40", OpenGarage, s => s.Garage.OnBtnNextClick(), s => s.Maps.SelectedLevel(0), s => s.Maps.LoadGame(),
            s => s.Maps.Load!.GetComponent<LoadImg>()!.ShowStill(40)),
        new("shop-coins", OpenGarage, s => s.Garage.OnOpenShowPanel()),
        new("shop-gift-packs", OpenGarage, s => s.Shop.ShowShopNomalPanel(1)),
        new("shop-nitro", OpenGarage, s => s.Shop.ShowShopNosPanel()),
        new("shop-refusal", OpenGarage, s => s.Shop.ShowShopNomalPanel(1), s => s.Shop.OnBtnGiftClick(2)),
        new("quit", s => s.Quit.ShowPanel()),
        new("more-games", s => s.Quit.ShowPanelAndMore()),
        new("promotion", s => s.Promotion.ShowPanel()),
        new("title-save-problem", ShowSaveProblem),
        new("garage-save-problem", OpenGarage, ShowSaveProblem),
        new("map-list-save-problem", OpenGarage, s => s.Garage.OnBtnNextClick(), s => s.Maps.SelectedLevel(0), ShowSaveProblem),
    };

    /// <summary>The save folder the save-problem states name: the one most players have.</summary>
    public const string SaveFolder = "/home/player/.local/share/nitrodrift";

    /// <summary>A save that fails the way a full disk does.</summary>
    private sealed class FullDisk : Progression.SaveStatus
    {
        public override string? Problem => Engine.SaveFailure.DiskFull;
        public override string? Folder => SaveFolder;
    }

    private static void ShowSaveProblem(MenuScreens s) => s.SaveNotice.Bind(new FullDisk());

    private static void OpenGarage(MenuScreens s) => s.Title.OnBtnPlayClick();

    private static void SelectLockedMap(MenuScreens s)
    {
        var career = GameContextObject.Services().Maps;
        var locked = s.Maps.Entries.FirstOrDefault(m => career.All[m.Id].Locked);
        if (locked != null) s.Maps.ShowSelectMap(locked.Id, locked.Index, false);
    }
}
