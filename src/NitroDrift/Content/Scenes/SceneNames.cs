namespace NitroDrift.Content.Scenes;

/// <summary>The names of the game's fixed scenes; every folder may use them.</summary>
public static class SceneNames
{
    /// <summary>The menu scene, build index 0: it holds the game context.</summary>
    public const string Garage = "Garage";
    /// <summary>The tutorial race.</summary>
    public const string Guide = "Guide";

    // The race scenes keep the numbers the maps table names them by.
    public const string CityRace = "0", CanyonRace = "1", CoastRace = "2", AlpineRace = "3";

    /// <summary>The race scenes by the scene number a map gives.</summary>
    public static readonly IReadOnlyList<string> Races = new[] { CityRace, CanyonRace, CoastRace, AlpineRace };

    /// <summary>The race scene of scene number <paramref name="sceneId"/>; unknown numbers are refused.</summary>
    public static string Race(int sceneId) =>
        sceneId >= 0 && sceneId < Races.Count ? Races[sceneId]
            : throw new ArgumentOutOfRangeException(nameof(sceneId), sceneId, $"race scenes are 0 to {Races.Count - 1}");
}
