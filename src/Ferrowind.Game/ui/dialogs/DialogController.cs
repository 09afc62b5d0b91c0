using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui.Dialogs;

/// <summary>
/// Plays one story dialog: the script written for the hero who takes part, step by step. Each step shows the next
/// piece of the current line (a line's text splits into pieces at "@#@") in the speaker's box, with the speaker's
/// name and talk animation; when the lines run out, or on a skip, the dialog finishes and says so once.
/// </summary>
public class DialogController : Behaviour
{
    public List<DialogInfo> _dialogInfoList = [];
    public SentenceProvider[] _sentenceProviderArray = [];
    public Dictionary<ObjectType, LocalizeText> _actorNameTextMap = new();

    private SentenceProvider? _curSentenceProvider;
    private int _lastActorId = -1;
    private bool _isFinish;
    private readonly DialogSplit _dialogSplit = new();

    /// <summary>Raised when the script runs out, on a skip, and on the gamepad's close.</summary>
    public event Action? FinishDialogAction;

    public bool IsFinish => _isFinish;

    public SentenceProvider? CurrentScript => _curSentenceProvider;

    protected override void Start() =>
        MessageCenter.Instance.Register(LogicMessageType.JoystickResumeUI, _ =>
        {
            if (GameObject.ActiveInHierarchy && !_isFinish) FinishDialog();
        }, this);

    /// <summary>Starts the script written for <paramref name="heroType"/>: slot A takes the hero, every actor shows, and the first piece is shown.</summary>
    public void PrepareDialog(ObjectType heroType)
    {
        _isFinish = false;
        foreach (var provider in _sentenceProviderArray)
        {
            if (provider.MainActorType != heroType) continue;
            _curSentenceProvider = provider;
            break;
        }
        if (_dialogInfoList.Count > 0) _dialogInfoList[0].ActorObjectType = heroType;
        _curSentenceProvider?.Reset();
        foreach (var info in _dialogInfoList)
            info.DialogActorUI?.Show(info.ActorObjectType);
        SwitchSentence();
    }

    /// <summary>One step: the next piece of the current line, else the next line, else the end of the dialog.</summary>
    public void SwitchSentence()
    {
        if (_isFinish) return;
        if (_dialogSplit.HasNext)
        {
            ShowNextPiece();
            return;
        }
        if (_curSentenceProvider?.GetNextSentence() is not { } line)
        {
            FinishDialog();
            return;
        }
        if (_lastActorId >= 0 && _lastActorId < _dialogInfoList.Count)
            _dialogInfoList[_lastActorId].SentenceUI?.Hide();
        var slot = (int)line.ActorId;
        if (slot < 0 || slot >= _dialogInfoList.Count) return;
        var info = _dialogInfoList[slot];
        var name = _actorNameTextMap.TryGetValue(info.ActorObjectType, out var actorName) ? actorName.Text : "";
        var text = line.Sentence.Text;
        text = WorldManager.Instance.WorldData?.RichTextSetting?.RichTextFrom(text) ?? text;
        info.DialogActorUI?.Talk(line.TalkAniIndex);
        _lastActorId = slot;
        _dialogSplit.Split(text, line.ActorId, name);
        ShowNextPiece();
    }

    public void FinishDialog()
    {
        _isFinish = true;
        FinishDialogAction?.Invoke();
    }

    public void HideAll()
    {
        foreach (var info in _dialogInfoList)
        {
            info.SentenceUI?.Hide();
            info.DialogActorUI?.Hide();
        }
    }

    private void ShowNextPiece()
    {
        var piece = _dialogSplit.Next();
        AudioPlayer.Instance?.PlayUIAudio(AudioClipType.UI_Press_Normal_Big);
        var slot = (int)_dialogSplit.ActorId;
        if (slot >= 0 && slot < _dialogInfoList.Count)
            _dialogInfoList[slot].SentenceUI?.Show(piece, _dialogSplit.ActorName);
    }

    /// <summary>The pieces of the line being read.</summary>
    public sealed class DialogSplit
    {
        public const string SPLIT_TAG = "@#@";

        private readonly List<string> _splits = [];
        private int _subIndex;
        private DialogActorId _actorId;
        private string _actorName = "";

        public bool HasNext => _subIndex < _splits.Count;

        public DialogActorId ActorId => _actorId;

        public string ActorName => _actorName;

        public IReadOnlyList<string> Pieces => _splits;

        /// <summary>
        /// Every non-empty stretch before a marker becomes a piece; the stretch after the last marker always does, even
        /// when empty; a text without a marker is one piece.
        /// </summary>
        public void Split(string text, DialogActorId actorId, string actorName)
        {
            _splits.Clear();
            _subIndex = 0;
            (_actorId, _actorName) = (actorId, actorName);
            var start = 0;
            while (true)
            {
                var at = text.IndexOf(SPLIT_TAG, start, StringComparison.Ordinal);
                if (at < 0) break;
                if (at > start) _splits.Add(text[start..at]);
                start = at + SPLIT_TAG.Length;
            }
            _splits.Add(text[start..]);
        }

        public string Next() => _subIndex < _splits.Count ? _splits[_subIndex++] : "";
    }
}
