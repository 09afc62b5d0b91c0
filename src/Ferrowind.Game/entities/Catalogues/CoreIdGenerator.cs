using Ferrowind.Engine.Diagnostics;
using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Game.Entities.Catalogues;

/// <summary>
/// Hands out the 16-bit Core ids, one consecutive range per <see cref="CoreType"/> starting at 1, so the
/// kind of an entity can be read from its id. Id 0 belongs to no range and means "no id".
/// One instance serves the whole game scene; level and run teardown call <see cref="Reset"/>.
/// </summary>
/// <remarks>
/// Ids key the "CoreId" and "LinkedCore" indices, so a duplicate would break lookups far from here. Ids
/// still in use (as told by <see cref="IsIdInUse"/>) are skipped: the heroes outlive a level teardown and
/// its <see cref="Reset"/>, so the first hero id after a reset may still be taken. A kind that runs past
/// the end of its range never spills into the next range: it goes back to the start of its own range and
/// reuses free ids. When no id is free, or nobody can say which ids are free, <see cref="Next"/> logs an
/// error and gives <see cref="NoId"/>.
/// </remarks>
public sealed class CoreIdGenerator
{
    /// <summary>The id that belongs to no entity.</summary>
    public const ushort NoId = 0;

    private static readonly ushort[] RangeSizes = [8, 512, 512, 512, 16384, 16384, 16384, 512];
    private static readonly int KindCount = RangeSizes.Length;

    private readonly ushort[] _threshold;
    private ushort[] _nextId;
    private readonly bool[] _recycling = new bool[KindCount];
    private readonly bool[] _reportedFull = new bool[KindCount];
    private readonly Action<string> _logError;
    private readonly Action<string> _logWarning;

    /// <param name="assert">Checks the range table once.</param>
    /// <param name="contexts">When given, ids held by its Core entities count as in use.</param>
    /// <param name="logError">Where the error of a range with no free id goes; the engine log when not given.</param>
    /// <param name="logWarning">
    /// Where the notice that a range starts reusing the ids of destroyed entities goes (a long, dense level gets
    /// there in the normal course of play); the engine log when not given.
    /// </param>
    public CoreIdGenerator(IAssert assert, Contexts? contexts = null, Action<string>? logError = null, Action<string>? logWarning = null)
    {
        _logError = logError ?? (message => EngineLog.Error("game", message));
        _logWarning = logWarning ?? (message => EngineLog.Warning("game", message));
        foreach (var size in RangeSizes)
            assert.IsTrue(size != 0);
        assert.IsTrue(RangeSizes.Sum(size => size) + 1 < 65536);
        _threshold = new ushort[KindCount + 1];
        _threshold[0] = 1;
        for (var i = 1; i < _threshold.Length; i++)
            _threshold[i] = (ushort)(_threshold[i - 1] + RangeSizes[i - 1]);
        // The last kind's range tests reach the top of the id space, not just its configured size.
        _threshold[^1] = 0xFFFF;
        _nextId = null!;
        Reset();
        if (contexts is not null)
            TrackLiveIdsOf(contexts.core);
    }

    /// <summary>
    /// Tells whether an id is held by a live Core entity (normally a lookup in the "CoreId" index). Only
    /// consulted once a kind has used up its range and starts reusing ids.
    /// </summary>
    public Func<ushort, bool>? IsIdInUse { get; set; }

    /// <summary>Takes "in use" to mean "held by a Core entity of <paramref name="context"/>" (its "CoreId" index).</summary>
    public void TrackLiveIdsOf(CoreContext context) => IsIdInUse = id => context.GetEntityWithCoreId(id) is not null;

    /// <summary>The next id of <paramref name="type"/>'s range, or <see cref="NoId"/> when none is free.</summary>
    public ushort Next(CoreType type)
    {
        var kind = (int)type;
        if (!_recycling[kind])
        {
            int id = _nextId[kind];
            int end = _threshold[kind + 1];
            var inUse = IsIdInUse;
            while (id < end && inUse is not null && inUse((ushort)id))
                id++;
            if (id < end)
            {
                _nextId[kind] = (ushort)(id + 1);
                return (ushort)id;
            }
            _nextId[kind] = (ushort)end;
        }
        return NextRecycled(kind);
    }

    /// <summary>How many ids the range of <paramref name="type"/> holds (the last kind's range may reach further).</summary>
    public static int RangeSize(CoreType type) => RangeSizes[(int)type];

    /// <summary>Every kind starts again at the first id of its range.</summary>
    public void Reset()
    {
        _nextId = _threshold[..KindCount];
        Array.Clear(_recycling);
        Array.Clear(_reportedFull);
    }

    public bool IsHero(int id) => IsType(id, CoreType.Hero);

    public bool IsMonster(int id) => IsType(id, CoreType.StaticMonster) || IsType(id, CoreType.DynamicMonster);

    public bool IsBullet(int id) => IsType(id, CoreType.Bullet);

    public bool IsGpe(int id) => IsType(id, CoreType.StaticGpe) || IsType(id, CoreType.DynamicGpe);

    public bool IsStatic(int id) =>
        IsType(id, CoreType.StaticGpe) || IsType(id, CoreType.StaticMonster) || IsType(id, CoreType.StaticUnknown);

    public bool IsDynamic(int id) =>
        IsType(id, CoreType.DynamicMonster) || IsType(id, CoreType.Bullet) ||
        IsType(id, CoreType.DynamicUnknown) || IsType(id, CoreType.DynamicGpe);

    private bool IsType(int id, CoreType type) =>
        _threshold[(int)type] <= id && id < _threshold[(int)type + 1];

    private ushort NextRecycled(int kind)
    {
        var first = _threshold[kind];
        var end = _threshold[kind + 1];
        var type = (CoreType)kind;
        if (!_recycling[kind])
        {
            _recycling[kind] = true;
            _nextId[kind] = first;
            if (IsIdInUse is not null)
                _logWarning($"Core ids of {type} ({first}-{end - 1}) are used up; reusing ids of destroyed entities.");
        }

        if (IsIdInUse is { } inUse)
        {
            int candidate = _nextId[kind];
            for (var tried = 0; tried < end - first; tried++)
            {
                var next = candidate + 1 < end ? candidate + 1 : first;
                if (!inUse((ushort)candidate))
                {
                    _nextId[kind] = (ushort)next;
                    return (ushort)candidate;
                }
                candidate = next;
            }
        }

        if (!_reportedFull[kind])
        {
            _reportedFull[kind] = true;
            _logError($"No free Core id left for {type} ({first}-{end - 1}); spawns of this kind get no id until the next reset.");
        }
        return NoId;
    }
}
