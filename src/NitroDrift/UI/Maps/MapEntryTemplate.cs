using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Menu;

namespace NitroDrift.UI.Maps;

/// <summary>The map card template: number, track picture, name, race kind, three stars; a lock with the stars needed when locked.</summary>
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
        var entry = go.AddComponent<MapSelelct>();
        entry.button = button;
        button.OnClick.AddListener(entry.OnBtnClick);
        var t = go.Transform;

        var picture = UiKit.Box(t, "mapSprite", UiPlace.Left(new Vector2(size.Y - 20, size.Y - 20), new Vector2(10, 0)), UiPalette.Track, 10);
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        entry.mapSprite = picture;
        entry.txtNumber = UiKit.Label(t, "txtNumber", UiPlace.TopLeft(new Vector2(60, 34), new Vector2(14, -10)), "", UiPalette.Title, bold: true,
            TextAnchor.MiddleLeft, UiPalette.Accent);
        entry.txtNumber.Shadow = true;
        float textX = size.Y;
        entry.mapName = UiKit.Label(t, "mapName", UiPlace.TopLeft(new Vector2(size.X - textX - 10, 30), new Vector2(textX, -14)), "", UiPalette.Body,
            bold: true, TextAnchor.MiddleLeft);
        entry.mapName.Clip = true;
        entry.modeName = UiKit.Label(t, "modeName", UiPlace.TopLeft(new Vector2(size.X - textX - 10, 26), new Vector2(textX, -46)), "", UiPalette.Small,
            alignment: TextAnchor.MiddleLeft, color: UiPalette.TextMuted);

        var stars = new Image[3];
        for (int i = 0; i < 3; i++)
            stars[i] = UiKit.Picture(t, "Star" + i, UiPlace.BottomLeft(new Vector2(34, 34), new Vector2(textX + i * 38, 16)),
                MenuWidgets.Icon(GameIcons.Star), Color.FromHex("#3A4050"));
        entry.stars = stars;

        var dim = UiKit.Fill(t, "Locked").SceneObject.AddComponent<Image>();
        dim.Color = Color.FromHex("#0B0F16B0");
        dim.CornerRadius = UiPalette.ButtonRadius;
        dim.RaycastTarget = false;
        entry.Locked = dim.SceneObject;

        var lockGroup = UiKit.Fill(t, "UnLocked");
        UiKit.Picture(lockGroup.Transform, "LockIcon", UiPlace.Center(new Vector2(56, 56), new Vector2(0, 18)), MenuWidgets.Icon(GameIcons.Lock));
        var need = UiKit.Node(lockGroup.Transform, "NeedStars", UiPlace.Center(new Vector2(120, 30), new Vector2(0, -32)));
        UiKit.Picture(need.Transform, "StarIcon", UiPlace.Left(new Vector2(26, 26)), MenuWidgets.Icon(GameIcons.Star));
        entry.txtNeedStar = UiKit.Label(need.Transform, "txtNeedStar", UiPlace.Left(new Vector2(90, 30), new Vector2(32, 0)), "", UiPalette.Body,
            bold: true, TextAnchor.MiddleLeft, UiPalette.Coin);
        lockGroup.SceneObject.SetActive(false);
        entry.UnLocked = lockGroup.SceneObject;
        return go;
    }
}
