namespace Ferrowind.Game.Heroes;

/// <summary>What every hero's machine tells about its skills as they play.</summary>
public interface IHeroStateMachine
{
    /// <summary>Every arming and spawn in order (skill and game time).</summary>
    List<(SkillType Skill, float Time)> ArmedLog { get; }

    /// <summary>The stage the next skill A launch enters; none for the first.</summary>
    string? NextComboStage { get; }
}
