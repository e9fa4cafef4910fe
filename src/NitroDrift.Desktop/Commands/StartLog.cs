using System.Globalization;
using System.Text.RegularExpressions;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// The start-up figures one run of the program wrote in its log, in milliseconds: the first frame
/// (the window's backdrop), the first scene's first frame (from then on the title reads the player's
/// input: the game is interactive), and a race scene's activation frame and the slowest frame of
/// its first second. A figure the log does not hold is null.
/// </summary>
public sealed record StartLog(double? FirstFrame, double? Interactive, double? RaceActivation, double? RaceSlowest)
{
    private static readonly Regex First = new(@"First frame drawn (\d+) ms after program start");
    private static readonly Regex SceneFirst = new(@"First scene frame drawn (\d+) ms after program start");
    private static readonly Regex Activation = new(@"Scene (\S+): first frame took (\d+) ms");
    private static readonly Regex Slowest = new(@"Scene (\S+): slowest frame of its first second (\d+) ms");

    /// <summary>The figures of the log's text; <paramref name="menuScene"/> is the scene that is not a race.</summary>
    public static StartLog Read(string text, string menuScene)
    {
        double? Race(Regex line)
        {
            var hit = line.Matches(text).FirstOrDefault(m => m.Groups[1].Value != menuScene);
            return hit == null ? null : Number(hit.Groups[2].Value);
        }
        return new StartLog(Figure(First, text), Figure(SceneFirst, text), Race(Activation), Race(Slowest));
    }

    private static double? Figure(Regex line, string text) => line.Match(text) is { Success: true } m ? Number(m.Groups[1].Value) : null;

    private static double Number(string digits) => double.Parse(digits, CultureInfo.InvariantCulture);
}
