using NitroDrift.Engine.Raylib.Audio;
using NitroDrift.Engine.Raylib.Rendering;
using NitroDrift.Engine.Raylib.Textures;
using NitroDrift.Engine.Raylib.Window;

namespace NitroDrift.Engine.Raylib;

/// <summary>
/// Installs the desktop backend into the engine once the window is open: renderer, image
/// decoding, sound, input and the UI drawing passes. Each backend part adds its line here.
/// </summary>
public static class RaylibBackend
{
    public static RaylibRenderer? Renderer { get; private set; }

    /// <summary>After <see cref="DesktopWindow.Open"/> and <c>GameEngine.Initialize(headless: false)</c>.</summary>
    public static RaylibRenderer Install()
    {
        if (!DesktopWindow.IsOpen) throw new InvalidOperationException("open the window before installing the backend");
        InstallHeadless();
        var renderer = new RaylibRenderer();
        GameEngine.Renderer = renderer;
        GameEngine.Audio = RaylibAudio.TryCreate();
        Input.Backend = new RaylibInputBackend();
        TextMeasure.Current = new RaylibTextMeasure();
        renderer.AddScreenPass("ui", UiDrawing.Draw, UiDrawing.Prepare);
        Renderer = renderer;
        return renderer;
    }

    /// <summary>Starts what the backend can find out before its window opens, on a worker thread: the font files.</summary>
    public static void PrepareAhead() => FontCache.LocateAhead();

    /// <summary>The parts that work without a window (image decoding).</summary>
    public static void InstallHeadless()
    {
        GameEngine.ImageDecoder = new RaylibImageDecoder();
    }

    /// <summary>Frees the GPU side before the window closes.</summary>
    public static void Uninstall()
    {
        FontCache.UnloadAll();
        Renderer?.Dispose();
        Renderer = null;
        GameEngine.Renderer = new NullRenderer();
        GameEngine.Audio = new NullAudioBackend();
        Input.Backend = new SimulatedInput();
        TextMeasure.Current = new HeadlessTextMeasure();
    }
}
