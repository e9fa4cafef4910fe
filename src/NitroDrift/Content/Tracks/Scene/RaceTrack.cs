using NitroDrift.Engine;
using NitroDrift.Vehicles;

namespace NitroDrift.Content.Tracks.Scene;

/// <summary>
/// What a race scene's content offers the race: its layouts, its rank path, its AI paths and the
/// point the mini-map centres on.
/// </summary>
public sealed class RaceTrack : Component
{
    /// <summary>Index = the map's layout number.</summary>
    public Level[] levels = Array.Empty<Level>();
    public RankWaypointsContainer? rankWay;
    /// <summary>The AI driving lines, numbered like the rank path; element 0 is the player's.</summary>
    public WaypointPath[] aiways = Array.Empty<WaypointPath>();
    /// <summary>The world point that maps to the mini-map's centre.</summary>
    public Transform? miniMapCentre;
    /// <summary>Index of this scene's picture and scale in the mini-map tables.</summary>
    public int miniMapIndex;
    /// <summary>Mini-map units per world unit for this scene's picture.</summary>
    public float miniMapScale;
    public bool guideScene;
    /// <summary>The tutorial track's own mini-map picture (the race scenes' come from the mini-map tables).</summary>
    public Sprite? miniMapPicture;
    /// <summary>The tutorial track's lesson zones (trigger boxes named by their lesson).</summary>
    public SceneObject[] zones = Array.Empty<SceneObject>();
}
