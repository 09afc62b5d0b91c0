using System.Numerics;

namespace Ferrowind.Engine.Navigation;

/// <summary>
/// Grid queries over one surface: A* over the 8-connected cells (no corner cutting) plus links,
/// string-pulled into corners; nearest-point sampling; and a mesh ray that stops at the first edge.
/// Buffers live with the surface, so a query allocates nothing once warm; its cell-sized ones come from the loop's
/// <see cref="NavCellBuffers"/> and go back there when the surface leaves the loop.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;
    private readonly NavMeshData _data;
    private readonly NavCellBuffers _buffers;
    private float[] _g;
    private int[] _parent;
    private short[] _parentLink;
    private int[] _seen;
    private int[] _closed;
    private int _generation;
    private int _mask = -1;
    private int _goalX;
    private int _goalZ;
    private readonly List<int> _cells;
    private readonly List<short> _cellLinks;
    private readonly List<Vector3> _points;
    private int[] _linkStart = new int[8];
    private int[] _linkEnd = new int[8];
    private float[] _linkCost = new float[8];
    private int _linkCount;

    public NavPathfinder(NavMeshData data, NavCellBuffers buffers)
    {
        _data = data;
        _buffers = buffers;
        var n = data.CellCount;
        _g = buffers.Floats(n);
        _parent = buffers.Ints(n);
        _parentLink = buffers.Shorts(n);
        _seen = buffers.Ints(n);
        _closed = buffers.Ints(n);
        // Room for a way that winds across the grid a few times, so long paths do not grow the lists mid-game.
        var chain = 4 * (data.Columns + data.Rows);
        _cells = new List<int>(chain);
        _cellLinks = new List<short>(chain);
        _points = new List<Vector3>(chain);
    }

    /// <summary>Hands the cell-sized arrays back; the path finder is not used again.</summary>
    internal void Release(NavCellBuffers buffers)
    {
        buffers.Return(_g);
        buffers.Return(_parent);
        buffers.Return(_parentLink);
        buffers.Return(_seen);
        buffers.Return(_closed);
        for (var i = 0; i < MaskSlots; i++)
        {
            buffers.Return(_moves[i]);
            _moves[i] = null;
        }
        _g = null!;
        _parent = null!;
        _parentLink = null!;
        _seen = null!;
        _closed = null!;
    }

    public NavMeshPathStatus FindPath(Vector3 start, Vector3 end, int areaMask, NavMeshPath path)
    {
        path.Clear();
        if (!Sample(start, SearchRadius, areaMask, out var startHit) || !Sample(end, SearchRadius, areaMask, out var endHit))
            return path.Status = NavMeshPathStatus.PathInvalid;
        return FindPath(startHit.Position, _data.CellAt(endHit.Position.X, endHit.Position.Z), endHit.Position, areaMask, path);
    }

    /// <summary>How far from the mesh a path's start and end may lie.</summary>
    internal float SearchRadius => MathF.Max(_data.Settings.AgentRadius * 2f, _data.CellSize * 2f);

    /// <summary>
    /// A* from a point on the mesh to a goal cell (which may be off the mesh: the path then ends, partial, at the
    /// reachable cell nearest to it, at the point of that cell nearest to <paramref name="end"/>).
    /// </summary>
    internal NavMeshPathStatus FindPath(Vector3 start, int goalCell, Vector3 end, int areaMask, NavMeshPath path)
    {
        path.Clear();
        var d = _data;
        var startCell = d.CellAt(start.X, start.Z);
        if (startCell < 0 || goalCell < 0) return path.Status = NavMeshPathStatus.PathInvalid;

        _mask = areaMask;
        PrepareLinks(areaMask);
        var gen = ++_generation;
        _open.Clear();
        _g[startCell] = 0f;
        _parent[startCell] = -1;
        _parentLink[startCell] = -1;
        _seen[startCell] = gen;
        var w = d.Columns;
        var neighbours = Neighbours(areaMask);
        _goalX = goalCell % w;
        _goalZ = goalCell / w;
        Push(startCell, Heuristic(startCell % w, startCell / w));
        var best = startCell;
        var bestH = Heuristic(startCell % w, startCell / w);

        while (_open.TryPop(out var cell, out _))
        {
            if (_closed[cell] == gen) continue;
            _closed[cell] = gen;
            if (cell == goalCell)
            {
                best = cell;
                bestH = 0f;
                break;
            }
            int cx = cell % w, cz = cell / w;
            var h = Heuristic(cx, cz);
            if (h < bestH)
            {
                bestH = h;
                best = cell;
            }
            var moves = neighbours[cell];
            for (var k = 0; moves != 0; k++, moves >>= 1)
                if ((moves & 1) != 0) Relax(cell, cx + StepX[k], cz + StepZ[k], k >= 4 ? Diagonal : 1f, -1, gen);
            for (short li = 0; li < _linkCount; li++)
            {
                if (_linkStart[li] < 0) continue;
                var cost = _linkCost[li];
                if (_linkStart[li] == cell) Relax(cell, _linkEnd[li] % w, _linkEnd[li] / w, cost, li, gen);
                else if (d.Links[li].Bidirectional && _linkEnd[li] == cell) Relax(cell, _linkStart[li] % w, _linkStart[li] / w, cost, (short)(li | 0x4000), gen);
            }
        }

        ChainFromParents(best);
        CornersFromChain(start, best == goalCell ? end : NearestPointOfCell(best, end), areaMask, path);
        return path.Status = best == goalCell ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
    }

    /// <summary>The point of a cell nearest to a position, kept strictly inside the cell.</summary>
    internal Vector3 NearestPointOfCell(int cell, Vector3 position)
    {
        var d = _data;
        var cs = d.CellSize;
        var minX = d.Origin.X + cell % d.Columns * cs;
        var minZ = d.Origin.Y + cell / d.Columns * cs;
        return new Vector3(Math.Clamp(position.X, minX + cs * 0.001f, minX + cs * 0.999f), d.Heights[cell],
            Math.Clamp(position.Z, minZ + cs * 0.001f, minZ + cs * 0.999f));
    }

    /// <summary>Places the surface's links for the mask: start and end cell (−1 when unusable) and cost in cells.</summary>
    internal void PrepareLinks(int areaMask)
    {
        var links = _data.Links;
        var searchRadius = SearchRadius;
        if (_linkStart.Length < links.Count)
        {
            Array.Resize(ref _linkStart, links.Count * 2);
            Array.Resize(ref _linkEnd, links.Count * 2);
            Array.Resize(ref _linkCost, links.Count * 2);
        }
        _linkCount = links.Count;
        for (var i = 0; i < links.Count; i++)
        {
            var link = links[i];
            _linkStart[i] = _linkEnd[i] = -1;
            if (!link.Enabled || (areaMask & (1 << link.Area)) == 0) continue;
            if (!Sample(link.StartPosition, searchRadius, areaMask, out var s) || !Sample(link.EndPosition, searchRadius, areaMask, out var e)) continue;
            _linkStart[i] = _data.CellAt(s.Position.X, s.Position.Z);
            _linkEnd[i] = _data.CellAt(e.Position.X, e.Position.Z);
            _linkCost[i] = Vector3.Distance(link.StartPosition, link.EndPosition) / _data.CellSize * MathF.Max(1f, link.CostModifier);
        }
    }

    /// <summary>The links as the last <see cref="PrepareLinks"/> placed them.</summary>
    internal int LinkCount => _linkCount;

    internal int LinkStart(int link) => _linkStart[link];

    internal int LinkEnd(int link) => _linkEnd[link];

    internal float LinkCost(int link) => _linkCost[link];

    // Straight moves first, then diagonals (bit k of a cell's move mask).
    internal static readonly int[] StepX = [1, -1, 0, 0, 1, -1, 1, -1];
    internal static readonly int[] StepZ = [0, 0, 1, -1, 1, 1, -1, -1];
    // Agents of a few kinds (walkers, swimmers, wall walkers) share a surface: a table per mask for the last four.
    internal const int MaskSlots = 4;
    private readonly byte[]?[] _moves = new byte[MaskSlots][];
    private readonly int[] _movesMask = new int[MaskSlots];
    private readonly int[] _movesVersion = [-1, -1, -1, -1];
    private int _movesNext;

    /// <summary>Per cell, the moves open to an agent with this mask (no corner cutting), kept for the last four masks until the surface changes.</summary>
    internal byte[] Neighbours(int areaMask)
    {
        for (var i = 0; i < MaskSlots; i++)
            if (_moves[i] is { } cached && _movesMask[i] == areaMask && _movesVersion[i] == _data.Version) return cached;
        var slot = _movesNext;
        _movesNext = (_movesNext + 1) % MaskSlots;
        var d = _data;
        var moves = _moves[slot] ??= _buffers.Bytes(d.CellCount);
        var w = d.Columns;
        var n = d.CellCount;
        for (var cell = 0; cell < n; cell++)
        {
            byte m = 0;
            if (d.IsWalkable(cell, areaMask))
            {
                int cx = cell % w, cz = cell / w;
                for (var k = 0; k < 8; k++)
                {
                    int nx = cx + StepX[k], nz = cz + StepZ[k];
                    if (!d.IsWalkable(nx, nz, areaMask)) continue;
                    if (k >= 4 && (!d.IsWalkable(nx, cz, areaMask) || !d.IsWalkable(cx, nz, areaMask))) continue;
                    m |= (byte)(1 << k);
                }
            }
            moves[cell] = m;
        }
        _movesMask[slot] = areaMask;
        _movesVersion[slot] = d.Version;
        return moves;
    }

    private void Relax(int from, int tx, int tz, float cost, short link, int gen)
    {
        var to = tz * _data.Columns + tx;
        if (_closed[to] == gen) return;
        var g = _g[from] + cost;
        if (_seen[to] == gen && g >= _g[to] - 1e-3f) return; // float sums of equal paths differ by rounding only
        _seen[to] = gen;
        _g[to] = g;
        _parent[to] = from;
        _parentLink[to] = link;
        Push(to, g + Heuristic(tx, tz));
    }

    // Works on cell coordinates: divisions per neighbour would cost more than the search itself.
    private float Heuristic(int x, int z)
    {
        var dx = Math.Abs(x - _goalX);
        var dz = Math.Abs(z - _goalZ);
        // Octile distance, a hair over-weighted so that among equal paths the one nearer the goal is
        // searched first: open floor then costs a straight line of expansions, not a diamond.
        return (dx > dz ? dx - dz + dz * Diagonal : dz - dx + dx * Diagonal) * 1.001f;
    }

    private void ChainFromParents(int lastCell)
    {
        _cells.Clear();
        _cellLinks.Clear();
        for (var c = lastCell; c >= 0; c = _parent[c])
        {
            _cells.Add(c);
            _cellLinks.Add(_parentLink[c]);
        }
        _cells.Reverse();
        _cellLinks.Reverse();
    }

    /// <summary>Starts a chain of cells for <see cref="CornersFromChain"/>.</summary>
    internal void ClearChain()
    {
        _cells.Clear();
        _cellLinks.Clear();
    }

    /// <summary>Adds a cell to the chain, reached from the one before over a link (its index, 0x4000 set when crossed backwards) or −1.</summary>
    internal void AddToChain(int cell, short viaLink)
    {
        _cells.Add(cell);
        _cellLinks.Add(viaLink);
    }

    /// <summary>Turns the chain of cells into the path's corners, from start to end.</summary>
    internal void CornersFromChain(Vector3 start, Vector3 end, int areaMask, NavMeshPath path)
    {
        _mask = areaMask;
        // Each run of grid cells between link hops is string-pulled on its own.
        _points.Clear();
        _points.Add(start);
        var last = _cells.Count - 1;
        for (var i = 1; i <= last; i++)
        {
            var viaLink = _cellLinks[i];
            if (viaLink < 0)
            {
                _points.Add(i == last ? end : _data.CellCenter(_cells[i]));
                continue;
            }
            var link = _data.Links[viaLink & 0x3FFF];
            var reverse = (viaLink & 0x4000) != 0;
            _points.Add(reverse ? link.EndPosition : link.StartPosition);
            Pull(path);
            path.CornerLinks[^1] = link;
            _points.Clear();
            _points.Add(reverse ? link.StartPosition : link.EndPosition);
            if (i == last) _points.Add(end);
        }
        if (_points.Count == 1 && path.CornerList.Count == 0) _points.Add(end);
        Pull(path);
    }

    // From each corner, the farthest point of the chain in straight sight becomes the next corner.
    private void Pull(NavMeshPath path)
    {
        if (_points.Count == 0) return;
        if (path.CornerList.Count == 0 || path.CornerList[^1] != _points[0]) path.Add(_points[0]);
        for (var anchor = 0; anchor < _points.Count - 1;)
        {
            anchor = FarthestInSight(_points[anchor], _points, anchor, _mask);
            path.Add(_points[anchor]);
        }
    }

    /// <summary>
    /// The farthest of the points after <paramref name="from"/> that <paramref name="origin"/> sees over the mesh (the
    /// next one at least): the look-ahead doubles until sight is lost, then halves back, so a long chain costs a few
    /// traces.
    /// </summary>
    internal int FarthestInSight(Vector3 origin, List<Vector3> points, int from, int areaMask)
    {
        var last = points.Count - 1;
        int seen = Math.Min(from + 1, last), blocked = -1;
        for (var step = 1; seen < last; step *= 2)
        {
            var k = Math.Min(last, seen + step);
            if (!LineWalkable(origin, points[k], areaMask))
            {
                blocked = k;
                break;
            }
            seen = k;
        }
        if (blocked > 0)
            while (blocked - seen > 1)
            {
                var mid = (seen + blocked) / 2;
                if (LineWalkable(origin, points[mid], areaMask)) seen = mid;
                else blocked = mid;
            }
        return seen;
    }

    /// <summary>Whether the straight line stays on cells walkable for the mask (on the ground plane).</summary>
    public bool LineWalkable(Vector3 a, Vector3 b, int areaMask) => !Trace(a, b, areaMask, out _, out _, out _);

    /// <summary>DDA over the cells the segment crosses; true at the first cell off the mesh, with the crossing point and the edge's normal.</summary>
    public bool Trace(Vector3 a, Vector3 b, int areaMask, out Vector3 hitPoint, out Vector3 normal, out float distance)
    {
        // A segment with an end at infinity or not a number crosses no cell: it is blocked where it starts.
        if (!IsFinite(a) || !IsFinite(b))
        {
            hitPoint = a;
            normal = Vector3.Zero;
            distance = 0f;
            return true;
        }
        var d = _data;
        var cs = d.CellSize;
        float ox = (a.X - d.Origin.X) / cs, oz = (a.Z - d.Origin.Y) / cs;
        float ex = (b.X - d.Origin.X) / cs, ez = (b.Z - d.Origin.Y) / cs;
        int cx = (int)MathF.Floor(ox), cz = (int)MathF.Floor(oz);
        int tx = (int)MathF.Floor(ex), tz = (int)MathF.Floor(ez);
        float dx = ex - ox, dz = ez - oz;
        int sx = Math.Sign(dx), sz = Math.Sign(dz);
        var tDeltaX = sx != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        var tDeltaZ = sz != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        var tMaxX = sx > 0 ? (cx + 1 - ox) * tDeltaX : sx < 0 ? (ox - cx) * tDeltaX : float.PositiveInfinity;
        var tMaxZ = sz > 0 ? (cz + 1 - oz) * tDeltaZ : sz < 0 ? (oz - cz) * tDeltaZ : float.PositiveInfinity;

        hitPoint = a;
        normal = Vector3.Zero;
        distance = 0f;
        if (!d.IsWalkable(cx, cz, areaMask)) return true;

        // Cell indices of far points saturate, so their differences are taken in long; a walk on the mesh
        // crosses no more cells than the grid has across, whatever the line's length.
        var guard = (int)Math.Min(Math.Abs((long)tx - cx) + Math.Abs((long)tz - cz) + 2, (long)d.Columns + d.Rows + 2);
        while ((cx != tx || cz != tz) && guard-- > 0)
        {
            float t;
            int nx = cx, nz = cz;
            Vector3 n;
            if (tMaxX < tMaxZ)
            {
                t = tMaxX;
                nx += sx;
                tMaxX += tDeltaX;
                n = new Vector3(-sx, 0, 0);
            }
            else if (tMaxZ < tMaxX)
            {
                t = tMaxZ;
                nz += sz;
                tMaxZ += tDeltaZ;
                n = new Vector3(0, 0, -sz);
            }
            else
            {
                // Exactly through a corner: both side cells must be open too.
                t = tMaxX;
                if (!d.IsWalkable(cx + sx, cz, areaMask)) { nx += sx; n = new Vector3(-sx, 0, 0); tMaxX += tDeltaX; }
                else if (!d.IsWalkable(cx, cz + sz, areaMask)) { nz += sz; n = new Vector3(0, 0, -sz); tMaxZ += tDeltaZ; }
                else { nx += sx; nz += sz; n = new Vector3(-sx, 0, 0); tMaxX += tDeltaX; tMaxZ += tDeltaZ; }
            }
            if (t > 1f) break;
            if (!d.IsWalkable(nx, nz, areaMask))
            {
                var p = Vector3.Lerp(a, b, t);
                var cell = cz * d.Columns + cx;
                hitPoint = new Vector3(p.X, d.Heights[cell], p.Z);
                normal = EdgeNormal(cx, cz, areaMask, n);
                distance = new Vector2(p.X - a.X, p.Z - a.Z).Length();
                return true;
            }
            cx = nx;
            cz = nz;
        }
        return false;
    }

    // The crossed cell side gives an axis normal; the blocked cells round the last open cell give the
    // edge's true slant, so a diagonal wall reports a diagonal normal instead of a staircase.
    private Vector3 EdgeNormal(int cx, int cz, int areaMask, Vector3 crossed)
    {
        var sum = Vector2.Zero;
        for (var dz = -1; dz <= 1; dz++)
        for (var dx = -1; dx <= 1; dx++)
        {
            if ((dx == 0 && dz == 0) || _data.IsWalkable(cx + dx, cz + dz, areaMask)) continue;
            var weight = dx != 0 && dz != 0 ? 0.7071f : 1f;
            sum -= new Vector2(dx, dz) * weight;
        }
        if (sum.LengthSquared() < 1e-4f) return crossed;
        var n = Vector2.Normalize(sum);
        var result = new Vector3(n.X, 0f, n.Y);
        return Vector3.Dot(result, crossed) > 0.3f ? result : crossed;
    }

    /// <summary>Nearest point on the mesh (for the mask) within maxDistance of a position.</summary>
    public bool Sample(Vector3 position, float maxDistance, int areaMask, out NavMeshHit hit)
    {
        hit = default;
        // No point at infinity (or not a number) is near the mesh. No cell lies farther than the mesh's far side,
        // so a longer (or unbounded) search is cut there.
        if (!IsFinite(position) || !(maxDistance >= 0f))
            return false;
        var size = _data.CellSize;
        var outside = MathF.Max(0f, MathF.Max(_data.Origin.X - position.X, position.X - (_data.Origin.X + _data.Columns * size)))
                      + MathF.Max(0f, MathF.Max(_data.Origin.Y - position.Z, position.Z - (_data.Origin.Y + _data.Rows * size)));
        maxDistance = MathF.Min(maxDistance, outside + (_data.Columns + _data.Rows) * size);
        var d = _data;
        var cs = d.CellSize;
        // Rings only visit cells of the grid (nothing beyond it is walkable): they start at the first ring that
        // touches it and end at the last, so a far point or a long reach costs no empty cells.
        const float Far = 1 << 24;
        var reach = (int)MathF.Min(MathF.Ceiling(maxDistance / cs) + 1f, Far);
        var cx = (int)Math.Clamp(MathF.Floor((position.X - d.Origin.X) / cs), -Far, Far);
        var cz = (int)Math.Clamp(MathF.Floor((position.Z - d.Origin.Y) / cs), -Far, Far);
        var firstRing = Math.Max(0, Math.Max(Math.Max(-cx, cx - (d.Columns - 1)), Math.Max(-cz, cz - (d.Rows - 1))));
        reach = Math.Min(reach, Math.Max(Math.Max(cx, d.Columns - 1 - cx), Math.Max(cz, d.Rows - 1 - cz)));
        var bestSq = maxDistance * maxDistance;
        var found = false;
        for (var r = firstRing; r <= reach; r++)
        {
            // Cells in ring r are at least (r − 1) cells away: stop once that beats the best so far.
            if (found && (r - 1) * cs * ((r - 1) * cs) > bestSq) break;
            for (var z = Math.Max(cz - r, 0); z <= Math.Min(cz + r, d.Rows - 1); z++)
            for (var x = Math.Max(cx - r, 0); x <= Math.Min(cx + r, d.Columns - 1); x++)
            {
                if (Math.Abs(x - cx) != r && Math.Abs(z - cz) != r) continue;
                if (!d.IsWalkable(x, z, areaMask)) continue;
                var cell = z * d.Columns + x;
                var minX = d.Origin.X + x * cs;
                var minZ = d.Origin.Y + z * cs;
                var p = new Vector3(Math.Clamp(position.X, minX, minX + cs), d.Heights[cell], Math.Clamp(position.Z, minZ, minZ + cs));
                // Keep the point strictly inside its cell so it maps back to the same cell.
                p.X = MathF.Min(p.X, minX + cs * 0.9999f);
                p.Z = MathF.Min(p.Z, minZ + cs * 0.9999f);
                var distSq = Vector3.DistanceSquared(p, position);
                if (distSq > bestSq || (found && distSq == bestSq)) continue;
                bestSq = distSq;
                found = true;
                hit.Position = p;
                hit.Mask = 1 << d.Areas[cell];
            }
        }
        if (!found) return false;
        hit.Hit = true;
        hit.Normal = Vector3.UnitY;
        hit.Distance = MathF.Sqrt(bestSq);
        return true;
    }

    // Open list: buckets of f in quarter cells (f only grows along a search with this heuristic).
    private const float BucketsPerCell = 4f;
    private readonly NavBuckets _open = new(1024);

    private void Push(int cell, float f) => _open.Push(cell, (int)(f * BucketsPerCell));

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
