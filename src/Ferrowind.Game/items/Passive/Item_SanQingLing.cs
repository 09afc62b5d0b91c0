using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Extra damage on every hit on a monster or boss: the record's ratio times the copies held, without a level cap.</summary>
public sealed class Item_SanQingLing() : ParamItem<ItemParam_SanQingLing>(ItemType.SanQingLing_1)
{
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        Param.DamageRatio = settings.AttributeSanQingLing.DamageRatio * totalCount;
        IsAffecting = true;
    }

    public override void Update(Hero owner)
    {
        StartEffectOn(owner, EffectType.Hero_AttackBuff, MountPointType.Head);
        IsAffecting = false;
    }
}
