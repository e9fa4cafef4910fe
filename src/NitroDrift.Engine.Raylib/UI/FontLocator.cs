/*
 * Looks up font file paths by running fontconfig's command-line tools and checking what they
 * report. Latin tries a named match, then a fixed path, then any sans font, while Chinese tries
 * its fixed path before the listing. Both give null when nothing usable turns up, because Run
 * turns a missing program or a non-zero exit code into null.
 */
using System.Diagnostics;
using NitroDrift.Engine;

namespace NitroDrift.Engine.Raylib;

/// <summary>Finds the system's font files through fontconfig, with the usual Debian paths as a fallback.</summary>
internal static class FontLocator
{
    private const string DejaVuDir = "/usr/share/fonts/truetype/dejavu/";
    private const string DroidFallback = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";

    /// <summary>
    /// fc-match answers with its nearest font even when the requested one is absent, so the first
    /// match counts only if its file name contains DejaVu.
    /// </summary>
    public static string? Latin(bool bold) =>
        Usable(Match(bold ? "DejaVu Sans:bold" : "DejaVu Sans"), "DejaVu")
        ?? Existing(DejaVuDir + (bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf"))
        ?? Usable(Match(bold ? "sans:bold" : "sans"), "");

    /// <summary>A Chinese-capable single-font file; collections (.ttc) cannot be loaded, so they do not count.</summary>
    public static string? Chinese()
    {
        if (File.Exists(DroidFallback)) return DroidFallback;
        var listed = Run("fc-list", ":lang=zh", "file");
        if (listed == null) return null;
        // A listed line ends in a colon, which must go before the extension test. OrderBy is
        // stable, so Droid files come first and the others keep fontconfig's order.
        return listed.Split('\n')
            .Select(l => l.Trim().TrimEnd(':').Trim())
            .Where(IsSingleFontFile)
            .OrderBy(f => f.Contains("Droid", StringComparison.OrdinalIgnoreCase) ? 0 : 1)
            .FirstOrDefault();
    }

    private static string? Match(string pattern) => Run("fc-match", "-f", "%{file}", pattern);

    private static string? Usable(string? file, string family) =>
        file != null && File.Exists(file) && IsSingleFontFile(file) &&
        Path.GetFileName(file).Contains(family, StringComparison.OrdinalIgnoreCase) ? file : null;

    private static string? Existing(string path) => File.Exists(path) ? path : null;

    private static bool IsSingleFontFile(string f) =>
        f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static string? Run(string program, params string[] args)
    {
        try
        {
            // ArgumentList passes each argument whole, so the space in "DejaVu Sans" needs no
            // quoting.
            var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
            if (p == null) return null;
            string output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(5000)) { p.Kill(); return null; }
            return p.ExitCode == 0 ? output.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"{program} is not available: {e.Message}");
            return null;
        }
    }
}
