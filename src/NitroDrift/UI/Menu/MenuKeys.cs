using NitroDrift.Engine;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Garage;
using NitroDrift.UI.Maps;
using NitroDrift.UI.Promotion;
using NitroDrift.UI.Settings;
using NitroDrift.UI.Shop;

namespace NitroDrift.UI.Menu;

/// <summary>
/// The menu scene's keys and gamepad buttons: Esc / Backspace / B is back for whatever lies on
/// top, left and right browse cars or step through maps, Enter / A starts the screen's main action.
/// </summary>
public sealed class MenuKeys : Behaviour
{
    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.Backspace) || Input.GetButtonDown(GamepadButton.East)) Back();
        else if (Input.GetKeyDown(Key.Left) || Input.GetButtonDown(GamepadButton.DpadLeft) || Input.GetButtonDown(GamepadButton.LeftShoulder)) Browse(-1);
        else if (Input.GetKeyDown(Key.Right) || Input.GetButtonDown(GamepadButton.DpadRight) || Input.GetButtonDown(GamepadButton.RightShoulder)) Browse(1);
        else if (Input.GetKeyDown(Key.Enter) || Input.GetButtonDown(GamepadButton.Start)) MainAction();
    }

    /// <summary>Back for the top-most open screen or dialog; on the title it asks whether to quit.</summary>
    public static void Back()
    {
        var maps = PanelBase<MapView>.Instance;
        if (maps is { Loading: true }) return;
        var share = PanelBase<ShareView>.Instance;
        if (share is { IsShown: true }) { share.HidePanel(); return; }
        var promo = PanelBase<PopularizeView>.Instance;
        if (promo is { IsShown: true }) { promo.Hide(); return; }
        var sign = PanelBase<MenuView>.Instance?.sign;
        if (sign != null && sign.SceneObject.ActiveSelf) { sign.OnBtnCloseClick(); return; }
        var settings = PanelBase<SetView>.Instance;
        if (settings is { IsShown: true }) { settings.OnBtnCloseClick(); return; }
        var shop = PanelBase<ShopView>.Instance;
        if (shop is { IsShown: true }) { shop.HidePanel(); return; }
        if (maps is { IsShown: true }) { maps.OnBtnBackClick(); return; }
        var cars = PanelBase<CarsView>.Instance;
        if (cars is { IsShown: true }) { cars.OnBtnBackClick(); return; }
        if (PanelBase<MenuView>.Instance is { IsShown: true }) share?.ShowPanel();
    }

    private static bool DialogOpen()
    {
        var sign = PanelBase<MenuView>.Instance?.sign;
        return PanelBase<ShareView>.Instance is { IsShown: true } || PanelBase<PopularizeView>.Instance is { IsShown: true }
            || (sign != null && sign.SceneObject.ActiveSelf) || PanelBase<SetView>.Instance is { IsShown: true }
            || PanelBase<ShopView>.Instance is { IsShown: true };
    }

    private static void Browse(int delta)
    {
        if (DialogOpen()) return;
        var maps = PanelBase<MapView>.Instance;
        if (maps is { IsShown: true, MapPageShown: true, OfferShown: false, Loading: false }) { maps.Step(delta); return; }
        var cars = PanelBase<CarsView>.Instance;
        if (cars is { IsShown: true, BonusOpen: false, ColorOpen: false, UpgradeOpen: false }) cars.OnBtnNextCarClick(delta > 0);
    }

    private static void MainAction()
    {
        if (DialogOpen()) return;
        var maps = PanelBase<MapView>.Instance;
        if (maps is { IsShown: true, Loading: false })
        {
            if (maps.OfferShown) maps.LoadGame();
            else if (maps.MapPageShown && maps.btnPlay is { } play && play.IsInteractable()) maps.OnBtnPlayClick();
            return;
        }
        var cars = PanelBase<CarsView>.Instance;
        if (cars is { IsShown: true, BonusOpen: false } && cars.btnNext is { } next && next.IsInteractable() && next.SceneObject.ActiveInHierarchy)
        {
            cars.OnBtnNextClick();
            return;
        }
        var menu = PanelBase<MenuView>.Instance;
        if (menu is { IsShown: true }) menu.OnBtnPlayClick();
    }
}
