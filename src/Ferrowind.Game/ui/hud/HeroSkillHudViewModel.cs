using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// The touch skill bar's requests, posted as the keys post theirs: a skill as <c>TryTriggerSkill</c>, aimed along
/// the main hero's facing, and the use button as <c>TryToUse</c>, so the hold key and a pending quick upgrade
/// apply to a press on the screen as they do to a key.
/// </summary>
public sealed class HeroSkillHudViewModel(MessageCenter center) : IHeroSkillHudViewModel
{
    public void TriggerSkill(SkillType skill) =>
        center.PostMessage(LogicMessageType.TryTriggerSkill, new TriggerSkillData { SkillType = skill, PickingRay = FacingRay(), UsePickingRay = true });

    public void OpenGpe() => center.PostMessage(LogicMessageType.TryToUse);

    /// <summary>A ray from above the main hero to the ground one step ahead of it; none without a hero.</summary>
    private static Ray FacingRay()
    {
        if (WorldManager.Instance.HeroDirector?.GetMainHero() is not { } hero)
            return default;
        var ground = hero.GetLogicPosition();
        var forward = hero.Transform.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var origin = ground + Vector3.UnitY;
        return new Ray(origin, Vector3.Normalize(ground + forward - origin));
    }
}
