/*
 * Builds a screen and its world-space bars once, in the constructor, then changes part of it on
 * demand. While building, it keeps the widgets that will move in two lists, and Animate rewrites
 * just those from a frame counter, so the rest stays as built. The screen benchmark calls Animate
 * before each host step or layout pass, so there is changed content to process each time.
 */
using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Benchmarks.Engine;

/// <summary>
/// A busy in-run screen for the interface benchmarks: labels (a tenth of them counters that change every frame),
/// icon images (some filled), buttons, and monsters carrying world-space health bars.
/// </summary>
internal sealed class InterfaceBenchScene
{
    private readonly List<Label> _counters = new();
    private readonly List<Image> _fills = new();
    private int _frame;

    public InterfaceBenchScene(int labels, int images, int buttons, int bars, bool withCamera = true)
    {
        if (withCamera)
        {
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>().FieldOfView = 50f;
            camera.Transform.Position = new Vector3(0f, 18f, -16f);
            camera.Transform.LookAt(new Vector3(0f, 0f, 6f));
        }
        InterfaceFactory.CreateEventSystem();
        Canvas canvas = InterfaceFactory.CreateScreenCanvas("HUD", new Vector2(1280f, 720f));

        var atlasBuilder = new IconAtlasBuilder("bench-icons", 32);
        // The same array fills the atlas and later picks the sprites, so each lookup names an icon
        // that was added before Build.
        string[] names = ["item_coin", "diamond", "item_hprecover", "skill_fire", "equipment_01", "talent_03", "item_arrow_bounce", "button_close"];
        foreach (string name in names) atlasBuilder.Add(name);
        SpriteAtlas atlas = atlasBuilder.Build();

        for (int i = 0; i < labels; i++)
        {
            Label label = InterfaceFactory.CreateLabel(canvas.Transform, "Label", i % 3 == 0 ? "<color=#FFD24AFF>Gold</color> 1200" : "Wave 12 / 30", 20f, TextAnchor.MiddleLeft);
            // Five columns, filled row by row downwards: label 7 is in column 2, row 1, at x 520
            // and y 670.
            label.RectTransform.Place(Vector2.Zero, new Vector2(20f + (i % 5) * 250f, 700f - (i / 5) * 30f), new Vector2(230f, 28f), new Vector2(0f, 1f));
            if (i % 10 == 0) _counters.Add(label);
        }
        for (int i = 0; i < images; i++)
        {
            // Names repeat once they run out: image 9 takes names[1], "diamond".
            Image image = InterfaceFactory.CreateImage(canvas.Transform, "Icon", Color.White, atlas.GetSprite(names[i % names.Length]));
            image.RectTransform.Place(Vector2.Zero, new Vector2(40f + i * 60f, 60f), new Vector2(52f, 52f), new Vector2(0.5f, 0.5f));
            if (i % 4 == 0)
            {
                image.Type = ImageType.Filled;
                image.FillMethod = FillMethod.Radial360;
                _fills.Add(image);
            }
        }
        for (int i = 0; i < buttons; i++)
        {
            Button button = InterfaceFactory.CreateButton(canvas.Transform, "Button", "Skill " + i, null, 18f);
            button.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-20f - (i % 5) * 130f, 120f + (i / 5) * 50f), new Vector2(120f, 40f), new Vector2(1f, 0f));
        }
        for (int i = 0; i < bars; i++)
        {
            var monster = new GameObject("Monster");
            // Rows of twenty centred near x = 0: monster 25 stands at x -6.5, z 1.3.
            monster.Transform.Position = new Vector3((i % 20 - 10) * 1.3f, 0.6f, (i / 20) * 1.3f);
            Canvas bar = InterfaceFactory.CreateWorldCanvas("Bar", new Vector2(100f, 12f), 0.01f, monster.Transform, new Vector3(0f, 1f, 0f));
            Image fill = InterfaceFactory.CreateBar(bar.Transform, "HP", new Color(0.9f, 0.2f, 0.2f), 1f - (i % 10) * 0.08f);
            // The stretch goes to the fill's parent, not the fill, whose amount shows the hit
            // points.
            fill.RectTransform.Parent!.Stretch();
            if (i % 10 == 0) _fills.Add(fill);
        }
    }

    /// <summary>What game code does to the screen in a frame: counters tick, some fills move.</summary>
    public void Animate()
    {
        _frame++;
        // Adding the frame number gives each counter a new value on every call, so its text can't
        // stay the same.
        for (int i = 0; i < _counters.Count; i++) _counters[i].SetNumber(1000 + _frame + i, "Gold ");
        // The remainder is taken before the division, so amounts run from 0 to 0.99 and wrap; the
        // step of 7 staggers the fills. At frame 95, fill 1 gives 102 % 100 = 2, or 0.02.
        for (int i = 0; i < _fills.Count; i++) _fills[i].FillAmount = (_frame + i * 7) % 100 / 100f;
    }
}
