using System.Numerics;

namespace NitroDrift.Engine;

public enum GridConstraint { Flexible, FixedColumns, FixedRows }

/// <summary>
/// Children in cells of one size. Flexible fits as many columns as the width allows; fixed
/// columns fill row by row; fixed rows fill column by column, so a grid that scrolls sideways
/// grows to the right. The whole block sits in the group by <see cref="LayoutGroup.ChildAlignment"/>.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }
    /// <summary>Columns or rows for the fixed constraints; at least one.</summary>
    public int ConstraintCount { get; set; } = 2;

    public override Vector2 PreferredSize(RectTransform self)
    {
        var (cols, rows) = Shape(self, Children(self).Count);
        return Block(cols, rows) + new Vector2(Padding.Horizontal, Padding.Vertical);
    }

    public override void Arrange(RectTransform self)
    {
        var children = Children(self);
        if (children.Count == 0) return;
        var (cols, rows) = Shape(self, children.Count);
        var frame = Frame.Of(self);
        var inner = frame.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var block = Block(cols, rows);
        float x0 = Padding.Left + MathF.Max(0, inner.X - block.X) * AlignX;
        float y0 = Padding.Top + MathF.Max(0, inner.Y - block.Y) * AlignY;
        for (int i = 0; i < children.Count; i++)
        {
            int col = Constraint == GridConstraint.FixedRows ? i / rows : i % cols;
            int row = Constraint == GridConstraint.FixedRows ? i % rows : i / cols;
            Place(frame, children[i], x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }

    private (int Cols, int Rows) Shape(RectTransform self, int count)
    {
        if (count == 0) return (0, 0);
        int fixedCount = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            case GridConstraint.FixedColumns:
                return (Math.Min(fixedCount, count), (count + fixedCount - 1) / fixedCount);
            case GridConstraint.FixedRows:
                return ((count + fixedCount - 1) / fixedCount, Math.Min(fixedCount, count));
            default:
                float width = self.Rect.Width - Padding.Horizontal;
                int cols = Math.Clamp((int)MathF.Floor((width + Spacing.X) / (CellSize.X + Spacing.X)), 1, count);
                return (cols, (count + cols - 1) / cols);
        }
    }

    private Vector2 Block(int cols, int rows) => cols == 0 ? Vector2.Zero : new Vector2(
        cols * CellSize.X + (cols - 1) * Spacing.X,
        rows * CellSize.Y + (rows - 1) * Spacing.Y);
}
