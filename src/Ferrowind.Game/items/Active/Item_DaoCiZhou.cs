/*
 * Stack turns the record into a return ratio and a duration, and Update passes both to a living
 * hero's buff controller as a CounterAttackBuff, which does the answering from then on.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

/// <summary>For a while each hit the hero takes is answered with a share of it on the attacker.</summary>
public sealed class Item_DaoCiZhou : SpawningActiveItem
{
    private float _damageRatio;
    private float _duration;

    public Item_DaoCiZhou() : base(ItemType.DaoCiZhou_A11)
    {
        ElementType = ElementType.Earth;
        if (Settings?.AttributeDaoCiZhou is { } r)
            SetDataText(r.BaseHurt, r.AdditionDamageRatio);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeDaoCiZhou;
        var n = StackActive(r, totalCount);
        // Stacking raises the ratio while the duration stays as recorded: with 0.5 and 0.25, n = 3
        // gives 0.5 + 0.25 * 2 = 1.
        _damageRatio = r.BaseDamageRatio + r.AdditionDamageRatio * (n - 1);
        _duration = r.Duration;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        IsAffecting = false;
        if (owner.ActorStatus != ActorStatus.Alive)
            return;
        // With no buff controller the buff is skipped without an error, yet the sound below still
        // plays.
        owner.BuffController?.AddBuff(new CounterAttackBuff { Duration = _duration, DamageRatio = _damageRatio }, true);
        owner.PlaySound(AudioClipType.ItemEffect_DaoCiZhou);
    }
}
