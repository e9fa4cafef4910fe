using NitroDrift.Content.Texts;
using System.Numerics;
using NitroDrift.Content.Controls;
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
    private const float WheelSize = 260f;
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

        var top = new HudLayers(r);
        view.btnPause = Round(top, "btnPause", UiPlace.TopRight(V(64, 64), V(-16, -16)), HudIcons.Pause, () => ControlNames.Of(ControlActions.Pause), UiPalette.Panel);
        view.btnCamera = Round(top, "btnCamera", UiPlace.TopRight(V(64, 64), V(-92, -16)), HudIcons.Camera, () => ControlNames.Of(ControlActions.Camera), UiPalette.Panel);

        // Tilt: the car steers from the tilt (keys and stick ease it), the thumbs brake and boost.
        var g = UiKit.Fill(r, "gControll").SceneObject;
        var gl = new HudLayers(g.Transform);
        view.btnBrakeG = Brake(gl, "btnBrakeG", UiPlace.BottomLeft(V(170, 170), V(Edge, Edge)));
        view.btnFullG = Nitro(gl, "btnFullG", UiPlace.BottomRight(V(150, 150), V(-Edge, Edge)));
        Hint(gl, "TiltKeys", UiPlace.BottomLeft(V(170, 24), V(Edge, Edge + 184)), () => GameTexts.TiltChoice + "  " + ControlNames.Steering());

        // Arrows: steering on the left, brake and nitro on the right. The handlers also know a second
        // pair for the left thumb; one set of controls reads better, so that pair is built but not shown.
        var a = UiKit.Fill(r, "aControll").SceneObject;
        var al = new HudLayers(a.Transform);
        view.btnSteerLeft = Arrow(al, "btnSteerLeft", UiPlace.BottomLeft(V(150, 150), V(Edge, Edge)), 180f, () => ControlNames.Of(ControlActions.SteerLeft, all: true));
        view.btnSteerRight = Arrow(al, "btnSteerRight", UiPlace.BottomLeft(V(150, 150), V(Edge + 166, Edge)), 0f, () => ControlNames.Of(ControlActions.SteerRight, all: true));
        view.btnBrakeA1 = Brake(al, "btnBrakeA1", UiPlace.BottomRight(V(150, 150), V(-Edge, Edge)));
        view.btnFullA1 = Nitro(al, "btnFullA1", UiPlace.BottomRight(V(120, 120), V(-Edge - 166, Edge + 14)));
        view.btnBrakeA2 = Brake(al, "btnBrakeA2", UiPlace.BottomLeft(V(96, 96), V(Edge, Edge + 196)));
        view.btnFullA2 = Nitro(al, "btnFullA2", UiPlace.BottomLeft(V(96, 96), V(Edge + 112, Edge + 196)));
        HudGroup.OfPlate(view.btnBrakeA2)?.SetShown(false);
        HudGroup.OfPlate(view.btnFullA2)?.SetShown(false);

        // Wheel: dragged round with the pointer (or turned by the keys and stick).
        var w = UiKit.Fill(r, "wControll").SceneObject;
        var wl = new HudLayers(w.Transform);
        // pivot in the middle: the wheel turns about its own centre and stays where it is at any angle
        var wheelPlace = new UiPlace(Vector2.Zero, new Vector2(0.5f, 0.5f), V(WheelSize, WheelSize), V(Edge + WheelSize / 2, Edge + WheelSize / 2));
        var wheelImage = UiKit.Node(wl.Plates, "SteeringWheel", wheelPlace).SceneObject.AddComponent<Image>();
        wheelImage.Sprite = HudIcons.Get(HudIcons.Wheel);
        wheelImage.PreserveAspect = true;
        var wheel = wheelImage.SceneObject.AddComponent<SteeringWheel>();
        wheel.Graphic = wheelImage;
        Hint(wl, "WheelKeys", UiPlace.BottomLeft(V(WheelSize, 24), V(Edge, Edge + WheelSize + 2)), () => ControlNames.Steering(GameTexts.WheelDrag));
        view.btnBrakeW = Brake(wl, "btnBrakeW", UiPlace.BottomRight(V(150, 150), V(-Edge, Edge)));
        view.btnFullW = Nitro(wl, "btnFullW", UiPlace.BottomRight(V(120, 120), V(-Edge - 166, Edge + 14)));

        view.Input = input;
        input.TiltLayout = g;
        input.ArrowLayout = a;
        input.WheelLayout = w;
        input.Wheel = wheel;

        root.SetActive(false);
        holder.SetActive(true);
        return view;
    }

    /// <summary>A round control: its plate takes the press, its icon and key sit in the layers above.</summary>
    private static Button Round(HudLayers layers, string name, UiPlace place, string icon, Func<string> key, Color plate,
        Color? edge = null, float edgeWidth = UiPalette.EdgeWidth)
    {
        var img = UiKit.Box(layers.Plates, name, place, plate, place.Size.X / 2);
        img.OutlineColor = edge ?? UiPalette.PanelEdge;
        img.OutlineWidth = edgeWidth;
        var button = img.SceneObject.AddComponent<Button>();
        Decorate(layers, img, name, place, Icon(icon), key, place.Size.X * 0.2f, 0f);
        return button;
    }

    private static Button Brake(HudLayers layers, string name, UiPlace place) =>
        Round(layers, name, place, HudIcons.Brake, () => ControlNames.Of(ControlActions.Brake), UiPalette.Refusal.WithAlpha(0.55f), UiPalette.Refusal);

    private static Button Nitro(HudLayers layers, string name, UiPlace place) =>
        Round(layers, name, place, GameIcons.Nitro, () => ControlNames.Of(ControlActions.Boost), UiPalette.Nitro.WithAlpha(0.35f), UiPalette.Nitro, 3);

    private static Button Arrow(HudLayers layers, string name, UiPlace place, float turn, Func<string> key)
    {
        var img = UiKit.Box(layers.Plates, name, place, UiPalette.Panel, UiPalette.PanelRadius * 1.5f);
        img.OutlineColor = UiPalette.PanelEdge;
        img.OutlineWidth = UiPalette.EdgeWidth;
        var button = img.SceneObject.AddComponent<Button>();
        Decorate(layers, img, name, place, HudIcons.Get(HudIcons.Arrow), key, place.Size.X * 0.2f, turn);
        return button;
    }

    private static Sprite? Icon(string name) => name == GameIcons.Nitro
        ? Resources.Load<Sprite>(GameIcons.Nitro) ?? GameIcons.MakeNitro()
        : HudIcons.Get(name);

    /// <summary>
    /// The control's icon in the picture layer and its key, on a small plate under it, in the text
    /// layer; the key follows the binding table and the device in hand.
    /// </summary>
    private static void Decorate(HudLayers layers, Image plate, string name, UiPlace place, Sprite? icon, Func<string> key, float inset, float turn)
    {
        var group = layers.Twins(plate, name, place);
        var picture = UiKit.Picture(group.Pictures, "Icon", UiPlace.Center(Vector2.Zero), icon);
        picture.RectTransform.Stretch(inset, inset, inset, inset);
        picture.RectTransform.RotationZ = turn;
        float w = BindingLabel.PlateWidth(key());
        var keyPlate = UiKit.Box(plate.Transform, "Key", UiPlace.Bottom(V(w, 22), V(0, -12)), UiPalette.Track.WithAlpha(0.85f), 6);
        keyPlate.RaycastTarget = false;
        var text = UiKit.Label(group.Texts, "Key", UiPlace.Bottom(V(w, 22), V(0, -12)), "", UiPalette.Small, bold: true, color: UiPalette.TextMuted);
        var label = BindingLabel.On(text, key);
        label.FitWidth.Add(keyPlate.RectTransform);
        label.FitWidth.Add(text.RectTransform);
    }

    private static void Hint(HudLayers layers, string name, UiPlace place, Func<string> text)
    {
        var label = UiKit.Label(layers.Texts, name, place, "", UiPalette.Small, bold: true, color: UiPalette.TextMuted);
        label.Shadow = true;
        BindingLabel.On(label, text);
    }
}
