namespace Ferrowind.Game.Levels;

/// <summary>A level spawner element whose values override a spawned monster's own.</summary>
public sealed class MonsterSpawnerElement
{
}
