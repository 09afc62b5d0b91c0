using System.Numerics;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Ui.Audio;

namespace Ferrowind.Game.Combat;

/// <summary>Which zone class a template makes.</summary>
public enum ZoneKind
{
    /// <summary>Appears, strikes and repeats by time.</summary>
    Zone = 0,

    /// <summary>A trap that strikes once something steps on it.</summary>
    Trigger = 1,

    /// <summary>Fires <c>Amount</c> shots at random monsters in range from the marked points of its appear effect.</summary>
    AutoSearch = 2,

    /// <summary>Fires bursts of <c>DartleCountPerSecond</c> shots at random monsters in range.</summary>
    Dartle = 3,

    /// <summary>A ring of <c>Amount</c> projectiles circling its owner, and a shield with a hit-point pool.</summary>
    Orbit = 4,

    /// <summary>A cage of <c>Amount</c> breakable bars round its spawn point.</summary>
    Confine = 5,
}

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

/// <summary>
/// A scenery hazard a level places as a block kind (its theme names <see cref="Template"/>): a spike plate that arms
/// every interval and hurts the main hero standing on it.
/// </summary>
public sealed class HazardTemplateR
{
    /// <summary>The template path a theme's block kind names.</summary>
    public string Template = "";

    /// <summary>Seconds between two armings.</summary>
    public float AttackInterval = 1f;

    public float[] Color = [0.75f, 0.75f, 0.78f];
}

/// <summary>The damage-zone templates, one per zone kind of object, and the scenery hazards.</summary>
public sealed class ZoneTemplatesR : ISettingsAsset
{
    public const string File = "combat/zones.json";

    public List<ZoneTemplateR> Zones = new();

    public List<HazardTemplateR> Hazards = new();

    public void Validate(SettingsCheck check)
    {
        check.UniqueKeys(nameof(Hazards), Hazards, h => h.Template);
        for (var i = 0; i < Hazards.Count; i++)
        {
            var at = check.Element(nameof(Hazards), i);
            if (string.IsNullOrWhiteSpace(Hazards[i].Template))
                at.Fail(nameof(HazardTemplateR.Template), "must name the template path a theme's block kind uses");
            at.Positive(nameof(HazardTemplateR.AttackInterval), Hazards[i].AttackInterval);
            CombatContent.CheckColour(at, nameof(HazardTemplateR.Color), Hazards[i].Color);
        }
        check.NotEmpty(nameof(Zones), Zones);
        check.UniqueKeys(nameof(Zones), Zones, z => z.Type);
        for (var i = 0; i < Zones.Count; i++)
        {
            var z = Zones[i];
            var at = check.Element(nameof(Zones), i);
            if (!Enum.IsDefined(z.Type) || !z.Type.ToString().StartsWith("DamageZone_", StringComparison.Ordinal))
                at.Fail(nameof(ZoneTemplateR.Type), "must name a damage-zone kind (DamageZone_…)");
            if (!Enum.IsDefined(z.Kind))
                at.Fail(nameof(ZoneTemplateR.Kind), "is not a zone kind");
            if (!Enum.IsDefined(z.Element))
                at.Fail(nameof(ZoneTemplateR.Element), "is not an element");
            at.AtLeast(nameof(ZoneTemplateR.DelayAttackTime), z.DelayAttackTime, 0f);
            at.AtLeast(nameof(ZoneTemplateR.RepeatWaitInterval), z.RepeatWaitInterval, 0f);
            at.AtLeast(nameof(ZoneTemplateR.AppearCount), z.AppearCount, 0);
            at.Positive(nameof(ZoneTemplateR.Radius), z.Radius);
            // A trap dies half a second after it is stepped on, which cancels a strike still waiting.
            if (z.Kind == ZoneKind.Trigger && z.DelayAttackTime >= TriggerDamageZone.DieAfterContact)
                at.Fail(nameof(ZoneTemplateR.DelayAttackTime),
                    $"is {z.DelayAttackTime} s, but a trap dies {TriggerDamageZone.DieAfterContact} s after it is stepped on, so it would never strike");
            CombatContent.CheckColour(at, nameof(ZoneTemplateR.Color), z.Color);
            foreach (var (field, effect) in z.Effects())
            {
                if (!Enum.IsDefined(effect))
                    at.Fail(field, "is not an effect type");
            }
            foreach (var (field, audio) in z.Sounds())
            {
                if (!Enum.IsDefined(audio))
                    at.Fail(field, "is not a sound (AudioClipType)");
            }
            if (z.ShootsProjectiles && (!Enum.IsDefined(z.Bullet) || !z.Bullet.ToString().StartsWith("Bullet_", StringComparison.Ordinal)))
                at.Fail(nameof(ZoneTemplateR.Bullet), $"must name the projectile kind (Bullet_…) a {z.Kind} zone fires");
            if (z.Kind is ZoneKind.AutoSearch or ZoneKind.Orbit or ZoneKind.Confine)
                at.AtLeast(nameof(ZoneTemplateR.Amount), z.Amount, 1);
            if (z.Kind is ZoneKind.AutoSearch or ZoneKind.Dartle)
            {
                at.AtLeast(nameof(ZoneTemplateR.SearchDelay), z.SearchDelay, 0f);
                at.AtLeast(nameof(ZoneTemplateR.SearchInterval), z.SearchInterval, 0f);
            }
            if (z.Kind == ZoneKind.Dartle)
                at.AtLeast(nameof(ZoneTemplateR.DartleCountPerSecond), z.DartleCountPerSecond, 1);
            if (z.Kind == ZoneKind.Orbit)
            {
                at.Positive(nameof(ZoneTemplateR.OrbitRadius), z.OrbitRadius);
                at.AtLeast(nameof(ZoneTemplateR.AttackScale), z.AttackScale, 0f);
            }
            if (z.Kind == ZoneKind.Confine)
                at.AtLeast(nameof(ZoneTemplateR.BarHp), z.BarHp, 1);
        }
    }
}

/// <summary>Builds a zone's scene template in code: its look, its volumes and its zone class with the record's values.</summary>
public static class ZoneViews
{
    public const string AttackVolume = "AttackCollider";
    public const string TriggerVolume = "TriggerCollider";
    public const string BodyVolume = "BodyCollision";

    public static void Build(GameObject template, ZoneTemplateR record)
    {
        switch (record.Kind)
        {
            case ZoneKind.AutoSearch: BuildAutoSearch(template, record); break;
            case ZoneKind.Dartle: BuildDartle(template, record); break;
            case ZoneKind.Orbit: BuildOrbit(template, record); break;
            case ZoneKind.Confine: BuildConfine(template, record); break;
            default: BuildStriking(template, record); break;
        }
        // The root the view bridge links, cached last.
        template.AddComponent<LogicObjectView>().Reset();
    }

    private static int TargetMask(ZoneTemplateR record) => record.Hostile ? 1 << (int)CollisionLayer.Hero : 1 << (int)CollisionLayer.Enemy;

    private static void BuildStriking(GameObject template, ZoneTemplateR record)
    {
        Disc(template, record, record.Radius, 0.05f);
        var targets = TargetMask(record);
        var layer = record.Hostile ? CollisionLayer.EnemyAttack : CollisionLayer.HeroAttack;
        var attack = Volume(template, AttackVolume, layer, record.Radius);
        attack.AddComponent<AttackCollisionNotifier>().TargetLayerMask = targets;
        if (record.Kind == ZoneKind.Trigger)
        {
            // The trap's blast stays off until it is stepped on; anything it could hurt sets it off.
            attack.SetActive(false);
            var trigger = Volume(template, TriggerVolume, layer, record.Radius);
            trigger.AddComponent<CollisionNotifier>().TargetLayerMask = targets;
        }
        template.AddComponent<AttackHandler>();
        template.AddComponent<CollisionCollector>();
        DamageZone zone = record.Kind == ZoneKind.Trigger ? template.AddComponent<TriggerDamageZone>() : template.AddComponent<DamageZone>();
        zone._aliveTime = record.AliveTime;
        zone._delayAttackTime = record.DelayAttackTime;
        zone._repeatWaitInterval = record.RepeatWaitInterval;
        zone._refreshAttackInterval = record.RefreshAttackInterval;
        zone._appearCount = record.AppearCount;
        zone._autoSearch = record.AutoSearch;
        zone._lockBuffTarget = record.LockBuffTarget;
        zone._damageZoneFollowParentMove = record.FollowParentMove;
        zone._damageZoneFollowParentLogicPos = record.FollowParentLogicPos;
        zone._damageZoneFollowParentRotation = record.FollowParentRotation;
        zone._effectSelfManage = record.EffectSelfManage;
        zone._attackEffectType = record.Element;
        zone._appearEffect = record.AppearEffect;
        zone._attackEffect = record.AttackEffect;
        zone._vanishEffect = record.VanishEffect;
        zone._searchRangeEffect = record.SearchRangeEffect;
        zone._preAttackAudio = record.PreAttackAudio;
        zone._attackAudio = record.AttackAudio;
    }

    // The shots leave from the points of the appear effect (a launcher look); the zone itself is a faint mark.
    private static void BuildAutoSearch(GameObject template, ZoneTemplateR record)
    {
        Disc(template, record, record.Radius, 0.02f, alpha: 0.35f);
        var zone = template.AddComponent<AutoSearchDamageZone>();
        zone._appearEffect = record.AppearEffect;
        zone._vanishEffect = record.VanishEffect;
        zone._amount = record.Amount;
        zone._searchInterval = record.SearchInterval;
        zone._searchDelay = record.SearchDelay;
        zone._bulletObjType = record.Bullet;
        zone._damageZoneFollowParentMove = record.FollowParentMove;
        zone._damageZoneFollowParentLogicPos = record.FollowParentLogicPos;
        zone._damageZoneFollowParentRotation = record.FollowParentRotation;
        zone._aliveTime = record.AliveTime;
    }

    // A floating charm that spins above its mark and fires from its centre.
    private static void BuildDartle(GameObject template, ZoneTemplateR record)
    {
        Disc(template, record, record.Radius, 0.02f, alpha: 0.35f);
        var centre = new GameObject(nameof(MountPointType.BodyCenter));
        centre.Transform.SetParent(template.Transform, false);
        centre.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var charm = centre.AddComponent<ShapeRenderer>();
        charm.Shape = PrimitiveShape.Box;
        charm.Size = new Vector3(0.45f, 0.7f, 0.08f);
        charm.Color = EffectViews.ToColour(record.Color);
        var spin = centre.AddComponent<Rotator>();
        spin._rotateSpeed = 120f;
        spin._randomOrientation = false;
        var mounts = template.AddComponent<MountPointCollector>();
        mounts._mountPointMap[(int)MountPointType.BodyCenter] = centre.Transform;
        var zone = template.AddComponent<DartleDamageZone>();
        zone._appearEffect = record.AppearEffect;
        zone._vanishEffect = record.VanishEffect;
        zone._searchInterval = record.SearchInterval;
        zone._searchDelay = record.SearchDelay;
        zone._dartleCountPerSecond = record.DartleCountPerSecond;
        zone._bulletObjType = record.Bullet;
        zone._startAudio = record.StartAudio;
        zone._attackAudio = record.AttackAudio;
        zone._aliveTime = record.AliveTime;
    }

    // A shield round the owner: a body on the side the ring protects, hit by what would hit that side.
    private static void BuildOrbit(GameObject template, ZoneTemplateR record)
    {
        var body = new GameObject(BodyVolume);
        body.Layer = (int)(record.Hostile ? CollisionLayer.Enemy : CollisionLayer.Hero);
        body.Transform.SetParent(template.Transform, false);
        var sphere = body.AddComponent<SphereCollider>();
        sphere.Radius = record.Radius;
        sphere.IsTrigger = true;
        body.AddComponent<Rigidbody>().IsKinematic = true;
        body.AddComponent<ColliderMarker>();
        var shell = new GameObject("Shell");
        shell.Transform.SetParent(template.Transform, false);
        var shape = shell.AddComponent<ShapeRenderer>();
        shape.Shape = PrimitiveShape.Sphere;
        shape.Size = new Vector3(record.Radius * 2f);
        shape.Color = EffectViews.ToColour(record.Color).WithAlpha(0.18f);
        template.AddComponent<DamageHandler>();
        template.AddComponent<CollisionCollector>();
        var zone = template.AddComponent<OrbitDamageZone>();
        zone._appearEffect = record.AppearEffect;
        zone._vanishEffect = record.VanishEffect;
        zone._amount = record.Amount;
        zone._orbitRadius = record.OrbitRadius;
        zone._attackScale = record.AttackScale;
        zone._bulletObjType = record.Bullet;
        zone._withInvincibleBuff = record.WithInvincibleBuff;
        zone._aliveTime = record.AliveTime;
    }

    /// <summary>A block-sized plate with nine spikes that rise while the hazard is armed.</summary>
    public static void BuildHazard(GameObject template, HazardTemplateR record)
    {
        var colour = EffectViews.ToColour(record.Color);
        var plate = new GameObject("Plate");
        plate.Transform.SetParent(template.Transform, false);
        var shape = plate.AddComponent<ShapeRenderer>();
        shape.Shape = PrimitiveShape.Box;
        shape.Size = new Vector3(0.9f, 0.04f, 0.9f);
        shape.Center = new Vector3(0f, 0.02f, 0f);
        shape.Color = colour * 0.6f;
        var spikes = new GameObject("Spikes");
        spikes.Transform.SetParent(template.Transform, false);
        for (var x = -1; x <= 1; x++)
        for (var z = -1; z <= 1; z++)
        {
            var spike = new GameObject("Spike");
            spike.Transform.SetParent(spikes.Transform, false);
            spike.Transform.LocalPosition = new Vector3(x * 0.28f, 0f, z * 0.28f);
            var tip = spike.AddComponent<ShapeRenderer>();
            tip.Shape = PrimitiveShape.Cylinder;
            tip.Size = new Vector3(0.07f, 0.3f, 0.07f);
            tip.Color = colour;
        }
        template.AddComponent<AttackHeroGpe>()._attackInterval = record.AttackInterval;
        template.AddComponent<HazardSpikes>().Spikes = spikes.Transform;
    }

    /// <summary>Where bar <paramref name="index"/> of <paramref name="count"/> stands on a ring, and its turn to face outwards.</summary>
    public static (Vector3 Position, Quaternion Rotation) RingPlace(int index, int count, float radius)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, index * (MathF.Tau / count));
        return (Vector3.Transform(Vector3.UnitZ, turn) * radius, turn);
    }

    /// <summary>Length of one bar, so that the bars close the ring.</summary>
    public static float BarLength(int count, float radius) => 2f * radius * MathF.Sin(MathF.PI / count) + 0.1f;

    // The bars are bodies only: the cage's appear effect draws one piece per bar, in the same places and order.
    private static void BuildConfine(GameObject template, ZoneTemplateR record)
    {
        var length = BarLength(record.Amount, record.Radius);
        for (var i = 0; i < record.Amount; i++)
        {
            var (position, rotation) = RingPlace(i, record.Amount, record.Radius);
            var go = new GameObject($"Bar{i}");
            go.Transform.SetParent(template.Transform, false);
            go.Transform.LocalPosition = position;
            go.Transform.LocalRotation = rotation;
            var body = new GameObject(BodyVolume);
            body.Layer = (int)(record.Hostile ? CollisionLayer.Enemy : CollisionLayer.Hero);
            body.Transform.SetParent(go.Transform, false);
            var box = body.AddComponent<BoxCollider>();
            box.Size = new Vector3(length, 2f, 0.4f);
            box.Center = new Vector3(0f, 1f, 0f);
            body.AddComponent<ColliderMarker>();
            var obstacle = go.AddComponent<NavMeshObstacle>();
            obstacle.Size = new Vector3(length, 2f, 0.4f);
            obstacle.Center = new Vector3(0f, 1f, 0f);
            obstacle.Carving = true;
            go.AddComponent<DamageHandler>();
            go.AddComponent<CollisionCollector>();
            var bar = go.AddComponent<ConfineDestructible>();
            bar.DefaultHP = record.BarHp;
            bar._needMoveNavAtLast = true;
            bar._hurtEffect = record.BarHurtEffect;
            bar._destroyEffect = record.BarDestroyEffect;
            bar._breakAudio = record.BarBreakAudio;
            if (record.BarBreakAudio != AudioClipType.None)
                go.AddComponent<AudioSource>().PlayOnAwake = false;
        }
        var cage = template.AddComponent<ConfineDamageZone>();
        cage._appearEffect = record.AppearEffect;
        cage._vanishEffect = record.VanishEffect;
        cage._startAudio = record.StartAudio;
        cage._aliveTime = record.AliveTime;
    }

    private static void Disc(GameObject template, ZoneTemplateR record, float radius, float height, float alpha = 1f)
    {
        var disc = new GameObject("Body");
        disc.Transform.SetParent(template.Transform, false);
        var shape = disc.AddComponent<ShapeRenderer>();
        shape.Shape = PrimitiveShape.Cylinder;
        shape.Size = new Vector3(radius * 2f, height, radius * 2f);
        var colour = EffectViews.ToColour(record.Color);
        shape.Color = colour.WithAlpha(colour.A * alpha);
    }

    private static GameObject Volume(GameObject template, string name, CollisionLayer layer, float radius)
    {
        var volume = new GameObject(name);
        volume.Layer = (int)layer;
        volume.Transform.SetParent(template.Transform, false);
        var collider = volume.AddComponent<SphereCollider>();
        collider.Radius = radius;
        collider.IsTrigger = true;
        volume.AddComponent<Rigidbody>().IsKinematic = true;
        return volume;
    }
}

/// <summary>Shows a hazard's state: its spikes stand up while it is armed and sink once it has struck.</summary>
public class HazardSpikes : Behaviour
{
    private const float Sunk = -0.14f;
    private const float Raised = 0.15f;

    public Transform? Spikes;
    private AttackHeroGpe? _hazard;

    protected override void Start() => _hazard = GetComponent<AttackHeroGpe>();

    protected override void Update()
    {
        if (Spikes is null || _hazard is null)
            return;
        var target = _hazard._waitingPlayer ? Raised : Sunk;
        var position = Spikes.LocalPosition;
        position.Y += (target - position.Y) * MathF.Min(1f, Ferrowind.Engine.Timing.Time.DeltaTime * 12f);
        Spikes.LocalPosition = position;
    }
}
