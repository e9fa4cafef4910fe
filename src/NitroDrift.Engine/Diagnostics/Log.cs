namespace NitroDrift.Engine;

/// <summary>The game's diagnostics. Messages are written exactly as given.</summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new() { new ConsoleLogSink() };

    public static void AddSink(ILogSink sink) { lock (Sinks) Sinks.Add(sink); }
    public static void RemoveSink(ILogSink sink) { lock (Sinks) Sinks.Remove(sink); }

    /// <summary>Silences the console (tests keep their own capture sinks).</summary>
    public static bool ConsoleEnabled { get; set; } = true;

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
        foreach (var s in sinks)
        {
            if (s is ConsoleLogSink && !ConsoleEnabled) continue;
            s.Write(level, message);
        }
    }
}
