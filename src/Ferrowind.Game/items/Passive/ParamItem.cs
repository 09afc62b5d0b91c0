using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Items.Model;

namespace Ferrowind.Game.Items.Passive;

/// <summary>
/// An attack-buff item that keeps a parameter record up to date and hands every attack its own copy, so a later
/// stack change never alters an attack already armed; the hit resolution acts on the copy when the attack lands.
/// The copy is written into the record the attack already holds, or kept from before its reset, when there is one.
/// </summary>
public abstract class ParamItem<TParam> : Item, IAttackBuffRelated where TParam : ItemParam<TParam>, new()
{
    protected ParamItem(ItemType itemType) : base(itemType)
    {
    }

    /// <summary>The item's own record; attacks only ever get copies.</summary>
    public TParam Param { get; } = new();

    public void Affect(ref AttackBuff buff) => buff.PutCopy(Param);
}
