using Ferrowind.Ecs;
using Ferrowind.Ecs.Groups;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.App.Systems;

/// <summary>
/// The members of a group of linked twins as packed rows of their Core entity and one part of their view, kept as
/// twins join and leave (a replacement inside a member leaves and joins again, so its row reads the new parts). A row
/// that leaves takes the last row's place: the order is not the group's. Each row also knows whether its view rests
/// (<see cref="RestingViews"/>), so a pass can skip it without reading its twin (<see cref="Copies"/>).
/// </summary>
internal sealed class PackedPairs<TPart> : IDisposable where TPart : class
{
    private readonly Group<SceneObjectEntity> _group;
    private readonly Func<SceneObjectEntity, TPart?> _part;
    private readonly RestingViews? _resting;
    private readonly Action<SceneObjectEntity, bool> _restChanged;
    private readonly Dictionary<SceneObjectEntity, int> _rows = new(ReferenceEqualityComparer.Instance);
    private SceneObjectEntity[] _twins = new SceneObjectEntity[64];
    private CoreEntity[] _cores = new CoreEntity[64];
    private TPart[] _parts = new TPart[64];
    private byte[] _rest = new byte[64];

    private const byte Awake = 0;
    // Came to rest since the last pass: copied once more.
    private const byte LastCopy = 1;
    private const byte Resting = 2;

    public PackedPairs(Group<SceneObjectEntity> group, Func<SceneObjectEntity, TPart?> part, RestingViews? resting = null)
    {
        _group = group;
        _part = part;
        _resting = resting;
        _restChanged = RestChanged;
        foreach (var twin in group)
            Join(twin);
        group.OnEntityAdded += Joined;
        group.OnEntityRemoved += Left;
        resting?.Listen(_restChanged);
    }

    public int Count { get; private set; }

    /// <summary>The rows' Core entities; valid below <see cref="Count"/>.</summary>
    public CoreEntity[] Cores => _cores;

    /// <summary>The rows' view parts; valid below <see cref="Count"/>.</summary>
    public TPart[] Parts => _parts;

    /// <summary>
    /// Whether a pass copies the row (below <see cref="Count"/>): every pass while its view is awake, one more pass
    /// once it came to rest (the pose it rests in), none after that until it wakes.
    /// </summary>
    public bool Copies(int row)
    {
        switch (_rest[row])
        {
            case Awake:
                return true;
            case LastCopy:
                _rest[row] = Resting;
                return true;
            default:
                return false;
        }
    }

    public void Dispose()
    {
        _resting?.Unlisten(_restChanged);
        _group.OnEntityAdded -= Joined;
        _group.OnEntityRemoved -= Left;
        Array.Clear(_twins, 0, Count);
        Array.Clear(_cores, 0, Count);
        Array.Clear(_parts, 0, Count);
        Array.Clear(_rest, 0, Count);
        _rows.Clear();
        Count = 0;
    }

    private void Joined(Group<SceneObjectEntity> group, SceneObjectEntity twin, int index, IComponent component) => Join(twin);

    private void Left(Group<SceneObjectEntity> group, SceneObjectEntity twin, int index, IComponent component) => Leave(twin);

    private void Join(SceneObjectEntity twin)
    {
        if (twin.linkedCore.Entity is not { } core || _part(twin) is not { } part)
            return;
        if (_rows.TryGetValue(twin, out var row))
        {
            (_cores[row], _parts[row]) = (core, part);
            if (_rest[row] == Resting)
                _rest[row] = LastCopy;
            return;
        }
        if (Count == _twins.Length)
        {
            Array.Resize(ref _twins, Count * 2);
            Array.Resize(ref _cores, Count * 2);
            Array.Resize(ref _parts, Count * 2);
            Array.Resize(ref _rest, Count * 2);
        }
        (_twins[Count], _cores[Count], _parts[Count]) = (twin, core, part);
        _rest[Count] = _resting?.IsResting(twin) == true ? LastCopy : Awake;
        _rows[twin] = Count++;
    }

    private void Leave(SceneObjectEntity twin)
    {
        if (!_rows.Remove(twin, out var row))
            return;
        var last = --Count;
        if (row != last)
        {
            (_twins[row], _cores[row], _parts[row], _rest[row]) = (_twins[last], _cores[last], _parts[last], _rest[last]);
            _rows[_twins[row]] = row;
        }
        (_twins[last], _cores[last], _parts[last], _rest[last]) = (null!, null!, null!, Awake);
    }

    // A row that rejoins (its parts replaced) keeps its mark, so it is copied once more after a change.
    private void RestChanged(SceneObjectEntity twin, bool resting)
    {
        if (_rows.TryGetValue(twin, out var row))
            _rest[row] = resting ? LastCopy : Awake;
    }
}
