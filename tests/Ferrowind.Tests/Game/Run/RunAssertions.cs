using Ferrowind.Engine.Diagnostics;
using Ferrowind.Game.App.Views;
using Ferrowind.Game.Enemies.Templates;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;
using Ferrowind.Game.Heroes;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game.Run;

/// <summary>Checks shared by the runs of the game scene played by the scripted player.</summary>
internal static class RunAssertions
{
    /// <summary>The main hero, when there is one, stands at a finite place with a finite facing.</summary>
    public static void HeroIsFinite()
    {
        if (Ferrowind.Game.Framework.Hub.WorldManager.Instance.HeroDirector?.GetMainHero() is not { } hero)
            return;
        var (r, p) = (hero.Transform.Rotation, hero.Transform.Position);
        Assert.True(float.IsFinite(r.X + r.Y + r.Z + r.W) && float.IsFinite(p.X + p.Y + p.Z),
            $"the hero's rotation {r} or position {p} is not finite ({hero.StateMachine?.CurrentState?.Name})");
    }

    public static void NoErrors(GameSceneFixture scene)
    {
        var bad = scene.Log.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => $"[{e.Tag}] {e.Message} {e.Exception}").ToList();
        Assert.True(bad.Count == 0, $"{bad.Count} error lines, the first: " + string.Join(Environment.NewLine, bad.Take(3)));
    }
}

/// <summary>Every monster the run made: alive in the world, or removed (killed, fled, despawned, or taken with its level).</summary>
internal sealed class MonsterLedger
{
    private readonly Ferrowind.Ecs.Groups.Group<CoreEntity> _monsters;
    private readonly HashSet<CoreEntity> _alive = new();
    private readonly Contexts _contexts;

    public MonsterLedger(Contexts contexts)
    {
        _contexts = contexts;
        _monsters = contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Monster, CoreMatcher.CoreId));
        _monsters.OnEntityAdded += (_, e, _, _) =>
        {
            Spawned++;
            if (e.hasObjectType)
                Kinds.Add((ObjectType)e.objectType.Value);
            Assert.True(_alive.Add(e), "a monster joined the world twice");
        };
        _monsters.OnEntityRemoved += (_, e, _, _) =>
        {
            Assert.True(_alive.Remove(e), "a monster left the world without having joined it");
            Removed++;
        };
    }

    public int Spawned { get; private set; }

    public int Removed { get; private set; }

    /// <summary>The kinds of every monster the run made.</summary>
    public SortedSet<ObjectType> Kinds { get; } = new();

    /// <summary>The monster types (families) seen playing: the set-up component on a living monster's view.</summary>
    public SortedSet<string> Families { get; } = new(StringComparer.Ordinal);

    /// <summary>Notes the type of every living monster whose view is up.</summary>
    public void Observe()
    {
        foreach (var monster in _alive)
        {
            if (!monster.isEnabled || !monster.hasCoreId
                || _contexts.sceneObject.GetEntityWithLinkedCore(monster.coreId.Value) is not { hasObjectInstance: true } twin
                || (twin.objectInstance.Value as BaseObject)?.View?.GameObject.GetComponent<EnemyTemplate>()?.Controller is not { } controller)
                continue;
            if (EnemyTypes.Of(controller.GetType()) is { } type)
                Families.Add(type.Name);
        }
    }

    public HashSet<ushort> AliveIds() => _monsters.GetEntities().Select(e => e.coreId.Value).ToHashSet();

    public void AssertAccounted()
    {
        Assert.Equal(Spawned, Removed + _alive.Count);
        Assert.Equal(_alive.Count, _monsters.count);
        // Ids are unique among the living.
        Assert.Equal(_monsters.count, AliveIds().Count);
    }
}
