namespace Ferrowind.Engine.Assets;

/// <summary>
/// Sprites gathered under one name and looked up by sprite name, the way icon tables refer to artwork. Register an
/// atlas as an asset (<c>AssetDatabase.Register</c>) to load it by path.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly List<Sprite> _order = new();

    public SpriteAtlas(string name, IEnumerable<Sprite>? sprites = null)
    {
        Name = name ?? string.Empty;
        if (sprites is null) return;
        foreach (Sprite sprite in sprites) Add(sprite);
    }

    public string Name { get; }

    public int SpriteCount => _order.Count;

    /// <summary>Adds a sprite; a second one of the same name replaces the first.</summary>
    public void Add(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (_sprites.TryGetValue(sprite.Name, out Sprite? old)) _order[_order.IndexOf(old)] = sprite;
        else _order.Add(sprite);
        _sprites[sprite.Name] = sprite;
    }

    /// <summary>The sprite of that name, or null when the atlas has none.</summary>
    public Sprite? GetSprite(string? name) => name is not null && _sprites.TryGetValue(name, out Sprite? sprite) ? sprite : null;

    public bool Contains(string? name) => name is not null && _sprites.ContainsKey(name);

    /// <summary>Every sprite, in the order they were added.</summary>
    public IReadOnlyList<Sprite> GetSprites() => _order;

    public override string ToString() => Name;
}
