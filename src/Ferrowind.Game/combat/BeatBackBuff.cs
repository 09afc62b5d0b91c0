/*
 * Amends a hero's outgoing attack when BuffController.ApplyAttack reaches this buff while it is
 * affecting.
 */
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Combat;

/// <summary>A hero's attacks knock back, harder and with extra damage.</summary>
public sealed class BeatBackBuff : Buff
{
    public int Damage;
    public float BeatBackFactor;

    public BeatBackBuff() => _buffType = BuffType.BeatBack;

    /// <summary>
    /// AddBuff appends a second one instead of merging it, so both amend each attack: Damage 10 and
    /// 20 add 30, but the later BeatBackFactor overwrites the earlier.
    /// </summary>
    public override bool Stackable => false;

    public override void ApplyAttack(ref AttackBuff? attackBuff, ActorEntity attacker)
    {
        if (attacker is not Hero hero || attackBuff is null)
            return;
        hero.PlaySound(AudioClipType.ItemEffect_WindBeatBack);
        EffectPlayer.Instance?.StartEffect(EffectType.Item_ZhaoFengFu, attacker.Transform);
        // Added to the pending attack, so a HurtValue assigned after this call would lose the
        // bonus.
        if (attacker.AttackHandler is { } handler)
            handler.PendingAttackData.HurtValue += Damage;
        attackBuff.IsBeatBack = true;
        attackBuff.BeatBackFactor = BeatBackFactor;
    }
}
