using NitroDrift.Content.Texts;
using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Menu;

namespace NitroDrift.UI.Maps;

/// <summary>
/// The loading overlay: the circuit's painted picture filling the screen, its track outline on a
/// plate with its name below, and the bar on its track with the percentage along the bottom.
/// </summary>
public static class LoadingLayout
{
    public static LoadImg Build(Transform parent, string[] sceneTitles, ScenePictures scenePictures)
    {
        var overlay = UiKit.Fill(parent, "Load");
        var bg = overlay.SceneObject.AddComponent<Image>();
        bg.Color = Color.FromHex("#0B0F16");
        overlay.SceneObject.SetActive(false);
        var load = overlay.SceneObject.AddComponent<LoadImg>();
        overlay.SceneObject.AddComponent<Ads.loading>();
        load.mapSprite = scenePictures;
        load.SceneTitles = sceneTitles;
        load.background = bg;

        var o = overlay.Transform;
        // a 16:9 picture standing on the bottom edge; a taller window shows the sky's top colour above it
        load.poster = UiKit.Picture(o, "imgPoster", UiPlace.Bottom(new Vector2(1280, 720)), null);
        load.poster.PreserveAspect = false;
        // darker towards the texts along the bottom, fading into the picture above them
        var shade = UiKit.Picture(o, "Shade", UiPlace.Bottom(new Vector2(1280, 340)), SoftEdgeArt.TopFade(0.35f), Color.FromHex("#0B0F16C0"));
        shade.PreserveAspect = false;

        var plate = UiKit.Panel(o, "TrackPlate", UiPlace.Center(new Vector2(330, 330), new Vector2(0, 110)));
        plate.RaycastTarget = false;
        load.picture = UiKit.Picture(plate.Transform, "imgTrack", UiPlace.Center(new Vector2(290, 290)), null);
        load.txtSceneName = UiKit.Label(o, "txtSceneName", UiPlace.Bottom(new Vector2(900, 56), new Vector2(0, 156)), "", UiPalette.Heading, bold: true);
        load.txtSceneName.Shadow = true;
        UiKit.Label(o, "txtLoading", UiPlace.Bottom(new Vector2(900, 30), new Vector2(0, 112)), GameTexts.LoadingRace, UiPalette.Body,
            color: UiPalette.TextMuted);
        load.imgload = MenuWidgets.Bar(o, "imgload", UiPlace.Bottom(new Vector2(800, 22), new Vector2(0, 76)), UiPalette.Accent);
        load.txtProgress = UiKit.Label(o, "txtProgress", UiPlace.Bottom(new Vector2(200, 30), new Vector2(0, 36)), "0 %", UiPalette.Body, bold: true);
        return load;
    }
}
