using Ferrowind.Ecs;
using Ferrowind.Ecs.Groups;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.App.Systems;

/// <summary>
/// The members of a group of linked twins as packed rows of their Core entity and one part of their view, kept as
/// twins join and leave (a replacement inside a member leaves and joins again, so its row reads the new parts). A row
/// that leaves takes the last row's place: the order is not the group's.
/// </summary>
internal sealed class PackedPairs<TPart> : IDisposable where TPart : class
{
    private readonly Group<SceneObjectEntity> _group;
    private readonly Func<SceneObjectEntity, TPart?> _part;
    private readonly Dictionary<SceneObjectEntity, int> _rows = new(ReferenceEqualityComparer.Instance);
    private SceneObjectEntity[] _twins = new SceneObjectEntity[64];
    private CoreEntity[] _cores = new CoreEntity[64];
    private TPart[] _parts = new TPart[64];

    public PackedPairs(Group<SceneObjectEntity> group, Func<SceneObjectEntity, TPart?> part)
    {
        _group = group;
        _part = part;
        foreach (var twin in group)
            Join(twin);
        group.OnEntityAdded += Joined;
        group.OnEntityRemoved += Left;
    }

    public int Count { get; private set; }

    /// <summary>The rows' Core entities; valid below <see cref="Count"/>.</summary>
    public CoreEntity[] Cores => _cores;

    /// <summary>The rows' view parts; valid below <see cref="Count"/>.</summary>
    public TPart[] Parts => _parts;

    public void Dispose()
    {
        _group.OnEntityAdded -= Joined;
        _group.OnEntityRemoved -= Left;
        Array.Clear(_twins, 0, Count);
        Array.Clear(_cores, 0, Count);
        Array.Clear(_parts, 0, Count);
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
            return;
        }
        if (Count == _twins.Length)
        {
            Array.Resize(ref _twins, Count * 2);
            Array.Resize(ref _cores, Count * 2);
            Array.Resize(ref _parts, Count * 2);
        }
        (_twins[Count], _cores[Count], _parts[Count]) = (twin, core, part);
        _rows[twin] = Count++;
    }

    private void Leave(SceneObjectEntity twin)
    {
        if (!_rows.Remove(twin, out var row))
            return;
        var last = --Count;
        if (row != last)
        {
            (_twins[row], _cores[row], _parts[row]) = (_twins[last], _cores[last], _parts[last]);
            _rows[_twins[row]] = row;
        }
        (_twins[last], _cores[last], _parts[last]) = (null!, null!, null!);
    }
}
