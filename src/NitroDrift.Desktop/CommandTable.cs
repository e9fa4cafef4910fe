namespace NitroDrift.Desktop;

/// <summary>
/// Special modes of the program (benchmarks, content checks, picture sheets). Each lives in
/// its own class under Commands/ and is listed here once.
/// </summary>
public static class CommandTable
{
    public interface ICommand
    {
        string Flag { get; }
        bool TakesArgument { get; }
        /// <summary>The argument's name in the help ("FILE", "DIR").</summary>
        string ArgumentName => "VALUE";
        /// <summary>One line of help.</summary>
        string Description { get; }
        /// <summary>Runs the mode; the return value is the process exit code.</summary>
        int Run(DesktopOptions options);
    }

    private static readonly ICommand[] Commands =
    {
        new Commands.BenchCommand(),
        new Commands.ExportSoundsCommand(),
        new Commands.ExportIconCommand(),
        new Commands.CheckTracksCommand(),
        new Commands.CheckRedrawCommand(),
        new Commands.HandlingReportCommand(),
        new Commands.SteeringReportCommand(),
        new Commands.ScreenshotTracksCommand(),
        new Commands.ScreenshotCarsCommand(),
        new Commands.ScreenshotGarageCommand(),
        new Commands.ScreenshotScreensCommand(),
        new Commands.CountColorsCommand(),
        new Commands.SoakCommand(),
        new Commands.BalanceReportCommand(),
        new Commands.ScreenshotAdsCommand(),
    };

    public static IReadOnlyList<ICommand> All => Commands;

    public static ICommand? Find(string flag) => Commands.FirstOrDefault(c => c.Flag == flag);
}
