namespace Ferrowind.Game.Ui.Hud;

/// <summary>The value rows of a skill tip, in their order on the card.</summary>
public enum SkillInfoElementType
{
    DamageHurt = 0,
    DodgeDistance = 1,
    DamageDistance = 2,
    CooldownTime = 3,
    Count = 4,
}
