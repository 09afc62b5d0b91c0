using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Model;

/// <summary>An item that amends the spawn requests (bullets, zones, ghosts) of its hero.</summary>
public interface IContinuedRelated
{
    void Affect(ref AttackBuff buff);
}
