using NitroDrift.Content.Controls;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Garage;
using NitroDrift.UI.Maps;

namespace NitroDrift.UI.Menu;

/// <summary>
/// Quick browsing beside the focus keys: the previous / next actions of the binding table (Q / E
/// and the gamepad shoulders by default) show the previous or next car in the garage, or step
/// through the maps of the map page.
/// </summary>
public sealed class MenuKeys : Behaviour
{
    private MenuScreens? screens;

    /// <summary>The garage and map selection the keys browse.</summary>
    public void Bind(MenuScreens screens) => this.screens = screens;

    protected override void OnFrame()
    {
        if (Input.Bindings.Pressed(ControlActions.MenuPrevious)) Browse(-1);
        else if (Input.Bindings.Pressed(ControlActions.MenuNext)) Browse(1);
    }

    private void Browse(int delta)
    {
        var top = UiNavigation.Current;
        var maps = screens?.Maps;
        if (maps is { IsShown: true, MapPageShown: true } && top != null && top.SceneObject == maps.UIRoot)
        {
            maps.Step(delta);
            return;
        }
        var cars = screens?.Garage;
        if (cars is { IsShown: true, ColorOpen: false, UpgradeOpen: false } && top != null && top.SceneObject == cars.UIRoot)
            cars.OnBtnNextCarClick(delta > 0);
    }
}
