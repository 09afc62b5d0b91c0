using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

// Items that change one of the hero's statistics while held: maximum hit points, regeneration, orb healing, miss
// chance, run speed, skill cooldowns or the ground it may walk on.

/// <summary>
/// A one-shot stat item: each change of the count sets the value the hero should carry for the new count, and
/// the next update with the hero alive applies the difference from what is already applied. Removing the last
/// copy takes back exactly what was applied, so the item never leaves the hero changed.
/// </summary>
public abstract class StatItem : Item
{
    private float _target;
    private float _applied;

    protected StatItem(ItemType itemType) : base(itemType)
    {
    }

    /// <summary>The share of the statistic the hero carries now.</summary>
    public float Applied => _applied;

    /// <summary>Whether the change waits for a living hero.</summary>
    protected virtual bool NeedsAliveHero => true;

    /// <summary>Whether a change posts <c>ItemReacting</c>.</summary>
    protected virtual bool Reacts => true;

    /// <summary>The share the hero should carry with <paramref name="totalCount"/> copies.</summary>
    protected abstract float ValueAt(ItemSettings settings, uint totalCount);

    /// <summary>Changes the hero's statistic by <paramref name="delta"/>; returns the change actually made.</summary>
    protected abstract float Apply(Hero hero, float delta);

    /// <summary>Effects shown when a change is applied.</summary>
    protected virtual void Show(Hero hero)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        _target = ValueAt(settings, totalCount);
        IsAffecting = true;
    }

    public override void Update(Hero owner)
    {
        if (NeedsAliveHero && owner.ActorStatus != ActorStatus.Alive)
            return;
        IsAffecting = false;
        var delta = _target - _applied;
        if (delta == 0f)
            return;
        _applied += Apply(owner, delta);
        Show(owner);
        if (Reacts)
            PostReacting();
    }

    public override void Remove(Hero owner)
    {
        if (_applied != 0f)
            _applied -= Apply(owner, -_applied);
        _target = 0f;
    }

    /// <summary>Moves the maximum hit-point bonus; a rise heals by the gain, a fall cuts hit points above the new maximum.</summary>
    protected static float ApplyMaxHp(Hero hero, float delta)
    {
        var health = hero.Attribute.Health;
        var before = health.MaxHp;
        health.AddMaxHpRatio(delta);
        if (health.MaxHp > before && hero.ActorStatus == ActorStatus.Alive)
            health.AddHp(health.MaxHp - before, hero, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
        else if (health.Hp > health.MaxHp)
            health.ReduceHp(health.Hp - health.MaxHp, hero, HpChangedReasonFlag.Hit);
        return delta;
    }
}
