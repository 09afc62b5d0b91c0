using System.Numerics;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Engine.Navigation;

/// <summary>
/// Plans agents' paths over one surface. A goal that several agents head for (a wave chasing the hero) gets a
/// shared distance field (<see cref="NavField"/>): each agent reads its path off it instead of searching. A goal
/// nobody else wanted lately gets the single A* search. A goal the agent cannot reach (another island, a closed gap,
/// inside a carved obstacle) is replaced by the reachable point nearest to it, and the path is partial.
/// </summary>
internal sealed class NavPlanner
{
    public enum PlanOutcome
    {
        Planned,
        Refused,
        Pending,
    }

    /// <summary>Agents whose goals lie this close to a field's goal (and in sight of it) share the field, world units.</summary>
    public const float ShareRadius = 1f;

    /// <summary>A request this close to another one of the last <see cref="DemandWindow"/> seconds starts a field.</summary>
    public const float TrackRadius = 2.5f;

    public const float DemandWindow = 1f;

    /// <summary>Cells the fields of one surface settle at most in one frame, so a far agent's first request spreads over frames.</summary>
    public const int FieldBudget = 4000;

    private const int MaxFields = 4;
    private const int RecentRequests = 8;

    private readonly NavMeshData _data;
    private readonly NavCellBuffers _buffers;
    private readonly NavField?[] _fields = new NavField?[MaxFields];
    private readonly Vector3[] _recentGoal = new Vector3[RecentRequests];
    private readonly int[] _recentMask = new int[RecentRequests];
    private readonly float[] _recentTime = new float[RecentRequests];
    private readonly int[] _recentBy = new int[RecentRequests];
    private int _recentNext;
    private long _budgetFrame = -1;
    private int _budgetLeft;

    // Islands: cells joined by moves or links (either way) share a number, per mask, until the surface changes.
    private readonly int[]?[] _islands = new int[NavPathfinder.MaskSlots][];
    private readonly int[] _islandMask = new int[NavPathfinder.MaskSlots];
    private readonly int[] _islandVersion = [-1, -1, -1, -1];
    private int _islandNext;
    private int[] _queue = [];

    // The nearest reachable cell to an unreachable goal, remembered for the last few goals.
    private readonly (int Goal, int Island, int Mask, int Version, int Nearest)[] _nearest = new (int, int, int, int, int)[4];
    private int _nearestNext;

    public NavPlanner(NavMeshData data, NavCellBuffers buffers)
    {
        _data = data;
        _buffers = buffers;
        for (var i = 0; i < _recentTime.Length; i++) _recentTime[i] = float.NegativeInfinity;
        for (var i = 0; i < _nearest.Length; i++) _nearest[i] = (-1, -1, 0, -1, -1);
    }

    /// <summary>Hands the fields' and islands' arrays back; the planner is not used again.</summary>
    public void Release(NavCellBuffers buffers)
    {
        for (var i = 0; i < MaxFields; i++)
        {
            _fields[i]?.Release(buffers);
            _fields[i] = null;
        }
        for (var i = 0; i < _islands.Length; i++)
        {
            buffers.Return(_islands[i]);
            _islands[i] = null;
            _islandVersion[i] = -1;
        }
        buffers.Return(_queue);
        _queue = [];
    }

    /// <summary>Fields built so far, for tests and diagnostics.</summary>
    public int FieldCount
    {
        get
        {
            var n = 0;
            foreach (var f in _fields) if (f is { IsCurrent: true }) n++;
            return n;
        }
    }

    /// <summary>
    /// Plans for an agent (<paramref name="requester"/>, a number of its own) from a point on this surface towards a
    /// target sampled within <paramref name="reach"/>, or lying over the surface's grid. Refused (the path cleared) when the start is off the mesh or the target is neither; partial
    /// when the target cannot be reached (the path then ends at the reachable point nearest to it). Pending, with
    /// the path untouched, when the field it needs has spent this frame's growth: ask again next frame.
    /// <paramref name="destination"/> is the target as planned for: its mesh point, or the target itself when it
    /// lies off the mesh.
    /// </summary>
    public PlanOutcome Plan(Vector3 start, Vector3 target, int mask, float reach, int requester, NavMeshPath path, out Vector3 destination)
    {
        destination = target;
        // A destination at infinity (an actor's "none") or not a number cannot be planned to.
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Z))
            return Refuse(path);
        var pf = _data.Pathfinder;
        if (!pf.Sample(start, pf.SearchRadius, mask, out var startHit)) return Refuse(path);
        var from = startHit.Position;
        var startCell = _data.CellAt(from.X, from.Z);

        int goalCell;
        if (pf.Sample(target, reach, mask, out var endHit))
        {
            destination = endHit.Position;
            goalCell = _data.CellAt(destination.X, destination.Z);
        }
        else
        {
            goalCell = _data.CellAt(target.X, target.Z);
            if (goalCell < 0) return Refuse(path);
        }

        var islands = Islands(mask);
        var island = islands[startCell];
        if (islands[goalCell] == island) return PlanTo(from, startCell, goalCell, destination, mask, requester, path);

        var nearest = NearestOnIsland(goalCell, target, island, mask, islands);
        var end = pf.NearestPointOfCell(nearest, target);
        var outcome = PlanTo(from, startCell, nearest, end, mask, requester, path);
        if (outcome == PlanOutcome.Planned) path.Status = NavMeshPathStatus.PathPartial;
        return outcome;
    }

    private static PlanOutcome Refuse(NavMeshPath path)
    {
        path.Clear();
        return PlanOutcome.Refused;
    }

    private PlanOutcome PlanTo(Vector3 from, int startCell, int goalCell, Vector3 end, int mask, int requester, NavMeshPath path)
    {
        var pf = _data.Pathfinder;
        var now = Time.UnscaledTime;
        // In straight sight: nothing to search (the request still counts towards a field for the place).
        if (startCell == goalCell || pf.LineWalkable(from, end, mask))
        {
            Remember(end, mask, now, requester);
            path.Clear();
            path.Add(from);
            path.Add(end);
            path.Status = NavMeshPathStatus.PathComplete;
            return PlanOutcome.Planned;
        }

        var field = FindField(goalCell, end, mask) ?? (Wanted(end, mask, now, requester) ? NewField(goalCell, end, mask) : null);
        if (field is not null)
        {
            var reached = field.Reach(startCell, ref Budget());
            if (reached == NavField.Reached.Pending) return PlanOutcome.Pending;
            if (reached == NavField.Reached.Yes)
            {
                field.LastUsed = now;
                path.Clear();
                if (field.CrossesLink(startCell))
                {
                    field.WriteChain(startCell, pf);
                    if (field.Goal != goalCell) pf.AddToChain(goalCell, -1);
                    pf.CornersFromChain(from, end, mask, path);
                }
                else field.WritePath(from, startCell, end, pf, path);
                path.Status = NavMeshPathStatus.PathComplete;
                return PlanOutcome.Planned;
            }
        }

        Remember(end, mask, now, requester);
        pf.FindPath(from, goalCell, end, mask, path);
        return PlanOutcome.Planned;
    }

    // Cells the fields of this surface may still settle in this frame; without a loop, as many as it takes.
    private ref int Budget()
    {
        var frame = Loop.GameLoop.Current is null ? -1 : Time.FrameCount;
        if (frame < 0) _budgetLeft = int.MaxValue;
        else if (frame != _budgetFrame)
        {
            _budgetFrame = frame;
            _budgetLeft = FieldBudget;
        }
        return ref _budgetLeft;
    }

    private NavField? FindField(int goalCell, Vector3 goal, int mask)
    {
        NavField? best = null;
        var bestDistance = float.MaxValue;
        foreach (var f in _fields)
        {
            if (f is null || f.Mask != mask || !f.IsCurrent) continue;
            if (f.Goal == goalCell) return f;
            var centre = _data.CellCenter(f.Goal);
            var distance = Vector2.Distance(new Vector2(centre.X, centre.Z), new Vector2(goal.X, goal.Z));
            if (distance > ShareRadius || distance >= bestDistance || !_data.Pathfinder.LineWalkable(centre, goal, mask)) continue;
            best = f;
            bestDistance = distance;
        }
        return best;
    }

    // Another agent asked for about the same place lately, by a single search or through a field (one agent asking
    // again and again, a lone chaser, keeps the single search).
    private bool Wanted(Vector3 goal, int mask, float now, int requester)
    {
        for (var i = 0; i < RecentRequests; i++)
            if (_recentMask[i] == mask && _recentBy[i] != requester && now - _recentTime[i] <= DemandWindow && Flat(_recentGoal[i], goal) <= TrackRadius)
                return true;
        foreach (var f in _fields)
            if (f is not null && f.Mask == mask && now - f.LastUsed <= DemandWindow && Flat(f.GoalPosition, goal) <= TrackRadius) return true;
        return false;
    }

    private void Remember(Vector3 goal, int mask, float now, int requester)
    {
        _recentBy[_recentNext] = requester;
        _recentGoal[_recentNext] = goal;
        _recentMask[_recentNext] = mask;
        _recentTime[_recentNext] = now;
        _recentNext = (_recentNext + 1) % RecentRequests;
    }

    // An out-of-date field first, then the one used longest ago.
    private NavField NewField(int goalCell, Vector3 goal, int mask)
    {
        var slot = -1;
        for (var i = 0; i < MaxFields && slot < 0; i++)
            if (_fields[i] is null || !_fields[i]!.IsCurrent) slot = i;
        if (slot < 0)
        {
            slot = 0;
            for (var i = 1; i < MaxFields; i++)
                if (_fields[i]!.LastUsed < _fields[slot]!.LastUsed) slot = i;
        }
        var field = _fields[slot] ??= new NavField(_data, _buffers);
        field.Reset(goalCell, goal, mask);
        return field;
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    private int[] Islands(int mask)
    {
        for (var i = 0; i < NavPathfinder.MaskSlots; i++)
            if (_islands[i] is { } cached && _islandMask[i] == mask && _islandVersion[i] == _data.Version) return cached;
        var slot = _islandNext;
        _islandNext = (_islandNext + 1) % NavPathfinder.MaskSlots;
        var d = _data;
        var cells = d.CellCount;
        var islands = _islands[slot] ??= _buffers.Ints(cells);
        if (_queue.Length < cells)
        {
            _buffers.Return(_queue);
            _queue = _buffers.Ints(cells);
        }
        var pf = d.Pathfinder;
        var moves = pf.Neighbours(mask);
        pf.PrepareLinks(mask);
        islands.AsSpan(0, cells).Fill(-1);
        var w = d.Columns;
        var next = 0;
        for (var seed = 0; seed < cells; seed++)
        {
            if (islands[seed] >= 0 || !d.IsWalkable(seed, mask)) continue;
            var id = next++;
            int head = 0, tail = 0;
            islands[seed] = id;
            _queue[tail++] = seed;
            while (head < tail)
            {
                var cell = _queue[head++];
                var m = moves[cell];
                for (var k = 0; m != 0; k++, m >>= 1)
                {
                    if ((m & 1) == 0) continue;
                    var n = cell + NavPathfinder.StepZ[k] * w + NavPathfinder.StepX[k];
                    if (islands[n] >= 0) continue;
                    islands[n] = id;
                    _queue[tail++] = n;
                }
                for (var i = 0; i < pf.LinkCount; i++)
                {
                    int a = pf.LinkStart(i), b = pf.LinkEnd(i);
                    if (a < 0) continue;
                    var other = a == cell ? b : b == cell ? a : -1;
                    if (other < 0 || islands[other] >= 0) continue;
                    islands[other] = id;
                    _queue[tail++] = other;
                }
            }
        }
        _islandMask[slot] = mask;
        _islandVersion[slot] = d.Version;
        return islands;
    }

    // Rings of cells round the goal, nearest first, until a ring lies farther than the best found.
    private int NearestOnIsland(int goalCell, Vector3 target, int island, int mask, int[] islands)
    {
        foreach (var n in _nearest)
            if (n.Goal == goalCell && n.Island == island && n.Mask == mask && n.Version == _data.Version) return n.Nearest;
        var d = _data;
        var cs = d.CellSize;
        int gx = goalCell % d.Columns, gz = goalCell / d.Columns;
        var best = -1;
        var bestSq = float.MaxValue;
        var reach = Math.Max(d.Columns, d.Rows);
        for (var r = 0; r <= reach; r++)
        {
            if (best >= 0 && (r - 1) * cs * ((r - 1) * cs) > bestSq) break;
            for (var z = gz - r; z <= gz + r; z++)
            {
                if (z < 0 || z >= d.Rows) continue;
                var edgeRow = Math.Abs(z - gz) == r;
                for (var x = gx - r; x <= gx + r; x += edgeRow ? 1 : 2 * r)
                {
                    if (x < 0 || x >= d.Columns) continue;
                    var cell = z * d.Columns + x;
                    if (islands[cell] != island) continue;
                    var p = d.Pathfinder.NearestPointOfCell(cell, target);
                    var sq = Vector2.DistanceSquared(new Vector2(p.X, p.Z), new Vector2(target.X, target.Z));
                    if (sq >= bestSq) continue;
                    bestSq = sq;
                    best = cell;
                }
                if (r == 0) break;
            }
        }
        _nearest[_nearestNext] = (goalCell, island, mask, d.Version, best);
        _nearestNext = (_nearestNext + 1) % _nearest.Length;
        return best;
    }
}
