using NitroDrift.Audio;
using NitroDrift.Engine;

namespace NitroDrift.Content.Audio;

/// <summary>
/// Every clip of the game by name, made on first use and then kept for the process (the
/// resource cache may drop its reference at a race start; the next load gets the same clip).
/// </summary>
public static class SoundBank
{
    [KeepAcrossResets("the table of clip names and how each is made; never changes")]
    private static readonly Dictionary<string, Func<AudioClip>> Recipes = BuildRecipes();
    [KeepAcrossResets("the clips made so far from fixed recipes; the same in every run and slow to make again")]
    private static readonly Dictionary<string, Lazy<AudioClip>> Made =
        Recipes.ToDictionary(r => r.Key, r => new Lazy<AudioClip>(r.Value, LazyThreadSafetyMode.ExecutionAndPublication));

    public static IReadOnlyCollection<string> Names => Recipes.Keys;

    public static bool Has(string name) => Recipes.ContainsKey(name);

    /// <summary>The clip of that name, made now if it was not yet; null for an unknown name.</summary>
    public static AudioClip? Get(string name) => Made.TryGetValue(name, out var clip) ? clip.Value : null;

    /// <summary>
    /// Puts every clip into the resources under folder + name, and the car sounds also under their
    /// bare names, where the cars look for them; each is made when first loaded.
    /// </summary>
    public static void RegisterResources(string folder)
    {
        foreach (var name in Recipes.Keys) Register(folder + name, name);
        foreach (var name in ClipNames.CarSounds) Register(name, name);
    }

    private static void Register(string path, string name)
    {
        if (!Resources.Contains(path)) Resources.RegisterFactory(path, () => Get(name));
    }

    /// <summary>Makes every clip on a worker thread so later loads find them ready.</summary>
    public static Task PrepareInBackground() => Task.Run(() =>
    {
        foreach (var clip in Made.Values) _ = clip.Value;
    });

    private static Dictionary<string, Func<AudioClip>> BuildRecipes()
    {
        var recipes = new Dictionary<string, Func<AudioClip>>
        {
            [ClipNames.MenuPlay] = InterfaceSounds.MenuPlay,
            [ClipNames.Click] = InterfaceSounds.Click,
            [ClipNames.TapOk] = InterfaceSounds.TapOk,
            [ClipNames.TapLightly] = InterfaceSounds.TapLightly,
            [ClipNames.TapList] = InterfaceSounds.TapList,
            [ClipNames.CarUnlock] = InterfaceSounds.CarUnlock,
            [ClipNames.UpgradeSucceeded] = InterfaceSounds.UpgradeSucceeded,
            [ClipNames.Painting] = InterfaceSounds.Painting,
            [ClipNames.Coins] = InterfaceSounds.Coins,
            [ClipNames.Win] = InterfaceSounds.Win,
            [ClipNames.Lose] = InterfaceSounds.Lose,
            [ClipNames.LapCount] = RaceSounds.LapCount,
            [ClipNames.RaceStart] = RaceSounds.RaceStart,
            [ClipNames.Nitro1] = RaceSounds.Nitro1,
            [ClipNames.Nitro2] = RaceSounds.Nitro2,
            [ClipNames.PickupNitro] = RaceSounds.PickupNitro,
            [ClipNames.CarCrash] = RaceSounds.Crash,
            [ClipNames.CarEngine] = LoopSounds.Engine,
            [ClipNames.CarNitro] = LoopSounds.NitroLoop,
            [ClipNames.CarSkid] = LoopSounds.Skid,
        };
        foreach (var song in SongBook.Songs) recipes[song.Name] = () => SongComposer.Render(song);
        return recipes;
    }
}
