/*
 * Checks how a monster's stats follow from its level row, hard mode, difficulty and hero count,
 * and how the enemy director finds targets. The constructor puts the shipped upgrade table and a
 * new DegreeOfDifficulty into a test world, Monster builds an enemy in it, and AddHeroes raises
 * the hero count that the difficulty depends on. Tests that want round numbers put OneRow into the
 * world before ChangeLevelAttribute, since that call takes the row into the enemy's attributes.
 * UpdateDifficulty then scales a single enemy, while the world's DifficultyController rescales the
 * registered ones.
 */
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Tests.Game.Framework;

namespace Ferrowind.Tests.Game.Enemies;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because they share
/// static instances such as WorldManager.Instance and MessageCenter.Instance.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class EnemyStatsTests : IDisposable
{
    /// <summary>
    /// Loaded on first use and shared by the tests, so a test that wants other numbers replaces the
    /// world's setting, as with OneRow, and leaves these rows alone.
    /// </summary>
    private static readonly Lazy<EnemyContent> Shipped = new(() => EnemyContent.Load(SettingsLoader.DefaultContentRoot));
    private readonly WorldFixture _fixture = new();
    private readonly HeroDirector _heroes = WorldFixture.Spawn<HeroDirector>();
    private readonly EnemyDirector _enemies = WorldFixture.Spawn<EnemyDirector>();
    private readonly WorldData _world;

    public EnemyStatsTests()
    {
        _world = _fixture.World();
        _world.EnemyUpgradeSetting = Shipped.Value.Upgrade;
        _world.DegreeOfDifficulty = new DegreeOfDifficulty();
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The object stays inactive until the category is set and Enemy is added, so the category is
    /// already there on activation. Setting the level does not load its row: the caller does that
    /// with ChangeLevelAttribute.
    /// </summary>
    private static Enemy Monster(EnemyCategory category, int level = 1)
    {
        var go = new GameObject("monster");
        go.SetActive(false);
        go.AddComponent<EnemyAttribute>().EnemyCategory = category;
        var enemy = go.AddComponent<Enemy>();
        go.SetActive(true);
        enemy.Attribute.Level.ChangeLevel(level, 1);
        return enemy;
    }

    /// <summary>
    /// Only the W1_PT_TianJi list gets a row, for level 1, so the setting suits a level 1 monster
    /// of that category. The three hurt values are equal.
    /// </summary>
    private static EnemyUpgradeSetting OneRow(int hp, int hurt)
    {
        var setting = new EnemyUpgradeSetting();
        setting.GetUpgradeList((int)EnemyCategory.W1_PT_TianJi).Add(new EnemyUpgradeAttribute
        {
            Level = 1, Hp = hp, HurtValue_A = hurt, HurtValue_B = hurt, HurtValue_C = hurt, RunSpeed = 2f,
        });
        return setting;
    }

    /// <summary>
    /// Adds to the heroes already registered: two calls with 1 make two heroes.
    /// </summary>
    private void AddHeroes(int count)
    {
        for (var i = 0; i < count; i++)
            _heroes.Register(WorldFixture.Spawn<Hero>());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_level_takes_its_row_and_hard_mode_doubles_hit_points_and_hurt_values_but_not_drops(bool hard, int factor)
    {
        WorldManager.Instance.InGameDataR!.SetGameModeR(GameModeR.Survive);
        WorldManager.Instance.InGameDataR!.IsHardMode = hard;
        var enemy = Monster(EnemyCategory.W1_PT_Lang, 3);
        enemy.ChangeLevelAttribute();

        // Rows count from zero, so level 3 is at index 2.
        var row = Shipped.Value.Upgrade.GetUpgradeList((int)EnemyCategory.W1_PT_Lang)[2];
        var attribute = enemy.Attribute;
        Assert.Equal(row.Hp * factor, attribute.Health.Hp);
        Assert.Equal(row.Hp * factor, attribute.Health.MaxHp);
        Assert.Equal(row.HurtValue_A * factor, attribute.AttackParam.HurtValue);
        Assert.Equal(row.HurtValue_B * factor, attribute.AttackParam.HurtValue_B);
        Assert.Equal(row.HurtValue_C * factor, attribute.AttackParam.HurtValue_C);
        // Hard mode doubles the default walk speed as well, while the current WalkSpeed below
        // keeps the row's own value.
        Assert.Equal(row.RunSpeed * factor, attribute.Movement.DefaultWalkSpeed);
        Assert.Equal(row.RunSpeed, attribute.Movement.WalkSpeed);
        Assert.Equal((row.DropExp, row.DropGold, row.DropHp), (attribute.DropParam.Exp, attribute.DropParam.Gold, attribute.DropParam.Hp));
    }

    [Fact]
    public void A_level_beyond_the_table_leaves_the_stats_as_they_were()
    {
        var rows = Shipped.Value.Upgrade.GetUpgradeList((int)EnemyCategory.W1_PT_She).Count;
        var enemy = Monster(EnemyCategory.W1_PT_She, rows + 1);
        enemy.ChangeLevelAttribute();
        // One level past the last row finds nothing to take, so the attributes keep the 100 hit
        // points and 20 hurt they had before the call.
        Assert.Equal(100, enemy.Attribute.Health.DefaultMaxHp);
        Assert.Equal(20, enemy.Attribute.AttackParam.HurtValue);
    }

    /// <summary>
    /// Difficulty 0 contributes 0 and difficulty 1 contributes 0.4. Two, three and four heroes add
    /// 0.3, 0.75 and 1.25, while one or five add nothing: difficulty 1 with three heroes gives 0.4
    /// + 0.75 = 1.15.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0f)]
    [InlineData(0, 2, 0.3f)]
    [InlineData(1, 3, 1.15f)]
    [InlineData(1, 1, 0.4f)]
    [InlineData(1, 5, 0.4f)]
    [InlineData(0, 4, 1.25f)]
    public void The_degree_is_the_mode_degree_plus_the_step_for_two_to_four_heroes(byte difficulty, int heroes, float expected)
    {
        _world.GameSettings!.GameDifficulty(difficulty);
        Assert.Equal(expected, new DegreeOfDifficulty().GetDegree(heroes), 4);
    }

    [Fact]
    public void At_hard_difficulty_a_new_monster_rises_by_forty_percent_on_its_first_frame_with_a_hero_and_only_once()
    {
        _world.GameSettings!.GameDifficulty(1);
        _world.EnemyUpgradeSetting = OneRow(100, 20);
        var enemy = Monster(EnemyCategory.W1_PT_TianJi);
        enemy.ChangeLevelAttribute();
        AddHeroes(1);

        // One hero at difficulty 1 gives a degree of 0.4, so 100 hit points become 140 and 20 hurt
        // becomes 28.
        enemy.UpdateDifficulty();
        Assert.Equal((140, 140, 28), (enemy.Attribute.Health.Hp, enemy.Attribute.Health.MaxHp, enemy.Attribute.AttackParam.HurtValue));

        // A later change of the hero count scales from the row's value again, never compounding.
        AddHeroes(1);
        enemy.UpdateDifficulty();
        // Two heroes make the degree 0.7, yet the hurt value keeps the 28 it got on the first
        // update.
        Assert.Equal(28, enemy.Attribute.AttackParam.HurtValue);
    }

    [Fact]
    public void A_wounded_monster_waits_for_full_hit_points_while_the_controller_rescales_it_at_once()
    {
        _world.EnemyUpgradeSetting = OneRow(100, 20);
        var enemy = Monster(EnemyCategory.W1_PT_TianJi);
        enemy.ChangeLevelAttribute();
        var health = enemy.Attribute.Health;
        _enemies.RegisterEnemy(enemy);
        AddHeroes(1);
        enemy.UpdateDifficulty();
        health.ReduceHp(20, null, Ferrowind.Game.Entities.HpChangedReasonFlag.Hit);

        AddHeroes(1);
        // The second hero raises the degree to 0.3, but at 80 of 100 hit points the monster's own
        // update changes nothing.
        enemy.UpdateDifficulty();
        Assert.Equal((80, 100), (health.Hp, health.MaxHp));

        // The shared rescale adds ratio x current hit points, capped at the new maximum.
        WorldManager.Instance.DifficultyController!.UpdateHealth();
        // The maximum becomes 100 x 1.3 = 130. Current hit points end there only through the cap,
        // as adding 0.3 x 80 would stop at 104 while 1.3 x 80 overshoots.
        Assert.Equal((130, 130), (health.Hp, health.MaxHp));
    }

    [Fact]
    public void The_controller_rescales_when_the_main_hero_is_verified_and_stops_listening_once_disposed()
    {
        var enemy = Monster(EnemyCategory.W1_PT_TianJi);
        // No level row is loaded here, so this brings the default 100 hit points into effect. Two
        // heroes then make it 130.
        enemy.Attribute.Health.Updata();
        _enemies.RegisterEnemy(enemy);
        AddHeroes(2);

        MessageCenter.Instance.PostMessage(LogicMessageType.MainHeroVerified);
        MessageCenter.Instance.FrameUpdate();
        Assert.Equal(130, enemy.Attribute.Health.MaxHp);

        WorldManager.Instance.DifficultyController!.Dispose();
        // A third hero would bring the maximum to 175 if the controller still listened, so an
        // unchanged 130 proves that it does not.
        AddHeroes(1);
        MessageCenter.Instance.PostMessage(LogicMessageType.MainHeroVerified);
        MessageCenter.Instance.FrameUpdate();
        Assert.Equal(130, enemy.Attribute.Health.MaxHp);
    }

    [Fact]
    public void The_director_caches_the_nearest_living_hero_only_for_searching_monsters()
    {
        var near = WorldFixture.Spawn<Hero>();
        near.Transform.Position = new System.Numerics.Vector3(3f, 0f, 0f);
        var far = WorldFixture.Spawn<Hero>();
        far.Transform.Position = new System.Numerics.Vector3(5f, 0f, 0f);
        // The farther hero is registered first, so picking simply the first one registered would
        // fail the test.
        _heroes.Register(far);
        _heroes.Register(near);
        var searching = Monster(EnemyCategory.W1_PT_TianJi);
        searching.RequestSearch = true;
        var chasing = Monster(EnemyCategory.W1_PT_TianJi);
        _enemies.RegisterEnemy(searching);
        // Registering the same enemy again must not add it twice: the count below is 2, not 3.
        _enemies.RegisterEnemy(searching);
        _enemies.RegisterEnemy(chasing);

        _enemies.FrameUpdate();
        Assert.Equal(2, _enemies.GetAllEnemies().Count);
        Assert.True(_enemies.FindClosestTargetInfoCache(searching, out var info));
        Assert.Same(near, info!.TargetActor);
        // The cache holds the squared distance: 3 x 3 = 9 for the near hero, against 25 for the
        // far one.
        Assert.Equal(9f, info.DistanceSqr);
        // A monster that is not searching still has a cache entry, so the call returns true and
        // the empty target is what tells the two apart.
        Assert.True(_enemies.FindClosestTargetInfoCache(chasing, out var empty));
        Assert.Null(empty!.TargetActor);

        chasing.ActorStatus = ActorStatus.Dead;
        Assert.DoesNotContain(chasing, _enemies.GetAllEnemiesAlive());
        Assert.Contains(chasing, _enemies.GetAllEnemies());
    }
}
