/*
 * Applies SlowDownRatio to its target in Begin and passes the same field back in End, so the ratio
 * must not change while the buff is held.
 */
namespace Ferrowind.Game.Combat;

/// <summary>A second slow-down neither extends nor strengthens the one held.</summary>
public sealed class SlowDownBuff : Buff
{
    public float SlowDownRatio;

    public SlowDownBuff() => _buffType = BuffType.SlowDown;

    /// <summary>
    /// Deliberately empty: the base stacking does not run.
    /// </summary>
    public override void Stack(Buff other)
    {
    }

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        target.ApplySlowDownBuff(SlowDownRatio);
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplySlowDownBuff(SlowDownRatio);
    }
}
