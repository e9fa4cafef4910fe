using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// Children one after another along one axis with <see cref="Spacing"/> between them. Along that
/// axis each child gets its preferred size (<see cref="UiLayout.PreferredSize"/>) plus its share
/// of spare room by its flexible weight; across it each keeps its own size, takes its preferred
/// one (<see cref="ChildControlCross"/>), or fills the group (<see cref="ChildStretchCross"/>).
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    /// <summary>Children across the axis take their preferred size (a nested group its content's) instead of keeping theirs.</summary>
    public bool ChildControlCross { get; set; } = true;
    /// <summary>Children across the axis fill the space inside the padding.</summary>
    public bool ChildStretchCross { get; set; }
    /// <summary>False keeps each child's own size along the axis too (only positions change).</summary>
    public bool ChildControlMain { get; set; } = true;

    protected abstract bool Vertical { get; }

    public override Vector2 PreferredSize(RectTransform self)
    {
        var children = Children(self);
        float crossSpace = Cross(self.Rect.Size) - CrossPadding;
        float main = 0, cross = 0;
        foreach (var c in children)
        {
            float cs = CrossSize(c, crossSpace);
            main += MainSize(c, cs);
            cross = MathF.Max(cross, cs);
        }
        main += MathF.Max(0, children.Count - 1) * Spacing + MainPadding;
        cross += CrossPadding;
        return Vertical ? new Vector2(cross, main) : new Vector2(main, cross);
    }

    public override void Arrange(RectTransform self)
    {
        var children = Children(self);
        if (children.Count == 0) return;
        var frame = Frame.Of(self);
        var size = frame.Size;
        float mainSpace = Main(size) - MainPadding, crossSpace = Cross(size) - CrossPadding;
        var cross = new float[children.Count];
        var main = new float[children.Count];
        float total = 0, flexible = 0;
        for (int i = 0; i < children.Count; i++)
        {
            cross[i] = CrossSize(children[i], crossSpace);
            main[i] = MainSize(children[i], cross[i]);
            total += main[i];
            flexible += ChildControlMain ? Flexible(children[i]) : 0f;
        }
        total += (children.Count - 1) * Spacing;
        if (flexible > 0 && total < mainSpace)
        {
            float spare = mainSpace - total;
            for (int i = 0; i < children.Count; i++) main[i] += spare * Flexible(children[i]) / flexible;
            total = mainSpace;
        }

        float alignMain = Vertical ? AlignY : AlignX, alignCross = Vertical ? AlignX : AlignY;
        float pos = (Vertical ? Padding.Top : Padding.Left) + MathF.Max(0, mainSpace - total) * alignMain;
        float crossStart = Vertical ? Padding.Left : Padding.Top;
        for (int i = 0; i < children.Count; i++)
        {
            float off = crossStart + (crossSpace - cross[i]) * alignCross;
            if (Vertical) Place(frame, children[i], off, pos, new Vector2(cross[i], main[i]));
            else Place(frame, children[i], pos, off, new Vector2(main[i], cross[i]));
            pos += main[i] + Spacing;
        }
    }

    private float MainPadding => Vertical ? Padding.Vertical : Padding.Horizontal;
    private float CrossPadding => Vertical ? Padding.Horizontal : Padding.Vertical;
    private float Main(Vector2 v) => Vertical ? v.Y : v.X;
    private float Cross(Vector2 v) => Vertical ? v.X : v.Y;

    private float CrossSize(RectTransform c, float crossSpace) =>
        ChildStretchCross ? crossSpace
        : ChildControlCross ? Cross(UiLayout.PreferredSize(c, Vertical ? crossSpace : 0f))
        : Cross(c.Size);

    // A vertical group's child wraps its text at the width it was given.
    private float MainSize(RectTransform c, float crossSize) =>
        ChildControlMain ? Main(UiLayout.PreferredSize(c, Vertical ? crossSize : 0f)) : Main(c.Size);

    private float Flexible(RectTransform c) =>
        c.GetComponent<LayoutElement>() is { } e ? (Vertical ? e.FlexibleHeight : e.FlexibleWidth) : 0f;
}
