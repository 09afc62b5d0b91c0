namespace Ferrowind.Game.Bosses.Framework;

/// <summary>What every staged boss's animator shares.</summary>
public static class BossUtility
{
    /// <summary>The animator float by which a boss speeds up its animations.</summary>
    public const string ANIM_PARAM_SPEED_NAME = "Speed";
}

/// <summary>Animator state names of the staged bosses.</summary>
public static class BossCommonAnimation
{
    public const string BORN_ANIM_NAME = "Born";
    public const string INTRO_ANIM_NAME = "Intro";
    public const string ROAR_ANIM_NAME = "Roar";
    public const string ATTACK_A_PRE_ANIM_NAME = "PreAttackA";
    public const string ATTACK_A_ANIM_NAME = "AttackA";
    public const string ATTACK_A_POST_ANIM_NAME = "PostAttackA";
    public const string ATTACK_B_PRE_ANIM_NAME = "PreAttackB";
    public const string ATTACK_B_ANIM_NAME = "AttackB";
    public const string ATTACK_B_POST_ANIM_NAME = "PostAttackB";
    public const string ATTACK_C_PRE_ANIM_NAME = "PreAttackC";
    public const string ATTACK_C_ANIM_NAME = "AttackC";
    public const string ATTACK_C_POST_ANIM_NAME = "PostAttackC";
}
