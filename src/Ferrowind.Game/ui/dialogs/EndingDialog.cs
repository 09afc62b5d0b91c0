using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Dialogs;

/// <summary>The ending dialog's model as its view sees it.</summary>
public interface IEndingDialogViewModel
{
    event Action<ObjectType>? StartDialogAction;

    /// <summary>The dialog was read: the hero's cutscene ends, the ending's slide show starts and the game ends.</summary>
    void FinishDialog();
}

/// <summary>
/// Starts the ending dialog for the main hero when told to (<c>StartEndingDialog</c>), and, when it has been read,
/// ends the main hero's cutscene, starts the game-ending slide show and ends the game.
/// </summary>
public sealed class EndingDialogViewModel : IEndingDialogViewModel, IDisposable
{
    private readonly MessageCenter _messages;
    private readonly DelegateEventHandler _onStart;

    public event Action<ObjectType>? StartDialogAction;

    public EndingDialogViewModel(MessageCenter? messages = null)
    {
        _messages = messages ?? MessageCenter.Instance;
        _onStart = _ => StartDialogAction?.Invoke(WorldManager.Instance.HeroDirector?.GetMainHeroObjectType() ?? ObjectType.Invalid);
        _messages.Register(LogicMessageType.StartEndingDialog, _onStart);
    }

    public void FinishDialog()
    {
        _messages.PostMessage(LogicMessageType.FinishHeroCutscene, new HeroCutsceneData { JustMainHero = true });
        _messages.PostMessage(LogicMessageType.StartSlideShow, new StartSlideShowData { SlideType = SlideType.GameEnding });
        _messages.PostMessage(LogicMessageType.GameEnd);
    }

    public void Dispose() => _messages.UnRegister(LogicMessageType.StartEndingDialog, _onStart);
}

/// <summary>
/// The ending dialog's page: it comes up when the model starts the dialog, goes on a sentence per press and skips
/// to the end on its skip button; when the dialog is done the screen fades out, the speakers go and the model is
/// told.
/// </summary>
public class EndingDialogView : PageView
{
    public DialogController? _dialogCtrl;
    public Button? _buttonSwitchSentence, _buttonSkip;
    private IEndingDialogViewModel? _viewModel;
    private UIPages? _pages;
    private bool _closing;

    public bool IsClosing => _closing;

    public void Init(IEndingDialogViewModel viewModel, UIPages pages)
    {
        _viewModel = viewModel;
        _pages = pages;
        viewModel.StartDialogAction += StartDialog;
        _buttonSkip?.OnClick.AddListener(() => _dialogCtrl?.FinishDialog());
        _buttonSwitchSentence?.OnClick.AddListener(() => _dialogCtrl?.SwitchSentence());
        if (_dialogCtrl is not null) _dialogCtrl.FinishDialogAction += OnDialogFinished;
    }

    protected override void OnDestroy()
    {
        if (_viewModel is not null) _viewModel.StartDialogAction -= StartDialog;
    }

    public void StartDialog(ObjectType hero)
    {
        _pages?.SwitchPage<EndingDialogView>();
        _dialogCtrl?.PrepareDialog(hero);
        EventSystem.Current?.SetSelectedGameObject(_buttonSwitchSentence?.GameObject);
    }

    private async void OnDialogFinished()
    {
        if (_closing) return;
        _closing = true;
        try
        {
            if (ScreenFade.Exist) await ScreenFade.Instance!.StartFadeOutAndIn();
            _dialogCtrl?.HideAll();
            Hide();
            _viewModel?.FinishDialog();
        }
        catch (Exception e)
        {
            EngineLog.Exception("ui", e);
        }
        finally
        {
            _closing = false;
        }
    }
}
