using NitroDrift.Audio;
using NitroDrift.Engine;

namespace NitroDrift.Shell;

/// <summary>Builds the object of the first scene that carries the game context.</summary>
public static class GameContextObject
{
    public const string Name = "GameContext";

    public static GameContext Create(bool isTest = false)
    {
        var go = new SceneObject(Name);
        // filled while inactive, so the context wakes with its templates already set
        go.SetActive(false);
        // the ad component comes first so its first frame has run when the context hands it the flag
        go.AddComponent<NitroDrift.Ads.Ads>();
        go.AddComponent<SoundManager>();
        var context = go.AddComponent<GameContext>();
        context.isTest = isTest;
        context.prefabs = CarTemplates.Player();
        context.AICars = CarTemplates.AI();
        go.SetActive(true);
        return context;
    }
}
