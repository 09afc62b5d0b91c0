using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>What the touch skill bar asks of the game: a skill, or the use action (open, take, revive).</summary>
public interface IHeroSkillHudViewModel
{
    void TriggerSkill(SkillType skill);

    void OpenGpe();
}
