using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// Reads the screen as the player sees it this frame and lists what is wrong with its layout: two
/// texts over each other, a text on a control it is not part of, a text or control past the edge of
/// the screen or under another panel, and text smaller than <see cref="UiScale.MinTextPixels"/>. Texts are
/// taken at the size their letters really cover (measured with the fonts in use), not their boxes.
/// What lies under a full-screen layer (a dialog's dimming, a loading picture) is not on show and is
/// left out. An element that overlaps on purpose is named in the list handed in (it, or any of its
/// parents, by object name) and is spared the overlap tests, never the edge and size tests.
/// </summary>
public static class LayoutCheck
{
    /// <summary>Overlaps thinner than this many pixels are edges touching, not one thing on another.</summary>
    private const float SlackPixels = 2f;
    /// <summary>Below this opacity a graphic is fading in or out and not there to be read.</summary>
    private const float VisibleAlpha = 0.1f;
    /// <summary>A panel this opaque hides what it covers.</summary>
    private const float OpaqueAlpha = 0.6f;
    /// <summary>A full-screen layer this opaque sets what lies under it aside.</summary>
    private const float LayerAlpha = 0.3f;
    /// <summary>A panel covering this share of an element hides it.</summary>
    private const float CoveredShare = 0.3f;

    private sealed record Element(int Index, Graphic Graphic, Rect Bounds, string Name, bool Spared, Selectable? Control);

    /// <summary>The faults of what the UI draws now (the last laid-out frame).</summary>
    public static List<LayoutFault> Run(IReadOnlyCollection<string>? overlapsOnPurpose = null)
    {
        var items = UiTree.Collect();
        var screen = new Rect(0, 0, UiSpace.CanvasSize.X, UiSpace.CanvasSize.Y);
        float px = UiScale.Factor;
        float slack = SlackPixels / px;
        var spared = overlapsOnPurpose ?? Array.Empty<string>();
        int from = TopLayer(items, screen) + 1;

        var texts = new List<Element>();
        var controls = new List<Element>();
        var panels = new List<Element>();
        var faults = new List<LayoutFault>();
        for (int i = from; i < items.Count; i++)
        {
            var item = items[i];
            var g = item.Graphic;
            float alpha = item.Alpha * g.Color.A;
            if (alpha < VisibleAlpha) continue;
            var bounds = Rect.Bounds(item.DrawQuad);
            // part of a scrolling list that is cut by its window: the list shows it as it scrolls
            if (item.Clip is { } clip && !Within(bounds, clip, slack)) continue;
            bool isSpared = IsSpared(g.SceneObject, spared);
            var control = g.SceneObject.GetComponent<Selectable>();
            if (control is { IsActiveAndEnabled: true } && control.TargetGraphic == g)
                controls.Add(new Element(i, g, bounds, Describe(control), isSpared, control));
            if (g is Text text && !string.IsNullOrWhiteSpace(text.Value))
            {
                float scale = text.RectTransform.Rect.Height > 0 ? bounds.Height / text.RectTransform.Rect.Height : 1f;
                // shrunk to nothing (a toast popping out): not on show this frame
                if (scale < 0.05f) continue;
                var home = LayoutPart.OwnerOf(g.Transform)?.SceneObject ?? g.SceneObject;
                var e = new Element(i, g, Ink(text, bounds, scale), Describe(text), isSpared, home.GetComponentInParent<Selectable>());
                texts.Add(e);
                if (!text.Clip && !Within(e.Bounds, bounds, slack))
                    faults.Add(new(LayoutFaultKind.Overflows, e.Name, null, $"{e.Name} does not fit its box"));
                // an element's own scale (a shrunk panel) takes its text below the window's floor
                float pixels = UiScale.TextPixels(TextMeasure.DrawnFontSize(text)) * scale;
                if (pixels < UiScale.MinTextPixels - 0.01f)
                    faults.Add(new(LayoutFaultKind.TooSmall, e.Name, null, $"{e.Name} is drawn {pixels:0.#} px high, under {UiScale.MinTextPixels:0} px"));
            }
            else if (g is Image && alpha >= OpaqueAlpha) panels.Add(new Element(i, g, bounds, Describe(g), isSpared, null));
        }

        foreach (var e in texts.Concat(controls))
            if (!Within(e.Bounds, screen, 1f / px))
                faults.Add(new(LayoutFaultKind.OffScreen, e.Name, null, $"{e.Name} reaches past the edge of the screen"));

        for (int a = 0; a < texts.Count; a++)
            for (int b = a + 1; b < texts.Count; b++)
            {
                var (x, y) = (texts[a], texts[b]);
                if (x.Spared || y.Spared || !Overlap(x.Bounds, y.Bounds, slack)) continue;
                faults.Add(new(LayoutFaultKind.TextsOverlap, x.Name, y.Name, $"{x.Name} overlaps {y.Name}"));
            }

        foreach (var t in texts)
            foreach (var c in controls)
            {
                if (t.Spared || c.Spared || Belongs(t.Graphic.Transform, c.Graphic.Transform) || !Overlap(t.Bounds, c.Bounds, slack)) continue;
                faults.Add(new(LayoutFaultKind.TextOnControl, t.Name, c.Name, $"{t.Name} lies on {c.Name}, which it is not part of"));
            }

        foreach (var e in texts.Concat(controls))
            foreach (var p in panels)
            {
                if (p.Index <= e.Index || e.Spared || p.Spared || Related(e, p)) continue;
                var cut = Rect.Intersect(e.Bounds, p.Bounds);
                float area = e.Bounds.Width * e.Bounds.Height;
                if (cut.Width <= slack || cut.Height <= slack || cut.Width * cut.Height < CoveredShare * area) continue;
                faults.Add(new(LayoutFaultKind.Covered, e.Name, p.Name, $"{e.Name} is under {p.Name}"));
                break;
            }
        return faults;
    }

    /// <summary>The index of the last full-screen layer drawn, or -1: what comes before it is set aside.</summary>
    private static int TopLayer(List<UiDrawItem> items, Rect screen)
    {
        int top = -1;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Graphic is not Image img || items[i].Alpha * img.Color.A < LayerAlpha) continue;
            var b = Rect.Intersect(Rect.Bounds(items[i].DrawQuad), screen);
            if (b.Width * b.Height >= 0.95f * screen.Width * screen.Height) top = i;
        }
        return top;
    }

    /// <summary>Where a text's letters are: its measured block placed in its box as it is drawn.</summary>
    private static Rect Ink(Text text, Rect box, float scale)
    {
        var size = TextMeasure.Size(text.Value, TextMeasure.DrawnFontSize(text), text.Bold, text.Wrap, text.RectTransform.Rect.Width, text.LineSpacing) * scale;
        int col = (int)text.Alignment % 3, row = (int)text.Alignment / 3;
        float x = col switch { 0 => box.X, 1 => box.X + (box.Width - size.X) * 0.5f, _ => box.Max.X - size.X };
        // canvas space runs upwards: the upper row hangs from the box's top
        float y = row switch { 0 => box.Max.Y - size.Y, 1 => box.Y + (box.Height - size.Y) * 0.5f, _ => box.Y };
        var ink = new Rect(x, y, size.X, size.Y);
        return text.Clip ? Rect.Intersect(ink, box) : ink;
    }

    /// <summary>A panel that is the element's own background or part of it, or of the control it sits in, hides nothing of it.</summary>
    private static bool Related(Element e, Element panel)
    {
        var t = e.Graphic.Transform;
        var p = panel.Graphic.Transform;
        if (Belongs(t, p) || Belongs(p, t)) return true;
        return e.Control != null && Belongs(p, e.Control.Transform);
    }

    /// <summary>Inside <paramref name="owner"/>, or in a layer marked as part of something inside it.</summary>
    private static bool Belongs(Transform t, Transform owner) =>
        t.IsChildOf(owner) || LayoutPart.OwnerOf(t) is { } of && of.IsChildOf(owner);

    private static bool Overlap(Rect a, Rect b, float slack)
    {
        var cut = Rect.Intersect(a, b);
        return cut.Width > slack && cut.Height > slack;
    }

    private static bool Within(Rect inner, Rect outer, float tolerance) =>
        inner.X >= outer.X - tolerance && inner.Y >= outer.Y - tolerance
        && inner.Max.X <= outer.Max.X + tolerance && inner.Max.Y <= outer.Max.Y + tolerance;

    private static bool IsSpared(SceneObject obj, IReadOnlyCollection<string> names)
    {
        if (names.Count == 0) return false;
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (names.Contains(t.SceneObject.Name)) return true;
        return false;
    }

    private static string Describe(Text text)
    {
        var value = text.Value.Replace('\n', ' ').Trim();
        if (value.Length > 28) value = value[..27] + "…";
        return $"text \"{value}\" ({PathOf(text.SceneObject)})";
    }

    private static string Describe(Selectable control) => $"{control.GetType().Name.ToLowerInvariant()} {PathOf(control.SceneObject)}";

    private static string Describe(Graphic g) => $"panel {PathOf(g.SceneObject)}";

    /// <summary>The object's name with up to two of its parents (not the canvas), enough to find it.</summary>
    private static string PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t != null && names.Count < 3; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() != null) break;
            names.Insert(0, t.SceneObject.Name);
        }
        return string.Join("/", names);
    }
}
