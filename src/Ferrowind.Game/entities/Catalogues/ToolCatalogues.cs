using System.Collections.ObjectModel;
using Ferrowind.Game.Framework.Extensions;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Entities.Catalogues;

/// <summary>The catalogue half of <see cref="Tool"/>: which item kinds are event and active items, the fixed effect group of every item kind and its cached kind lists, the pickup kind of an item, and name lookups over the object and enemy kinds.</summary>
public static class ToolCatalogues
{
    private static readonly Dictionary<ItemEffectType, ReadOnlyCollection<ItemType>> _groupItemsMap = [];

    extension(Tool)
    {
        // Byte arithmetic on purpose: Count (120) and Invalid (255) fall outside every range.
        public static bool IsEventItem(ItemType type) => (byte)((byte)type - 50) < 25;

        public static bool IsActiveItem(ItemType type) =>
            (byte)((byte)type - 75) < 23 && (byte)((byte)type - 91) > 1;

        /// <summary>The effect group of an item kind, or null for kinds in no group.</summary>
        public static ItemEffectType? ConvertItemType(ItemType type) => (byte)type switch
        {
            0 or 1 or 5 or 12 or 13 or 14 or 15 or 27 or 28 or 29 or 31 or 32 or 34 or 35 or 36 or 37 or 39 or 40
                or 41 or 42 or 43 or 44 or 49 or 82 or 83 or 87 or 95 or 96 or 97 => ItemEffectType.Attack,
            2 or 3 or 4 or 7 or 8 or 9 or 33 or 86 or 88 or 89 or 98 or 99 or 100 or 103 or 104 => ItemEffectType.Property,
            25 or 26 or 30 or 45 or 46 or 47 or 48 or 76 or 77 or 78 or 79 or 80 or 90 or 93 or 94 => ItemEffectType.Control,
            6 or 10 or 11 or 16 or 17 or 18 or 19 or 20 or 21 or 23 or 38 or 75 or 81 or 84 or 85 or 101 or 102 or 105
                or 106 => ItemEffectType.Auxiliary,
            _ => null,
        };

        /// <summary>
        /// The live, passive kinds of one effect group, in value order. Built once per group and shared with
        /// every caller as a read-only view, so no caller can change it for the others.
        /// </summary>
        public static IReadOnlyList<ItemType> GetItemTypeList(ItemEffectType group)
        {
            if (_groupItemsMap.TryGetValue(group, out var cached))
                return cached;

            var list = new List<ItemType>();
            foreach (var type in Enum.GetValues<ItemType>().OrderBy(t => (byte)t))
            {
#pragma warning disable CS0612 // the retired skill point is named to be left out
                if (type == ItemType.SkillPoint)
#pragma warning restore CS0612
                    continue;
                if (type.IsObsoleteEnum())
                    continue;
                if (ConvertItemType(type) != group)
                    continue;
                if (IsActiveItem(type))
                    continue;
                list.Add(type);
            }
            var items = Array.AsReadOnly(list.ToArray());
            _groupItemsMap[group] = items;
            return items;
        }

        /// <summary>The pickup kind of an item: "Item_" and its name; the experience orb is its own pickup.</summary>
        public static ObjectType ItemTypeToObjectType(ItemType type)
        {
#pragma warning disable CS0612 // the experience orb item is retired but still spawned as an orb
            if (type == ItemType.ExpOrb)
                return ObjectType.Orb_Exp;
#pragma warning restore CS0612
            if (Enum.TryParse<ObjectType>("Item_" + type, ignoreCase: true, out var objectType) && Enum.IsDefined(objectType))
                return objectType;
            throw new InvalidOperationException("Failed to convert ItemType to ObjectType type, itemType=" + type);
        }

        public static List<ObjectType> FilterObjectType(string prefix) => FilterByPrefix(ObjectType.Invalid, prefix);

        public static List<EnemyCategory> FilterEnemyCategory(string prefix) => FilterByPrefix(EnemyCategory.Count, prefix);

        /// <summary>The object type whose name equals <paramref name="name"/> ignoring case; Invalid when none does.</summary>
        public static ObjectType GetObjectType(string name)
        {
            for (var value = 0; value < (int)ObjectType.Invalid; value++)
            {
                var type = (ObjectType)value;
                if (string.Equals(Enum.GetName(type), name, StringComparison.OrdinalIgnoreCase))
                    return type;
            }
            return ObjectType.Invalid;
        }
    }

    /// <summary>The members below <paramref name="end"/>, in value order, whose names start with the prefix.</summary>
    private static List<TEnum> FilterByPrefix<TEnum>(TEnum end, string prefix) where TEnum : struct, Enum
    {
        var result = new List<TEnum>();
        var count = Convert.ToInt32(end);
        for (var value = 0; value < count; value++)
        {
            var member = (TEnum)Enum.ToObject(typeof(TEnum), value);
            if (Enum.GetName(member) is { } name && name.StartsWith(prefix, StringComparison.Ordinal))
                result.Add(member);
        }
        return result;
    }
}
