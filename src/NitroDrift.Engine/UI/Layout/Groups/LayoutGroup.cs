using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// Places its active children inside its rectangle, less <see cref="Padding"/>, and knows the
/// size they need (which a <see cref="ContentSizeFitter"/> or a parent group reads). Children it
/// places are pinned to its top-left corner; their pivots stay theirs. Laid out once per frame
/// top-down by the UI walk, or at once with <see cref="UiLayout.Rebuild"/>.
/// </summary>
public abstract class LayoutGroup : Component
{
    public bool Enabled { get; set; } = true;
    public Padding Padding { get; set; }
    /// <summary>Where the block of children sits when it is smaller than the space inside the padding.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The size the children need, padding included.</summary>
    public abstract Vector2 PreferredSize(RectTransform self);

    /// <summary>Sizes and places the children inside the group's current rectangle.</summary>
    public abstract void Arrange(RectTransform self);

    /// <summary>Children that take part: active, and not asking to be left out.</summary>
    protected static List<RectTransform> Children(RectTransform self)
    {
        var list = new List<RectTransform>();
        var children = self.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var o = children[i].SceneObject;
            if (!o.ActiveSelf || o.GetComponent<LayoutElement>() is { IgnoreLayout: true }) continue;
            list.Add(RectTransform.Of(o));
        }
        return list;
    }

    /// <summary>Fraction along an axis the alignment asks for: 0 start (left/top), 0.5 middle, 1 end.</summary>
    protected float AlignX => (int)ChildAlignment % 3 * 0.5f;
    protected float AlignY => (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Puts a child's top-left corner at (x, y) below and right of the group's top-left, at a size.</summary>
    protected static void Place(in Frame group, RectTransform child, float x, float y, Vector2 size)
    {
        var pivot = child.Pivot;
        var at = new Vector2(x + size.X * pivot.X, -(y + size.Y * (1f - pivot.Y)));
        child.PlaceTopLeft(size, at, group.Size, group.Pivot);
    }

    /// <summary>The group's size and pivot, read once per arrangement.</summary>
    protected readonly record struct Frame(Vector2 Size, Vector2 Pivot)
    {
        public static Frame Of(RectTransform self) => new(self.Size, self.Pivot);
    }
}
