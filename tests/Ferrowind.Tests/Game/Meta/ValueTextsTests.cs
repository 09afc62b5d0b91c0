/*
 * Checks that the labels and bars attached to profile and run values show the right text as those
 * values change. The tests open a headless menu scene from a JSON profile, attach a component to a
 * fresh label or bar, change the model and step the host before reading the widget. Bind does the
 * attaching for the labels; the bar needs an image field and is wired by hand. Injection has to
 * come last, because several tests read the label straight after it without stepping a frame.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Meta;
using static Ferrowind.Tests.Game.Meta.RunControlTests;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The labels and bars bound to the profile's and the run's values, in the game scene on the menus' road.</summary>
[Collection(EngineCollection.Name)]
public sealed class ValueTextsTests
{
    // A label under a canvas with the binder on it, injected by the scene's container as a screen's would be.
    private static (T Binder, Label Label) Bind<T>(MenuScene menu, Action<T, Label>? setup = null) where T : Behaviour, new()
    {
        // The label starts as "-", so a binder that writes nothing at injection is told apart from
        // one that writes 0.
        var canvas = InterfaceFactory.CreateScreenCanvas("Texts", new System.Numerics.Vector2(1280f, 720f));
        var label = InterfaceFactory.CreateLabel(canvas.Transform, typeof(T).Name, "-", 20f);
        var binder = label.GameObject.AddComponent<T>();
        // The generic constraint promises no text field, so it is set by reflection. A type
        // without a public _text is passed over silently, and its label would then keep "-".
        typeof(T).GetField("_text")?.SetValue(binder, label);
        // Durations, templates and offsets must be in place before injection, since the first text
        // may be written there.
        setup?.Invoke(binder, label);
        menu.Scene.Container.InjectGameObject(label.GameObject);
        return (binder, label);
    }

    [Fact]
    public void TheCoinTextCountsUpAfterARunThatEarnedCoinsAndNotAfterOneThatDidNot()
    {
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"EnergyPoint\":20,\"Coin\":500}");
        // One second of counting after a delay of 0.2 seconds, about 72 frames at sixty a second.
        var (coins, label) = Bind<PlayerCoinText>(menu, static (t, _) => (t._updateDuration, t._updateDelay) = (1f, 0.2f));
        var (starts, ends) = (0, 0);
        (coins._onAnimStart, coins._onAnimComplete) = (() => starts++, () => ends++);
        menu.Scene.Host.Step();
        Assert.Equal("500", label.Text);

        // A real run is played through the menu's buttons, so the coins reach the profile by
        // leaving the run and not by a direct write.
        menu.Click("Survive");
        menu.Scene.WaitForMainHero();
        menu.Scene.Host.Step(5);
        menu.HeroEntity!.ReplaceGoldR(300);
        menu.Click("Pause");
        menu.Click("Leave");
        // 500 from the profile plus the 300 gold the hero held on leaving.
        Assert.Equal(800, menu.Player.Coin);
        // At the end of the frame the run's start is shown, and the count climbs to the total.
        menu.Scene.Host.Step();
        Assert.Equal((1, 500), (starts, coins.Shown));
        var seen = new List<int>();
        // The cap of 120 frames ends the loop if the count never finishes; the label check below
        // then fails instead of the test hanging.
        for (var i = 0; i < 120 && coins.IsCounting; i++)
        {
            menu.Scene.Host.Step();
            seen.Add(coins.Shown);
        }
        Assert.Equal(("800", 1), (label.Text, ends));
        // At least one value strictly between start and total was shown, so a jump from 500 to 800
        // would fail.
        Assert.Contains(seen, v => v is > 500 and < 800);
        // Comparing the list with its sorted copy proves that the shown number never went down.
        Assert.Equal(seen.Order(), seen);

        // Fewer coins, or as many: shown as they are, no count.
        coins.UpdateAnim(800, 400);
        // The equal case is the boundary: 800 to 800 must not start a count, and starts stays at 1
        // from the real one.
        coins.UpdateAnim(800, 800);
        Assert.False(coins.IsCounting);
        Assert.Equal(("800", 1), (label.Text, starts));
    }

    [Fact]
    public void TheProfilesTextsAndBarFollowItsValuesAndTheLevelIsWrittenOnlyWhenItChanges()
    {
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"EnergyPoint\":7,\"Diamond\":12,\"Meat\":3,\"Exp\":0}");
        var player = menu.Scene.Resolve<PlayerViewModel>();
        var (_, diamonds) = Bind<PlayerDiamondText>(menu);
        var (_, meat) = Bind<PlayerMeatText>(menu);
        var (level, levelLabel) = Bind<PlayerLevelText>(menu);
        var canvas = InterfaceFactory.CreateScreenCanvas("Bar", new System.Numerics.Vector2(1280f, 720f));
        var fill = InterfaceFactory.CreateBar(canvas.Transform, "Exp", Ferrowind.Engine.Rendering.Color.White, 0f, Ferrowind.Engine.Rendering.Color.Black);
        var bar = fill.GameObject.AddComponent<PlayerExpBar>();
        bar._image = fill;
        menu.Scene.Container.InjectGameObject(fill.GameObject);
        // Read with no frame stepped, so these three texts are written during injection.
        // Experience 0 reads as level "1", because the label shows the zero-based level plus one.
        Assert.Equal(("12", "3", "1"), (diamonds.Text, meat.Text, levelLabel.Text));

        // Thirty changes inside one level write its number once.
        var start = Enumerable.Range(0, 50).First(l => player.ExpByLevel(l + 1) - player.ExpByLevel(l) > 30);
        // The chosen level is more than 30 points wide, so a + 30 is still below b and the loop
        // cannot cross into the next level.
        var (a, b) = (player.ExpByLevel(start), player.ExpByLevel(start + 1));
        menu.Player.Exp = a;
        menu.Scene.Host.Step();
        // Taken after the step that shows the starting level, so that write is not counted against
        // the loop.
        var writes = level.Writes;
        for (var i = 1; i <= 30; i++)
        {
            menu.Player.Exp = a + i;
            menu.Scene.Host.Step();
        }
        Assert.Equal(((start + 1).ToString(), writes), (levelLabel.Text, level.Writes));
        menu.Player.Exp = a + (b - a) / 2;
        menu.Scene.Host.Step();
        // The half is an integer division, so an odd width lands just under the middle: 17 of 35
        // gives 0.486. The expected value repeats the same division.
        Assert.Equal((b - a) / 2 / (float)(b - a), fill.FillAmount, 2);
        // Exactly b is the first point of the next level: the number rises by one with a single
        // write, and the bar starts again from 0.
        menu.Player.Exp = b;
        (menu.Player.Diamond, menu.Player.Meat) = (40, 9);
        menu.Scene.Host.Step();
        Assert.Equal(((start + 2).ToString(), writes + 1, "40", "9"), (levelLabel.Text, level.Writes, diamonds.Text, meat.Text));
        Assert.Equal(0f, fill.FillAmount, 2);
        // A huge experience must fill the bar to exactly 1, with no tolerance, so the fill may not
        // run over.
        menu.Player.Exp = int.MaxValue / 2;
        menu.Scene.Host.Step();
        Assert.Equal(1f, fill.FillAmount);
    }

    [Fact]
    public void TheEnergyTextShowsZeroUntilItsFirstFrameAndTheGearTotalsFollowTheWornEquipment()
    {
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"EnergyPoint\":7}");
        var (energy, energyLabel) = Bind<EnergyText>(menu);
        // Unlike the diamond and meat texts, this one reads "0" after injection although the
        // profile holds 7; the value arrives with the first frame.
        Assert.Equal("0", energyLabel.Text);
        menu.Scene.Host.Step();
        Assert.Equal(("7", 7), (energyLabel.Text, energy._currentEnergy));
        menu.Player.EnergyPoint = 5;
        menu.Scene.Host.Step();
        Assert.Equal("5", energyLabel.Text);

        var gear = menu.Scene.Resolve<EquipmentViewModel>();
        var (_, attack) = Bind<ModifiedAttackText>(menu);
        var (_, hp) = Bind<ModifiedHpText>(menu);
        // The expected numbers come from the view model and not from constants, so changed
        // equipment settings do not break the test. No frame is stepped here or below, so the
        // texts must follow at once.
        Assert.Equal((gear.ModifiedAttack.ToString(), gear.ModifiedHp.ToString()), (attack.Text, hp.Text));
        // Nothing worn, then the first piece worn.
        var data = menu.Scene.Resolve<Ferrowind.Game.Profile.Records.EquipmentData>();
        for (var slot = 0; slot < data.EquipmentSlotIndices.Count; slot++)
            gear.Unload(slot);
        Assert.Equal((gear.ModifiedAttack.ToString(), gear.ModifiedHp.ToString()), (attack.Text, hp.Text));
        // Totals with nothing worn, kept for the last check.
        var before = (gear.ModifiedAttack, gear.ModifiedHp);
        // Needs at least one owned piece in the profile; an empty list would throw here.
        var category = menu.Scene.Resolve<EquipmentSetting>().GetEquipmentUnsafe(data.EquipmentIdList[0]).Category;
        if (!gear.EquipmentSlotCategories.Contains(category))
            gear.RegisterSlotCategory(gear.EquipmentSlotCategories.Length, category);
        // The piece's category has a slot by now: if none existed, one was added at the end of the
        // slot list.
        gear.EquipUnsafe(0);
        Assert.Equal((gear.ModifiedAttack.ToString(), gear.ModifiedHp.ToString()), (attack.Text, hp.Text));
        // Guards the check above, which would also pass if equipping changed nothing. One
        // differing total is enough.
        Assert.NotEqual(before, (gear.ModifiedAttack, gear.ModifiedHp));
    }

    [Fact]
    public void TheChapterAndLevelTextsApplyTheirFormatsTheRunsCountersReadZeroWithoutAHeroAndTheDebugDrawerOpens()
    {
        using var menu = new MenuScene(Completed);
        var game = menu.Scene.Resolve<GameViewModelR>();
        // The offset turns the zero-based index into the number shown: chapter 0 gives " 1" after
        // the caption.
        var (_, chapter) = Bind<WorldChapterText>(menu, static (t, _) => (t._textTemplate, t._chapterOffsetInText) = (" {0}", 1));
        // Level index 0 reads "1/5"; the 5 is plain template text and is not computed.
        var (_, level) = Bind<WorldLevelText>(menu, static (t, _) => (t._textTemplate, t._levelOffsetInText) = ("{0}/5", 1));
        menu.Scene.Host.Step();
        // Taken from the localization manager, so the check does not depend on the language in
        // use.
        var caption = Ferrowind.Game.Ui.Localization.LocalizationManager.Instance!.GetLocalizeText(Ferrowind.Game.Ui.Localization.LocalizeId.CHAPTER_TITLE);
        Assert.Equal(caption + " " + (game.Chapter + 1), chapter.Text);
        Assert.Equal(game.LevelIndex + 1 + "/5", level.Text);

        // Before any hero the run's gold and meat read 0.
        Assert.Equal(("0", "0"), (GameObject.FindAnyObjectOfType<HeroCoinText>(includeInactive: true)!._text!.Text,
            GameObject.FindAnyObjectOfType<HeroMeatText>(includeInactive: true)!._text!.Text));

        // The run's strip holds the drawer; a development build keeps it, with its controls open.
        var drawer = GameObject.FindAnyObjectOfType<DebugDrawer>(includeInactive: true)!;
        Assert.True(drawer.Transform.GetChild(0).GameObject.ActiveSelf);
        // Inactive children are searched too, so this proves that the button exists, not that it
        // is visible.
        Assert.NotNull(drawer.GetComponentInChildren<NextLevelButton>(includeInactive: true));
    }
}
