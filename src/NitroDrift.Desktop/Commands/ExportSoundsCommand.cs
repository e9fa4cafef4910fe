/*
 * Prepares the output folder, then takes each clip from the sound bank, measures its levels,
 * writes it to a file named after it and prints one line. Two times are kept: the sum of the
 * fetches alone, and the total, which also covers measuring, writing and printing.
 */
using System.Diagnostics;
using NitroDrift.Content.Audio;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Commands;

/// <summary>--export-sounds DIR: writes every clip of the game as a WAV file to listen to, with its levels.</summary>
public sealed class ExportSoundsCommand : CommandTable.ICommand
{
    public string Flag => "--export-sounds";
    public bool TakesArgument => true;
    public string ArgumentName => "DIR";
    public string Description => "write every sound and music loop as WAV files to DIR";

    public int Run(DesktopOptions options)
    {
        var dir = OutputFolder.Prepare(options.CommandArgument!);
        // Prepare has already printed the reason, so only the exit code is left to give.
        if (dir == null) return 1;
        var total = Stopwatch.StartNew();
        double making = 0;
        // Ordinal order keeps the listing independent of the machine's language settings.
        foreach (var name in SoundBank.Names.OrderBy(n => n, StringComparer.Ordinal))
        {
            var sw = Stopwatch.StartNew();
            var clip = SoundBank.Get(name)!;
            double ms = sw.Elapsed.TotalMilliseconds;
            making += ms;
            var levels = ClipLevels.Measure(clip);
            WaveFile.Write(Path.Combine(dir, name + ".wav"), clip);
            Console.WriteLine($"{name,-12} {clip.Length,6:0.00} s  peak {levels.Peak:0.000}  rms {levels.Rms:0.000}  made in {ms,6:0.0} ms");
        }
        Console.WriteLine($"{SoundBank.Names.Count} clips made in {making:0} ms, written to {dir} in {total.Elapsed.TotalMilliseconds:0} ms");
        return 0;
    }
}
