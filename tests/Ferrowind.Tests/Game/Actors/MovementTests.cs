/*
 * Checks the move strategies by sending a small walker across a physics floor with a navigation
 * mesh and comparing where, when and in which state each move ends. A test typically places a
 * Walker, fills its MoveData through a MoveDataFactory creator, calls Start to pick the strategy
 * and begin, then steps the headless host until the controller reports that it has finished. The
 * constructor builds the level afresh for each test, and Dispose clears the mesh, which is static
 * and would otherwise reach the next test. End times get a tolerance, since moves advance in whole
 * frames.
 */
using System.Numerics;
using Ferrowind.Engine.Curves;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Tests.Game.Actors;

/// <summary>A small actor that moves like a hero: its controller is driven once per frame, after the updates.</summary>
internal sealed class Walker : ActorEntity
{
    public readonly MoveController Move = new();
    public readonly MoveData Data = new();
    /// <summary>
    /// Chooses the one callback that advances the controller: FixedUpdate when true, LateUpdate
    /// otherwise. Driving it from both would advance a move twice.
    /// </summary>
    public bool DriveInFixedStep;

    protected internal override void Awake()
    {
        ActorType = ActorType.Hero;
        OnPostAwake();
        SetMoveController(Move);
        Move.Init(Transform, GetComponent<Rigidbody>(), NavMeshAgent, null);
    }

    protected internal override void LateUpdate()
    {
        if (!DriveInFixedStep)
            Move.Update();
    }

    protected internal override void FixedUpdate()
    {
        if (DriveInFixedStep)
            Move.Update();
    }

    /// <summary>
    /// Data must be filled by a MoveDataFactory creator first, because Begin takes it as it stands.
    /// The strategy is selected before Begin so that the move starts on it.
    /// </summary>
    public void Start(MoveStrategyType type)
    {
        Move.ChangeMoveStrategy(type);
        Move.Begin(Data);
    }

    /// <summary>
    /// The object stays inactive while its parts are added and set, so that Walker wakes on
    /// activation with the body, collider and agent in place.
    /// </summary>
    public static Walker At(Vector3 position, bool agent = true, float stoppingDistance = 0.5f)
    {
        var go = new GameObject("Walker");
        go.SetActive(false);
        go.Transform.Position = position;
        go.AddComponent<Rigidbody>();
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 1, 0);
        capsule.Radius = 0.3f;
        if (agent)
        {
            var navAgent = go.AddComponent<NavMeshAgent>();
            navAgent.StoppingDistance = stoppingDistance;
            navAgent.Radius = 0.3f;
        }
        var walker = go.AddComponent<Walker>();
        go.SetActive(true);
        return walker;
    }
}

/// <summary>Moves on a 9 × 12 floor with a wall across it (a gap at the right, x above 6.5).</summary>
[Collection(EngineCollection.Name)]
public sealed class MovementTests : IDisposable
{
    private HeadlessHost _host;

    public MovementTests() => _host = Level(HeadlessHost.DefaultFrameTime);

    public void Dispose()
    {
        _host.Dispose();
        NavMesh.Clear();
    }

    /// <summary>
    /// The floor's top is at y = 0 (centre -0.5, height 1). The wall covers x 0 to 6.5 and z 5.75
    /// to 6.25, which leaves a gap 2.5 wide up to the floor's edge at x = 9. The boxes must exist
    /// before BuildNavMesh, as the mesh is made from them.
    /// </summary>
    private static HeadlessHost Level(float frameTime)
    {
        NavMesh.Clear();
        var host = new HeadlessHost(frameTime);
        var level = new GameObject("Level");
        Box(level, "Floor", new Vector3(4.5f, -0.5f, 6f), new Vector3(9, 1, 12), "FloorCollision");
        Box(level, "Wall", new Vector3(3.25f, 1f, 6f), new Vector3(6.5f, 2, 0.5f), "Obstacle");
        level.AddComponent<NavMeshSurface>().BuildNavMesh();
        return host;
    }

    private static void Box(GameObject parent, string name, Vector3 position, Vector3 size, string layer)
    {
        var go = new GameObject(name) { Layer = LayerMask.NameToLayer(layer) };
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
    }

    private static readonly Vector3 WallNormal = -Vector3.UnitZ;

    [Fact]
    public void ANavigationMoveWalksRoundTheWallStopsWithinItsStoppingDistanceAndEndsFrozen()
    {
        var walker = Walker.At(new Vector3(2, 0, 2));
        var target = new Vector3(2, 0, 10);
        MoveDataFactory.CreateNavMoveData(walker.Data, target, 4f, 720f);
        walker.Start(MoveStrategyType.NavMove);
        Assert.False(walker.NavMeshAgent!.AutoTraverseOffMeshLink);

        var maxX = 0f;
        Assert.True(_host.RunUntil(() =>
        {
            var p = walker.Transform.Position;
            maxX = MathF.Max(maxX, p.X);
            // The wall fills z 5.75 to 6.25; the forbidden band is 0.05 wider on both sides, while
            // x stops 0.1 short of the wall's end so that cutting the corner closely is allowed.
            Assert.False(p.X < 6.4f && p.Z > 5.7f && p.Z < 6.3f, $"walked through the wall at {p}");
            return walker.Move.IsFinish();
        }, 900), $"at {walker.Transform.Position} remaining {walker.NavMeshAgent!.RemainingDistance} pending {walker.NavMeshAgent.PathPending} haspath {walker.NavMeshAgent.HasPath} stopped {walker.NavMeshAgent.IsStopped} vel {walker.NavMeshAgent.Velocity}");

        Assert.True(maxX > 6.5f, "never went round the wall's end");
        var end = walker.Transform.Position;
        Assert.InRange((end - target).Flat().Length(), 0f, 0.5f + 0.05f);
        var body = walker.GetComponent<Rigidbody>()!;
        // A finished move leaves the body kinematic with every axis frozen, so ten more frames
        // must not shift it at all; hence the exact equality below.
        Assert.True(body.IsKinematic);
        Assert.Equal(RigidbodyConstraints.FreezeAll, body.Constraints);
        _host.Step(10);
        Assert.Equal(end, walker.Transform.Position);
    }

    [Fact]
    public void ATargetWithinTheStoppingDistanceIsOnlyATurnThatEndsFacingIt()
    {
        var walker = Walker.At(new Vector3(2, 0, 2), stoppingDistance: 1f);
        // The target is 0.5 away, inside the stopping distance of 1, so the position counts as
        // reached at once and only the turn remains: 90° from +z to +x at 360° a second, about
        // 0.25 s.
        MoveDataFactory.CreateNavMoveData(walker.Data, new Vector3(2.5f, 0, 2), 4f, 360f);
        walker.Start(MoveStrategyType.NavMove);
        Assert.True(walker.Move.IsReachTargetPosition);

        Assert.True(_host.RunUntil(walker.Move.IsFinish, 120));
        Assert.True(Vectors.Angle(walker.Transform.Forward, Vector3.UnitX) < 1f);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 2), walker.Transform.Position) < 1e-4f, $"{walker.Transform.Position}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADashIntoAnEdgeEndsAtTheBlockPointOrSlidesToTheStoppingDistanceBeforeThePathsEnd(bool slide)
    {
        var walker = Walker.At(new Vector3(2, 0, 4));
        var start = walker.Transform.Position;
        // Towards the wall at 45°: blocked well before the 6 units it asks for.
        var direction = Vector3.Normalize(new Vector3(1, 0, 1));
        // Unblocked, 6 units at 45° would end near (6.24, 0, 8.24), beyond the wall, whose near
        // face is at z = 5.75.
        MoveDataFactory.CreateLinearMoveData(walker.Data, start, direction, 0.4f, 6f, null, false, slide, false);
        walker.Start(MoveStrategyType.DirectionMove);
        var data = walker.Data;
        var strategy = (DirectionMoveStrategy)walker.Move.GetStrategy(MoveStrategyType.DirectionMove)!;

        Assert.True(_host.RunUntil(walker.Move.IsFinish, 120));
        var end = walker.Transform.Position;
        Assert.True(end.Z < 6f - 0.25f, $"went into the wall: {end}");
        if (!slide)
        {
            Assert.Null(strategy.SlidePath);
            // A blocked dash has its TargetPosition cut back to the block point; the navigation
            // raycast over the full 6 units finds the same point independently.
            Assert.True(Vector3.Distance(end, data.TargetPosition) < 1e-3f, $"{end} is not the block point {data.TargetPosition}");
            Assert.True(NavMesh.Raycast(start, start + direction * 6f, out var hit, NavMesh.AllAreas));
            Assert.True((hit.Position - end).Flat().Length() < 1e-3f);
            return;
        }
        // The path slid along the wall towards +x; the move stops the stopping distance short of its end.
        var pathLength = data.MoveDistance + walker.NavMeshAgent!.StoppingDistance;
        Assert.True(data.TargetPosition.X > end.X, "the slide path's end lies further along");
        Assert.True(end.X > start.X + 1.5f, $"did not slide: {end}");
        // TargetPosition is here the end of the slide path, and the walker halts its stopping
        // distance of 0.5 before it, give or take 0.02.
        Assert.InRange(Vector3.Distance(end, data.TargetPosition), 0.5f - 0.02f, 0.5f + 0.02f);
        Assert.True(pathLength > data.MoveDistance);
    }

    [Fact]
    public void AFreeMoveReTargetedHalfwayStillEndsAtItsOriginalEndTime()
    {
        var walker = Walker.At(new Vector3(2, 0, 2), agent: false);
        MoveDataFactory.CreateFreeMoveToData(walker.Data, new Vector3(2, 0, 5), 1f, 0f, null, AnimationCurve.Linear(0, 0, 1, 0));
        walker.Move.DynamicHandleNewDestination = true;
        walker.Start(MoveStrategyType.FreeMoveTo);
        var begun = Time.TimeSinceStart;
        _host.RunFor(0.5f);
        // Half the second is gone, so the new target has to be reached in the remaining 0.5 s;
        // starting the duration over would end the move near 1.5 s and fail the range below.
        // Dynamic handling must be on for the controller to take the target up mid-move.
        walker.Move.SetMoveDestination(new Vector3(6, 0, 2));

        Assert.True(_host.RunUntil(walker.Move.IsFinish, 120));
        Assert.InRange(Time.TimeSinceStart - begun, 1f - 0.02f, 1f + 0.02f);
        Assert.True(Vector3.Distance(walker.Transform.Position, new Vector3(6, 0, 2)) < 1e-4f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void ADashLastsTheSameGameTimeAndEndsAtTheSamePlaceAtAnyFrameRate(int framesPerSecond)
    {
        // The host from the constructor runs at the default frame time, so it is replaced before
        // the walker is placed; Dispose later releases the new one.
        _host.Dispose();
        _host = Level(1f / framesPerSecond);
        var walker = Walker.At(new Vector3(7.5f, 0, 1));
        MoveDataFactory.CreateLinearMoveData(walker.Data, walker.Transform.Position, Vector3.UnitZ, 0.5f, 4f, null, false, false, false);
        walker.Start(MoveStrategyType.DirectionMove);
        var begun = Time.TimeSinceStart;

        Assert.True(_host.RunUntil(walker.Move.IsFinish, 1000));
        // A move ends on the first frame at or past 0.5 s, so it may run up to one frame over:
        // about 0.533 s at 30 frames a second and 0.507 s at 144.
        Assert.InRange(Time.TimeSinceStart - begun, 0.5f - 0.001f, 0.5f + 1.001f / framesPerSecond);
        Assert.True(Vector3.Distance(walker.Transform.Position, new Vector3(7.5f, 0, 5)) < 1e-3f, $"ended at {walker.Transform.Position}");
    }

    [Fact]
    public void AMonsterDrivenInThePhysicsStepReachesTheEndOfItsDash()
    {
        var walker = Walker.At(new Vector3(7.5f, 0, 1));
        walker.DriveInFixedStep = true;
        MoveDataFactory.CreateLinearMoveData(walker.Data, walker.Transform.Position, Vector3.UnitZ, 0.5f, 4f, null, false, false, false);
        walker.Start(MoveStrategyType.DirectionMove);

        Assert.True(_host.RunUntil(walker.Move.IsFinish, 120));
        Assert.True(Vector3.Distance(walker.Transform.Position, new Vector3(7.5f, 0, 5)) < 1e-3f, $"ended at {walker.Transform.Position}");
    }

    [Fact]
    public void TheCharacterDirectionMoveAtSpeedZeroEndsWithoutMoving()
    {
        var walker = Walker.At(new Vector3(2, 0, 2));
        MoveDataFactory.CreateNavMoveData(walker.Data, new Vector3(4, 0, 2), 0f, 360f);
        walker.Start(MoveStrategyType.CharacterDirectionMove);
        // A speed of zero must not lead to a division by it: Duration is 0 rather than infinite,
        // the move finishes, and the rotation stays free of NaN.
        Assert.Equal(0f, walker.Data.Duration);

        _host.Step(2);
        Assert.True(walker.Move.IsFinish());
        Assert.Equal(new Vector3(2, 0, 2), walker.Transform.Position);
        Assert.False(float.IsNaN(walker.Transform.Rotation.W));
    }

    [Fact]
    public void TheCharacterDirectionMoveCoversItsSpeedPer16MillisecondsOfTheFrame()
    {
        var walker = Walker.At(new Vector3(2, 0, 2));
        MoveDataFactory.CreateNavMoveData(walker.Data, new Vector3(8, 0, 2), 0.08f, 0f);
        walker.Start(MoveStrategyType.CharacterDirectionMove);
        _host.Step(10);
        // Ten frames at 1/60 s make about 0.1667 s, or 10.42 slices of 16 ms; at 0.08 a slice that
        // is about 0.833 units.
        Assert.InRange(walker.Transform.Position.X - 2f, 0.08f * 10f / 60f / 0.016f - 0.01f, 0.08f * 10f / 60f / 0.016f + 0.01f);
    }

    [Fact]
    public void TimedTurnsAndScalesFollowTheirOwnRules()
    {
        var walker = Walker.At(new Vector3(2, 0, 2), agent: false);
        MoveDataFactory.CreateRotationMoveData(walker.Data, new Vector3(3, 0, 3), 90f);
        walker.Start(MoveStrategyType.Rotation);
        // From (2, 0, 2) the target lies 45° off +z, and 45 / 90 gives 0.5 s.
        Assert.Equal(0.5f, walker.Data.Duration, 3);
        var begun = Time.TimeSinceStart;
        Assert.True(_host.RunUntil(walker.Move.IsFinish, 120));
        Assert.InRange(Time.TimeSinceStart - begun, 0.49f, 0.52f);
        Assert.True(walker.Move.IsReachTargetPosition);

        walker.Transform.LocalScale = Vector3.One;
        MoveDataFactory.CreateScaleMoveData(walker.Data, 0.2f, new Vector3(3), AnimationCurve.Linear(0, 0, 1, 1));
        walker.Start(MoveStrategyType.ScaleMove);
        Assert.True(_host.RunUntil(walker.Move.IsFinish, 60));
        // The start scale is 1 and the requested value 3, yet with a curve that ends at 1 the
        // scale settles at 2. A finished scale move also does not count as having reached a target
        // position, unlike the turn above.
        Assert.True(Vector3.Distance(new Vector3(2), walker.Transform.LocalScale) < 1e-4f, $"{walker.Transform.LocalScale}");
        Assert.False(walker.Move.IsReachTargetPosition);

        walker.Transform.Position = new Vector3(2, 0, 2);
        // 0.8 a frame: 1.2 short after one step, then 0.4 short, within the stop distance, so it snaps on.
        MoveDataFactory.CreateSpeedMoveData(walker.Data, new Vector3(2, 0, 4), 48f, 0f, 0.5f);
        walker.Start(MoveStrategyType.SpeedMove);
        _host.Step(1);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 2.8f), walker.Transform.Position) < 1e-4f, $"{walker.Transform.Position}");
        Assert.False(walker.Move.IsFinish());
        _host.Step(1);
        Assert.Equal(new Vector3(2, 0, 4), walker.Transform.Position);
        Assert.True(walker.Move.IsFinish());
    }

    [Fact]
    public void TheControllerOnlyRecordsMovesBeforeItsStrategiesExistAndOnlyRunsUnfinishedOnes()
    {
        // Init has not been called, so there is no strategy to run: the controller reports itself
        // finished and its targets reached. Begin still records StopWhenCollision, Update passes
        // without a strategy, and End clears the flag.
        var controller = new MoveController();
        controller.ChangeMoveStrategy(MoveStrategyType.NavMove);
        Assert.True(controller.IsFinish() && controller.IsReachTargetPosition && controller.IsReachTargetRotation);
        var data = new MoveData { StopWhenCollision = true };
        controller.Begin(data);
        Assert.True(controller.StopWhenCollision);
        controller.Update();
        controller.End();
        Assert.False(controller.StopWhenCollision);

        var walker = Walker.At(new Vector3(2, 0, 2), agent: false);
        MoveDataFactory.CreateSpinMoveData(walker.Data, walker.Transform.Position, 90f, 0.1f);
        // A destination set before Start does not carry over: starting clears the flag and resets
        // MoveDestination to infinity.
        walker.Move.SetMoveDestination(new Vector3(5, 0, 5));
        walker.Start(MoveStrategyType.Rotation);
        Assert.False(walker.Move.HasNewDestination);
        Assert.True(float.IsPositiveInfinity(walker.Move.MoveDestination.X));

        // Without dynamic handling a new destination waits; after the move finished nothing runs again.
        walker.Move.SetMoveDestination(new Vector3(5, 0, 5));
        Assert.True(_host.RunUntil(walker.Move.IsFinish, 60));
        var rotation = walker.Transform.Rotation;
        // Dynamic handling comes on only after the spin has finished, so the waiting destination
        // stays pending and no strategy runs on it.
        walker.Move.DynamicHandleNewDestination = true;
        _host.Step(5);
        Assert.Equal(rotation, walker.Transform.Rotation);
        Assert.True(walker.Move.HasNewDestination);
    }

    // A jump over the wall; the wall stays cut out of the mesh but no longer stops bodies, as a low wall would not.
    private static void LinkOverTheWall()
    {
        GameObject.Find("Wall")!.GetComponent<BoxCollider>()!.Enabled = false;
        var linkObject = new GameObject("Jump");
        linkObject.Transform.Position = new Vector3(2, 0, 6);
        // In world space the link runs from (2, 0, 5) to (2, 0, 7), with its ends on either side
        // of the wall's z 5.75 to 6.25.
        var link = linkObject.AddComponent<NavMeshLink>();
        link.StartPoint = new Vector3(0, 0, -1f);
        link.EndPoint = new Vector3(0, 0, 1f);
        link.Width = 1f;
    }

    [Fact]
    public void ANavigationMoveCrossesAMeshLinkItselfAtItsSpeed()
    {
        LinkOverTheWall();
        var walker = Walker.At(new Vector3(2, 0, 2));
        MoveDataFactory.CreateNavMoveData(walker.Data, new Vector3(2, 0, 10), 4f, 720f);
        walker.Start(MoveStrategyType.NavMove);
        var onLink = false;
        Assert.True(_host.RunUntil(() =>
        {
            onLink |= walker.NavMeshAgent!.IsOnOffMeshLink;
            // The way round needs x above 6.5, so staying under 4 proves that the link was taken.
            Assert.True(walker.Transform.Position.X < 4f, "went round the wall instead of over the link");
            return walker.Move.IsFinish();
        }, 600), $"at {walker.Transform.Position}, on link {walker.NavMeshAgent!.IsOnOffMeshLink}, remaining {walker.NavMeshAgent.RemainingDistance}, link end {walker.NavMeshAgent.CurrentOffMeshLinkData.EndPos}");
        Assert.True(onLink);
        Assert.InRange((walker.Transform.Position - new Vector3(2, 0, 10)).Flat().Length(), 0f, 0.55f);
    }

    [Fact]
    public void ADashThatCrossesAMeshLinkEndToEndWithFreeMeshBeyondItIsNotBlocked()
    {
        LinkOverTheWall();
        var walker = Walker.At(new Vector3(2, 0, 4));
        MoveDataFactory.CreateLinearMoveData(walker.Data, walker.Transform.Position, Vector3.UnitZ, 0.5f, 5f, null, false, false, false);
        walker.Start(MoveStrategyType.DirectionMove);
        // The dash from z = 4 to 9 contains the whole link from 5 to 7 and ends on mesh beyond it,
        // so its target is not cut back to the wall.
        Assert.Equal(new Vector3(2, 0, 9), walker.Data.TargetPosition);
        Assert.True(_host.RunUntil(walker.Move.IsFinish, 120));
        Assert.True(Vector3.Distance(walker.Transform.Position, new Vector3(2, 0, 9)) < 1e-3f, $"{walker.Transform.Position}");
    }

    [Fact]
    public void MoveDataKeepsItsCurvesAcrossCreatorsAndOnlySlidingMovesTakeTheFriction()
    {
        var data = new MoveData();
        var curve = AnimationCurve.Linear(0, 0, 1, 1);
        var up = AnimationCurve.Linear(0, 0, 1, 0);
        MoveDataFactory.CreateFreeMoveToData(data, Vector3.One, 1f, 0f, curve, up);
        MoveDataFactory.CreateNavMoveData(data, Vector3.UnitX, 3f, 90f);
        // CreateNavMoveData leaves the curves from the earlier creator in place but resets
        // Duration to 0, so a reused MoveData carries its curves into the next move.
        Assert.Same(curve, data.MoveCurve);
        Assert.Same(up, data.UpOffsetCurve);
        Assert.Equal(0f, data.Duration);

        MoveDataFactory.CreateLinearMoveData(data, Vector3.Zero, Vector3.UnitZ, 1f, 2f, null, false, false, false);
        Assert.Equal(0f, data.SlideFrictionFactor);
        MoveDataFactory.CreateLinearMoveData(data, Vector3.Zero, Vector3.UnitZ, 1f, 2f, null, false, true, false);
        // Only the slide argument differs from the call before, and that alone brings the friction
        // in; without it the factor is 0.
        Assert.Equal(MoveDataFactory.SlideFrictionFactor, data.SlideFrictionFactor);
        Assert.Equal(new Vector3(0, 0, 2), data.TargetPosition);
    }
}
