using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.Window;

/// <summary>Gives the open window its icon: every size at once, and the window system picks one per place.</summary>
internal static class WindowIcon
{
    public static unsafe void Set(IReadOnlyList<Texture2D> sizes)
    {
        var pins = sizes.Select(t => System.Runtime.InteropServices.GCHandle.Alloc(t.Pixels, System.Runtime.InteropServices.GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Raylib_cs.Image[sizes.Count];
            for (int i = 0; i < sizes.Count; i++)
                images[i] = new Raylib_cs.Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = sizes[i].Width,
                    Height = sizes[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            // the window library copies the pixels before this returns
            RL.SetWindowIcons(images, sizes.Count);
        }
        finally
        {
            foreach (var pin in pins) pin.Free();
        }
    }
}
