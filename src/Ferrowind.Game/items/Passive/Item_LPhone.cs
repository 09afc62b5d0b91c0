/*
 * Pairs a stacked cooldown reduction, carried out by CooldownItem, with a one-time cut in maximum
 * hit points handled here. ValueAt supplies both numbers, Update makes the cut and Remove gives it
 * back.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Shortens every cooldown by a share that grows with the copies, and lowers the maximum hit points once.</summary>
public sealed class Item_LPhone : CooldownItem
{
    private float _maxHpDecrease;
    /// <summary>
    /// Amount taken, kept positive; zero means no cut is in force.
    /// </summary>
    private float _hpApplied;

    public Item_LPhone() : base(ItemType.LPhone_17, allSkills: true)
    {
        if (Settings?.AttributeLPhone is { } r)
            SetDataText(r.CDTimeRatio, r.CDTimeDecreaseRatio, r.CDTimeDecreaseRatioOverLimit);
    }

    protected override float ValueAt(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeLPhone;
        // Stored as a side effect; until ValueAt has run, Update sees zero and makes no cut.
        _maxHpDecrease = r.MaxHpDecreaseRatio;
        return Stacked(settings, r.CDTimeRatio, r.CDTimeDecreaseRatio, r.CDTimeDecreaseRatioOverLimit, totalCount);
    }

    public override void Update(Hero owner)
    {
        // The zero test stops repeated updates from cutting again. If ApplyMaxHp reports -0.2, the
        // field becomes 0.2.
        if (owner.ActorStatus == ActorStatus.Alive && _hpApplied == 0f && _maxHpDecrease != 0f)
            _hpApplied = -ApplyMaxHp(owner, -_maxHpDecrease);
        base.Update(owner);
    }

    public override void Remove(Hero owner)
    {
        // Returns the recorded amount, not the current setting, so both changes match.
        if (_hpApplied != 0f)
            ApplyMaxHp(owner, _hpApplied);
        _hpApplied = 0f;
        base.Remove(owner);
    }

    protected override void Show(Hero hero)
    {
        StartEffectOn(hero, EffectType.Hero_HealDebuff);
        StartEffectOn(hero, EffectType.Hero_CooldownBuff, MountPointType.Head);
    }
}
