/*
 * Severity handed to sinks with each message; Log filters nothing by it.
 */
namespace NitroDrift.Engine;

public enum LogLevel { Info, Warning, Error }
