using System.Numerics;
using Ferrowind.Engine.Curves;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Combat;

public struct FlyToTargetParameter
{
    public FlyToTargetParameter()
    {
    }

    public float Duration = 0.2f;
    public float RotateSpeed = 500f;
    /// <summary>Progress of free moves; none is linear from (0, 0) to (1, 1).</summary>
    public AnimationCurve? MoveCurve;
    /// <summary>Height offset of free moves (the arc); none is 0 throughout.</summary>
    public AnimationCurve? UpOffsetCurve;
}

public struct SpinAndReturnParameter
{
    public SpinAndReturnParameter()
    {
    }

    public float SpinDuration = 2f;
    public float SpinSpeed = 100f;
}

public struct BounceParameter
{
    public BounceParameter()
    {
    }

    public int BounceCount;
    public float SearchRange = 20f;
}

public struct ReBoundParameter
{
    public ReBoundParameter()
    {
    }

    public int ReBountCount;
}

public struct ChainParameter
{
    public ChainParameter()
    {
    }

    public int ChainCount;
    public float Atteniation;
    public float SearchRange = 20f;
}

public struct TrackTargetWithSpeedParameter
{
    public TrackTargetWithSpeedParameter()
    {
    }

    public float MoveSpeed = 10f;
    public float RotateSpeed = 500f;
    public float StopDistance = 0.5f;
}

/// <summary>The sounds of a projectile, played on its audio source; <see cref="AudioClipType.None"/> plays nothing.</summary>
public struct BulletAudioParam
{
    public BulletAudioParam()
    {
    }

    /// <summary>When a homing or arc flight ends.</summary>
    public AudioClipType FlyToTargetEnd;
    /// <summary>When the projectile finishes.</summary>
    public AudioClipType FinishSound;
    /// <summary>On every successful hit.</summary>
    public AudioClipType AttackSound;
    /// <summary>Authored with the others; no flight plays it.</summary>
    public AudioClipType AttackObstacleSound;
    /// <summary>Leaves the finish sound out when the projectile finishes because its lifetime ran out.</summary>
    public bool FinishSoundDisableIfDisappear;
}

/// <summary>A projectile's flight parameters, authored per template; set-up and rebounds change this projectile's copy.</summary>
public class BulletAttribute : Behaviour
{
    public float MoveDistance = 10f;
    public float MoveDuration = 0.5f;
    public Vector3 TargetScale = Vector3.One;
    /// <summary>
    /// Progress of the straight flight and of the scale change; none is linear from (0, 0) to (1, 1). Authored curves
    /// are shared by the template's copies and never edited at run time.
    /// </summary>
    public AnimationCurve? MoveCurve;
    public bool AllowPenetrateActor;
    public bool AllowPenetrateEnvironment;
    public float OrbitAngleSpeed = 40f;
    public float OrbitChaseDuration = 0.1f;
    public float SpiralMaxRadius;
    public FlyToTargetParameter FlyToTargetParam = new();
    public bool AutoSearchTarget;
    public bool SpinAndReturn;
    public bool NeedCheckAttackBuff;
    public SpinAndReturnParameter SpinAndReturnParam = new();
    public bool Bounce;
    public BounceParameter BounceParam = new();
    public bool ReBound;
    public ReBoundParameter ReBoundParam = new();
    public bool Chain;
    public ChainParameter ChainParam = new();
    public float AttackFreezeAnimTimeFactor = 1f;
    public bool TrackTargetWithSpeed;
    public TrackTargetWithSpeedParameter TrackTargetWithSpeedParam = new();
    public BulletAudioParam AudioParam = new();
    /// <summary>Element written into the attack buff (0 normal, as the attack buff stores it).</summary>
    public byte BulletElementType;
    public bool FaceTarget;

    /// <summary>Speed of every timed flight: distance over duration.</summary>
    public float Speed => MoveDuration > 0f ? MoveDistance / MoveDuration : MoveDistance;
}
