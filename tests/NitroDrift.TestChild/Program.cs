using NitroDrift.Engine;
using NitroDrift.TestChild;

// usage: NitroDrift.TestChild SCENARIO DATA-DIR [ARGS...]
// Runs the scenario against the save store in DATA-DIR, prints the ready line, then waits
// to be killed, so the test sees only what the scenario made durable.
if (args.Length < 2 || !ChildScenarios.All.TryGetValue(args[0], out var scenario))
{
    Console.Error.WriteLine("usage: NitroDrift.TestChild SCENARIO DATA-DIR [ARGS...]; scenarios: " +
                            string.Join(", ", ChildScenarios.All.Keys));
    return 2;
}
Log.ConsoleEnabled = false;
GameEngine.Initialize(headless: true);
PlatformPrefs.Initialize(args[1]);
if (PlatformPrefs.InUseBy != null)
{
    Console.Error.WriteLine($"{args[1]} is in use by {PlatformPrefs.InUseBy}");
    return 2;
}
scenario(args[2..]);
Console.Out.WriteLine(ChildScenarios.ReadyLine);
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
return 0;
