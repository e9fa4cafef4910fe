namespace NitroDrift.Engine;

/// <summary>
/// The game's diagnostics: every line goes to the console's sink and to every added sink (the
/// log file, a test's capture). Messages are written exactly as given; the sinks decide which
/// levels they keep.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();

    public static void AddSink(ILogSink sink) { lock (Sinks) Sinks.Add(sink); }
    public static void RemoveSink(ILogSink sink) { lock (Sinks) Sinks.Remove(sink); }

    /// <summary>Where console lines go; the desktop program puts its logger's console here.</summary>
    public static ILogSink Console { get; set; } = new ConsoleLogSink();

    /// <summary>Silences the console (a report that prints a table of its own); other sinks keep every line.</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Every exception the engine caught and logged instead of stopping (a behaviour hook, a
    /// routine, a UI listener, a scene build); tests fail on them unless they expect one.
    /// </summary>
    public static event Action<Exception, string>? ExceptionLogged;

    public static void Exception(Exception e, string where)
    {
        Write(LogLevel.Error, $"{where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        ExceptionLogged?.Invoke(e, where);
    }

    public static void Write(LogLevel level, string message)
    {
        ILogSink[] sinks;
        lock (Sinks) sinks = Sinks.ToArray();
        if (ConsoleEnabled) Console.Write(level, message);
        foreach (var s in sinks) s.Write(level, message);
    }
}
