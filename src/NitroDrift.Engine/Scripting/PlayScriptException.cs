namespace NitroDrift.Engine;

/// <summary>A play script that cannot be read or whose step failed; the message names the line.</summary>
public sealed class PlayScriptException(string message) : Exception(message);
