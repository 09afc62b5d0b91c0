/*
 * Checks when a hero's death wipes the saved progress of its category, given that a revive may be
 * offered in between. SeedProgress writes known values, the hero is killed, and ProgressKept or
 * ProgressReset tells what became of them. OfferAnswers replies to the offer, while counters on
 * HeroDead and HeroRevive show how far the death has come. The tests step until such a condition
 * holds and look at the save right then, because the moment of the reset matters as much as the
 * reset.
 */
using Ferrowind.Game.Actors;
using Ferrowind.Game.App;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Tests.Game.Run;
using R3;

namespace Ferrowind.Tests.Game.Heroes;

[Collection(EngineCollection.Name)]
public sealed class HeroDeathTests
{
    /// <summary>
    /// Looked up on each use, so it follows the current GameDataManager and does not hold on to the
    /// data of an earlier scene.
    /// </summary>
    private static VornSerializableGameData Save => GameDataManager.Instance!.Data<VornSerializableGameData>()!;

    private static void SeedProgress(HeroCategory category)
    {
        Save.SetHeroInfo(category, 50, 60, 70);
        Save.SetMapLevelIndex(category, 3);
        Save.SetHeroSkillVariation(category, 1, SkillVariationType.Variation_B);
    }

    /// <summary>
    /// Each seeded value differs from the one ProgressReset expects, so the two checks can never
    /// both hold, and a partial reset fails both.
    /// </summary>
    private static bool ProgressKept(HeroCategory category)
    {
        Save.GetHeroInfo(category, out var hp, out var exp, out var gold);
        return (hp, exp, gold, Save.GetMapLevelIndex(category), Save.GetHeroSkillVariation(category, 1))
            == (50, 60, 70, 3, SkillVariationType.Variation_B);
    }

    private static bool ProgressReset(HeroCategory category)
    {
        Save.GetHeroInfo(category, out var hp, out var exp, out var gold);
        return (hp, exp, gold, Save.GetMapLevelIndex(category), Save.GetHeroSkillVariation(category, 1))
            == (0, 0, 0, 0, SkillVariationType.Default);
    }

    [Fact]
    public void ARevivedHerosProgressSurvivesItsFirstDeathAndIsResetOnceAtTheSecond()
    {
        using var scene = new HeroScene("Hero_2");
        var hero = scene.Hero;
        var category = hero.Attribute.HeroCategory;
        var starter = scene.Scene.Resolve<RunStarter>();
        using var answers = new OfferAnswers();
        var dead = 0;
        var revived = 0;
        using var a = MessageCenter.Instance.ObserveOn(LogicMessageType.HeroDead).Subscribe(_ => dead++);
        using var b = MessageCenter.Instance.ObserveOn(LogicMessageType.HeroRevive).Subscribe(_ => revived++);
        SeedProgress(category);

        // The first death: the hero lies dead, the offer comes 2 s after and is accepted; nothing is reset.
        hero.InstantDeath();
        Assert.True(scene.StepUntil(() => dead == 1, 180));
        Assert.True(ProgressKept(category));
        Assert.True(scene.StepUntil(() => revived == 1, 60 * 10));
        Assert.Equal(1, answers.Revives);
        Assert.Equal(hero.Attribute.Health.MaxHp, hero.Attribute.Health.Hp);
        Assert.Equal(ActorStatus.Alive, hero.ActorStatus);
        Assert.Equal(1, hero.Entity!.deadCount.Value);
        Assert.True(ProgressKept(category));
        // Gives the revived hero time to return to Idle, so that the second death starts from
        // normal play.
        scene.Host.Step(30);
        Assert.Equal("Idle", scene.State);

        // The second death is final: no new offer, the progress is reset when the hero lies dead, and only then.
        hero.InstantDeath();
        Assert.True(scene.StepUntil(() => dead == 2, 180));
        Assert.True(ProgressReset(category));
        Assert.Equal(2, hero.Entity!.deadCount.Value);
        // Seeded again after the reset: a second reset on the way to the new run would wipe these
        // values and fail the last check.
        SeedProgress(category);
        var runs = starter.Runs;
        Assert.True(scene.StepUntil(() => starter.Runs > runs, 240));
        Assert.Equal(1, answers.Revives);
        Assert.True(ProgressKept(category));
    }

    [Fact]
    public void ARefusedReviveIsAFinalDeath()
    {
        using var scene = new HeroScene("Hero_4");
        var hero = scene.Hero;
        var category = hero.Attribute.HeroCategory;
        using var answers = new OfferAnswers { AcceptRevive = static () => false };
        var dead = 0;
        using var a = MessageCenter.Instance.ObserveOn(LogicMessageType.HeroDead).Subscribe(_ => dead++);
        SeedProgress(category);

        hero.InstantDeath();
        Assert.True(scene.StepUntil(() => dead == 1, 180));
        // HeroDead has been sent but the refusal has not taken effect yet, so nothing may be lost
        // at this point.
        Assert.True(ProgressKept(category));
        // A refusal brings the dead count to 2, the same count as a second death, without another
        // HeroDead message: the counter stays at 1.
        Assert.True(scene.StepUntil(() => hero.Entity is { deadCount.Value: 2 }, 240));
        Assert.True(ProgressReset(category));
        Assert.Equal(1, dead);
    }
}
