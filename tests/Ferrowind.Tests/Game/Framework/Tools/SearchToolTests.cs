/*
 * Checks SearchTool, which finds actors through the directors that register them: nearest enemies
 * and heroes, rings, lookups by entity or id, summoned monsters and guards. The Enemy and AddHero
 * helpers spawn an actor, set its state and register it, and tests then query by position or
 * owner. Distances are measured on the ground, and the order of registration settles ties, so the
 * order of helper calls is part of a test's setup. Tests that read the cached closest hero must
 * call FrameUpdate on the enemy director after placing the actors.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Levels;

namespace Ferrowind.Tests.Game.Framework.Tools;

[Collection(EngineCollection.Name)]
public sealed class SearchToolTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the world exists before the two directors
    /// are spawned into it.
    /// </summary>
    private readonly WorldFixture _fixture = new();
    private readonly HeroDirector _heroes = WorldFixture.Spawn<HeroDirector>();
    private readonly EnemyDirector _enemies = WorldFixture.Spawn<EnemyDirector>();
    /// <summary>
    /// Shared by enemies and heroes, so an id lookup cannot match two of them. It starts at 1
    /// because 0 is used below as an id that finds nothing.
    /// </summary>
    private uint _nextId = 1;

    public void Dispose() => _fixture.Dispose();

    private sealed class Monster : EnemyBase;

    /// <summary>
    /// The arguments are x, z and then height, since most tests only care about the ground plane.
    /// State is set before registration, so the director first sees the enemy complete.
    /// </summary>
    private Monster Enemy(float x, float z, float y = 0f, ActorStatus status = ActorStatus.Alive, bool enabled = true)
    {
        var enemy = WorldFixture.Spawn<Monster>($"enemy{_nextId}");
        enemy.Transform.Position = new Vector3(x, y, z);
        enemy.UniqueId = _nextId++;
        enemy.ActorStatus = status;
        enemy.Enabled = enabled;
        enemy.RequestSearch = true;
        _enemies.RegisterEnemy(enemy);
        return enemy;
    }

    private Hero AddHero(float x, float z, bool prepared = true, ActorStatus status = ActorStatus.Alive, float y = 0f)
    {
        var hero = WorldFixture.Spawn<Hero>($"hero{_nextId}");
        hero.Transform.Position = new Vector3(x, y, z);
        hero.UniqueId = _nextId++;
        hero.ActorStatus = status;
        hero.SetPrepared(prepared);
        _heroes.Register(hero);
        return hero;
    }

    [Fact]
    public void On_a_tie_the_enemy_registered_first_wins_and_height_is_ignored()
    {
        // At height 50 the first enemy is still 3 away on the ground, which ties with the second.
        // In full distance it would be about 50 away and lose.
        var first = Enemy(3f, 0f, y: 50f);
        Enemy(0f, 3f);
        Assert.Same(first, SearchTool.SearchClosestEnemy(Vector3.Zero, 0f, 10f, null));
    }

    [Fact]
    public void The_outer_bound_is_exclusive_and_the_inner_bound_inclusive()
    {
        // One enemy at distance 5 is tried against both bounds: the range 0 to 5 misses it, and 5
        // to 6 finds it. IsInRange2D treats the inner bound differently and rejects the same point
        // for 5 to 6.
        Enemy(5f, 0f);
        Assert.Null(SearchTool.SearchClosestEnemy(Vector3.Zero, 0f, 5f, null));
        Assert.NotNull(SearchTool.SearchClosestEnemy(Vector3.Zero, 5f, 6f, null));
        Assert.False(SearchTool.IsInRange2D(Vector3.Zero, new Vector3(5f, 0f, 0f), 5f, 6f));
    }

    [Fact]
    public void Dead_and_disabled_enemies_are_never_the_closest_but_disabled_ones_are_in_the_ring()
    {
        // The three enemies that must be skipped stand nearer than the living one, so a missing
        // filter would return one of them. The ring search leaves out the dead and the ghost but
        // keeps the disabled enemy.
        Enemy(1f, 0f, status: ActorStatus.Dead);
        Enemy(2f, 0f, status: ActorStatus.Ghost);
        var disabled = Enemy(3f, 0f, enabled: false);
        var alive = Enemy(4f, 0f);

        Assert.Same(alive, SearchTool.SearchClosestEnemy(Vector3.Zero, 0f, 10f, null));
        var ring = new List<ActorEntity>();
        SearchTool.SearchEnemyInRange(Vector3.Zero, 0f, 10f, null, ring);
        Assert.Equal([disabled, alive], ring);
    }

    [Fact]
    public void Several_closest_come_nearest_first_without_touching_the_callers_exclusions()
    {
        // The far enemy is registered before the near one, so the expected order can only come
        // from distance. Three are asked for but two qualify, and the result is simply shorter.
        var far = Enemy(6f, 0f);
        var excluded = Enemy(1f, 0f);
        var near = Enemy(2f, 0f);
        var exclusions = new List<ActorEntity> { excluded };
        var result = new List<ActorEntity>();

        SearchTool.SearchClosestEnemies(Vector3.Zero, 0f, 10f, exclusions, 3, result);

        Assert.Equal([near, far], result);
        Assert.Equal([excluded], exclusions);
    }

    [Fact]
    public void Several_closest_keep_the_registration_order_on_a_tie_stop_at_the_count_and_follow_what_the_list_held()
    {
        var tieFirst = Enemy(0f, 3f);
        var nearest = Enemy(1f, 0f);
        var tieSecond = Enemy(3f, 0f);
        Enemy(2f, 9f); // in range, but fourth
        // At distance 50 this enemy is out of range, so it can be in the result only because the
        // list already held it: the search appends and does not clear.
        var held = Enemy(50f, 0f);
        var result = new List<ActorEntity> { held };

        SearchTool.SearchClosestEnemies(Vector3.Zero, 0f, 10f, null, 3, result);

        Assert.Equal([held, nearest, tieFirst, tieSecond], result);
    }

    [Fact]
    public void The_closest_hero_comes_from_the_cache_when_it_is_in_range_else_from_a_fresh_ground_search()
    {
        var enemy = Enemy(0f, 0f);
        var unprepared = AddHero(2f, 0f, prepared: false);
        var prepared = AddHero(3f, 0f);
        // Fills the cache from the current positions, so it has to come after the heroes are
        // registered.
        _enemies.FrameUpdate();

        // The cache holds the nearest living hero, prepared or not.
        Assert.Same(unprepared, SearchTool.SearchClosestHero(enemy, 2.5f));
        // The cached hero is out of range: the fresh ground search finds the prepared one.
        Assert.Null(SearchTool.SearchClosestHero(enemy, 1.5f));
        // Moved out to 5, the first hero leaves the prepared one at 3 as the only hero within 3.5.
        unprepared.Transform.Position = new Vector3(5f, 0f, 0f);
        _enemies.FrameUpdate();
        Assert.Same(prepared, SearchTool.SearchClosestHero(enemy, 3.5f));
    }

    [Fact]
    public void A_hero_above_or_below_the_enemy_is_measured_on_the_ground_in_the_cache_as_in_the_search()
    {
        var enemy = Enemy(0f, 0f);
        var above = AddHero(2f, 0f, y: 8f, prepared: false); // 2 away on the ground, 8.2 in full distance
        AddHero(2.2f, 0f, y: -1f); // nearer in full distance, further on the ground
        _enemies.FrameUpdate();

        Assert.True(_enemies.FindClosestTargetInfoCache(enemy, out var info));
        Assert.Same(above, info!.TargetActor);
        // 4 is the ground distance 2 squared; with the height of 8 included it would be 68.
        Assert.Equal(4f, info.DistanceSqr, 4);
        Assert.Same(above, SearchTool.SearchClosestHero(enemy, 2.5f));
    }

    [Fact]
    public void Hero_queries_count_and_skip_themselves()
    {
        // The query skips the hero that asks and returns the other although it is dead, so status
        // is not a filter here. The count starts from a point and includes both; with range 2 the
        // hero at exactly 2 drops out, as the outer bound is exclusive.
        var a = AddHero(0f, 0f);
        var b = AddHero(2f, 0f, status: ActorStatus.Dead);
        Assert.Same(b, SearchTool.SearchClosestHero(a, 3f));
        Assert.Equal(2, SearchTool.SearchClosestHeroCount(Vector3.Zero, 3f));
        Assert.Equal(1, SearchTool.SearchClosestHeroCount(Vector3.Zero, 2f));
    }

    [Fact]
    public void Lookups_by_entity_and_id_search_only_their_registries()
    {
        var core = new Contexts().core;
        var owner = core.CreateEntity();
        // Hero and bullet share one owner entity, so the actor type alone decides which registry
        // is searched. Asking for a bullet by entity finds nothing even though one is registered
        // with it; bullets are found by id.
        var hero = AddHero(0f, 0f);
        hero.Entity = owner;
        var enemy = Enemy(1f, 1f);
        var bullets = WorldFixture.Spawn<BulletDirector>();
        var bullet = WorldFixture.Spawn<Bullet>();
        bullet.UniqueId = 77;
        bullet.Entity = owner;
        bullets.RegisterBullet(bullet);

        Assert.Same(hero, SearchTool.FindActor(owner, ActorType.Hero));
        Assert.Null(SearchTool.FindActor(owner, ActorType.Bullet));
        // The cast picks the entity overload, since a bare null does not say which type is meant.
        Assert.Null(SearchTool.FindActor((CoreEntity?)null, ActorType.Hero));
        Assert.Same(enemy, SearchTool.FindActor(enemy.UniqueId, ActorType.Boss));
        Assert.Same(bullet, SearchTool.FindBulletActor(77));
        Assert.Null(SearchTool.FindBulletActor(0));
        Assert.Same(hero.GameObject, SearchTool.FindSceneObject(owner, ActorType.Hero));
    }

    [Fact]
    public void A_summoner_counts_the_active_monsters_it_spawned()
    {
        var core = new Contexts().core;
        var summoner = core.CreateEntity();
        for (var i = 0; i < 3; i++)
        {
            var minion = Enemy(i, 0f);
            minion.Entity = core.CreateEntity();
            // The spawn record on the minion's entity links it to the summoner. Of three linked
            // minions the last is made inactive, which leaves 2; the extra enemy below gets no
            // record and is not counted.
            minion.Entity.AddLogicSpawnActor(minion.UniqueId, summoner, (int)ActorType.Monster, summoner, (int)ActorType.Monster);
            if (i == 2)
                minion.GameObject.SetActive(false);
        }
        Enemy(9f, 9f);

        Assert.Equal(2, SearchTool.FindSameOwnerActorNumber(summoner, ActorType.Monster));
        Assert.Equal(0, SearchTool.FindSameOwnerActorNumber(summoner, ActorType.Hero));
    }

    [Fact]
    public void The_guard_is_the_first_registered_whatever_its_distance()
    {
        // Asked before any guard director is spawned, the search gives null instead of throwing.
        Assert.Null(SearchTool.SearchClosestGuard(null));
        var guards = WorldFixture.Spawn<GuardDirector>();
        var main = WorldFixture.Spawn<ActorEntity>("main guard");
        main.Transform.Position = new Vector3(100f, 0f, 0f);
        guards.Register(main);
        guards.Register(WorldFixture.Spawn<ActorEntity>("near guard"));
        Assert.Same(main, SearchTool.SearchClosestGuard(null));
    }
}
