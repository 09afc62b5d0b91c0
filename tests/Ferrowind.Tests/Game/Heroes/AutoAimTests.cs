/*
 * Checks how HeroUtility.AutoAiming picks a monster, locks it and later lets it go. The target is
 * kept in the static SAutoAimTargetEnemy, while the lock itself is read from the monster's
 * IsLockedByCharacter. Monsters are placed or moved first, then the host steps once, and only then
 * is the aim asked for.
 */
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
        Assert.Same(far, HeroUtility.SAutoAimTargetEnemy);
        Assert.True(far.IsLockedByCharacter);
        // Aiming is not a choice of victim: the hero's attack volumes still hit whatever they touch.
        Assert.Null(hero.TargetDamage);

        // At 3 units this one beats the monster at 8, so a single call has to lock it and take the
        // lock off the other.
        var near = scene.Monster(new Vector3(0f, 0f, 3f));
        scene.Host.Step();
        HeroUtility.AutoAiming(hero, Vector3.Zero);
        Assert.Same(near, HeroUtility.SAutoAimTargetEnemy);
        Assert.True(near.IsLockedByCharacter);
        Assert.False(far.IsLockedByCharacter);

        // Nothing within 50 units: the old target is let go all the same, the aim stays and the name is kept.
        far.Transform.Position = hero.Transform.Position + new Vector3(80f, 0f, 0f);
        near.Transform.Position = hero.Transform.Position + new Vector3(0f, 0f, 90f);
        scene.Host.Step();
        var aim = new Vector3(1f, 2f, 3f);
        Assert.Equal(aim, HeroUtility.AutoAiming(hero, aim));
        Assert.False(near.IsLockedByCharacter);
        Assert.False(far.IsLockedByCharacter);
        Assert.Same(near, HeroUtility.SAutoAimTargetEnemy);

        // Locks the monster again first. Its flag is already false after the aim that found
        // nothing, so without this the check after OnSwitchLevel would prove nothing.
        near.Transform.Position = hero.Transform.Position + new Vector3(0f, 0f, 3f);
        scene.Host.Step();
        HeroUtility.AutoAiming(hero, Vector3.Zero);
        hero.OnSwitchLevel();
        Assert.Null(HeroUtility.SAutoAimTargetEnemy);
        Assert.False(near.IsLockedByCharacter);
    }

    [Fact]
    public void TheAutoAimTargetBelongsToItsLoopAndGoesWithItsMonstersEntity()
    {
        // The block disposes this scene before the next one is built, so the last assert sees a
        // target slot that has passed from one loop to another.
        using (var scene = new MonsterScene())
        {
            var monster = scene.Monster(new Vector3(4f, 0f, 0f));
            scene.Host.Step();
            HeroUtility.AutoAiming(scene.Hero, Vector3.Zero);
            Assert.Same(monster, HeroUtility.SAutoAimTargetEnemy);

            monster.OnEntityDestroy();
            Assert.Null(HeroUtility.SAutoAimTargetEnemy);
            // The mirrored offset gives the destroyed monster no disadvantage in distance, so it
            // must be out of the choice for another reason.
            var other = scene.Monster(new Vector3(-4f, 0f, 0f));
            scene.Host.Step();
            HeroUtility.AutoAiming(scene.Hero, Vector3.Zero);
            Assert.Same(other, HeroUtility.SAutoAimTargetEnemy);
        }

        // A new run's loop starts with no target, whatever the last one locked.
        using var next = new MonsterScene();
        Assert.Null(HeroUtility.SAutoAimTargetEnemy);
    }
}
