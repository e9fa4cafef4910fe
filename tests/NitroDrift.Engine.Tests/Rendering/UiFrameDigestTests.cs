/*
 * Builds a small canvas with an image and a text, then compares the digest of the collected UI
 * items around single edits. It has to stay equal over three untouched engine steps and differ
 * after each edit in the list. The edits hit the same objects and are not undone, so each one
 * starts from the state the earlier ones left.
 */
using System.Numerics;

namespace NitroDrift.Engine.Tests.Rendering;

/// <summary>A still UI gives the same digest frame after frame; any visible change gives another.</summary>
public class UiFrameDigestTests
{
    public UiFrameDigestTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void EveryVisibleChangeChangesTheDigestAndNothingElseDoes()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var image = new SceneObject("Panel", canvas.Transform).AddComponent<Image>();
        var text = new SceneObject("Label", canvas.Transform).AddComponent<Text>();
        text.Value = "Play";
        var texture = new Texture2D(4, 4);
        var sprite = new Sprite(texture);
        GameEngine.Step(1);

        // Collects again before hashing, because no engine step runs between an edit and the
        // digest that has to show it.
        int Digest() { UiTree.CollectFrame(); return UiFrameDigest.Of(UiTree.FrameItems); }
        int still = Digest();
        GameEngine.Step(3);
        Assert.Equal(still, Digest());

        var changes = new (string What, Action Change)[]
        {
            ("text", () => text.Value = "Play!"),
            ("text colour", () => text.Color = Color.Black),
            ("font size", () => text.FontSize = 30),
            ("image colour", () => image.Color = new Color(1, 0, 0)),
            ("fill", () => { image.Type = ImageType.Filled; image.FillAmount = 0.5f; }),
            ("sprite", () => image.Sprite = sprite),
            ("sprite pixels", () => { texture.SetPixel(0, 0, Color.Black); texture.Apply(); }),
            ("place", () => RectTransform.Of(image.SceneObject).AnchoredPosition = new Vector2(10, 0)),
            ("hidden", () => text.SceneObject.SetActive(false)),
        };
        // Order matters: the pixel edit can only show once the sprite is on the image, and the
        // text edits need a label that is not hidden yet.
        foreach (var (what, change) in changes)
        {
            int before = Digest();
            change();
            Assert.True(before != Digest(), $"{what} did not change the digest");
        }
    }
}
