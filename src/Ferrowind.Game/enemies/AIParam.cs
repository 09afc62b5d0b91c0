/*
 * Holds one monster's behaviour settings as plain mutable fields with authored defaults; when a
 * spawner supplies values above 0, Enemy.ApplyOverrides replaces the chase and companion ranges,
 * the child level and two patrol settings.
 */
namespace Ferrowind.Game.Enemies;

/// <summary>Behaviour parameters: search, chase, companions, patrol, elite roll.</summary>
public sealed class AIParam
{
    public float SearchRange = 20f;
    public float ChaseRange = 30f;
    public float CallCompanionRange = 4f;
    public int CallCompanionMax = 10;
    public float CompanionForceChaseTime = 5f;
    public float SightUpHeight;
    public int ChildLevel = 1;
    public bool EnablePatrol;
    public PatrolParam Patrol = new();
    public bool NeedWalkAroundWhileCombatIdle;
    public bool ForceAttackA;
    public bool NeedStoicBodyRandom;
    public float StoicBodyRandomNum;
    public bool AvoidToSwitchToHurtState;
}
