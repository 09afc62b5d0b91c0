using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Heroes;

/// <summary>Payload of a skill-launch command: the hero's entity, the skill and its picking ray.</summary>
public sealed class LaunchSkillData
{
    public CoreEntity? Entity;
    public SkillType SkillType;
    public Ray PickingRay;
}
