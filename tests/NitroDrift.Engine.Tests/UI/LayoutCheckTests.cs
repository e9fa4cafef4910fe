/*
 * Lays out small canvases and checks which faults LayoutCheck.Run reports for them. Run is given
 * no canvas and inspects the live scene, so the constructor has to initialize the engine and
 * create a canvas before a test adds elements. Label and the UiBuild helpers place elements by
 * their centre, measured from the parent's bottom-left corner on a 1280 by 720 layout. Several
 * tests first assert a clean layout, then add or move one element, so the fault can come only from
 * that change.
 */
using System.Numerics;

namespace NitroDrift.Engine.Tests.UI;

/// <summary>The layout check on small screens built for the fault at hand; each fault names both elements.</summary>
public class LayoutCheckTests
{
    private readonly Canvas canvas;

    public LayoutCheckTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        canvas = UiBuild.Canvas();
    }

    /// <summary>
    /// The zero anchor and the half pivot make centre the middle of the box, counted from the
    /// parent's bottom-left corner. A label inside a button or panel therefore takes coordinates
    /// local to that parent, not to the canvas.
    /// </summary>
    private Text Label(Component parent, string name, Vector2 centre, string value, int size = 24, Vector2? box = null)
    {
        var o = new SceneObject(name, parent.Transform);
        RectTransform.Of(o).Place(Vector2.Zero, new Vector2(0.5f, 0.5f), box ?? new Vector2(400, 40), centre);
        var t = o.AddComponent<Text>();
        t.Value = value;
        t.FontSize = size;
        return t;
    }

    [Fact]
    public void ATextMovedOntoAnotherIsReportedWithBothAndSpacedApartIsNot()
    {
        // The boxes are 40 high, so they span y 380 to 420 and 320 to 360 and stay apart. Moving
        // the second to y 395 makes it span 375 to 415, over the first.
        Label(canvas, "txtName", new Vector2(640, 400), "Stormrazor");
        var speed = Label(canvas, "txtSpeed", new Vector2(640, 340), "Top speed 250 km/h");
        Assert.Empty(LayoutCheck.Run());

        RectTransform.Of(speed.SceneObject).AnchoredPosition = new Vector2(650, 395);
        var fault = Assert.Single(LayoutCheck.Run());
        Assert.Equal(LayoutFaultKind.TextsOverlap, fault.Kind);
        Assert.Contains("txtName", fault.First);
        Assert.Contains("txtSpeed", fault.Second);
        Assert.Contains("\"Top speed 250 km/h\"", fault.Detail);

        // declared on purpose (by the element or a parent of it), it passes
        Assert.Empty(LayoutCheck.Run(new HashSet<string> { "txtSpeed" }));
    }

    [Fact]
    public void LettersCountNotBoxes()
    {
        // two wide boxes that overlap, with short centred words far apart inside them
        Label(canvas, "left", new Vector2(500, 360), "Coins", box: new Vector2(600, 40));
        // The boxes span x 200 to 800 and 480 to 1080, sharing 320 units, while the centres of the
        // words are 280 apart.
        Label(canvas, "right", new Vector2(780, 360), "Stars", box: new Vector2(600, 40));
        Assert.Empty(LayoutCheck.Run());
    }

    [Fact]
    public void ATextOnAnotherControlIsAFaultButALabelInsideItsOwnButtonIsNot()
    {
        var settings = UiBuild.Button(canvas, "btnSettings", new Vector2(640, 100), new Vector2(200, 60));
        // (100, 30) is the middle of the 200 by 60 button, since the label is its child.
        Label(settings, "txtSettings", new Vector2(100, 30), "Settings", box: new Vector2(180, 40));
        Assert.Empty(LayoutCheck.Run());

        Label(canvas, "txtTopSpeed", new Vector2(640, 110), "Top speed");
        var faults = LayoutCheck.Run();
        // The new text also lies across txtSettings, so the list is searched for this fault rather
        // than expected to hold it alone.
        Assert.Contains(faults, f => f.Kind == LayoutFaultKind.TextOnControl && f.First.Contains("txtTopSpeed") && f.Second!.Contains("btnSettings"));
    }

    [Fact]
    public void APanelDrawnOverAControlHidesIt()
    {
        UiBuild.Button(canvas, "btnRace", new Vector2(640, 100), new Vector2(200, 60));
        // The panel is added after the button, so it is drawn on top. It spans x 390 to 890 and y
        // 60 to 260, which takes in the whole button at x 540 to 740 and y 70 to 130.
        UiBuild.Box(canvas, "UpgradePanel", new Vector2(640, 160), new Vector2(500, 200));
        var fault = Assert.Single(LayoutCheck.Run());
        Assert.Equal(LayoutFaultKind.Covered, fault.Kind);
        Assert.Equal("button btnRace", fault.First);
        Assert.Equal("panel UpgradePanel", fault.Second);
    }

    [Fact]
    public void WhatADialogsFullScreenLayerDimsIsSetAside()
    {
        UiBuild.Button(canvas, "btnGarage", new Vector2(640, 100));
        var dim = UiBuild.Box(canvas, "Backdrop", new Vector2(640, 360), new Vector2(1280, 720));
        dim.Color = new Color(0, 0, 0, 0.7f);
        Label(dim, "txtQuestion", new Vector2(640, 360), "Quit the game?");
        // Comparing the details instead of the faults makes a failure print what was reported.
        Assert.Empty(LayoutCheck.Run().Select(f => f.Detail));
    }

    [Theory]
    [InlineData(1280, 720, 1f, false)]
    [InlineData(800, 600, 1f, false)]    // drawn at 0.625 there, but small type is lifted to 12 px
    [InlineData(1280, 720, 0.6f, true)]  // a panel shrunk to 60 % takes its 16-unit text down to 9.6 px
    public void TextUnderTwelvePixelsOnTheWindowIsTooSmall(int width, int height, float panelScale, bool fault)
    {
        (Screen.Width, Screen.Height) = (width, height);
        // The screen size is static and outlives the test, so it is put back even when the
        // assertion fails.
        try
        {
            var panel = UiBuild.Box(canvas, "Panel", new Vector2(640, 360), new Vector2(600, 200));
            panel.Color = Color.Clear;
            panel.Transform.LocalScale = new Vector3(panelScale, panelScale, 1f);
            Label(panel, "txtHint", new Vector2(300, 100), "Hold to drift", 16);
            // Filtering by kind and name keeps other faults in the layout from deciding the
            // result.
            Assert.Equal(fault, LayoutCheck.Run().Any(f => f.Kind == LayoutFaultKind.TooSmall && f.First.Contains("txtHint")));
        }
        finally { (Screen.Width, Screen.Height) = (1280, 720); }
    }

    [Fact]
    public void ATextOrControlPastTheEdgeIsOffScreen()
    {
        // Centred 10 units from the right edge at 1280, the text runs past it. The button below,
        // 80 high and centred at y 10, reaches down to -30.
        Label(canvas, "txtRank", new Vector2(1270, 360), "Rank 1 / 7");
        UiBuild.Button(canvas, "btnPause", new Vector2(640, 10), new Vector2(80, 80));
        var faults = LayoutCheck.Run();
        Assert.Contains(faults, f => f.Kind == LayoutFaultKind.OffScreen && f.First.Contains("txtRank"));
        Assert.Contains(faults, f => f.Kind == LayoutFaultKind.OffScreen && f.First == "button btnPause");
    }
}
