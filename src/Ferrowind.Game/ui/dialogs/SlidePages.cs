using System.Globalization;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.PlayTime;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui.Dialogs;

/// <summary>
/// One page of a slide show: shown, it counts its display time on the game's clock and then says it is done
/// (<see cref="FinishAction"/>) once, stopping its count.
/// </summary>
public class SlidePageUI : Behaviour
{
    public Label[] _textArray = [];
    public float _displayDuration = 2f;
    public float _elapsedTime;

    public event Action? FinishAction;

    public float ElapsedTime => _elapsedTime;

    public virtual void Show()
    {
        Enabled = true;
        _elapsedTime = 0f;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
    }

    public virtual void Hide()
    {
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    public void ResetScript()
    {
        Enabled = true;
        _elapsedTime = 0f;
    }

    public void TriggerFinishAction() => FinishAction?.Invoke();

    protected override void Update()
    {
        _elapsedTime += Time.DeltaTime;
        if (_elapsedTime < _displayDuration) return;
        Enabled = false;
        Elapsed();
    }

    /// <summary>The display time is over: a timed page is done; a button page shows its button instead.</summary>
    protected virtual void Elapsed() => TriggerFinishAction();
}

/// <summary>A page that ends only when its finish button is pressed, which it shows once its display time is over.</summary>
public class SlideButtonPageUI : SlidePageUI
{
    public Button? _finishButton;
    private bool _bound;

    protected override void Start() => BindFinishButton();

    protected void BindFinishButton()
    {
        if (_bound || _finishButton is null) return;
        _bound = true;
        _finishButton.OnClick.AddListener(TriggerFinishAction);
    }

    public override void Show()
    {
        base.Show();
        _finishButton?.GameObject.SetActive(false);
    }

    public override void Hide()
    {
        base.Hide();
        _finishButton?.GameObject.SetActive(false);
    }

    protected override void Elapsed()
    {
        _finishButton?.GameObject.SetActive(true);
        if (_finishButton is not null) EventSystem.Current?.SetSelectedGameObject(_finishButton.GameObject);
    }
}

/// <summary>One row of run times: the player, the hero, the time and the rank, each where the row has a text for it.</summary>
public class SpeedRunInfoUI : Behaviour
{
    public Label? _userNmae, _heroName, _time, _rank;

    public void Fill(string user, string hero, string time, string rank)
    {
        if (_userNmae is not null) _userNmae.Text = user;
        if (_heroName is not null) _heroName.Text = hero;
        if (_time is not null) _time.Text = time;
        if (_rank is not null) _rank.Text = rank;
    }
}

/// <summary>
/// The last page of the ending: when the boss falls it takes the run's play time and shows it as hours, minutes
/// and seconds (all the hours, however many days they make), with the main hero's picture; it ends on its button.
/// </summary>
public class EndSlidePageUI : SlideButtonPageUI
{
    public Label? _thisTimeDuration;
    public SpeedRunInfoUI? _myBest;
    public SpeedRunInfoUI[] _speedRunInfoUIs = [];
    public Image? _comicImage;
    public Dictionary<HeroCategory, LocalizeText> _heroNameLocalizeMap = new();
    public Dictionary<HeroCategory, Sprite> _heroComicSpriteMap = new();
    public TimeSpan _completedTime;

    // Kept for a leaderboard that has no behaviour yet.
    public ChildPage? _leaderboard, _loading;
    public CommonConfirmBoxUI? _reuploadBox;

    /// <summary>The run's play time; the scene's play-time tracker when null.</summary>
    public Func<TimeSpan>? PlayTime { get; set; }

    public void Init()
    {
        BindFinishButton();
        MessageCenter.Instance.Register(LogicMessageType.DefeatBoss, OnDefeatBoss, this);
    }

    public string GetHeroName(HeroCategory category) => _heroNameLocalizeMap.TryGetValue(category, out var name) ? name.Text : "";

    private void OnDefeatBoss(Message message) => ShowFall(PlayTime?.Invoke() ?? SceneRunTime());

    /// <summary>The scene's play time so far (zero in a scene that does not track it).</summary>
    public static TimeSpan SceneRunTime() => GameObject.FindAnyObjectOfType<GameDurationData>()?.GameDurationTime ?? TimeSpan.Zero;

    /// <summary>Shows the run's time at a boss's fall, and the main hero's picture.</summary>
    public void ShowFall(TimeSpan time)
    {
        _completedTime = time;
        if (_thisTimeDuration is not null) _thisTimeDuration.Text = FormatRunTime(_completedTime);
        if (_comicImage is not null && WorldManager.Instance.HeroDirector?.GetMainHero() is { } hero
            && _heroComicSpriteMap.TryGetValue(hero.Attribute.HeroCategory, out var picture))
            _comicImage.Sprite = picture;
        _myBest?.GameObject.SetActive(false);
        foreach (var row in _speedRunInfoUIs) row.GameObject.SetActive(false);
    }

    /// <summary>Hours, minutes and seconds, two digits each at least; the hours are all of them (25 h is 25:00:00).</summary>
    public static string FormatRunTime(TimeSpan time) =>
        string.Format(CultureInfo.InvariantCulture, "{0:d2}:{1:d2}:{2:d2}", (int)time.TotalHours, time.Minutes, time.Seconds);
}

/// <summary>
/// A slide show: its pages one after another, each hidden when it is done, then <see cref="FinishSlideAction"/>
/// once. A show without pages finishes at once.
/// </summary>
public class SlideShowController : ChildPage
{
    public SlidePageUI[] _slidePageUIArray = [];
    public SlideType _slideType;
    public int _slidePageIndex = -1;
    private SlidePageUI? _current;

    public event Action? FinishSlideAction;

    public SlideType SlideType => _slideType;

    public int PageIndex => _slidePageIndex;

    public void StartSlideShow()
    {
        GameObject.SetActive(true);
        Begin();
    }

    public override void Show()
    {
        base.Show();
        Begin();
    }

    public override void Resume() => GameObject.SetActive(false);

    public void Hide() => GameObject.SetActive(false);

    private void Begin()
    {
        if (_current is not null) _current.FinishAction -= PageDone;
        _current = null;
        _slidePageIndex = -1;
        Switch();
    }

    private void Switch()
    {
        _slidePageIndex++;
        if (_slidePageIndex >= _slidePageUIArray.Length)
        {
            foreach (var page in _slidePageUIArray) page.Hide();
            FinishSlideAction?.Invoke();
            return;
        }
        _current = _slidePageUIArray[_slidePageIndex];
        _current.FinishAction += PageDone;
        _current.Show();
    }

    private void PageDone()
    {
        if (_current is null) return;
        _current.FinishAction -= PageDone;
        _current.Hide();
        _current = null;
        Switch();
    }
}
