using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Rendering;

/// <summary>
/// One loop's textures by name, made in code at load time: what <see cref="Material.MainTexture"/> names (a level
/// block's texture for its adjacency key, say). The window draws a shape whose material names a texture here with
/// that texture on it; a name it does not hold draws the shape in its flat colour.
/// </summary>
public sealed class TextureLibrary
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);

    /// <summary>The current loop's library (made on first use).</summary>
    public static TextureLibrary Current => GameLoop.RequireCurrent().Modules.Get<TextureLibrary>();

    public int Count => _textures.Count;

    /// <summary>Adds a texture under its name; a second one of the same name replaces the first.</summary>
    public void Register(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        _textures[texture.Name] = texture;
    }

    public Texture2D? Find(string? name) => name is not null && _textures.TryGetValue(name, out Texture2D? texture) ? texture : null;

    public bool Remove(string name) => _textures.Remove(name);
}
