using Ferrowind.Engine.Objects;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>How a ghost walks: its agent's speed, turn speed and stopping distance.</summary>
public sealed class GhostMovement
{
    /// <summary>Kept with the record; nothing reads it.</summary>
    public float DefaultWalkSpeed = 6f;
    public float WalkSpeed = 6f;
    public float WalkTurnSpeed = 10f;
    public float StoppingDistance = 0.5f;

    public GhostMovement Clone() => (GhostMovement)MemberwiseClone();
}

/// <summary>Whom a ghost looks for, and how a blind ghost wanders.</summary>
public sealed class GhostAIParam
{
    /// <summary>Radius around the ghost in which it looks for a monster; also how far from its owner it chases one.</summary>
    public float SearchRange = 10f;

    /// <summary>Radius around the nearest monster in which a blind ghost picks its next point.</summary>
    public float BlindRange = 10f;

    /// <summary>A blind ghost wanders through the monsters with its attack always on until its lifetime ends.</summary>
    public bool Blind;

    /// <summary>Written into every attack of the ghost.</summary>
    public ElementType GhostElementType;

    public GhostAIParam Clone() => (GhostAIParam)MemberwiseClone();
}

/// <summary>The ghost's strike: when it may start, when it lands, how wide it reaches and how often it comes.</summary>
public sealed class GhostAttackParam
{
    public float StartAttackRange = 1f;

    /// <summary>Seconds from the start of the attack to the attack volume switching on.</summary>
    public float AttackLogicDelay;

    /// <summary>Seconds from the start of the attack to its effect.</summary>
    public float CastEffectDelay;

    /// <summary>Degrees of the attack's arc.</summary>
    public int AttackAngle = 180;

    public string AttackCollisionName = "AttackCollision";

    /// <summary>Seconds from the start of one attack to the earliest start of the next.</summary>
    public float AttackInterval = 1f;

    public GhostAttackParam Clone() => (GhostAttackParam)MemberwiseClone();
}

/// <summary>The effect the ghost's hits start on their victims.</summary>
public sealed class GhostSfxParam
{
    public EffectType HitEnemyEffectType = EffectType.DamageFeedback_Fire;

    public GhostSfxParam Clone() => (GhostSfxParam)MemberwiseClone();
}

/// <summary>Whether and how the ghost explodes when its owner detonates it.</summary>
public sealed class GhostBoombParam
{
    public bool AllowExplosion;

    /// <summary>The damage zone the explosion leaves.</summary>
    public ObjectType ObjectType = ObjectType.Invalid;

    /// <summary>Frames from the start of the explosion to the zone's request.</summary>
    public int DelayFrames = 31;

    public GhostBoombParam Clone() => (GhostBoombParam)MemberwiseClone();
}

/// <summary>A ghost's tunables, on its scene object beside the <see cref="Ghost"/>.</summary>
public class GhostAttribute : Behaviour
{
    /// <summary>How near its owner a ghost stays; also the radius in which item effects place new ghosts.</summary>
    public static readonly float FollowOwnerRange = 3f;

    /// <summary>The kind of the template; its authored record is found by it.</summary>
    public ObjectType ObjectType = ObjectType.Invalid;

    public GhostMovement Movement = new();
    public GhostAIParam AIParam = new();
    public GhostAttackParam AttackParam = new();
    public GhostSfxParam SfxParam = new();
    public GhostBoombParam BoombParam = new();

    /// <summary>Takes copies of an authored record's values.</summary>
    public void Apply(GhostTemplateR record)
    {
        Movement = record.Movement.Clone();
        AIParam = record.AIParam.Clone();
        AttackParam = record.AttackParam.Clone();
        SfxParam = record.SfxParam.Clone();
        BoombParam = record.BoombParam.Clone();
    }
}
