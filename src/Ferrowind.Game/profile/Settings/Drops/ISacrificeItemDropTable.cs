/*
 * Hands out items and weights as two arrays matched by index.
 */
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Profile.Settings.Drops;

public interface ISacrificeItemDropTable
{
    (ItemType[] Items, float[] Weights) GetDropTable();
}
