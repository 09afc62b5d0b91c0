/*
 * Adds a stacked damage ratio for one element to attack buffs. Stack computes the ratio from the
 * record and the count, Update shows the aura and clears IsAffecting, and Affect hands the cached
 * ratio to AddTo, where the subclass picks the buff field.
 */
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>One element's extra damage ratio, stacked by copies; the element's aura shows after every change.</summary>
public abstract class StackedElementItem : Item, IAttackBuffRelated
{
    private readonly Func<ItemSettings, (float First, float Addition, float OverLimit)> _read;
    private readonly EffectType _aura;
    private float _damageRatio;

    protected StackedElementItem(ItemType itemType, EffectType aura, Func<ItemSettings, (float, float, float)> read) : base(itemType)
    {
        _read = read;
        _aura = aura;
        // Without settings the item is still built, just without its data text.
        if (Settings is { } settings)
        {
            var (first, addition, overLimit) = read(settings);
            SetDataText(first, addition, overLimit);
        }
    }

    public float DamageRatio => _damageRatio;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var (first, addition, overLimit) = _read(settings);
        // The ratio is replaced, not added to, so stacking the same count twice changes nothing.
        _damageRatio = Stacked(settings, first, addition, overLimit, totalCount);
        IsAffecting = true;
    }

    public override void Update(Hero owner)
    {
        StartEffectOn(owner, _aura, MountPointType.Head);
        IsAffecting = false;
    }

    /// <summary>
    /// Before the first Stack the ratio is 0, so the buff gains nothing.
    /// </summary>
    public void Affect(ref AttackBuff buff) => AddTo(buff, _damageRatio);

    protected abstract void AddTo(AttackBuff buff, float value);
}
