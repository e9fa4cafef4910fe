using NitroDrift.Engine;

namespace NitroDrift.Shell;

/// <summary>Every scene of the game with its build index ("Garage" first: it holds the game context).</summary>
public static class GameScenes
{
    public const string Garage = "Garage";
    public const string Guide = "Guide";

    public static void RegisterAll()
    {
        SceneManager.Register(Garage, 0, BuildGarage);
        RaceSceneWiring.RegisterAll();
        Content.Tracks.MiniMap.MiniMapPictures.Register(Content.Scenes.RaceSceneCatalog.Races);
        Content.UI.GameIcons.Register();
    }

    private static void BuildGarage()
    {
        GameContextObject.Create();
        var stage = Content.Garage.GarageStage.Build();
        stage.Root.AddComponent<Content.Garage.GarageShowroom>().carPos = stage.CarPos;
    }
}
