using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Combat;

/// <summary>Which zone class a template makes.</summary>
public enum ZoneKind
{
    /// <summary>Appears, strikes and repeats by time.</summary>
    Zone = 0,

    /// <summary>A trap that strikes once something steps on it.</summary>
    Trigger = 1,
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

    public IEnumerable<(string Field, EffectType Effect)> Effects() =>
    [
        (nameof(AppearEffect), AppearEffect), (nameof(AttackEffect), AttackEffect),
        (nameof(VanishEffect), VanishEffect), (nameof(SearchRangeEffect), SearchRangeEffect),
    ];
}

/// <summary>The damage-zone templates, one per zone kind of object.</summary>
public sealed class ZoneTemplatesR : ISettingsAsset
{
    public const string File = "combat/zones.json";

    public List<ZoneTemplateR> Zones = new();

    public void Validate(SettingsCheck check)
    {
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
        }
    }
}

/// <summary>Builds a zone's scene template in code: a flat coloured disc, its volumes and its zone class.</summary>
public static class ZoneViews
{
    public const string AttackVolume = "AttackCollider";
    public const string TriggerVolume = "TriggerCollider";

    public static void Build(GameObject template, ZoneTemplateR record)
    {
        var disc = new GameObject("Body");
        disc.Transform.SetParent(template.Transform, false);
        var shape = disc.AddComponent<ShapeRenderer>();
        shape.Shape = PrimitiveShape.Cylinder;
        shape.Size = new Vector3(record.Radius * 2f, 0.05f, record.Radius * 2f);
        shape.Color = EffectViews.ToColour(record.Color);

        var targets = record.Hostile ? 1 << (int)CollisionLayer.Hero : 1 << (int)CollisionLayer.Enemy;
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
