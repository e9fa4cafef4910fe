namespace NitroDrift.Engine;

/// <summary>
/// Surface settings for a mesh renderer. The base colour is the "_DiffuseColor" property;
/// other named colours can be set for effects that look them up.
/// </summary>
public sealed class Material
{
    public const string DiffuseColorProperty = "_DiffuseColor";

    private readonly Dictionary<string, Color> colors = new() { [DiffuseColorProperty] = Color.White };
    private Texture2D? mainTexture;
    private bool unlit, transparent, doubleSided;
    private float glossiness = 0.2f, clearcoat;
    private Color emission = Color.Black;
    private string? shader;

    public string Name { get; set; }
    public Texture2D? MainTexture { get => mainTexture; set => Change(ref mainTexture, value); }
    /// <summary>Drawn without lighting (sky, glowing lights, effects).</summary>
    public bool Unlit { get => unlit; set => Change(ref unlit, value); }
    /// <summary>Alpha-blended; drawn after opaque geometry.</summary>
    public bool Transparent { get => transparent; set => Change(ref transparent, value); }
    /// <summary>0 = matte, 1 = glossy highlight.</summary>
    public float Glossiness { get => glossiness; set => Change(ref glossiness, value); }
    /// <summary>
    /// 0..1, for lacquered car paint: faces seen edge-on take on a reflection and bright faces
    /// roll off before white, so a white or a black body still shows its form.
    /// </summary>
    public float Clearcoat { get => clearcoat; set => Change(ref clearcoat, value); }
    /// <summary>Light the material gives off on its own, added after lighting.</summary>
    public Color Emission { get => emission; set => Change(ref emission, value); }
    public bool DoubleSided { get => doubleSided; set => Change(ref doubleSided, value); }
    /// <summary>A backend shader by name for effects; null draws with the standard lit shader.</summary>
    public string? Shader { get => shader; set => Change(ref shader, value); }

    /// <summary>Counts changes to how the material looks, so a renderer can tell an unchanged picture
    /// (a paused race, a still menu) from a changed one without comparing every setting.</summary>
    public int Version { get; private set; }

    public Material(string name = "Material", Color? color = null)
    {
        Name = name;
        if (color.HasValue) Color = color.Value;
    }

    public Color Color
    {
        get => colors[DiffuseColorProperty];
        set => SetColor(DiffuseColorProperty, value);
    }

    public void SetColor(string property, Color value)
    {
        if (colors.TryGetValue(property, out var old) && old == value) return;
        colors[property] = value;
        Version++;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }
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
