namespace NitroDrift.Engine;

/// <summary>The sun of a scene: it shines along its object's forward axis.</summary>
public sealed class DirectionalLight : Behaviour
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
}
