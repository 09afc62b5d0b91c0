/*
 * Loads as settings data and answers two needs: weighted tables to draw items from, and a lookup
 * of how many copies of an item are allowed. Validate checks the limits first, then sends each
 * item table through CheckTable. The lookup is built from the limit array when
 * DropTimeLimitationMap is first read and then kept, so the array has to be final before that
 * read.
 */
using Ferrowind.Game.Entities.Catalogues;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Drops;

/// <summary>The weighted item tables of the run's offers and skill pick-ups, with per-item copy limits.</summary>
public sealed class DropTablesR : ISettingsAsset
{
    /// <summary>
    /// Null until the first read of DropTimeLimitationMap; a build that throws leaves it null, so
    /// the next read tries again.
    /// </summary>
    private Dictionary<ItemType, int>? limitMap;

    public ItemDropTimesLimitation[] DropTimesLimitations = Array.Empty<ItemDropTimesLimitation>();
    /// <summary>
    /// The item tables start empty rather than null, so one left out of the settings data is
    /// reported by Validate.
    /// </summary>
    public ItemDrop[] DropTableUpgrade = Array.Empty<ItemDrop>();
    public ItemDrop[] DropTableSkillOutlooking = Array.Empty<ItemDrop>();
    public ItemDrop[] DropTableAttribute = Array.Empty<ItemDrop>();
    public ItemDrop[] DropTableLevel01 = Array.Empty<ItemDrop>();
    public ItemDrop[] DropTableLevel02 = Array.Empty<ItemDrop>();
    public ItemDrop[] DropTableAngel = Array.Empty<ItemDrop>();
    public ItemDrop[] DropTableDemon = Array.Empty<ItemDrop>();
    public ItemDrop[] WheelSlotA = Array.Empty<ItemDrop>();
    public ItemDrop[] WheelSlotB = Array.Empty<ItemDrop>();

    /// <summary>Item → copy limit, built on first use; two limits for one item fail the build.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<ItemType, int> DropTimeLimitationMap => limitMap ??= BuildLimitMap();

    private Dictionary<ItemType, int> BuildLimitMap()
    {
        var map = new Dictionary<ItemType, int>(DropTimesLimitations.Length);
        // Add throws on a repeated item, where the indexer would silently keep the last limit.
        foreach (var limit in DropTimesLimitations) map.Add(limit.ItemType, limit.MaxDropTimesPerRound);
        return map;
    }

    public void Validate(SettingsCheck check)
    {
        check.UniqueKeys(nameof(DropTimesLimitations), DropTimesLimitations, x => x.ItemType);
        // A limit of 0 passes and -1 fails.
        for (var i = 0; i < DropTimesLimitations.Length; i++)
            check.Element(nameof(DropTimesLimitations), i).AtLeast(nameof(ItemDropTimesLimitation.MaxDropTimesPerRound), DropTimesLimitations[i].MaxDropTimesPerRound, 0);
        CheckTable(check, nameof(DropTableUpgrade), DropTableUpgrade);
        CheckTable(check, nameof(DropTableSkillOutlooking), DropTableSkillOutlooking);
        CheckTable(check, nameof(DropTableAttribute), DropTableAttribute);
        CheckTable(check, nameof(DropTableLevel01), DropTableLevel01);
        CheckTable(check, nameof(DropTableLevel02), DropTableLevel02);
        CheckTable(check, nameof(DropTableAngel), DropTableAngel);
        CheckTable(check, nameof(DropTableDemon), DropTableDemon);
        CheckTable(check, nameof(WheelSlotA), WheelSlotA);
        CheckTable(check, nameof(WheelSlotB), WheelSlotB);
    }

    // Every table feeds a single draw somewhere, which needs something to draw.
    private static void CheckTable(SettingsCheck check, string field, ItemDrop[]? table)
    {
        check.NotEmpty(field, table);
        // Weights 0, 0, 5 pass, while 0, 0 fail although the table has entries. NotEmpty has to
        // come first, because Any would throw on a null table.
        if (!table!.Any(x => x.Weight > 0)) check.Fail(field, "needs at least one entry with a weight above 0");
    }
}
