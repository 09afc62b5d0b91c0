/*
 * Checks the heads-up widgets of a run against the hero's data. A test starts a headless scene,
 * looks up the live widget through GameObject, changes the hero's entity or inventory, and reads
 * what the widget shows, stepping the host only where the widget needs a frame to catch up. The
 * lookup and the Screen size are static, so the scenes are disposed at the end of their tests, the
 * screen size is put back, and the collection attribute keeps these tests from running beside
 * others of the same collection.
 */
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Tests.Game.Heroes;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Meta.Screens;
using Rect = Ferrowind.Engine.Mathematics.Rect;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The run's heads-up texts and bars over a headless run's hero.</summary>
[Collection(EngineCollection.Name)]
public sealed class HudTextsTests
{
    [Fact]
    public void TheExperienceBarShowsTheShareOfTheLevelAndIsFullOnTheLastRow()
    {
        // The thresholds are written into the setting's own upgrade list below, so the bar reads
        // them instead of the shipped numbers.
        using var scene = new HeroScene("Hero_4");
        var hero = scene.Scene.Resolve<HeroViewModelR>();
        var bar = GameObject.FindAnyObjectOfType<ExpBar>()!;
        // The hero's level between thresholds 100 and 250.
        var rows = scene.Scene.Resolve<Ferrowind.Game.Heroes.HeroUpgradeSetting>().GetUpgradeList(scene.Hero.Entity!.heroCategoryR.Value);
        (rows[hero.Level - 1].Exp, rows[hero.Level].Exp) = (100, 250);
        // 175 lies 75 into a span of 150 (100 to 250), which gives 0.5.
        Assert.Equal(0.5f, bar.ExpPerLevel(175));
        // The share is clamped at both ends: 90 is below the lower threshold and gives 0, 300 is
        // above the upper one and gives 1.
        Assert.Equal((0f, 1f), (bar.ExpPerLevel(90), bar.ExpPerLevel(300)));

        // Experience rises smoothly toward its share, at the bar's speed.
        scene.Hero.AddExp(175 - hero.Exp);
        // AddExp takes a difference, so the call above lands on 175 whatever the hero had before.
        // One frame is enough for the target to reach 0.5, while the drawn fill is still on its
        // way.
        scene.Host.Step();
        Assert.Equal(0.5f, bar._target, 2);
        var before = bar._image!.FillAmount;
        scene.Host.Step();
        // The second frame may not move the fill backwards or past its target; only the longer run
        // below has to bring it there.
        Assert.InRange(bar._image.FillAmount, before, 0.5f);
        scene.Host.RunFor(1f);
        Assert.Equal(0.5f, bar._image.FillAmount, 2);

        // The last row: both thresholds are the same, and the bar is full.
        scene.Hero.Entity.ReplaceLevel(rows.Count + 3);
        // The level is set past the end of the list, where there is no next threshold to divide
        // by, and the share must still come out as 1.
        Assert.Equal(1f, bar.ExpPerLevel(hero.Exp));
    }

    [Fact]
    public void TheLevelTextAppliesItsFormatAndOffset()
    {
        using var scene = new HeroScene("Hero_4");
        var text = GameObject.FindAnyObjectOfType<HeroLevelText>()!;
        (text._textTemplate, text._valueOffsetInText) = ("{0}", 1);
        // No frame is stepped after this, so the label has to follow the entity's change at once:
        // 3 plus the offset 1 gives "4".
        scene.Hero.Entity!.ReplaceLevel(3);
        Assert.Equal("4", text._text!.Text);
    }

    // Sets how long a held item has left, as its timer would after that much of its duration, and holds it there.
    private static void Left(Ferrowind.Game.Heroes.Hero hero, Ferrowind.Game.Entities.Catalogues.ItemType type, float seconds)
    {
        // The time left is the duration minus the timer. With 3 seconds wanted, the duration
        // becomes 4 and the timer 1. Clearing _isTimer stops the countdown, so later frames don't
        // shift the expected numbers. The fields are private, hence the reflection.
        var item = hero.Inventory!.GetTempItem(type)!.Item!;
        var fields = typeof(Ferrowind.Game.Items.Model.Item);
        const System.Reflection.BindingFlags Private = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        fields.GetField("_skillDuration", Private)!.SetValue(item, seconds + 1f);
        fields.GetField("_timer", Private)!.SetValue(item, 1f);
        fields.GetField("_isTimer", Private)!.SetValue(item, false);
    }

    [Fact]
    public void TheActivatedSkillsRowShowsTalentsThenItemsThenTemporaryItemsSoonestFirstAndBlinksInTheLastSeconds()
    {
        // The stored talent record gives one activated talent at level 0 with two runs left, and
        // has to be in the preferences before the scene starts.
        using var scene = new Ferrowind.Tests.Game.App.GameSceneFixture(prefs => prefs.SetString("talent", "{\"ActivatedTalentLevelList\":[0],\"ActivatedTalentTimesList\":[2]}"),
            launch: new Ferrowind.Game.App.GameLaunch(Hero: "Hero_4"));
        scene.SettleRun();
        var hero = scene.WaitForMainHero();
        scene.Host.Step(5);
        var row = GameObject.FindAnyObjectOfType<ActivatedSkillBar>()!;
        Ferrowind.Game.Entities.Catalogues.ItemType[] temps = [Ferrowind.Game.Entities.Catalogues.ItemType.SanQingLing_1, Ferrowind.Game.Entities.Catalogues.ItemType.JiuLongJian_6, Ferrowind.Game.Entities.Catalogues.ItemType.JinQianJian_2];
        foreach (var type in temps)
            hero.PickUpTempItem(type, 1);
        (float, float, float) Times(float a, float b, float c)
        {
            // Rebuild is called directly, so the row is read with these exact times and no frame
            // in between.
            Left(hero, temps[0], a);
            Left(hero, temps[1], b);
            Left(hero, temps[2], c);
            row.Rebuild();
            return (a, b, c);
        }

        // The talent with two runs left at level 0 comes first, then the held items, then 3 s, 5 s, 10 s.
        Times(10f, 3f, 5f);
        // The number of held items is read from the inventory, so the expected positions hold
        // whatever the hero starts with.
        var items = hero.Inventory!.ItemMap.Count;
        var entries = row.Entries;
        Assert.Equal(1 + items + 3, entries.Count);
        // The entry keeps the level counted from 0, while its label below shows it counted from 1,
        // as "Lv 1".
        Assert.Equal((2, 0), (entries[0].Countdown, entries[0].Level));
        var talentIcon = row.Transform.GetChild(0).GetComponent<ActivatedSkill>()!;
        Assert.Equal(("2", "Lv 1"), (talentIcon._textCountdown!.Text, talentIcon._textLevel!.Text));
        // Held items have no runs, level or time limit: -1 marks the first two as absent and
        // TimeSpan.MaxValue stands for no expiry.
        Assert.All(entries.Skip(1).Take(items), e => Assert.Equal((-1, -1, TimeSpan.MaxValue), (e.Countdown, e.Level, e.Timer)));
        Assert.Equal([3, 5, 10], entries.Skip(1 + items).Select(e => e.Countdown));

        // Whole seconds, at most "99"; full opacity until the last five seconds, then a blink.
        Times(120.6f, 7.9f, 4.5f);
        // The three temporary items sit behind the talent and the held items, soonest first: 4.5,
        // 7.9 and 120.6 seconds. Fractions are cut off, not rounded, so 7.9 reads "7", and 120 is
        // capped to "99".
        var icons = Enumerable.Range(1 + items, 3).Select(i => row.Transform.GetChild(i).GetComponent<ActivatedSkill>()!).ToArray();
        Assert.Equal(["4", "7", "99"], icons.Select(i => i._textCountdown!.Text));
        // Only the item with 4.5 seconds left is inside the blinking window; the one with 7.9 is
        // still fully opaque.
        Assert.Equal([false, true, true], icons.Select(i => i._image!.Alpha == 1f));
        Assert.Equal(0.5f, icons[0]._image!.Alpha, 2);
        Assert.False(icons[0]._textLevel!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheGoldLabelShowsZeroWhenEnabledMidRunUntilTheGoldChangesAndTheMeatLabelKeepsItsValue()
    {
        using var scene = new HeroScene("Hero_4");
        var gold = GameObject.FindAnyObjectOfType<HeroCoinText>()!;
        var meat = GameObject.FindAnyObjectOfType<HeroMeatText>()!;
        scene.Hero.Entity!.ReplaceGoldR(120);
        scene.Hero.Entity.ReplaceMeatR(7);
        // Both labels follow their entity values without a frame being stepped.
        Assert.Equal(("120", "7"), (gold._text!.Text, meat._text!.Text));
        gold.GameObject.SetActive(false);
        meat.GameObject.SetActive(false);
        gold.GameObject.SetActive(true);
        meat.GameObject.SetActive(true);
        // Switching the objects off and on separates the two labels: gold falls back to "0"
        // although the entity still holds 120, while meat still shows 7.
        Assert.Equal(("0", "7"), (gold._text.Text, meat._text.Text));
        // The value has to differ from the 120 already held, so that the label is given a real
        // change to show.
        scene.Hero.Entity.ReplaceGoldR(125);
        Assert.Equal("125", gold._text.Text);
    }

    // The widgets along the top of a run's screen, each by its object's name.
    private static readonly string[] TopWidgets = ["LevelBadge", "ExpBar", "Coin", "CoinIcon", "Meat", "MeatIcon", "NextLevelName", "NextLevel", "InventoryButton"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheRunsPauseButtonTheCountersAndTheDevelopmentRowCoverNoneOfEachOtherAndStayOnScreen(int width, int height)
    {
        // The menu is declared inside the try block, so it is disposed before the finally block
        // resets the screen size.
        try
        {
            // The size is set before the scene is built, so the canvas is laid out for it from the
            // start.
            Screen.SetSize(width, height);
            using var menu = new RunControlTests.MenuScene("{\"TutorialCompleted\":true,\"EnergyPoint\":20}");
            menu.Click("Survive");
            menu.Scene.SettleRun();
            menu.Scene.Host.Step(2);
            var page = GameObject.Find("Screens")!.GetComponent<RunScreens>()!.Pages[RunScreens.Survive];
            var laid = new List<(string Name, Rect At)> { ("Pause", page.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Pause").RectTransform.ScreenRect) };
            foreach (var rect in GameObject.Find("Canvas")!.GetComponentsInChildren<RectTransform>())
                if (TopWidgets.Contains(rect.GameObject.Name))
                    laid.Add((rect.GameObject.Name, rect.ScreenRect));
            // The nine named widgets and the pause button must make ten. Without this check a
            // renamed widget would drop out of the list and the overlap test would pass without
            // looking at it.
            Assert.Equal(TopWidgets.Length + 1, laid.Count);
            var screen = new Rect(0f, 0f, width, height);
            foreach (var (name, at) in laid)
                Assert.True(at.XMin >= screen.XMin && at.YMin >= screen.YMin && at.XMax <= screen.XMax && at.YMax <= screen.YMax, $"{name} at {at} leaves the {width} x {height} screen");
            // Starting j after i compares each pair once and no widget with itself: 45 pairs for
            // ten widgets.
            for (var i = 0; i < laid.Count; i++)
                for (var j = i + 1; j < laid.Count; j++)
                    Assert.False(laid[i].At.Overlaps(laid[j].At), $"{laid[i].Name} at {laid[i].At} covers {laid[j].Name} at {laid[j].At}");
        }
        finally
        {
            Screen.Reset();
        }
    }
}
