using System.CommandLine;
using System.CommandLine.Help;
using System.Globalization;
using System.Numerics;
using NitroDrift.Progression;

namespace NitroDrift.Desktop;

/// <summary>
/// Every option of the program, defined once: its name, value, help text and where its value
/// goes in <see cref="DesktopOptions"/>. The help is generated from these definitions. To add an
/// option, add one line to <see cref="Options"/> (and a property to <see cref="DesktopOptions"/>);
/// a special mode with its own class goes into <see cref="CommandTable"/> instead.
/// </summary>
public static class DesktopCommandLine
{
    private static readonly OptionSpec[] Options =
    {
        Flag("--headless", "run without a window (null renderer and audio)", o => o.Headless = true),
        Int("--frames", "N", $"quit after N frames (headless runs default to {DesktopOptions.DefaultHeadlessFrames})", 0, null, (o, v) => o.Frames = v),
        Text("--screenshot", "FILE", $"save the last frame as a PNG (runs {DesktopOptions.DefaultScreenshotFrames} frames unless --frames)", (o, v) => o.Screenshot = v),
        Text("--scene", "NAME", "start in scene NAME instead of \"Garage\"", (o, v) => o.Scene = v),
        Int("--map", "ID", "start the race of map ID directly (any map, locked or not)", 0, GameData.MapCount - 1, (o, v) => o.MapId = v),
        Flag("--autopilot", "the player's car drives itself from the start (with --map)", o => o.Autopilot = true),
        Int("--car", "ID", $"race with car ID instead of the selected one (with --map), or show it with --screenshot-garage (0 to {GameData.CarCount - 1})", 0, GameData.CarCount - 1, (o, v) => o.CarId = v),
        Text("--replay", "FILE", "play the replay FILE: in the window to watch it; with --headless check that it repeats its race (\"replay matches\", exit 1 naming the step where it parts, 2 when the file is refused)", (o, v) => o.Replay = v),
        Text("--data-dir", "DIR", "keep the save file in DIR", (o, v) => o.DataDir = v),
        Int("--seed", "N", "seed every random draw", null, null, (o, v) => o.Seed = v),
        Text("--play-script", "FILE", "play the input script FILE (clicks, keys, waits, checks, shots), then quit; exit 1 on a failed line", (o, v) => o.PlayScript = v),
        Flag("--host-ads", "send ads to the desktop host (video overlay, native ads, quit dialog) instead of test mode's instant answers", o => o.HostAds = true),
        Choice("--antialias", "MODE", "edge smoothing of the 3D image: fxaa (default), msaa (4x) or none",
            new[] { "fxaa", "msaa", "none" }, (o, v) => o.Antialias = v),
        Choice("--detail", "LEVEL", "picture detail: auto (default: chosen from the measured frames), or fixed: " + string.Join(", ", Engine.RenderQuality.Levels.Select(l => l.Name)),
            Engine.RenderQuality.Choices.ToArray(), (o, v) => o.Detail = v),
        Flag("--verbose", "show every log line on the console, debug traces of the host and ads included (the log file keeps them too)", o => o.Verbose = true),
        Flag("--version", "print the program's version and exit", o => o.Version = true),
        WebUrl("--ad-service", "URL", "ask this ad-configuration service for house ads (default: the one in ads.json, usually none: no request)", (o, v) => o.AdService = v),
    };

    /// <summary>Options that only a game run uses; a special mode refuses them.</summary>
    private static readonly string[] GameRunOnly = { "--map", "--scene", "--play-script", "--autopilot", "--frames", "--host-ads" };

    /// <summary>Reads the arguments into options; null with the error lines when they are not understood.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var (root, modes) = Build();
        // "@file" is a file name here, never a file of more arguments
        var result = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        error = null;
        if (result.Errors.Count > 0)
        {
            // ours name the option and its value; the library's general ones follow
            error = string.Join("\n", result.Errors.Select(e => e.Message).OrderBy(m => m.StartsWith("--", StringComparison.Ordinal) ? 0 : 1));
            return null;
        }
        var options = new DesktopOptions { Help = result.Action is HelpAction };
        foreach (var definition in Options) definition.Apply(result, options);

        var given = modes.Where(m => Given(result, m.Option)).ToList();
        if (given.Count > 1)
        {
            error = $"{given[0].Command.Flag} and {given[1].Command.Flag} cannot run together";
            return null;
        }
        // a mode runs on its own: the options of a game run would be silently dropped
        var ignored = given.Count == 1 ? GameRunOnly.FirstOrDefault(name => Given(result, root.Options.First(o => o.Name == name))) : null;
        if (ignored != null)
        {
            error = $"{given[0].Command.Flag} and {ignored} cannot both apply: {given[0].Command.Flag} runs on its own";
            return null;
        }
        if (given.Count == 1)
        {
            options.Command = given[0].Command.Flag;
            options.CommandArgument = given[0].Command.TakesArgument ? result.GetValue((Option<string>)given[0].Option) : null;
        }
        error = options.Conflict();
        return error == null ? options : null;
    }

    /// <summary>The help text: every option with its value and description.</summary>
    public static string Usage()
    {
        var (root, _) = Build();
        var text = new StringWriter();
        root.Parse(new[] { "--help" }).Invoke(new InvocationConfiguration { Output = text });
        return text.ToString().TrimEnd();
    }

    private static (RootCommand Root, List<(CommandTable.ICommand Command, Option Option)> Modes) Build()
    {
        var root = new RootCommand("NitroDrift: 3D arcade racing and drifting.");
        // ours prints the product's version and commit, not the assembly's raw one
        foreach (var version in root.Options.OfType<VersionOption>().ToList()) root.Options.Remove(version);
        foreach (var definition in Options) root.Options.Add(definition.Option);
        var modes = new List<(CommandTable.ICommand, Option)>();
        foreach (var command in CommandTable.All)
        {
            Option option = command.TakesArgument
                ? Text(command.Flag, command.ArgumentName, command.Description, (_, _) => { }).Option
                : new Option<bool>(command.Flag) { Description = command.Description };
            root.Options.Add(option);
            modes.Add((command, option));
        }
        return (root, modes);
    }

    /// <summary>Written on the command line (a flag's default false is not).</summary>
    private static bool Given(ParseResult result, Option option) => result.GetResult(option) is { Implicit: false };

    /// <summary>One option and how its value reaches the options record.</summary>
    private sealed record OptionSpec(Option Option, Action<ParseResult, DesktopOptions> Apply);

    private static OptionSpec Flag(string name, string description, Action<DesktopOptions> set)
    {
        var option = new Option<bool>(name) { Description = description };
        return new OptionSpec(option, (r, o) => { if (Given(r, option)) set(o); });
    }

    private static OptionSpec Text(string name, string valueName, string description, Action<DesktopOptions, string> set)
    {
        var option = new Option<string>(name) { Description = description, HelpName = valueName, Arity = ArgumentArity.ExactlyOne };
        option.Validators.Add(r =>
        {
            var value = r.GetValueOrDefault<string>();
            if (value != null && value.StartsWith("--", StringComparison.Ordinal)) r.AddError($"{name} needs {valueName}; {value} is an option");
            // an empty name would quietly mean the current folder or no file at all
            else if (value != null && value.Trim().Length == 0) r.AddError($"{name} \"{value}\": needs {valueName}, not an empty text");
        });
        return new OptionSpec(option, (r, o) => { if (Given(r, option)) set(o, r.GetValue(option)!); });
    }

    /// <summary>One of a few words, refused with a message that names the value and the choices otherwise.</summary>
    private static OptionSpec Choice(string name, string valueName, string description, string[] choices, Action<DesktopOptions, string> set)
    {
        var definition = Text(name, valueName, description, set);
        definition.Option.Validators.Add(r =>
        {
            var value = r.GetValueOrDefault<string>();
            if (value != null && !value.StartsWith("--", StringComparison.Ordinal) && !choices.Contains(value))
                r.AddError($"{name} {value}: must be one of {string.Join(", ", choices)}");
        });
        return definition;
    }

    /// <summary>An http or https address, refused with a message that names the value otherwise.</summary>
    private static OptionSpec WebUrl(string name, string valueName, string description, Action<DesktopOptions, string> set)
    {
        var definition = Text(name, valueName, description, set);
        definition.Option.Validators.Add(r =>
        {
            var value = r.GetValueOrDefault<string>();
            if (value != null && !value.StartsWith("--", StringComparison.Ordinal) && !NitroDrift.Ads.SafeUrl.IsWebUrl(value))
                r.AddError($"{name} {value}: must be an http or https URL");
        });
        return definition;
    }

    /// <summary>A whole number, refused with a message that names the value when it is not one or out of range.</summary>
    private static OptionSpec Int(string name, string valueName, string description, int? min, int? max, Action<DesktopOptions, int> set)
    {
        var option = new Option<int>(name)
        {
            Description = description,
            HelpName = valueName,
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = r =>
            {
                string token = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
                int low = min ?? int.MinValue, high = max ?? int.MaxValue;
                // a whole number too long for an int is out of range, not a wrong kind of value
                if (!BigInteger.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
                    r.AddError($"{name} {token}: must be a whole number");
                else if (n < low && min.HasValue && !max.HasValue)
                    r.AddError($"{name} {token}: must be {low} or more");
                else if (n < low || n > high)
                    r.AddError($"{name} {token}: must be {low} to {high}");
                return n >= int.MinValue && n <= int.MaxValue ? (int)n : 0;
            },
        };
        return new OptionSpec(option, (r, o) => { if (Given(r, option)) set(o, r.GetValue(option)); });
    }
}
