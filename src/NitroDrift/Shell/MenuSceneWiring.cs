using NitroDrift.Content.Texts;
using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Bonus;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Garage;
using NitroDrift.UI.Maps;
using NitroDrift.UI.Menu;
using NitroDrift.UI.Promotion;
using NitroDrift.UI.Settings;
using NitroDrift.UI.Shop;
using NitroDrift.UI.SignIn;

namespace NitroDrift.Shell;

/// <summary>
/// Builds every screen of the menu scene over the garage stage, the screens' tween runner and
/// the toast, in drawing order (later screens over earlier ones), and wires the screens to each
/// other and to the game's services before any of them wakes; the title decides what opens.
/// </summary>
public static class MenuSceneWiring
{
    /// <summary>What the screens need from the stage and the catalogue.</summary>
    public sealed record Stage(Transform CarPos, Transform Pos1, Transform Pos2, IReadOnlyList<string> CarNames,
        string[] SceneTitles, ScenePictures ScenePictures);

    /// <summary>The screens over a garage stage, with the catalogue's car names and the race scenes' titles and track pictures.</summary>
    public static MenuScreens Build(Content.Garage.GarageStage garage, GameServices services)
    {
        var races = Content.Scenes.RaceSceneCatalog.Races;
        var cars = services.Cars.All.Select(c => GameTexts.CarName(c.Id)).ToArray();
        return Build(new Stage(garage.CarPos, garage.Pos1, garage.Pos2, cars, races.Select(r => r.Title.ToString()).ToArray(),
            new ScenePictures(races.Count, i => Resources.Load<Sprite>(Content.Tracks.MiniMap.MiniMapPictures.PicturePrefix + i))), services);
    }

    public static MenuScreens Build(Stage stage, GameServices services)
    {
        MenuIcons.Register();
        var canvas = UiKit.Canvas("MenuCanvas");
        var tweens = canvas.SceneObject.AddComponent<UIAnimation>();
        var c = canvas.Transform;

        var toastCanvas = UiKit.Canvas("ToastCanvas", sortOrder: 50);
        // a toast is brief and answers what the player just did: it goes over the lasting notice
        var saveNotice = BuildSaveNotice(toastCanvas.Transform);
        var toast = BuildToast(toastCanvas.Transform);

        var garage = CarsViewLayout.Build(c, stage.CarPos, stage.Pos1, stage.Pos2);
        var (bonusPanel, bonus) = BonusLayout.Build(garage.UIRoot!.Transform);
        garage.imgBonus = bonusPanel;
        FocusScope.Of(bonusPanel.SceneObject).Back = garage.OnBtnBackClick;
        var maps = MapViewLayout.Build(c, stage.CarPos.SceneObject, stage.SceneTitles, stage.ScenePictures);
        var shop = ShopViewLayout.Build(c, stage.CarPos.SceneObject, stage.CarNames);
        var settings = SetViewLayout.Build(c);
        var sign = SignViewLayout.Build(c);
        garage.imgSign = sign.SceneObject;
        var quit = PromotionLayout.BuildShare(c);
        var promo = PromotionLayout.BuildPopularize(c);
        var title = MenuViewLayout.Build(c, toast, sign);
        // last, so it stands over every screen
        var prizePaid = BonusLayout.BuildPaidNotice(c);
        // the title sits under the other screens so their dialogs cover it
        title.SceneObject.Transform.SetAsFirstSibling();

        var screens = new MenuScreens
        {
            Title = title, Garage = garage, BonusDraw = bonus, Maps = maps, Shop = shop, Settings = settings,
            Quit = quit, Promotion = promo, Tweens = tweens, SaveNotice = saveNotice, PrizePaid = prizePaid,
        };
        Bind(screens, sign, services);

        foreach (var view in new Component[] { garage, maps, shop, settings, quit, promo, title }) MenuWidgets.Wake(view);
        canvas.SceneObject.AddComponent<MenuKeys>().Bind(screens);
        return screens;
    }

    private static void Bind(MenuScreens s, Progression.Sign sign, GameServices services)
    {
        var effects = new MenuSound(services.Sound);
        s.Title.Bind(s, services.Cars, services.Race, effects);
        s.Garage.Bind(s, services.Profile, services.Cars, services.Maps, services.Sound);
        s.BonusDraw.Bind(services.BonusDraw, s.Garage);
        s.PrizePaid.Bind(services.BonusDraw);
        s.Maps.Bind(s, services.Profile, services.Maps, services.Cars, effects);
        s.Maps.ReplayActions?.Bind(services.Replays, services.Maps, services.Cars);
        s.Shop.Bind(s, services.Profile, services.Cars, services.Maps);
        s.Settings.Bind(services.Settings, services.Sound);
        s.Promotion.Bind(services.Race);
        sign.Bind(services.Profile);
        s.SaveNotice.Bind(services.Saves, () => s.Title.IsShown);
    }

    /// <summary>A red-edged strip under the screens' top bar, right of the garage's car card (every menu
    /// screen keeps its buttons clear there), or in the title's empty top bar.</summary>
    private static SaveNotice BuildSaveNotice(Transform canvas)
    {
        var watcher = UiKit.Fill(canvas, "SaveNotice");
        var underTopBar = UiPlace.Top(new Vector2(660, 46), new Vector2(110, -76));
        var banner = UiKit.Panel(watcher.Transform, "SaveProblem", underTopBar);
        banner.RaycastTarget = false;
        banner.OutlineColor = UiPalette.Refusal;
        var text = UiKit.Caption(banner.Transform, "", UiPalette.Body, bold: false, name: "txtSaveProblem");
        text.BestFit = true;
        text.MinFontSize = UiPalette.MinFontSize;
        text.Wrap = true;
        var notice = watcher.SceneObject.AddComponent<SaveNotice>();
        notice.banner = RectTransform.Of(banner.SceneObject);
        notice.text = text;
        notice.underTopBar = underTopBar;
        notice.onTitle = UiPlace.Top(new Vector2(660, 46), new Vector2(-40, -16));
        banner.SceneObject.SetActive(false);
        return notice;
    }

    private static MessageWindow BuildToast(Transform canvas)
    {
        var toast = UiKit.Panel(canvas, "MessageWindow", UiPlace.Top(new Vector2(620, 64), new Vector2(0, -76)));
        toast.RaycastTarget = false;
        toast.OutlineColor = UiPalette.Accent;
        var text = UiKit.Caption(toast.Transform, "", UiPalette.Title, name: "txt");
        var window = toast.SceneObject.AddComponent<MessageWindow>();
        window.txt = text;
        return window;
    }
}
