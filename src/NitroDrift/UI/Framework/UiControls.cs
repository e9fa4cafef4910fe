/*
 * Assembles ready-made controls from UiKit boxes, labels and pictures, with most of their geometry
 * worked out from the size in the UiPlace. A builder makes the background element, adds the
 * control component, and for sliders, drop-downs and toggles also wires in the child elements that
 * the control drives. Starting values go in last, through the WithoutNotify setters. The class
 * keeps no state between calls; the caller gets the control component back.
 */
using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>How a button shows its weight on the screen.</summary>
public enum ButtonStyle { Secondary, Accent, Success, Refusal, Ghost }

/// <summary>Builds the controls of a screen in the shared look: buttons, sliders, drop-downs, toggles.</summary>
public static class UiControls
{
    /// <summary>A rounded button with a bold caption child named "Text".</summary>
    public static Button Button(Transform parent, string name, UiPlace place, string caption,
        ButtonStyle style = ButtonStyle.Secondary, int fontSize = UiPalette.Title)
    {
        var img = UiKit.Box(parent, name, place, Fill(style), UiPalette.ButtonRadius);
        // Ghost has a clear fill, so without this edge nothing but its caption would show.
        if (style is ButtonStyle.Secondary or ButtonStyle.Ghost)
        {
            img.OutlineColor = UiPalette.PanelEdge;
            img.OutlineWidth = UiPalette.EdgeWidth;
        }
        var button = img.SceneObject.AddComponent<Button>();
        // An empty caption creates no "Text" child, so code that looks one up must allow for its
        // absence.
        if (caption.Length > 0) UiKit.Caption(img.Transform, caption, fontSize);
        return button;
    }

    /// <summary>A button showing a picture (optionally on a rounded plate).</summary>
    public static Button IconButton(Transform parent, string name, UiPlace place, Sprite? icon, Color? plate = null, float iconInset = 8)
    {
        // Without a plate colour the box is fully clear, but it is still needed: it carries the
        // Button, and the picture on top lets clicks through to it.
        var img = UiKit.Box(parent, name, place, plate ?? Color.Clear, UiPalette.ButtonRadius);
        var button = img.SceneObject.AddComponent<Button>();
        var picture = UiKit.Picture(img.Transform, "Icon", UiPlace.Center(Vector2.Zero), icon);
        // Replaces the zero size given above: the icon now follows the button's size, less
        // iconInset on every side.
        picture.RectTransform.Stretch(iconInset, iconInset, iconInset, iconInset);
        return button;
    }

    /// <summary>A horizontal 0..1 slider: a dark track, an accent fill and a round white handle.</summary>
    public static Slider Slider(Transform parent, string name, UiPlace place, float value = 0f)
    {
        var track = UiKit.Box(parent, name, place, UiPalette.Track, place.Size.Y * 0.5f);
        track.OutlineColor = UiPalette.PanelEdge;
        track.OutlineWidth = UiPalette.EdgeWidth;
        var slider = track.SceneObject.AddComponent<Slider>();

        // The slider's parts scale with its height. At a height of 20 and a width of 200 the fill
        // area is inset by 10 at both ends, which leaves 180 units of travel.
        float h = place.Size.Y;
        var fillArea = UiKit.Fill(track.Transform, "Fill Area", 0);
        fillArea.Stretch(h * 0.5f, 0, h * 0.5f, 0);   // the handle's centre travels between the rounded ends
        var fill = UiKit.Box(fillArea.Transform, "Fill", UiPlace.Center(Vector2.Zero), UiPalette.Accent, h * 0.35f);
        fill.RaycastTarget = false;
        fill.RectTransform.AnchorMin = new Vector2(0, 0);
        fill.RectTransform.AnchorMax = new Vector2(0, 1);
        fill.RectTransform.Pivot = new Vector2(0, 0.5f);
        // At a height of 20 the fill is 14 high, and its radius of 7 gives round ends. The extra
        // width of 10 cancels the shift of -10 set next, so the right edge meets the anchor while
        // the left one starts at the track's end.
        fill.RectTransform.SizeDelta = new Vector2(h * 0.5f, -h * 0.3f);
        fill.RectTransform.AnchoredPosition = new Vector2(-h * 0.5f, 0);

        // The radius is half the side, which makes the square a circle: 28 across with radius 14
        // at a height of 20, so it stands out over the track.
        var handle = UiKit.Box(fillArea.Transform, "Handle", UiPlace.Center(new Vector2(h * 1.4f, h * 1.4f)), Color.White, h * 0.7f);
        handle.RaycastTarget = false;
        handle.RectTransform.AnchorMin = new Vector2(0, 0.5f);
        handle.RectTransform.AnchorMax = new Vector2(0, 0.5f);

        // Both rects are handed over before the value is set, so that the first value can already
        // place them.
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A drop-down: the chosen option's text and an arrow on a rounded plate.</summary>
    public static Dropdown Dropdown(Transform parent, string name, UiPlace place, IEnumerable<string> options, int value = 0)
    {
        var plate = UiKit.Box(parent, name, place, UiPalette.Secondary, UiPalette.ButtonRadius);
        plate.OutlineColor = UiPalette.PanelEdge;
        plate.OutlineWidth = UiPalette.EdgeWidth;
        var drop = plate.SceneObject.AddComponent<Dropdown>();
        var caption = UiKit.Caption(plate.Transform, "", UiPalette.Body, bold: false, TextAnchor.MiddleLeft, name: "Label");
        // The 44 units kept free on the right hold the 40 wide arrow, so a long option is clipped
        // before it reaches it.
        caption.RectTransform.Stretch(16, 0, 44, 0);
        caption.Clip = true;
        UiKit.Label(plate.Transform, "Arrow", UiPlace.Right(new Vector2(40, place.Size.Y)), "\u25BC", UiPalette.Small, color: UiPalette.TextMuted);
        drop.CaptionText = caption;
        // The options go in before the value, because the value picks one of them.
        drop.AddOptions(options);
        drop.SetValueWithoutNotify(value);
        return drop;
    }

    /// <summary>A check box with a label to its right.</summary>
    public static Toggle Toggle(Transform parent, string name, UiPlace place, string label, bool isOn = false)
    {
        var root = UiKit.Node(parent, name, place);
        float h = place.Size.Y;
        // At a height of 40 the box is 40 square and the mark 22. The label then starts at 52,
        // after a gap of 12, and gets the rest of the row, so the place must be wider than its
        // height plus 12.
        var box = UiKit.Box(root.Transform, "Box", UiPlace.Left(new Vector2(h, h)), UiPalette.Track, UiPalette.ButtonRadius * 0.6f);
        box.OutlineColor = UiPalette.PanelEdge;
        box.OutlineWidth = UiPalette.EdgeWidth;
        var mark = UiKit.Box(box.Transform, "Checkmark", UiPlace.Center(new Vector2(h * 0.55f, h * 0.55f)), UiPalette.Accent, h * 0.12f);
        mark.RaycastTarget = false;
        var hit = root.SceneObject.AddComponent<Image>();
        hit.Color = Color.Clear;   // the whole row takes the click
        var toggle = root.SceneObject.AddComponent<Toggle>();
        // The row's own image is clear, so the visible box is named as the target graphic.
        toggle.TargetGraphic = box;
        toggle.Checkmark = mark;
        toggle.SetIsOnWithoutNotify(isOn);
        var text = UiKit.Label(root.Transform, "Label", UiPlace.Left(new Vector2(place.Size.X - h - 12, h), new Vector2(h + 12, 0)),
            label, UiPalette.Body, alignment: TextAnchor.MiddleLeft);
        text.Clip = true;
        return toggle;
    }

    public static Color Fill(ButtonStyle style) => style switch
    {
        ButtonStyle.Accent => UiPalette.Accent,
        ButtonStyle.Success => UiPalette.Success,
        ButtonStyle.Refusal => UiPalette.Refusal,
        ButtonStyle.Ghost => Color.Clear,
        _ => UiPalette.Secondary,
    };
}
