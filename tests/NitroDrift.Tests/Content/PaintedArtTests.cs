/*
 * Checks that PaintedArt.Once runs a painting function a single time per recipe name, even when
 * the engine is initialised again, and hands out separate textures.
 */
using NitroDrift.Content.UI;
using NitroDrift.Engine;

namespace NitroDrift.Tests.Content;

public sealed class PaintedArtTests
{
    [Fact]
    public void ARecipeIsPaintedOnceAcrossRestartsAndEveryLoadGetsItsOwnCopy()
    {
        int paints = 0;
        Sprite Paint() { paints++; return GameIcons.MakeStar(); }
        // a name of this test's own: the pictures are kept for the whole process
        string recipe = "painted-art-test-" + Guid.NewGuid();

        GameEngine.Initialize();
        var first = PaintedArt.Once(recipe, Paint);
        // Spoils the first copy on purpose: if the kept picture shared its pixels, the comparison
        // with a fresh star below would fail.
        first.Texture.SetPixel(64, 64, Color.Black);
        GameEngine.Initialize();
        var again = PaintedArt.Once(recipe, Paint);

        Assert.Equal(1, paints);
        Assert.NotSame(first.Texture, again.Texture);
        Assert.Equal(GameIcons.MakeStar().Texture.Pixels, again.Texture.Pixels);
        Assert.Equal((GameIcons.Star, GameIcons.Star), (again.Name, again.Texture.Name));
    }
}
