using NitroDrift.Engine;
using Serilog.Events;

namespace NitroDrift.Desktop.Logging;

/// <summary>Hands the engine's log lines to a Serilog logger, which stamps the time and level.</summary>
public sealed class SerilogLogSink : ILogSink
{
    private readonly Serilog.ILogger logger;

    public SerilogLogSink(Serilog.ILogger logger) => this.logger = logger;

    public void Write(LogLevel level, string message) =>
        // the text is a value, never a template: braces in JSON or paths stay as they are
        logger.Write(ToSerilog(level), "{Text:l}", message);

    public static LogEventLevel ToSerilog(LogLevel level) => level switch
    {
        LogLevel.Debug => LogEventLevel.Debug,
        LogLevel.Info => LogEventLevel.Information,
        LogLevel.Warning => LogEventLevel.Warning,
        _ => LogEventLevel.Error,
    };
}
