namespace NitroDrift.Engine;

/// <summary>Receives log lines; the console and tests each add one.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
