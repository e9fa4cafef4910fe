namespace NitroDrift.Content.Scenes;

/// <summary>The names of the game's fixed scenes; every folder may use them (the race scenes are "0".."3").</summary>
public static class SceneNames
{
    /// <summary>The menu scene, build index 0: it holds the game context.</summary>
    public const string Garage = "Garage";
    /// <summary>The tutorial race.</summary>
    public const string Guide = "Guide";
}
