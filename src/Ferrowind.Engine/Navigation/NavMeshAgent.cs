using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Engine.Navigation;

/// <summary>
/// Walks its object over the navigation surface. <see cref="SetDestination"/> plans at once (false when
/// there is no mesh near the agent or the point; partial towards a point out of reach); the path counts as
/// pending until the agent's next update, during which it already moves. Each update it steers along the
/// path's corners, accelerating towards its speed, steering round other agents and braking to stop within
/// its stopping distance, stays on the mesh, and (when the updates are on) places and turns the transform;
/// the loop's crowd pass then parts it from agents it still overlaps. On a link it stops and reports it; with
/// <see cref="AutoTraverseOffMeshLink"/> it crosses in a straight line by itself.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    private const float CornerReach = 0.05f;
    private readonly NavMeshPath _path = new();
    private int _corner;
    private Vector3 _position;
    private Vector3 _lastWritten;
    private bool _placed;
    private int _pathVersion;
    private NavMeshData? _pathData;
    private float _nextReplan;
    private Vector3 _plannedFor;
    private bool _pushed;
    private bool _waiting;
    private Vector3 _waitingFor;

    /// <summary>How far a destination may move from where the path was planned for and only move the path's end, world units.</summary>
    public const float RetargetDistance = 0.5f;

    /// <summary>Shortest time between two re-plans caused by the surface changing, seconds.</summary>
    public const float ReplanInterval = 0.25f;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    public float Acceleration { get; set; } = 8f;

    public float StoppingDistance { get; set; }

    /// <summary>Slow down before the last corner so as to stop on it.</summary>
    public bool AutoBraking { get; set; } = true;

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    /// <summary>Height of the transform above the mesh.</summary>
    public float BaseOffset { get; set; }

    public int AreaMask { get; set; } = NavMesh.AllAreas;

    /// <summary>Whether the agent moves its transform; off, the owner moves it towards <see cref="NextPosition"/>.</summary>
    public bool UpdatePosition { get; set; } = true;

    /// <summary>Whether the agent turns its transform to face where it goes.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>How the agent keeps apart from other agents; none lets it pass through them (and them through it).</summary>
    public ObstacleAvoidanceType ObstacleAvoidanceType { get; set; } = ObstacleAvoidanceType.HighQualityObstacleAvoidance;

    /// <summary>0 to 99: of two agents in each other's way, the one with the higher number makes way.</summary>
    public int AvoidancePriority { get; set; } = 50;

    public bool AutoTraverseOffMeshLink { get; set; } = true;

    /// <summary>Stopped agents keep their path but brake to a halt.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }

    public bool HasPath { get; private set; }

    public bool PathPending { get; private set; }

    public NavMeshPathStatus PathStatus => _path.Status;

    /// <summary>The current path (corners from where it was planned).</summary>
    public NavMeshPath Path => _path;

    public Vector3 Velocity { get; set; }

    /// <summary>The velocity the agent wants, before acceleration limits.</summary>
    public Vector3 DesiredVelocity { get; private set; }

    /// <summary>Where the agent is in the world (with the base offset): the transform's place when it updates positions.</summary>
    public Vector3 NextPosition
    {
        get => _position + new Vector3(0, BaseOffset, 0);
        set => _position = value - new Vector3(0, BaseOffset, 0);
    }

    /// <summary>The corner the agent heads for.</summary>
    public Vector3 SteeringTarget => HasPath && _corner < _path.CornerList.Count ? _path.CornerList[_corner] : _position;

    public bool IsOnNavMesh { get; private set; }

    public bool IsOnOffMeshLink { get; private set; }

    public OffMeshLinkData CurrentOffMeshLinkData { get; private set; }

    /// <summary>Along the path from the agent to its end; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            var corners = _path.CornerList;
            if (_corner >= corners.Count) return 0f;
            var total = (corners[_corner] - _position).Flat().Length();
            for (var i = _corner + 1; i < corners.Count; i++) total += Vector3.Distance(corners[i - 1], corners[i]);
            return total;
        }
    }

    /// <summary>
    /// Plans a path to the point. A point the agent cannot reach (on another island, behind a closed gap, inside a
    /// carved obstacle) gives a partial path to the reachable point nearest to it, and true. False, with no path,
    /// when there is no mesh near the agent, or none near the point (within the agent's height) nor under it.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled) return false;
        EnsurePlaced();
        _waiting = false;
        if (!IsOnNavMesh && !Snap()) return false;
        var data = NavMesh.DataAt(_position, AreaMask) ?? NavMesh.DataNear(_position, AreaMask);
        if (data is null)
        {
            ResetPath();
            return false;
        }
        if (!Retarget(data, target))
        {
            var reach = MathF.Max(Height, Radius * 2f);
            switch (data.Planner.Plan(_position, target, AreaMask, reach, CrowdSlot, _path, out var destination))
            {
                case NavPlanner.PlanOutcome.Refused:
                    ResetPath();
                    return false;
                case NavPlanner.PlanOutcome.Pending:
                    // The shared field grows on over the next frames: the agent keeps its old path meanwhile.
                    _waiting = true;
                    _waitingFor = target;
                    PathPending = true;
                    return true;
            }
            Destination = destination;
            _plannedFor = destination;
            _corner = Math.Min(1, _path.CornerList.Count - 1);
        }
        HasPath = true;
        PathPending = true;
        _pathData = data;
        _pathVersion = data.Version;
        return true;
    }

    // A destination that moved a little from where the path was planned for (a chased target's next step) only
    // moves the path's end, as long as the last leg stays in straight sight.
    private bool Retarget(NavMeshData data, Vector3 target)
    {
        var corners = _path.CornerList;
        if (!HasPath || _pathData != data || _pathVersion != data.Version || _path.Status != NavMeshPathStatus.PathComplete || corners.Count < 2) return false;
        var moved = target - _plannedFor;
        if (moved.X * moved.X + moved.Z * moved.Z > RetargetDistance * RetargetDistance) return false;
        if (!data.Pathfinder.Sample(target, data.Pathfinder.SearchRadius, AreaMask, out var end)) return false;
        var last = corners.Count - 1;
        var from = _corner >= last ? _position : corners[last - 1];
        if (_corner < last && _path.LinkAt(last - 1) is not null) return false;
        if (!data.Pathfinder.LineWalkable(from, end.Position, AreaMask)) return false;
        corners[last] = end.Position;
        Destination = end.Position;
        return true;
    }

    public void ResetPath()
    {
        _waiting = false;
        _path.Clear();
        _pathData = null;
        HasPath = false;
        PathPending = false;
        _corner = 0;
    }

    /// <summary>Moves the agent to a point of the mesh near the position at once, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!NavMesh.SamplePosition(position - new Vector3(0, BaseOffset, 0), out var hit, MathF.Max(Height, Radius * 2f), AreaMask)) return false;
        ResetPath();
        Velocity = Vector3.Zero;
        DesiredVelocity = Vector3.Zero;
        IsOnOffMeshLink = false;
        CurrentOffMeshLinkData = default;
        _position = hit.Position;
        IsOnNavMesh = true;
        _placed = true;
        WriteTransform();
        return true;
    }

    /// <summary>Ends the link the agent stands on: it is put at the link's end and goes on along its path.</summary>
    public void CompleteOffMeshLink()
    {
        if (!IsOnOffMeshLink) return;
        var end = CurrentOffMeshLinkData.EndPos;
        IsOnOffMeshLink = false;
        CurrentOffMeshLinkData = default;
        _position = NavMesh.SamplePosition(end, out var hit, MathF.Max(Height, 1f), AreaMask) ? hit.Position : end;
        IsOnNavMesh = true;
        _corner++;
        if (UpdatePosition) WriteTransform();
    }

    /// <summary>Straight trace over the mesh from the agent towards a point.</summary>
    public bool Raycast(Vector3 target, out NavMeshHit hit) => NavMesh.Raycast(_position, target, out hit, AreaMask);

    public bool CalculatePath(Vector3 target, NavMeshPath path) => NavMesh.CalculatePath(_position, target, AreaMask, path);

    // Recycled with its view: the path it made for itself is emptied (its lists keep their room); every other field
    // is copied again from the original, as for a new copy.
    protected internal override bool ResetForReuse()
    {
        _path.Clear();
        return true;
    }

    protected internal override void OnEnable()
    {
        _placed = false;
        EnsurePlaced();
        NavCrowd.Current.Add(this);
    }

    protected internal override void OnDisable()
    {
        NavCrowd.Find()?.Remove(this);
        ResetPath();
        Velocity = Vector3.Zero;
        IsOnOffMeshLink = false;
    }

    protected internal override void Update()
    {
        EnsurePlaced();
        var dt = Time.DeltaTime;
        if (!IsOnNavMesh && !IsOnOffMeshLink) Snap();
        if (_waiting && !IsOnOffMeshLink) SetDestination(_waitingFor);

        // A surface that changed under the path (a carving obstacle moved) is planned over again, but a
        // moving obstacle changes it every frame: at most every ReplanInterval seconds.
        if (HasPath && _pathData is { } data && data.Version != _pathVersion && !IsOnOffMeshLink && Time.UnscaledTime >= _nextReplan)
        {
            _nextReplan = Time.UnscaledTime + ReplanInterval;
            Replan();
        }

        if (IsOnOffMeshLink) UpdateOnLink(dt);
        else Steer(dt);

        if (UpdatePosition) WriteTransform();
        if (UpdateRotation) Turn(dt);
        PathPending = _waiting;
    }

    private void Steer(float dt)
    {
        if (!HasPath || IsStopped || !IsOnNavMesh || dt <= 0f)
        {
            DesiredVelocity = Vector3.Zero;
            Velocity = Vectors.MoveTowards(Velocity, Vector3.Zero, Acceleration * dt);
            if (IsOnNavMesh && Velocity != Vector3.Zero) Move(Velocity * dt);
            return;
        }

        var corners = _path.CornerList;
        while (_corner < corners.Count - 1 && (corners[_corner] - _position).Flat().Length() <= CornerReach)
        {
            if (_path.LinkAt(_corner) is { } link)
            {
                EnterLink(link, corners[_corner], corners[_corner + 1]);
                return;
            }
            _corner++;
        }

        var target = corners[_corner];
        var toTarget = (target - _position).Flat();
        var distance = toTarget.Length();
        var remaining = RemainingDistance;
        var speed = Speed;
        var last = _corner == corners.Count - 1;
        if (remaining <= StoppingDistance && last) speed = 0f;
        else if (AutoBraking && last && Acceleration > 0f)
            speed = MathF.Min(speed, MathF.Sqrt(2f * Acceleration * MathF.Max(0f, remaining - StoppingDistance)) + 0.1f);
        DesiredVelocity = distance > 1e-5f ? toTarget / distance * speed : Vector3.Zero;
        var crowd = NavCrowd.Find();
        if (crowd is not null) DesiredVelocity = crowd.Avoid(this, _position, DesiredVelocity);
        Velocity = Vectors.MoveTowards(Velocity, DesiredVelocity, Acceleration * dt);
        if (crowd is not null) Velocity = crowd.Constrain(this, Velocity);

        var step = Velocity * dt;
        // Never overshoot the corner: the rest of the step waits for the next frame.
        if (step.Length() > distance && distance > 0f) step = toTarget;
        Move(step);
        if (last && (target - _position).Flat().Length() <= CornerReach && StoppingDistance <= CornerReach) Velocity = Vector3.Zero;
    }

    private void Move(Vector3 step)
    {
        var next = _position + step;
        if (NavMesh.Raycast(_position, next, out var hit, AreaMask))
        {
            // Stop just short of the edge and keep what slides along it.
            var back = hit.Normal * 1e-3f;
            next = hit.Position + back;
            var along = step - hit.Normal * Vector3.Dot(step, hit.Normal);
            if (!NavMesh.Raycast(next, next + along * (1f - hit.Distance / MathF.Max(step.Length(), 1e-6f)), out _, AreaMask))
                next += along * (1f - hit.Distance / MathF.Max(step.Length(), 1e-6f));
            Velocity -= hit.Normal * MathF.Min(0f, Vector3.Dot(Velocity, hit.Normal));
        }
        // Standing on a cell of the mesh: its floor; else the nearest mesh point's.
        if (NavMesh.DataAt(next, AreaMask) is { } under) next.Y = under.Heights[under.CellAt(next.X, next.Z)];
        else if (NavMesh.SamplePosition(next, out var ground, MathF.Max(Height, 0.5f), AreaMask)) next.Y = ground.Position.Y;
        _position = next;
    }

    /// <summary>The crowd's number for the agent, and the turn and slowing its avoidance chose last and when.</summary>
    internal int CrowdSlot;

    internal Vector2 AvoidChoice = Vector2.UnitX;

    internal long AvoidFrame = -2;

    /// <summary>Where the agent stands on the mesh, for the crowd.</summary>
    internal Vector3 CrowdPosition => _position;

    /// <summary>Moves the agent by the crowd's push, along the mesh; returns where it now stands.</summary>
    internal Vector3 CrowdPush(Vector3 push)
    {
        var velocity = Velocity;
        Move(push);
        Velocity = velocity;
        _pushed = true;
        return _position;
    }

    /// <summary>Writes the crowd's pushes to the transform.</summary>
    internal void SyncFromCrowd()
    {
        if (!_pushed) return;
        _pushed = false;
        if (UpdatePosition) WriteTransform();
    }

    private void EnterLink(NavLink link, Vector3 start, Vector3 end)
    {
        IsOnOffMeshLink = true;
        CurrentOffMeshLinkData = new OffMeshLinkData(true, start, end, link);
        DesiredVelocity = Vector3.Zero;
        Velocity = Vector3.Zero;
    }

    private void UpdateOnLink(float dt)
    {
        if (!AutoTraverseOffMeshLink || IsStopped) return;
        var end = CurrentOffMeshLinkData.EndPos;
        var to = end - _position;
        var step = Speed * dt;
        if (to.Length() <= step)
        {
            CompleteOffMeshLink();
            return;
        }
        Velocity = Vector3.Normalize(to) * Speed;
        _position += Velocity * dt;
    }

    private void Replan()
    {
        var destination = Destination;
        var pending = PathPending;
        if (!SetDestination(destination) || _waiting) return;
        PathPending = pending;
    }

    private void Turn(float dt)
    {
        var flat = Velocity.Flat();
        if (flat.LengthSquared() < 1e-6f) return;
        var t = Transform;
        var want = Quaternions.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        t.Rotation = Quaternions.RotateTowards(t.Rotation, want, AngularSpeed * dt);
    }

    private void EnsurePlaced()
    {
        var t = Transform;
        if (!_placed)
        {
            _placed = true;
            _position = t.Position - new Vector3(0, BaseOffset, 0);
            _lastWritten = t.Position;
            Snap();
            return;
        }
        // Someone else moved the transform (a rigid body, a teleport): follow it.
        if (UpdatePosition && t.Position != _lastWritten)
        {
            _position = t.Position - new Vector3(0, BaseOffset, 0);
            _lastWritten = t.Position;
            if (!IsOnOffMeshLink) Snap();
        }
    }

    private bool Snap()
    {
        IsOnNavMesh = NavMesh.SamplePosition(_position, out var hit, MathF.Max(Radius, 0.5f), AreaMask);
        if (IsOnNavMesh) _position = new Vector3(_position.X, hit.Position.Y, _position.Z);
        if (IsOnNavMesh && NavMesh.DataAt(_position, AreaMask) is null) _position = hit.Position;
        return IsOnNavMesh;
    }

    private void WriteTransform()
    {
        var p = NextPosition;
        Transform.Position = p;
        _lastWritten = Transform.Position;
    }
}
