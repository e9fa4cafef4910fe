using System.Globalization;
using System.Text;

namespace NitroDrift.Engine;

/// <summary>
/// A play script: one command per line, run through the same input path as the devices.
/// <code>
/// click NAME              pointer to the centre of the visible element NAME, press, release
/// tap NAME                the same, press and release landing between two frames (a touchpad tap)
/// key KEY [SECONDS]       press and release a key or gamepad button, then wait SECONDS
/// tap-key KEY             press and release a key or button between two frames (a tap shorter than a frame)
/// hold KEY SECONDS        hold a key or gamepad button down for SECONDS
/// wait SECONDS            let the game run
/// wait-for NAME SECONDS   until NAME is visible; fails after SECONDS
/// shot FILE               save the next drawn frame as a PNG
/// expect-scene NAME[|NAME...]   the active scene is one of these
/// expect-visible NAME     NAME is visible
/// expect-text NAME TEXT   NAME (or the first text inside it) says TEXT
/// expect-display WHAT VALUE   the window's size, mode, vsync, frame-cap, smoothing, detail or text-scale reads VALUE
/// log TEXT                write TEXT to the log
/// </code>
/// NAME is an object name or a path of them ("MapView/btnPlay"); a name or text with spaces is
/// written in double quotes. Times are unscaled game seconds. Blank lines and lines starting
/// with # are skipped. Keys are the engine's key and gamepad button names (Enter, Escape, Left,
/// South, DpadDown, ...), in any case.
/// </summary>
public sealed class PlayScript
{
    public const string Verbs = "click, tap, key, tap-key, hold, wait, wait-for, shot, expect-scene, expect-visible, expect-text, expect-display, log";

    public IReadOnlyList<ScriptStep> Steps { get; }
    public string Name { get; }

    private PlayScript(string name, List<ScriptStep> steps) { Name = name; Steps = steps; }

    /// <summary>Reads a script; a malformed line is refused with its number.</summary>
    public static PlayScript Parse(string name, string text)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var step = ParseLine(i + 1, line, out var error);
            if (step == null) throw new PlayScriptException($"{name} line {i + 1}: {error}: {line}");
            steps.Add(step);
        }
        // a run of nothing would pass and prove nothing
        if (steps.Count == 0) throw new PlayScriptException($"{name}: the script has no commands (only blank lines and comments)");
        return new PlayScript(name, steps);
    }

    private static ScriptStep? ParseLine(int number, string line, out string error)
    {
        error = "";
        int space = line.IndexOfAny(new[] { ' ', '\t' });
        string verb = space < 0 ? line : line[..space];
        string rest = space < 0 ? "" : line[(space + 1)..].Trim();
        var args = Tokens(rest, out var quoteError);
        if (quoteError != null) { error = quoteError; return null; }
        bool ok = verb switch
        {
            "click" or "tap" or "expect-visible" => Count(args, 1, 1, ref error),
            "tap-key" => Count(args, 1, 1, ref error) && Key(args[0], ref error),
            "key" => Count(args, 1, 2, ref error) && Key(args[0], ref error) && (args.Count < 2 || Seconds(args[1], ref error)),
            "hold" => Count(args, 2, 2, ref error) && Key(args[0], ref error) && Seconds(args[1], ref error),
            "wait" => Count(args, 1, 1, ref error) && Seconds(args[0], ref error),
            "wait-for" => Count(args, 2, 2, ref error) && Seconds(args[1], ref error),
            "shot" => Count(args, 1, 1, ref error),
            "expect-scene" => Count(args, 1, 1, ref error),
            "expect-text" => Count(args, 2, int.MaxValue, ref error),
            "expect-display" => Count(args, 2, 2, ref error) &&
                (DisplayReadings.Knows(args[0]) || Fail($"nothing called '{args[0]}' to read (known: {DisplayReadings.Names})", ref error)),
            "log" => Count(args, 1, int.MaxValue, ref error),
            _ => Fail($"unknown command '{verb}' (known: {Verbs})", ref error),
        };
        if (!ok) return null;
        // the text of expect-text and log is everything after the name, one space between words
        if (verb == "expect-text" && args.Count > 2) args = new List<string> { args[0], string.Join(' ', args.Skip(1)) };
        if (verb == "log") args = new List<string> { string.Join(' ', args) };
        return new ScriptStep(number, verb, args, line);
    }

    /// <summary>A key or gamepad button by name, or null.</summary>
    public static (Key? Key, GamepadButton? Button) KeyOf(string name)
    {
        if (Enum.TryParse<Key>(name, ignoreCase: true, out var k) && k != Engine.Key.None && !int.TryParse(name, out _)) return (k, null);
        if (Enum.TryParse<GamepadButton>(name, ignoreCase: true, out var b) && !int.TryParse(name, out _)) return (null, b);
        return (null, null);
    }

    public static float SecondsOf(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static bool Key(string name, ref string error)
    {
        var (k, b) = KeyOf(name);
        return k != null || b != null || Fail($"unknown key '{name}'", ref error);
    }

    private static bool Seconds(string s, ref string error) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && v >= 0
        || Fail($"'{s}' is not a number of seconds (0 or more)", ref error);

    private static bool Count(List<string> args, int min, int max, ref string error)
    {
        if (args.Count >= min && args.Count <= max) return true;
        return Fail(min == max ? $"takes {min} argument{(min == 1 ? "" : "s")}, not {args.Count}"
            : max == int.MaxValue ? $"takes at least {min} argument{(min == 1 ? "" : "s")}"
            : $"takes {min} to {max} arguments, not {args.Count}", ref error);
    }

    private static bool Fail(string message, ref string error) { error = message; return false; }

    /// <summary>Words split at spaces; "double quotes" around a whole word keep spaces inside it. A quote
    /// anywhere else (btn"Play"x) is refused rather than silently dropped.</summary>
    private static List<string> Tokens(string s, out string? error)
    {
        var tokens = new List<string>();
        var word = new StringBuilder();
        bool quoted = false, any = false, closed = false;
        error = null;
        foreach (char c in s)
        {
            if (c == '"')
            {
                if (!quoted && any) { error = $"a quote in the middle of a word: {word}\"…"; return tokens; }
                if (closed) { error = "a quote in the middle of a word"; return tokens; }
                if (quoted) closed = true;
                quoted = !quoted;
                any = true;
                continue;
            }
            if (!quoted && char.IsWhiteSpace(c))
            {
                if (any) { tokens.Add(word.ToString()); word.Clear(); any = false; closed = false; }
                continue;
            }
            if (closed) { error = $"characters after a closing quote: \"{word}\"{c}…"; return tokens; }
            word.Append(c);
            any = true;
        }
        if (quoted) error = "a quote is not closed";
        if (any) tokens.Add(word.ToString());
        return tokens;
    }
}
