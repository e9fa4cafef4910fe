namespace NitroDrift.Desktop;

/// <summary>The program's command line, read by <see cref="DesktopCommandLine"/>.</summary>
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
    /// <summary>A replay file to watch, or to check headless.</summary>
    public string? Replay { get; set; }
    /// <summary>The car of a race started with --map, or of the garage picture.</summary>
    public int? CarId { get; set; }
    /// <summary>A play script to run through the input path (see <see cref="Engine.PlayScript"/>).</summary>
    public string? PlayScript { get; set; }
    public bool Help { get; set; }
    public bool Version { get; set; }
    /// <summary>Every log line on the console, debug included, and debug lines in the log file.</summary>
    public bool Verbose { get; set; }
    /// <summary>Ads go to the desktop host instead of test mode's instant answers.</summary>
    public bool HostAds { get; set; }
    /// <summary>The ad-configuration service for this run, in place of the one in ads.json.</summary>
    public string? AdService { get; set; }
    /// <summary>"fxaa", "msaa" or "none"; null keeps the window's default.</summary>
    public string? Antialias { get; set; }
    /// <summary>"auto" or a level of <see cref="Engine.RenderQuality.Levels"/>; null: auto, but still pictures keep full detail.</summary>
    public string? Detail { get; set; }
    /// <summary>A special mode (benchmarks, content checks) and its argument.</summary>
    public string? Command { get; set; }
    public string? CommandArgument { get; set; }

    /// <summary>Parses the arguments; null with an error text when they are not understood.</summary>
    public static DesktopOptions? Parse(string[] args, out string? error) => DesktopCommandLine.Parse(args, out error);

    /// <summary>The help text, generated from the option definitions.</summary>
    public static string Usage => DesktopCommandLine.Usage();

    /// <summary>Options that cannot work together.</summary>
    internal string? Conflict()
    {
        if (MapId != null && Scene != null) return "--map and --scene cannot both apply: --map starts in the race's own scene";
        if (Screenshot == null) return null;
        if (Headless) return "--screenshot needs the window; leave out --headless";
        if (Frames == 0) return "--screenshot needs at least one frame";
        return null;
    }

    /// <summary>How many frames to run: null runs until the window closes (or the play script ends).</summary>
    public int? FramesToRun => Frames ?? (PlayScript != null ? null : Headless ? DefaultHeadlessFrames : Screenshot != null ? DefaultScreenshotFrames : null);

    public const int DefaultHeadlessFrames = 600;
    public const int DefaultScreenshotFrames = 120;
}
