/*
 * Checks that PaintedArt runs the painter of a recipe once per process, whether the first request
 * comes from Once on the loading thread or from PaintAhead on a worker. Each test counts calls to
 * its own local painter and uses a Guid in the recipe name, because a name seen before would be
 * served from the kept picture and the count would stay at zero.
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
        // Spoils the first copy; if loads shared their pixels, the black dot would show up in the
        // comparison with a new star below.
        first.Texture.SetPixel(64, 64, Color.Black);
        GameEngine.Initialize();
        var again = PaintedArt.Once(recipe, Paint);

        Assert.Equal(1, paints);
        Assert.NotSame(first.Texture, again.Texture);
        Assert.Equal(GameIcons.MakeStar().Texture.Pixels, again.Texture.Pixels);
        Assert.Equal((GameIcons.Star, GameIcons.Star), (again.Name, again.Texture.Name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task APicturePaintedAheadOnAWorkerAndOneLoadedFirstArePaintedOnce(bool aheadFirst)
    {
        int paints = 0;
        // The painter may run on a pool thread, hence the interlocked count.
        Sprite Paint() { Interlocked.Increment(ref paints); return GameIcons.MakeStar(); }
        string recipe = "painted-art-ahead-test-" + Guid.NewGuid();
        var recipes = new[] { KeyValuePair.Create(recipe, (Func<Sprite>)Paint) };

        Sprite loaded;
        if (aheadFirst)
        {
            await Task.Run(() => PaintedArt.PaintAhead(recipes));
            loaded = PaintedArt.Once(recipe, Paint);
        }
        else
        {
            loaded = PaintedArt.Once(recipe, Paint);
            PaintedArt.PaintAhead(recipes);
        }

        Assert.Equal(1, paints);
        Assert.Equal(GameIcons.MakeStar().Texture.Pixels, loaded.Texture.Pixels);
    }

    [Fact]
    public async Task ALoadWhileTheWorkerPaintsWaitsForThatPainting()
    {
        int paints = 0;
        var painting = new TaskCompletionSource();
        var release = new TaskCompletionSource();
        Sprite Paint()
        {
            Interlocked.Increment(ref paints);
            // Signals that painting has begun. SetResult throws on a second call, so a second
            // painting would fail here too.
            painting.SetResult();
            // Holds the painter open until the test releases it; the time limit keeps a broken
            // test from hanging.
            release.Task.Wait(TimeSpan.FromSeconds(10));
            return GameIcons.MakeStar();
        }
        string recipe = "painted-art-wait-test-" + Guid.NewGuid();

        var worker = Task.Run(() => PaintedArt.PaintAhead(new[] { KeyValuePair.Create(recipe, (Func<Sprite>)Paint) }));
        await painting.Task.WaitAsync(TimeSpan.FromSeconds(10));
        var load = Task.Run(() => PaintedArt.Once(recipe, Paint));
        // Gives the load time to finish wrongly; it must still be pending because the painter has
        // not returned.
        await Task.Delay(100);
        Assert.False(load.IsCompleted);
        release.SetResult();

        await Task.WhenAll(worker, load).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(1, paints);
    }
}
