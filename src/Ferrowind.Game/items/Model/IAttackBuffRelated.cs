using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Model;

/// <summary>An item that amends every attack its hero arms.</summary>
public interface IAttackBuffRelated
{
    void Affect(ref AttackBuff buff);
}
