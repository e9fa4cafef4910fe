/*
 * Builds a hidden overlay that covers its parent and hands back the LoadImg on it, already holding
 * the titles, pictures and widgets it works with. MapViewLayout calls Build once while making the
 * map screen and keeps the overlay's object as MapView.Load. From then on the object's active
 * state carries the meaning: MapView activates it to start loading and reads it to refuse further
 * input.
 */
using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Menu;

namespace NitroDrift.UI.Maps;

/// <summary>The loading overlay: the track's picture and name over a dark screen, and the bar with its percentage.</summary>
public static class LoadingLayout
{
    public static LoadImg Build(Transform parent, string[] sceneTitles, Sprite?[] scenePictures)
    {
        var overlay = UiKit.Fill(parent, "Load");
        var bg = overlay.SceneObject.AddComponent<Image>();
        bg.Color = Color.FromHex("#0B0F16");
        // Turned off here, so the overlay stays unseen until MapView.LoadGame or LoadGameByVideo
        // activates it.
        overlay.SceneObject.SetActive(false);
        var load = overlay.SceneObject.AddComponent<LoadImg>();
        overlay.SceneObject.AddComponent<Ads.loading>();
        load.mapSprite = scenePictures;
        load.sceneTitles = sceneTitles;

        var o = overlay.Transform;
        load.picture = UiKit.Picture(o, "imgTrack", UiPlace.Center(new Vector2(380, 380), new Vector2(0, 70)), null);
        load.txtSceneName = UiKit.Label(o, "txtSceneName", UiPlace.Center(new Vector2(900, 56), new Vector2(0, -150)), "", UiPalette.Heading, bold: true);
        UiKit.Label(o, "txtLoading", UiPlace.Bottom(new Vector2(900, 30), new Vector2(0, 112)), "Loading the race", UiPalette.Body,
            color: UiPalette.TextMuted);
        load.imgload = MenuWidgets.Bar(o, "imgload", UiPlace.Bottom(new Vector2(800, 18), new Vector2(0, 80)), UiPalette.Accent);
        load.txtProgress = UiKit.Label(o, "txtProgress", UiPlace.Bottom(new Vector2(200, 30), new Vector2(0, 40)), "0 %", UiPalette.Body, bold: true);
        return load;
    }
}
