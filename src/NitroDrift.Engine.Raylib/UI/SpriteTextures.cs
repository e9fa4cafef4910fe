/*
 * Keeps one GPU texture per engine texture in a weak table, so an entry does not keep its source
 * alive. Get uploads on first use or when the GPU generation has changed, and otherwise rewrites
 * the pixels if the source's version has moved. The wrap mode is settled last, to suit the current
 * caller.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib;

/// <summary>GPU copies of the textures UI images draw, uploaded once and again after <see cref="Engine.Texture2D.Apply"/>.</summary>
internal static class SpriteTextures
{
    private sealed class Entry
    {
        public Raylib_cs.Texture2D Texture;
        public int Version;
        public bool Repeat;
        public int Generation;
    }

    private static readonly ConditionalWeakTable<Engine.Texture2D, Entry> entries = new();

    public static unsafe Raylib_cs.Texture2D Get(Engine.Texture2D source, bool repeat)
    {
        // a texture loaded in an earlier window is gone with its context: load it again
        if (!entries.TryGetValue(source, out var e) || e.Generation != Rendering.GpuGeneration.Current)
        {
            // The old id is dropped without unloading, since in a new context the same number may
            // name another texture.
            e = new Entry { Version = source.Version, Generation = Rendering.GpuGeneration.Current };
            fixed (byte* p = source.Pixels)
            {
                var image = new Raylib_cs.Image
                {
                    Data = p, Width = source.Width, Height = source.Height, Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                e.Texture = Rl.LoadTextureFromImage(image);
            }
            Rl.SetTextureFilter(e.Texture, source.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            // Agrees with Repeat being false in a new entry, so the check below changes the wrap
            // only if the caller wants repeat.
            Rl.SetTextureWrap(e.Texture, TextureWrap.Clamp);
            entries.AddOrUpdate(source, e);
        }
        else if (e.Version != source.Version)
        {
            Rl.UpdateTexture(e.Texture, source.Pixels);
            e.Version = source.Version;
        }
        // Wrap is a property of the texture rather than of a draw, so callers with different needs
        // switch it back and forth here.
        if (e.Repeat != repeat)
        {
            Rl.SetTextureWrap(e.Texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            e.Repeat = repeat;
        }
        return e.Texture;
    }
}
