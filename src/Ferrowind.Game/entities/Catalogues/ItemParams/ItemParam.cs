namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>
/// Base of the per-item-effect parameter records. An item effect keeps one record and puts a clone of it
/// into each attack it affects, so later edits of the effect's record never reach attacks already made.
/// </summary>
public abstract class ItemParam<TSelf> where TSelf : ItemParam<TSelf>
{
    /// <summary>A new record of the same type with every field copied.</summary>
    public TSelf Clone() => (TSelf)MemberwiseClone();

    /// <summary>Every field back to 0, except where a record keeps a fixed starting value.</summary>
    public virtual void Reset()
    {
    }
}
