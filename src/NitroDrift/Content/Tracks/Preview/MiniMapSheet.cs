/*
 * Collects circuit pictures with their start badges, then draws them as one centred row on a
 * 1280x720 canvas. Add does the costly work once per entry (picture, path, layout plan, badge) and
 * stores it in a list. The GUI pass reads that list, so the order of Add calls is the order from
 * left to right.
 */
using System.Numerics;
using NitroDrift.Content.Scenes;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.MiniMap;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Preview;

/// <summary>
/// A picture sheet: every circuit's mini-map picture, the tutorial's included, each with a start
/// badge where its first layout's grid stands, pointing the way the field sets off.
/// </summary>
public sealed class MiniMapSheet : Behaviour
{
    private const float Column = 250f;
    /// <summary>
    /// Start is an offset from the picture's centre in display units, not a screen position.
    /// </summary>
    private readonly List<(MiniMapPictures.Picture Picture, string Title, Vector2 Start, Sprite Badge)> maps = new();

    /// <summary>Every race scene by its number, then "Guide".</summary>
    public void AddAll()
    {
        for (int i = 0; i < RaceSceneCatalog.Races.Count; i++) Add(RaceSceneCatalog.Races[i], MiniMapPictures.PicturePrefix + i);
        Add(RaceSceneCatalog.Guide, MiniMapPictures.PicturePrefix + RaceSceneCatalog.Guide.SceneName);
    }

    public void Add(TrackDefinition def, string pictureName)
    {
        var picture = MiniMapPictures.Make(def, pictureName);
        var path = def.BuildPath();
        var plan = Building.LayoutPlanner.Plan(def.Layouts[0], path.Length);
        var frame = path.FrameAt(plan.StartDistance);
        // Metres from the picture's centre times units per metre. World Z becomes screen y
        // downwards, matching how the painter lays out its pixels.
        var start = new Vector2(frame.Position.X - picture.Centre.X, frame.Position.Z - picture.Centre.Z) * picture.Scale;
        // The path's forward vector is flipped when the plan runs against it, so the arrow shows
        // the driving direction.
        var heading = new Vector2(frame.Forward.X, frame.Forward.Z) * (plan.IsForward ? 1 : -1);
        maps.Add((picture, $"{def.SceneName}: {def.Title}", start, StartBadge.Create(heading, "start " + def.SceneName)));
    }

    protected override void OnImmediateGui()
    {
        var gui = ImmediateGui.Current;
        gui.Box(0, 0, 1280, 720, Color.FromHex("#2B3340"));
        float size = MiniMapPictures.DisplaySize;
        // The last column's unused gap (250 - 220 = 30) is added back so that the pictures
        // themselves are centred. Five maps start at (1280 - 1250 + 30) / 2 = 30 and end at 1250.
        float left = (1280 - Column * maps.Count + (Column - size)) / 2f;
        for (int i = 0; i < maps.Count; i++)
        {
            float x = left + i * Column, y = 230;
            var (picture, title, start, badge) = maps[i];
            gui.Box(x - 10, y - 10, size + 20, size + 60, Color.FromHex("#141A24").WithAlpha(0.88f));
            gui.PictureButton(x, y, size, size, picture.Sprite.Texture);
            const float b = StartBadge.Size * 0.8f;
            gui.PictureButton(x + size / 2 + start.X - b / 2, y + size / 2 + start.Y - b / 2, b, b, badge.Texture);
            gui.Label(x, y + size + 8, size, 30, title, 18, Color.White);
        }
    }
}
