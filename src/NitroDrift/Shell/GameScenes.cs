using NitroDrift.Engine;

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
        Content.UI.ShopArt.Register();
        Content.Tracks.Preview.CircuitPoster.Register(Content.Scenes.RaceSceneCatalog.All);
    }

    private static void BuildGarage()
    {
        GameContextObject.Create();
        var stage = Content.Garage.GarageStage.Build();
        UI.Menu.MenuScene.Build(stage, actions =>
        {
            // the live context: a fresh one, or the one kept from the first load
            if (GameContext.Current?.Services is { } s) actions.Bind(s.Replays, s.Maps, s.Cars);
        });
    }
}
