using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Actors.Movement;

/// <summary>One straight piece of a slide path.</summary>
public sealed class SlidePathSegmentInfo
{
    public Vector3 StartPosition;
    public Vector3 EndPosition;

    /// <summary>Unit direction from start to end.</summary>
    public Vector3 Direction;

    /// <summary>Length from start to end.</summary>
    public float Distance;

    public static SlidePathSegmentInfo Between(Vector3 start, Vector3 end)
    {
        var along = end - start;
        var length = along.Length();
        return new SlidePathSegmentInfo
        {
            StartPosition = start,
            EndPosition = end,
            Direction = length > 1e-6f ? along / length : Vector3.Zero,
            Distance = length,
        };
    }
}

/// <summary>
/// A timed straight move of a fixed length (dashes, lunges, knock-backs, straight projectiles). With a navigation
/// agent the line is tested against the mesh before it starts: a line that leaves the mesh ends where it leaves,
/// or, when the move slides, bends along the mesh edges losing a share of its length at each; lines crossing a
/// mesh link are tested again beyond it. The body is driven along the line or the slide path over the duration.
/// </summary>
public class DirectionMoveStrategy : MoveStrategyBase
{
    protected NavMeshAgent? _agent;
    protected Rigidbody? _rigidbody;
    protected Vector3 _startPosition;
    protected float _time;
    private AgentHold _agentHold;
    protected bool _needSlideOnPath;
    protected List<SlidePathSegmentInfo>? _slidePathSegmentInfo;
    protected bool _useDefaultFacingDirection;
    private readonly List<Vector3> _points = new();

    /// <summary>The slide path of the current move, or null when it goes straight.</summary>
    public IReadOnlyList<SlidePathSegmentInfo>? SlidePath => _needSlideOnPath ? _slidePathSegmentInfo : null;

    /// <summary>Binds the strategy to an actor as a new one: whatever an earlier move left in it is forgotten.</summary>
    public void Init(Transform transform, NavMeshAgent? agent, Rigidbody? rigidbody)
    {
        _targetTransform = transform;
        _agent = agent;
        _rigidbody = rigidbody;
        ResetFlags();
        _startPosition = Vector3.Zero;
        _time = 0f;
        _agentHold = default;
        _useDefaultFacingDirection = false;
        _points.Clear();
        ClearSlidePath();
    }

    public override void Begin(MoveData moveData)
    {
        _time = 0f;
        _isStart = true;
        _isTranslateFinish = false;
        _isRotateFinish = false;
        ClearSlidePath();
        if (_rigidbody is not null)
            ReleaseBody(_rigidbody);
        _agentHold.Take(_agent, _targetTransform!);
        _useDefaultFacingDirection = moveData.FaceDirection != Vector3.Zero;
        OnDestinationChange(moveData);
    }

    public override void OnDestinationChange(MoveData moveData)
    {
        var position = Position;
        if (Vector3.Distance(moveData.TargetPosition, position) < 1e-5f)
            _isTranslateFinish = true;
        ClearSlidePath();
        var end = moveData.TargetPosition;
        if (_agent is not null)
        {
            end.Y = position.Y;
            if (CheckIfBlock(position, end, moveData, out var block, out var distance))
            {
                end = block;
                moveData.MoveDistance = distance - _agent.StoppingDistance;
                if (moveData.MoveSpeed > 0f)
                    moveData.Duration = distance / moveData.MoveSpeed;
            }
        }
        moveData.TargetPosition = end;
        var toEnd = end - position;
        moveData.TargetDirection = toEnd.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(toEnd);
        if (moveData.MoveDistance == 0f)
            moveData.MoveDistance = toEnd.Length();
        if (moveData.MoveSpeed > 0f && moveData.Duration == 0f)
            moveData.Duration = moveData.MoveDistance / moveData.MoveSpeed;
        if (!_useDefaultFacingDirection)
            moveData.FaceDirection = moveData.TargetDirection;
        _startPosition = position;
        _time = 0f;
    }

    /// <summary>
    /// Whether the line leaves the mesh; then the point it ends at and the length to it (along the slide path when
    /// the move slides). A line through a mesh link counts by what lies beyond the link.
    /// </summary>
    public virtual bool CheckIfBlock(Vector3 startPos, Vector3 endPos, MoveData moveData, out Vector3 blockPosition, out float moveDistance)
    {
        moveDistance = 0f;
        if (_agent is null || !NavMeshTool.IsIntersectNavMeshEdge(_agent, startPos, endPos, out blockPosition, out moveDistance))
        {
            blockPosition = endPos;
            return false;
        }
        var type = MathTool.SearchPortalAndCheckIntersection(startPos, endPos, out var info);
        return Resolve(type, info, startPos, endPos, moveData, ref blockPosition, ref moveDistance);
    }

    protected bool Resolve(PortalIntersectType type, IntersectInfo3D? info, Vector3 startPos, Vector3 endPos, MoveData moveData,
        ref Vector3 blockPosition, ref float moveDistance)
    {
        var blocked = true;
        var crossing = info?.IntersectPoint ?? startPos;
        if (type is PortalIntersectType.Through or PortalIntersectType.HalfThrough)
        {
            blocked = NavMeshTool.IsIntersectNavMeshEdge(_agent!, crossing, endPos, out var beyond, out _);
            if (blocked)
                blockPosition = beyond;
        }
        // Measured over the ground: the length to the block point whatever the height.
        if (type != PortalIntersectType.None)
            moveDistance = (blockPosition - startPos).Flat().Length();
        if (!blocked)
            return false;
        if (type == PortalIntersectType.Block || !moveData.AllowSlideOnEdge)
            return true;

        _needSlideOnPath = true;
        if (type == PortalIntersectType.None)
        {
            ComputeSlidePath(startPos, endPos, moveData.SlideFrictionFactor, out _slidePathSegmentInfo);
        }
        else
        {
            ComputeSlidePath(crossing, endPos, moveData.SlideFrictionFactor, out var rest);
            rest.Insert(0, SlidePathSegmentInfo.Between(startPos, crossing));
            _slidePathSegmentInfo = rest;
        }
        moveDistance = 0f;
        foreach (var segment in _slidePathSegmentInfo!)
            moveDistance += segment.Distance;
        blockPosition = _slidePathSegmentInfo[^1].EndPosition;
        return true;
    }

    /// <summary>The slide polyline along the mesh edges as segments; one segment straight to the end when there is none.</summary>
    public void ComputeSlidePath(Vector3 startPos, Vector3 endPos, float frictionFactor, out List<SlidePathSegmentInfo> list)
    {
        _points.Clear();
        var areaMask = _agent?.AreaMask ?? NavMesh.AllAreas;
        list = new List<SlidePathSegmentInfo>();
        if (!MathTool.CalculateSlidePathOnMavMeshEdge(startPos, endPos, areaMask, frictionFactor, _points))
        {
            list.Add(SlidePathSegmentInfo.Between(startPos, endPos));
            return;
        }
        for (var i = 1; i < _points.Count; i++)
            list.Add(SlidePathSegmentInfo.Between(_points[i - 1], _points[i]));
    }

    /// <summary>The same construction along one given edge, staying outside its ends.</summary>
    public void ComputeSlidePathOnPortalEdge(Vector3 startPos, Vector3 endPos, Edge3D edge, float frictionFactor, out List<SlidePathSegmentInfo> list)
    {
        _points.Clear();
        list = new List<SlidePathSegmentInfo>();
        if (!MathTool.CalculateSlidePathOnEdge(startPos, endPos, edge.Start, edge.End, frictionFactor, true, _points))
        {
            list.Add(SlidePathSegmentInfo.Between(startPos, endPos));
            return;
        }
        for (var i = 1; i < _points.Count; i++)
            list.Add(SlidePathSegmentInfo.Between(_points[i - 1], _points[i]));
    }

    public override void Update(MoveData moveData)
    {
        var dt = StepTime;
        _time += dt;
        var t = moveData.Duration > 0f ? Mathf.Clamp01(_time / moveData.Duration) : 1f;
        var position = Position;
        if (!_isTranslateFinish)
        {
            var k = Mathf.Clamp01(moveData.MoveCurve is { } curve ? curve.Evaluate(t) : t);
            if (_needSlideOnPath && _slidePathSegmentInfo is { Count: > 0 } path)
            {
                position = AlongPath(path, k * moveData.MoveDistance, out var direction);
                moveData.FaceDirection = direction;
            }
            else
            {
                position = Vector3.Lerp(_startPosition, moveData.TargetPosition, k);
            }
            if (moveData.FollowNavMeshHeight && _agent is not null &&
                NavMeshTool.GetGroundHeight(_agent, _rigidbody?.Position ?? Position, out var height))
                position.Y = height;
            if (_rigidbody is not null)
                DriveBody(_rigidbody, position, dt);
            else if (_targetTransform is not null)
                _targetTransform.Position = position;
        }
        if (moveData.RotateSpeed > 0f)
            TurnTowards(moveData.FaceDirection, moveData.RotateSpeed, dt);
        if (t >= 1f)
        {
            // The last step's point is where the move ends, also when the body would only reach it in the next step.
            if (!_isTranslateFinish && _rigidbody is not null)
                _rigidbody.Position = position;
            FinishMove();
            _isTranslateFinish = true;
            _isRotateFinish = true;
        }
    }

    private static Vector3 AlongPath(List<SlidePathSegmentInfo> path, float travelled, out Vector3 direction)
    {
        travelled = MathF.Max(0f, travelled);
        var before = 0f;
        foreach (var segment in path)
        {
            if (before + segment.Distance >= travelled)
            {
                direction = segment.Direction;
                return segment.StartPosition + segment.Direction * (travelled - before);
            }
            before += segment.Distance;
        }
        // Beyond the path's length: its end.
        direction = path[^1].Direction;
        return path[^1].EndPosition;
    }

    /// <summary>The body stops frozen where it is; the agent takes the actor's place again.</summary>
    public void FinishMove()
    {
        if (_isTranslateFinish && _isRotateFinish)
            return;
        StopDirectMove(_rigidbody, _agent, ref _agentHold);
    }

    public override void End()
    {
        FinishMove();
        _isTranslateFinish = true;
        _isRotateFinish = true;
        _isStart = false;
        ClearSlidePath();
    }

    public override void Restart()
    {
        _time = 0f;
        base.Restart();
    }

    private void ClearSlidePath()
    {
        _needSlideOnPath = false;
        _slidePathSegmentInfo = null;
    }
}
