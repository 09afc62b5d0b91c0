/*
 * Holds plain mutable tuning values with no logic or range checks; each number has a default, but
 * the beat-back curve stays null until assigned.
 */
using Ferrowind.Engine.Curves;

namespace Ferrowind.Game.Enemies;

/// <summary>Speeds, turn and beat-back of a walking monster.</summary>
public sealed class WalkEnemyMovementParam
{
    public float DefaultWalkSpeed = 2f;
    public float WalkSpeed = 2f;
    public float WalkTurnSpeed = 7f;
    public float StoppingDistance = 0.5f;
    public float BeatBackDuration = 0.1f;
    public float BeatBackDistance = 0.5f;
    public AnimationCurve? BeatBackCurve;
    public float RunSpeedRatio = 1f;
}
