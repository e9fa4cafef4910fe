namespace NitroDrift.Desktop;

/// <summary>The program's command line.</summary>
public sealed class DesktopOptions
{
    public bool Headless { get; set; }
    public int? Frames { get; set; }
    public string? Screenshot { get; set; }
    public string? Scene { get; set; }
    public string? DataDir { get; set; }
    public int? Seed { get; set; }
    public int? MapId { get; set; }
    public bool Autopilot { get; set; }
    public bool Help { get; set; }
    /// <summary>A special mode (benchmarks, content checks) and its argument.</summary>
    public string? Command { get; set; }
    public string? CommandArgument { get; set; }

    public const string Usage =
        "usage: NitroDrift [options]\n" +
        "  --headless           run without a window (null renderer and audio)\n" +
        "  --frames N           quit after N frames\n" +
        "  --screenshot FILE    save the last frame as a PNG\n" +
        "  --scene NAME         start in scene NAME instead of \"Garage\"\n" +
        "  --map ID             start the race of map ID directly\n" +
        "  --autopilot          the player's car drives itself\n" +
        "  --data-dir DIR       keep the save file in DIR\n" +
        "  --seed N             seed every random draw\n" +
        "  --bench NAME         run a benchmark: engine, render, physics\n" +
        "  --export-sounds DIR  write every sound and music loop as WAV files to DIR\n" +
        "  --help               show this text";

    /// <summary>Parses the arguments; null with an error text when they are not understood.</summary>
    public static DesktopOptions? Parse(string[] args, out string? error)
    {
        var o = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 >= args.Length) return null;
                return args[++i];
            }
            bool NextInt(out int v)
            {
                v = 0;
                var s = Next();
                return s != null && int.TryParse(s, out v);
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--autopilot": o.Autopilot = true; break;
                case "--help": case "-h": o.Help = true; break;
                case "--frames":
                    if (!NextInt(out var f) || f < 0) { error = "--frames needs a number"; return null; }
                    o.Frames = f; break;
                case "--seed":
                    if (!NextInt(out var s)) { error = "--seed needs a number"; return null; }
                    o.Seed = s; break;
                case "--map":
                    if (!NextInt(out var m)) { error = "--map needs a map id"; return null; }
                    o.MapId = m; break;
                case "--screenshot": o.Screenshot = Next(); if (o.Screenshot == null) { error = "--screenshot needs a file"; return null; } break;
                case "--scene": o.Scene = Next(); if (o.Scene == null) { error = "--scene needs a name"; return null; } break;
                case "--data-dir": o.DataDir = Next(); if (o.DataDir == null) { error = "--data-dir needs a folder"; return null; } break;
                default:
                    if (CommandTable.Accepts(a, out bool takesArgument))
                    {
                        o.Command = a;
                        if (takesArgument)
                        {
                            o.CommandArgument = Next();
                            if (o.CommandArgument == null) { error = $"{a} needs an argument"; return null; }
                        }
                        break;
                    }
                    error = $"unknown option: {a}";
                    return null;
            }
        }
        return o;
    }
}
