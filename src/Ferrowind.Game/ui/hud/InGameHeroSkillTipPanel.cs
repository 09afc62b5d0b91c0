using System.Globalization;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// The tip of the hero's four skill slots: resting the pointer on slot A, B, C or D opens the card beside it with
/// the skill's in-run description and its damage (now and at the next level), reach, dodge and cooldown, read
/// afresh from the main hero at every opening.
/// </summary>
public class InGameHeroSkillTipPanel : Behaviour
{
    /// <summary>What the card shows for one slot.</summary>
    public sealed class HeroSkillInfo
    {
        public string Description = "";
        public List<SkillValueInfoData> SkillValueInfoDatas = new();
    }

    public MouseHoverTip? _mouseHoverTip;

    /// <summary>Its first four children are the slots A, B, C and D, each with a collider button or a pointer trigger.</summary>
    public Transform? _slotsParentTransform;

    private readonly HeroSkillInfo?[] _heroSkillInfosContainer = new HeroSkillInfo?[4];
    private Hero? _currentHero;
    private IDisposable? _heroWatch;

    public Hero? CurrentHero => _currentHero;

    public HeroSkillInfo? Info(int slot) => slot is >= 0 and < 4 ? _heroSkillInfosContainer[slot] : null;

    protected override void Start()
    {
        _heroWatch = MessageCenter.Instance.Register(LogicMessageType.MainHeroVerified, msg => OnMainHeroVerified(msg.Data as Hero), this);
        // A hero verified before the panel started is taken as it stands.
        if (_currentHero is null && WorldManager.Instance.HeroDirector?.GetMainHero() is { } main) OnMainHeroVerified(main);
        if (_mouseHoverTip is null || _slotsParentTransform is null) return;
        for (var i = 0; i < 4 && i < _slotsParentTransform.ChildCount; i++)
        {
            var slot = _slotsParentTransform.GetChild(i).GameObject;
            if (slot.GetComponent<Collider2dButton>() is { } button) _mouseHoverTip.BindMouseEvent(button, i);
            else if (slot.GetComponent<PointerEventTrigger>() is { } trigger) _mouseHoverTip.BindMouseEvent(trigger, i);
        }
        _mouseHoverTip.StartShowTipAction += StartShowTip;
        _mouseHoverTip.HideTipAction += HideTip;
    }

    protected override void OnDestroy()
    {
        _heroWatch?.Dispose();
        if (_mouseHoverTip is null) return;
        _mouseHoverTip.StartShowTipAction -= StartShowTip;
        _mouseHoverTip.HideTipAction -= HideTip;
    }

    private void OnMainHeroVerified(Hero? hero)
    {
        if (hero is null) return;
        _currentHero = hero;
        GetSkillInfos(hero);
    }

    /// <summary>Rebuilds the four slots' descriptions and value rows from the hero's skills as they are now.</summary>
    public void GetSkillInfos(Hero hero)
    {
        var info = WorldManager.Instance.WorldData?.HeroInfoSetting?.GetHeroInfo(hero.Attribute.HeroCategory);
        var variation = hero.HeroSkillVariation;
        for (var i = 0; i < 4; i++)
        {
            var slot = _heroSkillInfosContainer[i] ??= new HeroSkillInfo();
            var skill = (SkillType)(i + 1);
            var param = hero.Attribute.GetSkillParam(skill) ?? new SkillParam();
            var hurt = param.HurtValue;
            // The in-run description names the damage as {0}.
            slot.Description = (info?.HeroSkillDescriptionInGame[i].Text ?? "").Replace("{0}", hurt.ToString(CultureInfo.InvariantCulture));
            var level = variation?.GetSkillLevel(skill) ?? 0;
            var next = (int)MathF.Floor((variation?.GetSkillHurtRatio(skill, level + 1) ?? 1f) * hurt);
            var distance = Fixed(param.MoveDistance);
            var rows = slot.SkillValueInfoDatas;
            rows.Clear();
            rows.Add(Row(SkillInfoElementType.DamageHurt, hurt.ToString(CultureInfo.InvariantCulture), next.ToString(CultureInfo.InvariantCulture)));
            rows.Add(Row(SkillInfoElementType.DodgeDistance, distance, ""));
            rows.Add(Row(SkillInfoElementType.DamageDistance, distance, ""));
            rows.Add(Row(SkillInfoElementType.CooldownTime, Fixed(hero.SkillUpdator.GetCooldownRatio(skill) * param.CooldownInterval), ""));
        }
    }

    private static SkillValueInfoData Row(SkillInfoElementType type, string baseValue, string upgrade) =>
        new() { ElementType = type, BaseValue = baseValue, UpgradeValue = upgrade };

    private static string Fixed(float value) => value.ToString("F", CultureInfo.InvariantCulture);

    /// <summary>Opens the card beside the slot, filled with the slot's skill as it is now.</summary>
    public void StartShowTip(int slot, GameObject tip)
    {
        if (_currentHero is null || slot is < 0 or >= 4) return;
        GetSkillInfos(_currentHero);
        tip.SetActive(true);
        if (tip.GetComponent<SkillTipPanelUI>() is not { } card) return;
        if (_slotsParentTransform is { } slots && slot < slots.ChildCount && card.GameObject.GetRectTransform() is { } rect)
            rect.Position = slots.GetChild(slot).Position;
        var info = _heroSkillInfosContainer[slot]!;
        card.FillDescription(info.Description);
        foreach (var row in info.SkillValueInfoDatas)
            card.FillElement(row, (SkillType)(slot + 1));
    }

    public void HideTip()
    {
    }
}
