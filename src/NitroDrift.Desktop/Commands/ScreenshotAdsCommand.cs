/*
 * Opens the real window on a temporary data folder, loads the garage and plays a list of stages,
 * aiming for one picture per stage. A stage is a setup action plus the time to let the game run
 * before its capture. The stages share one live game, and several begin by closing what an earlier
 * one opened, so their order matters. Run owns start-up and teardown, RunStages builds and plays
 * the list, and WriteHouseAdCache puts the house ads on disk beforehand.
 */
using NitroDrift.Ads;
using NitroDrift.Content.Scenes;
using NitroDrift.Desktop.Host;
using NitroDrift.Engine;
using NitroDrift.Engine.Raylib;
using NitroDrift.Engine.Raylib.Window;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.Shell;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// --screenshot-ads DIR: the ad and host overlays over the garage in the real window, with the
/// desktop host answering: house-ad buttons and full-screen ad (from a cache written for the
/// run), the rewarded video (its coins credited once), each native creative, the icon ad, the
/// consent question and the quit dialog.
/// </summary>
public sealed class ScreenshotAdsCommand : CommandTable.ICommand
{
    public string Flag => "--screenshot-ads";
    public bool TakesArgument => true;
    public string ArgumentName => "DIR";
    public string Description => "pictures of the ad overlays (house ads, video, native ads, consent, quit) with the desktop host";

    /// <summary>
    /// Seconds is counted from Setup to the captured frame; even a very short time gets one frame,
    /// because the check comes before that frame runs.
    /// </summary>
    private sealed record Stage(string File, Action Setup, float Seconds);

    public int Run(DesktopOptions options)
    {
        var dir = OutputFolder.Prepare(options.CommandArgument!);
        // Prepare has already printed the reason.
        if (dir == null) return 1;
        // Preferences and the ad cache live in a fresh folder, which the outer finally deletes.
        var data = Directory.CreateTempSubdirectory("nitrodrift-ads-").FullName;
        try
        {
            // Inside the outer try so a failed open still removes the temporary folder, but ahead
            // of the inner one, whose finally shuts down an engine and window that would not exist
            // yet.
            try { DesktopWindow.Open(); }
            catch (InvalidOperationException e)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }
            GameEngine.Initialize(headless: false);
            PlatformPrefs.Initialize(data);
            // Written before the host starts and the scene loads, so the cache is there when the
            // ad components get their first frame.
            WriteHouseAdCache(data);
            var renderer = RaylibBackend.Install();
            // Fresh options turn the host's ads on whatever the command line says. The host is
            // disposed after the inner finally, once the window is closed.
            using var host = HostSetup.Start(new DesktopOptions { HostAds = true });
            try
            {
                GameScenes.RegisterAll();
                SceneManager.LoadSceneNow(SceneNames.Garage);
                // the first frame starts the context's ad components
                DesktopWindow.Update();
                GameEngine.RunFrame(1f / 60f);
                return RunStages(renderer, host, dir);
            }
            finally
            {
                GameEngine.Shutdown();
                RaylibBackend.Uninstall();
                DesktopWindow.Close();
            }
        }
        finally
        {
            // A file still in use leaves the folder behind without changing the exit code.
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }

    private static int RunStages(Engine.Raylib.Rendering.RaylibRenderer renderer, DesktopHost host, string dir)
    {
        // Set by the video stage's setup and read in the loop below after the next stage; the
        // lambda captures the variable itself, so the loop sees the new value.
        int coinsBefore = 0;
        var stages = new List<Stage>
        {
            new("house-ad-buttons.png", () => { HostServices.GameStart(); CloseFullScreen(); }, 1.0f),
            new("house-ad-fullscreen.png", () => GameContext.Current!.GetComponent<OrvoAds>()!.bSwitchPage = true, 0.5f),
            new("video-overlay.png", () =>
            {
                // The previous stage opened the full-screen ad. The balance is read before the
                // video starts; the following stage only waits the video's default length on top
                // of these 2 seconds, so the later balance can show the reward.
                CloseFullScreen();
                coinsBefore = GameContext.Current!.Services.Profile.Coins;
                AdsManager.PlayRewardedVideo(() => GameMgr.gt = AdGetType.Coins);
            }, 2.0f),
            new("after-video.png", () => { }, RewardedVideoOverlay.DefaultSeconds),
        };
        var canvas = SceneObject.FindObjectOfType<ADCanvasInfo>()!;
        for (int i = 0; i < NativeAdSamples.Creatives.Length; i++)
        {
            // The lambdas run after this loop has ended and would share i, which by then equals
            // Creatives.Length; the copy keeps each stage's own index.
            int index = i;
            stages.Add(new($"native-{NativeAdSamples.Creatives[i].CreativeType}.png", () => canvas.showNativeAD(host.SampleAd(index, icon: false)), 1.0f));
        }
        stages.Add(new("native-icon.png", () =>
        {
            // The last native creative is closed first so that it does not share the picture with
            // the icon ad.
            canvas.Close(report: false);
            SceneObject.FindObjectOfType<ADCanvasIconInfo>()!.showNativeAD(host.SampleAd(0, icon: true));
        }, 1.0f));
        stages.Add(new("consent.png", () =>
        {
            SceneObject.FindObjectOfType<ADCanvasIconInfo>()!.Close(report: false);
            GameContext.Current!.GetComponent<ConsentUI>()!.ShowConsent(true, false);
        }, 0.5f));
        stages.Add(new("quit-dialog.png", () =>
        {
            GameContext.Current!.GetComponent<ConsentUI>()!.ConsentClose();
            ClientIdeSystem.Control(ClientIde.Quit);
        }, 0.5f));

        int saved = 0;
        foreach (var stage in stages)
        {
            stage.Setup();
            var path = Path.Combine(dir, stage.File);
            float shown = 0;
            while (!DesktopWindow.CloseRequested)
            {
                DesktopWindow.Update();
                // At a stage's start the measured time belongs to a frame drawn before it, so the
                // first step is fixed.
                float dt = shown == 0 ? 1f / 60f : RL.GetFrameTime();
                // With Seconds 0.5 and 0.49 already shown, a step of 0.017 reaches 0.507, so this
                // is the last frame. The capture must be requested before RunFrame, as it applies
                // to the next frame drawn.
                bool last = shown + dt >= stage.Seconds;
                if (last) renderer.CaptureNextFrame(path);
                GameEngine.RunFrame(dt);
                shown += dt;
                if (last) break;
            }
            if (renderer.LastCaptureSucceeded == true)
            {
                saved++;
                Console.WriteLine($"saved {path}");
            }
            if (stage.File == "after-video.png")
                Console.WriteLine($"rewarded video: coins {coinsBefore} -> {GameContext.Current!.Services.Profile.Coins}");
        }
        // One picture short of the stage count is enough to return 1.
        return saved == stages.Count ? 0 : 1;
    }

    /// <summary>
    /// Needs the garage's context with its OrvoAds component; the three fields are reset together,
    /// undoing the bSwitchPage the full-screen stage sets.
    /// </summary>
    private static void CloseFullScreen()
    {
        var orvo = GameContext.Current!.GetComponent<OrvoAds>()!;
        orvo.bShowFullAds = false;
        orvo.showing = null;
        orvo.bSwitchPage = false;
    }

    /// <summary>The cache a previous answer of the service would have left: three buttons and a full-screen ad.</summary>
    private static void WriteHouseAdCache(string data)
    {
        var pictures = Path.Combine(data, AdsWL.PictureFolder);
        Directory.CreateDirectory(pictures);
        // Type 0 is used for the buttons and 1 for the full-screen ad. The picture is given
        // without extension and must be among the files written below.
        string Ad(int type, string name, string picture) =>
            $"<ad><adtype>{type}</adtype><name>{name}</name><package>https://play.google.com/store/apps/details?id=com.quarlin.{name.ToLowerInvariant()}</package>" +
            $"<filename>{picture}.png</filename><showinterval>30</showinterval></ad>";
        foreach (var p in new[] { "button-orange", "button-cyan", "button-violet", "wide-orange" })
            File.WriteAllBytes(Path.Combine(pictures, p + ".png"), SamplePictures.Png(p));
        File.WriteAllText(Path.Combine(data, AdsWL.CacheFile),
            "<game><id>1</id><ads>" + Ad(0, "Rivals", "button-orange") + Ad(0, "Drift", "button-cyan") + Ad(0, "Garage", "button-violet") +
            Ad(1, "Full", "wide-orange") + "</ads></game>");
    }
}
