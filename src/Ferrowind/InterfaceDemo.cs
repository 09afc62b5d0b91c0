/*
 * Builds a fixed showcase of interface widgets over a small 3D level, which Program runs in place
 * of the game's scenes when the demo option is set. Build goes once from top to bottom: it makes
 * the world, packs the icons into an atlas, creates the canvas, then passes these to the panel
 * helpers, which place themselves against the canvas corners. IconNames ties the steps together,
 * since sprites are looked up by name in the atlas packed from it. Of the types here only
 * DemoSweep works per frame, turning the cooldown icon's fill.
 */
using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;

namespace Ferrowind;

/// <summary>
/// The interface demonstration ("--interface-demo"): every widget kind on one screen canvas made for 1280 × 720,
/// icons painted by the icon atlas builder, Chinese and Korean text, and below the panels a row of monsters with
/// world-space health bars, over textured level blocks.
/// </summary>
public static class InterfaceDemo
{
    /// <summary>
    /// Order and content both matter. The icon panel shows the first 15 names, so the last five,
    /// the buttons and joystick parts, are packed but stay out of its grid. "talent_02" and the two
    /// joystick names are also asked for by literal elsewhere, so a rename must be made in both
    /// places.
    /// </summary>
    public static readonly string[] IconNames =
    [
        "item_coin", "diamond", "meat", "item_hprecover", "item_attackbuff_fire", "item_attackbuff_ice", "item_arrow_doublearrow",
        "item_arrow_penetrate", "item_walk_onwall", "item_orbit_fire", "equipment_03", "talent_02", "skill_dash", "boss_warning",
        "wave_level_07", "button_settings", "button_play", "button_close", "joystick_base", "joystick_knob",
    ];

    /// <summary>
    /// The atlas has to exist before the joystick and the panels that take sprites from it, and the
    /// canvas before anything parented to it. Offsets count in canvas units: the title ends 12 + 48
    /// = 60 below the top edge and the panels start at 70. The widget panel ends at 70 + 440 = 510,
    /// leaving the lowest 210 of 720 for the joystick.
    /// </summary>
    public static void Build()
    {
        BuildWorld();
        SpriteAtlas icons = BuildIcons();
        InterfaceFactory.CreateEventSystem();
        Canvas canvas = InterfaceFactory.CreateScreenCanvas("Demo Canvas", new Vector2(1280f, 720f));

        Label title = InterfaceFactory.CreateLabel(canvas.Transform, "Title",
            "<b>Interface</b> demo  <color=#FFD24AFF>rich</color> <i>text</i> <size=18>and sizes</size>", 34f, TextAnchor.MiddleLeft);
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(24f, -12f), new Vector2(900f, 48f));
        title.OutlineWidth = 2f;
        title.OutlineColor = new Color(0.05f, 0.05f, 0.1f);

        BuildWidgetPanel(canvas.Transform, icons);
        BuildListPanel(canvas.Transform);
        BuildIconPanel(canvas.Transform, icons);

        Image stick = InterfaceFactory.CreateImage(canvas.Transform, "Joystick", Color.White, icons.GetSprite("joystick_base"));
        // The fourth argument makes (110, 110) the centre of the stick instead of its corner: 170
        // wide, it covers 25 to 195 from the left and bottom edges, just below the widget panel.
        stick.RectTransform.Place(Vector2.Zero, new Vector2(110f, 110f), new Vector2(170f, 170f), new Vector2(0.5f, 0.5f));
        Image knob = InterfaceFactory.CreateImage(stick.Transform, "Knob", Color.White, icons.GetSprite("joystick_knob"));
        knob.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(28f, 18f), new Vector2(70f, 70f));

        // Two reward popups queued one after the other, the first counting its coins up.
        DemoPopups.Build();
    }

    /// <summary>
    /// The column must fit the panel by hand-picked heights: 48 + 40 + 36 + 26 + 40 + 40 + 64 + 26
    /// = 320, plus seven gaps of 10, is 390 of the 416 left inside the padding. Another row of 40
    /// would not fit without a taller panel.
    /// </summary>
    private static void BuildWidgetPanel(Transform canvas, SpriteAtlas icons)
    {
        Image panel = InterfaceFactory.CreatePanel(canvas, "Widgets");
        panel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(24f, -70f), new Vector2(400f, 440f));
        var column = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = RectOffset.All(12);
        column.Spacing = 10f;

        Button play = InterfaceFactory.CreateButton(panel.Transform, "Play", "Play 开始 시작");
        Height(play, 48f);
        Button locked = InterfaceFactory.CreateButton(panel.Transform, "Locked", "Locked (disabled)");
        locked.Interactable = false;
        Height(locked, 40f);

        RectTransform toggles = InterfaceFactory.CreateRect(panel.Transform, "Toggles");
        var toggleRow = toggles.GameObject.AddComponent<HorizontalLayoutGroup>();
        toggleRow.ChildForceExpandWidth = true;
        Height(toggleRow, 36f);
        var group = toggles.GameObject.AddComponent<ToggleGroup>();
        Toggle easy = InterfaceFactory.CreateToggle(toggles.Transform, "Easy", "Easy", group);
        InterfaceFactory.CreateToggle(toggles.Transform, "Hard", "Hard", group);
        // Switched on only after both toggles have joined the group, so the choice is made among
        // the full set.
        easy.IsOn = true;

        Slider volume = InterfaceFactory.CreateSlider(panel.Transform, "Volume", 0.65f);
        Height(volume, 26f);
        InputField name = InterfaceFactory.CreateInputField(panel.Transform, "Name", "Hero name…");
        name.Text = "Ferro";
        Height(name, 40f);
        Dropdown language = InterfaceFactory.CreateDropdown(panel.Transform, "Language", ["English", "简体中文", "한국어"]);
        language.Value = 1;
        Height(language, 40f);

        RectTransform bars = InterfaceFactory.CreateRect(panel.Transform, "Fills");
        Height(bars.GameObject.AddComponent<HorizontalLayoutGroup>(), 64f);
        // Height returns nothing, so the layout group just added is fetched again to set its
        // spacing.
        bars.GameObject.GetComponent<HorizontalLayoutGroup>()!.Spacing = 12f;
        Image cooldown = InterfaceFactory.CreateImage(bars.Transform, "Cooldown", Color.White, icons.GetSprite("talent_02"));
        cooldown.Type = ImageType.Filled;
        cooldown.FillMethod = FillMethod.Radial360;
        cooldown.FillOrigin = 2;
        Width(cooldown, 64f);
        cooldown.GameObject.AddComponent<DemoSweep>().Image = cooldown;
        Image hp = InterfaceFactory.CreateBar(bars.Transform, "Health", new Color(0.85f, 0.2f, 0.25f), 0.7f);
        // CreateBar hands back the inner fill, while the row lays out its direct children, so the
        // layout element goes on the fill's parent. The flexible width lets the bar take what the
        // icon leaves: 400 - 24 padding - 64 - 12 spacing = 300.
        hp.RectTransform.Parent!.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;

        Label fitted = InterfaceFactory.CreateLabel(panel.Transform, "Ellipsis", "A long description that does not fit its one line of room", 20f, TextAnchor.MiddleLeft);
        // Wrapping has to be off for the ellipsis to show: the text then runs past its single line
        // instead of breaking into a second one.
        fitted.Wrap = false;
        fitted.Overflow = TextOverflow.Ellipsis;
        Height(fitted, 26f);
    }

    /// <summary>
    /// Rows are parented to the content rect, not to the scroll view itself. Ten rows of 40 make at
    /// least 400 in a view 300 high, so there is something to scroll.
    /// </summary>
    private static void BuildListPanel(Transform canvas)
    {
        ScrollRect scroll = InterfaceFactory.CreateScrollView(canvas, "Quests", out RectTransform content);
        scroll.RectTransform.Place(new Vector2(0f, 1f), new Vector2(440f, -70f), new Vector2(360f, 300f));
        string[] rows =
        [
            "第一关：森林入口", "두 번째 단계: 동굴", "Stage 3: the burning bridge", "<color=#7FE3FFFF>Elite</color> hunt ×3",
            "每日任务 完成", "보스 처치 보상", "Collect 500 coins", "Reach wave 20", "Unlock a new hero", "Craft a legendary sword",
        ];
        foreach (string text in rows)
        {
            Button row = InterfaceFactory.CreateButton(content.Transform, "Row", text, new Color(0.2f, 0.24f, 0.32f), 20f);
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 40f;
        }
        // Set after the rows exist, because the position is a fraction of the content's scrollable
        // height.
        scroll.VerticalNormalizedPosition = 1f;
    }

    /// <summary>
    /// The sizes are chosen together: 420 - 2 × 14 padding = 392, exactly five cells of 72 with
    /// four gaps of 8. Fifteen icons thus fill three rows, 232 high plus 28 padding, within the
    /// 300. A wider cell or gap would drop a column.
    /// </summary>
    private static void BuildIconPanel(Transform canvas, SpriteAtlas icons)
    {
        Image panel = InterfaceFactory.CreatePanel(canvas, "Icons");
        panel.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-24f, -70f), new Vector2(420f, 300f));
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(72f, 72f);
        grid.Spacing = new Vector2(8f, 8f);
        grid.Padding = RectOffset.All(14);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        foreach (string name in IconNames.Take(15))
        {
            Image icon = InterfaceFactory.CreateImage(panel.Transform, name, Color.White, icons.GetSprite(name));
            icon.PreserveAspect = true;
        }

        // Parented to the canvas, since the panel's grid would lay it out as a sixteenth cell. Its
        // offset of 380 is the panel's 70 + 300 and a gap of 10.
        Label korean = InterfaceFactory.CreateLabel(canvas, "Korean", "안녕하세요, 모험가님!  你好，冒险者！", 22f, TextAnchor.MiddleCenter, new Color(1f, 0.95f, 0.7f));
        korean.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-24f, -380f), new Vector2(420f, 40f));
        korean.OutlineWidth = 1.5f;
    }

    private static SpriteAtlas BuildIcons()
    {
        var builder = new IconAtlasBuilder("demo-icons");
        foreach (string name in IconNames) builder.Add(name);
        return builder.Build();
    }

    private static void BuildWorld()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FieldOfView = 50f;
        camera.Transform.Position = new Vector3(0f, 9f, -11f);
        camera.Transform.LookAt(new Vector3(0f, 2.2f, 2.5f));
        var light = new GameObject("Main Light");
        light.AddComponent<Light>().Intensity = 0.9f;
        light.Transform.Rotation = Quaternions.Euler(50f, -30f, 0f);

        // Level blocks: one texture per adjacency key, registered by name for the blocks' materials.
        TextureLibrary textures = TextureLibrary.Current;
        // The count of four is shared with the tones in BlockTexture and the % 4 that picks a
        // block's texture. A higher bound alone would index past the tones and throw.
        for (int key = 0; key < 4; key++) textures.Register(BlockTexture("block_" + key, key));
        for (int x = -7; x <= 7; x++)
        {
            for (int z = 0; z < 3; z++)
            {
                var block = new GameObject("Block");
                block.Transform.Position = new Vector3(x * 1.05f, -0.5f, z * 1.05f - 1f);
                var view = block.AddComponent<ShapeRenderer>();
                view.Color = new Color(0.85f, 0.8f, 0.7f);
                // Adding 8 keeps the sum positive, as % keeps the sign in C#: x = -7, z = 0 gives
                // 1 % 4 = 1, where -7 % 4 would be -3 and name a texture that is not registered.
                view.Material.MainTexture = "block_" + ((x + z + 8) % 4);
            }
        }

        // A row of monsters, each with a bar that faces the camera.
        for (int i = 0; i < 8; i++)
        {
            var monster = new GameObject("Monster " + i);
            // Eight monsters 1.5 apart run from -5.25 to 5.25, centred on x = 0. Changing the
            // count means moving the start too.
            monster.Transform.Position = new Vector3(-5.25f + i * 1.5f, 0.6f, 1f);
            var body = monster.AddComponent<ShapeRenderer>();
            body.Shape = PrimitiveShape.Capsule;
            body.Size = new Vector3(0.7f, 1.2f, 0.7f);
            body.Color = new Color(0.35f + 0.08f * i, 0.55f, 0.3f);
            Canvas bar = InterfaceFactory.CreateWorldCanvas("Bar", new Vector2(100f, 14f), 0.01f, monster.Transform, new Vector3(0f, 0.95f, 0f));
            // Each bar is 0.11 emptier than the last, from 1 down to 0.23 for the eighth; a tenth
            // or later monster would go below 0.1.
            Image fill = InterfaceFactory.CreateBar(bar.Transform, "HP", new Color(0.9f, 0.2f, 0.2f), 1f - i * 0.11f);
            fill.RectTransform.Parent!.Stretch();
        }
    }

    /// <summary>
    /// Paints a 32 × 32 brick pattern in the tone picked by key, which must be 0 to 3.
    /// </summary>
    private static Texture2D BlockTexture(string name, int key)
    {
        Color[] tones = [new(0.55f, 0.45f, 0.32f), new(0.4f, 0.5f, 0.35f), new(0.45f, 0.45f, 0.5f), new(0.6f, 0.4f, 0.3f)];
        var texture = new Texture2D(name, 32, 32);
        Color tone = tones[key];
        for (int y = 0; y < 32; y++)
        {
            for (int x = 0; x < 32; x++)
            {
                bool edge = x < 2 || y < 2 || x > 29 || y > 29;
                // True on the joints, not the bricks: a horizontal one every 8 pixels and vertical
                // ones every 16, shifted by 8 in odd courses. At y = 2 they fall on x = 0 and 16,
                // at y = 10 on x = 8 and 24.
                bool brick = ((y / 8) % 2 == 0 ? x % 16 : (x + 8) % 16) == 0 || y % 8 == 0;
                // The frame wins over the joints. Other pixels get a repeatable grain between 0.92
                // and 1: (3, 2) gives 47 % 5 = 2, so 1 - 0.08 × 2 / 4 = 0.96.
                float shade = edge ? 0.55f : brick ? 0.7f : 1f - 0.08f * ((x * 7 + y * 13) % 5) / 4f;
                texture.SetPixel(x, y, new Color(tone.R * shade, tone.G * shade, tone.B * shade));
            }
        }
        return texture;
    }

    /// <summary>
    /// Reuses a layout element the widget already has, so Height and Width can both be set on one
    /// widget.
    /// </summary>
    private static void Height(InterfaceBehaviour widget, float height) =>
        widget.GameObject.GetOrAddComponent<LayoutElement>().PreferredHeight = height;

    private static void Width(InterfaceBehaviour widget, float width) =>
        widget.GameObject.GetOrAddComponent<LayoutElement>().PreferredWidth = width;

    /// <summary>Sweeps a radial fill round and round, as a cooldown would.</summary>
    private sealed class DemoSweep : Behaviour
    {
        public Image? Image;

        protected override void Update()
        {
            // The fill grows from 0 to 1 in 4 seconds, then starts over: at 6 seconds 1.5 wraps to
            // 0.5.
            if (Image is not null) Image.FillAmount = Mathf.Repeat(Time.TimeSinceStart * 0.25f, 1f);
        }
    }
}
