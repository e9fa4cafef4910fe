using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;

namespace NitroDrift.UI.Menu;

/// <summary>The pieces the menu screens share: screen hosts, balance counters, icon buttons and headings.</summary>
public static class MenuWidgets
{
    public const float TopBarHeight = 56f;
    public const float Margin = 20f;

    /// <summary>
    /// A screen's always-active host with its hidden content root. The host is built inactive and
    /// woken by <see cref="Wake"/> once the layout has filled the screen's fields.
    /// </summary>
    public static (T View, Transform Root) Screen<T>(Transform canvas, string name, string rootName) where T : PanelBase<T>, new()
    {
        var host = UiKit.Fill(canvas, name).SceneObject;
        host.SetActive(false);
        var view = host.AddComponent<T>();
        var root = UiKit.Fill(host.Transform, rootName).SceneObject;
        root.SetActive(false);
        view.UIRoot = root;
        return (view, root.Transform);
    }

    public static void Wake(Component view) => view.SceneObject.SetActive(true);

    /// <summary>A dialog's panel: the shared panel look, but solid, so nothing of the screen under it shows through.</summary>
    public static Image Dialog(Transform parent, string name, UiPlace place)
    {
        var panel = UiKit.Panel(parent, name, place);
        panel.Color = UiPalette.Panel.WithAlpha(0.98f);
        return panel;
    }

    /// <summary>A counter plate: icon, then a bold number in a text of its own name.</summary>
    public static Text Counter(Transform parent, string plateName, string textName, string icon, UiPlace place, Color color)
    {
        var plate = UiKit.Box(parent, plateName, place, UiPalette.Panel, place.Size.Y * 0.5f);
        plate.OutlineColor = UiPalette.PanelEdge;
        plate.OutlineWidth = UiPalette.EdgeWidth;
        plate.RaycastTarget = false;
        float h = place.Size.Y;
        UiKit.Picture(plate.Transform, "Icon", UiPlace.Left(new Vector2(h, h) * 0.86f, new Vector2(h * 0.1f, 0)), Icon(icon));
        var number = UiKit.Label(plate.Transform, textName, UiPlace.Left(new Vector2(place.Size.X - h * 1.35f, h), new Vector2(h * 1.05f, 0)),
            "0", UiPalette.Body, bold: true, TextAnchor.MiddleRight, color);
        number.Clip = true;
        return number;
    }

    /// <summary>The four balances across the top right: coins, diamonds, nitro and stars, right to left from the edge.</summary>
    public static BalanceTexts Balances(Transform parent, float rightInset = Margin)
    {
        var size = new Vector2(150, 44);
        float y = -(TopBarHeight - size.Y) * 0.5f - 12;
        UiPlace At(int slot) => UiPlace.TopRight(size, new Vector2(-(rightInset + slot * (size.X + 12)), y));
        return new BalanceTexts(
            Counter(parent, "Coins", "txtPlayerCoins", GameIcons.Coin, At(3), UiPalette.Coin),
            Counter(parent, "Diamonds", "txtPlayerTickets", GameIcons.Diamond, At(2), UiPalette.Diamond),
            Counter(parent, "Nitro", "txtPlayerNos", GameIcons.Nitro, At(1), UiPalette.Nitro),
            Counter(parent, "Stars", "txtPlayerStars", GameIcons.Star, At(0), UiPalette.Coin));
    }

    /// <summary>A small round "+" inside the right end of a counter plate (get more of it); the number makes room.</summary>
    public static Button PlusOn(Text counter, string name, Color plate)
    {
        var owner = counter.Transform.Parent!;
        var b = UiControls.IconButton(owner, name, UiPlace.Right(new Vector2(32, 32), new Vector2(-6, 0)), Icon(MenuIcons.Plus), plate, 7);
        b.SceneObject.GetComponent<Image>()!.CornerRadius = 16;
        var rect = counter.RectTransform;
        rect.SizeDelta -= new Vector2(32, 0);
        return b;
    }

    /// <summary>A square icon button with a short caption under it.</summary>
    public static Button IconButton(Transform parent, string name, UiPlace place, string icon, string caption = "",
        ButtonStyle style = ButtonStyle.Secondary)
    {
        var b = UiControls.IconButton(parent, name, place, Icon(icon), UiControls.Fill(style), place.Size.X * 0.2f);
        var img = b.SceneObject.GetComponent<Image>()!;
        if (style is ButtonStyle.Secondary or ButtonStyle.Ghost)
        {
            img.OutlineColor = UiPalette.PanelEdge;
            img.OutlineWidth = UiPalette.EdgeWidth;
        }
        if (caption.Length > 0)
            UiKit.Label(b.Transform, "Caption", UiPlace.Bottom(new Vector2(place.Size.X + 40, 22), new Vector2(0, -26)),
                caption, UiPalette.Small, bold: true, color: UiPalette.TextMuted);
        return b;
    }

    /// <summary>A button whose caption is an icon followed by a text (BUY with the price, PLAY ...).</summary>
    public static Button IconTextButton(Transform parent, string name, UiPlace place, string icon, string caption,
        ButtonStyle style, int fontSize = UiPalette.Title)
    {
        var b = UiControls.Button(parent, name, place, "", style);
        float h = place.Size.Y;
        UiKit.Picture(b.Transform, "Icon", UiPlace.Left(new Vector2(h, h) * 0.6f, new Vector2(h * 0.3f, 0)), Icon(icon));
        var t = UiKit.Label(b.Transform, "Text", UiPlace.Left(new Vector2(place.Size.X - h * 1.1f, h), new Vector2(h * 0.95f, 0)),
            caption, fontSize, bold: true);
        t.Clip = true;
        return b;
    }

    /// <summary>The back button at the top left of a screen.</summary>
    public static Button BackButton(Transform parent, string name = "btnBack") =>
        IconButton(parent, name, UiPlace.TopLeft(new Vector2(TopBarHeight, TopBarHeight), new Vector2(Margin, -12)), MenuIcons.Back);

    /// <summary>A screen heading next to the back button.</summary>
    public static Text Heading(Transform parent, string name, string text) =>
        UiKit.Label(parent, name, UiPlace.TopLeft(new Vector2(360, TopBarHeight), new Vector2(Margin + TopBarHeight + 16, -12)),
            text, UiPalette.Heading, bold: true, TextAnchor.MiddleLeft);

    /// <summary>A filled horizontal bar (a stat, a loading bar): the track and the fill image that is returned.</summary>
    public static Image Bar(Transform parent, string name, UiPlace place, Color color)
    {
        var track = UiKit.Box(parent, name + "Track", place, UiPalette.Track, place.Size.Y * 0.5f);
        track.RaycastTarget = false;
        // the edge shows the whole length even on a dark screen, so the fill reads as a share of it
        track.OutlineColor = UiPalette.PanelEdge;
        track.OutlineWidth = UiPalette.EdgeWidth;
        var fill = UiKit.Box(track.Transform, name, UiPlace.Center(Vector2.Zero), color, place.Size.Y * 0.5f);
        fill.RectTransform.Stretch(0, 0, 0, 0);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return fill;
    }

    public static Sprite? Icon(string name) => Resources.Load<Sprite>(name);

    /// <summary>A label with an icon in front (a price: coin or diamond, then the amount).</summary>
    public static (Image Icon, Text Text) Price(Transform parent, string name, UiPlace place, string icon, string text, Color color)
    {
        var node = UiKit.Node(parent, name + "Row", place);
        float h = place.Size.Y;
        var img = UiKit.Picture(node.Transform, name + "Icon", UiPlace.Left(new Vector2(h, h)), Icon(icon));
        var t = UiKit.Label(node.Transform, name, UiPlace.Left(new Vector2(place.Size.X - h - 8, h), new Vector2(h + 8, 0)),
            text, (int)(h * 0.7f), bold: true, TextAnchor.MiddleLeft, color);
        return (img, t);
    }
}

/// <summary>The balance texts of a screen's top bar.</summary>
public sealed record BalanceTexts(Text Coins, Text Tickets, Text Nos, Text Stars);
