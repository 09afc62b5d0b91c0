/*
 * Switches the target's freeze state on at Begin and off at End, after the base Buff's own step.
 */
namespace Ferrowind.Game.Combat;

public sealed class FreezeBuff : Buff
{
    public FreezeBuff() => _buffType = BuffType.Freeze;

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        target.ApplyFreezeBuff();
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplyFreezeBuff();
    }
}
