using NitroDrift.Engine;
using Raylib_cs;
using RFont = Raylib_cs.Font;

namespace NitroDrift.Engine.Raylib;

/// <summary>
/// Fonts loaded at the pixel sizes they are drawn at, one family per script. Each family keeps
/// the set of characters it has been asked for; a new character reloads that family's sizes.
/// Missing fonts fall back to raylib's own font, with one log line saying what to install.
/// </summary>
internal static class FontCache
{
    private sealed class Family
    {
        public string? File;
        public readonly HashSet<int> Codepoints = new();
        public int Version;
        public readonly Dictionary<int, (RFont Font, int Version)> Sizes = new();
    }

    private static readonly Family regular = new(), bold = new(), chinese = new();
    private static bool located, chineseWarned;

    /// <summary>Changes whenever a font is loaded again, so measured runs holding the old one are dropped.</summary>
    public static int Generation { get; private set; }

    /// <summary>The font for one run of a single script at a pixel size, holding every character of the run.</summary>
    public static RFont Get(FontScript script, bool isBold, int pixelSize, string run)
    {
        Locate();
        var family = script == FontScript.Chinese ? chinese : isBold ? bold : regular;
        if (family.File == null)
        {
            if (script == FontScript.Chinese && !chineseWarned)
            {
                chineseWarned = true;
                Log.Warning("No Chinese font found; install the package fonts-droid-fallback to show Chinese text");
            }
            return Raylib_cs.Raylib.GetFontDefault();
        }
        foreach (var rune in run.EnumerateRunes())
            if (family.Codepoints.Add(rune.Value)) family.Version++;

        // raylib's atlas packing drops glyphs of a small set at small sizes; draw such text scaled down instead.
        pixelSize = Math.Clamp(script == FontScript.Chinese ? Math.Max(pixelSize, 24) : pixelSize, 6, 256);
        if (family.Sizes.TryGetValue(pixelSize, out var entry) && entry.Version == family.Version) return entry.Font;
        if (entry.Font.Texture.Id != 0)
        {
            Raylib_cs.Rlgl.DrawRenderBatchActive();   // glyphs already queued still use the old atlas
            Raylib_cs.Raylib.UnloadFont(entry.Font);
        }
        Generation++;
        var codepoints = family.Codepoints.ToArray();
        var font = Raylib_cs.Raylib.LoadFontEx(family.File, pixelSize, codepoints, codepoints.Length);
        if (!Raylib_cs.Raylib.IsFontValid(font))
        {
            Log.Warning($"Could not load the font {family.File}; using the built-in font");
            family.File = null;
            return Raylib_cs.Raylib.GetFontDefault();
        }
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        family.Sizes[pixelSize] = (font, family.Version);
        return font;
    }

    /// <summary>
    /// Starts looking the font files up on a worker thread (fontconfig runs as a program of its own,
    /// twice, about 15 ms), so the first text drawn finds them known. Needs no window.
    /// </summary>
    public static void LocateAhead()
    {
        lock (regular) files ??= Task.Run(FindFiles);
    }

    private static Task<(string? Regular, string? Bold, string? Chinese)>? files;

    private static (string?, string?, string?) FindFiles()
    {
        var latin = FontLocator.Latin(bold: false);
        return (latin, FontLocator.Latin(bold: true) ?? latin, FontLocator.Chinese());
    }

    private static void Locate()
    {
        if (located) return;
        located = true;
        Task<(string? Regular, string? Bold, string? Chinese)> found;
        lock (regular) found = files ?? Task.FromResult(FindFiles());
        (regular.File, bold.File, chinese.File) = found.Result;
        if (regular.File == null) Log.Warning("DejaVu Sans not found; install the package fonts-dejavu-core. Using the built-in font");
        // Latin families start with everything the game's own texts use, so they rarely reload.
        foreach (var f in new[] { regular, bold })
        {
            for (int c = 32; c < 127; c++) f.Codepoints.Add(c);
            for (int c = 160; c < 256; c++) f.Codepoints.Add(c);
            foreach (int c in new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193 })
                f.Codepoints.Add(c);
        }
        chinese.Codepoints.Add(' ');
        // raylib's packing loses the last glyph of a set of only a few; a block of common characters keeps the set large
        for (int c = 0x4E00; c < 0x4E80; c++) chinese.Codepoints.Add(c);
    }

    /// <summary>Frees every loaded font (window closing).</summary>
    public static void UnloadAll()
    {
        foreach (var f in new[] { regular, bold, chinese })
        {
            foreach (var (font, _) in f.Sizes.Values) Raylib_cs.Raylib.UnloadFont(font);
            f.Sizes.Clear();
        }
    }
}
