using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Combat;

/// <summary>One damage-zone template: its class, its timing and volume, and how it looks.</summary>
public sealed class ZoneTemplateR
{
    public ObjectType Type;
    public ZoneKind Kind;
    public float AliveTime = 0.6f;
    public float DelayAttackTime;
    public float RepeatWaitInterval = 0.5f;
    public float RefreshAttackInterval;
    public int AppearCount;
    public bool AutoSearch;
    public bool LockBuffTarget;
    public bool FollowParentMove;
    public bool FollowParentLogicPos;
    public bool FollowParentRotation;
    public bool EffectSelfManage;
    public ElementType Element;

    /// <summary>Radius of the attack volume (and of the trap's trigger volume).</summary>
    public float Radius = 1f;

    /// <summary>The zone hurts heroes instead of monsters.</summary>
    public bool Hostile;

    public float[] Color = [1f, 0.4f, 0.2f];

    /// <summary>The silhouette a striking zone shows over its ground mark (<see cref="ZoneLooks"/>); a plain disc by default.</summary>
    public ZoneLook Look;
    public EffectType AppearEffect = EffectType.Invalid;
    public EffectType AttackEffect = EffectType.Invalid;
    public EffectType VanishEffect = EffectType.Invalid;
    public EffectType SearchRangeEffect = EffectType.Invalid;

    /// <summary>Sound when the zone appears (a trap: never).</summary>
    public AudioClipType PreAttackAudio = AudioClipType.None;

    /// <summary>Sound of each strike, or of each shot of a dartle zone.</summary>
    public AudioClipType AttackAudio = AudioClipType.None;

    /// <summary>Sound when a dartle zone or a cage starts.</summary>
    public AudioClipType StartAudio = AudioClipType.None;

    /// <summary>The projectile kind a shooting or orbiting zone asks for.</summary>
    public ObjectType Bullet = ObjectType.Invalid;

    /// <summary>Shots of an auto-search zone, projectiles of an orbit ring, bars of a cage.</summary>
    public int Amount = 6;

    public float SearchDelay = 0.5f;
    public float SearchInterval = 0.5f;
    public int DartleCountPerSecond = 2;
    public float OrbitRadius = 4f;
    public float AttackScale = 0.4f;

    /// <summary>The orbit zone's owner takes no damage while the ring lasts.</summary>
    public bool WithInvincibleBuff;

    /// <summary>Hit points of each bar of a cage.</summary>
    public int BarHp = 1;

    /// <summary>Effect of a hit on a bar, and of a bar breaking.</summary>
    public EffectType BarHurtEffect = EffectType.Invalid;
    public EffectType BarDestroyEffect = EffectType.Invalid;

    /// <summary>Sound of a hit on a bar.</summary>
    public AudioClipType BarBreakAudio = AudioClipType.None;

    public bool ShootsProjectiles => Kind is ZoneKind.AutoSearch or ZoneKind.Dartle or ZoneKind.Orbit;

    public IEnumerable<(string Field, EffectType Effect)> Effects() =>
    [
        (nameof(AppearEffect), AppearEffect), (nameof(AttackEffect), AttackEffect),
        (nameof(VanishEffect), VanishEffect), (nameof(SearchRangeEffect), SearchRangeEffect),
        (nameof(BarHurtEffect), BarHurtEffect), (nameof(BarDestroyEffect), BarDestroyEffect),
    ];

    public IEnumerable<(string Field, AudioClipType Audio)> Sounds() =>
    [
        (nameof(PreAttackAudio), PreAttackAudio), (nameof(AttackAudio), AttackAudio),
        (nameof(StartAudio), StartAudio), (nameof(BarBreakAudio), BarBreakAudio),
    ];
}
