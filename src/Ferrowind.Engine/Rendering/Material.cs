namespace Ferrowind.Engine.Rendering;

/// <summary>
/// Named float and colour properties and keywords of a surface. A renderer shares its material
/// until someone asks for <see cref="Renderer.Material"/>, which gives it a copy of its own, so a
/// flash on one monster does not light up every monster.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    private string? _mainTexture;
    private Dictionary<string, RenderTexture>? _textures;

    public Material(string name = "Default", string shaderName = "Standard")
    {
        Name = name;
        ShaderName = shaderName;
    }

    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        ShaderName = source.ShaderName;
        _mainTexture = source._mainTexture;
        foreach (var pair in source._floats) _floats[pair.Key] = pair.Value;
        foreach (var pair in source._colors) _colors[pair.Key] = pair.Value;
        foreach (var keyword in source._keywords) _keywords.Add(keyword);
        if (source._textures is not null) _textures = new Dictionary<string, RenderTexture>(source._textures, StringComparer.Ordinal);
    }

    public string Name { get; set; }

    /// <summary>Name of the shading the material asks for; kept for look-ups by name.</summary>
    public string ShaderName { get; set; }

    /// <summary>Name of the main texture the surface shows; views built in code mostly have none.</summary>
    public string? MainTexture
    {
        get => _mainTexture;
        set
        {
            if (_mainTexture == value) return;
            _mainTexture = value;
            Version++;
        }
    }

    /// <summary>Bumped on every change so renderers can cache what they derive from it.</summary>
    public int Version { get; private set; }

    /// <summary>The main colour, <see cref="MaterialProperties.Color"/>; white when unset.</summary>
    public Color Color
    {
        get => GetColor(MaterialProperties.Color, Color.White);
        set => SetColor(MaterialProperties.Color, value);
    }

    public bool HasProperty(string name) => _floats.ContainsKey(name) || _colors.ContainsKey(name);

    /// <summary>Binds a texture a camera draws into to a named slot ("_ShadowTex"); null clears the slot.</summary>
    public void SetTexture(string name, RenderTexture? texture)
    {
        if (texture is null)
        {
            _textures?.Remove(name);
            return;
        }
        (_textures ??= new Dictionary<string, RenderTexture>(StringComparer.Ordinal))[name] = texture;
    }

    public RenderTexture? GetTexture(string name) => _textures is not null && _textures.TryGetValue(name, out var texture) ? texture : null;

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public bool HasColor(string name) => _colors.ContainsKey(name);

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    public Color GetColor(string name) => GetColor(name, Color.Clear);

    public Color GetColor(string name, Color fallback) => _colors.TryGetValue(name, out var v) ? v : fallback;

    public void SetFloat(string name, float value)
    {
        if (_floats.TryGetValue(name, out var old) && old.Equals(value)) return;
        _floats[name] = value;
        Version++;
    }

    public void SetColor(string name, Color value)
    {
        if (_colors.TryGetValue(name, out var old) && old == value) return;
        _colors[name] = value;
        Version++;
    }

    public void EnableKeyword(string keyword)
    {
        if (_keywords.Add(keyword)) Version++;
    }

    public void DisableKeyword(string keyword)
    {
        if (_keywords.Remove(keyword)) Version++;
    }

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>
    /// The colour a surface of this base colour shows: main colour, grey keyword, tint, flash, and
    /// the dissolve as fading alpha.
    /// </summary>
    public Color Shade(Color baseColor)
    {
        var c = baseColor * Color;
        if (IsKeywordEnabled(MaterialProperties.GrayKeyword))
        {
            var l = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
            c = new Color(l, l, l, c.A);
        }

        if (_colors.TryGetValue(MaterialProperties.Tint, out var tint) && tint.A > 0f)
        {
            var alpha = c.A;
            c = Color.Lerp(c, tint, 0.6f * Math.Clamp(tint.A, 0f, 1f)).WithAlpha(alpha);
        }

        var flash = Math.Clamp(GetFloat(MaterialProperties.Flash), 0f, 1f);
        if (flash > 0f) c = Color.Lerp(c, Color.White.WithAlpha(c.A), 0.85f * flash);

        var dissolve = Math.Clamp(GetFloat(MaterialProperties.Dissolve), 0f, 1f);
        if (dissolve > 0f) c = c.WithAlpha(c.A * (1f - dissolve));
        return c;
    }

    public override string ToString() => $"Material {Name} ({ShaderName})";
}
