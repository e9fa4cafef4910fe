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
    public int? CarId { get; set; }
    public bool Autopilot { get; set; }
    public bool Help { get; set; }
    /// <summary>A special mode (benchmarks, content checks) and its argument.</summary>
    public string? Command { get; set; }
    public string? CommandArgument { get; set; }

    public const string Usage =
        "usage: NitroDrift [options]\n" +
        "  --headless           run without a window (null renderer and audio)\n" +
        "  --frames N           quit after N frames (headless runs default to 600)\n" +
        "  --screenshot FILE    save the last frame as a PNG (runs 120 frames unless --frames)\n" +
        "  --scene NAME         start in scene NAME instead of \"Garage\"\n" +
        "  --map ID             start the race of map ID directly (any map, locked or not)\n" +
        "  --car N              race with car N instead of the selected one (with --map)\n" +
        "  --autopilot          the player's car drives itself from the start (with --map)\n" +
        "  --data-dir DIR       keep the save file in DIR\n" +
        "  --seed N             seed every random draw\n" +
        "  --bench NAME         run a benchmark: engine, render, physics\n" +
        "  --export-sounds DIR  write every sound and music loop as WAV files to DIR\n" +
        "  --check-tracks       drive AI fields over every track layout and report\n" +
        "  --handling-report    drive every car at every upgrade level on a test ground and print its figures\n" +
        "  --screenshot-tracks DIR   grid and fly-over pictures of every track, and the mini-maps\n" +
        "  --screenshot-cars FILE    picture of all 17 cars in their default paint\n" +
        "  --screenshot-garage FILE  picture of the garage stage with car --map ID (0)\n" +
        "  --count-colors FILE  print how many distinct colours the picture FILE holds\n" +
        "  --help               show this text";

    /// <summary>Parses the arguments; null with an error text when they are not understood.</summary>
    public static DesktopOptions? Parse(string[] args, out string? error)
    {
        var o = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // a value that looks like the next option means the value was left out
            string? Next()
            {
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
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
                case "--car":
                    if (!NextInt(out var c)) { error = "--car needs a car number"; return null; }
                    o.CarId = c; break;
                case "--map":
                    if (!NextInt(out var m)) { error = "--map needs a map id"; return null; }
                    o.MapId = m; break;
                case "--screenshot": o.Screenshot = Next(); if (o.Screenshot == null) { error = "--screenshot needs a file"; return null; } break;
                case "--scene": o.Scene = Next(); if (o.Scene == null) { error = "--scene needs a name"; return null; } break;
                case "--data-dir": o.DataDir = Next(); if (o.DataDir == null) { error = "--data-dir needs a folder"; return null; } break;
                default:
                    if (CommandTable.Accepts(a, out bool takesArgument))
                    {
                        if (o.Command != null) { error = $"{o.Command} and {a} cannot run together"; return null; }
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
        error = o.Conflict();
        return error == null ? o : null;
    }

    /// <summary>Options that cannot work together.</summary>
    private string? Conflict()
    {
        if (Screenshot == null) return null;
        if (Headless) return "--screenshot needs the window; leave out --headless";
        if (Frames == 0) return "--screenshot needs at least one frame";
        return null;
    }

    /// <summary>How many frames to run: null runs until the window closes.</summary>
    public int? FramesToRun => Frames ?? (Headless ? DefaultHeadlessFrames : Screenshot != null ? DefaultScreenshotFrames : null);

    public const int DefaultHeadlessFrames = 600;
    public const int DefaultScreenshotFrames = 120;
}
