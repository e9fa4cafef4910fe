using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>Scrolls the picture of the image on its object sideways with scaled time.</summary>
public sealed class Parallax : Behaviour
{
    public float speed = 0.5f;
    public float start;
    public Vector2 offset = Vector2.Zero;

    private Image? image;

    protected override void OnFrame()
    {
        offset.X = start + Time.TimeSinceStart * speed;
        image ??= GetComponent<Image>();
        if (image != null) image.TextureOffset = offset;
    }
}
