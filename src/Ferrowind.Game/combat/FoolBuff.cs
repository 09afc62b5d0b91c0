/*
 * Switches the target's fool state on at Begin and off at End, after the base Buff's own step.
 */
namespace Ferrowind.Game.Combat;

public sealed class FoolBuff : Buff
{
    public FoolBuff() => _buffType = BuffType.Fool;

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        target.ApplyFoolBuff();
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplyFoolBuff();
    }
}
