/*
 * Registers the game's icons, loads each by name and samples a few pixels to see that it has a
 * solid middle and transparent corners.
 */
using NitroDrift.Content.UI;
using NitroDrift.Engine;

namespace NitroDrift.Tests.Content;

public sealed class GameIconsTests
{
    public GameIconsTests() => GameEngine.Initialize();

    [Theory]
    [InlineData(GameIcons.Coin)]
    [InlineData(GameIcons.Diamond)]
    [InlineData(GameIcons.Star)]
    [InlineData(GameIcons.Nitro)]
    [InlineData(GameIcons.Lock)]
    public void EachIconIsLoadableByNameOpaqueInTheMiddleAndClearInTheCorners(string name)
    {
        GameIcons.Register();
        var sprite = Resources.Load<Sprite>(name)!;
        var tex = sprite.Texture;

        Assert.Equal(name, sprite.Name);
        // The sample sits on the middle column at two thirds of the texture's height, and must be
        // nearly opaque.
        Assert.True(tex.GetPixel(tex.Width / 2, tex.Height * 2 / 3).A > 0.9f);
        foreach (var (x, y) in new[] { (0, 0), (tex.Width - 1, 0), (0, tex.Height - 1), (tex.Width - 1, tex.Height - 1) })
            Assert.Equal(0f, tex.GetPixel(x, y).A);
    }
}
