namespace Ferrowind.Game.Levels;

/// <summary>One level as read from its level file (size, blocks, waves); the Map context holds it by value.</summary>
public struct LevelData
{
}
