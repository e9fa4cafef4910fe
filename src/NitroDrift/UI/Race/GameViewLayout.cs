using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.Race.Driving;
using NitroDrift.UI.Framework;

namespace NitroDrift.UI.Race;

/// <summary>
/// Lays out the race controls: one layout per control type in the bottom corners (tilt: brake
/// and nitro; arrows: two arrows, brake and nitro; wheel: the wheel, brake and nitro), and the
/// pause and camera buttons top right. Each control carries its keyboard key, so the race is
/// also learnt without a mouse.
/// </summary>
public static class GameViewLayout
{
    private const float Edge = 24f;
    private static Vector2 V(float x, float y) => new(x, y);

    public static GameView Build(Transform canvas, InputSystem input)
    {
        var holder = new SceneObject("GameView", canvas);
        RectTransform.Of(holder).Stretch();
        holder.SetActive(false);
        var view = holder.AddComponent<GameView>();
        var root = UiKit.Fill(holder.Transform, "ControlsRoot").SceneObject;
        view.UIRoot = root;
        var r = root.Transform;

        view.btnPause = Round(r, "btnPause", UiPlace.TopRight(V(64, 64), V(-16, -16)), HudIcons.Pause, "ESC", UiPalette.Panel);
        view.btnCamera = Round(r, "btnCamera", UiPlace.TopRight(V(64, 64), V(-92, -16)), HudIcons.Camera, "C", UiPalette.Panel);

        // Tilt: the car steers from the tilt (keys and stick ease it), the thumbs brake and boost.
        var g = UiKit.Fill(r, "gControll").SceneObject;
        view.btnBrakeG = Brake(g.Transform, "btnBrakeG", UiPlace.BottomLeft(V(170, 170), V(Edge, Edge)));
        view.btnFullG = Nitro(g.Transform, "btnFullG", UiPlace.BottomRight(V(150, 150), V(-Edge, Edge)));
        TiltHint(g.Transform);

        // Arrows: steering on the left, brake and nitro on the right, a second pair above the arrows.
        var a = UiKit.Fill(r, "aControll").SceneObject;
        view.btnSteerLeft = Arrow(a.Transform, "btnSteerLeft", UiPlace.BottomLeft(V(150, 150), V(Edge, Edge)), 180f, "\u2190 A");
        view.btnSteerRight = Arrow(a.Transform, "btnSteerRight", UiPlace.BottomLeft(V(150, 150), V(Edge + 166, Edge)), 0f, "D \u2192");
        view.btnBrakeA1 = Brake(a.Transform, "btnBrakeA1", UiPlace.BottomRight(V(150, 150), V(-Edge, Edge)));
        view.btnFullA1 = Nitro(a.Transform, "btnFullA1", UiPlace.BottomRight(V(120, 120), V(-Edge - 166, Edge + 14)));
        view.btnBrakeA2 = Brake(a.Transform, "btnBrakeA2", UiPlace.BottomLeft(V(96, 96), V(Edge, Edge + 196)));
        view.btnFullA2 = Nitro(a.Transform, "btnFullA2", UiPlace.BottomLeft(V(96, 96), V(Edge + 112, Edge + 196)));

        // Wheel: dragged round with the pointer (or turned by the keys and stick).
        var w = UiKit.Fill(r, "wControll").SceneObject;
        var wheelImage = UiKit.Node(w.Transform, "SteeringWheel", UiPlace.BottomLeft(V(260, 260), V(Edge, Edge))).SceneObject.AddComponent<Image>();
        wheelImage.Sprite = HudIcons.Get(HudIcons.Wheel);
        wheelImage.PreserveAspect = true;
        var wheel = wheelImage.SceneObject.AddComponent<SteeringWheel>();
        wheel.UI_Element = wheelImage;
        UiKit.Label(w.Transform, "WheelKeys", UiPlace.BottomLeft(V(260, 24), V(Edge, Edge + 262)), "\u2190 A   drag   D \u2192", UiPalette.Small, bold: true, color: UiPalette.TextMuted).Shadow = true;
        view.btnBrakeW = Brake(w.Transform, "btnBrakeW", UiPlace.BottomRight(V(150, 150), V(-Edge, Edge)));
        view.btnFullW = Nitro(w.Transform, "btnFullW", UiPlace.BottomRight(V(120, 120), V(-Edge - 166, Edge + 14)));

        input.gControll = g;
        input.aControll = a;
        input.wControll = w;
        input.steeringWheel = wheel;

        root.SetActive(false);
        holder.SetActive(true);
        return view;
    }

    private static Button Round(Transform parent, string name, UiPlace place, string icon, string key, Color plate)
    {
        var b = UiControls.IconButton(parent, name, place, HudIcons.Get(icon), plate, place.Size.X * 0.2f);
        var img = b.SceneObject.GetComponent<Image>()!;
        img.CornerRadius = place.Size.X / 2;
        img.OutlineColor = UiPalette.PanelEdge;
        img.OutlineWidth = UiPalette.EdgeWidth;
        KeyHint(b.Transform, key, place.Size.X);
        return b;
    }

    private static Button Brake(Transform parent, string name, UiPlace place)
    {
        var b = Round(parent, name, place, HudIcons.Brake, "SPACE", UiPalette.Refusal.WithAlpha(0.55f));
        b.SceneObject.GetComponent<Image>()!.OutlineColor = UiPalette.Refusal;
        return b;
    }

    private static Button Nitro(Transform parent, string name, UiPlace place)
    {
        var b = UiControls.IconButton(parent, name, place, Resources.Load<Sprite>(GameIcons.Nitro) ?? GameIcons.MakeNitro(), UiPalette.Nitro.WithAlpha(0.35f), place.Size.X * 0.18f);
        var img = b.SceneObject.GetComponent<Image>()!;
        img.CornerRadius = place.Size.X / 2;
        img.OutlineColor = UiPalette.Nitro;
        img.OutlineWidth = 3;
        KeyHint(b.Transform, "SHIFT", place.Size.X);
        return b;
    }

    private static Button Arrow(Transform parent, string name, UiPlace place, float turn, string key)
    {
        var b = UiControls.IconButton(parent, name, place, HudIcons.Get(HudIcons.Arrow), UiPalette.Panel, place.Size.X * 0.2f);
        var img = b.SceneObject.GetComponent<Image>()!;
        img.CornerRadius = UiPalette.PanelRadius * 1.5f;
        img.OutlineColor = UiPalette.PanelEdge;
        img.OutlineWidth = UiPalette.EdgeWidth;
        b.Transform.Find("Icon")!.SceneObject.GetComponent<Image>()!.RectTransform.RotationZ = turn;
        KeyHint(b.Transform, key, place.Size.X);
        return b;
    }

    private static void TiltHint(Transform parent)
    {
        var hint = UiKit.Label(parent, "TiltKeys", UiPlace.BottomLeft(V(170, 24), V(Edge, Edge + 184)), "TILT  \u2190 A  D \u2192", UiPalette.Small, bold: true, color: UiPalette.TextMuted);
        hint.Shadow = true;
    }

    /// <summary>The key that works the control, on a small plate under it.</summary>
    private static void KeyHint(Transform button, string key, float buttonSize)
    {
        float w = MathF.Max(40, key.Length * 11 + 18);
        var plate = UiKit.Box(button, "Key", UiPlace.Bottom(V(w, 22), V(0, -12)), UiPalette.Track.WithAlpha(0.85f), 6);
        plate.RaycastTarget = false;
        UiKit.Caption(plate.Transform, key, UiPalette.Small, color: UiPalette.TextMuted);
    }
}
