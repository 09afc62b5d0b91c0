using System.Numerics;
using Ferrowind.Engine.Curves;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>What several monster types share: the hero search of the types that look after allies first, and the dash.</summary>
internal static class EnemyTypeTools
{
    /// <summary>The closest hero within the range whose line of sight from the monster is clear, or none.</summary>
    public static ActorEntity? SearchHeroInSight(Enemy enemy, float range) =>
        SearchTool.SearchClosestHero(enemy, range) is { } hero && MathTool.CheckLineOfSight(enemy, hero) ? hero : null;

    /// <summary>
    /// Ends the current move and dashes from where the monster stands along <paramref name="direction"/> over the
    /// distance in the duration, sliding along the navigation mesh's edges and following its height.
    /// </summary>
    public static void Dash(Enemy enemy, MoveData data, Vector3 direction, float duration, float distance, AnimationCurve? curve, bool stopWhenCollision)
    {
        if (enemy.MoveController is not { } move)
            return;
        move.End();
        move.ChangeMoveStrategy(MoveStrategyType.DirectionMove);
        move.Begin(MoveDataFactory.CreateLinearMoveData(data, enemy.Transform.Position, direction, duration, distance, curve, stopWhenCollision, true, true));
    }
}
