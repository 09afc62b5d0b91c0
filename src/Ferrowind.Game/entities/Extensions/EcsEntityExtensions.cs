using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Ferrowind.Ecs;
using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Groups;
using R3;

namespace Ferrowind.Game.Entities.Extensions;

/// <summary>Operations on entities and groups that the spawning, range and teardown code share.</summary>
public static class EcsEntityExtensions
{
    private static readonly ConcurrentDictionary<Type, Action<object, object>> Copiers = new();

    /// <summary>The component under <paramref name="index"/> of each entity that enters the group (or is replaced in it).</summary>
    public static Observable<TComponent> AddedObservable<TEntity, TComponent>(this Group<TEntity> group, int index)
        where TEntity : Entity where TComponent : IComponent =>
        group.OnEntityAddedObservable()
            .Where(index, static (e, i) => e.Index == i)
            .Select(static e => (TComponent)e.Component);

    /// <summary>Old and new component of each replace under <paramref name="index"/> inside the group.</summary>
    public static Observable<(TComponent Old, TComponent New)> UpdatedObservable<TEntity, TComponent>(this Group<TEntity> group, int index)
        where TEntity : Entity where TComponent : IComponent =>
        group.OnEntityUpdatedObservable()
            .Where(index, static (e, i) => e.Index == i)
            .Select(static e => ((TComponent)e.OldComponent!, (TComponent)e.NewComponent));

    public static Observable<TComponent> AddedOrUpdatedObservable<TEntity, TComponent>(this Group<TEntity> group, int index)
        where TEntity : Entity where TComponent : IComponent =>
        group.AddedObservable<TEntity, TComponent>(index)
            .Merge(group.UpdatedObservable<TEntity, TComponent>(index).Select(static pair => pair.New));

    /// <summary>The first member in the group's order, or null when it is empty.</summary>
    public static TEntity? HeadOrNone<TEntity>(this Group<TEntity> group) where TEntity : Entity
    {
        foreach (var entity in group)
        {
            return entity;
        }

        return null;
    }

    /// <summary>
    /// Gives <paramref name="target"/> a shallow copy of every component of <paramref name="source"/>
    /// except those under <paramref name="excludedIndices"/>; referenced objects are shared, not copied.
    /// </summary>
    public static void CloneTo(this Entity source, Entity target, IReadOnlyCollection<int>? excludedIndices = null)
    {
        foreach (var index in source.GetComponentIndices())
        {
            if (excludedIndices != null && excludedIndices.Contains(index))
            {
                continue;
            }

            var original = source.GetComponent(index);
            var copy = target.CreateComponent(index, original.GetType());
            Copiers.GetOrAdd(original.GetType(), BuildCopier)(original, copy);
            target.AddComponent(index, copy);
        }
    }

    /// <summary>
    /// Centre of the members' positions, and the incoming radius grown by the farthest member's distance
    /// from it. One member keeps the radius; none gives the origin and 0. Walks the group in place.
    /// </summary>
    public static void MergeRangesNoGC(this Group<CoreEntity> group, out Vector3 center, ref float radius)
    {
        var count = group.count;
        if (count == 0)
        {
            center = Vector3.Zero;
            radius = 0f;
            return;
        }

        var sum = Vector3.Zero;
        foreach (var entity in group)
        {
            sum += entity.position.Value;
        }

        center = sum / count;
        if (count == 1)
        {
            return;
        }

        var largest = 0f;
        foreach (var entity in group)
        {
            largest = MathF.Max(largest, Vector3.DistanceSquared(center, entity.position.Value));
        }

        radius += MathF.Sqrt(largest);
    }

    /// <summary>Empties every context and removes every handler from the contexts' own events.</summary>
    public static void DestroyAll(this Contexts contexts)
    {
        contexts.Reset();
        foreach (var context in contexts.allContexts)
        {
            context.RemoveAllEventHandlers();
        }
    }

    // The four hit-point hooks are called by the actors on every change; what they should record is not
    // settled yet, so they record nothing and cost nothing.
    public static void AddHpChangedSource(this CoreEntity source, HpChangedReasonFlag reason, int changedValue, CoreEntity target)
    {
    }

    public static void AddHpChangedEventFromLocal(this CoreEntity entity, HpChangedReasonFlag reason, int changedValue)
    {
    }

    public static void AddHpChangedEventFromNetwork(this CoreEntity entity, HpChangedReasonFlag reason, int changedValue)
    {
    }

    public static void AddHpChangedEventFromRemote(this CoreEntity entity, HpChangedReasonFlag reason, int changedValue)
    {
    }

    private static Action<object, object> BuildCopier(Type type)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        var fields = type.GetFields(flags);
        var properties = type.GetProperties(flags).Where(p => p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0).ToArray();
        return (from, to) =>
        {
            foreach (var field in fields)
            {
                field.SetValue(to, field.GetValue(from));
            }

            foreach (var property in properties)
            {
                property.SetValue(to, property.GetValue(from));
            }
        };
    }
}
