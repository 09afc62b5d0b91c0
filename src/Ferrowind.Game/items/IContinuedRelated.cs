using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items;

/// <summary>An item that amends the spawn requests (bullets, zones, ghosts) its hero owns.</summary>
public interface IContinuedRelated
{
    void Affect(ref AttackBuff buff);
}
