/*
 * Checks where UI layout groups put their children and how large fitted objects and text become.
 * The constructor starts the engine and creates a canvas for each xUnit case. Tests build a small
 * tree with Node, trigger layout through UiLayout.Rebuild or a frame, then compare sizes or edges.
 * Positions are read in canvas units with y pointing up, so a child's top is Max.Y and stacking
 * downwards lowers it. The best-fit test is the exception: it asks TextMeasure directly.
 */
using System.Numerics;

namespace NitroDrift.Engine.Tests.UI;

public class LayoutTests
{
    private readonly Canvas canvas;

    public LayoutTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        canvas = UiBuild.Canvas();
    }

    /// <summary>
    /// Anchor and pivot are both the parent's centre with zero offset, so a node starts centred and
    /// any other position seen later was set by the layout.
    /// </summary>
    private static RectTransform Node(Component parent, string name, Vector2 size)
    {
        var r = RectTransform.Of(new SceneObject(name, parent.Transform));
        r.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        return r;
    }

    /// <summary>
    /// Measures in canvas space rather than relative to the parent, so edges of nodes at different
    /// depths can be compared directly.
    /// </summary>
    private static Rect Bounds(RectTransform r) => Rect.Bounds(r.CanvasQuad);

    /// <summary>
    /// Left and top of the 100 by 128 block in a 350 by 250 area. Centred: x = 460 + (350 - 100) /
    /// 2 = 585 and top = 250 + (250 + 128) / 2 = 439. Lower right: x = 810 - 100 = 710 and top =
    /// 250 + 128 = 378.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 460f, 500f)]
    [InlineData(TextAnchor.MiddleCenter, 585f, 439f)]
    [InlineData(TextAnchor.LowerRight, 710f, 378f)]
    public void AVerticalGroupStacksWithPaddingSpacingAndAlignment(TextAnchor alignment, float expectedX, float expectedTop)
    {
        var panel = Node(canvas, "Panel", new Vector2(400, 300));
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(20, 30, 10, 40);
        group.Spacing = 8;
        group.ChildAlignment = alignment;
        var a = Node(panel, "A", new Vector2(100, 50));
        var b = Node(panel, "B", new Vector2(60, 70));

        UiLayout.Rebuild(panel.SceneObject);

        // The panel spans x 440..840, y 210..510; inside the padding 460..810 by 250..500.
        // The block is 100 wide and 50 + 8 + 70 = 128 tall.
        var ra = Bounds(a);
        var rb = Bounds(b);
        Assert.Equal(expectedX, ra.X, 2);
        Assert.Equal(expectedTop, ra.Max.Y, 2);
        // Relies on TextAnchor counting left, centre, right within each row: value % 3 gives 0, 1
        // or 2, hence a factor of 0, 0.5 or 1 of the free width. B is 60 wide, so it aligns on its
        // own: centred it starts at 460 + 290 * 0.5 = 605, not at A's 585.
        float col = (int)alignment % 3 * 0.5f;
        Assert.Equal(460 + (350 - 60) * col, rb.X, 2);
        Assert.Equal(ra.Y - 8, rb.Max.Y, 2);
    }

    [Fact]
    public void NestedGroupsFitTheirContentAndAFitterGrowsTheOuterOne()
    {
        var list = Node(canvas, "List", new Vector2(10, 10));
        var outer = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        outer.Padding = Padding.All(10);
        outer.Spacing = 5;
        // Only the horizontal fit is set, yet the height is asserted too, so the test also depends
        // on the fitter's default vertical mode.
        var fitter = list.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        for (int r = 0; r < 3; r++)
        {
            var row = Node(list, "Row" + r, new Vector2(1, 1));
            var h = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
            h.Spacing = 4;
            h.Padding = Padding.All(2);
            // Row r gets r + 1 cells, each 10 taller than the one before, so its last cell decides
            // its height: 30 + 10r plus 4 of padding.
            for (int c = 0; c <= r; c++) Node(row, $"Cell{r}{c}", new Vector2(50, 30 + 10 * c));
        }

        UiLayout.Rebuild(list.SceneObject);

        // Widest row: 3 cells of 50 + 2 gaps of 4 + padding 4 = 162; rows 34, 44, 54 tall.
        Assert.Equal(new Vector2(162 + 20, 34 + 44 + 54 + 2 * 5 + 20), list.Size);
        var cell = Bounds(SceneObject.Find("Cell21")!.GetComponent<RectTransform>()!);
        var rowRect = Bounds(SceneObject.Find("Row2")!.GetComponent<RectTransform>()!);
        // Cell21 is the second cell of the last row: 2 of padding, then one cell of 50 and one gap
        // of 4. The rows must be sized before the outer group can place them, so this also covers
        // the nesting order.
        Assert.Equal(rowRect.X + 2 + 54, cell.X, 2);
        Assert.Equal(rowRect.Max.Y - 2, cell.Max.Y, 2);
    }

    [Theory]
    [InlineData(400f, 1)]
    [InlineData(180f, 2)]
    [InlineData(90f, 5)]
    public void WrappedTextInAStretchingGroupIsAsTallAsItsLines(float width, int expectedLines)
    {
        var panel = Node(canvas, "Panel", new Vector2(width, 50));
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Stretching across gives the text the panel's width, and that width decides where it
        // wraps. Without it the text's own width of 10 would not match the panel.
        group.ChildStretchCross = true;
        panel.SceneObject.AddComponent<ContentSizeFitter>();
        var text = Node(panel, "Body", new Vector2(10, 10)).SceneObject.AddComponent<Text>();
        text.Value = "Not enough coins to buy this car";
        text.FontSize = 20;
        text.Wrap = true;

        UiLayout.Rebuild(panel.SceneObject);

        // Wraps the same string at the panel's width independently of the layout, so the line
        // count and the laid-out height are checked against each other.
        var lines = TextMeasure.Lines(text.Value, 20, false, true, width);
        Assert.Equal(expectedLines, lines.Count);
        Assert.Equal(TextMeasure.BlockHeight(expectedLines, 20), text.RectTransform.Size.Y, 2);
        Assert.Equal(width, text.RectTransform.Size.X, 2);
        Assert.Equal(text.RectTransform.Size.Y, panel.Size.Y, 2);
        // A line may be wider than the panel only if it holds no space, because a single long word
        // has no place to break.
        Assert.All(lines, l => Assert.True(TextMeasure.Current.LineWidth(l, 20, false) <= width || !l.Contains(' ')));
    }

    [Theory]
    [InlineData(GridConstraint.Flexible, 0, "0,0 1,0 2,0 0,1 1,1")]     // 3 cells of 100 fit in 340
    [InlineData(GridConstraint.FixedColumns, 2, "0,0 1,0 0,1 1,1 0,2")]
    [InlineData(GridConstraint.FixedRows, 2, "0,0 0,1 1,0 1,1 2,0")]   // a sideways list fills columns
    public void AGridFillsCellsByItsConstraint(GridConstraint constraint, int count, string expected)
    {
        var panel = Node(canvas, "Grid", new Vector2(340, 400));
        var grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(10, 20);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        // ToList creates the nodes here, before the rebuild, and keeps the same five for the
        // assertions.
        var cells = Enumerable.Range(0, 5).Select(i => Node(panel, "C" + i, new Vector2(1, 1))).ToList();

        UiLayout.Rebuild(panel.SceneObject);

        var origin = Bounds(panel);
        // Turns each cell back into "column,row". A step is cell plus spacing, 110 across and 100
        // down, measured from the panel's top-left corner. The fourth flexible cell lies 0 across
        // and 100 down, giving "0,1". Select is lazy, so the size assertion inside runs only when
        // string.Join reads the results.
        var got = cells.Select(c =>
        {
            var b = Bounds(c);
            Assert.Equal(new Vector2(100, 80), b.Size);
            return $"{(int)MathF.Round((b.X - origin.X) / 110)},{(int)MathF.Round((origin.Max.Y - b.Max.Y) / 100)}";
        });
        Assert.Equal(expected, string.Join(" ", got));
    }

    [Fact]
    public void SpareRoomGoesToFlexibleChildrenByWeight()
    {
        var bar = Node(canvas, "Bar", new Vector2(600, 60));
        var row = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10;
        // Has no LayoutElement and therefore takes no share of the spare width; it must stay at
        // 100.
        var back = Node(bar, "Back", new Vector2(100, 60));
        var title = Node(bar, "Title", new Vector2(100, 60));
        title.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 3;
        var coins = Node(bar, "Coins", new Vector2(60, 60));
        coins.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1;

        UiLayout.Rebuild(bar.SceneObject);

        // 600 - (100 + 100 + 60 + 20) = 320 spare: 240 to the title, 80 to the coins.
        Assert.Equal(new[] { 100f, 340f, 140f }, new[] { back, title, coins }.Select(r => r.Size.X));
        // The widths and gaps use up the bar exactly: 100 + 10 + 340 + 10 + 140 = 600, so the last
        // child ends on the bar's right edge.
        Assert.Equal(Bounds(bar).Max.X, Bounds(coins).Max.X, 2);
    }

    [Fact]
    public void TheFrameWalkLaysOutWithoutBeingAsked()
    {
        var panel = Node(canvas, "Panel", new Vector2(300, 300));
        panel.SceneObject.AddComponent<VerticalLayoutGroup>().Spacing = 10;
        var a = Node(panel, "A", new Vector2(50, 50));
        var b = Node(panel, "B", new Vector2(50, 50));

        // No Rebuild call here: the frame itself has to notice the new group and place its
        // children.
        GameEngine.Step(1);
        Assert.Equal(Bounds(a).Y - 10, Bounds(b).Max.Y, 2);

        a.SceneObject.SetActive(false);   // a hidden child leaves no gap
        // Collects the tree directly instead of stepping a frame, so the walk alone must move B up
        // into the place A left.
        UiTree.Collect();
        Assert.Equal(Bounds(panel).Max.Y, Bounds(b).Max.Y, 2);
    }

    [Theory]
    [InlineData("Upgrade", 40, 40)]                     // fits as it is
    [InlineData("Upgrade Success, well done", 40, 22)]  // shrinks to fit one line of 300
    [InlineData("An extremely long text that cannot fit", 40, 16)]   // stops at the minimum
    public void BestFitTextShrinksToItsRectangleDownToItsMinimum(string value, int size, int expected)
    {
        var text = Node(canvas, "Label", new Vector2(300, 50)).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        // FontSize is the upper limit and this the lower one; best fit picks a size between them.
        text.MinFontSize = 16;
        text.BestFit = true;

        int drawn = TextMeasure.DrawnFontSize(text);

        Assert.Equal(expected, drawn);
        var needed = TextMeasure.Size(value, drawn, false, false, 0);
        // At the minimum the text may still be wider than the 300 rectangle, so the width is
        // checked only for larger sizes.
        Assert.True(drawn == 16 || needed.X <= 300);
    }
}
