using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Bosses.Pig;

/// <summary>The pig boss's two attacks.</summary>
public enum PigBossAttackType
{
    BulletBarrage = 0,
    Summon = 1,
    Count = 2,
}

/// <summary>The four flea patterns of a barrage.</summary>
public enum PigBossBulletBarrageType
{
    Circle = 0,
    Interlace = 1,
    RightAngle = 2,
    SectorGap = 3,
    Count = 4,
}

/// <summary>A weight in a random choice.</summary>
public struct Weight
{
    public float Value;
}

/// <summary>One of the pig boss's attacks: which, the animator state it plays, its weight.</summary>
public sealed class PigBossAttackInfo
{
    public PigBossAttackType Type;
    public string AnimationName = "";
    public Weight Weight;
}

/// <summary>The pig boss's own records.</summary>
public sealed class PigBossAttribute
{
    /// <summary>One weight per pattern, in <see cref="PigBossBulletBarrageType"/> order.</summary>
    public Weight[] _bulletBarrageWeights = [];

    /// <summary>The barrage's entry first, the summon's second: the drawn position picks the attack.</summary>
    public PigBossAttackInfo[] _pigBossAttackInfo = [];

    /// <summary>Seconds from a barrage's start to its first flea.</summary>
    public float BulletAttackInterval = 1f;

    /// <summary>The monster kind a summon spawns.</summary>
    public ObjectType SpawnPigId;

    public IEnumerable<float> GetAllBBWsWeights() => _bulletBarrageWeights.Select(w => w.Value);

    public IEnumerable<float> GetAllAWsWeights() => _pigBossAttackInfo.Select(a => a.Weight.Value);

    /// <summary>The first entry of the attack type; the load check makes sure there is one.</summary>
    public PigBossAttackInfo GetInfo(PigBossAttackType type) => Array.Find(_pigBossAttackInfo, a => a.Type == type)
        ?? throw new InvalidOperationException($"The pig boss has no attack entry of type {type}.");
}
