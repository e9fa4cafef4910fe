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
/// left edge and the wrong-way sign above the car. Every value has its own fixed box.
/// </summary>
public static class GameInfoViewLayout
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The labelled box a value text sits in (what showing or hiding the value acts on).</summary>
    public static SceneObject? BoxOf(Text t) => t.Transform.Parent?.SceneObject;

    public static GameInfoView Build(Transform canvas)
    {
        var holder = new SceneObject("GameInfoView", canvas);
        RectTransform.Of(holder).Stretch();
        holder.SetActive(false);
        var view = holder.AddComponent<GameInfoView>();
        var root = UiKit.Fill(holder.Transform, "InfoRoot").SceneObject;
        view.UIRoot = root;
        var r = root.Transform;

        BuildPlace(view, r);
        BuildClock(view, r);
        BuildSpeed(view, r);
        BuildTimers(view, r);
        BuildMiniMap(r);

        var sign = UiKit.Box(r, "imgNixing", UiPlace.Center(V(440, 96), V(0, 150)), UiPalette.Refusal.WithAlpha(0.92f), UiPalette.PanelRadius);
        sign.RaycastTarget = false;
        UiKit.HudNumber(sign.Transform, "Text", UiPlace.Center(V(420, 80)), "WRONG WAY", 44);
        sign.SceneObject.SetActive(false);
        view.imgNixing = sign;

        root.SetActive(false);
        holder.SetActive(true);
        return view;
    }

    private static void BuildPlace(GameInfoView view, Transform r)
    {
        var pos = Plate(r, "RankBox", UiPlace.TopLeft(V(210, 96), V(16, -16)));
        UiKit.Label(pos, "Label", UiPlace.TopLeft(V(80, 24), V(14, -8)), "POS", UiPalette.Small, bold: true, TextAnchor.MiddleLeft, UiPalette.TextMuted);
        view.txtRank = UiKit.HudNumber(pos, "txtRank", UiPlace.BottomLeft(V(90, 66), V(10, 4)), "1", 60, TextAnchor.MiddleRight);
        view.txtCarsNum = UiKit.HudNumber(pos, "txtCarsNum", UiPlace.BottomLeft(V(90, 50), V(104, 8)), "/8", 32, TextAnchor.MiddleLeft, UiPalette.TextMuted);

        var lap = Plate(r, "LapBox", UiPlace.TopLeft(V(210, 56), V(16, -120)));
        UiKit.Label(lap, "Label", UiPlace.Left(V(60, 40), V(14, 0)), "LAP", UiPalette.Small, bold: true, TextAnchor.MiddleLeft, UiPalette.TextMuted);
        view.txtLap = UiKit.HudNumber(lap, "txtLap", UiPlace.Left(V(60, 48), V(66, 0)), "1", 36, TextAnchor.MiddleRight);
        view.txtLapNum = UiKit.HudNumber(lap, "txtLapNum", UiPlace.Left(V(70, 48), V(128, 0)), "/3", 28, TextAnchor.MiddleLeft, UiPalette.TextMuted);

        var elim = Plate(r, "EliminationBox", UiPlace.TopLeft(V(210, 56), V(16, -184)), UiPalette.Refusal);
        UiKit.Label(elim, "Label", UiPlace.Left(V(120, 40), V(14, 0)), "OUT IN", UiPalette.Small, bold: true, TextAnchor.MiddleLeft, UiPalette.Refusal);
        view.txtNexteltminationTime = UiKit.HudNumber(elim, "txtNexteltminationTime", UiPlace.Right(V(90, 48), V(-14, 0)), "30", 36, TextAnchor.MiddleRight);
        elim.SceneObject.SetActive(false);
    }

    private static void BuildClock(GameInfoView view, Transform r)
    {
        var clock = Plate(r, "TimeBox", UiPlace.Top(V(300, 64), V(0, -16)));
        UiKit.Label(clock, "Label", UiPlace.Left(V(64, 40), V(14, 0)), "TIME", UiPalette.Small, bold: true, TextAnchor.MiddleLeft, UiPalette.TextMuted);
        (view.txtMinute, view.txtSecond, view.txtMilliSecond) = ClockDigits(clock, "txt", 40, V(80, 0));

        var best = Plate(r, "BestBox", UiPlace.Top(V(300, 44), V(0, -86)));
        UiKit.Label(best, "Label", UiPlace.Left(V(64, 32), V(14, 0)), "BEST", UiPalette.Small, bold: true, TextAnchor.MiddleLeft, UiPalette.Coin);
        (view.txtBestMinute, view.txtBestSecond, view.txtBestMilliSecond) = ClockDigits(best, "txtBest", 26, V(80, 0));

        // Time-limit races: the time allowed for each number of stars.
        view.txtThreeStar = StarRow(r, "ThreeStarBox", 3, -136);
        view.txtTwoStar = StarRow(r, "TwoStarBox", 2, -176);
        view.txtOneStar = StarRow(r, "OneStarBox", 1, -216);
    }

    /// <summary>
    /// Minutes, seconds and hundredths, each in a box as wide as its two digits and colon, so the
    /// parts read as one time and none moves when another changes.
    /// </summary>
    private static (Text, Text, Text) ClockDigits(Transform plate, string prefix, int size, Vector2 start)
    {
        float w = TextMeasure.Size("00:", size, true, false, 0).X + 2;
        float wh = TextMeasure.Size("00", size, true, false, 0).X + 4;
        var tm = UiKit.HudNumber(plate, prefix + "Minute", UiPlace.Left(V(w, size + 8), start), "00:", size, TextAnchor.MiddleLeft);
        var ts = UiKit.HudNumber(plate, prefix + "Second", UiPlace.Left(V(w, size + 8), start + V(w, 0)), "00:", size, TextAnchor.MiddleLeft);
        var th = UiKit.HudNumber(plate, prefix + "MilliSecond", UiPlace.Left(V(wh, size + 8), start + V(2 * w, 0)), "00", size, TextAnchor.MiddleLeft);
        return (tm, ts, th);
    }

    private static Text StarRow(Transform r, string name, int stars, float y)
    {
        var row = Plate(r, name, UiPlace.Top(V(240, 36), V(0, y)));
        var star = HudStar();
        for (int i = 0; i < stars; i++)
            UiKit.Picture(row, "Star" + i, UiPlace.Left(V(26, 26), V(12 + i * 26, 0)), star);
        var t = UiKit.HudNumber(row, "txt" + name.Replace("Box", ""), UiPlace.Right(V(140, 32), V(-12, 0)), "00:00:00", 22, TextAnchor.MiddleRight);
        row.SceneObject.SetActive(false);
        return t;
    }

    private static Sprite? HudStar() => Resources.Load<Sprite>(GameIcons.Star) ?? GameIcons.MakeStar();

    private static void BuildSpeed(GameInfoView view, Transform r)
    {
        var speed = Plate(r, "SpeedBox", UiPlace.Bottom(V(250, 104), V(0, 16)));
        view.txtCurrentSpeed = UiKit.HudNumber(speed, "txtCurrentSpeed", UiPlace.Left(V(150, 76), V(8, 8)), "000", 64, TextAnchor.MiddleRight);
        UiKit.Label(speed, "Unit", UiPlace.Left(V(70, 30), V(164, -2)), "km/h", UiPalette.Body, bold: true, TextAnchor.MiddleLeft, UiPalette.TextMuted);

        // The nitro gauge across the top of the speed box.
        var gauge = UiKit.Box(speed, "FuelTrack", UiPlace.Top(V(226, 14), V(0, -8)), UiPalette.Track, 7);
        gauge.RaycastTarget = false;
        var fill = UiKit.Box(gauge.Transform, "imgFuel", UiPlace.Center(V(226, 14)), UiPalette.Nitro, 7);
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        view.imgFuel = fill;

        // The info panel's own nitro button, with the stock beside it and the refill sweep over it.
        var nitro = UiControls.IconButton(r, "btnUseFull", UiPlace.Bottom(V(96, 96), V(190, 20)), Resources.Load<Sprite>(GameIcons.Nitro) ?? GameIcons.MakeNitro(), UiPalette.Panel, 12);
        var plate = nitro.SceneObject.GetComponent<Image>()!;
        plate.CornerRadius = 48;
        plate.OutlineColor = UiPalette.Nitro;
        plate.OutlineWidth = 3;
        var sweep = UiKit.Box(nitro.Transform, "imgfull2", UiPlace.Center(V(96, 96)), UiPalette.Nitro.WithAlpha(0.45f), 48);
        sweep.RaycastTarget = false;
        sweep.Type = ImageType.Filled;
        sweep.FillMethod = FillMethod.Radial360;
        sweep.FillAmount = 0f;
        sweep.SceneObject.SetActive(false);
        view.imgfull2 = sweep;
        view.btnUseFull = nitro;
        // The canister stock as a badge on the button's shoulder.
        var stock = Plate(r, "NosBox", UiPlace.Bottom(V(72, 34), V(236, 100)), UiPalette.Nitro);
        view.txtNos = UiKit.HudNumber(stock, "txtNos", UiPlace.Center(V(68, 32)), "X0", 22, color: UiPalette.Nitro);
    }

    private static void BuildTimers(GameInfoView view, Transform r)
    {
        view.txtFlyTime = Timer(r, "FlyBox", "AIR", 60, UiPalette.Coin);
        view.txtSafeTime = Timer(r, "SafeBox", "SAFE", 6, UiPalette.Success);
        view.txtFullTime = Timer(r, "FullBox", "NITRO", -48, UiPalette.Nitro);
    }

    private static Text Timer(Transform r, string name, string label, float y, Color colour)
    {
        var box = Plate(r, name, UiPlace.Left(V(190, 46), V(16, y)), colour);
        UiKit.Label(box, "Label", UiPlace.Left(V(80, 36), V(12, 0)), label, UiPalette.Small, bold: true, TextAnchor.MiddleLeft, colour);
        var t = UiKit.HudNumber(box, "txt" + name.Replace("Box", "Time"), UiPlace.Right(V(90, 40), V(-12, 0)), "0.0", 30, TextAnchor.MiddleRight);
        box.SceneObject.SetActive(false);
        return t;
    }

    private static void BuildMiniMap(Transform r)
    {
        var frame = Plate(r, "MiniMapFrame", UiPlace.TopRight(V(MiniMapPictures.DisplaySize + 12, MiniMapPictures.DisplaySize + 12), V(-16, -92)));
        var img = UiKit.Node(frame, "MiniMap", UiPlace.Center(V(MiniMapPictures.DisplaySize, MiniMapPictures.DisplaySize))).SceneObject.AddComponent<Image>();
        img.RaycastTarget = false;
        img.PreserveAspect = true;
        var mm = img.SceneObject.AddComponent<MiniMap>();
        mm.map = img;
    }

    /// <summary>A HUD plate: the dark panel, its edge in the value's colour when it has one.</summary>
    private static Transform Plate(Transform parent, string name, UiPlace place, Color? edge = null)
    {
        var p = UiKit.Panel(parent, name, place);
        p.RaycastTarget = false;
        if (edge is { } e) p.OutlineColor = e.WithAlpha(0.8f);
        return p.Transform;
    }
}
