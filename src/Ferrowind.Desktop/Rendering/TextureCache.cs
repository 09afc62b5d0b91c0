using Raylib_cs;
using EngineTexture = Ferrowind.Engine.Assets.Texture2D;

namespace Ferrowind.Desktop.Rendering;

/// <summary>
/// The window's copies of textures made in code: each is uploaded when first drawn and again when its pixels change
/// (its version moves). Rows go up in the engine's order, so texture coordinates with v up need no flipping.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private byte[] _scratch = [];

    /// <summary>The GPU texture id for a texture, uploading it first when needed.</summary>
    public uint IdOf(EngineTexture texture) => Get(texture).Id;

    /// <summary>The window's texture for a texture, uploading it first when needed.</summary>
    public Texture2D Get(EngineTexture texture)
    {
        if (_entries.TryGetValue(texture, out Entry entry) && entry.Version == texture.Version) return entry.Texture;
        if (entry.Texture.Id != 0) Raylib.UnloadTexture(entry.Texture);
        entry = new Entry(Upload(texture), texture.Version);
        _entries[texture] = entry;
        return entry.Texture;
    }

    public int Count => _entries.Count;

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
    }

    private Texture2D Upload(EngineTexture source)
    {
        int length = source.Width * source.Height * 4;
        if (_scratch.Length < length) _scratch = new byte[length];
        ReadOnlySpan<Ferrowind.Engine.Rendering.Color> pixels = source.Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            Raylib_cs.Color c = RaylibSpace.ToRaylib(pixels[i]);
            _scratch[i * 4] = c.R;
            _scratch[i * 4 + 1] = c.G;
            _scratch[i * 4 + 2] = c.B;
            _scratch[i * 4 + 3] = c.A;
        }
        Texture2D texture;
        fixed (byte* data = _scratch)
        {
            var image = new Image { Data = data, Width = source.Width, Height = source.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private readonly record struct Entry(Texture2D Texture, int Version);
}
