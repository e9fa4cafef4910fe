using NitroDrift.Content.Texts;
using NitroDrift.Engine;
using NitroDrift.Engine.Raylib;
using NitroDrift.Engine.Raylib.Rendering;
using NitroDrift.Engine.Raylib.Window;
using NitroDrift.Shell;
using NitroDrift.Shell.Gallery;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// --screenshot-screens DIR: every screen of <see cref="ScreenGallery"/> with its fixture data,
/// saved as NAME-WIDTHxHEIGHT.png at each of the gallery's sizes, with the layout check run on
/// each picture in the window with the real fonts: one line per fault, then the count. Runs on a
/// save kept in memory, so the player's own save is never read or written.
/// </summary>
public sealed class ScreenshotScreensCommand : CommandTable.ICommand
{
    private const int FirstGalleryBuildIndex = 200;

    public string Flag => "--screenshot-screens";
    public bool TakesArgument => true;
    public string ArgumentName => "DIR";
    public string Description => "picture and layout check of every screen with fixture data at 1280x720, 1920x1080 and 800x600";

    public int Run(DesktopOptions options)
    {
        var dir = OutputFolder.Prepare(options.CommandArgument!);
        if (dir == null) return 1;
        // One window for every picture, resized between the two sheets.
        return WindowSession.Run(renderer =>
        {
            int failures = 0, layoutFaults = 0;
            PlatformPrefs.InitializeInMemory();
            GameScenes.RegisterAll();
            GameContextObject.Create(isTest: true);
            for (int i = 0; i < ScreenGallery.All.Count; i++)
                SceneManager.Register(SceneName(ScreenGallery.All[i]), FirstGalleryBuildIndex + i, ScreenGallery.All[i].Build);
            // every size in English, then the smallest and the largest in Chinese: each text must fit its box in both
            var passes = ScreenGallery.Sizes.Select(s => (s.Width, s.Height, Language.English, ""))
                .Concat(ScreenGallery.LanguageSizes.Select(s => (s.Width, s.Height, Language.Chinese, "-zh")));
            foreach (var (width, height, language, suffix) in passes)
            {
                DesktopWindow.Resize(width, height);
                TextLanguage.Current = language;
                foreach (var entry in ScreenGallery.All)
                {
                    failures += Shoot(renderer, entry, Path.Combine(dir, $"{entry.Name}{suffix}-{width}x{height}.png"));
                    var faults = GalleryLayout.Faults(entry);
                    foreach (var line in faults) Console.WriteLine(suffix.Length > 0 ? line.Replace("layout: ", "layout (中文): ") : line);
                    layoutFaults += faults.Count;
                }
            }
            TextLanguage.Current = Language.English;
            Console.WriteLine(GalleryLayout.Summary(ScreenGallery.All.Count, layoutFaults));
            return failures == 0 && layoutFaults == 0 ? 0 : 1;
        }, width: ScreenGallery.Sizes[0].Width, height: ScreenGallery.Sizes[0].Height);
    }

    private static string SceneName(ScreenGallery.Entry entry) => "Gallery " + entry.Name;

    /// <summary>Builds the screen's scene, lets it settle and saves the last frame; an error logged meanwhile fails the picture.</summary>
    private static int Shoot(RaylibRenderer renderer, ScreenGallery.Entry entry, string file)
    {
        var errors = new MemoryLogSink();
        Log.AddSink(errors);
        int failures;
        try
        {
            SceneManager.LoadSceneNow(SceneName(entry));
            failures = Capture(renderer, file);
        }
        finally { Log.RemoveSink(errors); }
        if (errors.Lines.Any(l => l.Level == LogLevel.Error))
        {
            Console.Error.WriteLine($"screen {entry.Name} logged errors while it was built or shown");
            failures++;
        }
        return failures;
    }

    private static int Capture(RaylibRenderer renderer, string file)
    {
        FrameLoop.Run(renderer, ScreenGallery.SettleFrames, file);
        if (renderer.LastCaptureSucceeded == true) { Console.WriteLine($"saved {file}"); return 0; }
        Console.Error.WriteLine($"no screenshot was saved to {file}");
        return 1;
    }
}
