/*
 * Holds default tuning numbers for one hero's special skills as plain mutable fields without
 * checks, so a value assigned after construction replaces the initialiser.
 */
namespace Ferrowind.Game.Heroes;

/// <summary>Constants of particular skills of one hero.</summary>
public sealed class SkillExtraParam
{
    public float Defence_Buff_ReduceDamageRatio = 0.5f;
    public float Defence_Buff_Duration = 5f;
    public float Attack_Valid_Duration = 0.5f;
    public int SnakeAttack_MaxTargetCount = 2;
    public float SnakeAttack_SearchRange = 10f;
    public float SnakeAttack_AttackScale = 5f;
    public float SnakeAttack_HurtFactor = 10f;
    public float SlowDown_Buff_Duration = 1f;
    public float SlowDown_Buff_SlowDownRatio = 0.5f;
    /// <summary>
    /// Kept as a float although it is a count, so using it as an int needs a cast.
    /// </summary>
    public float ThunderAttack_Gen_Count = 4f;
    public float ThunderAttack_Gen_Interval = 1f;
    public float ThunderAttack_SearchRange = 4f;
    public float Skill_B_Land_Time = 1.25f;
}
