namespace NitroDrift.Engine;

/// <summary>
/// The console until the program puts its own logger in place (tests, tools): warnings and
/// errors only, on standard error, so a run's own output stays readable.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel Minimum { get; init; } = LogLevel.Warning;

    public void Write(LogLevel level, string message)
    {
        if (level >= Minimum) Console.Error.WriteLine(message);
    }
}
