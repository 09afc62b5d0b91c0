using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Items.Model;

namespace Ferrowind.Game.Items.Active;

// The active items that act on the hero or its ghosts: two bottles that heal, four timed buffs, one that lengthens
// the ghosts' lives and one that makes them explode. All but the last act only on a living hero.

/// <summary>
/// A bottle: its count is the number of bottles it can spend, at most its record's maximum; an empty bottle neither
/// charges nor is available, and it fills again when bottles are added.
/// </summary>
public abstract class BottleItem : SpawningActiveItem, IConsum
{
    protected BottleItem(ItemType itemType) : base(itemType) => StackType = StackType.StackType_Quantity;

    /// <summary>Sets the bottle's maximum and count; the caller then computes its own values and calls the base stack.</summary>
    protected void StackBottle(Profile.Settings.ItemAttributes.ItemAttribute_ActiveItem record, int maxCount, uint totalCount)
    {
        MaxCount = maxCount;
        Count = (uint)Math.Min(Math.Max(maxCount, 0), (long)totalCount);
        MaxAnger = record.MaxAngerValue;
    }

    public override void AngerRise(int anger)
    {
        if (Count != 0)
            base.AngerRise(anger);
    }

    public override bool IsAvailable(ActorEntity actor) => Count != 0 && base.IsAvailable(actor);

    public bool Consum()
    {
        if (Count == 0)
            return false;
        Count--;
        MessageCenter.Instance.PostMessage(LogicMessageType.ConsumItem, new ConsumItemData { ItemType = ItemType, ConsumCount = 1 });
        return true;
    }
}
