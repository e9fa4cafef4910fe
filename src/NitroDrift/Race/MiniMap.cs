using System.Numerics;
using NitroDrift.Content.Tracks.MiniMap;
using NitroDrift.Content.Tracks.Scene;
using NitroDrift.Engine;

namespace NitroDrift.Race;

/// <summary>
/// The small top-down map of the track in a corner of the race screen: the track's picture with
/// one arrow per car, moved and turned every physics step. Map up is the world's forward (-z),
/// map right the world's +x.
/// </summary>
public sealed class MiniMap : Behaviour
{
    public const string GuideScene = Content.Scenes.SceneNames.Guide;
    /// <summary>Arrow sizes in map units: the player's a little larger, so it stands out of a pack.</summary>
    public const float PlayerMarkerSize = 18f, CarMarkerSize = 14f;

    /// <summary>The world point at the map's centre.</summary>
    public Transform? Centre;
    /// <summary>Track picture per race scene; a missing one is loaded by name when needed.</summary>
    public Sprite?[] Pictures { get; set; } = Array.Empty<Sprite?>();
    /// <summary>Map units per world unit, per race scene; a missing one comes from the scene's track.</summary>
    public float[] Scales { get; set; } = Array.Empty<float>();
    /// <summary>The image that shows the picture (the markers are its children).</summary>
    public Image? Picture { get; set; }
    /// <summary>Which race scene's picture and scale are shown.</summary>
    public int PictureIndex { get; private set; }
    /// <summary>Map units per world unit.</summary>
    public float Scale { get; set; } = 1f;
    public List<MapMarker> Markers { get; } = new();
    /// <summary>The race whose cars get a marker when they have none.</summary>
    public IRaceState? Race { get; set; }
    /// <summary>The race scene's driver: its race once it has started, when <see cref="Race"/> is not set.</summary>
    public GamePlay? Play { get; set; }
    /// <summary>The track shown: its centre, scale and picture number when the scene's own are missing.</summary>
    public RaceTrack? Track { get; set; }

    protected override void OnWake() => Markers.Clear();

    protected override void OnFirstFrame()
    {
        var track = Track;
        Centre ??= track?.miniMapCentre;
        string scene = SceneManager.ActiveSceneName ?? "";
        if (scene == GuideScene)
        {
            // the tutorial track is none of the race scenes: its own picture at its own scale
            if (track != null && track.miniMapScale > 0) Scale = track.miniMapScale;
            if (Picture != null && track?.miniMapPicture != null)
            {
                Picture.Sprite = track.miniMapPicture;
                return;
            }
        }
        else
        {
            PictureIndex = int.TryParse(scene, out int n) ? n : track?.miniMapIndex ?? PictureIndex;
            if (PictureIndex >= 0 && PictureIndex < Scales.Length) Scale = Scales[PictureIndex];
            else if (track != null && track.miniMapScale > 0) Scale = track.miniMapScale;
        }
        if (Picture != null) Picture.Sprite = PictureAt(PictureIndex);
    }

    private Sprite? PictureAt(int index)
    {
        if (index >= 0 && index < Pictures.Length && Pictures[index] != null) return Pictures[index];
        return Resources.Load<Sprite>(MiniMapPictures.PicturePrefix + index);
    }

    protected override void OnPhysicsStep()
    {
        AdoptCars();
        foreach (var m in Markers) UpdateMarker(m);
    }

    private void AdoptCars()
    {
        var field = Race ?? Play?.Race;
        if (field == null) return;
        foreach (var car in field.Cars)
            if (car != null && !car.IsDestroyed && car.SceneObject.GetComponent<MapMarker>() == null)
            {
                var marker = car.SceneObject.AddComponent<MapMarker>();
                marker.Map = this;
                marker.Size = car.IsPlayer ? PlayerMarkerSize : CarMarkerSize;
            }
    }

    /// <summary>Places and turns one arrow from its car's position and heading.</summary>
    public void UpdateMarker(MapMarker mar)
    {
        if (mar.Arrow == null) return;
        var at = mar.Transform.Position;
        var centre = Centre?.Position ?? Vector3.Zero;
        var rect = mar.Arrow.RectTransform;
        var onMap = new Vector2(Scale * (at.X - centre.X), Scale * (centre.Z - at.Z));
        // a car off the picture (or a scale that does not fit) stays on the map's edge, never beyond it
        var half = Vector2.Max(Vector2.Zero, RectTransform.Of(SceneObject).Size * 0.5f - new Vector2(mar.Size * 0.5f));
        rect.LocalPosition2D = Vector2.Clamp(onMap, -half, half);
        rect.RotationZ = HeadingOnMap(mar.Transform.Forward);
    }

    /// <summary>Degrees counter-clockwise from map up for a world direction (map up is world -z).</summary>
    public static float HeadingOnMap(Vector3 forward) =>
        MathF.Atan2(-forward.X, -forward.Z) * 180f / MathF.PI;
}
