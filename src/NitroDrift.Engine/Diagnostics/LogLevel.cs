namespace NitroDrift.Engine;

/// <summary>
/// How much a line matters, lowest first. Debug is for traces a developer follows (host calls,
/// ad answers, script steps); Info is what a person reading the log after a run wants to see.
/// </summary>
public enum LogLevel { Debug, Info, Warning, Error }
