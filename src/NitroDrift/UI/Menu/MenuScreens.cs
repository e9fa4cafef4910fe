using NitroDrift.UI.Framework;
using NitroDrift.UI.Garage;
using NitroDrift.UI.Maps;
using NitroDrift.UI.Promotion;
using NitroDrift.UI.Settings;
using NitroDrift.UI.Shop;

namespace NitroDrift.UI.Menu;

/// <summary>
/// The screens of one menu scene, made by its builder and handed to the screens that lead to
/// each other: a screen opens another through this, never by looking it up.
/// </summary>
public sealed class MenuScreens
{
    public required MenuView Title { get; init; }
    public required CarsView Garage { get; init; }
    public required Bonus.Bonus BonusDraw { get; init; }
    public required MapView Maps { get; init; }
    public required ShopView Shop { get; init; }
    public required SetView Settings { get; init; }
    /// <summary>The quit question and the more-games panel.</summary>
    public required ShareView Quit { get; init; }
    public required PopularizeView Promotion { get; init; }
    /// <summary>The scene's tween runner, on the menu canvas.</summary>
    public required UIAnimation Tweens { get; init; }
    /// <summary>The lasting notice while progress cannot be saved.</summary>
    public required SaveNotice SaveNotice { get; init; }
    /// <summary>The dialog telling of a bonus prize paid at start.</summary>
    public required Bonus.PrizePaidNotice PrizePaid { get; init; }
}
