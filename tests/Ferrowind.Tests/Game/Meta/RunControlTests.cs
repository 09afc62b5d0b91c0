/*
 * Drives the whole game scene headlessly from a saved profile through menus, runs and back.
 * MenuScene seeds the profile, records the events of the screens' graph and presses the buttons of
 * the page that is showing. Tests then compare three places that must agree: the graph's current
 * node and events, the player record, and the map and hero entities. Pressing a button runs no
 * frame afterwards, so what is asserted right after a click happened within the click, and
 * anything later needs the host stepped or the run settled.
 */
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.App;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Tests.Game.App;
using R3;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>
/// The player's road through the real installers and loop: the game scene on the menus' road, the screens'
/// graph "R" driven by its events as the pages' buttons send them, runs started, failed and left.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class RunControlTests
{
    /// <summary>
    /// A profile past the tutorial: best wave 0 makes wave level 1 the next one, and 20 energy pays
    /// for four survive runs at 5 each.
    /// </summary>
    internal const string Completed = "{\"TutorialCompleted\":true,\"BestWaveLevel\":0,\"EnergyPoint\":20}";

    /// <summary>The game scene on the menus' road over a profile seeded with the player record's JSON.</summary>
    internal sealed class MenuScene : IDisposable
    {
        public readonly GameSceneFixture Scene;
        /// <summary>
        /// Every event name since construction, in order and with repeats, so tests can check both
        /// the sequence and that something happened once.
        /// </summary>
        public readonly List<string> Events = new();
        private readonly IDisposable _listening;

        /// <summary>
        /// A null player leaves the record unset, which gives a fresh profile that starts in the
        /// tutorial. The extra callback runs after the player record is written and can add others,
        /// such as the talents.
        /// </summary>
        public MenuScene(string? player = null, Action<Ferrowind.Engine.Device.IPlayerPrefs>? more = null, Ferrowind.Engine.Hosting.IHostBackend? backend = null)
        {
            Scene = new GameSceneFixture(prefs =>
            {
                if (player is not null)
                    prefs.SetString("player", player);
                more?.Invoke(prefs);
            }, launch: new GameLaunch(Seed: 5, Road: RunRoad.Menu), backend: backend);
            // Listening begins before the first frames are stepped, so the event that opens the
            // tutorial or the main menu is in the list.
            _listening = Graph.Events.Subscribe(Events.Add);
            Scene.Host.Step(3);
        }

        public NavigationGraph Graph => NavigationGraphs.Current.Find(RunScreens.GraphName)!;

        public MainViewModelR Main => Scene.Resolve<MainViewModelR>();

        public PlayerData Player => Scene.Resolve<PlayerData>();

        public MapContext Map => Scene.Contexts.map;

        /// <summary>
        /// Null while no run has a hero, which the tests use as the sign that a run was never
        /// raised or has been cleared away.
        /// </summary>
        public CoreEntity? HeroEntity => Scene.Contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.CoreId)).GetSingleEntity();

        public int Count(string name) => Events.Count(e => e == name);

        /// <summary>
        /// Clicks the named button of the page now shown, as the player would; on the main menu "Adventure" and
        /// "Survive" choose the game mode and then press the start button.
        /// </summary>
        public void Click(string button)
        {
            // The "or" belongs to the pattern, so both names take this path only on the main menu;
            // on other pages the button is pressed directly.
            if (Graph.Current == RunScreens.MainMenu && button is "Adventure" or "Survive")
            {
                // A page just opened starts its buttons in the next frame, as a player's tap would come.
                Scene.Host.Step(1);
                Press(button);
                Scene.Host.Step(2);
                // Nothing is stepped after this press, so the caller sees the state just as the
                // press leaves it.
                Press(Ferrowind.Game.Meta.Screens.Menu.MainMenuBuilder.StartButtonName);
                return;
            }
            Press(button);
        }

        private void Press(string button)
        {
            var page = RunScreensPage();
            // Exactly one button of that name must be on the page; none or two throws here, so a
            // renamed button fails at the click and not in a later assertion.
            var target = page.GetComponentsInChildren<Ferrowind.Engine.Interface.Button>().Single(b => b.GameObject.Name == button);
            target.OnClick.Invoke();
        }

        /// <summary>
        /// Pages are keyed by graph node, so the page searched is the one the graph says is
        /// current.
        /// </summary>
        private Ferrowind.Engine.Objects.GameObject RunScreensPage() =>
            Ferrowind.Engine.Objects.GameObject.Find("Screens")!.GetComponent<RunScreens>()!.Pages[Graph.Current!];

        public void Dispose()
        {
            // The subscription ends before the scene does, so nothing raised during teardown
            // reaches the list.
            _listening.Dispose();
            Scene.Dispose();
        }
    }

    [Fact]
    public void AFreshProfilePlaysTheTutorialWhoseCompletionMarksTheProfileAndLeadsToTheMainMenu()
    {
        using var menu = new MenuScene();
        var late = 0;
        // This subscriber comes three frames after the start and must still hear of the tutorial,
        // so the stream has to hand its state to latecomers.
        using var subscription = menu.Main.OnTutorial.Subscribe(_ => late++);

        Assert.Equal(1, late);
        Assert.Equal(["Tutorial"], menu.Events);
        Assert.Equal(RunScreens.Tutorial, menu.Graph.Current);
        // Wave level 0 and chapter 0 both mean the tutorial; ordinary runs begin at 1.
        Assert.Equal(0, menu.Main.WaveLevelIndex);
        Assert.Equal(0, menu.Map.chapterIndexR.Value);
        menu.Scene.SettleRun();
        Assert.Equal("tutorial", menu.Map.mapLevelIdR.Value);
        Assert.NotNull(menu.HeroEntity);

        // A fallen tutorial hero is revived by the tutorial, not counted.
        menu.Scene.WaitForMainHero().InstantDeath();
        menu.Scene.Host.Step(10);
        Assert.Equal(0, menu.HeroEntity!.deadCount.Value);

        // The tutorial's level completes: the profile is marked, the run ends and its page leads to the menu.
        menu.Map.isLevelCompleted = true;
        menu.Map.ReplaceTutorialCompletedEvent(0);
        menu.Map.ReplaceGameEndEvent(0);
        // No frame is stepped after the three writes above, so the profile mark and the graph
        // event must follow from the writes themselves.
        Assert.True(menu.Player.TutorialCompleted);
        Assert.Equal(1, menu.Count("GameCompleted"));
        menu.Click("Menu");
        Assert.Equal(RunScreens.MainMenu, menu.Graph.Current);
        Assert.Null(menu.HeroEntity);
        // Finishing the tutorial counts as wave 0, which makes 1 the next wave level.
        Assert.Equal(0, menu.Player.BestWaveLevel);
        Assert.Equal(1, menu.Main.WaveLevelIndex);
    }

    [Fact]
    public void TheTutorialPlayedToItsEndOnAFreshProfileLeadsToTheMainMenuWhoseSurviveButtonStartsARun()
    {
        var input = new Ferrowind.Engine.Input.VirtualInputBackend();
        using var menu = new MenuScene(backend: input);
        var player = new Ferrowind.Tests.Game.Run.ScriptedPlayer(input.Device, menu.Scene.Contexts);
        var frames = 0;
        // The cap is 18000 frames, five minutes at 60 a second, so a player stuck in the tutorial
        // ends in a failed assertion and not in an endless loop.
        while (menu.Count("GameCompleted") == 0 && frames++ < 60 * 300)
        {
            // The player decides before the step, so its input is in place for the frame about to
            // run.
            player.Think();
            menu.Scene.Host.Step();
        }

        Assert.Equal(RunScreens.Tutorial + "Completed", menu.Graph.Current);
        Assert.True(menu.Player.TutorialCompleted);
        menu.Click("Menu");
        Assert.Equal(RunScreens.MainMenu, menu.Graph.Current);
        // The tutorial's experience has to reach the saved profile, not only the hero that has
        // just been removed.
        Assert.True(menu.Player.Exp > 0);
        menu.Click("Survive");
        Assert.Equal(RunScreens.Survive, menu.Graph.Current);
        menu.Scene.SettleRun();
        Assert.Equal(1, menu.Map.chapterIndexR.Value);
        Assert.NotNull(menu.HeroEntity);
        Ferrowind.Tests.Game.Run.RunAssertions.NoErrors(menu.Scene);
    }

    [Fact]
    public void ACompletedProfileRaisesNoRunAndOpensTheMainMenuForEverySubscriber()
    {
        using var menu = new MenuScene(Completed);
        var late = 0;
        using var subscription = menu.Main.OnMainMenu.Subscribe(_ => late++);

        Assert.Equal(1, late);
        Assert.Equal(["MainMenu"], menu.Events);
        Assert.Equal(RunScreens.MainMenu, menu.Graph.Current);
        // No chapter index means no run was raised behind the menu; the tutorial would have set it
        // to 0.
        Assert.False(menu.Map.hasChapterIndexR);
        Assert.Null(menu.HeroEntity);
    }

    [Fact]
    public void TheStoreFillsTheProfileBeforeTheMainViewModelReadsTheNextWaveLevel()
    {
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"BestWaveLevel\":3}");
        // The next level is the stored best plus one, 3 + 1. A view model that read the record
        // before the store filled it would not arrive at 4.
        Assert.Equal(4, menu.Main.WaveLevelIndex);
        Assert.Equal(4, menu.Main.NextWaveLevel);
    }

    [Fact]
    public void AnAdventureRunOpensAtItsUnlockLevelAndTheScreensHearGameStartOneFrameAfterTheRunsStart()
    {
        using var menu = new MenuScene(Completed);
        // The next wave level (1) opens at hero level 1, which 20 experience reaches.
        Assert.Equal(1, menu.Main.UnlockLevel());
        menu.Player.Exp = 19;
        menu.Click("Adventure");
        // Two frames give a delayed start the chance to show before its absence is asserted.
        menu.Scene.Host.Step(2);
        Assert.Equal(0, menu.Count("AdventureGame"));
        Assert.Equal(RunScreens.MainMenu, menu.Graph.Current);
        Assert.False(menu.Map.hasChapterIndexR);
        // A refused start costs neither experience nor energy.
        Assert.Equal((19, 20), (menu.Player.Exp, menu.Player.EnergyPoint));

        // Meeting the unlock experience exactly is enough.
        menu.Player.Exp = 20;
        long startedAt = -1;
        using var started = menu.Main.OnGameStart.Subscribe(_ => startedAt = Time.FrameCount);
        menu.Click("Adventure");
        Assert.Equal(1, menu.Count("AdventureGame"));
        Assert.Equal(RunScreens.Adventure, menu.Graph.Current);
        // The page has already changed, but the start event must not have been heard within the
        // click.
        Assert.Equal(0, menu.Count("GameStart"));
        long heardAt = -1;
        using var heard = menu.Graph.Events.Where(e => e == "GameStart").Subscribe(_ => heardAt = Time.FrameCount);
        menu.Scene.Host.Step(2);
        // Both sides note the frame number when they are called, so the gap is measured in frames
        // and must be exactly one.
        Assert.Equal(startedAt + 1, heardAt);
        menu.Scene.SettleRun();
        Assert.Equal("adventure-01", menu.Map.mapLevelIdR.Value);
        // An adventure run takes no energy: the 20 points are all still there.
        Assert.Equal(20, menu.Player.EnergyPoint);
    }

    [Fact]
    public void ASurviveRunShortOfEnergyOffersEnergyAndOneWithEnoughTakesItWhenItsPreStartTasksAreDone()
    {
        // 4 is one point short of the 5 a round costs, the nearest value that must be refused.
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"EnergyPoint\":4}");
        var perRound = menu.Scene.Resolve<Ferrowind.Game.Profile.Settings.GameSettingR>().EnergyPointPerRound;
        Assert.Equal(5, perRound);

        // Short of energy: the extra-energy offer opens, and its closing grants nothing and starts nothing.
        menu.Click("Survive");
        var offer = Assert.IsType<ExtraEnergyPopup>(PopupManager.Current.Top);
        offer.Close();
        menu.Scene.Host.Step(30);
        Assert.Equal(4, menu.Player.EnergyPoint);
        Assert.Equal(0, menu.Count("SurviveGame"));
        Assert.False(menu.Map.hasChapterIndexR);

        // Exactly enough, with a task of the scene held open: nothing is taken until it is done, and asking again
        // meanwhile starts nothing more.
        menu.Player.EnergyPoint = perRound;
        var task = new Ferrowind.Engine.Objects.GameObject("Intro").AddComponent<StartSurviveGameTask>();
        // The task has to be tied to the main view model before the click, so that the start finds
        // it and waits for it.
        task.Construct(menu.Main);
        menu.Click("Survive");
        menu.Scene.Host.Step(5);
        Assert.True(task.IsRunning);
        Assert.Equal(perRound, menu.Player.EnergyPoint);
        menu.Click("Survive");
        // The second click leaves the first request pending and must not queue another; a queued
        // one would show as a second event after the task ends.
        Assert.True(menu.Main.IsStartPending);
        Assert.Equal(0, menu.Count("SurviveGame"));

        task.StopTask();
        // Ending the task takes the energy and starts the run at once, with no frame between.
        Assert.Equal(0, menu.Player.EnergyPoint);
        Assert.Equal(1, menu.Count("SurviveGame"));
        Assert.Equal(RunScreens.Survive, menu.Graph.Current);
        // Ten more frames would bring out a second start left over from the repeated click.
        menu.Scene.Host.Step(10);
        Assert.Equal(1, menu.Count("SurviveGame"));
        Assert.Equal(1, menu.Map.chapterIndexR.Value);
    }

    [Fact]
    public void HitPointsReplacedToZeroCountOneDeathAndARefusedReviveFailsTheRunOnceTwoSecondsLater()
    {
        using var menu = new MenuScene(Completed);
        menu.Click("Survive");
        var hero = menu.Scene.WaitForMainHero();
        menu.Scene.Host.Step(5);
        var entity = menu.HeroEntity!;
        var counts = new List<(int Id, int Old, int New)>();
        using var counting = menu.Scene.Resolve<HeroViewModelR>().OnDeadCountChanged.Subscribe(counts.Add);

        // One write from 20 to 0 reaches the hit-point stream twice, both in one frame: one death.
        entity.ReplaceHp(20);
        entity.ReplaceHp(0);
        Assert.Equal(1, entity.deadCount.Value);
        // Both reports carry the new count 1, and the one whose old count is already 1 comes
        // first. A listener that counted reports instead of comparing old with new would see two
        // deaths.
        Assert.Equal([(entity.coreId.Value, 1, 1), (entity.coreId.Value, 0, 1)], counts);

        // The revive offer comes and is refused: the final death; the screens hear of it once, 2 s later.
        hero.InstantDeath();
        // Answers the revive offer with a refusal while the frames below run, which turns the
        // death into the final one, count 2.
        using var answers = new Ferrowind.Tests.Game.Run.OfferAnswers { AcceptRevive = static () => false };
        long finalAt = -1, failedAt = -1;
        using var final = menu.Scene.Resolve<HeroViewModelR>().OnDeadCountChanged.Where(c => c.New == 2).Subscribe(_ => finalAt = Time.FrameCount);
        using var failed = menu.Graph.Events.Where(e => e == "GameFailed").Subscribe(_ => failedAt = Time.FrameCount);
        // Six seconds of frames leave room for the two before the offer and the two after its
        // refusal.
        Assert.True(menu.Scene.Host.RunUntil(() => failedAt >= 0, maxFrames: 60 * 6));
        Assert.Equal(2, entity.deadCount.Value);
        // Two seconds are 120 frames; one fewer and two more are accepted, since the wait adds up
        // frame times.
        Assert.InRange(failedAt - finalAt, 119, 122);
        // Three more seconds, longer than the delay itself, would reveal a second failure event.
        menu.Scene.Host.Step(60 * 3);
        Assert.Equal(1, menu.Count("GameFailed"));
        Assert.Equal(RunScreens.Survive + "Failed", menu.Graph.Current);

        menu.Click("Menu");
        Assert.Equal(RunScreens.MainMenu, menu.Graph.Current);
        Assert.Null(menu.HeroEntity);
    }

    [Fact]
    public void LeavingARunBanksItsGoldAndMeatKeepsTheLargerExperienceUsesEveryTalentOnceAndEndsEveryPause()
    {
        // The talent record keeps two parallel lists, levels and remaining uses: talent 0 has
        // level 0 with two uses, talent 1 has level 1 with one.
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"EnergyPoint\":20,\"Coin\":100,\"Meat\":7,\"Exp\":500}",
            prefs => prefs.SetString("talent", "{\"ActivatedTalentLevelList\":[0,1],\"ActivatedTalentTimesList\":[2,1]}"));
        menu.Click("Survive");
        menu.Scene.WaitForMainHero();
        menu.Scene.Host.Step(5);
        var entity = menu.HeroEntity!;
        // Each amount tests its own rule: gold is added (100 + 30 = 130), a negative meat amount
        // leaves the 7 alone, and 40 experience does not replace the larger 500.
        entity.ReplaceGoldR(30);
        entity.ReplaceMeatR(-5);
        entity.ReplaceExpR(40);
        (int StartCoin, int Coin)? exit = null;
        using var exits = menu.Main.OnPlayerExit.Subscribe(pair => exit = pair);
        // Taken before any pause, as the value the time scale must return to after leaving.
        var before = Time.TimeScale;
        var time = WorldManager.Instance.TimeManager!;

        menu.Click("Pause");
        Assert.Equal(RunScreens.Survive + "Paused", menu.Graph.Current);
        menu.Main.Pause();
        menu.Main.Pause();
        Assert.Equal(0f, Time.TimeScale);
        // The pause page holds one pause and the two direct calls add two; leaving has to release
        // all three, not just its own.
        Assert.Equal(3, menu.Main.PauseCount);
        menu.Click("Leave");

        Assert.Equal((130, 7, 500), (menu.Player.Coin, menu.Player.Meat, menu.Player.Exp));
        // The exit stream reports the coins before and after banking, so a listener can show what
        // was gained.
        Assert.Equal((100, 130), exit);
        var talents = menu.Scene.Resolve<TalentData>();
        // Every active talent loses one use: 2 becomes 1 and 1 becomes 0. The one that ran out
        // also has its level set to -1, which marks it inactive.
        Assert.Equal([1, 0], talents.ActivatedTalentTimesList);
        Assert.Equal([0, -1], talents.ActivatedTalentLevelList);
        // Left in its first level before completing it: level -1 of chapter 1 beats a profile with no chapter.
        Assert.Equal((1, -1), (menu.Player.BestChapter, menu.Player.BestLevel));
        Assert.Equal(before, Time.TimeScale);
        Assert.False(time.IsPaused);
        Assert.Equal(RunScreens.MainMenu, menu.Graph.Current);
        menu.Scene.Host.Step(3);
        Assert.Null(menu.HeroEntity);
        // A resume with no pause left must change nothing; a count that went below zero would
        // upset the next pause.
        menu.Main.Resume();
        Assert.Equal(before, Time.TimeScale);
    }

    [Fact]
    public void TheHeroViewModelAnswersItsDefaultsBetweenRunsAndReadsTheRunsHero()
    {
        // Talents 1 and 3 have a level of 0 or more and uses left; -1 marks the other two
        // inactive.
        using var menu = new MenuScene(Completed, prefs => prefs.SetString("talent", "{\"ActivatedTalentLevelList\":[-1,2,-1,0],\"ActivatedTalentTimesList\":[0,3,0,3]}"));
        var hero = menu.Scene.Resolve<HeroViewModelR>();
        var rows = menu.Scene.Resolve<HeroUpgradeSetting>().GetUpgradeList(0);
        // Without a hero the level answers 1 while the rest answer 0, so the experience bounds
        // below come from the first two rows.
        Assert.Equal((1, 0, 0, 0), (hero.Level, hero.Hp, hero.DeadCount, hero.GetItemCount(Ferrowind.Game.Entities.Catalogues.ItemType.Count)));
        Assert.Equal((rows[0].Exp, rows[1].Exp), (hero.CurrentLevelExp, hero.NextLevelExp));
        // A level beyond the table answers with the last row instead of failing.
        Assert.Equal(rows[^1].Exp, hero.LevelExp(rows.Count + 5));
        // The record holds two active talents, yet none are reported until a run has a hero.
        Assert.Empty(hero.GetActivatedTalents());
        // Between runs there is nobody to receive these; the calls only have to return without
        // throwing.
        hero.AddCoin(5);
        hero.PickUpItem(Ferrowind.Game.Entities.Catalogues.ItemType.Count);

        menu.Click("Survive");
        menu.Scene.WaitForMainHero();
        menu.Scene.Host.Step(5);
        Assert.Equal([1, 3], hero.GetActivatedTalents());
        Assert.True(hero.Hp > 0);
        Assert.Equal(hero.Hp, hero.MaxHp);
    }

    [Fact]
    public void ABridgeToAGraphThatDoesNotExistSaysSoOnceAndStaysIdle()
    {
        using var menu = new MenuScene(Completed);
        // Errors already logged are counted first and skipped below, so only those from the new
        // bridge are judged.
        var errors = menu.Scene.Messages(Ferrowind.Engine.Diagnostics.LogLevel.Error).Count();
        var bridge = new Ferrowind.Engine.Objects.GameObject("Bridge").AddComponent<ScreenUiMessager>();
        // The name is set before the bridge is constructed and stepped, so the first graph it
        // looks for is the missing one.
        bridge._graphName = "Elsewhere";
        bridge.Construct(menu.Main, menu.Scene.Resolve<HeroViewModelR>());
        menu.Scene.Host.Step(3);

        Assert.False(bridge.IsConnected);
        // Three frames have passed, so a bridge that repeated its complaint each frame would fail
        // the single match.
        Assert.Single(menu.Scene.Messages(Ferrowind.Engine.Diagnostics.LogLevel.Error).Skip(errors), m => m.Contains("\"Elsewhere\""));
        // The scene's own bridge still starts runs, once per request.
        menu.Click("Survive");
        Assert.Equal(1, menu.Count("SurviveGame"));
    }

    [Fact]
    public void TheDevelopmentLaunchStartsItsOwnRunOnAFreshProfileWithoutTheMenus()
    {
        // No road is given, so the launch raises its own run and the screens' graph stays on its
        // first node.
        using var scene = new GameSceneFixture(launch: new GameLaunch(Seed: 5));
        scene.Host.Step(3);
        Assert.Equal(RunScreens.First, NavigationGraphs.Current.Find(RunScreens.GraphName)!.Current);
        Assert.Equal(1, scene.Contexts.map.chapterIndexR.Value);
        Assert.Equal(1, scene.Resolve<RunStarter>().Runs);
        // The run is in chapter 1 although the tutorial was never played, and starting it must not
        // mark the tutorial as done.
        Assert.False(scene.Resolve<PlayerData>().TutorialCompleted);
    }
}
