using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Heals a fifth of the hero's maximum hit points at the moment it is gained; never kept.</summary>
public sealed class Item_RecoverHealth : Item, IAffectImmediately
{
    public Item_RecoverHealth() : base(ItemType.HpRecover)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void AffectImmediately(Hero hero)
    {
        var health = hero.Attribute.Health;
        health.AddHp((int)(health.MaxHp * 0.2f), hero, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
    }
}
