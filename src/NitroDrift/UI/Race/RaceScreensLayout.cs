using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Race.Driving;
using NitroDrift.UI.Framework;

namespace NitroDrift.UI.Race;

/// <summary>The screens of a race scene, in the order they stack: HUD, results, pause, toast.</summary>
public static class RaceScreensLayout
{
    public const int HudOrder = 10, ResultsOrder = 20, PauseOrder = 30, ToastOrder = 40;
    public const string HudCanvasName = "RaceHud";

    public sealed record Screens(InputSystem Input, GameView Hud, GameInfoView Info, PauseView Pause, OverView Results);

    /// <summary>
    /// Builds every race screen and the driver input, all sharing one link to the race, and wires them
    /// to each other and to the settings, sound and career of <paramref name="services"/> (none: a bare scene, as in tests).
    /// </summary>
    public static Screens Build(RaceLink? link = null, RaceServices? services = null)
    {
        link ??= new RaceLink();
        var input = new SceneObject("InputSystem").AddComponent<InputSystem>();

        var hudCanvas = UiKit.Canvas(HudCanvasName, HudOrder);
        var info = GameInfoViewLayout.Build(hudCanvas.Transform);
        var hud = GameViewLayout.Build(hudCanvas.Transform, input);
        hud.Info = info;

        var results = OverViewLayout.Build(UiKit.Canvas("RaceResults", ResultsOrder).Transform);
        var pause = PauseViewLayout.Build(UiKit.Canvas("RacePause", PauseOrder).Transform);

        hud.Link = pause.Link = results.Link = link;
        pause.Input = input;
        hud.Bind(pause);
        pause.Bind(services?.Settings, services?.Sound, hud);
        results.Bind(services?.Maps);
        return new Screens(input, hud, info, pause, results);
    }
}
