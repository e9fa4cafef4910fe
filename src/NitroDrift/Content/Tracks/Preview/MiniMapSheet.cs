using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.MiniMap;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Preview;

/// <summary>A picture sheet: every circuit's mini-map as the HUD shows it, with arrows where the grids are.</summary>
public sealed class MiniMapSheet : Behaviour
{
    private readonly List<(MiniMapPictures.Picture Picture, string Title, List<(float X, float Y, bool Player)> Markers)> maps = new();
    private Texture2D? arrow;

    public void Add(TrackDefinition def, int index)
    {
        var picture = MiniMapPictures.Make(def, MiniMapPictures.PicturePrefix + index);
        var path = def.BuildPath();
        var plan = Building.LayoutPlanner.Plan(def.Layouts[0], path.Length);
        var markers = new List<(float, float, bool)>();
        foreach (var slot in plan.AiSlots.Append(plan.PlayerSlot))
        {
            var p = path.FrameAt(plan.StartDistance - plan.Direction * slot.Back).Position;
            markers.Add((picture.Scale * (p.X - picture.Centre.X), picture.Scale * (p.Z - picture.Centre.Z), slot == plan.PlayerSlot));
        }
        maps.Add((picture, $"{def.SceneName}: {def.Title}", markers));
    }

    protected override void OnImmediateGui()
    {
        arrow ??= ArrowSprite.Create().Texture;
        var gui = ImmediateGui.Current;
        gui.Box(0, 0, 1280, 720, Color.FromHex("#2B3340"));
        float size = MiniMapPictures.DisplaySize;
        for (int i = 0; i < maps.Count; i++)
        {
            float x = 40 + (i % 4) * 305, y = 40 + (i / 4) * 330;
            var (picture, title, markers) = maps[i];
            gui.Box(x - 10, y - 10, size + 20, size + 60, Color.FromHex("#141A24").WithAlpha(0.88f));
            gui.PictureButton(x, y, size, size, picture.Sprite.Texture);
            foreach (var (mx, my, player) in markers)
            {
                float s = player ? 14 : 10;
                gui.PictureButton(x + size / 2 + mx - s / 2, y + size / 2 + my - s / 2, s, s, arrow);
            }
            gui.Label(x, y + size + 8, size, 30, title, 18, Color.White);
        }
    }
}
