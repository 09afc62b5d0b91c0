using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>
/// The pictures and texts the interface shows for each item type, one record per type in type order (record k
/// belongs to the type whose value is k). The icons are painted into one atlas the first time a record is asked
/// for: each item's motif and glyphs on the badge of its kind, so kinds differ by outline and items by picture.
/// </summary>
public sealed class ItemDisplaySettings : ISettingsAsset
{
    public const string File = "settings/item-display.json";

    /// <summary>The atlas name the icons are painted into.</summary>
    public const string AtlasName = "item-display";

    [JsonProperty("Items")] private ItemDisplayInfo[] _itemDisplayInfoMap = [];

    [JsonIgnore] private volatile bool _painted;

    [JsonIgnore] private Task? _painting;

    [JsonIgnore] private readonly object _paintingLock = new();

    public ItemDisplaySettings()
    {
    }

    public ItemDisplaySettings(ItemDisplayInfo[] records) => _itemDisplayInfoMap = records;

    [JsonIgnore]
    public int Count => _itemDisplayInfoMap.Length;

    /// <summary>The record of the item type, or null for a type beyond the table (Count, Invalid).</summary>
    public ItemDisplayInfo? GetItemDisplayInfo(ItemType type)
    {
        var index = (int)type;
        if (index >= _itemDisplayInfoMap.Length) return null;
        if (!_painted) Paint();
        return _itemDisplayInfoMap[index];
    }

    /// <summary>Drops the resolved name and descriptions of every record, so the next read takes the current language.</summary>
    public void ResetTextLocalization()
    {
        foreach (var info in _itemDisplayInfoMap)
        {
            info.Name.ResetCache();
            info.Description.ResetCache();
            info.EventDescription.ResetCache();
        }
    }

    /// <summary>The outline of an item's badge: its effect group, event items and active items their own.</summary>
    public static IconBadge BadgeOf(ItemType type)
    {
        if (Tool.IsEventItem(type)) return IconBadge.Diamond;
        if (Tool.IsActiveItem(type)) return IconBadge.Circle;
        return Tool.ConvertItemType(type) switch
        {
            ItemEffectType.Attack => IconBadge.Shield,
            ItemEffectType.Property => IconBadge.Hexagon,
            ItemEffectType.Control => IconBadge.Hexagon,
            ItemEffectType.Auxiliary => IconBadge.RoundedSquare,
            _ => IconBadge.RoundedSquare,
        };
    }

    public void Validate(SettingsCheck check)
    {
        for (var i = 0; i < _itemDisplayInfoMap.Length; i++)
        {
            var info = _itemDisplayInfoMap[i];
            var at = check.Element("Items", i);
            at.NotNull("", info);
            if ((int)info.Item != i) at.Fail(nameof(ItemDisplayInfo.Item), $"record {i} must be the item type of value {i} (is {info.Item})");
            if (string.IsNullOrEmpty(info.Icon)) at.Fail(nameof(ItemDisplayInfo.Icon), "must name the icon's sprite");
            if (!Color.TryParseHtml(info.Color, out _)) at.Fail(nameof(ItemDisplayInfo.Color), $"must be #RRGGBB (is \"{info.Color}\")");
            if (info.Glyphs.Length > 3) at.Fail(nameof(ItemDisplayInfo.Glyphs), "holds at most three letters");
        }
    }

    /// <summary>Paints the icons now (once), so the first look-up in play makes no picture; waits for a painting started ahead.</summary>
    public void Paint()
    {
        if (_painted) return;
        Painting(ahead: false).GetAwaiter().GetResult();
    }

    /// <summary>Starts painting the icons on a worker while the caller goes on; the first look-up waits for it.</summary>
    public void PaintAhead()
    {
        if (!_painted) Painting(ahead: true);
    }

    private Task Painting(bool ahead)
    {
        lock (_paintingLock)
        {
            if (_painting is null && !ahead)
            {
                PaintNow();
                _painting = Task.CompletedTask;
            }
            return _painting ??= Task.Run(PaintNow);
        }
    }

    private void PaintNow()
    {
        var builder = new IconAtlasBuilder(AtlasName);
        foreach (var info in _itemDisplayInfoMap)
        {
            Color.TryParseHtml(info.Color, out var badge);
            var motif = info.Motif == IconMotif.None ? new Color(1f, 1f, 1f, 0f) : Lighten(badge);
            builder.Add(info.Icon, new IconRecipe(BadgeOf(info.Item), badge, info.Motif, motif, info.Glyphs.Length > 0 ? info.Glyphs : null, Color.White));
        }
        foreach (var (name, recipe) in KindIcons) builder.Add(name, recipe);
        var atlas = builder.Build();
        foreach (var info in _itemDisplayInfoMap)
        {
            info.IconSprite = atlas.GetSprite(info.Icon);
            info.TypeIconSprite = atlas.GetSprite(KindIconName(info.Item));
        }
        _painted = true;
    }

    // The motif in a bright tint of the badge's own hue.
    private static Color Lighten(Color c) => new(MathF.Min(1f, 0.45f + c.R * 1.8f), MathF.Min(1f, 0.45f + c.G * 1.8f), MathF.Min(1f, 0.45f + c.B * 1.8f));

    private static string KindIconName(ItemType type)
    {
        if (Tool.IsEventItem(type)) return "kind_event";
        if (Tool.IsActiveItem(type)) return "kind_active";
        return Tool.ConvertItemType(type) switch
        {
            ItemEffectType.Attack => "kind_attack",
            ItemEffectType.Property => "kind_property",
            ItemEffectType.Control => "kind_control",
            ItemEffectType.Auxiliary => "kind_auxiliary",
            _ => "kind_other",
        };
    }

    private static readonly (string Name, IconRecipe Recipe)[] KindIcons =
    [
        ("kind_attack", new(IconBadge.Shield, new Color(0.7f, 0.25f, 0.15f), IconMotif.Sword, Color.White)),
        ("kind_property", new(IconBadge.Hexagon, new Color(0.2f, 0.55f, 0.3f), IconMotif.Heart, Color.White)),
        ("kind_control", new(IconBadge.Hexagon, new Color(0.2f, 0.35f, 0.7f), IconMotif.Snowflake, Color.White)),
        ("kind_auxiliary", new(IconBadge.RoundedSquare, new Color(0.55f, 0.45f, 0.15f), IconMotif.Gear, Color.White)),
        ("kind_event", new(IconBadge.Diamond, new Color(0.55f, 0.25f, 0.55f), IconMotif.Star, Color.White)),
        ("kind_active", new(IconBadge.Circle, new Color(0.75f, 0.55f, 0.1f), IconMotif.Bolt, Color.White)),
        ("kind_other", new(IconBadge.Circle, new Color(0.35f, 0.35f, 0.35f), IconMotif.None, Color.White, "?")),
    ];
}
