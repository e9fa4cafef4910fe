using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Bonus;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Garage;
using NitroDrift.UI.Maps;
using NitroDrift.UI.Promotion;
using NitroDrift.UI.Settings;
using NitroDrift.UI.Shop;
using NitroDrift.UI.SignIn;

namespace NitroDrift.UI.Menu;

/// <summary>
/// Builds every screen of the menu scene over the garage stage, the screens' tween runner and
/// the toast, in drawing order (later screens over earlier ones); the title decides what opens.
/// </summary>
public static class MenuScene
{
    /// <summary>What the screens need from the stage and the catalogue.</summary>
    public sealed record Stage(Transform CarPos, Transform Pos1, Transform Pos2, IReadOnlyList<string> CarNames,
        string[] SceneTitles, Sprite?[] ScenePictures);

    /// <summary>The screens over a garage stage, with the catalogue's car names and the race scenes' titles and track pictures.</summary>
    /// <summary><paramref name="bindReplays"/> hands the map page's Watch best and Practice the game's replays (none in bare tools).</summary>
    public static MenuView Build(Content.Garage.GarageStage garage, Action<MapReplayActions>? bindReplays = null)
    {
        var races = Content.Scenes.RaceSceneCatalog.Races;
        var cars = Progression.CarManager.Instance?.cars.Select(c => c.name).ToArray() ?? Array.Empty<string>();
        return Build(new Stage(garage.CarPos, garage.Pos1, garage.Pos2, cars, races.Select(r => r.Title).ToArray(),
            Enumerable.Range(0, races.Count)
                .Select(i => Resources.Load<Sprite>(Content.Tracks.MiniMap.MiniMapPictures.PicturePrefix + i)).ToArray()), bindReplays);
    }

    public static MenuView Build(Stage stage, Action<MapReplayActions>? bindReplays = null)
    {
        MenuIcons.Register();
        var canvas = UiKit.Canvas("MenuCanvas");
        canvas.SceneObject.AddComponent<UIAnimation>();
        var c = canvas.Transform;

        var toastCanvas = UiKit.Canvas("ToastCanvas", sortOrder: 50);
        var toast = BuildToast(toastCanvas.Transform);

        // the screens other screens reach through their instances wake first
        var cars = CarsViewLayout.Build(c, stage.CarPos, stage.Pos1, stage.Pos2);
        cars.imgBonus = BonusLayout.Build(cars.UIRoot!.Transform);
        FocusScope.Of(cars.imgBonus.SceneObject).Back = cars.OnBtnBackClick;
        var maps = MapViewLayout.Build(c, stage.CarPos.SceneObject, stage.SceneTitles, stage.ScenePictures);
        if (maps.ReplayActions != null) maps.ReplayActions.bindOnFirstFrame = bindReplays;
        var shop = ShopViewLayout.Build(c, stage.CarPos.SceneObject, stage.CarNames);
        var settings = SetViewLayout.Build(c);
        var sign = SignViewLayout.Build(c);
        cars.imgSign = sign.SceneObject;
        var share = PromotionLayout.BuildShare(c);
        var promo = PromotionLayout.BuildPopularize(c);
        var menu = MenuViewLayout.Build(c, toast, sign);
        // the title sits under the other screens so their dialogs cover it
        menu.SceneObject.Transform.SetAsFirstSibling();

        foreach (var view in new Component[] { cars, maps, shop, settings, share, promo, menu }) MenuWidgets.Wake(view);
        canvas.SceneObject.AddComponent<MenuKeys>();
        return menu;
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
