/*
 * Applies HealRatio to the target through IBuffHandler, timing repeats by how far _duration has
 * dropped since the last mark.
 */
namespace Ferrowind.Game.Combat;

/// <summary>Heals when it begins and again each time more than a further second has passed.</summary>
public sealed class HealBuff : Buff
{
    public float HealRatio;
    private float _lastHealDuration;

    public HealBuff() => _buffType = BuffType.Heal;

    public override bool Stackable => false;

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        target.ApplyHealBuff(HealRatio, EffectType.Hero_AddHp);
        _lastHealDuration = _duration;
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplyHealBuff(HealRatio, EffectType.Hero_AddHp);
    }

    public override void Update(IBuffHandler target)
    {
        // The mark moves by exactly 1, keeping any overshoot: begun at 3, it heals once _duration
        // is below 2, then below 1. One update heals at most once.
        if (_lastHealDuration - _duration > 1f)
        {
            _lastHealDuration -= 1f;
            target.ApplyHealBuff(HealRatio, EffectType.Hero_AddHp);
        }
    }
}
