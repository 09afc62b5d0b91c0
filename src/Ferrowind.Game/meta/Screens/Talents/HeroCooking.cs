/*
 * Carries one cooking from the view model's OnPrepareToCook signal to the reward popups. Cook
 * starts the animation, mask and sound and sets a one-shot timer; the timer's end and the skip
 * button both finish through CookSuccess and then ShowPopup, where the talent is unlocked. The
 * timer handle and the _inCooking flag together keep a cooking from finishing twice.
 * CookingCurtain works apart from the hero and follows only the view model's cook state.
 */
using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Engine.Tweens;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta.Screens.Talents;

/// <summary>
/// The cooking hero: a press of the cook button makes it cook for <see cref="_cookDuration"/> seconds (or until
/// skipped) behind its mask, then the talent is unlocked and the dish, the talent and, when energy came with it,
/// the energy popups follow in the popup queue.
/// </summary>
public sealed class HeroCooking : Behaviour
{
    public GameObject? _mask;
    public string _cookAnimation = "Cook";
    public string _idleAnimation = "Idle";
    public string _successAnimation = "Success";
    public float _cookDuration = 3f;
    public Button? _buttonSkip;

    /// <summary>The figure the animation triggers move: the hero stirring, the pot bubbling.</summary>
    public Transform? _figure;
    public Transform? _pot;

    private TalentViewModel? _viewModel;
    private CookState _currentState;
    /// <summary>
    /// The running timer. A new Cook, Skip, LogicReset and OnDestroy dispose it, so a cooking that
    /// was replaced or dropped can't unlock anything later.
    /// </summary>
    private IDisposable? _cookingAnimationHandler;
    private CookingPopupFactory? _cookingPopupFactory;
    private TalentPopupFactory? _talentPopupFactory;
    private EnergyPopupFactory? _energyPopupFactory;
    /// <summary>
    /// True from Cook until CookSuccess or LogicReset; Skip does nothing outside that span.
    /// </summary>
    private bool _inCooking;
    private Tween? _stir, _bubble;

    /// <summary>The last animation trigger set.</summary>
    public string? LastTrigger { get; private set; }

    public bool InCooking => _inCooking;

    public CookState CurrentState => _currentState;

    [Inject]
    public void Init(TalentViewModel viewModel, CookingPopupFactory cookingPopupFactory, TalentPopupFactory talentPopupFactory, EnergyPopupFactory energyPopupFactory)
    {
        _viewModel = viewModel;
        _cookingPopupFactory = cookingPopupFactory;
        _talentPopupFactory = talentPopupFactory;
        _energyPopupFactory = energyPopupFactory;
        viewModel.OnPrepareToCook.Subscribe(this, static (_, hero) => hero.Cook());
        // The listener is added once, here, so _buttonSkip has to be set before injection.
        _buttonSkip?.OnClick.AddListener(Skip);
    }

    protected override void Start() => _mask?.SetActive(false);

    public void Cook()
    {
        // Dropping the earlier timer makes a repeated call restart the full duration instead of
        // leaving two timers that would each unlock a talent.
        _cookingAnimationHandler?.Dispose();
        _inCooking = true;
        Cooking();
        _cookingAnimationHandler = Observable.Timer(TimeSpan.FromSeconds(_cookDuration)).Subscribe(this, static (_, hero) =>
        {
            hero.CookSuccess();
            hero.ShowPopup();
        });
    }

    public void Cooking()
    {
        _currentState = CookState.Cooking;
        Trigger(_cookAnimation);
        _mask?.SetActive(true);
        AudioPlayer.Instance?.PlayUIAudio(AudioClipType.UI_Cooking);
    }

    public void CookSuccess()
    {
        _currentState = CookState.CookSuccessed;
        // Passing the state on to the view model is what lets the curtain go, since it shows only
        // for Cooking.
        _viewModel!.SetCookState(CookState.CookSuccessed);
        Trigger(_successAnimation);
        _mask?.SetActive(false);
        // The cooking sound is stopped before the success sound starts; the other way round, the
        // stop would cut off both.
        AudioPlayer.Instance?.StopAllUiAudio();
        AudioPlayer.Instance?.PlayUIAudio(AudioClipType.UI_CookSuccese);
        _inCooking = false;
    }

    private void Skip()
    {
        if (!_inCooking)
            return;
        // The timer goes first, so it can't finish the same cooking a second time after the skip.
        _cookingAnimationHandler?.Dispose();
        CookSuccess();
        ShowPopup();
    }

    public void ShowPopup()
    {
        // Unlock both applies the result and reports it, so this must run once per cooking. A
        // negative id means there is no talent to show, and no popup is created.
        var (talent, energy) = _viewModel!.Unlock();
        if (talent.Id < 0)
            return;
        var dish = _cookingPopupFactory!.Create();
        // The figure returns to idle only when the dish popup has finished hiding, not when the
        // cooking ends.
        dish.HideFinished += _ => Trigger(_idleAnimation);
        dish.Show(MenuArt.Current.Icon(_viewModel.GetDish(talent.Id)));
        _talentPopupFactory!.Create().Show(talent.Id, talent.Level);
        if (energy > 0)
            _energyPopupFactory!.Create().Show(energy);
    }

    /// <summary>
    /// Cancels a cooking without a reward: with the timer disposed, ShowPopup is not reached and
    /// Unlock is not called.
    /// </summary>
    public void LogicReset()
    {
        _cookingAnimationHandler?.Dispose();
        _inCooking = false;
        _currentState = CookState.Idle;
        Trigger(_idleAnimation);
    }

    // The figure's moves: stirring while cooking, a jump on success, still when idle.
    private void Trigger(string trigger)
    {
        LastTrigger = trigger;
        // The old tweens end before the pose is reset below; otherwise a running stir or bubble
        // would write over the reset values. The trigger is recorded even when there is no figure
        // or pot to move.
        _stir?.Kill(complete: true);
        _bubble?.Kill(complete: true);
        if (_figure is null || _pot is null)
            return;
        _figure.LocalRotation = Quaternion.Identity;
        _pot.LocalScale = Vector3.One;
        if (trigger == _cookAnimation)
        {
            var figure = _figure;
            // Swings the figure between -0.15 and 0.15 radians, about 8.6 degrees to each side, a
            // quarter second each way. The loop is endless, so only the next Trigger call stops
            // it.
            _stir = Tweening.Float(-0.15f, 0.15f, 0.25f, a => figure.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a))
                .SetLoops(-1, LoopType.Yoyo).SetUnscaled();
            _bubble = _pot.TweenScale(new Vector3(1.08f, 0.94f, 1f), 0.18f).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        }
        else if (trigger == _successAnimation)
        {
            // Four yoyo loops, an even number, bring the scale back to where it began.
            _stir = _figure.BounceScale(1.15f, 0.2f).SetLoops(4, LoopType.Yoyo).SetUnscaled();
        }
    }

    protected override void OnDestroy() => _cookingAnimationHandler?.Dispose();
}

/// <summary>The curtain over the talent page while cooking (a frame after the state changes).</summary>
public sealed class CookingCurtain : Behaviour
{
    /// <summary>
    /// The curtain is driven by the stream and not by its own Update, so it can be switched on
    /// again while its object is inactive.
    /// </summary>
    [Inject]
    public void Inject(TalentViewModel viewModel) =>
        viewModel.CookState.Select(static s => s == CookState.Cooking).DelayFrame(1)
            .Subscribe(GameObject, static (on, curtain) => curtain.SetActive(on)).AddTo(this);
}
