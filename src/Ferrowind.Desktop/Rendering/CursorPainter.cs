using Ferrowind.Engine.Input;
using Raylib_cs;
using EngineTexture = Ferrowind.Engine.Assets.Texture2D;

namespace Ferrowind.Desktop.Rendering;

/// <summary>
/// Draws the game's cursor picture at the pointer, on top of everything. The picture is uploaded again only when
/// the game sets another one or changes its pixels.
/// </summary>
internal sealed class CursorPainter : IDisposable
{
    private EngineTexture? _source;
    private int _version;
    private Texture2D _texture;
    private bool _loaded;

    public void Draw()
    {
        EngineTexture? source = Cursor.Texture;
        if (source is null || !Cursor.IsShown) return;
        if (!ReferenceEquals(source, _source) || source.Version != _version || !_loaded) Upload(source);
        var mouse = Raylib.GetMousePosition();
        Raylib.DrawTexture(_texture, (int)(mouse.X - Cursor.Hotspot.X), (int)(mouse.Y - Cursor.Hotspot.Y), Raylib_cs.Color.White);
    }

    private void Upload(EngineTexture source)
    {
        Unload();
        Image image = Raylib.GenImageColor(source.Width, source.Height, Raylib_cs.Color.Blank);
        for (int y = 0; y < source.Height; y++)
        {
            for (int x = 0; x < source.Width; x++)
            {
                // The engine's rows count from the bottom, the window's from the top.
                Raylib.ImageDrawPixel(ref image, x, source.Height - 1 - y, RaylibSpace.ToRaylib(source.GetPixel(x, y)));
            }
        }
        _texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        _source = source;
        _version = source.Version;
        _loaded = true;
    }

    private void Unload()
    {
        if (!_loaded) return;
        Raylib.UnloadTexture(_texture);
        _loaded = false;
    }

    public void Dispose() => Unload();
}
