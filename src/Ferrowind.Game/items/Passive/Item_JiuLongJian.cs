/*
 * Adds critical chance and critical ratio to attacks. Stack must run first, since Affect only
 * reads the two fields it fills and would add zero before that. Update handles the visual alone.
 */
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Critical chance that stacks (at 0.3 of its value in a survive run) and a fixed critical ratio; its aura shows once.</summary>
public sealed class Item_JiuLongJian : Item, IAttackBuffRelated
{
    private float _criticalChanceAddRatio;
    private float _criticalRatio;

    public Item_JiuLongJian() : base(ItemType.JiuLongJian_6)
    {
        if (Settings?.AttributeJiuLongJian is { } r)
            SetDataText(r.CriticalChanceAddRatio, r.AdditionAddRatio, r.AdditionAddRatioOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeJiuLongJian;
        _criticalChanceAddRatio = Stacked(settings, r.CriticalChanceAddRatio, r.AdditionAddRatio, r.AdditionAddRatioOverLimit, totalCount);
        _criticalRatio = r.CriticalRatio;
    }

    public override void Update(Hero owner)
    {
        StartEffectOn(owner, EffectType.Hero_AttackBuff, MountPointType.Head);
        // Cleared after the effect has started, which marks the item as having nothing left to
        // update.
        IsAffecting = false;
    }

    public void Affect(ref AttackBuff buff)
    {
        // With no game data the comparison is false and the factor is 1. A stored chance of 0.2
        // adds 0.06 in survive mode and 0.2 elsewhere; the critical ratio is not scaled.
        var factor = WorldManager.Instance.InGameDataR?.CurrentGameMode == GameModeR.Survive ? 0.3f : 1f;
        buff.CriticalChance += _criticalChanceAddRatio * factor;
        buff.CriticalRatio += _criticalRatio;
    }
}
