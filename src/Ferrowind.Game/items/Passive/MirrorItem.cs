using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

// The elemental mirrors ride on the hero's spawned attacks and may heal it when a hit of their element lands; the
// guardians may answer a hit the hero survives with a shield orbit, a thunder orbit or two wind blades; the healing
// potion acts at once.

/// <summary>
/// An elemental mirror: every spawn request of its hero that the dispatcher hands it gets a copy of its heal record;
/// the monster's hit resolution heals the hero by chance when a hit of the mirror's element lands.
/// </summary>
public abstract class MirrorItem<TParam> : Item, IContinuedRelated where TParam : HealItemParam<TParam>, new()
{
    private readonly Func<ItemSettings, (float HealRatio, float HealChance, float Addition, float OverLimit)> _read;

    protected MirrorItem(ItemType itemType, ElementType element, Func<ItemSettings, (float, float, float, float)> read) : base(itemType)
    {
        _read = read;
        ElementType = element;
        if (Settings is { } settings)
        {
            var (ratio, _, addition, overLimit) = read(settings);
            SetDataText(ratio, addition, overLimit);
        }
    }

    public TParam Param { get; } = new();

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var (ratio, chance, addition, overLimit) = _read(settings);
        Param.HealRatio = Stacked(settings, ratio, addition, overLimit, totalCount);
        Param.Chance = chance;
    }

    public override void Update(Hero owner) => IsAffecting = false;

    public void Affect(ref AttackBuff buff) => buff.PutCopy(Param);
}
