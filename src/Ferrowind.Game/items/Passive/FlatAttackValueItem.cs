using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

// Items that add numbers straight to every attack their hero arms: critical chance and ratio, one element's extra
// damage ratio, or the extra ratio of normal damage at a cost to the hero.

/// <summary>A fixed value added to one field of the attack, whatever the count; every stack change is shown.</summary>
public abstract class FlatAttackValueItem : Item, IAttackBuffRelated
{
    private readonly Func<ItemSettings, float> _read;
    private float _value;

    protected FlatAttackValueItem(ItemType itemType, Func<ItemSettings, float> read) : base(itemType)
    {
        _read = read;
        if (Settings is { } settings)
            SetDataText(read(settings));
    }

    public float Value => _value;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        _value = _read(settings);
        PostReacting();
    }

    public void Affect(ref AttackBuff buff) => AddTo(buff, _value);

    protected abstract void AddTo(AttackBuff buff, float value);
}
