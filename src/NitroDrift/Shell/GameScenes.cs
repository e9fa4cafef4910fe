using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.Shell;

/// <summary>Every scene of the game with its build index ("Garage" first: it holds the game context).</summary>
public static class GameScenes
{
    /// <summary>The game's start-up: its look, then every scene.</summary>
    public static void RegisterAll()
    {
        UiTheme.Current = Content.UI.UiPalette.Theme();
        SceneManager.Register(Content.Scenes.SceneNames.Garage, 0, BuildGarage);
        RaceSceneWiring.RegisterAll();
        Content.Tracks.MiniMap.MiniMapPictures.Register(Content.Scenes.RaceSceneCatalog.Races);
        Content.UI.GameIcons.Register();
    }

    private static void BuildGarage()
    {
        GameContextObject.Create();
        var stage = Content.Garage.GarageStage.Build();
        var races = Content.Scenes.RaceSceneCatalog.Races;
        var cars = CarManager.Instance?.cars.Select(c => c.name).ToArray() ?? Array.Empty<string>();
        UI.Menu.MenuScene.Build(new UI.Menu.MenuScene.Stage(stage.CarPos, stage.Pos1, stage.Pos2, cars,
            races.Select(r => r.Title).ToArray(),
            Enumerable.Range(0, races.Count).Select(i => Resources.Load<Sprite>(Content.Tracks.MiniMap.MiniMapPictures.PicturePrefix + i)).ToArray()));
    }
}
