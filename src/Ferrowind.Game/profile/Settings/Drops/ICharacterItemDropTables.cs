using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Profile.Settings.Drops;

public interface ICharacterItemDropTables
{
    /// <summary>The hero category's items with normalised weights; two empty arrays when it has none.</summary>
    (ItemType[] Items, float[] Weights) GetDropTable(int heroCategory);
}
