using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using R3;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// The touch skill bar: buttons B, C and D ask for their skills, holding A repeats the quick attack every
/// <see cref="SKILL_A__RESET_TIME"/> of game time, and the use button opens or takes what is near; the use button
/// lights while a card of something usable is shown and goes dark when the card hides or an item is taken.
/// </summary>
public class HeroSkillHudView : Behaviour
{
    public const float SKILL_A__RESET_TIME = 0.1f;

    public Button? _skillA_Button, _skillB_Button, _skillC_Button, _skillD_Button, _openGpe_Button;
    public Image? _use_Image;
    public Sprite? _activeHand, _deactiveHand;

    private float _skillAColdDownTime;
    private bool isClick;
    private IHeroSkillHudViewModel? _viewModel;
    private readonly CompositeDisposable _watches = new();

    public bool IsHoldingQuickAttack => isClick;

    public bool IsUseLit => _use_Image is not null && _activeHand is not null && ReferenceEquals(_use_Image.Sprite, _activeHand);

    [Inject]
    public void Init(IHeroSkillHudViewModel viewModel)
    {
        if (_viewModel is not null) return;
        _viewModel = viewModel;
        _skillB_Button?.OnClick.AddListener(() => StartTriggerSkill(SkillType.Skill_B));
        _skillC_Button?.OnClick.AddListener(() => StartTriggerSkill(SkillType.Skill_C));
        _skillD_Button?.OnClick.AddListener(() => StartTriggerSkill(SkillType.Skill_D));
        _openGpe_Button?.OnClick.AddListener(viewModel.OpenGpe);
        // Held, not clicked: the quick attack repeats while the pointer stays down on its button.
        if (_skillA_Button?.GetComponent<PointerEventTrigger>() is { } hold)
        {
            hold.AsObservable(PointerEventKind.Down).Subscribe(this, static (_, self) => self.Click()).AddTo(_watches);
            hold.AsObservable(PointerEventKind.Up).Subscribe(this, static (_, self) => self.Reset()).AddTo(_watches);
        }
        var center = MessageCenter.Instance;
        _watches.Add(center.Register(LogicMessageType.ShowFloatLabel, _ => ShowUse(true), this));
        _watches.Add(center.Register(LogicMessageType.HideFloatLabel, _ => ShowUse(false), this));
        _watches.Add(center.Register(LogicMessageType.TryToPickItem, _ => ShowUse(false), this));
        ShowUse(false);
    }

    /// <summary>Starts the held quick attack.</summary>
    public void Click() => isClick = true;

    /// <summary>Stops the held quick attack.</summary>
    public void Reset()
    {
        isClick = false;
        _skillAColdDownTime = 0f;
    }

    public void StartTriggerSkill(SkillType skill) => _viewModel?.TriggerSkill(skill);

    private void ShowUse(bool active)
    {
        if (_use_Image is not null) _use_Image.Sprite = active ? _activeHand : _deactiveHand;
    }

    protected override void Update()
    {
        if (!isClick) return;
        if (MathTool.EqualWithEpsilon(_skillAColdDownTime, 0f)) StartTriggerSkill(SkillType.Skill_A);
        _skillAColdDownTime += Time.DeltaTime;
        if (_skillAColdDownTime > SKILL_A__RESET_TIME) _skillAColdDownTime = 0f;
    }

    protected override void OnDisable() => Reset();

    protected override void OnDestroy() => _watches.Dispose();
}
