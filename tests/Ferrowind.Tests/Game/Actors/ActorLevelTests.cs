/*
 * Checks the dummy controllers that stand in for movement, effects and animation, and two pieces
 * of visual feedback, the click marker and the random rotator. The dummies are called directly and
 * must answer neutrally. The feedback components need a HeadlessHost, because their state changes
 * as frames are stepped, and the marker also needs MessageCenter to deliver its posted
 * destination.
 */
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
        // Starts a real navigation move, so the answers below show that the dummy ignores it and
        // does not merely lack one.
        move.Begin(MoveDataFactory.CreateNavMoveData(new MoveData(), Vector3.One, 3f, 90f));
        move.Update();
        Assert.False(move.IsFinish() || move.IsReachTargetPosition || move.IsReachTargetRotation);
        // Still DirectionMove although NavMove was asked for above.
        Assert.Equal(MoveStrategyType.DirectionMove, move.DefaultMoveStrategy);
        Assert.Equal(0u, new DummyEffectManagerProxy().StartEffect(Ferrowind.Game.Combat.EffectType.Click_Effect, Vector3.Zero, Quaternion.Identity, Vector3.One));
        Assert.False(new DummyAnimatorController().IsCurrentAnimationPlaying(0));
    }
}

[Collection(EngineCollection.Name)]
public sealed class MoveFeedbackTests
{
    [Fact]
    public void TheClickMarkerMovesAndRestartsOnlyForADestinationAwayFromIt()
    {
        using var host = new Ferrowind.Engine.Hosting.HeadlessHost();
        var marker = new Ferrowind.Engine.Objects.GameObject("Marker");
        var frames = new[] { new Ferrowind.Engine.Objects.GameObject("F0"), new Ferrowind.Engine.Objects.GameObject("F1") };
        var animation = marker.AddComponent<Ferrowind.Game.Actors.Controls.ArrowAnimation>();
        animation.frames = frames;
        animation.frameSpeed = 2f;
        var indicator = new Ferrowind.Engine.Objects.GameObject("Indicator").AddComponent<Ferrowind.Game.Actors.Controls.ClickIndicator>();
        indicator._displayObject = marker;
        // Gives the new components a frame to start before the first message is posted.
        host.Step();

        Ferrowind.Game.Framework.Messaging.MessageCenter.Instance.PostMessage(Ferrowind.Game.Framework.Messaging.LogicMessageType.UpdateDestination, new Vector3(3, 0, 4));
        // PostMessage only queues; the indicator moves when FrameUpdate delivers the message.
        Ferrowind.Game.Framework.Messaging.MessageCenter.Instance.FrameUpdate();
        Assert.Equal(new Vector3(3, 0, 4), indicator.Transform.Position);
        Assert.True(marker.ActiveSelf);
        host.Step();
        Assert.True(frames[0].ActiveSelf);
        // With a frameSpeed of 2, a picture stays up for two frames before the next replaces it;
        // after the last one neither is shown.
        host.Step(2);
        Assert.False(frames[0].ActiveSelf);
        Assert.True(frames[1].ActiveSelf);
        host.Step(2);
        Assert.False(frames[1].ActiveSelf);

        var restarted = animation.startFrame;
        // Only 0.05 away from the marker, which counts as the same place, so startFrame must stay
        // as it was.
        Ferrowind.Game.Framework.Messaging.MessageCenter.Instance.PostMessage(Ferrowind.Game.Framework.Messaging.LogicMessageType.UpdateDestination, new Vector3(3.05f, 0, 4));
        Ferrowind.Game.Framework.Messaging.MessageCenter.Instance.FrameUpdate();
        Assert.Equal(restarted, animation.startFrame);
    }

    [Fact]
    public void ARandomRotatorTurnsOneWayOrTheOtherAndKeepsIt()
    {
        using var host = new Ferrowind.Engine.Hosting.HeadlessHost();
        // A fixed seed makes the draws repeatable, so 20 spinners yield both signs on each run.
        Ferrowind.Engine.Mathematics.EngineRandom.InitState(3);
        var signs = new HashSet<float>();
        for (var i = 0; i < 20; i++)
        {
            var rotator = new Ferrowind.Engine.Objects.GameObject("Spinner").AddComponent<Ferrowind.Game.Actors.Movement.Rotator>();
            host.Step();
            signs.Add(rotator._rotateSign);
            var yaw = Ferrowind.Engine.Mathematics.Quaternions.ToEuler(rotator.Transform.Rotation).Y;
            // One frame turns by less than 5 degrees. A negative turn reads as an angle just below
            // 360, hence the test for more than 355.
            Assert.True(rotator._rotateSign > 0 ? yaw is > 0f and < 5f : yaw is > 355f, $"{yaw} for {rotator._rotateSign}");
        }
        Assert.Equal(new HashSet<float> { 1f, -1f }, signs);
    }
}
