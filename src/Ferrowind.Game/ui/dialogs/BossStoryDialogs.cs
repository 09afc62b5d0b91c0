using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Ui.Dialogs;

/// <summary>
/// Presents the bosses' intro and outro dialogs with the story dialog: the script of the boss's category and moment
/// written for the main hero plays over the arena, and when the reader finishes or skips it the boss is told
/// (<c>BossIntroDialogFinished</c> / <c>BossOutroDialogFinished</c>); a boss with no script for that hero is told
/// at once. After an outro the main hero's cutscene ends, so the input comes back.
/// </summary>
public class BossStoryDialogs : Behaviour
{
    public DialogController? _controller;
    public GameObject? _view;
    public Button? _advance, _skip;

    /// <summary>Lays out the dialog's boxes and scripts; set when they are made at the first dialog asked for.</summary>
    public Action<BossStoryDialogs>? _buildView;

    /// <summary>The scripts by boss category and moment; each holds one provider per hero it is written for.</summary>
    public Dictionary<(EnemyCategory, BossDialogMoment), (ObjectType Speaker, SentenceProvider[] Scripts)> _scripts = new();

    private BossDialogMoment? _playing;
    private object? _request;
    // A request that comes while a dialog is read waits its turn, so no boss is told before its own dialog was read.
    private readonly Queue<(BossDialogMoment Moment, EnemyCategory? Boss, object? Request)> _waiting = new();

    public bool IsPlaying => _playing is not null;

    protected override void Start()
    {
        var center = MessageCenter.Instance;
        center.Register(LogicMessageType.StartBossIntroDialog, m => Play(BossDialogMoment.Intro, (m.Data as StartBossIntroData)?.BossCategory, m.Data), this);
        center.Register(LogicMessageType.StartBossOutroDialog, m => Play(BossDialogMoment.Outro, (m.Data as StartBossOutroData)?.BossCategory, m.Data), this);
        if (_buildView is null) Wire();
    }

    private void Wire()
    {
        _advance?.OnClick.AddListener(() => _controller?.SwitchSentence());
        _skip?.OnClick.AddListener(() => _controller?.FinishDialog());
        if (_controller is not null) _controller.FinishDialogAction += OnFinished;
    }

    private void Play(BossDialogMoment moment, EnemyCategory? category, object? request)
    {
        if (_buildView is { } build)
        {
            _buildView = null;
            build(this);
            Wire();
        }
        if (_playing is not null)
        {
            _waiting.Enqueue((moment, category, request));
            return;
        }
        var heroes = WorldManager.Instance.HeroDirector;
        var hero = heroes?.GetMainHero() is not null ? heroes.GetMainHeroObjectType() : ObjectType.Invalid;
        if (_controller is null || category is not { } boss
            || !_scripts.TryGetValue((boss, moment), out var found) || !found.Scripts.Any(s => s.MainActorType == hero))
        {
            Finished(moment, request);
            return;
        }
        (_playing, _request) = (moment, request);
        _controller._sentenceProviderArray = found.Scripts;
        if (_controller._dialogInfoList.Count > 1) _controller._dialogInfoList[1].ActorObjectType = found.Speaker;
        _view?.SetActive(true);
        _controller.PrepareDialog(hero);
        EventSystem.Current?.SetSelectedGameObject(_advance?.GameObject);
    }

    private void OnFinished()
    {
        if (_playing is not { } moment) return;
        _playing = null;
        _controller?.HideAll();
        _view?.SetActive(false);
        Finished(moment, _request);
        _request = null;
        if (_waiting.TryDequeue(out var next)) Play(next.Moment, next.Boss, next.Request);
    }

    private static void Finished(BossDialogMoment moment, object? request)
    {
        var center = MessageCenter.Instance;
        if (moment == BossDialogMoment.Intro)
        {
            center.PostMessage(LogicMessageType.BossIntroDialogFinished, request);
            return;
        }
        center.PostMessage(LogicMessageType.BossOutroDialogFinished, request);
        center.PostMessage(LogicMessageType.FinishHeroCutscene, new HeroCutsceneData { JustMainHero = true });
    }
}
