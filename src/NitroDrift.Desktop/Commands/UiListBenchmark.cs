/*
 * Measures what a long scrolling card list adds to a headless UI frame. Run goes through Measure
 * four times: one throwaway pass, then the empty canvas, the culled list and the unculled list,
 * whose means it compares and prints. Each Measure initialises the engine again, builds a fresh
 * canvas, fills it through BuildList, Card and Child when asked, and times a block of frames after
 * an untimed settling period. The engine, the input backend, the log switch and the UiTree
 * counters are static, so the passes have to run one after another.
 */
using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// --bench ui: a map-selection-sized list, 145 cards of eight graphics each in a two-row grid
/// that scrolls sideways, stepped headless while the gamepad's stick scrolls it. Prints the
/// frame cost with the list, without it, and with culling switched off.
/// </summary>
public sealed class UiListBenchmark : BenchCommand.IBenchmark
{
    private const int Cards = 145, Frames = 600, WarmUp = 120;

    public string Name => "ui";

    public int Run(DesktopOptions options)
    {
        // A first run lets the JIT settle on optimised code, so the runs compared below all have it.
        Measure(withList: true, cull: false, out _, out _);
        // The cull argument has no effect here, because BuildList is skipped without the list.
        double empty = Measure(withList: false, cull: true, out _, out _);
        double culled = Measure(withList: true, cull: true, out int drawn, out double walks);
        double unculled = Measure(withList: true, cull: false, out int drawnAll, out _);
        Console.WriteLine($"ui: {Cards} cards of 8 graphics in a scrolling grid, {Frames} frames headless");
        // Subtracting the empty run removes the cost that a frame has anyway: 0.500 ms with the
        // list and 0.100 ms without it would print a list cost of 0.400 ms.
        Console.WriteLine($"ui: mean frame {culled:0.000} ms with the list ({drawn} graphics drawn, {walks:0.00} tree walks per frame), " +
            $"{empty:0.000} ms without it: the list costs {culled - empty:0.000} ms per frame");
        Console.WriteLine($"ui: without culling {unculled:0.000} ms ({drawnAll} graphics drawn)");
        return 0;
    }

    private static double Measure(bool withList, bool cull, out int drawn, out double walksPerFrame)
    {
        GameEngine.Initialize(headless: true);
        Log.ConsoleEnabled = false;
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        if (withList) BuildList(canvas, cull);
        // The cast throws if another backend is installed, so the headless Initialize above has to
        // come first.
        var input = (SimulatedInput)Input.Backend;
        input.SetAxis(GamepadAxis.RightX, 0.3f);   // keep it moving: layout and culling change every frame
        GameEngine.Step(WarmUp);
        // Read after the warm-up, so the difference taken below covers the timed frames alone.
        int walks = UiTree.Walks;
        double ms = GameEngine.MeasureMeanFrameMilliseconds(Frames, 1f / 60f);
        // The cast to double keeps the fraction: 900 walks over 600 frames give 1.50, where
        // integer division would give 1.
        walksPerFrame = (UiTree.Walks - walks) / (double)Frames;
        // Read once after the last frame, so this is a snapshot at the final scroll position and
        // not an average.
        drawn = UiTree.FrameItems.Count;
        Log.ConsoleEnabled = true;
        return ms;
    }

    private static void BuildList(Canvas canvas, bool cull)
    {
        var window = new SceneObject("Maps", canvas.Transform);
        var view = RectTransform.Of(window);
        view.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(1180, 560), Vector2.Zero);
        window.AddComponent<Image>().Color = new Color(0, 0, 0, 0.2f);
        window.AddComponent<RectMask>();
        window.AddComponent<FocusScope>();
        var scroll = window.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        scroll.Clamped = false;   // the stick keeps scrolling through the whole list
        var content = RectTransform.Of(new SceneObject("Content", window.Transform));
        // The reference points sit at the left middle, so the content grows to the right; the
        // width of 100 is a starting value that the fitter below replaces.
        content.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(100, 560), Vector2.Zero);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        // Two rows fill the window's height exactly: 2 * 260 + 16 + 2 * 12 = 560. The 145 cards
        // need 73 columns, so the content is 73 * 220 + 72 * 16 + 24 = 17236 wide against a window
        // of 1180.
        grid.CellSize = new Vector2(220, 260);
        grid.Spacing = new Vector2(16, 16);
        grid.Padding = Padding.All(12);
        grid.Constraint = GridConstraint.FixedRows;
        grid.ConstraintCount = 2;
        var fit = content.SceneObject.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = FitMode.PreferredSize;
        fit.VerticalFit = FitMode.Unconstrained;
        scroll.Content = content;
        content.CullsChildren = cull;
        for (int i = 0; i < Cards; i++) Card(content.Transform, i);
    }

    /// <summary>
    /// The children are placed by fixed offsets from the card's centre and rely on the 220 by 260
    /// cell: the lowest, Best, ends at -128, just inside the half height of 130. Changing the cell
    /// size means changing these offsets too.
    /// </summary>
    private static void Card(Transform parent, int index)
    {
        var card = new SceneObject("Map" + index, parent);
        var plate = card.AddComponent<Image>();
        plate.CornerRadius = 14;
        plate.OutlineWidth = 2;
        plate.OutlineColor = Color.White;
        card.AddComponent<Button>();
        Child(card, "Picture", new Vector2(0, 40), new Vector2(200, 140)).AddComponent<Image>();
        var title = Child(card, "Title", new Vector2(0, -55), new Vector2(200, 30)).AddComponent<Text>();
        title.Value = "Map " + (index + 1);
        for (int s = 0; s < 3; s++) Child(card, "Star" + s, new Vector2(-40 + s * 40, -90), new Vector2(32, 32)).AddComponent<Image>();
        var best = Child(card, "Best", new Vector2(0, -118), new Vector2(200, 20)).AddComponent<Text>();
        best.Value = "Best 1:23:45";
    }

    private static SceneObject Child(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var o = new SceneObject(name, parent.Transform);
        RectTransform.Of(o).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), size, at);
        return o;
    }
}
