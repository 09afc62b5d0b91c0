/*
 * Heals its owner on a timer: Stack sets the amount and interval, and Update gathers frame time
 * and heals once it passes the interval. Stack must run first, as both values start at zero.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Regenerates hit points once per interval while the hero is alive; time does not gather while it is down.</summary>
public sealed class Item_RuYi : Item
{
    private int _hpRecovery;
    private float _recoveryInterval;
    private float _time;

    public Item_RuYi() : base(ItemType.RuYi_4)
    {
        if (Settings?.AttributeRuYi is { } r)
            SetDataText(r.HpRecovery, r.AdditionHpRecovery, r.AdditionHpRecoveryOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeRuYi;
        _hpRecovery = StackedCount(settings, (int)r.HpRecovery, (int)r.AdditionHpRecovery, (int)r.AdditionHpRecoveryOverLimit, totalCount);
        _recoveryInterval = r.RecoveryInterval;
    }

    public override void Update(Hero owner)
    {
        if (owner.ActorStatus != ActorStatus.Alive)
            return;
        _time += Time.DeltaTime;
        // Reaching the interval exactly is not enough; the sum must exceed it.
        if (_time <= _recoveryInterval)
            return;
        owner.Attribute.Health.AddHp(_hpRecovery, owner, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
        // Subtracting keeps the surplus, where a reset to zero would drift. With an interval of 2
        // and 2.1 gathered, 0.1 carries over. One call heals at most once, and a larger surplus
        // waits for the next.
        _time -= _recoveryInterval;
        StartEffectOn(owner, EffectType.Hero_AddHp, MountPointType.BodyCenter);
        PostReacting();
    }
}
