namespace Ferrowind.Game.Bosses.Corn;

/// <summary>The corn boss's attacks, in the order of its attack records.</summary>
public enum CornBossAttackType
{
    CornKernel = 0,
    CornDisc = 1,
    PopCorn = 2,
    Count = 3,
    Undefined = 4,
}

/// <summary>One of the corn boss's attacks.</summary>
public sealed class CornBossAttackParam
{
    /// <summary>The animator state the attack plays ("CornKernel", "CornDisc" or "PopCorn").</summary>
    public string AnimationName = "";

    /// <summary>Seconds from the attack's start to its first bullet.</summary>
    public float AttackDelay;

    /// <summary>Kernels per volley; popcorns in all.</summary>
    public int Count;

    /// <summary>Kernel volleys.</summary>
    public int Times;

    /// <summary>Seconds of wait after each kernel volley.</summary>
    public float Interval;

    /// <summary>Seconds over which the popcorns are spread.</summary>
    public float Duration;

    /// <summary>Width of the kernel fan in degrees.</summary>
    public float Angle = 1f;

    /// <summary>Weight of the attack in the random choice.</summary>
    public float AttackWeight;
}

/// <summary>The corn boss's attack records, indexed by <see cref="CornBossAttackType"/>.</summary>
public sealed class CornBossEnemyAttribut
{
    public CornBossAttackParam[] _attackParams = [];

    /// <summary>The record of an attack, or none beyond the records.</summary>
    public CornBossAttackParam? GetAttackPram(CornBossAttackType type) =>
        (int)type >= 0 && (int)type < _attackParams.Length ? _attackParams[(int)type] : null;

    /// <summary>The records' weights, in order.</summary>
    public float[] GetAttckWeiths()
    {
        var weights = new float[_attackParams.Length];
        for (var i = 0; i < weights.Length; i++)
            weights[i] = _attackParams[i].AttackWeight;
        return weights;
    }
}
