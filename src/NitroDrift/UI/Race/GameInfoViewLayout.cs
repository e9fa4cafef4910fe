using NitroDrift.Content.Texts;
using System.Numerics;
using NitroDrift.Content.Tracks.MiniMap;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.UI.Framework;

namespace NitroDrift.UI.Race;

/// <summary>
/// Lays out the race information: place and lap top left, the clock top centre, the mini-map top
/// right under the pause and camera buttons, speed and nitro bottom centre, bonus timers on the
/// left edge and the wrong-way sign above the car. Every value has its own fixed box; the figures
/// use four sizes only (each size is a font texture of its own to switch to).
/// </summary>
public static class GameInfoViewLayout
{
    private static Vector2 V(float x, float y) => new(x, y);

    public static GameInfoView Build(Transform canvas)
    {
        var holder = new SceneObject("GameInfoView", canvas);
        RectTransform.Of(holder).Stretch();
        holder.SetActive(false);
        var view = holder.AddComponent<GameInfoView>();
        var root = UiKit.Fill(holder.Transform, "InfoRoot").SceneObject;
        view.UIRoot = root;
        var r = root.Transform;
        var layers = new HudLayers(r);

        BuildPlace(view, layers);
        BuildClock(view, layers);
        BuildSpeed(view, layers, r);
        BuildTimers(view, layers);
        view.MiniMap = BuildMiniMap(r);

        var sign = UiKit.Box(r, "imgNixing", UiPlace.Center(V(440, 96), V(0, 40)), UiPalette.Refusal.WithAlpha(0.92f), UiPalette.PanelRadius);
        sign.RaycastTarget = false;
        Number(sign.Transform, "Text", UiPlace.Center(V(420, 80)), GameTexts.WrongWay, 44);
        sign.SceneObject.SetActive(false);
        view.imgNixing = sign;

        root.SetActive(false);
        holder.SetActive(true);
        return view;
    }

    private static void BuildPlace(GameInfoView view, HudLayers layers)
    {
        var pos = layers.Group("RankBox", UiPlace.TopLeft(V(210, 96), V(16, -16))).Texts;
        Caption(pos, "Label", UiPlace.TopLeft(V(80, 24), V(14, -8)), GameTexts.Position);
        view.txtRank = Number(pos, "txtRank", UiPlace.BottomLeft(V(90, 66), V(10, 4)), "1", 60, TextAnchor.MiddleRight);
        view.txtCarsNum = Number(pos, "txtCarsNum", UiPlace.BottomLeft(V(90, 50), V(104, 8)), "/8", 36, TextAnchor.MiddleLeft, UiPalette.TextMuted);

        var lap = layers.Group("LapBox", UiPlace.TopLeft(V(210, 56), V(16, -120))).Texts;
        Caption(lap, "Label", UiPlace.Left(V(60, 40), V(14, 0)), GameTexts.Lap);
        view.txtLap = Number(lap, "txtLap", UiPlace.Left(V(60, 48), V(66, 0)), "1", 36, TextAnchor.MiddleRight);
        view.txtLapNum = Number(lap, "txtLapNum", UiPlace.Left(V(70, 48), V(128, 0)), "/3", 24, TextAnchor.MiddleLeft, UiPalette.TextMuted);

        var elimination = layers.Group("EliminationBox", UiPlace.TopLeft(V(210, 56), V(16, -184)), UiPalette.Refusal);
        Caption(elimination.Texts, "Label", UiPlace.Left(V(120, 40), V(14, 0)), GameTexts.OutIn, UiPalette.Refusal);
        view.txtNexteltminationTime = Number(elimination.Texts, "txtNexteltminationTime", UiPlace.Right(V(90, 48), V(-14, 0)), "30", 36, TextAnchor.MiddleRight);
        elimination.SetShown(false);
    }

    private static void BuildClock(GameInfoView view, HudLayers layers)
    {
        var clock = layers.Group("TimeBox", UiPlace.Top(V(300, 64), V(0, -16))).Texts;
        Caption(clock, "Label", UiPlace.Left(V(64, 40), V(14, 0)), GameTexts.HudTime);
        view.txtRaceTime = Number(clock, "txtRaceTime", UiPlace.Left(V(200, 44), V(84, 0)), RaceFormat.RaceTime(0f), 36, TextAnchor.MiddleLeft);

        var best = layers.Group("BestBox", UiPlace.Top(V(300, 44), V(0, -86))).Texts;
        Caption(best, "Label", UiPlace.Left(V(64, 32), V(14, 0)), GameTexts.Best, UiPalette.Coin);
        view.txtRaceBest = Number(best, "txtRaceBest", UiPlace.Left(V(200, 32), V(84, 0)), RaceFormat.NoTime, 24, TextAnchor.MiddleLeft);

        // Time-limit races: the time allowed for each number of stars.
        view.txtThreeStar = StarRow(layers, "ThreeStarBox", 3, -136);
        view.txtTwoStar = StarRow(layers, "TwoStarBox", 2, -176);
        view.txtOneStar = StarRow(layers, "OneStarBox", 1, -216);
    }

    private static Text StarRow(HudLayers layers, string name, int stars, float y)
    {
        var row = layers.Group(name, UiPlace.Top(V(240, 36), V(0, y)));
        var star = Resources.Load<Sprite>(GameIcons.Star) ?? GameIcons.MakeStar();
        for (int i = 0; i < stars; i++)
            UiKit.Picture(row.Pictures, "Star" + i, UiPlace.Left(V(26, 26), V(12 + i * 26, 0)), star);
        var t = Number(row.Texts, "txt" + name.Replace("Box", ""), UiPlace.Right(V(140, 32), V(-12, 0)), RaceFormat.RaceTime(0f), 24, TextAnchor.MiddleRight);
        row.SetShown(false);
        return t;
    }

    private static void BuildSpeed(GameInfoView view, HudLayers layers, Transform r)
    {
        var speed = layers.Group("SpeedBox", UiPlace.Bottom(V(250, 104), V(0, 16)));
        view.txtCurrentSpeed = Number(speed.Texts, "txtCurrentSpeed", UiPlace.Left(V(150, 76), V(8, 8)), "000", 60, TextAnchor.MiddleRight);
        Caption(speed.Texts, "Unit", UiPlace.Left(V(70, 30), V(164, -2)), GameTexts.SpeedUnit);

        // The nitro gauge across the top of the speed box.
        var gauge = UiKit.Box(speed.Plate.Transform, "FuelTrack", UiPlace.Top(V(226, 14), V(0, -8)), UiPalette.Track, 7);
        gauge.RaycastTarget = false;
        var fill = UiKit.Box(gauge.Transform, "imgFuel", UiPlace.Center(V(226, 14)), UiPalette.Nitro, 7);
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        view.imgFuel = fill;

        // The info panel's own nitro button, with the refill sweep over it and the stock as a badge.
        var place = UiPlace.Bottom(V(96, 96), V(190, 20));
        var plate = UiKit.Box(layers.Plates, "btnUseFull", place, UiPalette.Panel, 48);
        plate.OutlineColor = UiPalette.Nitro;
        plate.OutlineWidth = 3;
        view.btnUseFull = plate.SceneObject.AddComponent<Button>();
        var sweep = UiKit.Box(plate.Transform, "imgfull2", UiPlace.Center(V(96, 96)), UiPalette.Nitro.WithAlpha(0.45f), 48);
        sweep.RaycastTarget = false;
        sweep.Type = ImageType.Filled;
        sweep.FillMethod = FillMethod.Radial360;
        sweep.FillAmount = 0f;
        sweep.SceneObject.SetActive(false);
        view.imgfull2 = sweep;
        var icon = layers.Twins(plate, "btnUseFullIcon", place);
        UiKit.Picture(icon.Pictures, "Icon", UiPlace.Center(V(72, 72)), Resources.Load<Sprite>(GameIcons.Nitro) ?? GameIcons.MakeNitro());
        var stock = layers.Group("NosBox", UiPlace.Bottom(V(72, 34), V(236, 100)), UiPalette.Nitro);
        view.txtNos = Number(stock.Texts, "txtNos", UiPlace.Center(V(68, 32)), GameTexts.CanisterStock.Format(0), 24, color: UiPalette.Nitro);
        // the stock badge sits on the button's corner: part of the button, not a text lying on it
        foreach (var part in new[] { stock.Plate.Transform, stock.Pictures, stock.Texts })
            (part.SceneObject.GetComponent<LayoutPart>() ?? part.SceneObject.AddComponent<LayoutPart>()).Of = plate.Transform;
    }

    private static void BuildTimers(GameInfoView view, HudLayers layers)
    {
        view.txtFlyTime = Timer(layers, "FlyBox", GameTexts.Air, 87, UiPalette.Coin);
        view.txtSafeTime = Timer(layers, "SafeBox", GameTexts.Safe, 35, UiPalette.Success);
        view.txtFullTime = Timer(layers, "FullBox", GameTexts.HudNitro, -17, UiPalette.Nitro);
    }

    private static Text Timer(HudLayers layers, string name, string label, float y, Color colour)
    {
        var box = layers.Group(name, UiPlace.Left(V(190, 46), V(16, y)), colour);
        Caption(box.Texts, "Label", UiPlace.Left(V(80, 36), V(12, 0)), label, colour);
        var t = Number(box.Texts, "txt" + name.Replace("Box", "Time"), UiPlace.Right(V(90, 40), V(-12, 0)), "0.0", 24, TextAnchor.MiddleRight);
        box.SetShown(false);
        return t;
    }

    private static MiniMap BuildMiniMap(Transform r)
    {
        // No plate behind the map: the picture's road has its own dark rim.
        // Pivot in the middle: the markers are placed from the map's centre.
        float size = MiniMapPictures.DisplaySize;
        var place = new UiPlace(new Vector2(1, 1), new Vector2(0.5f, 0.5f), V(size, size), V(-16 - size / 2, -92 - size / 2));
        var img = UiKit.Node(r, "MiniMap", place).SceneObject.AddComponent<Image>();
        img.RaycastTarget = false;
        img.PreserveAspect = true;
        var mm = img.SceneObject.AddComponent<MiniMap>();
        mm.Picture = img;
        return mm;
    }

    /// <summary>
    /// A bold figure on its plate. The plate gives it the contrast, so it has no shadow (a shadow
    /// draws every figure twice).
    /// </summary>
    private static Text Number(Transform parent, string name, UiPlace place, string text, int size,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null) =>
        UiKit.Label(parent, name, place, text, size, bold: true, alignment, color);

    /// <summary>A plate's small bold caption (POS, LAP, TIME...).</summary>
    private static Text Caption(Transform parent, string name, UiPlace place, string text, Color? color = null, int size = UiPalette.Small) =>
        UiKit.Label(parent, name, place, text, size, bold: true, TextAnchor.MiddleLeft, color ?? UiPalette.TextMuted);
}
