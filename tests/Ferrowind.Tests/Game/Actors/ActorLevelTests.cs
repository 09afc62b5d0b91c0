using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;

namespace Ferrowind.Tests.Game.Actors;

public sealed class NullControllerTests
{
    [Fact]
    public void AnActorWithTheDummyMoveControllerNeverArrivesAndTheDummyEffectsAreNone()
    {
        var move = new DummyMoveController();
        move.ChangeMoveStrategy(MoveStrategyType.NavMove);
        move.Begin(MoveDataFactory.CreateNavMoveData(new MoveData(), Vector3.One, 3f, 90f));
        move.Update();
        Assert.False(move.IsFinish() || move.IsReachTargetPosition || move.IsReachTargetRotation);
        Assert.Equal(MoveStrategyType.DirectionMove, move.DefaultMoveStrategy);
        Assert.Equal(0u, new DummyEffectManagerProxy().StartEffect(Ferrowind.Game.Combat.EffectType.Click_Effect, Vector3.Zero, Quaternion.Identity, Vector3.One));
        Assert.False(new DummyAnimatorController().IsCurrentAnimationPlaying(0));
    }
}
