using Ferrowind.Game.Actors;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>Searches shared by the monster types that look after allies before they look for a hero.</summary>
internal static class EnemyTypeTools
{
    /// <summary>The closest hero within the range whose line of sight from the monster is clear, or none.</summary>
    public static ActorEntity? SearchHeroInSight(Enemy enemy, float range) =>
        SearchTool.SearchClosestHero(enemy, range) is { } hero && MathTool.CheckLineOfSight(enemy, hero) ? hero : null;
}
