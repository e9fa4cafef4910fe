using NitroDrift.Content.Scenes;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Shell;
using NitroDrift.Tests.Progression;

namespace NitroDrift.Tests.UI.Menus;

/// <summary>
/// The menu scene as a player meets it, headless: a fresh save, scene "Garage" loaded, clicks
/// through the real pointer routing on objects found by name or by a path of names.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    public readonly MemoryLogSink Log = new();

    public MenuFixture(Action? beforeLoad = null)
    {
        Profile.FreshStore();
        Engine.Log.AddSink(Log);
        GameScenes.RegisterAll();
        beforeLoad?.Invoke();
        SceneManager.LoadSceneNow(SceneNames.Garage);
        GameEngine.Step(2);
    }

    public void Dispose() => Engine.Log.RemoveSink(Log);

    /// <summary>The one visible object at a path such as "Bonus/btnBack" (each name an ancestor of the next).</summary>
    public static SceneObject Find(string path)
    {
        var names = path.Split('/');
        var hits = SceneObject.FindObjectsOfType<RectTransform>()
            .Select(r => r.SceneObject)
            .Where(o => o.Name == names[^1] && o.ActiveInHierarchy && HasAncestors(o, names[..^1]))
            .ToList();
        return hits.Count switch
        {
            1 => hits[0],
            0 => throw new InvalidOperationException($"nothing visible at '{path}'"),
            _ => throw new InvalidOperationException($"'{path}' is ambiguous: {hits.Count} visible objects"),
        };
    }

    private static bool HasAncestors(SceneObject o, string[] names)
    {
        var t = o.Transform.Parent;
        for (int i = names.Length - 1; i >= 0; i--)
        {
            while (t != null && t.SceneObject.Name != names[i]) t = t.Parent;
            if (t == null) return false;
            t = t.Parent;
        }
        return true;
    }

    public static bool Visible(string path) =>
        SceneObject.FindObjectsOfType<RectTransform>().Any(r => r.SceneObject.Name == path.Split('/')[^1] && r.SceneObject.ActiveInHierarchy
            && HasAncestors(r.SceneObject, path.Split('/')[..^1]));

    /// <summary>Clicks what a player sees at a path; fails when something covers it or it is disabled.</summary>
    public static void Click(string path)
    {
        var target = Find(path);
        var top = UiTree.Raycast(RectTransform.Of(target).CanvasCenter)?.SceneObject;
        if (top == null || !top.Transform.IsChildOf(target.Transform))
            throw new InvalidOperationException($"'{path}' is covered by '{top?.Name}'");
        UiTestDriver.Click(target);
    }

    public static bool Clickable(string path)
    {
        var target = Find(path);
        var top = UiTree.Raycast(RectTransform.Of(target).CanvasCenter)?.SceneObject;
        return top != null && top.Transform.IsChildOf(target.Transform)
            && (target.GetComponent<Selectable>() is not { } s || s.IsInteractable());
    }

    public static string TextOf(string path) => Find(path).GetComponent<Text>()!.Value;

    public static void Seconds(float s) => GameEngine.Step((int)MathF.Ceiling(s * 60f));

    /// <summary>The effect the menus played last.</summary>
    public static string? LastSound => GameContext.Current?.Services.Sound?.btnAudioSource?.Clip?.Name;

    public bool Toasted(string message) => Log.Contains("Message: " + message);

    public static PlayerManager Purse => GameContext.Current!.Services.Profile;
    public static CarManager Catalogue => GameContext.Current!.Services.Cars;
    public static MapManager Career => GameContext.Current!.Services.Maps;
    public static SetManager Settings => GameContext.Current!.Services.Settings;
    public static NitroDrift.Audio.SoundManager Sound => GameContext.Current!.Services.Sound!;
}
