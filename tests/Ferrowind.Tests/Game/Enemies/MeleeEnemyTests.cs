using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Heroes;
using Ferrowind.Tests.Game.Framework;

namespace Ferrowind.Tests.Game.Enemies;

[Collection(EngineCollection.Name)]
public sealed class MeleeEnemyTests : IDisposable
{
    private readonly WorldFixture _fixture = new();
    private readonly HeroDirector _heroes = WorldFixture.Spawn<HeroDirector>();
    private readonly EnemyDirector _enemies = WorldFixture.Spawn<EnemyDirector>();

    public MeleeEnemyTests() => _fixture.World();

    public void Dispose() => _fixture.Dispose();

    /// <summary>A hero that records the hits it takes, with the real time of each.</summary>
    private sealed class TargetHero : Hero
    {
        public readonly List<(float Time, int Hurt)> Hits = new();

        public override bool IsPrepared() => true;

        public override bool OnBeHit(AttackData attackData, out DamageResult? result)
        {
            result = null;
            Hits.Add((Time.RealtimeSinceStartup, attackData.HurtValue));
            return true;
        }
    }

    private Enemy Melee(Vector3 position)
    {
        var go = new GameObject("melee");
        go.SetActive(false);
        go.Transform.Position = position;
        var attribute = go.AddComponent<EnemyAttribute>();
        attribute.AttackParam.AttackRange = 1.5f;
        attribute.AttackParam.AttackInterval = 1f;
        attribute.AttackParam.AttackLogicDelay = 0.2f;
        attribute.AttackParam.HurtValue = 17;
        attribute.Movement.WalkSpeed = 3f;
        attribute.Health.Updata();
        go.AddComponent<DamageHandler>();
        var enemy = go.AddComponent<Enemy>();
        go.AddComponent<MeleeEnemyController>();
        go.SetActive(true);
        enemy.OnEntityCreate(new ActorCreateData());
        return enemy;
    }

    [Fact]
    public void A_melee_monster_chases_its_hero_and_strikes_within_range_once_per_interval_then_dies_and_despawns()
    {
        var hero = WorldFixture.Spawn<TargetHero>();
        hero.Transform.Position = new Vector3(0f, 0f, 6f);
        _heroes.Register(hero);
        var enemy = Melee(Vector3.Zero);

        // Born for 0.3 s, then 4.5 units to cover at 3 units a second.
        _fixture.Host.Step(60);
        Assert.Empty(hero.Hits);
        _fixture.Host.Step(60);
        Assert.InRange(Vector3.Distance(enemy.Transform.Position, hero.Transform.Position), 0f, 1.5f);

        _fixture.Host.Step(180);
        Assert.InRange(hero.Hits.Count, 2, 4);
        Assert.All(hero.Hits, hit => Assert.Equal(17, hit.Hurt));
        for (var i = 1; i < hero.Hits.Count; i++)
            Assert.True(hero.Hits[i].Time - hero.Hits[i - 1].Time >= 0.99f, "strikes come one interval apart");

        enemy.InstantDeath();
        _fixture.Host.Step(2);
        Assert.False(enemy.IsAlive);
        Assert.DoesNotContain(enemy, _enemies.GetAllEnemiesAlive());
        _fixture.Host.Step(70);
        Assert.False(enemy.GameObject.ActiveSelf);
        Assert.DoesNotContain(enemy, _enemies.GetAllEnemies());
    }
}
