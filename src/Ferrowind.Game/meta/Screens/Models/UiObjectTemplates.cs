/*
 * Registers code-built templates for the hero and pet models that menus display. Register walks
 * the two tables and gives the asset database one builder per kind, under the path from PathOf. A
 * builder sizes the root to a square of Unit and adds coloured images around its centre.
 * ObjectUiView then loads a template by its settings entry's asset reference, copies it and scales
 * the copy.
 */
using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Meta.Screens.Models;

/// <summary>
/// The models the menus show, built in code and registered under "ui/objects/" and the object kind's name: a
/// figure for every hero skin (the hero's colours, a gold crown on its second skin) and a spirit for every pet form
/// (flame, frost or storm). Each is one reference unit (100 pixels) tall, so its view scales it to its rectangle.
/// </summary>
public static class UiObjectTemplates
{
    public const string Folder = "ui/objects/";
    /// <summary>
    /// ObjectUiView divides by the canvas's reference pixels per unit, so the models fit when that
    /// is 100: a 250 by 180 rectangle gives scale 1.8, and the model's square becomes 180 a side.
    /// </summary>
    public const float Unit = 100f;

    /// <summary>
    /// Second decides the crown alone; the gold trim of the second skins is written out in their
    /// rows.
    /// </summary>
    private static readonly (ObjectType Type, Color Body, Color Trim, bool Second)[] Heroes =
    [
        (ObjectType.Hero_1, new Color(0.25f, 0.6f, 0.3f), new Color(0.55f, 0.35f, 0.2f), false),
        (ObjectType.Hero_2, new Color(0.3f, 0.45f, 0.75f), new Color(0.8f, 0.82f, 0.88f), false),
        (ObjectType.Hero_3, new Color(0.8f, 0.25f, 0.3f), new Color(0.95f, 0.8f, 0.4f), false),
        (ObjectType.Hero_4, new Color(0.55f, 0.3f, 0.75f), new Color(0.9f, 0.85f, 1f), false),
        (ObjectType.Hero_5, new Color(0.9f, 0.55f, 0.15f), new Color(0.35f, 0.2f, 0.1f), false),
        (ObjectType.Hero_1_1, new Color(0.12f, 0.4f, 0.22f), new Color(1f, 0.82f, 0.2f), true),
        (ObjectType.Hero_2_1, new Color(0.15f, 0.25f, 0.5f), new Color(1f, 0.82f, 0.2f), true),
        (ObjectType.Hero_3_1, new Color(0.55f, 0.1f, 0.15f), new Color(1f, 0.82f, 0.2f), true),
        (ObjectType.Hero_4_1, new Color(0.35f, 0.15f, 0.5f), new Color(1f, 0.82f, 0.2f), true),
        (ObjectType.Hero_5_1, new Color(0.65f, 0.35f, 0.08f), new Color(1f, 0.82f, 0.2f), true),
    ];

    /// <summary>
    /// The glow's alpha of 0.5 makes it a translucent halo around the opaque core.
    /// </summary>
    private static readonly (ObjectType Type, Color Core, Color Glow)[] Pets =
    [
        (ObjectType.Ghost_Fire_ZhuQueLuoPan, new Color(1f, 0.45f, 0.1f), new Color(1f, 0.8f, 0.3f, 0.5f)),
        (ObjectType.Ghost_Ice_ZiWeiYuLing, new Color(0.45f, 0.8f, 1f), new Color(0.8f, 0.95f, 1f, 0.5f)),
        (ObjectType.Ghost_LeiNiao, new Color(0.7f, 0.5f, 1f), new Color(1f, 1f, 0.5f, 0.5f)),
    ];

    /// <summary>Every kind with a model, as its settings entry names it.</summary>
    public static IEnumerable<ObjectType> Kinds => Heroes.Select(static h => h.Type).Concat(Pets.Select(static p => p.Type));

    /// <summary>
    /// The kind's own name ends the path, as in "ui/objects/Hero_1_1", so renaming a kind moves its
    /// template, and a settings entry must carry the same path to find it.
    /// </summary>
    public static string PathOf(ObjectType type) => Folder + type;

    /// <summary>
    /// A path that is already valid is left alone, so an asset registered earlier wins and a second
    /// call adds nothing.
    /// </summary>
    public static void Register(AssetDatabase assets)
    {
        foreach (var (type, body, trim, second) in Heroes)
            if (!assets.IsValidKey(PathOf(type)))
                assets.RegisterTemplate(PathOf(type), root => Hero(root, body, trim, second));
        foreach (var (type, core, glow) in Pets)
            if (!assets.IsValidKey(PathOf(type)))
                assets.RegisterTemplate(PathOf(type), root => Pet(root, core, glow));
    }

    /// <summary>
    /// Must run before the parts are added, since they are placed from the centre of this square.
    /// </summary>
    private static RectTransform Root(GameObject root)
    {
        var rect = root.GetOrAddRectTransform();
        rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Unit, Unit));
        return rect;
    }

    /// <summary>
    /// The offset runs from the parent's centre to the part's centre, with y upwards. Raycasts are
    /// off so that a model doesn't block presses on what it covers.
    /// </summary>
    private static void Part(Transform parent, string name, Color colour, Vector2 at, Vector2 size, Sprite? sprite = null)
    {
        var image = InterfaceFactory.CreateImage(parent, name, colour, sprite);
        image.RectTransform.Place(new Vector2(0.5f, 0.5f), at, size);
        image.RaycastTarget = false;
    }

    /// <summary>
    /// Parts are added back to front: the cape before the body, the hair after the head. They must
    /// stay within 50 of the centre to fit the square; the legs reach -42 - 7 = -49 and the crown
    /// 42 + 5 = 47.
    /// </summary>
    private static void Hero(GameObject root, Color body, Color trim, bool second)
    {
        var t = Root(root).Transform;
        // Alpha is set back to 1 so that darkening the colour can't make the part translucent.
        Part(t, "Cape", (body * 0.7f) with { A = 1f }, new Vector2(0f, -12f), new Vector2(46f, 56f));
        Part(t, "Body", body, new Vector2(0f, -14f), new Vector2(34f, 44f));
        Part(t, "Belt", trim, new Vector2(0f, -22f), new Vector2(36f, 6f));
        Part(t, "Head", new Color(0.96f, 0.82f, 0.68f), new Vector2(0f, 22f), new Vector2(26f, 26f), IconSprites.Circle);
        Part(t, "Hair", trim, new Vector2(0f, 32f), new Vector2(28f, 10f));
        Part(t, "LegL", (body * 0.6f) with { A = 1f }, new Vector2(-8f, -42f), new Vector2(10f, 14f));
        Part(t, "LegR", (body * 0.6f) with { A = 1f }, new Vector2(8f, -42f), new Vector2(10f, 14f));
        if (second)
            Part(t, "Crown", new Color(1f, 0.82f, 0.2f), new Vector2(0f, 42f), new Vector2(22f, 10f));
    }

    /// <summary>
    /// The glow goes first, behind the rest, and reaches 40 from the centre. The tail's top at -13
    /// overlaps the core's bottom at -19, so the two join into one shape.
    /// </summary>
    private static void Pet(GameObject root, Color core, Color glow)
    {
        var t = Root(root).Transform;
        Part(t, "Glow", glow, Vector2.Zero, new Vector2(80f, 80f), IconSprites.Circle);
        Part(t, "Core", core, new Vector2(0f, 4f), new Vector2(46f, 46f), IconSprites.Circle);
        Part(t, "Tail", core, new Vector2(0f, -26f), new Vector2(18f, 26f), IconSprites.Circle);
        Part(t, "EyeL", Color.White, new Vector2(-9f, 8f), new Vector2(9f, 9f), IconSprites.Circle);
        Part(t, "EyeR", Color.White, new Vector2(9f, 8f), new Vector2(9f, 9f), IconSprites.Circle);
    }
}
