using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Levels.Elements;

/// <summary>A breakable gameplay element.</summary>
public sealed class GpeSpawnerElement : SpawnerElement
{
    /// <summary>What it leaves behind when it breaks.</summary>
    public GpeDropTable DropTable;

    public override MapElementType Type => MapElementType.GpeSpawner;
}
