using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>One skill's icon on the player profile, with the key that casts it.</summary>
public sealed class SkillIconInfo
{
    public Image? Icon, BackgroundIcon;
    public KeyAction KeyAction;
    public Label? CtrlKey;
    public Image? CtrlIcon;
}

/// <summary>The profile's head icon and its four skill icons, skills A to D.</summary>
public sealed class ProfileIconInfo
{
    public Image? HeadIcon;
    public SkillIconInfo[] SkillIconArray = new SkillIconInfo[PlayerProfileUI.MAX_SKILL_NUM];
}

/// <summary>One hero's pictures on the profile: its head per skin, and its skill icons in their default look and each variation.</summary>
public sealed class ProfileRawIconInfo
{
    public Sprite?[] HeadIcons = new Sprite?[(int)HeroSkinType.Count];
    public Sprite?[] SkillIconArray = new Sprite?[PlayerProfileUI.MAX_SKILL_NUM];
    public Sprite?[] SkillIconArray_VA = new Sprite?[PlayerProfileUI.MAX_SKILL_NUM];
    public Sprite?[] SkillIconArray_VB = new Sprite?[PlayerProfileUI.MAX_SKILL_NUM];
    public Sprite?[] SkillIconArray_VC = new Sprite?[PlayerProfileUI.MAX_SKILL_NUM];

    /// <summary>The icon of a skill (<see cref="SkillType.Skill_A"/> to <see cref="SkillType.Skill_D"/>) in a variation; the default look for any other variation.</summary>
    public Sprite? GetSkillIcon(SkillType skill, SkillVariationType variation)
    {
        var icons = variation switch
        {
            SkillVariationType.Variation_A => SkillIconArray_VA,
            SkillVariationType.Variation_B => SkillIconArray_VB,
            SkillVariationType.Variation_C => SkillIconArray_VC,
            _ => SkillIconArray,
        };
        var index = (int)skill - 1;
        return index >= 0 && index < icons.Length ? icons[index] : null;
    }
}

/// <summary>A layout of the profile: its object, its gold animation, the heroes' pictures and the icons it fills.</summary>
public sealed class PlayerProfileData
{
    public GameObject? DisplayGO;
    public SimpleAnimationCtrl? GoldAnimationCtrl;
    public ProfileRawIconInfo?[] HeroProfileRawIconArray = new ProfileRawIconInfo?[(int)HeroCategory.Count];
    public ProfileIconInfo ProfileTarget = new();
}

/// <summary>
/// The player profile: the hero's head and its four skill icons, each with a hint of the key that casts it. It follows
/// the main hero's skill variations (a variation B may show an icon of its own for the hero) and, at a desktop
/// layout, the keys of the input mode.
/// </summary>
public sealed class PlayerProfileUI : Behaviour
{
    public const int MAX_SKILL_NUM = 4;

    public Dictionary<KeyCode, Sprite> _keyCodeSpriteMap = new();
    public Color _backGroundColor = new(0.5f, 0.5f, 0.5f, 1f);
    public Sprite? _alpha0;
    public PlayerProfileData _pcProfile = new();
    public PlayerProfileData _mobileProfile = new();
    public Sprite?[] _tempVariationsB = new Sprite?[(int)HeroCategory.Count];

    /// <summary>Whether the mobile layout is the one in use; the game's own answer unless a test says otherwise.</summary>
    public Func<bool> IsOnMobile { get; set; } = Tool.IsOnMobile;

    public Color BackGroundColor => _backGroundColor;

    private PlayerProfileData Layout => IsOnMobile() ? _mobileProfile : _pcProfile;

    protected override void Start()
    {
        var center = MessageCenter.Instance;
        center.Register(LogicMessageType.ChangeInputStrategy, _ => ChangeAllCtrlICon(), this);
        center.Register(LogicMessageType.VariateSkill, OnVariateSkill, this);
    }

    public void Show()
    {
        var mobile = IsOnMobile();
        _mobileProfile.DisplayGO?.SetActive(mobile);
        _pcProfile.DisplayGO?.SetActive(!mobile);
    }

    public void ChangeProfile(HeroCategory category, HeroSkinType skin)
    {
        if (Raw(category) is not { } raw || raw.HeadIcons.Length == 0) return;
        for (var s = SkillType.Skill_A; s <= SkillType.Skill_D; s++) ChangeSkillIcon(category, s, SkillVariationType.Default);
        if (Layout.ProfileTarget.HeadIcon is not { } head) return;
        var index = (int)skin;
        head.Sprite = index < raw.HeadIcons.Length && raw.HeadIcons[index] is { } own ? own : raw.HeadIcons[0];
    }

    public void ChangeSkillIcon(HeroCategory category, SkillType skill, SkillVariationType variation)
    {
        if (Raw(category) is not { } raw || raw.HeadIcons.Length == 0) return;
        if (skill is < SkillType.Skill_A or > SkillType.Skill_D) return;
        var index = (int)category;
        var sprite = variation == SkillVariationType.Variation_B && index < _tempVariationsB.Length && _tempVariationsB[index] is { } own
            ? own
            : raw.GetSkillIcon(skill, variation);
        if (sprite is null || Layout.ProfileTarget.SkillIconArray[(int)skill - 1] is not { } target) return;
        if (target.Icon is not null) target.Icon.Sprite = sprite;
        if (target.BackgroundIcon is not null)
        {
            target.BackgroundIcon.Sprite = sprite;
            target.BackgroundIcon.Color = _backGroundColor;
        }
    }

    /// <summary>The keys of each skill at a desktop layout: an icon where the key has one, else its name.</summary>
    public void ChangeAllCtrlICon()
    {
        if (IsOnMobile()) return;
        var input = WorldManager.Instance.InputManager;
        foreach (var skill in Layout.ProfileTarget.SkillIconArray)
        {
            if (skill is null || input is null || !input.GetMappingKey(skill.KeyAction, out var keys) || keys is not { Count: > 0 }) continue;
            var key = keys[0];
            if (_keyCodeSpriteMap.TryGetValue(key, out var icon))
            {
                if (skill.CtrlKey is not null) skill.CtrlKey.Text = "";
                if (skill.CtrlIcon is not null) skill.CtrlIcon.Sprite = icon;
            }
            else
            {
                if (skill.CtrlKey is not null) skill.CtrlKey.Text = Tool.ToText(key);
                if (skill.CtrlIcon is not null) skill.CtrlIcon.Sprite = _alpha0;
            }
        }
    }

    public void GetGoldAnimation()
    {
        if (Layout.GoldAnimationCtrl is not { } gold) return;
        gold.ResetPlayState();
        gold.Play();
    }

    private void OnVariateSkill(Message message)
    {
        if (message.Data is not VariateSkillData data) return;
        if (WorldManager.Instance.HeroDirector?.GetMainHero() is not { } main || data.Entity is null || !ReferenceEquals(main.Entity, data.Entity)) return;
        ChangeSkillIcon(data.Hero, data.SkillType, data.VariationType);
    }

    private ProfileRawIconInfo? Raw(HeroCategory category)
    {
        var index = (int)category;
        var raws = Layout.HeroProfileRawIconArray;
        return index >= 0 && index < raws.Length ? raws[index] : null;
    }
}
