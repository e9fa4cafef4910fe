using NitroDrift.Desktop;
using NitroDrift.Engine;

var options = DesktopOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}
if (options.Command == null) StopSignals.Install();
if (options.Seed.HasValue) GameRandom.Seed(options.Seed.Value);
if (options.Command != null) return CommandTable.Find(options.Command)!.Run(options);

GameEngine.Initialize(headless: true);
PlatformPrefs.Initialize(options.DataDir);
NitroDrift.Shell.GameScenes.RegisterAll();
SceneManager.LoadSceneNow(options.Scene ?? "Garage");
int frames = options.Frames ?? 600;
GameEngine.Step(frames, 1f / 60f);
GameEngine.Shutdown();
return 0;
