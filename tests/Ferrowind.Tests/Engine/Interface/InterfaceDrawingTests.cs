/*
 * Checks what the interface hands to the renderer: where world-space bars land on screen, which of
 * them are skipped, that a steady screen allocates nothing, and that generated icons are distinct
 * and correct. The layout tests build canvases, run a frame, and then read screen rectangles and
 * the draw list, in which world items come before those of the screen canvas. Expected bar
 * positions are obtained by projecting world points through the same camera. The icon tests need
 * no frame: they build an atlas and compare its pixels.
 */
using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Tests.Engine.Interface;

[Collection(EngineCollection.Name)]
public sealed class InterfaceDrawingTests : InterfaceFixture
{
    /// <summary>
    /// Looks down and forward from height 8 at z -10, so objects around z 3 or 4 are in view. The
    /// canvases are not given this camera; its tag marks it as the main one.
    /// </summary>
    private static Camera MakeCamera()
    {
        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0f, 8f, -10f);
        eye.Transform.LookAt(new Vector3(0f, 0f, 2f));
        return camera;
    }

    [Fact]
    public void WorldBarsSitAboveTheirMonstersFaceTheCameraAndDrawBeforeTheScreen()
    {
        Camera camera = MakeCamera();
        var monster = new GameObject("Monster");
        monster.Transform.Position = new Vector3(2f, 0.5f, 3f);
        // A canvas of 100 by 10 units at scale 0.01 is 1 by 0.1 in the world. The offset of 1.5
        // over the monster's height of 0.5 puts it at height 2, the point projected below.
        Canvas bar = InterfaceFactory.CreateWorldCanvas("Bar", new Vector2(100f, 10f), 0.01f, monster.Transform, new Vector3(0f, 1.5f, 0f));
        Image fill = InterfaceFactory.CreateBar(bar.Transform, "HP", Color.Red, 0.5f);
        // The fill's parent is the bar's dark back; stretching it makes the back cover the whole
        // canvas.
        fill.RectTransform.Parent!.Stretch();
        Image panel = InterfaceFactory.CreatePanel(Canvas.Transform, "Panel");
        Place(panel, new Vector2(100f, 100f), new Vector2(50f, 50f));
        Host.Step();

        Vector3 above = camera.WorldToScreenPoint(new Vector3(2f, 2f, 3f));
        Rect screen = bar.RectTransform.ScreenRect;
        Assert.True(Vector2.Distance(screen.Center, new Vector2(above.X, above.Y)) < 1f, $"bar at {screen.Center}, expected {above}");
        // Facing the camera means having the same rotation as the camera, not turning towards its
        // position.
        Assert.Equal(camera.Transform.Rotation, bar.Transform.Rotation);
        // A metre wide at that distance: wider than tall, and the fill covers half of the back.
        Assert.True(screen.Width > 5f * screen.Height);
        // The back is 100 units wide, so a hundredth of its width is one unit in pixels. The fill
        // is inset by one unit on each side, and its rectangle stays that wide whatever the fill
        // amount.
        Assert.Equal(fill.RectTransform.Parent!.ScreenRect.Width - 2f * (screen.Width / 100f), fill.RectTransform.ScreenRect.Width, 1);

        InterfaceDrawList list = InterfaceRuntime.Current.DrawList;
        Assert.Equal(2, list.WorldCount); // back and half fill, before the panel
        Assert.Equal(3, list.Count);
        // Item 0 is the back and item 1 the fill. Half of 98 units is 0.49 of the back's width,
        // just inside the limit of 0.55.
        Assert.True(list.Items[1].D.X - list.Items[1].A.X < 0.55f * (list.Items[0].D.X - list.Items[0].A.X));

        // Behind the camera, a bar is not drawn.
        monster.Transform.Position = new Vector3(0f, 8f, -20f);
        Host.Step();
        Assert.Equal(0, InterfaceRuntime.Current.DrawList.WorldCount);
    }

    [Fact]
    public void WorldBarsOutOfViewArePassedOverUntilTheyComeBackIntoIt()
    {
        Camera camera = MakeCamera();
        // Returns the fill image; its parents lead from there to the back, the canvas and the
        // monster, which the test uses later to move the bar.
        Image MakeBar(Vector3 at)
        {
            var monster = new GameObject("Monster");
            monster.Transform.Position = at;
            Canvas canvas = InterfaceFactory.CreateWorldCanvas("Bar", new Vector2(100f, 10f), 0.01f, monster.Transform);
            Image fill = InterfaceFactory.CreateBar(canvas.Transform, "HP", Color.Red, 1f);
            fill.RectTransform.Parent!.Stretch();
            return fill;
        }
        // Where a bar's pivot lands 10 pixels past the right edge: its left half (some 20 pixels) still shows.
        float edgeX = 0f;
        while (camera.WorldToScreenPoint(new Vector3(edgeX, 1f, 4f)).X < Screen.Width + 10f) edgeX += 0.01f;
        Image middle = MakeBar(new Vector3(0f, 1f, 4f));
        Image edge = MakeBar(new Vector3(edgeX, 1f, 4f));
        Image far = MakeBar(new Vector3(-40f, 1f, 4f));
        Host.Step();
        Host.Step();

        InterfaceDrawList list = InterfaceRuntime.Current.DrawList;
        Assert.True(middle.WasDrawn);
        // The pivot is off screen here, so a check of the centre alone would wrongly drop this
        // bar.
        Assert.True(edge.WasDrawn);
        Assert.False(far.WasDrawn);
        Assert.Equal(4, list.WorldCount); // back and fill of the two bars in view
        Assert.True(edge.RectTransform.ScreenRect.XMin < Screen.Width);

        // Back in view with a new fill, it is laid out at its new place that very frame.
        far.RectTransform.Parent!.Canvas!.Transform.Parent!.Position = new Vector3(-1f, 1f, 4f);
        far.FillAmount = 0.25f;
        // One step only: the bar must be found visible, laid out and drawn with its new fill
        // within the same frame.
        Host.Step();
        Assert.True(far.WasDrawn);
        Vector3 expected = camera.WorldToScreenPoint(new Vector3(-1f, 1f, 4f));
        Rect back = far.RectTransform.Parent!.ScreenRect;
        Assert.True(Vector2.Distance(back.Center, new Vector2(expected.X, expected.Y)) < 1f, $"bar at {back.Center}, expected {expected}");
        // Three bars with two quads each. The list fetched earlier is read again, so the runtime
        // has to refill that same object.
        Assert.Equal(6, list.WorldCount);
        // Looks for a quad a quarter as wide as the inset fill: with a back 100 pixels wide that
        // is 0.25 times 98, or 24.5 pixels.
        Assert.Contains(list.Items[..list.WorldCount].ToArray(), i => MathF.Abs(i.D.X - i.A.X - 0.25f * (back.Width - 2f * back.Width / 100f)) < 1f);

        // Turning the camera away passes over them all.
        camera.Transform.LookAt(new Vector3(0f, 8f, -30f));
        Host.Step();
        Assert.Equal(0, InterfaceRuntime.Current.DrawList.WorldCount);
        Assert.False(middle.WasDrawn);
    }

    [Fact]
    public void ASteadyScreenLaysOutAndDrawsWithoutAllocating()
    {
        MakeCamera();
        var labels = new List<Label>();
        for (int i = 0; i < 10; i++)
        {
            Label label = InterfaceFactory.CreateLabel(Canvas.Transform, "Label", "<b>Wave</b> 1", 20f);
            Place(label, new Vector2(100f + i * 100f, 600f), new Vector2(90f, 30f));
            labels.Add(label);
        }
        Image cooldown = InterfaceFactory.CreateImage(Canvas.Transform, "Cooldown", Color.White, IconSprites.Circle);
        cooldown.Type = ImageType.Filled;
        cooldown.FillMethod = FillMethod.Radial360;
        Place(cooldown, new Vector2(640f, 360f), new Vector2(64f, 64f));
        InterfaceFactory.CreateButton(Canvas.Transform, "Button", "Go");
        ScrollRect scroll = InterfaceFactory.CreateScrollView(Canvas.Transform, "List", out RectTransform content);
        Place(scroll, new Vector2(300f, 300f), new Vector2(200f, 200f));
        // Eight rows of 30 need at least 240 units in a view of 200, so the list is taller than
        // its viewport.
        for (int i = 0; i < 8; i++) InterfaceFactory.CreateLabel(content.Transform, "Row", "Row " + i).GameObject.AddComponent<LayoutElement>().PreferredHeight = 30f;
        for (int i = 0; i < 20; i++)
        {
            var monster = new GameObject("Monster");
            monster.Transform.Position = new Vector3(i - 10f, 0.5f, 4f);
            InterfaceFactory.CreateBar(InterfaceFactory.CreateWorldCanvas("Bar", new Vector2(100f, 10f), 0.01f, monster.Transform).Transform, "HP", Color.Red);
        }
        // Warms up before measuring, so that buffers and caches reach their size. Each label
        // changes three times, and the cooldown passes through the same thirty fill steps that the
        // measured loop repeats.
        for (int frame = 0; frame < 30; frame++)
        {
            labels[frame % 10].SetNumber(frame, "Wave ");
            cooldown.FillAmount = frame / 30f;
            Host.Step();
        }

        // The counter covers the current thread only, so allocations made on other threads would
        // not show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 120; frame++)
        {
            // The numbers run from 100 to 219, a digit longer than any in the warm-up, so the
            // changed text also has to fit without new memory.
            labels[frame % 10].SetNumber(100 + frame, "Wave ");
            cooldown.FillAmount = frame % 30 / 30f;
            // Layout is called directly instead of stepping the host, which keeps the rest of the
            // frame out of the measurement.
            InterfaceRuntime.Current.RunLayout();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last pass leaves the cooldown at 29/30, so a partial radial fill is among the things
        // drawn.
        Assert.Contains(InterfaceRuntime.Current.DrawList.Items.ToArray(), i => i.Kind == InterfaceDrawKind.Triangle);
    }

    [Fact]
    public void IconNamesResolveToDistinctRecognisablePictures()
    {
        string[] names = ["item_coin", "diamond", "item_hprecover", "item_attackbuff_fire", "item_arrow_bounce", "equipment_03", "talent_02", "joystick_base", "mystery_thing"];
        var builder = new IconAtlasBuilder("icons", 32);
        foreach (string name in names) builder.Add(name);
        SpriteAtlas atlas = builder.Build();

        var pictures = new HashSet<string>();
        foreach (string name in names)
        {
            Sprite sprite = atlas.GetSprite(name)!;
            Texture2D texture = sprite.Texture!;
            // A coarse fingerprint of the picture: every second pixel in both directions, 256
            // samples, with each colour channel reduced to 0 to 7. Tiny shading differences do not
            // make two icons count as different.
            var key = new System.Text.StringBuilder();
            int opaque = 0;
            for (int y = 0; y < 32; y += 2)
            {
                for (int x = 0; x < 32; x += 2)
                {
                    Color c = texture.GetPixel((int)sprite.Rect.X + x, (int)sprite.Rect.Y + y);
                    if (c.A > 0.1f) opaque++;
                    key.Append((int)(c.R * 7)).Append((int)(c.G * 7)).Append((int)(c.B * 7));
                }
            }
            // More than 40 of the 256 samples must be visible, so an icon cannot pass on a few
            // stray pixels.
            Assert.True(opaque > 40, $"{name} is (nearly) empty");
            pictures.Add(key.ToString());
        }
        // The set drops equal fingerprints, so the counts match only if no two icons look alike.
        Assert.Equal(names.Length, pictures.Count);

        // The coin is gold at its centre; an unknown name still gets a badge and its initials.
        Sprite coin = atlas.GetSprite("item_coin")!;
        // Samples ten pixels in from the cell's left edge and halfway along its height.
        Color centre = coin.Texture!.GetPixel((int)coin.Rect.X + 10, (int)coin.Rect.Y + 16);
        Assert.True(centre.R > 0.8f && centre.G > 0.6f && centre.B < 0.4f, $"coin centre {centre}");
        Assert.Equal(IconMotif.None, IconAtlasBuilder.Guess("mystery_thing").Motif);
        // The glyphs come from the first letter of each word, or from a number in the name without
        // its leading zero.
        Assert.Equal("MT", IconAtlasBuilder.Guess("mystery_thing").Glyphs);
        Assert.Equal("3", IconAtlasBuilder.Guess("equipment_03").Glyphs);
    }

    [Fact]
    public void ALargeAtlasPaintedOnWorkersHoldsThePixelsOfEachPicturePaintedAlone()
    {
        // Enough pictures that the cells are shared out among workers; each also painted on its own, in one go.
        string[] names = ["item_coin", "diamond", "item_hprecover", "item_attackbuff_fire", "item_arrow_bounce", "item_double_shot", "equipment_03",
            "talent_02", "joystick_base", "joystick_knob", "shield_7", "boot_speed", "frost_nova", "potion", "boss_skull", "star_level_12", "lock",
            "setting", "play_button", "close", "add_more", "orbit", "meat_dish", "mystery_thing", "x"];
        var builder = new IconAtlasBuilder("many", 32);
        foreach (string name in names) builder.Add(name);
        SpriteAtlas atlas = builder.Build();

        foreach (string name in names)
        {
            Sprite shared = atlas.GetSprite(name)!;
            // Built with a single picture, so its cell is read from the texture's origin, while
            // the shared one needs the offset of its rectangle.
            Sprite alone = new IconAtlasBuilder("one", 32).Add(name).Build().GetSprite(name)!;
            for (int y = 0; y < 32; y++)
            {
                for (int x = 0; x < 32; x++)
                {
                    Color expected = alone.Texture!.GetPixel(x, y), actual = shared.Texture!.GetPixel((int)shared.Rect.X + x, (int)shared.Rect.Y + y);
                    // Compares exactly, without tolerance, over 1024 pixels for each of the 25
                    // names. The message is put together only on a mismatch, which keeps the loop
                    // cheap.
                    if (expected != actual) Assert.Fail($"{name} at ({x}, {y}): {actual} in the shared atlas, {expected} painted alone");
                }
            }
        }
    }
}
