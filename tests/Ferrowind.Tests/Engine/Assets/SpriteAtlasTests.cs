/*
 * Checks sprite lookup by name in an atlas, pixel addressing in a texture, and the static cursor
 * picture. The atlas and cursor tests need a live host, since Resources and Cursor are static and
 * tied to it; the texture test works on a plain object.
 */
using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Tests.Engine.Assets;

[Collection(EngineCollection.Name)]
public sealed class SpriteAtlasTests
{
    [Fact]
    public void AnAtlasLoadedByPathFindsSpritesByNameAndALaterOneOfTheSameNameWins()
    {
        using var host = new HeadlessHost();
        int built = 0;
        host.Loop.Assets.Register("Atlases/ItemIcons", () =>
        {
            built++;
            return new SpriteAtlas("ItemIcons", new[]
            {
                Sprite.Flat("coin", Color.Yellow),
                Sprite.Flat("heart", Color.Red),
                Sprite.Flat("coin", new Color(1f, 0.8f, 0f)),
            });
        });

        var atlas = Resources.Load<SpriteAtlas>("Atlases/ItemIcons")!;
        Assert.Same(atlas, Resources.Load<SpriteAtlas>("Atlases/ItemIcons"));

        Assert.Equal(1, built);
        // Three sprites give two names, and "coin" keeps its first place although its sprite is
        // the later one.
        Assert.Equal(new[] { "coin", "heart" }, atlas.GetSprites().Select(s => s.Name));
        Assert.Equal(new Color(1f, 0.8f, 0f), atlas.GetSprite("coin")!.Tint);
        // Names are matched by exact case, and a null name gives null instead of throwing.
        Assert.Null(atlas.GetSprite("Coin"));
        Assert.Null(atlas.GetSprite(null));
    }

    [Fact]
    public void TexturePixelsCountRowsFromTheBottomAndRefuseOutsidePoints()
    {
        var texture = Texture2D.Solid("block", 4, 2, Color.Black);
        int version = texture.Version;
        texture.SetPixel(3, 1, Color.White);

        // The index is y * width + x, here 1 * 4 + 3 = 7, with row 0 at the bottom.
        Assert.Equal(Color.White, texture.Pixels[7]);
        // Each test of change goes by Version, so a write must raise it.
        Assert.True(texture.Version > version);
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixel(4, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(0, -1, Color.Red));
        Assert.Equal(new Rect(0f, 0f, 4f, 2f), Sprite.FromTexture(texture).Rect);
    }

    [Fact]
    public void ACursorPictureKeepsItsHotspotUntilClearedAndGoesWithTheHost()
    {
        // No using here, because disposing the host is one of the steps under test.
        var host = new HeadlessHost();
        var arrow = Texture2D.Solid("active", 16, 16, Color.Red);

        Cursor.SetCursor(arrow, new Vector2(2f, 3f));
        Assert.Equal((arrow, new Vector2(2f, 3f)), (Cursor.Texture, Cursor.Hotspot));
        // Clearing the picture also resets the hotspot, so the (5, 5) passed with null is ignored.
        Cursor.SetCursor(null, new Vector2(5f, 5f));
        Assert.Equal(((Texture2D?)null, Vector2.Zero), (Cursor.Texture, Cursor.Hotspot));

        Cursor.SetCursor(arrow, Vector2.Zero);
        host.Dispose();
        Assert.Null(Cursor.Texture);
    }
}
