/*
 * Checks which skill an idle hero starts by itself for monsters at different distances, read from
 * the scene's state name. The tests only place monsters and step the host; none of them launches a
 * skill.
 */
using System.Numerics;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Tests.Game.Heroes;

[Collection(EngineCollection.Name)]
public sealed class HeroAutoAttackTests
{
    /// <summary>
    /// The limit itself belongs to skill A: 2.99 gives C and exactly 3 gives A. Hero_4 enters its A
    /// through Skill_A_Pre.
    /// </summary>
    [Theory]
    [InlineData("Hero_1", 2.99f, "Skill_C")]
    [InlineData("Hero_1", 3f, "Skill_A")]
    [InlineData("Hero_2", 2.99f, "Skill_C")]
    [InlineData("Hero_2", 3f, "Skill_A")]
    [InlineData("Hero_3", 2.99f, "Skill_C")]
    [InlineData("Hero_4", 3f, "Skill_A_Pre")]
    [InlineData("Hero_5", 2.99f, "Skill_C")]
    [InlineData("Hero_5", 10f, "Skill_A")]
    public void TheIdleHeroAttacksTheNearestMonsterWithCWhenCloserThanThreeUnitsElseA(string hero, float distance, string expected)
    {
        using var scene = new HeroScene(hero);
        Assert.Equal("Idle", scene.State);
        scene.Monster(new Vector3(distance, 0f, 0f));
        scene.Monster(new Vector3(0f, 0f, 30f));
        Assert.True(scene.StepUntil(() => scene.State != "Idle", 5), scene.State);
        Assert.Equal(expected, scene.State);
    }

    [Fact]
    public void NoMonsterWithinFiftyUnitsLeavesTheHeroIdle()
    {
        using var scene = new HeroScene("Hero_2");
        // Exactly 50 units is already out of reach.
        scene.Monster(new Vector3(50f, 0f, 0f));
        scene.Host.Step(30);
        Assert.Equal("Idle", scene.State);
    }

    [Fact]
    public void TheAutoAttackRequestsSkillCAgainWhileItsCooldownRuns()
    {
        using var scene = new HeroScene("Hero_2");
        scene.Monster(new Vector3(2f, 0f, 0f));
        Assert.True(scene.StepUntil(() => scene.State == "Skill_C", 5));
        Assert.True(scene.StepUntil(() => scene.State == "Idle", 120));
        // Proves that the cooldown is still running, so the Skill_C that follows within 5 steps
        // did not wait for it.
        Assert.False(scene.Hero.SkillUpdator.IsAvailable(SkillType.Skill_C));
        Assert.True(scene.StepUntil(() => scene.State == "Skill_C", 5));
    }
}
