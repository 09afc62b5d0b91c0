/*
 * Tests the adapters that turn events of groups, entities and contexts into R3 observables, and
 * the change signal of ObservableList. Each test subscribes, changes an entity or list, and
 * compares what arrived, in content and often in order. Subscriptions are live views: they replay
 * nothing, and disposing them must take the handler off the source. Handler reads the event's
 * backing field to prove that.
 */
using System.Reflection;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Entities;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Framework.Extensions;
using Ferrowind.Game.Profile.Records;
using Game.Core;
using R3;

namespace Ferrowind.Tests.Game.Entities.Extensions;

public class EcsRxExtensionsTests
{
    private readonly CoreContext _core = new Contexts().core;

    [Fact]
    public void ReplaceInAGroupStreamsRemovedAddedUpdatedInOrder()
    {
        var group = _core.GetGroup(CoreMatcher.Hp);
        var hero = _core.CreateEntity();
        hero.AddHp(10);
        var log = new List<string>();
        using var removed = group.OnEntityRemovedObservable().Subscribe(e => log.Add("removed " + ((HpComponent)e.Component).Value));
        using var added = group.OnEntityAddedObservable().Subscribe(e => log.Add("added " + ((HpComponent)e.Component).Value));
        using var updated = group.OnEntityUpdatedObservable().Subscribe(e => log.Add("updated " + ((HpComponent)e.OldComponent!).Value + "->" + ((HpComponent)e.NewComponent).Value));
        // The merged stream listens to both the added and the updated event. It subscribes last,
        // so its lines come after those of the plain streams.
        using var merged = group.OnEntityAddedOrUpdatedObservable().Subscribe(e => log.Add("merged old=" + (e.OldComponent == null ? "none" : "some")));

        // One replace reaches the group as three events: removed with the old value, added with
        // the new one, updated with both. The merged stream thus fires twice, first without an old
        // component and then with it.
        hero.ReplaceHp(8);

        Assert.Equal(new[] { "removed 10", "added 8", "merged old=none", "updated 10->8", "merged old=some" }, log);
    }

    [Fact]
    public void NothingIsReplayedForMembersAlreadyPresent()
    {
        var group = _core.GetGroup(CoreMatcher.Hero);
        // This hero is in the group before anyone subscribes, so it must not appear in the stream.
        _core.CreateEntity().isHero = true;
        var seen = new List<CoreEntity>();

        using var subscription = group.OnEntityAddedObservable().Subscribe(e => seen.Add(e.Entity));
        Assert.Empty(seen);

        var second = _core.CreateEntity();
        second.isHero = true;
        Assert.Equal(new[] { second }, seen);
    }

    [Fact]
    public void DisposingLeavesNoHandlerOnTheSource()
    {
        var group = _core.GetGroup(CoreMatcher.Hero);
        var entity = _core.CreateEntity();
        var items = 0;
        var first = group.OnEntityAddedObservable().Subscribe(_ => items++);
        var second = entity.OnComponentAddedObservable().Subscribe(_ => items++);
        var third = _core.OnEntityCreatedObservable().Subscribe(_ => items++);

        first.Dispose();
        second.Dispose();
        third.Dispose();
        // These two changes would raise all three events, so the count would move if any handler
        // were still attached.
        entity.isHero = true;
        _core.CreateEntity();

        Assert.Equal(0, items);
        Assert.Null(Handler(group, "OnEntityAdded"));
        // Private fields of a base class are not found through the derived type, so the declaring
        // type is named here.
        Assert.Null(Handler(_core, "OnEntityCreated", typeof(Context<CoreEntity>)));
        // Only the context's own wiring stays on the entity.
        Assert.Single(Handler(entity, "OnComponentAdded", typeof(Entity))!.GetInvocationList());
    }

    [Fact]
    public void DestroySignalsOnceAndCompletes()
    {
        var entity = _core.CreateEntity();
        var signals = 0;
        var completed = false;
        // The second callback runs on completion, so a subscriber needs no clean-up of its own
        // after the entity is gone.
        using var subscription = entity.OnDestroyObservable().Subscribe(_ => signals++, _ => completed = true);

        entity.Destroy();

        Assert.Equal(1, signals);
        Assert.True(completed);
    }

    [Fact]
    public void ComponentStreamsNameTheirEntityAndIndex()
    {
        var entity = _core.CreateEntity();
        var records = new List<string>();
        using var added = entity.OnComponentAddedObservable().Subscribe(e => records.Add("added " + e.Index + (e.Entity == entity)));
        using var replaced = entity.OnComponentReplacedObservable().Subscribe(e => records.Add("replaced " + e.Index + ReferenceEquals(e.OldComponent, e.NewComponent)));

        entity.AddLevel(1);
        // Puts the same instance back. That still counts as a replacement, with old and new being
        // one object, hence the True in the second record. The 37 is the index of Level.
        entity.ReplaceComponent(CoreComponentsLookup.Level, entity.level);

        Assert.Equal(new[] { "added 37True", "replaced 37True" }, records);
    }

    [Fact]
    public void IndexFilteredStreamsPassOnlyTheirComponent()
    {
        var group = _core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hp, CoreMatcher.MaxHp));
        var entity = _core.CreateEntity();
        // MaxHp alone does not satisfy the matcher, so the entity joins the group when Hp is added
        // below.
        entity.AddMaxHp(100);
        var hp = new List<int>();
        using var subscription = group.AddedOrUpdatedObservable<CoreEntity, HpComponent>(CoreComponentsLookup.Hp).Subscribe(c => hp.Add(c.Value));

        entity.AddHp(50);
        entity.ReplaceMaxHp(120);
        entity.ReplaceHp(40);

        // Joining gives 50. The MaxHp change passes through the group under another index and is
        // filtered out. Replacing Hp raises added and then updated, so 40 arrives twice;
        // subscribers must cope with the repeat.
        Assert.Equal(new[] { 50, 40, 40 }, hp);
        Assert.Null(_core.GetGroup(CoreMatcher.Pet).HeadOrNone());
        Assert.Same(entity, group.HeadOrNone());
    }

    [Fact]
    public void ListSignalsOncePerChange()
    {
        var list = new ObservableList<int>();
        var signals = 0;
        using var subscription = list.ObserveAnyChanged().Subscribe(_ => signals++);

        list.Add(1);
        list.Add(2);
        list[0] = 3;
        list.Remove(2);
        // One item (3) is left by now. Clear signals once for the whole list.
        list.Clear();

        Assert.Equal(5, signals);
    }

    /// <summary>
    /// A field-like event keeps its delegate in a private field of the same name, null when nobody
    /// listens. Renaming an event breaks this lookup at run time, not at compile time.
    /// </summary>
    private static Delegate? Handler(object source, string eventName, Type? declaringType = null) =>
        (Delegate?)(declaringType ?? source.GetType()).GetField(eventName, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(source);
}
