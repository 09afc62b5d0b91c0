using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Enemies;

/// <summary>The skill of the types that have one.</summary>
public sealed class SkillParameter
{
    public int AttackCount = 5;
    public float AttackRepeatInterval = 0.7f;
    public float AttackInterval = 2f;
    public float AttackMinRange = 5f;
    public float AttackMaxRange = 10f;
    public int HurtValue = 30;
    /// <summary>The damage zone the skill drops (a <c>DamageZone_…</c> kind); 0 for none.</summary>
    public ObjectType DamageZoneType;
}
