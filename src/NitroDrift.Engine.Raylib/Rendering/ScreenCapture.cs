using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>Saves what is drawn on the screen so far this frame to a chosen path.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Reads the frame back and writes it (PNG for ".png"). raylib's own screenshot call drops the
    /// folder and writes into the working directory, so the image is exported here instead.
    /// </summary>
    public static unsafe bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // the framebuffer's own size: raylib's screen grab multiplies by the display scale, which
            // on a high-density display reads past the window
            int width = RL.GetRenderWidth(), height = RL.GetRenderHeight();
            var image = new Raylib_cs.Image
            {
                Data = Raylib_cs.Rlgl.ReadScreenPixels(width, height),
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            };
            try
            {
                if (image.Width <= 0 || image.Height <= 0) { Log.Error($"Screenshot failed: nothing on the screen to read"); return false; }
                if (!RL.ExportImage(image, full)) { Log.Error($"Screenshot failed: could not write {full}"); return false; }
            }
            finally { RL.UnloadImage(image); }
            Log.Info($"Screenshot saved: {full}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot failed: {e.Message}");
            return false;
        }
    }

    /// <summary>What is drawn on the screen so far this frame, row by row as RGBA bytes.</summary>
    public static unsafe byte[] Pixels()
    {
        int width = RL.GetRenderWidth(), height = RL.GetRenderHeight();
        if (width <= 0 || height <= 0) return Array.Empty<byte>();
        byte* data = Raylib_cs.Rlgl.ReadScreenPixels(width, height);
        try { return new ReadOnlySpan<byte>(data, width * height * 4).ToArray(); }
        finally { RL.MemFree(data); }
    }
}
