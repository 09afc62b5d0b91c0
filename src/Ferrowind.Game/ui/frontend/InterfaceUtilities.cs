using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>
/// Plays one legacy animation clip forwards or backwards and reports the end once per play: actions added with
/// <see cref="OnComplete"/> run once, at the first check after the play ends; direct subscribers stay.
/// </summary>
public class SimpleAnimationCtrl : Behaviour
{
    public LegacyAnimation? _animation;
    private LegacyClip? _animationState;
    private bool _isPlayed;
    private readonly List<Action> _finishAction = new();

    public event Action? _onAnimationFinish;

    protected override void Awake()
    {
        _animation ??= GetComponentInChildren<LegacyAnimation>(includeInactive: true);
        _animationState = _animation?.Clip;
    }

    public bool IsValid => _animationState is not null;

    public bool IsStop => _animation is not { IsPlaying: true };

    public void Play()
    {
        ResetPlayState();
        PlayAnimation();
    }

    public void Play(float speed)
    {
        if (!IsValid) return;
        ResetPlayState();
        _animation!.Speed = MathF.Abs(speed);
        PlayAnimation();
    }

    public void ReversePlay() => ReversePlay(1f);

    public void ReversePlay(float speed)
    {
        if (!IsValid) return;
        _animation!.Speed = -MathF.Abs(speed);
        PlayAnimation();
        _animation.Player.Time = _animationState!.Length;
    }

    public void ResetPlayState()
    {
        if (!IsValid) return;
        _animation!.Speed = 1f;
        _animation.Player.Time = 0f;
    }

    public void PlayAnimation()
    {
        _animation?.Play();
        _isPlayed = false;
    }

    public void OnComplete(Action action)
    {
        _finishAction.Add(action);
        _onAnimationFinish += action;
    }

    protected override void LateUpdate()
    {
        if (!IsStop || _isPlayed) return;
        _onAnimationFinish?.Invoke();
        foreach (var action in _finishAction) _onAnimationFinish -= action;
        _finishAction.Clear();
        _isPlayed = true;
    }
}

/// <summary>Sets one trigger of an animator, on request or whenever enabled.</summary>
public class SimpleAnimatorCtrl : Behaviour
{
    public Animator? _animator;
    public string _animParameterName = "";
    public bool _autoPlayWhenEnable;

    public void Play() => _animator?.SetTrigger(_animParameterName);

    public void SetAnimator(Animator animator) => _animator = animator;

    protected override void OnEnable()
    {
        if (_autoPlayWhenEnable) Play();
    }
}

/// <summary>A list entry that reports its index when the interface selects it.</summary>
public class ScrollSelectScript : Selectable
{
    public int Index;

    public event Action<int>? Selection;

    public override void OnSelect(BaseEventData data)
    {
        base.OnSelect(data);
        Selection?.Invoke(Index);
    }
}

/// <summary>Scrolls a list so the selected entry comes into view.</summary>
public class AutoScrollOnselect : Behaviour
{
    public ScrollRect? _scrollRect;
    public float _scrollDegree = 1.2f;
    public List<ScrollSelectScript> _allElements = new();

    protected override void Start()
    {
        _scrollRect ??= GetComponent<ScrollRect>();
        foreach (var entry in GetComponentsInChildren<ScrollSelectScript>(includeInactive: true))
        {
            entry.Index = _allElements.Count;
            _allElements.Add(entry);
            entry.Selection += ElementSelection;
        }
    }

    public void ElementSelection(int index)
    {
        if (_scrollRect is null || _allElements.Count == 0) return;
        _scrollRect.VerticalNormalizedPosition = Math.Clamp(1f - _scrollDegree * index / _allElements.Count, 0f, 1f);
    }
}

/// <summary>Reports each change of its rectangle's size.</summary>
public class UIRectChangeNotifier : InterfaceBehaviour
{
    public event Action? OnRectTransformChangeAction;

    protected override void OnEnable()
    {
        base.OnEnable();
        RectTransform.RectChanged += Changed;
    }

    protected override void OnDisable()
    {
        RectTransform.RectChanged -= Changed;
        base.OnDisable();
    }

    private void Changed(RectTransform rect) => OnRectTransformChangeAction?.Invoke();
}
