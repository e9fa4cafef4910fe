using NitroDrift.Engine;

namespace NitroDrift.UI.Maps;

/// <summary>
/// The track picture of each race scene by scene number, loaded when a screen first shows it: the
/// menu is built before the player has asked for the map page, and a picture takes a nearest-road
/// query per pixel to paint. Shared by the map list and the loading screen, so both show one copy.
/// </summary>
public sealed class ScenePictures
{
    public static readonly ScenePictures None = new(0, _ => null);

    private readonly Func<int, Sprite?> load;
    private readonly Sprite?[] loaded;
    private readonly bool[] asked;

    public ScenePictures(int count, Func<int, Sprite?> load)
    {
        this.load = load;
        loaded = new Sprite?[count];
        asked = new bool[count];
    }

    public int Count => loaded.Length;

    /// <summary>The scene's picture; null for a scene number outside the list or a picture that did not load.</summary>
    public Sprite? this[int scene]
    {
        get
        {
            if (scene < 0 || scene >= loaded.Length) return null;
            if (!asked[scene])
            {
                asked[scene] = true;
                loaded[scene] = load(scene);
            }
            return loaded[scene];
        }
    }
}
