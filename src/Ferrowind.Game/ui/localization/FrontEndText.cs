using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Ui.Localization;

/// <summary>The desktop front end's text ids (3700 on) in settings/localization.json.</summary>
public static class FrontEndText
{
    public const int TitleTagline = 3700;
    public const int PressAnyKey = 3701;
    public const int HealthTip = 3702;
    public const int ChooseHero = 3703;
    public const int ClickHeroHint = 3704;

    /// <summary>The heroes' names: this plus the hero's place in the lobby (0 to 4).</summary>
    public const int HeroNameBase = 3705;

    public const int PlayAsHero = 3710;
    public const int Back = 3711;
    public const int LoadingLobby = 3712;
    public const int NextRunHero = 3713;

    /// <summary>The heroes' one-line descriptions: this plus the hero's place (0 to 4).</summary>
    public const int HeroLineBase = 3714;

    public const int ChangeLook = 3719;
    public const int SkinLocked = 3720;
    public const int AttributeLife = 3721;
    public const int AttributeAttack = 3722;
    public const int AttributeSpeed = 3723;
    public const int AttributeCritical = 3724;
    public const int SkillsTitle = 3725;
    public const int KeepsakesTitle = 3726;

    /// <summary>The ending dialog's lines (3740 on) and the ending slides' texts (3750 on), as the story dialogs' file names them.</summary>
    public static readonly int[] EndingTexts = [3740, 3741, 3742, 3743, 3750, 3751, 3752, 3753, 3754, 3755];

    /// <summary>The change log's notes (3760), the players' feedback notes (3761 to 3765) and its button, heading and close texts.</summary>
    public static readonly int[] ChangeLogTexts = [3760, 3761, 3762, 3763, 3764, 3765, 3766, 3767, 3768];

    public static readonly IReadOnlyList<int> Shown =
    [
        TitleTagline, PressAnyKey, HealthTip, ChooseHero, ClickHeroHint,
        HeroNameBase, HeroNameBase + 1, HeroNameBase + 2, HeroNameBase + 3, HeroNameBase + 4,
        PlayAsHero, Back, LoadingLobby, NextRunHero,
        HeroLineBase, HeroLineBase + 1, HeroLineBase + 2, HeroLineBase + 3, HeroLineBase + 4,
        ChangeLook, SkinLocked,
        AttributeLife, AttributeAttack, AttributeSpeed, AttributeCritical, SkillsTitle, KeepsakesTitle,
        .. EndingTexts,
        .. ChangeLogTexts,
    ];

    /// <summary>A hero's place in the lobby's line-up (0 to 4), or -1 for another type.</summary>
    public static int HeroIndex(ObjectType hero) => hero switch
    {
        ObjectType.Hero_1 or ObjectType.Hero_1_1 => 0,
        ObjectType.Hero_2 or ObjectType.Hero_2_1 => 1,
        ObjectType.Hero_3 or ObjectType.Hero_3_1 => 2,
        ObjectType.Hero_4 or ObjectType.Hero_4_1 => 3,
        ObjectType.Hero_5 or ObjectType.Hero_5_1 => 4,
        _ => -1,
    };
}
