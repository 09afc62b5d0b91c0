using System.Collections;
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>
/// The change log: a panel opened by its own button with the release's notes and, under them, the players'
/// feedback notes of a range of text ids, one under another. The notes are built the first time it opens and kept;
/// while it is open the lobby's heroes cannot be picked.
/// </summary>
public sealed class ChangeLogUI : ChildPage
{
    public Button? _cancelButton, _backgroundCancelButton, _openButton;
    public double _delayTime = 2.0;
    public Vector3 _mobileScale = new(1.25f, 1.25f, 1f);
    public Label? _changelogText;
    public LocalizeText _changelogTextID = new();
    public RectTransform? _feedbacksContainer;
    public GameObject? _feedbackElement, _feedbackElement_Mobile;
    public int _feedbackStartIndex, _feedbackEndIndex = -1;
    public bool _needShow = true;
    public bool _isFilled;
    public float _vertex;

    /// <summary>The panel that shows and scales; the page's own object when not set.</summary>
    public RectTransform? _panel;

    /// <summary>Whether the mobile layout is the one in use; the game's own answer unless a test says otherwise.</summary>
    public Func<bool> IsOnMobile { get; set; } = Tool.IsOnMobile;

    private Coroutine? _fillHandle;
    private TimerHandle? _buttonHandle;

    public int FeedbackCount => _feedbacksContainer?.Transform.ChildCount ?? 0;

    public int Fills { get; private set; }

    private bool _wired;

    protected override void Awake() => Wire();

    /// <summary>The buttons: close and the shade close it, the open button opens it. A panel built asleep is wired by its builder.</summary>
    public void Wire()
    {
        if (_wired) return;
        _wired = true;
        _cancelButton?.OnClick.AddListener(Resume);
        _backgroundCancelButton?.OnClick.AddListener(Resume);
        _openButton?.OnClick.AddListener(Show);
    }

    /// <summary>Opens the log unless it has been shown already; then the open button steps aside for a moment.</summary>
    public void AutoDisplay()
    {
        if (_needShow)
        {
            Show();
            return;
        }
        _buttonHandle?.Dispose();
        _openButton?.GameObject.SetActive(false);
        _buttonHandle = Timers.After((float)_delayTime, () => _openButton?.GameObject.SetActive(true), owner: this);
    }

    public override void Show()
    {
        base.Show();
        foreach (var selectable in WorldManager.Instance.LobbyCtrl?.LobbyHeroSelectables ?? []) selectable.Interactable = false;
        _buttonHandle?.Dispose();
        _openButton?.GameObject.SetActive(false);
        if (IsOnMobile()) (_panel?.Transform ?? Transform).LocalScale = _mobileScale;
        if (!_isFilled)
        {
            if (_changelogText is not null) _changelogText.Text = Rich(_changelogTextID.Text);
            if (_fillHandle is not null) StopCoroutine(_fillHandle);
            _fillHandle = StartCoroutine(FillFeedbacks());
        }
        _needShow = false;
    }

    public override void Resume()
    {
        base.Resume();
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
        _openButton?.GameObject.SetActive(true);
    }

    private IEnumerator FillFeedbacks()
    {
        Fills++;
        var template = IsOnMobile() && _feedbackElement_Mobile is not null ? _feedbackElement_Mobile : _feedbackElement;
        if (_feedbacksContainer is null || template is null) yield break;
        // Notes made by a fill that was cut short go, so none is listed twice.
        for (var i = _feedbacksContainer.Transform.ChildCount - 1; i >= 0; i--) Destroy(_feedbacksContainer.Transform.GetChild(i).GameObject);
        _vertex = 0f;
        for (var id = _feedbackStartIndex; id <= _feedbackEndIndex; id++)
        {
            var note = GameObject.Instantiate(template, _feedbacksContainer.Transform);
            note.SetActive(true);
            var rect = note.GetRectTransform()!;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, _vertex);
            if (note.GetComponentInChildren<Label>() is { } text)
                text.Text = Rich(LocalizationManager.Exist ? LocalizationManager.Instance!.GetLocalizeText(id) : id + "_LocalizeMe");
            // The layout measures the note by the end of the frame.
            yield return new WaitForEndOfFrame();
            _vertex -= rect.Rect.Height;
        }
        _feedbacksContainer.SizeDelta = new Vector2(_feedbacksContainer.SizeDelta.X, MathF.Abs(_vertex));
        _isFilled = true;
        _fillHandle = null;
    }

    private static string Rich(string text) => WorldManager.Instance.WorldData?.RichTextSetting?.RichTextFrom(text) ?? RichTextSetting.CreateDefault().RichTextFrom(text);
}
