using NitroDrift.Audio;
using NitroDrift.Engine;

namespace NitroDrift.Shell;

/// <summary>Builds the object of the first scene that carries the game context.</summary>
public static class GameContextObject
{
    public const string Name = "GameContext";

    /// <summary>A fresh context object; when a live context exists already the new one removes itself at once.</summary>
    public static GameContext Create(bool isTest = false)
    {
        var go = new SceneObject(Name);
        // filled while inactive, so the context wakes with its templates already set
        go.SetActive(false);
        // the ad component comes first so its first frame has run when the context hands it the flag
        go.AddComponent<NitroDrift.Ads.AdRequests>();
        AddHostBridge(go);
        go.AddComponent<SoundManager>();
        // the real-time frame clock of the animations that play while the game is paused
        go.AddComponent<UI.Framework.TimeWJ>();
        var context = go.AddComponent<GameContext>();
        context.IsTest = isTest;
        context.PlayerCars = CarTemplates.Player();
        context.AiCars = CarTemplates.AI();
        context.TryClaim();
        go.SetActive(true);
        return context;
    }

    /// <summary>The host's receiver, the house ads, the native ad canvases and the consent question live as long as the context.</summary>
    private static void AddHostBridge(SceneObject go)
    {
        var receiver = go.AddComponent<NitroDrift.Ads.ClientIdeMessage>();
        go.AddComponent<NitroDrift.Ads.OrvoAds>();
        receiver.NativePanel = go.AddComponent<NitroDrift.Ads.ADCanvasInfo>();
        receiver.IconPanel = go.AddComponent<NitroDrift.Ads.ADCanvasIconInfo>();
        // the question's panel wakes before the record that may ask it
        var question = go.AddComponent<NitroDrift.Ads.ConsentUI>();
        go.AddComponent<NitroDrift.Ads.ConsentAdmob>().Question = question;
    }

    /// <summary>The services of the live context, made first when there is none.</summary>
    public static GameServices Services()
    {
        var live = GameContext.Current;
        if (live == null || live.IsDestroyed) live = Create();
        return live.Services;
    }
}
