using System.Reflection;

namespace NitroDrift.Replay;

/// <summary>
/// The build a replay was recorded by: the game's version and the commit it was built from. A
/// replay repeats a race only in the program that drove it, since any change to the driving or
/// the tracks moves the cars.
/// </summary>
public static class ProgramVersion
{
    public static string Current { get; } =
        typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(ProgramVersion).Assembly.GetName().Version?.ToString() ?? "unknown";
}
