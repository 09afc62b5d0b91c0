using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Tests.Game.Heroes;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The run's heads-up texts and bars over a headless run's hero.</summary>
[Collection(EngineCollection.Name)]
public sealed class HudTextsTests
{
    [Fact]
    public void TheExperienceBarShowsTheShareOfTheLevelAndIsFullOnTheLastRow()
    {
        using var scene = new HeroScene("Hero_4");
        var hero = scene.Scene.Resolve<HeroViewModelR>();
        var bar = GameObject.FindAnyObjectOfType<ExpBar>()!;
        var (a, b) = (hero.LevelExp(hero.Level), hero.LevelExp(hero.Level + 1));
        Assert.True(b > a);
        Assert.Equal(0.5f, bar.ExpPerLevel(a + (b - a) / 2), 2);
        Assert.Equal(0f, bar.ExpPerLevel(a - 10));
        Assert.Equal(1f, bar.ExpPerLevel(b + 10));

        // Experience rises smoothly toward its share, at the bar's speed.
        scene.Hero.AddExp(a + (b - a) / 2 - hero.Exp);
        scene.Host.Step();
        Assert.Equal(0.5f, bar._target, 2);
        var before = bar._image!.FillAmount;
        scene.Host.Step();
        Assert.InRange(bar._image.FillAmount, before, 0.5f);
        scene.Host.RunFor(1f);
        Assert.Equal(0.5f, bar._image.FillAmount, 2);
    }

    [Fact]
    public void TheLevelTextAppliesItsFormatAndOffset()
    {
        using var scene = new HeroScene("Hero_4");
        var text = GameObject.FindAnyObjectOfType<HeroLevelText>()!;
        (text._textTemplate, text._valueOffsetInText) = ("{0}", 1);
        text.SetText(3);
        Assert.Equal("4", text._text!.Text);
    }

    [Fact]
    public void TheGoldLabelShowsZeroWhenEnabledMidRunUntilTheGoldChangesAndTheMeatLabelKeepsItsValue()
    {
        using var scene = new HeroScene("Hero_4");
        var gold = GameObject.FindAnyObjectOfType<HeroCoinText>()!;
        var meat = GameObject.FindAnyObjectOfType<HeroMeatText>()!;
        scene.Hero.Entity!.ReplaceGoldR(120);
        scene.Hero.Entity.ReplaceMeatR(7);
        Assert.Equal(("120", "7"), (gold._text!.Text, meat._text!.Text));
        gold.GameObject.SetActive(false);
        meat.GameObject.SetActive(false);
        gold.GameObject.SetActive(true);
        meat.GameObject.SetActive(true);
        Assert.Equal(("0", "7"), (gold._text.Text, meat._text.Text));
        scene.Hero.Entity.ReplaceGoldR(125);
        Assert.Equal("125", gold._text.Text);
    }
}
