using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// A filled rectangle (optionally with rounded corners and an outline) or a sprite tinted by
/// <see cref="Graphic.Color"/>; as a filled image only the part given by the fill amount shows.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    /// <summary>Corner radius in reference units for sprite-less images; 0 draws sharp corners.</summary>
    public float CornerRadius { get; set; }
    public Color OutlineColor { get; set; } = Color.Clear;
    /// <summary>Outline thickness in reference units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }
    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }
    /// <summary>Scrolls the sprite's picture, in fractions of its size (the picture repeats).</summary>
    public Vector2 TextureOffset { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    /// <summary>0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The fraction shown when drawn: the fill amount for filled images, else all of it.</summary>
    public float VisibleFraction => Type == ImageType.Filled ? fillAmount : 1f;
}
