using System.Numerics;
using Ferrowind.Game.Heroes;
using Ferrowind.Tests.Game.Enemies;

namespace Ferrowind.Tests.Game.Heroes;

[Collection(EngineCollection.Name)]
public sealed class AutoAimTests
{
    [Fact]
    public void AutoAimLocksTheNearestMonsterLetsTheLastOneGoAndForgetsItWithTheLevelWithoutNarrowingTheHerosHits()
    {
        using var scene = new MonsterScene();
        var hero = scene.Hero;
        var far = scene.Monster(new Vector3(8f, 0f, 0f));
        scene.Host.Step();

        Assert.Equal(far.GetLogicPosition(), HeroUtility.AutoAiming(hero, Vector3.Zero));
        Assert.Same(far, hero.AutoAimTarget);
        Assert.True(far.IsLockedByCharacter);
        // Aiming is not a choice of victim: the hero's attack volumes still hit whatever they touch.
        Assert.Null(hero.TargetDamage);

        var near = scene.Monster(new Vector3(0f, 0f, 3f));
        scene.Host.Step();
        HeroUtility.AutoAiming(hero, Vector3.Zero);
        Assert.Same(near, hero.AutoAimTarget);
        Assert.True(near.IsLockedByCharacter);
        Assert.False(far.IsLockedByCharacter);

        hero.OnSwitchLevel();
        Assert.Null(hero.AutoAimTarget);
        Assert.False(near.IsLockedByCharacter);
    }
}
