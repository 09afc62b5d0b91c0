using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Combat;

/// <summary>A projectile template: its flight, authored attribute values, effects and the look of its body.</summary>
public sealed class ProjectileTemplateR
{
    public ObjectType Type;
    public ProjectileFlight Flight;
    public float MoveDistance = 10f;
    public float MoveDuration = 0.5f;
    public bool AllowPenetrateActor;
    public bool AllowPenetrateEnvironment;
    public bool ReBound;
    public int ReBountCount;
    public int BounceCount;
    public float SearchRange = 20f;
    public bool AutoSearchTarget;
    public bool SpinAndReturn;
    public bool TrackTargetWithSpeed;
    public float TrackSpeed = 10f;
    /// <summary>Orbits: turn speed in degrees a second, spiral radius (0 keeps the starting radius), facing the centre.</summary>
    public float OrbitAngleSpeed = 40f;
    public float SpiralMaxRadius;
    public bool FaceTarget;
    /// <summary>Chains: most enemies linked after the parent, heal lost per link, search radius round the owner.</summary>
    public int ChainCount;
    public float Atteniation;
    public float ChainSearchRange = 20f;
    /// <summary>Seconds a chain's line stays after its end.</summary>
    public float FlyDelayDestroy;
    /// <summary>Boom shots: the damage zone they burst into.</summary>
    public ObjectType DamageZoneType;
    /// <summary>Corn discs: the kernels' damage when the owner is not the corn boss.</summary>
    public int ReserveHurtValue;
    /// <summary>Arcs: burst into a skeleton blast where they land.</summary>
    public bool ExplodeAfterHitGround;
    public AudioClipType FlyToTargetEndSound;
    public AudioClipType FinishSound;
    public AudioClipType AttackSound;
    public bool FinishSoundDisableIfDisappear;
    /// <summary>Radius of the attack volume.</summary>
    public float Radius = 0.25f;
    /// <summary>True for shots of monsters and bosses: they hit heroes, not monsters.</summary>
    public bool Hostile;
    public float[] Color = [1f, 1f, 1f];
    /// <summary>The body's silhouette and motion.</summary>
    public ProjectileLook Look;
    public EffectType FlyEffect;
    public EffectType VanishEffect;
    public EffectType AttackedEffect;
    public EffectType PenetrateEffect;
    public EffectType AttackEnvEffect;
}
