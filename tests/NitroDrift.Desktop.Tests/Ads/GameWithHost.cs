using System.Diagnostics;
using NitroDrift.Ads;
using NitroDrift.Desktop.Host;
using NitroDrift.Engine;
using NitroDrift.Engine.Raylib;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.Shell;
using NitroDrift.Content.Scenes;

namespace NitroDrift.Desktop.Tests.Ads;

/// <summary>
/// The game as the program starts it, headless: save store and ad settings in a temporary data
/// folder, the real picture decoder, the desktop host, and the garage scene with its context.
/// </summary>
internal sealed class GameWithHost : IDisposable
{
    public string DataDir { get; } = Directory.CreateTempSubdirectory("nd-hostads-").FullName;
    public MemoryLogSink Log { get; } = new();
    public List<Uri> Opened { get; } = new();
    public DesktopHost Host { get; private set; } = null!;
    private readonly Action<Uri> browser = SystemBrowser.Opener;

    public GameWithHost(bool hostAds, string serviceUrl = "", Action<string>? prepare = null)
    {
        GameEngine.Initialize(headless: true);
        NitroDrift.Engine.Log.ConsoleEnabled = false;
        NitroDrift.Engine.Log.AddSink(Log);
        PlatformPrefs.Initialize(DataDir);
        prepare?.Invoke(DataDir);
        RaylibBackend.InstallHeadless();
        SystemBrowser.Opener = Opened.Add;
        var options = DesktopOptions.Parse(hostAds ? new[] { "--host-ads" } : Array.Empty<string>(), out _)!;
        options.AdService = serviceUrl.Length > 0 ? serviceUrl : null;
        Host = HostSetup.Start(options);
        Host.VideoSeconds = 1f;
        GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(SceneNames.Garage);
        GameEngine.Step(1);
    }

    public int Coins => NitroDrift.Shell.GameContext.Current!.Services.Profile.Coins;
    public OrvoAds Orvo => NitroDrift.Shell.GameContext.Current!.GetComponent<OrvoAds>()!;

    /// <summary>Steps frames of real time until the condition holds; false after the limit.</summary>
    public static bool RunUntil(Func<bool> condition, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (condition()) return true;
            GameEngine.Step(1);
            Thread.Sleep(2);
        }
        return condition();
    }

    public void Dispose()
    {
        Host.Dispose();
        NitroDrift.Engine.Log.RemoveSink(Log);
        SystemBrowser.Opener = browser;
        PlatformPrefs.InitializeInMemory();
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }
}
