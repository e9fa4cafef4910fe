using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>Scrolls the picture of the image on its object sideways with scaled time.</summary>
public sealed class Parallax : Behaviour
{
    /// <summary>Picture widths per second.</summary>
    private const float Speed = 0.5f;
    /// <summary>Where the picture starts, in picture widths.</summary>
    public float Start { get; set; }
    private Vector2 offset = Vector2.Zero;

    private Image? image;

    protected override void OnFrame()
    {
        offset.X = Start + Time.TimeSinceStart * Speed;
        image ??= GetComponent<Image>();
        if (image != null) image.TextureOffset = offset;
    }
}
