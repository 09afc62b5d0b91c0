using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>
/// Extra normal damage, stacked by copies, paid for with a step of one of the hero's attributes on every stack
/// change. Steps due while the hero is not alive wait until it is; removing the last copy gives back exactly the
/// cost that was taken.
/// </summary>
public abstract class CostItem : Item, IAttackBuffRelated
{
    private float _damageRatio;
    private float _step;
    private int _pendingSteps;
    private float _applied;

    protected CostItem(ItemType itemType) : base(itemType)
    {
        if (Settings is { } settings)
        {
            var (first, addition, overLimit, _) = Read(settings);
            SetDataText(first, addition, overLimit);
        }
    }

    public float DamageRatio => _damageRatio;

    /// <summary>The cost taken from the hero so far.</summary>
    public float AppliedCost => _applied;

    /// <summary>(damage ratio, addition, over-limit addition, cost of one step).</summary>
    protected abstract (float, float, float, float) Read(ItemSettings settings);

    /// <summary>Takes <paramref name="amount"/> from the hero's attribute (a negative amount gives it back).</summary>
    protected abstract void Take(Hero hero, float amount);

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var (first, addition, overLimit, step) = Read(settings);
        _damageRatio = Stacked(settings, first, addition, overLimit, totalCount);
        _step = step;
        _pendingSteps++;
        IsAffecting = true;
    }

    public override void Update(Hero owner)
    {
        if (owner.ActorStatus != ActorStatus.Alive)
            return;
        if (_pendingSteps > 0)
        {
            var cost = _step * _pendingSteps;
            _pendingSteps = 0;
            Take(owner, cost);
            _applied += cost;
            StartEffectOn(owner, EffectType.Hero_HealDebuff);
            StartEffectOn(owner, EffectType.Hero_AttackBuff, MountPointType.Head);
            PostReacting();
        }
        IsAffecting = false;
    }

    public override void Remove(Hero owner)
    {
        _pendingSteps = 0;
        if (_applied == 0f)
            return;
        Take(owner, -_applied);
        _applied = 0f;
    }

    public void Affect(ref AttackBuff buff) => buff.AdditionNomalDamageRatio += _damageRatio;
}
