/*
 * Checks that a button drawn by the immediate GUI keeps clicks from a canvas button beneath it,
 * and that the canvas button works again once the overlay stops being drawn.
 */
using System.Numerics;

namespace NitroDrift.Engine.Tests.UI;

public class OverlayPointerTests
{
    private sealed class AdButton : Behaviour
    {
        public bool Shown = true;
        protected override void OnImmediateGui()
        {
            // The result is ignored: drawing the button is enough to claim its area.
            if (Shown) ImmediateGui.Current.PictureButton(100, 100, 200, 100, new Texture2D(1, 1));
        }
    }

    [Fact]
    public void ThePointerDoesNotReachCanvasesThroughAnOverlayButton()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        var canvas = UiBuild.Canvas();
        int clicks = 0;
        // The ad covers reference (100..300, 100..200) from the top-left: canvas y 520..620.
        UiBuild.Button(canvas, "Menu", new Vector2(200, 570)).OnClick.AddListener(() => clicks++);
        var ad = new SceneObject("Ad").AddComponent<AdButton>();

        UiTestDriver.Click("Menu");
        Assert.Equal(0, clicks);

        ad.Shown = false;
        UiTestDriver.Click("Menu");
        Assert.Equal(1, clicks);
    }
}
