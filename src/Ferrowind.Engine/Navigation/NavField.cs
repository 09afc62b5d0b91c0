using System.Numerics;

namespace Ferrowind.Engine.Navigation;

/// <summary>
/// Distances from every cell of a surface to one goal cell, for one area mask: a Dijkstra search run backwards from
/// the goal, kept open between requests and grown only until the cell that asks is settled, so agents near the goal
/// cost little and the whole surface is searched at most once per goal. Each settled cell knows its next step
/// towards the goal (a neighbour, or a link crossed forwards or backwards), so a path is read off by following them.
/// </summary>
internal sealed class NavField
{
    // Whole-number steps keep the open list exact buckets: 41/29 is √2 to within 0.03 %.
    private const int Straight = 29;
    private const int Diagonal = 41;

    private readonly NavMeshData _data;
    private int[] _dist;
    private int[] _next;
    private short[] _nextLink;
    private int[] _seen;
    private int[] _settled;
    private int[] _waypoint;
    private int[] _waypointSeen;
    private readonly List<int> _run;
    private readonly List<Vector3> _runPoints;
    private int _generation;
    private byte[] _moves;
    private int _linkCount;
    private int[] _linkStart = new int[4];
    private int[] _linkEnd = new int[4];
    private int[] _linkCost = new int[4];
    private bool[] _linkBoth = new bool[4];

    // Open list: one bucket per distance; stale entries are skipped.
    private readonly NavBuckets _open = new(4096);

    public NavField(NavMeshData data, NavCellBuffers buffers)
    {
        _data = data;
        var n = data.CellCount;
        _dist = buffers.Ints(n);
        _next = buffers.Ints(n);
        _nextLink = buffers.Shorts(n);
        _seen = buffers.Ints(n);
        _settled = buffers.Ints(n);
        _moves = buffers.Bytes(n);
        _waypoint = buffers.Ints(n);
        _waypointSeen = buffers.Ints(n);
        _run = new List<int>(4 * (data.Columns + data.Rows));
        _runPoints = new List<Vector3>(4 * (data.Columns + data.Rows));
    }

    /// <summary>Hands the cell-sized arrays back; the field is not used again.</summary>
    public void Release(NavCellBuffers buffers)
    {
        buffers.Return(_dist);
        buffers.Return(_next);
        buffers.Return(_nextLink);
        buffers.Return(_seen);
        buffers.Return(_settled);
        buffers.Return(_moves);
        buffers.Return(_waypoint);
        buffers.Return(_waypointSeen);
        _dist = _next = _seen = _settled = _waypoint = _waypointSeen = null!;
        _nextLink = null!;
        _moves = null!;
    }

    public int Goal { get; private set; } = -1;

    /// <summary>Where the goal cell's first asker wanted to go.</summary>
    public Vector3 GoalPosition { get; private set; }

    public int Mask { get; private set; }

    /// <summary>The surface's version the distances were found on.</summary>
    public int Version { get; private set; } = -1;

    /// <summary>When an agent last read a path off the field (unscaled seconds).</summary>
    public float LastUsed { get; set; }

    /// <summary>Cells settled so far.</summary>
    public int Settled { get; private set; }

    public bool IsCurrent => Version == _data.Version;

    /// <summary>Starts over from a goal cell, which must be walkable for the mask.</summary>
    public void Reset(int goal, Vector3 goalPosition, int mask)
    {
        Goal = goal;
        GoalPosition = goalPosition;
        Mask = mask;
        Version = _data.Version;
        Settled = 0;
        var gen = ++_generation;
        var pf = _data.Pathfinder;
        // A copy: the path finder keeps move tables for a few masks only and refills them in place.
        Array.Copy(pf.Neighbours(mask), _moves, _data.CellCount);
        pf.PrepareLinks(mask);
        _linkCount = pf.LinkCount;
        if (_linkStart.Length < _linkCount)
        {
            Array.Resize(ref _linkStart, _linkCount * 2);
            Array.Resize(ref _linkEnd, _linkCount * 2);
            Array.Resize(ref _linkCost, _linkCount * 2);
            Array.Resize(ref _linkBoth, _linkCount * 2);
        }
        for (var i = 0; i < _linkCount; i++)
        {
            _linkStart[i] = pf.LinkStart(i);
            _linkEnd[i] = pf.LinkEnd(i);
            _linkCost[i] = Math.Max(1, (int)MathF.Ceiling(pf.LinkCost(i) * Straight));
            _linkBoth[i] = _data.Links[i].Bidirectional;
        }
        _open.Clear();
        _dist[goal] = 0;
        _next[goal] = -1;
        _nextLink[goal] = -1;
        _seen[goal] = gen;
        _open.Push(goal, 0);
    }

    public enum Reached
    {
        Yes,
        No,
        Pending,
    }

    /// <summary>
    /// Grows the search until the cell is settled, settling at most <paramref name="budget"/> cells (what is left
    /// is handed back): yes, no when the cell cannot reach the goal, pending when the budget ran out first.
    /// </summary>
    public Reached Reach(int cell, ref int budget)
    {
        if (cell < 0) return Reached.No;
        var gen = _generation;
        while (_settled[cell] != gen)
        {
            if (budget <= 0) return Reached.Pending;
            if (!SettleNext(gen)) return Reached.No;
            budget--;
        }
        return Reached.Yes;
    }

    /// <summary>Distance from a settled cell to the goal, in cells.</summary>
    public float DistanceOf(int cell) => _dist[cell] / (float)Straight;

    /// <summary>Writes the chain of cells from a settled cell to the goal into the surface's path builder.</summary>
    public void WriteChain(int from, NavPathfinder pf)
    {
        pf.ClearChain();
        pf.AddToChain(from, -1);
        for (var c = from; c != Goal;)
        {
            var link = _nextLink[c];
            c = _next[c];
            pf.AddToChain(c, link);
        }
    }

    /// <summary>Whether the way from a settled cell to the goal crosses a link.</summary>
    public bool CrossesLink(int from)
    {
        if (_linkCount == 0) return false;
        for (var c = from; c != Goal; c = _next[c])
            if (_nextLink[c] >= 0) return true;
        return false;
    }

    /// <summary>
    /// The corners from a point in a settled cell to the goal and on to <paramref name="end"/>, for a way that
    /// crosses no link. Each cell's next corner (the farthest cell of its way in straight sight of its centre) is
    /// found once per field and kept, so agents whose ways join share the work; only the first leg, from the
    /// agent's own point, is checked anew.
    /// </summary>
    public void WritePath(Vector3 start, int startCell, Vector3 end, NavPathfinder pf, NavMeshPath path)
    {
        path.Add(start);
        var cell = startCell;
        if (cell != Goal)
        {
            var first = Waypoint(cell, pf);
            if (!pf.LineWalkable(start, _data.CellCenter(first), Mask)) first = Farthest(start, cell, pf);
            cell = first;
        }
        while (cell != Goal)
        {
            path.Add(_data.CellCenter(cell));
            cell = Waypoint(cell, pf);
        }
        // The goal's centre is in sight of the last corner; the end, a point near it, is most of the time too.
        if (!pf.LineWalkable(path.CornerList[^1], end, Mask)) path.Add(_data.CellCenter(Goal));
        path.Add(end);
    }

    private int Waypoint(int cell, NavPathfinder pf)
    {
        var gen = _generation;
        if (_waypointSeen[cell] == gen) return _waypoint[cell];
        var w = Farthest(_data.CellCenter(cell), cell, pf);
        _waypointSeen[cell] = gen;
        _waypoint[cell] = w;
        return w;
    }

    // The farthest cell along the way from a cell that a point sees.
    private int Farthest(Vector3 from, int cell, NavPathfinder pf)
    {
        _run.Clear();
        _runPoints.Clear();
        for (var c = cell; c != Goal; c = _next[c]) _run.Add(c);
        _run.Add(Goal);
        foreach (var c in _run) _runPoints.Add(_data.CellCenter(c));
        return _run[pf.FarthestInSight(from, _runPoints, 0, Mask)];
    }

    private bool SettleNext(int gen)
    {
        while (_open.TryPop(out var cell, out var dist))
        {
            if (_settled[cell] == gen || _dist[cell] != dist) continue;
            _settled[cell] = gen;
            Settled++;
            Expand(cell, gen);
            return true;
        }
        return false;
    }

    // Grid moves are the same both ways; links are followed against their direction, since the field looks back
    // from the goal at the cells that lead to it.
    private void Expand(int cell, int gen)
    {
        var w = _data.Columns;
        var d = _dist[cell];
        var moves = _moves[cell];
        for (var k = 0; moves != 0; k++, moves >>= 1)
            if ((moves & 1) != 0)
                Relax(cell + NavPathfinder.StepZ[k] * w + NavPathfinder.StepX[k], cell, d + (k >= 4 ? Diagonal : Straight), -1, gen);
        for (var i = 0; i < _linkCount; i++)
        {
            if (_linkStart[i] < 0) continue;
            if (_linkEnd[i] == cell) Relax(_linkStart[i], cell, d + _linkCost[i], (short)i, gen);
            else if (_linkBoth[i] && _linkStart[i] == cell) Relax(_linkEnd[i], cell, d + _linkCost[i], (short)(i | 0x4000), gen);
        }
    }

    private void Relax(int cell, int towards, int dist, short link, int gen)
    {
        if (_seen[cell] == gen && _dist[cell] <= dist) return;
        _seen[cell] = gen;
        _dist[cell] = dist;
        _next[cell] = towards;
        _nextLink[cell] = link;
        _open.Push(cell, dist);
    }
}
