namespace NitroDrift.Engine;

/// <summary>The sun of a scene: it shines along its object's forward axis.</summary>
public sealed class DirectionalLight : Behaviour
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>The light the renderer uses: the first one enabled, or null.</summary>
    public static DirectionalLight? Main
    {
        get
        {
            var lights = World.Current.Lights.Items;
            return lights.Count > 0 ? lights[0] : null;
        }
    }

    protected override void OnEnabled() => World.Current.Lights.Add(this);
    protected override void OnDisabled() => World.Current.Lights.Remove(this);
}
