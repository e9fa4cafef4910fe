using NitroDrift.Content.Audio;
using NitroDrift.Content.Cars;
using NitroDrift.Content.Scenes;
using NitroDrift.Content.Tracks.MiniMap;
using NitroDrift.Content.UI;

namespace NitroDrift.Shell;

/// <summary>
/// The menu's content that needs nothing of the main thread: the painted icons and offer art, the
/// title's music, the cars' meshes (the showroom and the shop show them, a race spawns its field
/// from them) and the circuits' pictures of the map page. Started once the window shows, it is
/// made on two worker threads while the services start and the menu is built (about 0.2 s of painting
/// and composing that the first title frame used to wait for), in the order the menu asks for it;
/// whatever the menu asks for before its worker got there is made there and then, never twice.
/// Two workers, not one per piece: on a busy machine every extra thread takes time from the main one.
/// </summary>
public static class MenuPreparation
{
    public static Task Start() => Task.WhenAll(
        Task.Run(() =>
        {
            PaintedArt.PaintAhead(MenuIcons.All.Concat(GameIcons.All).Concat(ShopArt.All).Concat(PromoArt.Recipes()));
            CarAssembler.BuildAhead();
            MiniMapPictures.PaintAhead(RaceSceneCatalog.Races);
        }),
        Task.Run(() => SoundBank.Get(ClipNames.MenuMusic)));
}
