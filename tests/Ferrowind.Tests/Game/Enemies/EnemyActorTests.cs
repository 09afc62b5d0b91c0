/*
 * Checks what a monster takes over from its entity's spawn data, and how slow-downs, hit-point
 * posts and the hurt flash behave over time. The spawn-data tests build a bare monster with Build,
 * then attach an entity with Link and read the attributes. The other tests ask the scene for a
 * complete monster and step its host to let time pass. Hit-point posts collect in a shared list
 * that the constructor's registration fills, so a test steps the host before it reads them.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Levels.Elements;

namespace Ferrowind.Tests.Game.Enemies;

/// <summary>The monster actor's spawn data, slow-downs and hit-point mirror, linked as the view bridge links a view.</summary>
[Collection(EngineCollection.Name)]
public sealed class EnemyActorTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the scene and the list of posts start fresh
    /// every time.
    /// </summary>
    private readonly MonsterScene _scene = new();
    private readonly List<HpChangeData> _posted = new();

    public EnemyActorTests() =>
        MessageCenter.Instance.Register(LogicMessageType.EnemyChangeHp, m => _posted.Add(m.DataAs<HpChangeData>()!));

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The object stays inactive until the monster and its controller are in place, so activation
    /// comes after the build and before any entity is linked.
    /// </summary>
    private static Enemy Build()
    {
        var go = new GameObject("monster");
        go.SetActive(false);
        var enemy = MonsterScene.Build<MeleeEnemyController>(go);
        go.SetActive(true);
        return enemy;
    }

    /// <summary>
    /// The spawn components go onto the entity before OnEntityCreate, because the monster reads
    /// them during that call. Without spawnData the entity arrives bare.
    /// </summary>
    private static void Link(Enemy enemy, Action<CoreEntity>? spawnData = null)
    {
        var entity = Contexts.sharedInstance.core.CreateEntity();
        spawnData?.Invoke(entity);
        enemy.OnEntityCreate(new ActorCreateData(true, new MoveController(), new CollisionController(), new AnimatorController(), null, null)
        {
            Entity = entity,
        });
    }

    /// <summary>
    /// Zero in a row means that source is not added at all. The override beats the spawn component,
    /// which beats the plain level: 3, 5, 7 gives 7, and 3, 5 without an override gives 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(3, 0, 0, 3)]
    [InlineData(3, 5, 0, 5)]
    [InlineData(3, 5, 7, 7)]
    [InlineData(0, 0, 7, 7)]
    public void The_later_level_source_wins_and_without_any_the_level_is_one(int level, int spawned, int overridden, int expected)
    {
        var enemy = Build();
        // Starting from level 9 shows that linking resets the level: the first row expects 1, not
        // the 9 left over.
        enemy.Attribute.Level.ChangeLevel(9, 1);
        Link(enemy, e =>
        {
            if (level > 0)
                e.AddLevel(level);
            if (spawned > 0)
                e.AddLogicSpawnMonster(spawned);
            if (overridden > 0)
                e.AddOverrideProperties(new MonsterSpawnerElement { Level = overridden });
        });
        Assert.Equal(expected, enemy.Attribute.Level.CurrentLevel);
    }

    [Fact]
    public void An_override_of_zero_keeps_the_authored_value_and_a_set_one_stays_for_the_next_entity_of_the_view()
    {
        var enemy = Build();
        var ai = enemy.Attribute.AIParam;
        ai.ChaseRange = 12f;
        // ChaseRange is left at zero in the element, so the authored 12 survives, while 6 and 0.5
        // are written into the monster's own attributes.
        Link(enemy, e => e.AddOverrideProperties(new MonsterSpawnerElement { CallCompanionRange = 6f, HealthOrbChance = 0.5f }));
        Assert.Equal((12f, 6f, 0.5f), (ai.ChaseRange, ai.CallCompanionRange, enemy.Attribute.DropParam.HpDropChance));

        // The second entity carries no spawn data, so the values it shows can only come from what
        // the first link left in the attributes.
        enemy.OnEntityDestroy();
        Link(enemy);
        Assert.Equal((12f, 6f, 0.5f), (ai.ChaseRange, ai.CallCompanionRange, enemy.Attribute.DropParam.HpDropChance));
    }

    [Fact]
    public void A_monster_owner_marks_the_monster_summoned_another_owner_clears_it_and_no_spawn_data_keeps_it()
    {
        var enemy = Build();
        Link(enemy, e => e.AddLogicSpawnActor(1u, null, (int)ActorType.Monster, null, (int)ActorType.Monster));
        Assert.True(enemy.IsSummonedByEnemy);
        enemy.OnEntityDestroy();
        // A link without spawn data must not touch the flag; it still holds the true set by the
        // link before.
        Link(enemy);
        Assert.True(enemy.IsSummonedByEnemy);
        enemy.OnEntityDestroy();
        Link(enemy, e => e.AddLogicSpawnActor(2u, null, (int)ActorType.Hero, null, (int)ActorType.Hero));
        Assert.False(enemy.IsSummonedByEnemy);
    }

    /// <summary>
    /// The ratios are subtracted from one, not multiplied: 1 - 0.3 - 0.3 = 0.4, where multiplying
    /// 0.7 by 0.7 would give 0.49.
    /// </summary>
    [Fact]
    public void Two_slow_downs_add_up_and_removing_both_restores_the_default_walk_speed()
    {
        var enemy = _scene.Monster(new Vector3(0f, 0f, 20f));
        var movement = enemy.Attribute.Movement;
        enemy.ApplySlowDownBuff(0.3f);
        enemy.ApplySlowDownBuff(0.3f);
        Assert.Equal(0.4f, movement.RunSpeedRatio, 5);
        Assert.Equal(0.4f * movement.DefaultWalkSpeed, movement.WalkSpeed, 5);
        enemy.UnapplySlowDownBuff(0.3f);
        enemy.UnapplySlowDownBuff(0.3f);
        Assert.Equal(1f, movement.RunSpeedRatio, 5);
        Assert.Equal(movement.DefaultWalkSpeed, movement.WalkSpeed, 5);
    }

    [Fact]
    public void Instant_death_posts_its_whole_loss_once_and_a_monster_that_is_not_alive_posts_nothing()
    {
        var enemy = _scene.Monster(new Vector3(0f, 0f, 20f), a =>
        {
            a.Health.DefaultHp = a.Health.DefaultMaxHp = 80;
            a.Health.Updata();
        });
        // This leaves 50 of 80 hit points. Its own post is delivered by the step and then cleared,
        // so the list holds only what the death posts: -50.
        enemy.Attribute.Health.ReduceHp(30, enemy, HpChangedReasonFlag.None);
        _scene.Host.Step();
        _posted.Clear();

        enemy.InstantDeath();
        _scene.Host.Step();
        var post = Assert.Single(_posted);
        Assert.Equal((-50, 0, 80, true), (post.ChangeValue, post.CurrentHp, post.MaxHp, post.IsDisplay));
        Assert.Same(enemy, post.Actor);

        _posted.Clear();
        // The status is set by hand, so the heal changes the hit points of a monster that no
        // longer counts as alive, and no post may follow.
        enemy.ActorStatus = ActorStatus.Dead;
        enemy.Attribute.Health.AddHp(10, enemy, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
        _scene.Host.Step();
        Assert.Empty(_posted);
    }

    /// <summary>
    /// After both runs 0.6 seconds have passed since the first hurt but only 0.3 since the second,
    /// so the flash is still on. Another 0.2 makes 0.5 since the second, past the 0.4 limit.
    /// </summary>
    [Fact]
    public void A_second_hurt_keeps_the_flash_on_until_four_tenths_of_a_second_after_it()
    {
        var enemy = _scene.Monster(new Vector3(0f, 0f, 20f));
        enemy.HurtFeedBack(new DamageResult());
        _scene.Host.RunFor(0.3f);
        enemy.HurtFeedBack(new DamageResult());
        _scene.Host.RunFor(0.3f);
        Assert.True(enemy.IsHurtFlashing);
        _scene.Host.RunFor(0.2f);
        Assert.False(enemy.IsHurtFlashing);
    }
}
