/*
 * Puts a timed buff on the hero instead of posting a spawn request. Stack prepares damage,
 * knock-back factor and duration, and Update scales the damage by level and hands all three to the
 * buff.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

/// <summary>For a while every attack of the hero hits harder and knocks back.</summary>
public sealed class Item_ZhaoFengFu : SpawningActiveItem
{
    private int _damage;
    private float _duration;
    private float _beatBackFactor;

    public Item_ZhaoFengFu() : base(ItemType.ZhaoFengFu_A20)
    {
        ElementType = ElementType.Wind;
        if (Settings?.AttributeZhaoFengFu is { } r)
            SetDataText(r.BaseHurt, r.AdditionDamage);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeZhaoFengFu;
        var n = StackActive(r, totalCount);
        // Base 20 with an addition of 5 and n = 4 gives 35, before the level counts.
        _damage = Tool.HurtValueToInt(r.BaseHurt + r.AdditionDamage * (n - 1));
        _beatBackFactor = r.BeatBackFactor;
        _duration = r.Duration;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        // Cleared before the alive test, so the item is finished even when no buff is given.
        IsAffecting = false;
        if (owner.ActorStatus != ActorStatus.Alive)
            return;
        Announce(owner, EffectType.ItemEffect_Trigger_Wind, AudioClipType.ItemEffect_Trigger_Wind);
        // The damage is settled when the buff is built, so a later level change does not enter it
        // through this item.
        var damage = Tool.HurtValueToInt(Scale(StackSettings!.AttributeZhaoFengFu, _damage, owner));
        owner.BuffController?.AddBuff(new BeatBackBuff { Duration = _duration, Damage = damage, BeatBackFactor = _beatBackFactor }, true);
    }
}
