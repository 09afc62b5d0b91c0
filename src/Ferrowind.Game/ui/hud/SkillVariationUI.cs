using Ferrowind.Engine.Injection;
using Ferrowind.Game.Actors;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Ui.Localization;
using R3;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// Where the hero spends skill points during a run: each skill's level pips, and, once a skill point is picked up,
/// the upgrade button of every skill below its maximum level and the variate button of every skill that may still
/// change its variation, with a hint on the quick-upgrade key. A press spends the point and hides the buttons; an
/// effect marks the skill that changed until the buttons next show or hide.
/// </summary>
public class SkillVariationUI : Behaviour
{
    public SkillVariationUIData _pcSkillVariationUI = new();
    public SkillVariationUIData _mobileSkillVariationUI = new();
    public Label? _tipText;

    /// <summary>The hint's format; {0} is the name of the quick-upgrade key.</summary>
    public LocalizeText? _tipInfo;

    /// <summary>Effect k − 1 marks skill k.</summary>
    public GameObject?[] _upgradeEffects = new GameObject?[4];

    private Hero? _currentHero;
    private bool _initialized;
    private readonly CompositeDisposable _watches = new();

    /// <summary>The layout in use: the mobile one on a mobile build.</summary>
    public SkillVariationUIData skillVariationUI => Tool.IsOnMobile() ? _mobileSkillVariationUI : _pcSkillVariationUI;

    public Hero? CurrentHero => _currentHero;

    [Inject]
    public void Init(MessageCenter center)
    {
        if (_initialized) return;
        _initialized = true;
        foreach (var row in skillVariationUI._skillVariationDatas)
        {
            var skill = row.SkillType;
            row.UpgradeButton?.OnClick.AddListener(() => SkillUpgrade(skill));
            row.VariateButton?.OnClick.AddListener(() => SkillVariation(skill));
        }
        _watches.Add(center.Register(LogicMessageType.PickUpSkillItem, _ => OnPickUpSkillItem(), this));
        _watches.Add(center.Register(LogicMessageType.SkillUpgrade, msg => OnSkillUpgrade(msg.Data as SkillUpgradeData), this));
        _watches.Add(center.Register(LogicMessageType.MainHeroVerified, msg => OnMainHeroVerified(msg.Data as Hero), this));
        _watches.Add(center.Register(LogicMessageType.VariateSkill, msg => OnVariateSkill(msg.Data as VariateSkillData), this));
        ButtonsUIHide();
    }

    protected override void OnDestroy() => _watches.Dispose();

    private void OnMainHeroVerified(Hero? hero)
    {
        _currentHero = hero;
        RefreshSkillLevelPoint();
        ButtonsUIHide();
    }

    private void OnPickUpSkillItem() => ButtonsUIShow();

    private void OnSkillUpgrade(SkillUpgradeData? data)
    {
        RefreshSkillLevelPoint();
        ButtonsUIHide();
        if (data is not null) ShowEffect(data.SkillType);
    }

    private void OnVariateSkill(VariateSkillData? data)
    {
        if (data?.Entity is null || WorldManager.Instance.HeroDirector?.GetMainHero()?.Entity is not { } main || !ReferenceEquals(data.Entity, main))
            return;
        ButtonsUIHide();
        ShowEffect(data.SkillType);
    }

    public void SkillUpgrade(SkillType skill)
    {
        _currentHero?.TrySkillUpgrade(skill);
        ButtonsUIHide();
    }

    public void SkillVariation(SkillType skill)
    {
        _currentHero?.HeroSkillVariation?.TryToVariate(skill);
        ButtonsUIHide();
    }

    /// <summary>The variation after the skill's current one, back to the default after the last.</summary>
    public SkillVariationType NextVariationType(SkillType skill)
    {
        var current = _currentHero?.HeroSkillVariation?.GetSkillVariation(skill) ?? SkillVariationType.Default;
        return current < SkillVariationType.Variation_C ? current + 1 : SkillVariationType.Default;
    }

    public void RefreshSkillLevelPoint()
    {
        if (_currentHero?.HeroSkillVariation is not { } variation) return;
        var pips = skillVariationUI._pointImagesUI;
        for (var i = 0; i < pips.Length && i + 1 < (int)SkillType.Count; i++)
            pips[i]?.SetLevel(variation.GetSkillLevel((SkillType)(i + 1)));
    }

    public void ButtonsUIHide()
    {
        var layout = skillVariationUI;
        layout._skillUpgradeView?.SetActive(false);
        foreach (var row in layout._skillVariationDatas)
        {
            row.UpgradeButton?.GameObject.SetActive(false);
            row.VariateButton?.GameObject.SetActive(false);
        }
        layout._tipDialog?.SetActive(false);
        HideEffects();
    }

    public void ButtonsUIShow()
    {
        var layout = skillVariationUI;
        var anyLevelUp = false;
        foreach (var row in layout._skillVariationDatas)
        {
            var levelUp = row.Enabled && NeedLevelUp(row.SkillType);
            anyLevelUp |= levelUp;
            row.UpgradeButton?.GameObject.SetActive(levelUp);
            row.VariateButton?.GameObject.SetActive(row.Enabled && NeedVariate(row.SkillType));
        }
        layout._skillUpgradeView?.SetActive(true);
        FillTipInfo();
        layout._tipDialog?.SetActive(anyLevelUp);
        HideEffects();
    }

    public bool NeedLevelUp(SkillType skill) =>
        _currentHero?.HeroSkillVariation is { } variation && variation.GetSkillLevel(skill) < variation.GetSkillMaxLevel(skill);

    public bool NeedVariate(SkillType skill) =>
        _currentHero?.HeroSkillVariation is { } variation && variation.NeedVariation(skill)
        && variation.GetSkillVariation(skill) != SkillVariationType.Variation_B;

    public void FillTipInfo()
    {
        if (_tipInfo is null || _tipText is null) return;
        _tipText.Text = _tipInfo.Text.Replace("{0}", QuickUpgradeKeyName(WorldManager.Instance.InputManager?.CurrentInputMode ?? InputMode.Mobile));
    }

    /// <summary>What the hint calls the quick-upgrade key in an input mode.</summary>
    public static string QuickUpgradeKeyName(InputMode mode) => mode switch
    {
        InputMode.Default or InputMode.Classic => "Shift",
        InputMode.Gamepad => "LB",
        _ => "Hold",
    };

    public void ShowEffect(SkillType skill)
    {
        var index = (int)skill - 1;
        if (index >= 0 && index < _upgradeEffects.Length) _upgradeEffects[index]?.SetActive(true);
    }

    private void HideEffects()
    {
        foreach (var effect in _upgradeEffects) effect?.SetActive(false);
    }
}
