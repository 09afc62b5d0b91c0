using System.Linq.Expressions;
using System.Reflection;

namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>
/// Base of the per-item-effect parameter records. An item effect keeps one record and puts a clone of it
/// into each attack it affects, so later edits of the effect's record never reach attacks already made.
/// </summary>
public abstract class ItemParam<TSelf> : ItemParam where TSelf : ItemParam<TSelf>
{
    // Assigns every field of the record type, built once per type: the records hold plain values only.
    private static readonly Action<TSelf, TSelf> CopyFields = BuildCopy();

    /// <summary>Where an attack keeps the record of this type that its reset let go (see <see cref="AttackBuff"/>).</summary>
    internal static readonly int SpareSlot = ItemParamSlots.Next();

    internal override int Slot => SpareSlot;

    internal override ItemParam CopyIntoAny(ItemParam? target) => CopyInto((TSelf?)target);

    /// <summary>A new record of the same type with every field copied.</summary>
    public TSelf Clone() => (TSelf)MemberwiseClone();

    /// <summary>
    /// Every field copied into <paramref name="target"/>, which is returned: the same as <see cref="Clone"/> for
    /// whoever reads it, without a new record when a spent one is at hand (null, or this record itself, makes one).
    /// </summary>
    public TSelf CopyInto(TSelf? target)
    {
        if (target is null || ReferenceEquals(target, this))
            return Clone();
        CopyFields((TSelf)this, target);
        return target;
    }

    private static Action<TSelf, TSelf> BuildCopy()
    {
        var from = Expression.Parameter(typeof(TSelf), "from");
        var to = Expression.Parameter(typeof(TSelf), "to");
        var fields = typeof(TSelf).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        var body = fields.Length == 0
            ? (Expression)Expression.Empty()
            : Expression.Block(fields.Select(f => Expression.Assign(Expression.Field(to, f), Expression.Field(from, f))));
        return Expression.Lambda<Action<TSelf, TSelf>>(body, from, to).Compile();
    }

    /// <summary>Every field back to 0, except where a record keeps a fixed starting value.</summary>
    public virtual void Reset()
    {
    }
}

/// <summary>What every parameter record is, whatever its type: its type's slot and a copy into a record of its type.</summary>
public abstract class ItemParam
{
    private protected ItemParam()
    {
    }

    /// <summary>Its record type's number (<see cref="ItemParamSlots"/>).</summary>
    internal abstract int Slot { get; }

    /// <summary><see cref="ItemParam{TSelf}.CopyInto"/> for a record known to be of this one's type, or null.</summary>
    internal abstract ItemParam CopyIntoAny(ItemParam? target);
}

/// <summary>Numbers the record types as they are first used, one spare slot each on an attack.</summary>
internal static class ItemParamSlots
{
    private static int _count;

    /// <summary>How many record types have a slot so far.</summary>
    public static int Count => Volatile.Read(ref _count);

    public static int Next() => Interlocked.Increment(ref _count) - 1;
}
