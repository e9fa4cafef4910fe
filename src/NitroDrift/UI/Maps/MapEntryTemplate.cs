using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Menu;

namespace NitroDrift.UI.Maps;

/// <summary>
/// The map card template: number, track picture, name, race kind, three stars. A locked card stays
/// solid (it does not fade see-through like other controls that cannot be used): its picture is
/// dimmed, and the lock with the stars that open the map takes the place of name, kind and stars.
/// </summary>
public static class MapEntryTemplate
{
    public static Template Create(Vector2 size) => new("MapEntry", () => Build(size));

    private static SceneObject Build(Vector2 size)
    {
        var go = new SceneObject("MapEntry");
        var rect = RectTransform.Of(go);
        rect.Place(new Vector2(0, 1), new Vector2(0, 1), size, Vector2.Zero);
        var plate = go.AddComponent<Image>();
        plate.Color = UiPalette.Secondary;
        plate.CornerRadius = UiPalette.ButtonRadius;
        plate.OutlineColor = UiPalette.PanelEdge;
        plate.OutlineWidth = UiPalette.EdgeWidth;
        var button = go.AddComponent<Button>();
        button.DimsWhenDisabled = false;
        var entry = go.AddComponent<MapSelelct>();
        entry.button = button;
        button.OnClick.AddListener(entry.OnBtnClick);
        var t = go.Transform;

        float pic = size.Y - 46;
        var plateBehind = UiKit.Box(t, "Track", UiPlace.BottomLeft(new Vector2(pic, pic), new Vector2(10, 10)), UiPalette.Track, 10);
        plateBehind.RaycastTarget = false;
        var picture = UiKit.Picture(plateBehind.Transform, "mapSprite", UiPlace.Center(new Vector2(pic - 8, pic - 8)), null);
        entry.mapSprite = picture;
        // the lock's dimming lies on the picture only, under the number
        var dim = UiKit.Fill(plateBehind.Transform, "Locked").SceneObject.AddComponent<Image>();
        dim.Color = Color.FromHex("#0B0F16C8");
        dim.CornerRadius = 10;
        dim.RaycastTarget = false;
        entry.Locked = dim.SceneObject;
        entry.txtNumber = UiKit.Label(t, "txtNumber", UiPlace.TopLeft(new Vector2(70, 30), new Vector2(12, -4)), "", UiPalette.Body, bold: true,
            TextAnchor.MiddleLeft, UiPalette.Accent);
        entry.txtNumber.Shadow = true;
        float textX = pic + 22;
        entry.mapName = UiKit.Label(t, "mapName", UiPlace.TopLeft(new Vector2(size.X - textX - 8, 46), new Vector2(textX, -8)), "", UiPalette.Small,
            bold: true, TextAnchor.MiddleLeft);
        entry.mapName.Wrap = true;
        entry.mapName.Clip = true;
        entry.modeName = UiKit.Label(t, "modeName", UiPlace.TopLeft(new Vector2(size.X - textX - 8, 24), new Vector2(textX, -56)), "", UiPalette.Small,
            alignment: TextAnchor.MiddleLeft, color: UiPalette.Accent);

        var stars = new Image[3];
        for (int i = 0; i < 3; i++)
            stars[i] = UiKit.Picture(t, "Star" + i, UiPlace.BottomLeft(new Vector2(32, 32), new Vector2(textX + i * 36, 12)),
                MenuWidgets.Icon(GameIcons.Star), Color.FromHex("#3A4050"));
        entry.stars = stars;


        // over the text side of the card: the lock and the stars that open the map
        var lockGroup = UiKit.Node(t, "UnLocked", UiPlace.Right(new Vector2(size.X - textX, size.Y)));
        entry.Details = new[] { entry.mapName.SceneObject, entry.modeName.SceneObject }.Concat(stars.Select(s => s.SceneObject)).ToArray();
        UiKit.Picture(lockGroup.Transform, "LockIcon", UiPlace.Center(new Vector2(56, 56), new Vector2(0, 20)), MenuWidgets.Icon(GameIcons.Lock));
        var need = UiKit.Node(lockGroup.Transform, "NeedStars", UiPlace.Center(new Vector2(100, 30), new Vector2(0, -32)));
        UiKit.Picture(need.Transform, "StarIcon", UiPlace.Left(new Vector2(26, 26)), MenuWidgets.Icon(GameIcons.Star));
        entry.txtNeedStar = UiKit.Label(need.Transform, "txtNeedStar", UiPlace.Left(new Vector2(90, 30), new Vector2(32, 0)), "", UiPalette.Body,
            bold: true, TextAnchor.MiddleLeft, UiPalette.Coin);
        lockGroup.SceneObject.SetActive(false);
        entry.UnLocked = lockGroup.SceneObject;
        return go;
    }
}
