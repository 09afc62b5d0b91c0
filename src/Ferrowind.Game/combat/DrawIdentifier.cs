namespace Ferrowind.Game.Combat;

/// <summary>The purpose of a drawing; indexes the default colour table.</summary>
public enum DrawIdentifier
{
    Default = 0,
    SearchRange = 1,
    ChaseRange = 2,
    PatrolRange = 3,
    AttackRange = 4,
    CallCompanionRange = 5,
    FireLine = 6,
    Count = 7,
}
