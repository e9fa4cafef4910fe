using System.Numerics;
using NitroDrift.Content.Tracks.MiniMap;
using NitroDrift.Engine;

namespace NitroDrift.Race;

/// <summary>Puts its object on the mini-map as an arrow; the player's is red.</summary>
public sealed class MapMarker : Behaviour
{
    public const string PlayerTag = "Player";
    public static readonly Color PlayerColor = Color.FromHex("#FF3B30");
    public static readonly Color CarColor = Color.FromHex("#F2F5FA");
    /// <summary>A ghost of a past run: the nitro's cyan, a little see-through.</summary>
    public static readonly Color GhostColor = Color.FromHex("#00D8FFC0");

    /// <summary>The map the arrow is drawn on.</summary>
    public MiniMap? Map { get; set; }
    /// <summary>The arrow on the map (made on the first frame).</summary>
    public Image? Arrow { get; private set; }
    /// <summary>The arrow's size in map units.</summary>
    public float Size { get; set; } = 10f;
    /// <summary>The arrow's colour; null takes the player's or a car's by the object's tag.</summary>
    public Color? ArrowColor { get; set; }

    protected override void OnFirstFrame()
    {
        // a marker without a map, or whose map has gone, shows nothing
        if (Map == null || Map.IsDestroyed) return;
        var icon = new SceneObject("Marker", Map.Transform);
        Arrow = icon.AddComponent<Image>();
        Arrow.Sprite = Resources.Load<Sprite>(ArrowSprite.ResourceName);
        Arrow.RaycastTarget = false;
        Arrow.Color = ArrowColor ?? (SceneObject.Tag == PlayerTag ? PlayerColor : CarColor);
        var rect = Arrow.RectTransform;
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(Size, Size), Vector2.Zero);
        icon.Transform.LocalScale = Vector3.One;
        Map.Markers.Add(this);
        Map.UpdateMarker(this);
    }

    protected override void OnEnabled() => Arrow?.SceneObject.SetActive(true);

    protected override void OnDisabled() => Arrow?.SceneObject.SetActive(false);

    protected override void OnDestroyed()
    {
        if (Map == null) return;
        if (Arrow != null) SceneObject.Destroy(Arrow.SceneObject);
        Map.Markers.Remove(this);
    }
}
