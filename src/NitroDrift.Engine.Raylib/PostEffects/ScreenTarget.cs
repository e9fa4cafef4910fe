using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.PostEffects;

/// <summary>A render texture kept at a requested size; re-created only when the size changes.</summary>
public sealed class ScreenTarget : IDisposable
{
    public RenderTexture2D Texture { get; private set; }
    public int Width => Texture.Texture.Width;
    public int Height => Texture.Texture.Height;
    /// <summary>Counts the textures made: a new one holds nothing drawn before (GL may hand out a freed texture's id again).</summary>
    public int Generation { get; private set; }

    public RenderTexture2D Ensure(int width, int height)
    {
        if (Texture.Id != 0 && Width == width && Height == height) return Texture;
        Dispose();
        Texture = RL.LoadRenderTexture(width, height);
        Generation++;
        RL.SetTextureFilter(Texture.Texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(Texture.Texture, TextureWrap.Clamp);
        return Texture;
    }

    /// <summary>Draws the whole texture into a rectangle of the current target, upright, optionally tinted.</summary>
    public void DrawTo(int width, int height, Raylib_cs.Color? tint = null)
    {
        // render textures are stored bottom-up: a negative source height keeps them upright
        var source = new Rectangle(0, 0, Width, -Height);
        RL.DrawTexturePro(Texture.Texture, source, new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0f, tint ?? Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (Texture.Id != 0) RL.UnloadRenderTexture(Texture);
        Texture = default;
    }
}
