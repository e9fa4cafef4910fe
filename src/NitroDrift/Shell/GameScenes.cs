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
        // loaded again, the scene makes a context that removes itself: the first one's services serve on
        GameContextObject.Create();
        var services = GameContextObject.Services();
        MenuSceneWiring.Build(Content.Garage.GarageStage.Build(), services);
    }
}
