using NitroDrift.Content.Tracks.Building;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Engine;

namespace NitroDrift.Content.Scenes;

/// <summary>The race scenes by map scene number, and the tutorial scene, with their build indices.</summary>
public static class RaceSceneCatalog
{
    public const string GuideScene = SceneNames.Guide;
    public const int FirstRaceBuildIndex = 1;
    public const int GuideBuildIndex = 5;

    /// <summary>Index = the map's scene number.</summary>
    public static IReadOnlyList<TrackDefinition> Races { get; } = new[]
    {
        CityCircuit.Definition, CanyonCircuit.Definition, CoastCircuit.Definition, AlpineCircuit.Definition,
    };

    public static TrackDefinition Guide => TrainingCircuit.Definition;

    /// <summary>Every scene with its track, the tutorial last.</summary>
    public static IEnumerable<TrackDefinition> All => Races.Append(Guide);

    public static TrackDefinition? Find(string sceneName) => All.FirstOrDefault(d => d.SceneName == sceneName);

    public static void RegisterAll()
    {
        for (int i = 0; i < Races.Count; i++)
        {
            var def = Races[i];
            int number = i;
            SceneManager.Register(def.SceneName, FirstRaceBuildIndex + i, () => TrackSceneBuilder.Build(def, number));
        }
        // The tutorial's mini-map uses picture 0, as the mini-map does in that scene.
        SceneManager.Register(GuideScene, GuideBuildIndex, () => TrackSceneBuilder.Build(Guide, 0, guideScene: true));
    }
}
