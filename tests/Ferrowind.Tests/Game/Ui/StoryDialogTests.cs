/*
 * Checks the story dialog at three levels: the controller alone on scripts and boxes made here,
 * the boss dialogs built from settings, and the content's own scripts and texts. For the
 * controller, PrepareDialog picks a script by hero and shows its first piece, and each
 * SwitchSentence then moves on by one. The boss dialogs are driven from outside, by posted
 * messages and button clicks with frames stepped between them. A counting stub takes the place of
 * the audio proxy, so sounds can be checked without playing any.
 */
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Ui.Audio;
using Ferrowind.Game.Ui.Dialogs;
using Ferrowind.Game.Ui.Localization;
using Ferrowind.Tests.Game.Framework;

namespace Ferrowind.Tests.Game.Ui;

/// <summary>The story dialog: scripts chosen by hero, lines split into pieces, one step a piece, and the bosses' scripts in the content.</summary>
[Collection(EngineCollection.Name)]
public sealed class StoryDialogTests : IDisposable
{
    /// <summary>
    /// Made before the constructor's body runs, which needs its host for the first step.
    /// </summary>
    private readonly WorldFixture _fixture = new();
    private readonly CountingSounds _sounds = new();

    public StoryDialogTests()
    {
        // The stub is registered before the director is spawned and the scene's audio is built, so
        // that neither is set up with another proxy in place.
        SingletonEx<AudioPlayer, IAudioClipManagerProxy>.CreateSingleton(_sounds);
        WorldFixture.Spawn<AudioSourceDirector>();
        SceneAudio.Build(AudioClipType.BackGround_World1);
        _fixture.Host.Step();
    }

    /// <summary>Counts the sounds asked for, every one, however many the mixer would let sound at once.</summary>
    private sealed class CountingSounds : IAudioClipManagerProxy
    {
        /// <summary>
        /// The list covers the whole test, set-up included, so a check should count the type it is
        /// about and not the length of the list.
        /// </summary>
        public readonly List<AudioClipType> Played = [];

        public void Play(AudioClipType type, Ferrowind.Engine.Audio.AudioSource? source, bool loop) => Played.Add(type);

        public void SwitchToSnap(string name, float seconds)
        {
        }

        /// <summary>
        /// Each clip has a length of zero here, so no test depends on how long a real sound lasts.
        /// </summary>
        public float GetClipLen(AudioClipType type) => 0f;

        public void SetVoluem(AudioGroup group, float db)
        {
        }
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Empty pieces are dropped at the start and between two markers in a row, but a marker at the
    /// end leaves one: "before@#@" gives "before" and then "", which costs the reader one more
    /// step.
    /// </summary>
    [Theory]
    [InlineData("plain", new[] { "plain" })]
    [InlineData("a@#@b@#@c", new[] { "a", "b", "c" })]
    [InlineData("@#@after", new[] { "after" })]
    [InlineData("before@#@", new[] { "before", "" })]
    [InlineData("a@#@@#@b", new[] { "a", "b" })]
    public void ALineSplitsAtItsMarkers(string text, string[] pieces)
    {
        var split = new DialogController.DialogSplit();
        split.Split(text, DialogActorId.A, "");
        Assert.Equal(pieces, split.Pieces);
    }

    /// <summary>
    /// With the id -1 the text travels in the LocalizeText itself, so the boxes show exactly the
    /// string given here.
    /// </summary>
    private static SentenceInfo Line(DialogActorId actor, string text) => new() { ActorId = actor, Sentence = new LocalizeText(-1, text) };

    private (DialogController Dialog, SentenceUI[] Boxes) Dialog(params SentenceProvider[] scripts)
    {
        var go = new GameObject("dialog");
        // Kept inactive until the boxes and scripts are in place, so that the controller doesn't
        // wake with empty lists.
        go.SetActive(false);
        var dialog = go.AddComponent<DialogController>();
        // The position in the list is the slot: box 0 speaks for actor A and box 1 for actor B.
        // Actor C has no box, which the test of a missing slot relies on.
        var boxes = new SentenceUI[2];
        for (var i = 0; i < 2; i++)
        {
            var box = new GameObject("box " + i);
            box.Transform.SetParent(go.Transform, false);
            box.SetActive(false);
            boxes[i] = box.AddComponent<SentenceUI>();
            dialog._dialogInfoList.Add(new DialogInfo { SentenceUI = boxes[i] });
        }
        dialog._sentenceProviderArray = scripts;
        go.SetActive(true);
        // One frame lets the newly activated components start before a test calls them.
        _fixture.Host.Step();
        return (dialog, boxes);
    }

    private static SentenceProvider Script(ObjectType hero, params SentenceInfo[] lines)
    {
        var provider = new GameObject("script").AddComponent<SentenceProvider>();
        provider._mainActorType = hero;
        provider._sentenceArray = lines;
        return provider;
    }

    [Fact]
    public void EachStepShowsOnePieceWithItsSoundAndTheStepAfterTheLastFinishesOnce()
    {
        var (dialog, boxes) = Dialog(Script(ObjectType.Hero_2, Line(DialogActorId.B, "one@#@two@#@three"), Line(DialogActorId.A, "four")));
        var finished = 0;
        dialog.FinishDialogAction += () => finished++;

        // Shows "one" at once, so two switches reach "three" and a third changes the speaker,
        // which hides B's box and shows A's.
        dialog.PrepareDialog(ObjectType.Hero_2);
        Assert.Equal("one", boxes[1].Text);
        dialog.SwitchSentence();
        dialog.SwitchSentence();
        Assert.Equal("three", boxes[1].Text);
        dialog.SwitchSentence();
        Assert.False(boxes[1].GameObject.ActiveSelf);
        Assert.Equal("four", boxes[0].Text);
        Assert.Equal(0, finished);
        // The first of these two steps finds no more pieces and finishes; the second must not
        // raise the event again.
        dialog.SwitchSentence();
        dialog.SwitchSentence();
        Assert.Equal(1, finished);
        Assert.True(dialog.IsFinish);
        // One sound for each of the four pieces, the one shown by PrepareDialog included, and none
        // for the steps that find nothing to show.
        Assert.Equal(4, _sounds.Played.Count(t => t == AudioClipType.UI_Press_Normal_Big));
    }

    [Fact]
    public void ALineOfAMissingSlotShowsNothingAndAHeroWithoutAScriptReplaysTheLastFromItsStart()
    {
        var (dialog, boxes) = Dialog(Script(ObjectType.Hero_1, Line(DialogActorId.A, "hello"), Line(DialogActorId.C, "lost"), Line(DialogActorId.B, "after")));
        dialog.PrepareDialog(ObjectType.Hero_1);
        Assert.Equal("hello", boxes[0].Text);
        // The line for C still takes a step of its own: both boxes are hidden, and the next step
        // goes on to B's line.
        dialog.SwitchSentence();
        Assert.False(boxes[0].GameObject.ActiveSelf || boxes[1].GameObject.ActiveSelf);
        dialog.SwitchSentence();
        Assert.Equal("after", boxes[1].Text);

        // No script is written for this hero, so the last one stays current. It stood at its third
        // line, and must be back at "hello".
        dialog.PrepareDialog(ObjectType.Hero_5);
        Assert.False(dialog.IsFinish);
        Assert.Equal(ObjectType.Hero_1, dialog.CurrentScript!.MainActorType);
        Assert.Equal("hello", boxes[0].Text);
    }

    [Fact]
    public void ABossDialogAskedForWhileAnotherIsReadWaitsItsTurnAndEachBossIsToldWhenItsOwnIsRead()
    {
        _fixture.World();
        var canvas = Ferrowind.Engine.Interface.InterfaceFactory.CreateScreenCanvas("c", new System.Numerics.Vector2(1280, 720));
        Ferrowind.Engine.Interface.InterfaceFactory.CreateEventSystem();
        // No hero in this world: the script written for no hero is the one that plays.
        var settings = new StoryDialogSettings { Names = { [ObjectType.Invalid] = 7700, [ObjectType.Boss_04_HouYa] = 7706 } };
        // The two scripts differ only in their moment and show the same text, so the finished
        // messages are what tells the dialogs apart.
        foreach (var moment in new[] { BossDialogMoment.Intro, BossDialogMoment.Outro })
            settings.Scripts.Add(new StoryDialogSettings.Script
            {
                Boss = EnemyCategory.W1_LB_XiaoHuoLong, Moment = moment, Heroes = { ObjectType.Invalid }, Speaker = ObjectType.Boss_04_HouYa,
                Lines = { new StoryDialogSettings.Line { Actor = DialogActorId.B, Text = 7710 } },
            });
        var dialogs = StoryDialogView.Build(canvas.Transform, settings);
        // The view gets a first frame before any dialog is asked for.
        _fixture.Host.Step();
        var told = new List<Ferrowind.Game.Framework.Messaging.LogicMessageType>();
        var center = Ferrowind.Game.Framework.Messaging.MessageCenter.Instance;
        foreach (var type in new[] { Ferrowind.Game.Framework.Messaging.LogicMessageType.BossIntroDialogFinished, Ferrowind.Game.Framework.Messaging.LogicMessageType.BossOutroDialogFinished })
            center.Register(type, m => told.Add(m.Type));
        // Both requests are posted with no frame between them, so the second arrives before the
        // first can have been read.
        center.PostMessage(Ferrowind.Game.Framework.Messaging.LogicMessageType.StartBossIntroDialog, new Ferrowind.Game.Entities.Payloads.StartBossIntroData { BossCategory = EnemyCategory.W1_LB_XiaoHuoLong });
        center.PostMessage(Ferrowind.Game.Framework.Messaging.LogicMessageType.StartBossOutroDialog, new Ferrowind.Game.Entities.Payloads.StartBossOutroData { BossCategory = EnemyCategory.W1_LB_XiaoHuoLong });
        _fixture.Host.Step(3);
        Assert.True(dialogs.IsPlaying);
        Assert.Empty(told);

        // Skipping ends the intro only: its message comes alone, and the view goes on playing
        // because the outro has taken its turn.
        dialogs._skip!.OnClick.Invoke();
        _fixture.Host.Step(3);
        Assert.Equal([Ferrowind.Game.Framework.Messaging.LogicMessageType.BossIntroDialogFinished], told);
        Assert.True(dialogs.IsPlaying);
        // The outro is read with the advance button instead of being skipped, so both ways of
        // ending a dialog are covered.
        dialogs._advance!.OnClick.Invoke();
        dialogs._advance!.OnClick.Invoke();
        _fixture.Host.Step(3);
        Assert.False(dialogs.IsPlaying);
        Assert.Equal([Ferrowind.Game.Framework.Messaging.LogicMessageType.BossIntroDialogFinished, Ferrowind.Game.Framework.Messaging.LogicMessageType.BossOutroDialogFinished], told);
    }

    [Fact]
    public void TheBossesScriptsNameEverySpeakerAndEveryTextInFiveLanguages()
    {
        var root = SettingsLoader.DefaultContentRoot;
        var settings = new SettingsLoader(root).Load<StoryDialogSettings>(StoryDialogSettings.File);
        var texts = LocalizationFile.Load(root);
        var ids = settings.Names.Values.Concat(settings.Scripts.SelectMany(s => s.Lines).Select(l => l.Text))
            .Append(StoryDialogView.SkipText).Append(StoryDialogView.ContinueText);
        // Runs up to GameLanguage.Count, so a language added before that member is checked too. A
        // missing id fails before its texts are read, because the second condition is evaluated
        // only when the lookup succeeds.
        foreach (var id in ids)
            for (var language = 0; language < (int)GameLanguage.Count; language++)
                Assert.False(!texts.LocalizationMap.TryGetValue(id, out var info) || string.IsNullOrWhiteSpace(info.LanguageTextArray[language]),
                    $"text {id} has nothing in {(GameLanguage)language}");
        // Without this check the loop above would also pass on content that has no scripts at all.
        Assert.Contains(settings.Scripts, s => s.Boss == EnemyCategory.W1_LB_XiaoHuoLong && s.Moment == BossDialogMoment.Outro);

        // A script line given to a slot a boss dialog does not have is refused, naming the field.
        var bad = new StoryDialogSettings { Names = { [ObjectType.Hero_1] = 7700, [ObjectType.Boss_04_HouYa] = 7706 } };
        bad.Scripts.Add(new StoryDialogSettings.Script { Heroes = { ObjectType.Hero_1 }, Speaker = ObjectType.Boss_04_HouYa, Lines = { new StoryDialogSettings.Line { Actor = DialogActorId.C } } });
        // Validate is called directly on settings made in memory, so the refusal comes from the
        // rules and not from reading a file.
        var e = Assert.Throws<SettingsException>(() => bad.Validate(new SettingsCheck(StoryDialogSettings.File)));
        Assert.Contains("Scripts[0].Lines[0].Actor", e.Message);
    }
}
