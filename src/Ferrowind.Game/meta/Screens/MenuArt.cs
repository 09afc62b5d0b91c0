/*
 * Supplies the sprites the menus draw, from three stores held by one instance per running loop,
 * which callers reach through Current. The fixed menu pictures are built together into one atlas
 * in the constructor and looked up by name, directly or through Slot. Content icons and equipment
 * pictures are built on request, each in an atlas of its own, and kept in dictionaries whose
 * entries stay as long as the instance. RecipeOf and TintOf derive a look from the icon's name
 * alone, so new content gets a picture without a row being added here.
 */
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Game.Meta.Screens;

/// <summary>
/// The menus' pictures, painted once per menu: the bottom bar's page icons, the currencies, the equipment slots
/// (one silhouette per category), the chests and the menus' buttons, each distinct in outline and colour.
/// </summary>
public sealed class MenuArt
{
    /// <summary>
    /// Shared by the fixed icons and the ordinary wave levels, so changing it recolours both.
    /// </summary>
    private static readonly Color Gold = new(1f, 0.82f, 0.2f);
    /// <summary>
    /// Also the motif colour of every equipment picture, where it has to stand out from the dark
    /// tints of TintOf.
    /// </summary>
    private static readonly Color Light = new(0.92f, 0.93f, 0.97f);

    /// <summary>
    /// Holds only the fixed pictures added in the constructor; content and equipment sprites never
    /// enter it.
    /// </summary>
    private readonly SpriteAtlas _atlas;

    /// <summary>The running loop's menu pictures, painted the first time a menu or popup asks.</summary>
    public static MenuArt Current => LoopState.Of(typeof(MenuArt)).GetOrAdd(static _ => new MenuArt());

    /// <summary>
    /// Private, so that Current is the way to an instance and the atlas is not painted again for
    /// each menu. The names given here are the keys callers pass to the indexer, and the "slot_"
    /// ones must stay equal to SlotNames; renaming one means changing its users too.
    /// </summary>
    private MenuArt()
    {
        var builder = new IconAtlasBuilder("menu", 64)
            .Add("nav_store", new IconRecipe(IconBadge.Circle, new Color(0.15f, 0.3f, 0.55f), IconMotif.Gem, new Color(0.45f, 0.88f, 1f)))
            .Add("nav_equipment", new IconRecipe(IconBadge.Shield, new Color(0.3f, 0.22f, 0.14f), IconMotif.Sword, Light))
            .Add("nav_battle", new IconRecipe(IconBadge.RoundedSquare, new Color(0.5f, 0.12f, 0.1f), IconMotif.Play, Gold))
            .Add("nav_talent", new IconRecipe(IconBadge.Hexagon, new Color(0.4f, 0.2f, 0.08f), IconMotif.Meat, new Color(1f, 0.55f, 0.35f)))
            .Add("nav_settings", new IconRecipe(IconBadge.Circle, new Color(0.22f, 0.24f, 0.3f), IconMotif.Gear, Light))
            .Add("coin", new IconRecipe(IconBadge.Circle, new Color(0.55f, 0.38f, 0.05f), IconMotif.Coin, Gold))
            .Add("diamond", new IconRecipe(IconBadge.Circle, new Color(0.1f, 0.2f, 0.45f), IconMotif.Gem, new Color(0.4f, 0.85f, 1f)))
            .Add("meat", new IconRecipe(IconBadge.RoundedSquare, new Color(0.4f, 0.2f, 0.1f), IconMotif.Meat, new Color(0.9f, 0.4f, 0.35f)))
            .Add("energy", new IconRecipe(IconBadge.Circle, new Color(0.12f, 0.35f, 0.2f), IconMotif.Bolt, new Color(0.6f, 1f, 0.4f)))
            .Add("plus", new IconRecipe(IconBadge.Circle, new Color(0.15f, 0.45f, 0.2f), IconMotif.Plus, Color.White))
            .Add("close", new IconRecipe(IconBadge.Circle, new Color(0.5f, 0.12f, 0.12f), IconMotif.Cross, Color.White))
            .Add("lock", new IconRecipe(IconBadge.RoundedSquare, new Color(0.18f, 0.18f, 0.2f), IconMotif.Lock, new Color(0.75f, 0.75f, 0.78f)))
            .Add("pet", new IconRecipe(IconBadge.Circle, new Color(0.45f, 0.3f, 0.1f), IconMotif.Orbit, new Color(1f, 0.8f, 0.45f)))
            .Add("skin", new IconRecipe(IconBadge.Diamond, new Color(0.35f, 0.15f, 0.4f), IconMotif.Star, new Color(1f, 0.7f, 1f)))
            .Add("chest", new IconRecipe(IconBadge.RoundedSquare, new Color(0.45f, 0.28f, 0.08f), IconMotif.Star, Gold))
            .Add("chest_treasure", new IconRecipe(IconBadge.Hexagon, new Color(0.25f, 0.12f, 0.4f), IconMotif.Gem, new Color(1f, 0.6f, 1f)))
            .Add("chest_open", new IconRecipe(IconBadge.RoundedSquare, new Color(0.3f, 0.3f, 0.32f), IconMotif.Star, new Color(0.6f, 0.6f, 0.6f)))
            .Add("hero_marker", new IconRecipe(IconBadge.Circle, new Color(0.9f, 0.9f, 0.95f), IconMotif.Boot, new Color(0.2f, 0.3f, 0.6f)))
            .Add("slot_weapon", new IconRecipe(IconBadge.Shield, new Color(0.28f, 0.2f, 0.14f), IconMotif.Sword, new Color(0.55f, 0.5f, 0.45f)))
            .Add("slot_armor", new IconRecipe(IconBadge.Shield, new Color(0.16f, 0.22f, 0.3f), IconMotif.Shield, new Color(0.5f, 0.55f, 0.62f)))
            .Add("slot_ring", new IconRecipe(IconBadge.Circle, new Color(0.3f, 0.16f, 0.3f), IconMotif.Orbit, new Color(0.62f, 0.5f, 0.62f)))
            .Add("slot_belt", new IconRecipe(IconBadge.Diamond, new Color(0.3f, 0.26f, 0.1f), IconMotif.Gem, new Color(0.62f, 0.58f, 0.4f)))
            .Add("slot_pants", new IconRecipe(IconBadge.RoundedSquare, new Color(0.16f, 0.26f, 0.2f), IconMotif.Boot, new Color(0.5f, 0.6f, 0.52f)))
            .Add("pot", new IconRecipe(IconBadge.Circle, new Color(0.2f, 0.2f, 0.22f), IconMotif.Flame, new Color(1f, 0.55f, 0.15f)))
            .Add("sound_on", new IconRecipe(IconBadge.Circle, new Color(0.15f, 0.4f, 0.25f), IconMotif.Bolt, Color.White))
            .Add("music_on", new IconRecipe(IconBadge.Circle, new Color(0.2f, 0.3f, 0.55f), IconMotif.Star, Color.White))
            .Add("mute", new IconRecipe(IconBadge.Circle, new Color(0.35f, 0.35f, 0.38f), IconMotif.Cross, new Color(0.8f, 0.8f, 0.8f)))
            .Add("video", new IconRecipe(IconBadge.RoundedSquare, new Color(0.15f, 0.3f, 0.55f), IconMotif.Play, Color.White));
        _atlas = builder.Build();
    }

    /// <summary>
    /// Keyed by the whole icon value, atlas and name together. A null result is stored as well, so
    /// an icon that gave no sprite is not built again at each request.
    /// </summary>
    private readonly Dictionary<IconSprite, Sprite?> _icons = new();

    /// <summary>
    /// Reaches the fixed pictures only; a content icon's name has to go through Icon instead.
    /// </summary>
    public Sprite? this[string name] => _atlas.GetSprite(name);

    // Wave levels by their land (five levels a land, every fifth a boss's); other icons by the words of their names.
    private static IconRecipe RecipeOf(IconSprite icon)
    {
        // The level is the number after the last underscore: a name ending in "_12" gives 12.
        // Without an underscore LastIndexOf returns -1, so the slice starts at 0 and the whole
        // name is tried as a number. Wave names that don't parse fall back to the guess by words,
        // like icons of the other atlases.
        if (icon.Atlas != IconAtlas.WaveLevel || !int.TryParse(icon.Name.AsSpan(icon.Name.LastIndexOf('_') + 1), out var level))
            return IconAtlasBuilder.Guess(icon.Name);
        Color[] lands = [new(0.22f, 0.45f, 0.22f), new(0.45f, 0.42f, 0.36f), new(0.3f, 0.22f, 0.45f), new(0.5f, 0.25f, 0.12f)];
        // Subtracting 1 keeps the fifth level in its own land: levels 1 to 5 give index 0, 6 to 10
        // give 1, and 16 to 20 give 3. Level 21 gives 20 / 5 = 4, which wraps to 0, so the four
        // colours repeat every twenty levels.
        var land = lands[(level - 1) / 5 % lands.Length];
        return level % 5 == 0
            ? new IconRecipe(IconBadge.Shield, land, IconMotif.Skull, new Color(0.95f, 0.9f, 0.85f))
            : new IconRecipe(IconBadge.Hexagon, land, IconMotif.Star, Gold);
    }

    /// <summary>The picture of a content icon (an item, equipment, talent, dish or wave level), painted on first use.</summary>
    public Sprite? Icon(IconSprite? icon)
    {
        // No icon gives no picture, so callers can pass an optional icon straight through.
        if (icon is not { } key)
            return null;
        // The atlas name joins the icon's atlas and name, which keeps apart two icons that share a
        // name but come from different atlases.
        if (!_icons.TryGetValue(key, out var sprite))
            _icons[key] = sprite = new IconAtlasBuilder(key.Atlas + "-" + key.Name).Add(key.Name, RecipeOf(key)).Build().GetSprite(key.Name);
        return sprite;
    }

    /// <summary>
    /// Pieces with the same icon name and category share one picture, whatever else differs between
    /// them. As with the content icons, a null sprite is remembered.
    /// </summary>
    private readonly Dictionary<(string, EquipmentCategory), Sprite?> _equipment = new();

    /// <summary>A piece of equipment's picture: its category's silhouette in a colour of its own.</summary>
    public Sprite? Equipment(Profile.Settings.Meta.Equipment piece)
    {
        var key = (piece.IconName, piece.Category);
        if (_equipment.TryGetValue(key, out var sprite))
            return sprite;
        // The tint comes from the icon name only, so the category shows in the outline and motif
        // while the colour tells pieces of one category apart.
        var tint = TintOf(piece.IconName);
        // The last arm draws weapons, and also catches any category without an arm of its own,
        // which would then look like a weapon.
        var (badge, motif) = piece.Category switch
        {
            EquipmentCategory.Armor => (IconBadge.Shield, IconMotif.Shield),
            EquipmentCategory.Ring => (IconBadge.Circle, IconMotif.Orbit),
            EquipmentCategory.Belt => (IconBadge.Diamond, IconMotif.Gem),
            EquipmentCategory.Pants => (IconBadge.RoundedSquare, IconMotif.Boot),
            _ => (IconBadge.Shield, IconMotif.Sword),
        };
        var recipe = new IconRecipe(badge, tint, motif, Light);
        _equipment[key] = sprite = new IconAtlasBuilder("equipment-" + piece.IconName).Add(piece.IconName, recipe).Build().GetSprite(piece.IconName);
        return sprite;
    }

    // A steady dark colour per name (a hue from its characters).
    private static Color TintOf(string name)
    {
        // Computed by hand because string.GetHashCode differs between processes in .NET, and a
        // piece must keep its colour from one start to the next.
        var hash = 17;
        foreach (var c in name)
            hash = hash * 31 + c;
        // The multiplication spreads names that differ by one character across the range. The cast
        // and product may overflow, hence unchecked; the shift keeps the top 16 bits, 0 to 65535.
        var mixed = unchecked((uint)hash * 2654435761u) >> 16;
        // Dividing by 65536 keeps the hue below 6, so its whole part is a sector from 0 to 5.
        var hue = mixed / 65536f * 6f;
        // The middle channel rises and falls between neighbouring sectors. For hue 1.25, x = 1 -
        // |1.25 - 1| = 0.75 and sector 1 gives (0.75, 1, 0), a yellowish green.
        var x = 1f - MathF.Abs(hue % 2f - 1f);
        var (r, g, b) = (int)hue switch { 0 => (1f, x, 0f), 1 => (x, 1f, 0f), 2 => (0f, 1f, x), 3 => (0f, x, 1f), 4 => (x, 0f, 1f), _ => (1f, 0f, x) };
        // Squeezes each channel into 0.15 to 0.5, so the background stays dark behind the light
        // motif; (0.75, 1, 0) becomes about (0.41, 0.5, 0.15).
        return new Color(0.15f + 0.35f * r, 0.15f + 0.35f * g, 0.15f + 0.35f * b);
    }

    /// <summary>The background of a cell by its craft level: grey, green, blue, violet, then orange.</summary>
    public static Color CraftLevelColor(int craftLevel) => craftLevel switch
    {
        <= 0 => new Color(0.36f, 0.38f, 0.42f),
        1 => new Color(0.2f, 0.5f, 0.25f),
        2 => new Color(0.2f, 0.35f, 0.65f),
        3 => new Color(0.48f, 0.25f, 0.62f),
        _ => new Color(0.8f, 0.45f, 0.12f),
    };

    /// <summary>The empty slot's picture of an equipment category (its number: weapon, armour, ring, belt, pants).</summary>
    public Sprite? Slot(int category) => this[SlotNames[Math.Clamp(category, 0, SlotNames.Length - 1)]];

    /// <summary>
    /// The position is the category number, so the order matters. Slot clamps into this range: -1
    /// shows the weapon slot and 9 the pants slot.
    /// </summary>
    private static readonly string[] SlotNames = ["slot_weapon", "slot_armor", "slot_ring", "slot_belt", "slot_pants"];
}
