using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Tests.Game.Heroes;

[Collection(EngineCollection.Name)]
public sealed class HeroAimTests
{
    /// <summary>
    /// An aim ray that never meets the ground at the hero's height (a stale stick ray from below a raised hero, a
    /// screen point above the horizon) aims straight ahead: every skill of every hero keeps a finite facing and place.
    /// </summary>
    [Theory]
    [InlineData("Hero_1")]
    [InlineData("Hero_2")]
    [InlineData("Hero_3")]
    [InlineData("Hero_4")]
    [InlineData("Hero_5")]
    public void ASkillAimedAlongARayThatMissesTheGroundKeepsTheHerosFacingFinite(string name)
    {
        using var scene = new HeroScene(name);
        var hero = scene.Hero;
        var upward = new Ray(hero.Transform.Position + Vector3.UnitY, Vector3.Normalize(new Vector3(0.3f, 0.5f, 1f)));
        foreach (var skill in new[] { SkillType.Skill_A, SkillType.Skill_B, SkillType.Skill_C, SkillType.Skill_D })
        {
            Assert.True(scene.StepUntil(() => scene.State == "Idle" && hero.SkillUpdator.IsAvailable(skill), 600), $"{skill} never came ready");
            hero.LaunchSkill(new LaunchSkillData { Entity = hero.Entity, SkillType = skill, PickingRay = upward });
            for (var i = 0; i < 90; i++)
            {
                scene.Host.Step();
                var (r, p) = (hero.Transform.Rotation, hero.Transform.Position);
                Assert.True(float.IsFinite(r.X + r.Y + r.Z + r.W) && float.IsFinite(p.X + p.Y + p.Z),
                    $"{name} {skill}, frame {i} ({scene.State}): rotation {r}, position {p}");
            }
        }
    }
}
