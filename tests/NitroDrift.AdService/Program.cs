/*
 * Runs the ad service from the command line: it reads name and value pairs, starts the host, sets
 * the mode and waits for shutdown, returning 2 on a pair it does not accept.
 */
using NitroDrift.AdService;

// dotnet run --project tests/NitroDrift.AdService -- [--port N] [--mode good|nothingnew|slow|error|garbage|silent|hostile]
int port = 0;
var mode = ServiceMode.Good;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--port" && int.TryParse(args[i + 1], out var p) && p is >= 0 and <= 65535) port = p;
    else if (args[i] == "--mode" && Enum.TryParse<ServiceMode>(args[i + 1], ignoreCase: true, out var m)) mode = m;
    else
    {
        Console.Error.WriteLine($"unknown option {args[i]} {args[i + 1]}");
        return 2;
    }
}
await using var host = await AdServiceHost.StartAsync(port);
// StartAsync takes only a port, so the mode follows it.
host.Mode = mode;
Console.WriteLine($"Ad service on {host.BaseUrl} ({mode}); start the game with --ad-service {host.BaseUrl}");
// Ctrl+C and SIGTERM stop it
await host.WaitForShutdownAsync();
return 0;
