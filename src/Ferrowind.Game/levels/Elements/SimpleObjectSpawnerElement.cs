namespace Ferrowind.Game.Levels.Elements;

/// <summary>A plain object the map spawns.</summary>
public sealed class SimpleObjectSpawnerElement : SpawnerElement
{
    public override MapElementType Type => MapElementType.SimpleObjectSpawner;
}
