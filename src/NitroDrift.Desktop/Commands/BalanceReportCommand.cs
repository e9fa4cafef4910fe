using NitroDrift.Desktop.Commands.Balance;

namespace NitroDrift.Desktop.Commands;

/// <summary>--balance-report: the autopilot on the first map of every group and race kind, five seeds each, and the economy in races.</summary>
public sealed class BalanceReportCommand : CommandTable.ICommand
{
    public string Flag => "--balance-report";
    public bool TakesArgument => false;
    public string Description => "headless: ranks, gaps and coins on each group's first map of each kind with the car owned by then";

    public int Run(DesktopOptions options)
    {
        Engine.Log.ConsoleEnabled = false;
        BalanceReport.Run(options.Seed ?? 1, Console.WriteLine);
        return 0;
    }
}
