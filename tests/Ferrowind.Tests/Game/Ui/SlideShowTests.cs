/*
 * Drives slide shows and the ending dialog frame by frame in a headless host, and checks what is
 * on screen and which messages are posted. The first class mostly builds its pages by hand and
 * leaves them hidden, so that starting the show is what brings a page up. The second loads a game
 * scene and reaches the ending by posting a boss's fall. The tests listen through the one
 * MessageCenter.Instance, so a listener has to be registered before the step that makes the
 * message. Both classes belong to one xUnit collection, which keeps them from running in parallel
 * on shared engine state.
 */
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Ui;
using Ferrowind.Game.Ui.Dialogs;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Tests.Game.Ui;

/// <summary>Slide shows, the ending's last page and the ending dialog's road to the game-ending show.</summary>
[Collection(EngineCollection.Name)]
public sealed class SlideShowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case gets its own host,
    /// and Dispose ends it.
    /// </summary>
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Field initializers run before the constructor's body, so the host exists by the time this
    /// object is made.
    /// </summary>
    public SlideShowTests() => new GameObject("world").AddComponent<FrontEndWorldStep>();

    public void Dispose() => _host.Dispose();

    private static SlideShowController Show(params SlidePageUI[] pages)
    {
        var controller = new GameObject("show").AddComponent<SlideShowController>();
        // With no arguments the params array is empty, not null, which is how the test of a show
        // without pages gets its case.
        controller._slidePageUIArray = pages;
        controller.GameObject.SetActive(false);
        return controller;
    }

    private static T Page<T>(float seconds) where T : SlidePageUI, new()
    {
        var go = new GameObject(typeof(T).Name);
        // The component is added and given its duration while its object is active; the object is
        // hidden only afterwards, so a page that is seen later was shown by the show.
        var page = go.AddComponent<T>();
        page._displayDuration = seconds;
        go.SetActive(false);
        return page;
    }

    [Fact]
    public void ThreeTimedPagesOfTwoSecondsFinishAfterAboutSixSecondsOnceEachHiddenInTurn()
    {
        var pages = new[] { Page<SlidePageUI>(2f), Page<SlidePageUI>(2f), Page<SlidePageUI>(2f) };
        var show = Show(pages);
        var finished = new List<float>();
        var seconds = 0f;
        // The lambda captures the variable, not its value, so each entry is the time at which the
        // show finished. The clock moves on after the step, so a finish during a frame is stamped
        // with the time before that frame.
        show.FinishSlideAction += () => finished.Add(seconds);
        var shown = new List<int>();

        show.StartSlideShow();
        // Eight seconds of frames, two more than the pages need, so that a second finish or a page
        // coming back would still be caught.
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            _host.Step();
            seconds += 1f / 60f;
            var active = Array.FindAll(pages, p => p.GameObject.ActiveSelf);
            Assert.True(active.Length <= 1, "two pages showed at once");
            // An index is added only when it differs from the last one, so the many frames of one
            // page leave one entry, while a page that came back would add another, as in 0, 1, 2,
            // 0. Frames with no page showing add nothing.
            if (active.Length == 1 && (shown.Count == 0 || shown[^1] != Array.IndexOf(pages, active[0]))) shown.Add(Array.IndexOf(pages, active[0]));
        }

        Assert.Equal([0, 1, 2], shown);
        var at = Assert.Single(finished);
        // Three pages of two seconds make six; the range leaves six frames below that and twelve
        // above for rounding and the changes of page.
        Assert.InRange(at, 5.9f, 6.2f);
        Assert.All(pages, p => Assert.False(p.GameObject.ActiveSelf));
    }

    [Fact]
    public void AShowWithoutPagesFinishesAtOnceAndAButtonPageWaitsForItsButton()
    {
        var empty = Show();
        var emptyDone = 0;
        empty.FinishSlideAction += () => emptyDone++;
        empty.StartSlideShow();
        // No frame is stepped after the start, so the finish has to be raised inside
        // StartSlideShow itself.
        Assert.Equal(1, emptyDone);

        var page = Page<SlideButtonPageUI>(1f);
        page._finishButton = InterfaceFactory.CreateButton(page.Transform, "finish", "Finish");
        var show = Show(page);
        var done = 0;
        show.FinishSlideAction += () => done++;
        show.StartSlideShow();
        // Thirty frames are half a second, short of the page's one second, so the button must
        // still be hidden.
        _host.Step(30);
        Assert.False(page._finishButton.GameObject.ActiveSelf);
        // After its time the button shows, and the page waits however long.
        _host.Step(60 * 20);
        Assert.True(page._finishButton.GameObject.ActiveSelf);
        Assert.True(page.GameObject.ActiveSelf);
        Assert.Equal(0, done);

        // The click alone has to finish the show and hide the page: no frame runs between it and
        // the checks.
        page._finishButton.OnClick.Invoke();
        Assert.Equal(1, done);
        Assert.False(page.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The cases of 25 and 101 hours cover runs longer than a day, where the Hours part of a
    /// TimeSpan would give only 1 and 5. The case of nine seconds checks that empty hours and
    /// minutes are still written as two digits.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, "01:02:03")]
    [InlineData(25, 0, 0, "25:00:00")]
    [InlineData(0, 0, 9, "00:00:09")]
    [InlineData(101, 59, 59, "101:59:59")]
    public void TheEndPageShowsTheRunTimeInAllItsHoursWhenTheBossFalls(int hours, int minutes, int seconds, string shown)
    {
        var page = Page<EndSlidePageUI>(1f);
        page._thisTimeDuration = InterfaceFactory.CreateLabel(page.Transform, "time", "");
        var best = new GameObject("best").AddComponent<SpeedRunInfoUI>();
        page._myBest = best;
        // A fixed run time stands in for the clock, so the expected text is exact. It is set
        // before Init and before the boss falls, ready for whenever the page reads it.
        page.PlayTime = () => new TimeSpan(hours, minutes, seconds);
        page.Init();

        MessageCenter.Instance.PostMessage(LogicMessageType.DefeatBoss);
        _host.Step(2);

        Assert.Equal(shown, page._thisTimeDuration.Text);
        // The object was made active, so finding it inactive shows that the page has hidden it.
        Assert.False(best.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheReadEndingDialogEndsTheCutsceneStartsTheEndingSlidesAndEndsTheGame()
    {
        // These are the content's own settings, so the number of steps and the time limits below
        // depend on the ending's lines and slides and have to follow when those change.
        var settings = new SettingsLoader(SettingsLoader.DefaultContentRoot).Load<StoryDialogSettings>(StoryDialogSettings.File);
        new GameObject("texts").AddComponent<Ferrowind.Game.Ui.Localization.LocalizationManager>()._setting =
            Ferrowind.Game.Ui.Localization.LocalizationFile.Load(SettingsLoader.DefaultContentRoot);
        var canvas = InterfaceFactory.CreateScreenCanvas("ui", new System.Numerics.Vector2(1280f, 720f));
        var sequence = EndingSequenceView.Build(canvas.Transform, settings, lastAdventureLevel: "adventure-20");
        // One list takes all three kinds of message in the order they arrive, so a single
        // comparison checks both their order and that none is repeated.
        var posted = new List<LogicMessageType>();
        foreach (var type in new[] { LogicMessageType.FinishHeroCutscene, LogicMessageType.StartSlideShow, LogicMessageType.GameEnd })
            MessageCenter.Instance.Register(type, m => posted.Add(m.Type));
        _host.Step();

        // Without a main hero the dialog plays the script for slot A's kind: here the first hero's.
        sequence._dialog!.StartDialog(ObjectType.Hero_2);
        Assert.True(sequence._dialog.GameObject.ActiveSelf);
        // Starts at one because StartDialog already shows the first piece. Six pieces take that
        // start and five clicks, and a sixth click finds no more: 1 + 6 = 7. The limit of 20 ends
        // the loop if the dialog never finishes.
        var steps = 1;
        while (!sequence._dialog._dialogCtrl!.IsFinish && steps < 20)
        {
            sequence._dialog._buttonSwitchSentence!.OnClick.Invoke();
            steps++;
        }
        // Four lines, two of them in two pieces, and the step that finds no more.
        Assert.Equal(7, steps);
        // The messages may come some frames after the last click, so up to 300 frames are allowed
        // for them.
        Assert.True(_host.RunUntil(() => posted.Count == 3, maxFrames: 300));
        Assert.Equal([LogicMessageType.FinishHeroCutscene, LogicMessageType.StartSlideShow, LogicMessageType.GameEnd], posted);
        Assert.False(sequence._dialog.GameObject.ActiveSelf);

        // The ending's slides play through: timed pages, then the end page's button.
        _host.Step(2);
        var show = sequence._slideShow!;
        Assert.True(show.GameObject.ActiveSelf);
        // The end page is the last in the array, so its turn means that the timed pages before it
        // are done. The cast below throws if the last page is of another type.
        Assert.True(_host.RunUntil(() => show._slidePageUIArray[^1].GameObject.ActiveSelf, maxFrames: 60 * 12));
        var end = (EndSlidePageUI)show._slidePageUIArray[^1];
        Assert.True(_host.RunUntil(() => end._finishButton!.GameObject.ActiveSelf, maxFrames: 60 * 3));
        end._finishButton!.OnClick.Invoke();
        Assert.Equal(1, sequence.ShowsFinished);
        Assert.False(show.GameObject.ActiveSelf);
    }
}

/// <summary>The ending as the game reaches it: after the last adventure level's boss, in the real game scene.</summary>
[Collection(EngineCollection.Name)]
public sealed class EndingInTheGameTests
{
    [Theory]
    [InlineData("adventure-20", true)]
    [InlineData("adventure-19", false)]
    public void TheEndingDialogFollowsTheFallOfTheLastAdventureLevelsBossOnly(string level, bool ends)
    {
        // The using declaration also disposes the scene on the early return of the case that has
        // no ending.
        using var scene = new Ferrowind.Tests.Game.App.GameSceneFixture(launch: new Ferrowind.Game.App.GameLaunch(level, "Hero_2"));
        var hero = scene.WaitForMainHero();
        var started = new List<LogicMessageType>();
        MessageCenter.Instance.Register(LogicMessageType.StartEndingDialog, m => started.Add(m.Type));
        MessageCenter.Instance.Register(LogicMessageType.StartHeroCutscene, m => started.Add(m.Type));

        // The ending's dialog and slides are laid out only when it first plays.
        Assert.Null(GameObject.FindAnyObjectOfType<EndingDialogView>(includeInactive: true));
        // Read just before the message is posted, so the end page's completed time can't be
        // earlier than this; the check below allows it a tenth of a second more.
        var fellAt = EndSlidePageUI.SceneRunTime();
        MessageCenter.Instance.PostMessage(LogicMessageType.DefeatBoss, new Ferrowind.Game.Entities.Payloads.DefeatBossData { BossCategory = EnemyCategory.W1_LB_XiaoHuoLong });
        // Both cases wait the same 150 frames, so the empty list of the other level means that
        // nothing came, not that it was looked at too soon.
        scene.Host.Step(150);

        if (!ends)
        {
            Assert.Empty(started);
            return;
        }
        // The order matters as well as the count: the hero enters the cutscene before the dialog
        // is asked for.
        Assert.Equal([LogicMessageType.StartHeroCutscene, LogicMessageType.StartEndingDialog], started);
        Assert.True(hero.CutsceneMode);
        var view = GameObject.FindAnyObjectOfType<EndingDialogView>()!;
        Assert.True(view.GameObject.ActiveInHierarchy);
        // The dialog is the hero's own: slot A shows the swordsman.
        Assert.Equal(ObjectType.Hero_2, view._dialogCtrl!._dialogInfoList[0].ActorObjectType);
        // The end page, made after the fall, shows the run's time at it.
        var end = GameObject.FindAnyObjectOfType<EndSlidePageUI>(includeInactive: true)!;
        Assert.InRange(end._completedTime, fellAt, fellAt + TimeSpan.FromSeconds(0.1));
        Assert.Equal(EndSlidePageUI.FormatRunTime(end._completedTime), end._thisTimeDuration!.Text);
        view._buttonSkip!.OnClick.Invoke();
        // The pattern is false for null as well as for a hidden show, so the wait covers both the
        // time before the show can be found and the time before it is visible.
        Assert.True(scene.Host.RunUntil(() => GameObject.FindAnyObjectOfType<SlideShowController>() is { GameObject.ActiveInHierarchy: true }, maxFrames: 300));
        Assert.False(hero.CutsceneMode);
        // A second fall in the same level starts no second ending.
        started.Clear();
        MessageCenter.Instance.PostMessage(LogicMessageType.DefeatBoss, new Ferrowind.Game.Entities.Payloads.DefeatBossData { BossCategory = EnemyCategory.W1_LB_XiaoHuoLong });
        scene.Host.Step(150);
        Assert.Empty(started);
    }

    [Fact]
    public void AnEndingFileWithAnUnseenTimedPageOrAnEndPageBeforeTheLastIsRefusedNamingTheField()
    {
        var unseen = new StoryDialogSettings();
        // Zero seconds and no button set: such a page would be gone before anyone saw it.
        unseen.Ending.Slides.Add(new Slide { Seconds = 0f });
        var e = Assert.Throws<SettingsException>(() => unseen.Validate(new SettingsCheck(StoryDialogSettings.File)));
        Assert.Contains("Ending.Slides[0].Seconds", e.Message);

        var early = new StoryDialogSettings();
        // This page has a time and a button, so only its place, first of two, is wrong, and the
        // message has to name End rather than Seconds.
        early.Ending.Slides.Add(new Slide { Seconds = 1f, Button = true, End = true });
        early.Ending.Slides.Add(new Slide { Seconds = 1f });
        e = Assert.Throws<SettingsException>(() => early.Validate(new SettingsCheck(StoryDialogSettings.File)));
        Assert.Contains("Ending.Slides[0].End", e.Message);
    }
}
