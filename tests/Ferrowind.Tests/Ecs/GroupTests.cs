/*
 * Checks how contexts, groups and matchers keep track of entities as components come and go. Each
 * test builds what it needs through TestWorld.CreateContext, changes entities, then reads group
 * membership or the events a group raised, so no state passes between tests. The ordering test is
 * the widest: it runs one seeded churn, Scramble, against two contexts, compares the listings, and
 * then reads table sizes by reflection through Capacity. The matcher theory takes its matchers as
 * text, which Build turns into real ones.
 */
using Ferrowind.Ecs;
using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Matchers;
using static Ferrowind.Tests.Ecs.TestWorld;

namespace Ferrowind.Tests.Ecs;

public class GroupTests
{
    // A context told how many entities to expect takes room for them in its large tables at once; whatever it does,
    // it lists its entities and its groups' members in the same order as a context told nothing.
    [Fact]
    public void AContextThatExpectsItsEntitiesListsEverythingInTheOrderOfOneThatDoesNot()
    {
        // Scramble makes at most one entity a step, so 6,000 at most, and the reservation is
        // larger than either context can need here.
        const int expected = 8192;
        var plain = CreateContext();
        var roomy = CreateContext();
        // Reserve runs before Scramble asks for its groups, so the health group's room checked
        // below has to come from an expectation the context remembers.
        roomy.Reserve(expected);
        var (plainSeen, roomySeen) = (Scramble(plain), Scramble(roomy));
        // The counts are compared first so that the loop can't index past the end of the second
        // list.
        Assert.Equal(plainSeen.Count, roomySeen.Count);
        for (var i = 0; i < plainSeen.Count; i++)
            Assert.True(plainSeen[i] == roomySeen[i], $"listing {i} differs");

        // The tables that grew large took their room in one step; a small group never did.
        Assert.True(Capacity(roomy, "_entities") >= expected && Capacity(plain, "_entities") < expected);
        // An equal matcher finds the group Scramble already made, so this measures the table that
        // went through the churn and not a new one.
        Assert.True(Capacity(roomy.GetGroup(AllOf(HealthIndex)), "_entities") >= expected);
        Assert.True(Capacity(roomy.GetGroup(AllOf(Frozen)), "_entities") < expected);
    }

    // Seeded churn over 3,000 entities: creations, destructions and components coming and going, with a group made
    // midway, and an index filed by the health group; each checkpoint lists the context and both groups.
    private static List<string> Scramble(Ferrowind.Ecs.Contexts.Context<Entity> context)
    {
        // The fixed seed gives both contexts the same sequence of draws. Some draws depend on the
        // state reached, such as the one for an entity that isn't frozen, so the two runs stay in
        // step only while both contexts behave alike.
        var random = new Random(11);
        var seen = new List<string>();
        var living = new List<Entity>();
        var health = context.GetGroup(AllOf(HealthIndex));
        // The index needs a distinct key for each entity, which next++ supplies by giving out each
        // health value once. The key comes from the component handed over, or from the entity when
        // none is.
        context.AddEntityIndex(new Ferrowind.Ecs.Indices.PrimaryEntityIndex<Entity, int>("Health", health, (e, c) => ((HealthComponent)(c ?? e.GetComponent(HealthIndex))).Value));
        var next = 0;
        Ferrowind.Ecs.Groups.Group<Entity>? frozen = null;
        for (var step = 0; step < 6000; step++)
        {
            var roll = random.Next(10);
            // Six rolls in ten create, two destroy and two touch Frozen, so the population grows.
            // An empty list forces a creation, since the other branches would index into it.
            if (roll < 6 || living.Count == 0)
            {
                var entity = context.CreateEntity();
                entity.AddComponent(HealthIndex, NewHealth(entity, next++));
                living.Add(entity);
            }
            else if (roll < 8)
            {
                var at = random.Next(living.Count);
                living[at].Destroy();
                living.RemoveAt(at);
            }
            else
            {
                var entity = living[random.Next(living.Count)];
                // A frozen entity thaws as soon as it is picked, while an unfrozen one freezes on
                // one pick in forty. This keeps the frozen group small, which the capacity check
                // relies on.
                if (entity.HasComponent(Frozen))
                    entity.RemoveComponent(Frozen);
                else if (random.Next(40) == 0)
                    entity.AddComponent(Frozen, new FrozenComponent());
            }
            // By now many entities exist, so this group is filled from the context's present
            // entities and only later by changes.
            if (step == 2500)
                frozen = context.GetGroup(AllOf(Frozen));
            // Checkpoints fall on steps 499, 999 and so on to 5999, twelve in all. The frozen
            // group joins from step 2999, which makes 24 + 7 = 31 listings.
            if (step % 500 == 499)
            {
                seen.Add(string.Join(",", context.GetEntities().Select(e => e.creationIndex)));
                seen.Add(string.Join(",", health.GetEntities().Select(e => e.creationIndex)));
                if (frozen is not null)
                    seen.Add(string.Join(",", frozen.GetEntities().Select(e => e.creationIndex)));
            }
        }
        return seen;
    }

    /// <summary>
    /// Finds a private collection by field name and returns its capacity; asking EnsureCapacity for
    /// 0 reads the size without growing it. The field must be declared on the owner's own runtime
    /// type, since reflection doesn't return private fields of a base class. Renaming it breaks the
    /// test at run time, not at compile time.
    /// </summary>
    private static int Capacity(object owner, string field)
    {
        var set = owner.GetType().GetField(field, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(owner)!;
        return (int)set.GetType().GetMethod("EnsureCapacity")!.Invoke(set, [0])!;
    }

    [Fact]
    public void ReplaceInsideAMemberReportsRemovedAddedUpdatedWithThePoolUntouchedUntilAfter()
    {
        var context = CreateContext();
        var group = context.GetGroup(AllOf(HealthIndex));
        var entity = context.CreateEntity();
        var old = NewHealth(entity, 1);
        entity.AddComponent(HealthIndex, old);
        // Made while the old component is still attached, so the two are separate objects.
        var replacement = NewHealth(entity, 2);
        var log = new List<string>();
        // The pool is inspected inside the handler, because the order matters: listeners must be
        // able to read the old component before it is offered for reuse. After the call the same
        // component is expected in the pool.
        group.OnEntityRemoved += (_, e, i, c) => log.Add("removed " + ((HealthComponent)c).Value + " pooled=" + entity.GetComponentPool(i).Contains(old));
        group.OnEntityAdded += (_, e, i, c) => log.Add("added " + ((HealthComponent)c).Value);
        group.OnEntityUpdated += (_, e, i, o, n) => log.Add("updated " + ((HealthComponent)o).Value + "->" + ((HealthComponent)n).Value);

        entity.ReplaceComponent(HealthIndex, replacement);

        Assert.Equal(new[] { "removed 1 pooled=False", "added 2", "updated 1->2" }, log);
        Assert.Contains(old, entity.GetComponentPool(HealthIndex));
        Assert.True(group.ContainsEntity(entity));
    }

    /// <summary>
    /// Replacing a component with itself is a way to announce a change made in place. The component
    /// is still attached afterwards, so pooling it would let one object be handed out a second
    /// time.
    /// </summary>
    [Fact]
    public void ReplaceBySelfReportsTheSameObjectAndDoesNotPoolIt()
    {
        var context = CreateContext();
        var group = context.GetGroup(AllOf(HealthIndex));
        var entity = context.CreateEntity();
        var component = NewHealth(entity, 1);
        entity.AddComponent(HealthIndex, component);
        (IComponent Old, IComponent New)? seen = null;
        group.OnEntityUpdated += (_, _, _, o, n) => seen = (o, n);

        entity.ReplaceComponent(HealthIndex, component);

        Assert.Same(seen!.Value.Old, seen.Value.New);
        Assert.Empty(entity.GetComponentPool(HealthIndex));
    }

    /// <summary>
    /// Each matcher has two rows that differ in a single component, one on either side of its rule.
    /// For "allOf health anyOf name frozen", health alone fails, and adding a name is enough to
    /// pass.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool> Matchers => new()
    {
        // matcher, then: has name, has health, has frozen, expected membership
        { "allOf name health", true, true, false, true },
        { "allOf name health", true, false, false, false },
        { "anyOf name frozen", false, true, true, true },
        { "anyOf name frozen", false, true, false, false },
        { "allOf health noneOf frozen", false, true, false, true },
        { "allOf health noneOf frozen", false, true, true, false },
        { "allOf health anyOf name frozen", true, true, false, true },
        { "allOf health anyOf name frozen", false, true, false, false },
    };

    [Theory]
    [MemberData(nameof(Matchers))]
    public void MatchersSelectMembers(string matcher, bool name, bool health, bool frozen, bool member)
    {
        var context = CreateContext();
        // The group exists before the entity, so membership has to follow from the component
        // changes below and not from an initial scan.
        var group = context.GetGroup(Build(matcher));
        var entity = context.CreateEntity();
        if (name) entity.AddComponent(Name, new NameComponent());
        if (health) entity.AddComponent(HealthIndex, NewHealth(entity, 1));
        // Frozen goes on last, so in the failing noneOf row the entity first joins through its
        // health and must then leave again.
        if (frozen) entity.AddComponent(Frozen, new FrozenComponent());

        Assert.Equal(member, group.ContainsEntity(entity));
        Assert.Equal(member, context.GetGroup(Build(matcher)).ContainsEntity(entity));
    }

    [Fact]
    public void EqualMatchersShareOneGroupAndLateGroupsSeeExistingEntities()
    {
        var context = CreateContext();
        var entity = context.CreateEntity();
        entity.AddComponent(Frozen, new FrozenComponent());

        var group = context.GetGroup(AllOf(Frozen, Name).AnyOf(HealthIndex));
        // The indices are given in the other order, so matcher equality can't depend on how they
        // were listed.
        Assert.Same(group, context.GetGroup(AllOf(Name, Frozen).AnyOf(HealthIndex)));
        // This group is first asked for after the entity became frozen, so it must pick up
        // entities that already match.
        Assert.Contains(entity, context.GetGroup(AllOf(Frozen)).GetEntities());
    }

    /// <summary>
    /// The lookup has three outcomes: null for an empty group, the entity for one member, and an
    /// exception for two, where picking one would be arbitrary.
    /// </summary>
    [Fact]
    public void SingleEntityLookupFailsOnTwoMembers()
    {
        var context = CreateContext();
        var group = context.GetGroup(AllOf(Frozen));
        Assert.Null(group.GetSingleEntity());
        var first = context.CreateEntity();
        first.AddComponent(Frozen, new FrozenComponent());
        Assert.Same(first, group.GetSingleEntity());

        context.CreateEntity().AddComponent(Frozen, new FrozenComponent());

        Assert.Throws<EcsException>(() => group.GetSingleEntity());
    }

    [Fact]
    public void DestroyingAMemberReportsOneRemovalPerGroupItLeaves()
    {
        var context = CreateContext();
        var healthGroup = context.GetGroup(AllOf(HealthIndex));
        var anyGroup = context.GetGroup(Matcher<Entity>.AnyOf(Name, HealthIndex));
        var entity = context.CreateEntity();
        entity.AddComponent(Name, new NameComponent());
        entity.AddComponent(HealthIndex, NewHealth(entity, 5));
        var removals = new List<int>();
        healthGroup.OnEntityRemoved += (_, _, i, _) => removals.Add(i);
        anyGroup.OnEntityRemoved += (_, _, i, _) => removals.Add(i);

        entity.Destroy();

        // Both removals carry index 1. Losing Name alone leaves the entity in anyGroup through its
        // health, so it drops out of both groups when Health goes.
        Assert.Equal(new[] { HealthIndex, HealthIndex }, removals);
        Assert.Equal(0, healthGroup.count);
        Assert.Equal(0, anyGroup.count);
    }

    /// <summary>
    /// The texts must match the theory's rows exactly; an unknown one throws, so a mistyped row
    /// fails and can't pass by testing the wrong matcher.
    /// </summary>
    private static IMatcher<Entity> Build(string text) => text switch
    {
        "allOf name health" => AllOf(Name, HealthIndex),
        "anyOf name frozen" => Matcher<Entity>.AnyOf(Name, Frozen),
        "allOf health noneOf frozen" => AllOf(HealthIndex).NoneOf(Frozen),
        "allOf health anyOf name frozen" => AllOf(HealthIndex).AnyOf(Name, Frozen),
        _ => throw new ArgumentOutOfRangeException(nameof(text)),
    };
}
