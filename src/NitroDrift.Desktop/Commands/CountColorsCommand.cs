using NitroDrift.Engine.Raylib.Textures;

namespace NitroDrift.Desktop.Commands;

/// <summary>--count-colors FILE: prints how many distinct colours a picture holds (CI tells a blank screenshot by it).</summary>
public sealed class CountColorsCommand : CommandTable.ICommand
{
    public string Flag => "--count-colors";
    public bool TakesArgument => true;
    public string ArgumentName => "FILE";
    public string Description => "print how many distinct colours the picture FILE holds";

    public int Run(DesktopOptions options)
    {
        // the figure must be the only thing on the output
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        var texture = new RaylibImageDecoder().Decode(options.CommandArgument!);
        if (texture == null)
        {
            Console.Error.WriteLine($"cannot read a picture from {options.CommandArgument}");
            return 1;
        }
        Console.WriteLine(DistinctColors(texture.Pixels));
        return 0;
    }

    /// <summary>Distinct RGB values (alpha ignored: screenshots are opaque).</summary>
    public static int DistinctColors(byte[] rgba)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i + 3 < rgba.Length; i += 4) seen.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        return seen.Count;
    }
}
