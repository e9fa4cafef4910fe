/*
 * Builds the option list when it is opened and destroys it when it closes. Show places two
 * siblings under the outermost canvas: a blocker stretched over it, whose click calls Hide, and
 * then the list with one button per option. An item's click sets Value and then hides the list,
 * while back only hides it. The list field doubles as the open flag, and value is an index into
 * Options that the caption follows.
 */
using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// A choice among texts. A click (or Enter while focused) opens the list over everything else
/// on its canvas; picking an option sets <see cref="Value"/>; a click outside or back closes the
/// list. The open list takes the keyboard focus, starting on the chosen option; a list longer
/// than <see cref="UiTheme.DropdownMaxVisibleItems"/> entries scrolls.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int value;
    private SceneObject? blocker, list;

    public List<string> Options { get; } = new();
    /// <summary>Shows the chosen option's text.</summary>
    public Text? CaptionText { get; set; }
    /// <summary>Screens may replace the whole event to drop listeners set up elsewhere.</summary>
    public UiEvent<int> OnValueChanged { get; set; } = new();
    public bool IsExpanded => list != null;

    /// <summary>Clamped to the options; a change calls the value-changed listeners.</summary>
    public int Value
    {
        get => value;
        set
        {
            int v = Clamp(value);
            // The comparison follows the clamping: with three options and value 2, setting 7 gives
            // 2 again and calls no listener.
            if (v == this.value) return;
            this.value = v;
            RefreshShownValue();
            // Runs last, so listeners already see the new value and caption.
            OnValueChanged.Invoke(v);
        }
    }

    public void SetValueWithoutNotify(int v)
    {
        value = Clamp(v);
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // Options can be changed directly without value being clamped again, so an index past the
        // end shows an empty caption.
        if (CaptionText != null) CaptionText.Value = value < Options.Count ? Options[value] : "";
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        if (IsExpanded) Hide(); else Show();
    }

    public override void OnSubmit()
    {
        if (IsExpanded) Hide(); else Show();
    }

    /// <summary>Opens the option list below the control (above it when there is no room).</summary>
    public void Show()
    {
        if (IsExpanded || Options.Count == 0) return;
        var canvas = RootCanvas();
        if (canvas == null) return;

        // Created before the list so that the list lies over it and its items receive their own
        // clicks.
        blocker = new SceneObject("Dropdown Blocker", canvas.Transform);
        RectTransform.Of(blocker).Stretch();
        blocker.AddComponent<Image>().Color = Color.Clear;
        var catcher = blocker.AddComponent<Button>();
        // Keeps the keyboard focus from landing on the invisible button.
        catcher.Focusable = false;
        catcher.OnClick.AddListener(Hide);

        var bounds = Rect.Bounds(RectTransform.Of(SceneObject).CanvasQuad);
        float itemHeight = UiTheme.Current.DropdownItemHeight;
        // The extra 4 units are a margin of 2 above the first item and 2 below the last. With 10
        // options of height 40 and at most 6 visible, the content is 404 high and the list 244.
        float contentHeight = Options.Count * itemHeight + 4;
        float height = Math.Min(Options.Count, UiTheme.Current.DropdownMaxVisibleItems) * itemHeight + 4;
        // Y grows upwards, so bounds.Y is the control's lower edge. The list goes above only when
        // it does not fit below and does fit above: a 244-high list on a control from 100 to 140
        // would reach -144 below, but only 384 above. When neither side has room it stays below.
        bool below = bounds.Y - height >= 0 || bounds.Max.Y + height > UiSpace.CanvasSize.Y;
        list = new SceneObject("Dropdown List", canvas.Transform);
        RectTransform.Of(list).Place(Vector2.Zero, new Vector2(0, below ? 1 : 0), new Vector2(bounds.Width, height),
            new Vector2(bounds.X, below ? bounds.Y : bounds.Max.Y));
        var back = list.AddComponent<Image>();
        back.Color = UiTheme.Current.ListBackground;
        back.CornerRadius = UiTheme.Current.ButtonRadius;
        back.OutlineColor = UiTheme.Current.PanelEdge;
        back.OutlineWidth = 1;
        list.AddComponent<RectMask>();

        var content = RectTransform.Of(new SceneObject("Content", list.Transform));
        // Anchored along the list's top edge with its pivot there, the content takes the list's
        // width and extends downwards from the first option.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, contentHeight);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = list.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Content = content;
        scroll.WheelStep = itemHeight;

        var scope = list.AddComponent<FocusScope>();
        scope.Back = Hide;
        Button? chosen = null;
        for (int i = 0; i < Options.Count; i++)
        {
            var item = AddItem(content.SceneObject, i);
            if (i == value) chosen = item;
        }
        // Stays null when value lies past the end of Options. The scrolling needs the content's
        // size and the item's place, so it comes after both are set.
        if (chosen != null)
        {
            scope.DefaultFocus = chosen;
            scroll.ScrollIntoView(RectTransform.Of(chosen.SceneObject));
        }
    }

    public void Hide()
    {
        // Close clears each field, so hiding a list that is not open does nothing.
        Close(ref list);
        Close(ref blocker);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // The open list hangs under the canvas, not under this control, so it would not be
        // disabled along with it.
        Hide();
    }

    private Button AddItem(SceneObject parent, int index)
    {
        var item = new SceneObject("Item " + index + ": " + Options[index], parent.Transform);
        var rect = RectTransform.Of(item);
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(-8, UiTheme.Current.DropdownItemHeight - 4);
        // With an item height of 40, item 2 starts at -82 and is 36 high, ending at -118; the next
        // starts at -122, which leaves a gap of 4.
        rect.AnchoredPosition = new Vector2(0, -2 - index * UiTheme.Current.DropdownItemHeight);
        var img = item.AddComponent<Image>();
        img.Color = index == value ? UiTheme.Current.Accent : UiTheme.Current.Panel.WithAlpha(0f);
        img.CornerRadius = UiTheme.Current.ButtonRadius;
        var button = item.AddComponent<Button>();
        // Listeners of the value run while the list is still open; picking the option already
        // chosen just closes it.
        button.OnClick.AddListener(() => { Value = index; Hide(); });

        var label = new SceneObject("Text", item.Transform);
        RectTransform.Of(label).Stretch(12, 0, 12, 0);
        var text = label.AddComponent<Text>();
        text.Value = Options[index];
        text.FontSize = UiTheme.Current.BodyFontSize;
        text.Color = UiTheme.Current.Text;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Clip = true;
        return button;
    }

    private Canvas? RootCanvas()
    {
        Canvas? root = null;
        // Climbs to the top without stopping at the first canvas, so the outermost one wins; null
        // means there is none, and Show then does nothing.
        for (var t = Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { } c) root = c;
        return root;
    }

    /// <summary>
    /// Math.Clamp throws when the maximum is below the minimum, as with no options (0 to -1), hence
    /// the separate case.
    /// </summary>
    private int Clamp(int v) => Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);

    private static void Close(ref SceneObject? obj)
    {
        if (obj == null) return;
        // An object already destroyed elsewhere is only forgotten, so that IsExpanded turns false
        // and the list can open again.
        if (!obj.IsDestroyed)
        {
            obj.SetActive(false);
            SceneObject.Destroy(obj);
        }
        obj = null;
    }
}
