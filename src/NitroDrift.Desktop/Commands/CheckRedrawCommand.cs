using NitroDrift.Engine;
using NitroDrift.Engine.Raylib.Rendering;
using NitroDrift.Engine.Raylib.Window;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// --check-redraw: in the real window, the title, the garage, cars browsed in and out and a repaint, and at moments when
/// the showroom's held picture is older than the scene, the frame drawn as the game draws it (the 3D
/// image only where it changed) against the same frame drawn whole. One line; exit 1 when any pixel
/// differs or nothing was drawn in part.
/// </summary>
public sealed class CheckRedrawCommand : CommandTable.ICommand
{
    public string Flag => "--check-redraw";
    public bool TakesArgument => false;
    public string Description => "check in the window that the showroom drawn in part matches it drawn whole; exit 1 on a difference";

    private const int Checks = 40, FramesApart = 20;
    private static readonly string[] Script =
    {
        "expect-scene Garage", "wait-for btnPlay 10", "wait 2", "click btnPlay", "wait-for btnNextCar 5", "wait 2",
        "click btnNextCar", "wait 2", "click btnPreCar", "wait 2",
        // a repaint changes a material, not a place
        "click btnColor", "wait 1", "click btnColor2", "wait 1.5", "click btnColor4", "wait 1.5",
    };

    public int Run(DesktopOptions options) =>
        WindowSession.Run(renderer =>
        {
            PlatformPrefs.InitializeInMemory();
            GameRun.RegisterScenes();
            SceneManager.LoadSceneNow(GameRun.DefaultScene);
            var runner = PlayScriptRunner.Start(PlayScript.Parse("redraw check", string.Join('\n', Script)), renderer);
            int checkedInPart = 0, lastCheck = 0, failures = 0;
            FrameLoop.Run(renderer, afterFrame: frame =>
            {
                // a frame that showed the held picture: the scene has moved on since it was drawn
                if (checkedInPart >= Checks || frame - lastCheck < FramesApart || renderer.DrewWorldLastFrame) return;
                lastCheck = frame;
                var (inPart, different) = renderer.CompareRedrawInPartWithWhole();
                if (!inPart) return;
                checkedInPart++;
                if (different == 0) return;
                failures++;
                Console.WriteLine($"redraw: frame {frame} in {SceneManager.ActiveScene.Name}: {different} pixels differ from the whole picture");
            });
            if (runner.Failure != null) Console.WriteLine($"redraw: the script failed: {runner.Failure}");
            Console.WriteLine($"redraw: {checkedInPart} pictures drawn in part, {checkedInPart - failures} identical to the whole picture");
            return runner.Failure == null && failures == 0 && checkedInPart > 0 ? 0 : 1;
        }, "redraw check", quiet: true, detail: options.Detail ?? "high");
}
