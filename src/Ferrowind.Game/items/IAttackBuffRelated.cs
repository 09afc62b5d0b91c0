using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items;

/// <summary>An item that amends every attack buff its hero arms.</summary>
public interface IAttackBuffRelated
{
    void Affect(ref AttackBuff buff);
}
