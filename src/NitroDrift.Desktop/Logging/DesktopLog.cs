using NitroDrift.Engine;
using Serilog;
using Serilog.Events;
using Log = NitroDrift.Engine.Log;

namespace NitroDrift.Desktop.Logging;

/// <summary>
/// The program's log: every line from Info up (Debug too with --verbose) into a file under the
/// user's state folder, with date, time, level and process; the console shows warnings and
/// errors only, so a player starting the game from a terminal sees what went wrong and nothing
/// else. Disposing flushes the file and gives the engine its plain console back.
/// </summary>
public sealed class DesktopLog : IDisposable
{
    /// <summary>The file name pattern; the file sink puts the date before the dot (nitrodrift-20270102.log).</summary>
    public const string FilePattern = "nitrodrift-.log";
    /// <summary>A day's file rolls over to a numbered one past this size.</summary>
    public const long FileSizeLimit = 8 * 1024 * 1024;
    /// <summary>Files kept; the oldest goes when a new one starts.</summary>
    public const int FilesKept = 5;

    private const string ConsoleTemplate = "{Timestamp:HH:mm:ss} {Level:u3} {Text:l}{NewLine}";
    // several runs may share a day's file (a benchmark starts one process per scene): the process id tells them apart
    private const string FileTemplate = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff zzz} [{Level:u3}] ({Pid}) {Text:l}{NewLine}";

    private readonly Serilog.Core.Logger console;
    private readonly SerilogLogSink consoleSink;
    private readonly Serilog.Core.Logger? file;
    private readonly SerilogLogSink? fileSink;
    private readonly ILogSink previousConsole;

    /// <summary>The folder the log file is written in, or null when it could not be made.</summary>
    public string? Folder { get; }

    private DesktopLog(string folder, bool verbose)
    {
        var consoleLevel = verbose ? LogEventLevel.Debug : LogEventLevel.Warning;
        console = new LoggerConfiguration()
            .MinimumLevel.Is(consoleLevel)
            .WriteTo.Console(outputTemplate: ConsoleTemplate, standardErrorFromLevel: LogEventLevel.Warning)
            .CreateLogger();
        previousConsole = Log.Console;
        consoleSink = new SerilogLogSink(console);
        Log.Console = consoleSink;

        string? problem = null;
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problem = e.Message; }
        if (problem != null)
        {
            Log.Warning($"No log file: cannot create {folder} ({problem}); logging to the console only");
            return;
        }
        Folder = folder;
        file = new LoggerConfiguration()
            .MinimumLevel.Is(verbose ? LogEventLevel.Debug : LogEventLevel.Information)
            .Enrich.WithProperty("Pid", Environment.ProcessId)
            .WriteTo.File(Path.Combine(folder, FilePattern), outputTemplate: FileTemplate,
                rollingInterval: RollingInterval.Day, fileSizeLimitBytes: FileSizeLimit, rollOnFileSizeLimit: true,
                retainedFileCountLimit: FilesKept, shared: true)
            .CreateLogger();
        fileSink = new SerilogLogSink(file);
        Log.AddSink(fileSink);
    }

    /// <summary>Starts logging to <paramref name="folder"/> (the user's state folder when null). Never throws.</summary>
    public static DesktopLog Start(bool verbose, string? folder = null)
    {
        var log = new DesktopLog(folder ?? UserFolders.State, verbose);
        AppDomain.CurrentDomain.UnhandledException += log.OnUnhandledException;
        return log;
    }

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs e)
    {
        // the process ends after this handler: get the reason into the file first
        Log.Error($"The program stopped on an error it did not handle: {e.ExceptionObject}");
        Dispose();
    }

    private bool disposed;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        if (fileSink != null) Log.RemoveSink(fileSink);
        if (Log.Console == consoleSink) Log.Console = previousConsole;
        file?.Dispose();
        console.Dispose();
    }
}
