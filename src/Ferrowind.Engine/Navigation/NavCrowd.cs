using System.Numerics;
using System.Runtime.InteropServices;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Navigation;

/// <summary>
/// Keeps the agents of one loop apart. While steering, an agent picks, among velocities near the one its path wants,
/// the one that best avoids running into the others in the next moments (<see cref="Avoid"/>); once all agents have
/// moved, a pass after the components' updates pushes apart every pair whose discs still overlap, sliding along the
/// mesh's edges. An agent whose avoidance is none takes no part: it neither steers round others nor is seen by them.
/// Between two agents of different priority, the one with the higher number makes way.
/// </summary>
internal sealed class NavCrowd : ILoopModule
{
    /// <summary>Where the pass sits in the update phase: after the components, before the animators.</summary>
    public const int HookOrder = Loop.HookOrder.Components + 40;

    /// <summary>How far ahead, in seconds, a velocity is checked for collisions.</summary>
    public const float Horizon = 0.5f;

    private const int Passes = 6;
    private const int MaxCells = 16384;

    private const float StillBias = 0.6f;

    // Agents this close count as touching.
    private const float ContactReach = 0.02f;
    private const int MaxNeighbours = 6;
    private const float Skin = 0.002f;

    private readonly List<NavMeshAgent> _agents = new();

    // The last pass's picture of the crowd: who takes part, where, how fast, on a grid of buckets.
    private NavMeshAgent[] _members = new NavMeshAgent[64];
    private Vector3[] _position = new Vector3[64];
    private Vector3[] _velocity = new Vector3[64];
    private Vector3[] _push = new Vector3[64];
    private int[] _nextInCell = new int[64];
    // The members' sizes and priorities as of the picture, for the parting passes that follow it at once.
    private float[] _radius = new float[64];
    private float[] _height = new float[64];
    private int[] _priority = new int[64];
    private int _count;
    private readonly int[] _cellHead = new int[MaxCells];
    private float _cellSize = 1f;
    private float _minX;
    private float _minZ;
    private int _columns;
    private int _rows;
    private float _maxRadius;
    private readonly int[] _neighbours = new int[MaxNeighbours];
    private readonly float[] _neighbourDistance = new float[MaxNeighbours];
    private readonly Vector3[] _neighbourOffset = new Vector3[MaxNeighbours];
    private readonly Vector3[] _neighbourVelocity = new Vector3[MaxNeighbours];
    private readonly float[] _neighbourReach = new float[MaxNeighbours];

    // The neighbours last found, and for whom and where.
    private int _found;
    private int _nextSlot;
    private NavMeshAgent? _foundFor;
    private Vector3 _foundPosition;

    public static NavCrowd Current => GameLoop.RequireCurrent().Modules.Get<NavCrowd>();

    public static NavCrowd? Find() => GameLoop.Current?.Modules.Find<NavCrowd>();

    public void Add(NavMeshAgent agent)
    {
        if (_agents.Contains(agent)) return;
        _agents.Add(agent);
        agent.CrowdSlot = _nextSlot++;
    }

    public void Remove(NavMeshAgent agent)
    {
        _agents.Remove(agent);
        if (_foundFor == agent)
        {
            _foundFor = null;
            _found = 0;
        }
    }

    /// <summary>The agents that move in the crowd (the enabled ones).</summary>
    public IReadOnlyList<NavMeshAgent> Agents => _agents;

    private static bool TakesPart(NavMeshAgent a) =>
        a.ObstacleAvoidanceType != ObstacleAvoidanceType.NoObstacleAvoidance && a.IsOnNavMesh && !a.IsOnOffMeshLink && a.Radius > 0f;

    // The picture taken here, with the pushes written into it, is what the agents steer by in the next frame.
    public void Run()
    {
        // A paused game (time scale 0) keeps every agent where it stands.
        if (Timing.Time.DeltaTime <= 0f) return;
        Snapshot();
        for (var pass = 0; pass < Passes; pass++)
            if (!Separate()) break;
        for (var i = 0; i < _count; i++) _members[i].SyncFromCrowd();
    }

    private void Snapshot()
    {
        _count = 0;
        _maxRadius = 0f;
        if (_members.Length < _agents.Count)
        {
            var size = _agents.Count * 2;
            Array.Resize(ref _members, size);
            Array.Resize(ref _position, size);
            Array.Resize(ref _velocity, size);
            Array.Resize(ref _push, size);
            Array.Resize(ref _nextInCell, size);
            Array.Resize(ref _radius, size);
            Array.Resize(ref _height, size);
            Array.Resize(ref _priority, size);
        }
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        var agents = CollectionsMarshal.AsSpan(_agents);
        for (var i = 0; i < agents.Length; i++)
        {
            // The agents lie apart in memory: each is asked for a few ahead of its reading.
            if (i + 8 < agents.Length) CacheHint.Fetch(agents[i + 8]);
            var a = agents[i];
            if (!TakesPart(a)) continue;
            var p = a.CrowdPosition;
            _members[_count] = a;
            _position[_count] = p;
            _velocity[_count] = a.Velocity;
            _radius[_count] = a.Radius;
            _height[_count] = a.Height;
            _priority[_count] = a.AvoidancePriority;
            _count++;
            _maxRadius = MathF.Max(_maxRadius, a.Radius);
            minX = MathF.Min(minX, p.X);
            minZ = MathF.Min(minZ, p.Z);
            maxX = MathF.Max(maxX, p.X);
            maxZ = MathF.Max(maxZ, p.Z);
        }
        for (var i = _count; i < _members.Length && _members[i] is not null; i++) _members[i] = null!;
        if (_count == 0) return;
        // Buckets at least as wide as the widest pair; wider where the crowd spreads over more than the table holds.
        _cellSize = MathF.Max(2f * _maxRadius, 1f);
        while (((maxX - minX) / _cellSize + 1f) * ((maxZ - minZ) / _cellSize + 1f) > MaxCells) _cellSize *= 2f;
        _minX = minX;
        _minZ = minZ;
        _columns = (int)((maxX - minX) / _cellSize) + 1;
        _rows = (int)((maxZ - minZ) / _cellSize) + 1;
        Array.Fill(_cellHead, -1, 0, _columns * _rows);
        for (var i = 0; i < _count; i++)
        {
            var c = CellOf(_position[i]);
            _nextInCell[i] = _cellHead[c];
            _cellHead[c] = i;
        }
    }

    private int CellOf(Vector3 p)
    {
        var x = Math.Clamp((int)((p.X - _minX) / _cellSize), 0, _columns - 1);
        var z = Math.Clamp((int)((p.Z - _minZ) / _cellSize), 0, _rows - 1);
        return z * _columns + x;
    }

    // One pass over the overlapping pairs; each side moves its share of the overlap. False when none overlapped.
    private bool Separate()
    {
        var any = false;
        for (var i = 0; i < _count; i++) _push[i] = Vector3.Zero;
        for (var i = 0; i < _count; i++)
        {
            var p = _position[i];
            var radius = _radius[i];
            var height = _height[i];
            int cx = (int)((p.X - _minX) / _cellSize), cz = (int)((p.Z - _minZ) / _cellSize);
            for (var z = Math.Max(0, cz - 1); z <= Math.Min(_rows - 1, cz + 1); z++)
            for (var x = Math.Max(0, cx - 1); x <= Math.Min(_columns - 1, cx + 1); x++)
            // A bucket's chain runs from the highest member down (the picture filed them in order), so the pairs
            // with members after this one come first.
            for (var j = _cellHead[z * _columns + x]; j > i; j = _nextInCell[j])
            {
                var q = _position[j];
                var reach = radius + _radius[j];
                var dx = q.X - p.X;
                var dz = q.Z - p.Z;
                var sq = dx * dx + dz * dz;
                if (sq >= reach * reach || MathF.Abs(q.Y - p.Y) * 2f >= height + _height[j]) continue;
                any = true;
                var distance = MathF.Sqrt(sq);
                Vector3 away;
                if (distance > 1e-5f) away = new Vector3(dx / distance, 0f, dz / distance);
                else
                {
                    // Two agents on one spot: part them along a direction of their own.
                    var angle = (i * 7 + j * 13) * 0.618f * MathF.Tau;
                    away = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                }
                var overlap = reach - distance + Skin;
                var share = Share(_priority[i], _priority[j]);
                _push[i] -= away * (overlap * share);
                _push[j] += away * (overlap * (1f - share));
            }
        }
        if (!any) return false;
        for (var i = 0; i < _count; i++)
        {
            if (_push[i] == Vector3.Zero) continue;
            _position[i] = _members[i].CrowdPush(_push[i]);
        }
        return true;
    }

    // The share of the pair's overlap that the first agent takes.
    private static float Share(int a, int b) => a == b ? 0.5f : a > b ? 1f : 0f;

    /// <summary>
    /// Among velocities round the preferred one (more of them the better the agent's avoidance quality), the one
    /// that runs least into the crowd's agents within <see cref="Horizon"/> seconds while straying least from it.
    /// </summary>
    public Vector3 Avoid(NavMeshAgent agent, Vector3 position, Vector3 preferred)
    {
        _found = 0;
        _foundPosition = position;
        _foundFor = agent;
        if (_count == 0 || !TakesPart(agent)) return preferred;
        var speed = preferred.Length();

        // Each agent weighs its velocities every other frame (half the crowd each frame); in between it keeps
        // the turn and slowing it chose, applied to its new preferred velocity, and only looks for contacts.
        var frame = Timing.Time.FrameCount;
        if (((frame + agent.CrowdSlot) & 1) != 0 && agent.AvoidFrame == frame - 1)
        {
            Neighbours(agent, position, agent.Radius + _maxRadius + ContactReach);
            var k = agent.AvoidChoice;
            return new Vector3(preferred.X * k.X - preferred.Z * k.Y, 0f, preferred.X * k.Y + preferred.Z * k.X);
        }
        agent.AvoidFrame = frame;
        agent.AvoidChoice = Vector2.UnitX;
        var found = Neighbours(agent, position, agent.Radius + _maxRadius + MathF.Max(speed * Horizon, ContactReach));
        if (found == 0 || speed < 1e-4f) return preferred;

        var samples = agent.ObstacleAvoidanceType switch
        {
            ObstacleAvoidanceType.LowQualityObstacleAvoidance => 1,
            ObstacleAvoidanceType.MedQualityObstacleAvoidance => 2,
            _ => 3,
        };
        TakeNeighbours(agent, position, found);
        var own = agent.Velocity;
        var best = preferred;
        var bestPenalty = Penalty(own, preferred, preferred, speed, found);
        if (bestPenalty <= 0f) return preferred;
        for (var s = 0; s < samples; s++)
        {
            var (cos, sin) = Turns[samples - 1][s];
            for (var side = -1f; side <= 1f; side += 2f)
            {
                var v = new Vector3(preferred.X * cos - preferred.Z * sin * side, 0f, preferred.X * sin * side + preferred.Z * cos);
                for (var scale = 1f; scale > 0.3f; scale -= 0.5f)
                {
                    var candidate = v * scale;
                    var penalty = Penalty(own, candidate, preferred, speed, found);
                    if (penalty >= bestPenalty) continue;
                    best = candidate;
                    bestPenalty = penalty;
                }
            }
        }
        // Standing still costs more than any turn that keeps going, so a blocked agent walks round before it waits.
        var still = Penalty(own, Vector3.Zero, preferred, speed, found) + StillBias;
        if (still < bestPenalty) best = Vector3.Zero;
        // The choice as a turn and scale of the preferred velocity: best = preferred × k, as complex numbers.
        var sq = speed * speed;
        agent.AvoidChoice = new Vector2((best.X * preferred.X + best.Z * preferred.Z) / sq, (best.Z * preferred.X - best.X * preferred.Z) / sq);
        return best;
    }

    /// <summary>
    /// Takes away the part of a velocity that drives the agent into an agent it touches faster than that one gives
    /// way, as a body would stop;
    /// among the neighbours that <see cref="Avoid"/> just found for it.
    /// </summary>
    public Vector3 Constrain(NavMeshAgent agent, Vector3 velocity)
    {
        if (_foundFor != agent || velocity == Vector3.Zero) return velocity;
        var position = _foundPosition;
        var found = _found;
        for (var n = 0; n < found; n++)
        {
            var j = _neighbours[n];
            var offset = _position[j] - position;
            offset.Y = 0f;
            var distance = offset.Length();
            if (distance < 1e-5f || distance > agent.Radius + _members[j].Radius + ContactReach) continue;
            // Only the closing speed goes: an agent may follow one that walks away at its own pace.
            var towards = offset / distance;
            var into = Vector3.Dot(velocity - _velocity[j], towards);
            if (into > 0f) velocity -= towards * into;
        }
        return velocity;
    }

    // Turns tried each side of the preferred direction, by quality: up to 100 degrees either way.
    private static readonly (float Cos, float Sin)[][] Turns = [Spread(1), Spread(2), Spread(3)];

    private static (float, float)[] Spread(int count)
    {
        var turns = new (float, float)[count];
        for (var i = 0; i < count; i++)
        {
            var angle = 100f * (i + 1) / count * (MathF.PI / 180f);
            turns[i] = (MathF.Cos(angle), MathF.Sin(angle));
        }
        return turns;
    }

    // Straying from the preferred velocity, plus how soon the velocity meets a neighbour. Each side is taken to do
    // half of the avoiding (the neighbour steers too): the velocity is tested as 2v − own velocity against its own.
    // The neighbours' offsets, reaches and velocities are those Gather's caller took (TakeNeighbours).
    private float Penalty(Vector3 ownVelocity, Vector3 v, Vector3 preferred, float speed, int found)
    {
        var penalty = (v - preferred).Length() / speed;
        var soonest = Horizon;
        var tested = 2f * v - ownVelocity;
        for (var n = 0; n < found; n++)
        {
            var t = TimeToMeet(_neighbourOffset[n], tested - _neighbourVelocity[n], _neighbourReach[n]);
            if (t < soonest) soonest = t;
        }
        return soonest >= Horizon ? penalty : penalty + 2f * (Horizon / MathF.Max(soonest, 0.05f) - 1f) * 0.25f;
    }

    // What Penalty reads of each neighbour found, taken once for the velocities an agent weighs.
    private void TakeNeighbours(NavMeshAgent agent, Vector3 position, int found)
    {
        var radius = agent.Radius;
        for (var n = 0; n < found; n++)
        {
            var j = _neighbours[n];
            _neighbourOffset[n] = _position[j] - position;
            _neighbourVelocity[n] = _velocity[j];
            _neighbourReach[n] = radius + _members[j].Radius;
        }
    }

    // Seconds until two discs a given offset apart meet when the first moves at v relative to the second; 0 when
    // already touching and closing, the horizon or more when they never meet.
    private static float TimeToMeet(Vector3 offset, Vector3 v, float reach)
    {
        var px = offset.X;
        var pz = offset.Z;
        var c = px * px + pz * pz - reach * reach;
        var b = px * v.X + pz * v.Z;
        if (c < 0f) return b > 0f ? 0f : float.MaxValue;
        if (b <= 0f) return float.MaxValue;
        var a = v.X * v.X + v.Z * v.Z;
        var disc = b * b - a * c;
        if (disc < 0f) return float.MaxValue;
        return (b - MathF.Sqrt(disc)) / a;
    }

    // The nearest members within range, other than the agent itself.
    private int Neighbours(NavMeshAgent agent, Vector3 p, float range)
    {
        _found = Gather(agent, p, range);
        return _found;
    }

    private int Gather(NavMeshAgent agent, Vector3 p, float range)
    {
        var found = 0;
        var cells = (int)MathF.Ceiling(range / _cellSize);
        int cx = (int)MathF.Floor((p.X - _minX) / _cellSize), cz = (int)MathF.Floor((p.Z - _minZ) / _cellSize);
        var rangeSq = range * range;
        for (var z = Math.Max(0, cz - cells); z <= Math.Min(_rows - 1, cz + cells); z++)
        for (var x = Math.Max(0, cx - cells); x <= Math.Min(_columns - 1, cx + cells); x++)
        for (var j = _cellHead[z * _columns + x]; j >= 0; j = _nextInCell[j])
        {
            if (ReferenceEquals(_members[j], agent)) continue;
            var q = _position[j];
            var sq = (q.X - p.X) * (q.X - p.X) + (q.Z - p.Z) * (q.Z - p.Z);
            if (sq > rangeSq || MathF.Abs(q.Y - p.Y) * 2f >= agent.Height + _members[j].Height) continue;
            // Keep the nearest few, sorted by distance.
            var at = found < MaxNeighbours ? found++ : MaxNeighbours;
            if (at == MaxNeighbours && sq >= _neighbourDistance[MaxNeighbours - 1]) continue;
            if (at == MaxNeighbours) at = MaxNeighbours - 1;
            while (at > 0 && _neighbourDistance[at - 1] > sq)
            {
                _neighbours[at] = _neighbours[at - 1];
                _neighbourDistance[at] = _neighbourDistance[at - 1];
                at--;
            }
            _neighbours[at] = j;
            _neighbourDistance[at] = sq;
        }
        return found;
    }
}
