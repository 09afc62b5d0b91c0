namespace Ferrowind.Game.Enemies.Types;

/// <summary>One line of a summoner's list.</summary>
public sealed class SummonInfo : MonsterGroupEntry
{
}
