namespace Ferrowind.Game.Combat;

/// <summary>The groups an actor pauses its effects by.</summary>
public enum EffectGroupType
{
    Attack = 0,
}
