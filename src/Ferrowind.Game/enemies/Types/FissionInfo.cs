namespace Ferrowind.Game.Enemies.Types;

/// <summary>One line of a splitting monster's list.</summary>
public sealed class FissionInfo : MonsterGroupEntry
{
}
