namespace NitroDrift.Engine;

/// <summary>
/// Surface settings for a mesh renderer. The base colour is the "_DiffuseColor" property;
/// other named colours can be set for effects that look them up.
/// </summary>
public sealed class Material
{
    public const string DiffuseColorProperty = "_DiffuseColor";

    private readonly Dictionary<string, Color> colors = new() { [DiffuseColorProperty] = Color.White };

    public string Name { get; set; }
    public Texture2D? MainTexture { get; set; }
    /// <summary>Drawn without lighting (sky, glowing lights, effects).</summary>
    public bool Unlit { get; set; }
    /// <summary>Alpha-blended; drawn after opaque geometry.</summary>
    public bool Transparent { get; set; }
    /// <summary>0 = matte, 1 = glossy highlight.</summary>
    public float Glossiness { get; set; } = 0.2f;
    /// <summary>
    /// 0..1, for lacquered car paint: faces seen edge-on take on a reflection and bright faces
    /// roll off before white, so a white or a black body still shows its form.
    /// </summary>
    public float Clearcoat { get; set; }
    /// <summary>Light the material gives off on its own, added after lighting.</summary>
    public Color Emission { get; set; } = Color.Black;
    public bool DoubleSided { get; set; }
    /// <summary>A backend shader by name for effects; null draws with the standard lit shader.</summary>
    public string? Shader { get; set; }

    public Material(string name = "Material", Color? color = null)
    {
        Name = name;
        if (color.HasValue) Color = color.Value;
    }

    public Color Color
    {
        get => colors[DiffuseColorProperty];
        set => colors[DiffuseColorProperty] = value;
    }

    public void SetColor(string property, Color value) => colors[property] = value;
    public Color GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Color.Clear;
    public bool HasColor(string property) => colors.ContainsKey(property);

    public Material Clone(string? name = null)
    {
        var m = new Material(name ?? Name)
        {
            MainTexture = MainTexture, Unlit = Unlit, Transparent = Transparent,
            Glossiness = Glossiness, Clearcoat = Clearcoat, Emission = Emission, DoubleSided = DoubleSided, Shader = Shader,
        };
        foreach (var (k, v) in colors) m.colors[k] = v;
        return m;
    }

    public override string ToString() => $"Material {Name}";
}
