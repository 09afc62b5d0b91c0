/*
 * Checks in a full game scene that the health gained at a level-up survives the following frames,
 * in which the hero's entity takes over the new maximum.
 */
using Ferrowind.Game.App;
using Ferrowind.Game.Entities;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game.Heroes;

[Collection(EngineCollection.Name)]
public sealed class HeroLevelUpInPlayTests
{
    [Fact]
    public void ALevelUpsHealOutlastsTheFramesThatCarryTheNewMaximumToTheHerosEntity()
    {
        using var scene = new GameSceneFixture(launch: new GameLaunch("adventure-01", "Hero_2", Seed: 11));
        var hero = scene.WaitForMainHero();
        scene.Host.Step(10);
        var health = hero.Attribute.Health;
        // Damage comes first so that the heal of 100 has room below the maximum.
        health.ReduceHp(200, null, HpChangedReasonFlag.Hit);
        scene.Host.Step(3);
        var hurt = health.Hp;

        // One point more than the missing experience crosses the threshold. Both health values are
        // read before a frame runs and compared again after five.
        hero.AddExp(hero.Attribute.NextLevelExp - hero.Attribute.Exp + 1);
        var max = health.MaxHp;
        Assert.Equal(hurt + 100, health.Hp);
        scene.Host.Step(5);

        Assert.Equal((hurt + 100, max), (health.Hp, health.MaxHp));
        var entity = hero.Entity!;
        Assert.Equal((hurt + 100, max), (entity.hp.Value, entity.maxHp.Value));
    }
}
