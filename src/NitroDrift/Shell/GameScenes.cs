using NitroDrift.Engine;

namespace NitroDrift.Shell;

/// <summary>Every scene of the game with its build index ("Garage" first: it holds the game context).</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        SceneManager.Register(Content.Scenes.SceneNames.Garage, 0, BuildGarage);
        RaceSceneWiring.RegisterAll();
        Content.Tracks.MiniMap.MiniMapPictures.Register(Content.Scenes.RaceSceneCatalog.Races);
        Content.UI.GameIcons.Register();
    }

    private static void BuildGarage()
    {
        GameContextObject.Create();
        var stage = Content.Garage.GarageStage.Build();
        stage.Root.AddComponent<UI.Garage.GarageShowroom>().carPos = stage.CarPos;
    }
}
