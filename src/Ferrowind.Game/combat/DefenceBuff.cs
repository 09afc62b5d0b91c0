/*
 * Hands the target a damage-reduction ratio when the buff begins and withdraws it at the end.
 */
namespace Ferrowind.Game.Combat;

public sealed class DefenceBuff : Buff
{
    /// <summary>
    /// Keep unchanged between Begin and End, which each read it afresh.
    /// </summary>
    public float ReduceDamageRatio;

    public DefenceBuff() => _buffType = BuffType.Defence;

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        target.ApplyDefenceBuff(ReduceDamageRatio);
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplyDefenceBuff(ReduceDamageRatio);
    }
}
