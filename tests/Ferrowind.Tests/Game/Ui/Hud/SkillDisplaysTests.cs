/*
 * Tests the skill HUD against a live hero and its messages. A launch message starts the cover and
 * ring of the matching button, a cooldown reset clears them, and the bar's buttons post the same
 * requests as the keys. The tip and the skill-point panel are checked against the hero's skill
 * levels and variations, which the tests set directly. Frames are stepped after each change
 * because the displays follow through messages and updates.
 */
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Ui.Hud;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game.Ui.Hud;

/// <summary>The skill bar, its cooldowns, the skill tip and the skill-point panel in a running game scene.</summary>
[Collection(EngineCollection.Name)]
public sealed class SkillDisplaysTests : IDisposable
{
    private readonly GameSceneFixture _scene = new();
    private readonly Hero _hero;

    public SkillDisplaysTests()
    {
        _hero = _scene.WaitForMainHero();
        _scene.Host.Step(3);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Includes inactive objects, as several of these panels and tips are hidden until they are
    /// needed.
    /// </summary>
    private static T Find<T>() where T : Component => GameObject.FindAnyObjectOfType<T>(includeInactive: true)!;


    /// <summary>
    /// Each skill has several cooldown displays registered with the starter. Picking by type and
    /// then Single requires exactly one cover for the skill.
    /// </summary>
    private static CooldownUI Cover(SkillType skill) => Find<SkillCooldownStarter>().Of(skill).OfType<CooldownUI>().Single();

    private static SkillCooldownUI Ring(SkillType skill) => Find<SkillCooldownStarter>().Of(skill).OfType<SkillCooldownUI>().Single();

    [Fact]
    public void APressOnSkillBLaunchesItAndItsButtonCoolsDownForTheHerosCooldown()
    {
        var launched = new List<SkillLaunchStartData>();
        MessageCenter.Instance.Register(LogicMessageType.MainHeroJustLaunchSkill, m => launched.Add((SkillLaunchStartData)m.Data!));
        // Goes the whole way from button to hero, so the cooldown length is the hero's own. It is
        // read from the launch message and used as the upper bound for the time left.
        Find<HeroSkillHudView>()._skillB_Button!.OnClick.Invoke();
        _scene.Host.RunFor(0.3f);

        var start = Assert.Single(launched, l => l.SkillType == SkillType.Skill_B);
        Assert.True(Cover(SkillType.Skill_B).IsProcessing);
        Assert.InRange(Cover(SkillType.Skill_B).Remaining, 0f, start.CoolDownDuration);
        Assert.True(Ring(SkillType.Skill_B).IsCoolingDown);
        // The launch must reach only the displays of its own skill.
        Assert.False(Cover(SkillType.Skill_C).IsProcessing);
    }

    [Fact]
    public void AFourSecondCooldownCoversTheButtonCountsDownInHundredthsAndClearsAtTheEnd()
    {
        // Posts the launch message itself, which gives a known length of 4 s without the hero
        // using a skill.
        MessageCenter.Instance.PostMessage(LogicMessageType.MainHeroJustLaunchSkill, new SkillLaunchStartData { SkillType = SkillType.Skill_C, CoolDownDuration = 4f });
        var cover = Cover(SkillType.Skill_C);
        _scene.Host.RunUntil(() => cover.IsProcessing, maxFrames: 5);
        _scene.Host.Step();
        Assert.InRange(cover.Mask!.FillAmount, 0.95f, 1f);
        Assert.Matches(@"^03:\d\d$", cover._countdownText!.Text); // under the 5 s limit from the first frame
        var fill = cover.Mask.FillAmount;
        // Rounds to whole hundredths so that a small float error in Remaining does not end the
        // wait a frame late.
        _scene.Host.RunUntil(() => MathF.Round(cover.Remaining * 100f) <= 205f, maxFrames: 300);
        Assert.Equal("02:05", cover._countdownText.Text);
        Assert.True(cover.Mask.FillAmount < fill);
        var ring = Ring(SkillType.Skill_C);
        Assert.True(ring.IsCoolingDown);
        Assert.False(ring._effectAnimation!.GameObject.ActiveSelf);

        // About 2.05 s were left, so 2.2 s runs past the end. Cover and ring finish at opposite
        // values: the cover's fill is 0 when the skill is ready, the ring's slider 1.
        _scene.Host.RunFor(2.2f);
        Assert.False(cover.IsProcessing);
        Assert.Equal((0f, ""), (cover.Mask.FillAmount, cover._countdownText.Text));
        Assert.False(ring.IsCoolingDown);
        Assert.Equal(1f, ring._slider!.Value);
        Assert.True(ring._effectAnimation.GameObject.ActiveSelf); // the ready flash
    }

    /// <summary>
    /// Hundredths are cut and not rounded, so 3.456 reads 03:45 and 2.007 reads 02:00. A value only
    /// a hair below a step still counts as reaching it: 2.05f is stored slightly under 2.05 yet
    /// reads 02:05, and 4.9996 reads 05:00.
    /// </summary>
    [Theory]
    [InlineData(2.05f, "02:05")]
    [InlineData(3.456f, "03:45")]
    [InlineData(2.007f, "02:00")]
    [InlineData(4.9996f, "05:00")]
    [InlineData(1.25f, "01:25")]
    [InlineData(12.3f, "12:30")]
    [InlineData(0.004f, "00:00")]
    public void TheCountdownReadsSecondsAndHundredths(float seconds, string text) => Assert.Equal(text, CooldownUI.Countdown(seconds));

    [Fact]
    public void ACooldownResetClearsTheCoversWithoutTheReadyFlash()
    {
        // Six seconds is well beyond the half second run here, so the cooldown can only end
        // through the refresh. The flash belongs to a cooldown that runs out, which is why it must
        // stay off.
        MessageCenter.Instance.PostMessage(LogicMessageType.MainHeroJustLaunchSkill, new SkillLaunchStartData { SkillType = SkillType.Skill_D, CoolDownDuration = 6f });
        _scene.Host.RunFor(0.5f);
        Assert.True(Cover(SkillType.Skill_D).IsProcessing);
        _hero.SkillUpdator.Refresh();
        _scene.Host.Step(2);
        Assert.False(Cover(SkillType.Skill_D).IsProcessing);
        Assert.False(Ring(SkillType.Skill_D).IsCoolingDown);
        Assert.False(Ring(SkillType.Skill_D)._effectAnimation!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheBarPostsSkillsAndUseAsTheKeysDoAndTheUseButtonLightsWithACard()
    {
        var skills = new List<TriggerSkillData>();
        var uses = 0;
        MessageCenter.Instance.Register(LogicMessageType.TryTriggerSkill, m => skills.Add((TriggerSkillData)m.Data!));
        MessageCenter.Instance.Register(LogicMessageType.TryToUse, _ => uses++);
        var bar = Find<HeroSkillHudView>();
        // One press on each of two buttons must give one skill request and one use request. The
        // skill request also asks for the picking ray.
        bar._skillD_Button!.OnClick.Invoke();
        bar._openGpe_Button!.OnClick.Invoke();
        _scene.Host.Step(2);
        var d = Assert.Single(skills);
        Assert.Equal(SkillType.Skill_D, d.SkillType);
        Assert.True(d.UsePickingRay);
        Assert.Equal(1, uses);

        // Holding A: one quick attack at once, then one each time 0.1 s of game time has passed.
        skills.Clear();
        bar.Click();
        _scene.Host.RunFor(0.35f);
        bar.Reset();
        _scene.Host.RunFor(0.3f);
        Assert.All(skills, s => Assert.Equal(SkillType.Skill_A, s.SkillType));
        // In 0.35 s attacks fall due at 0, 0.1, 0.2 and 0.3 s, which is four, or three if frame
        // steps push the last one out. The 0.3 s after Reset would add about three more if holding
        // had not stopped.
        Assert.InRange(skills.Count, 3, 4);

        Assert.False(bar.IsUseLit);
        // The use button is lit by the message that shows a floating label and goes dark on the
        // one that picks the item up.
        MessageCenter.Instance.PostMessage(LogicMessageType.ShowFloatLabel);
        _scene.Host.Step(2);
        Assert.True(bar.IsUseLit);
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToPickItem);
        _scene.Host.Step(2);
        Assert.False(bar.IsUseLit);
    }

    /// <summary>
    /// Prepares the hero for the tip tests with a known skill B. Every skill gets its own parameter
    /// entry because the array is indexed by SkillType, but only B has ratios. HurtValue is written
    /// last, so the damage shown now is exactly the given number whatever the upgrade did to it.
    /// </summary>
    private void SkillBWithRatios(int level, int hurt)
    {
        var datas = Enumerable.Range(0, (int)SkillType.Count).Select(_ => new SkillParamData()).ToArray();
        datas[(int)SkillType.Skill_B].HurtValueRatios = [0.2f, 0.5f, 0.8f];
        _hero.HeroSkillVariation!.Configure(datas, new SkillVariationExtraParamData());
        _hero.HeroSkillVariation.TrySkillUpgrade(SkillType.Skill_B, level);
        _hero.Attribute.Skill_B_Param.HurtValue = hurt;
    }

    /// <summary>
    /// With 100 damage now, 180 is 100 raised by the third ratio, 0.8.
    /// </summary>
    [Theory]
    [InlineData(1, "180")]
    [InlineData(2, "180")] // the last level's step uses the last ratio
    [InlineData(3, "100")] // at the maximum the next damage is the damage now
    public void TheSkillTipShowsTheDamageNowAndAtTheNextLevel(int level, string next)
    {
        SkillBWithRatios(level, 100);
        var panel = Find<InGameHeroSkillTipPanel>();
        // A click opens the tip without the hover wait. Index 1 is the second slot, skill B.
        panel._mouseHoverTip!.ClickEvent(1);
        _scene.Host.Step(2);
        var card = panel._mouseHoverTip.Tip!.GetComponent<SkillTipPanelUI>()!;
        Assert.True(card.GameObject.ActiveSelf);
        // The card's rows are indexed by SkillInfoElementType, so a row is found by its meaning
        // and not by its place among the visible ones.
        var damage = card._skillValueInfoElements[(int)SkillInfoElementType.DamageHurt];
        Assert.Equal(("100", next), (damage.BaseValue!.Text, damage.UpgradeValue!.Text));
        Assert.True(damage._upgradeUI!.ActiveSelf);
        Assert.False(card._skillValueInfoElements[(int)SkillInfoElementType.DodgeDistance]._element!.ActiveSelf); // not a row of skill B
        Assert.True(card._skillValueInfoElements[(int)SkillInfoElementType.CooldownTime]._element!.ActiveSelf);
        // The cooldown row is shown but offers no value for the next level, unlike the damage row.
        Assert.False(card._skillValueInfoElements[(int)SkillInfoElementType.CooldownTime]._upgradeUI!.ActiveSelf);
        Assert.Contains("100", card._skillDescription!.Text);
        // Neither a raw placeholder nor a raw markup tag may reach the player.
        Assert.DoesNotContain("{0}", card._skillDescription.Text);
        Assert.DoesNotContain("[r=", card._skillDescription.Text);

        // Closes and reopens the tip on the same slot. Rows appended to the old list would give
        // eight instead of four.
        panel._mouseHoverTip.ExitEvent();
        panel._mouseHoverTip.ClickEvent(1);
        _scene.Host.Step();
        Assert.Equal(4, panel.Info(1)!.SkillValueInfoDatas.Count); // rebuilt, not doubled
    }

    /// <summary>
    /// Reads the button's own active flag, which does not depend on its parents. The tests
    /// therefore check separately whether the surrounding upgrade view is open.
    /// </summary>
    private static bool Shown(Ferrowind.Engine.Interface.Button? button) => button!.GameObject.ActiveSelf;

    [Fact]
    public void ASkillPointShowsTheButtonsOfSkillsThatCanStillChangeAndAPressSpendsIt()
    {
        var panel = Find<SkillVariationUI>();
        var rows = panel.skillVariationUI._skillVariationDatas;
        Assert.False(panel.skillVariationUI._skillUpgradeView!.ActiveSelf);
        // Gives the hero one skill point. The view was closed before it, and now opens with an
        // upgrade button on each row and no variate button, since no skill is at its maximum yet.
        _hero.HeroSkillVariation!.PickUpSkillItem();
        _scene.Host.Step(2);
        Assert.True(panel.skillVariationUI._skillUpgradeView.ActiveSelf);
        Assert.All(rows, r => Assert.True(Shown(r.UpgradeButton)));
        Assert.All(rows, r => Assert.False(Shown(r.VariateButton)));
        Assert.True(panel.skillVariationUI._tipDialog!.ActiveSelf);
        Assert.Contains("Hold", panel._tipText!.Text);

        // Row 1 is skill B, which goes from level 0 to 1. That spends the only point, so the view
        // closes, one of the three pips lights and the row's effect plays.
        rows[1].UpgradeButton!.OnClick.Invoke();
        _scene.Host.Step(2);
        Assert.Equal(1, _hero.HeroSkillVariation.GetSkillLevel(SkillType.Skill_B));
        Assert.False(panel.skillVariationUI._skillUpgradeView.ActiveSelf);
        Assert.Equal([true, false, false], panel.skillVariationUI._pointImagesUI[1]!._pointImages.Select(p => p!.ActiveSelf));
        Assert.True(panel._upgradeEffects[1]!.ActiveSelf);
    }

    [Fact]
    public void AHeroWithEverySkillAtItsMaximumIsShownNoButtonAndOnlyAVariableSkillItsVariateButton()
    {
        var variation = _hero.HeroSkillVariation!;
        // Relies on A to D being consecutive values of SkillType. Each skill is taken straight to
        // its own maximum, with no point picked up.
        for (var s = SkillType.Skill_A; s <= SkillType.Skill_D; s++)
            variation.TrySkillUpgrade(s, variation.GetSkillMaxLevel(s));
        var panel = Find<SkillVariationUI>();
        var rows = panel.skillVariationUI._skillVariationDatas;
        // The rows expected to show a variate button are worked out from the hero and not written
        // down, so the test holds for whichever skills have variations.
        var variable = rows.Where(r => variation.NeedVariation(r.SkillType)).ToList();
        Assert.NotEmpty(variable); // the authored heroes have a skill with variations
        variation.PickUpSkillItem();
        _scene.Host.Step(2);
        Assert.All(rows, r => Assert.False(Shown(r.UpgradeButton)));
        Assert.All(rows, r => Assert.Equal(variable.Contains(r), Shown(r.VariateButton)));
        Assert.False(panel.skillVariationUI._tipDialog!.ActiveSelf);

        // A variation of another entity leaves the buttons; the main hero's own hides them.
        MessageCenter.Instance.PostMessage(LogicMessageType.VariateSkill, new VariateSkillData { Entity = _scene.Contexts.core.CreateEntity(), SkillType = SkillType.Skill_A });
        _scene.Host.Step(2);
        Assert.True(panel.skillVariationUI._skillUpgradeView!.ActiveSelf);
        // Once every variable skill has its variation there is nothing left to choose, and the
        // view must close.
        foreach (var row in variable)
            variation.SetSkillVariation(row.SkillType, SkillVariationType.Variation_B);
        _scene.Host.Step(2);
        Assert.False(panel.skillVariationUI._skillUpgradeView.ActiveSelf);

        // A further point still opens the view, although no row has a button left to spend it on
        // and the hint stays hidden.
        variation.PickUpSkillItem();
        _scene.Host.Step(2);
        Assert.True(panel.skillVariationUI._skillUpgradeView.ActiveSelf);
        Assert.All(rows, r => Assert.False(Shown(r.UpgradeButton) || Shown(r.VariateButton)));
        Assert.False(panel.skillVariationUI._tipDialog.ActiveSelf);
    }
}
