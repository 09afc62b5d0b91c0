using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Profile.Settings.Drops;

/// <summary>
/// What the objects a level places carry, by object kind: the price of each chest kind, the altar's exchange and
/// refresh prices (its offers come from the altar's item table), and each breakable prop's drop table.
/// A kind without an entry carries nothing: a chest opens for free, an altar exchanges for free and cannot be
/// refreshed, a prop drops nothing.
/// </summary>
public sealed class PlacedLootSettings : ISettingsAsset
{
    public const string File = "settings/placed-loot.json";

    /// <summary>A chest kind and the gold it takes to open.</summary>
    public sealed class ChestEntry
    {
        public ObjectType Object = ObjectType.Invalid;

        /// <summary>Gold taken on opening, at least 0.</summary>
        public int Price;
    }

    /// <summary>An altar kind and its prices.</summary>
    public sealed class AltarEntry
    {
        public ObjectType Object = ObjectType.Invalid;

        /// <summary>Gold the exchange takes, at least 0.</summary>
        public int Price;

        /// <summary>Gold a new offer takes; -1 when the offer cannot be drawn anew.</summary>
        public int RefreshPrice = -1;
    }

    /// <summary>A breakable prop kind and what breaking it pays.</summary>
    public sealed class PropEntry
    {
        public ObjectType Object = ObjectType.Invalid;

        /// <summary>Chance (0 to 1) that breaking drops its orbs.</summary>
        public float Chance;

        /// <summary>Value of the gold, experience and hit-point orbs; 0 drops none of that kind.</summary>
        public int GoldQuantity;

        public int ExpQuantity;

        public int HitPointQuantity;

        /// <summary>Chance (0 to 1) that breaking also summons the treasure bee.</summary>
        public float TriggerTeasureChance;

        public GpeDropTable DropTable => new(Chance, GoldQuantity, ExpQuantity, HitPointQuantity, TriggerTeasureChance);
    }

    public ChestEntry[] Chests = [];
    public AltarEntry[] Altars = [];
    public PropEntry[] Props = [];

    public ChestEntry? ChestOf(int objectType) => Array.Find(Chests, c => (int)c.Object == objectType);

    public AltarEntry? AltarOf(int objectType) => Array.Find(Altars, a => (int)a.Object == objectType);

    public PropEntry? PropOf(int objectType) => Array.Find(Props, p => (int)p.Object == objectType);

    public void Validate(SettingsCheck check)
    {
        check.NotNull(nameof(Chests), Chests);
        check.NotNull(nameof(Altars), Altars);
        check.NotNull(nameof(Props), Props);
        var kinds = new HashSet<ObjectType>();
        for (var i = 0; i < Chests.Length; i++)
        {
            var field = $"{nameof(Chests)}[{i}]";
            Kind(check, field, Chests[i].Object, kinds, static o => o.ToString().StartsWith("Chest_", StringComparison.Ordinal), "a chest kind");
            check.AtLeast(field + ".Price", Chests[i].Price, 0);
        }
        for (var i = 0; i < Altars.Length; i++)
        {
            var field = $"{nameof(Altars)}[{i}]";
            Kind(check, field, Altars[i].Object, kinds, static o => o == ObjectType.SacrificeItem, "the altar");
            check.AtLeast(field + ".Price", Altars[i].Price, 0);
            check.AtLeast(field + ".RefreshPrice", Altars[i].RefreshPrice, -1);
        }
        for (var i = 0; i < Props.Length; i++)
        {
            var field = $"{nameof(Props)}[{i}]";
            var prop = Props[i];
            Kind(check, field, prop.Object, kinds, static o => o.ToString().StartsWith("Gpe_Breakable_", StringComparison.Ordinal), "a breakable kind");
            Chance(check, field + ".Chance", prop.Chance);
            Chance(check, field + ".TriggerTeasureChance", prop.TriggerTeasureChance);
            check.AtLeast(field + ".GoldQuantity", prop.GoldQuantity, 0);
            check.AtLeast(field + ".ExpQuantity", prop.ExpQuantity, 0);
            check.AtLeast(field + ".HitPointQuantity", prop.HitPointQuantity, 0);
        }
    }

    private static void Kind(SettingsCheck check, string field, ObjectType kind, HashSet<ObjectType> seen, Func<ObjectType, bool> fits, string what)
    {
        if (!fits(kind))
            check.Fail(field + ".Object", $"must be {what} (is {kind})");
        if (!seen.Add(kind))
            check.Fail(field + ".Object", $"repeats the kind {kind}");
    }

    private static void Chance(SettingsCheck check, string field, float value)
    {
        if (!(value >= 0f && value <= 1f))
            check.Fail(field, $"must lie in 0..1 (is {value})");
    }
}
