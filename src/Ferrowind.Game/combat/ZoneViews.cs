/*
 * Turns zone and hazard records into scene templates made of code-built objects. Build picks a
 * builder by kind; the builder adds child shapes and volumes, then the zone class, and copies the
 * record's values into its fields, after which Build adds the view component. Hostile decides the
 * layers: an attack volume goes on the attacking side's attack layer and targets the other side,
 * while a shield or cage bar takes the layer of the side it belongs to. BuildHazard is a separate
 * entry for scenery. RingPlace and BarLength hold the geometry of the cage.
 */
using System.Numerics;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Combat;

/// <summary>Builds a zone's scene template in code: its look, its volumes and its zone class with the record's values.</summary>
public static class ZoneViews
{
    /// <summary>
    /// Names of the child objects that carry the colliders. Code that finds a volume by name must
    /// use these constants, and BodyVolume occurs once per bar in a cage.
    /// </summary>
    public const string AttackVolume = "AttackCollider";
    public const string TriggerVolume = "TriggerCollider";
    public const string BodyVolume = "BodyCollision";

    /// <summary>
    /// Expects a fresh template: the builders add children and components without looking for
    /// existing ones, so a second call would double them.
    /// </summary>
    public static void Build(GameObject template, ZoneTemplateR record)
    {
        switch (record.Kind)
        {
            case ZoneKind.AutoSearch: BuildAutoSearch(template, record); break;
            case ZoneKind.Dartle: BuildDartle(template, record); break;
            case ZoneKind.Orbit: BuildOrbit(template, record); break;
            case ZoneKind.Confine: BuildConfine(template, record); break;
            // Takes both Zone and Trigger, which BuildStriking tells apart itself.
            default: BuildStriking(template, record); break;
        }
        // The root the view bridge links, cached last.
        template.AddComponent<LogicObjectView>().Reset();
        template.RecycleCopies = true;
    }

    /// <summary>
    /// A mask has one bit per layer, so the layer's number is shifted: layer 3 would give 8.
    /// GameObject.Layer takes the plain number instead, so the two must not be swapped.
    /// </summary>
    private static int TargetMask(ZoneTemplateR record) => record.Hostile ? 1 << (int)CollisionLayer.Hero : 1 << (int)CollisionLayer.Enemy;

    private static void BuildStriking(GameObject template, ZoneTemplateR record)
    {
        // Drawn with the same radius as the attack volume below, so the mark on the ground shows
        // the true reach.
        Disc(template, record, record.Radius, 0.05f, ZoneLooks.MarkAlpha(record.Look));
        ZoneLooks.Build(template, record);
        var targets = TargetMask(record);
        // The layer names the side that attacks and the mask the side that is hurt, so Hostile
        // must flip both together.
        var layer = record.Hostile ? CollisionLayer.EnemyAttack : CollisionLayer.HeroAttack;
        var attack = Volume(template, AttackVolume, layer, record.Radius);
        attack.AddComponent<AttackCollisionNotifier>().TargetLayerMask = targets;
        if (record.Kind == ZoneKind.Trigger)
        {
            // The trap's blast stays off until it is stepped on; anything it could hurt sets it off.
            attack.SetActive(false);
            // Has the blast's layer, radius and mask, so whatever sets the trap off is already
            // within reach of the blast.
            var trigger = Volume(template, TriggerVolume, layer, record.Radius);
            trigger.AddComponent<CollisionNotifier>().TargetLayerMask = targets;
        }
        // A striking zone deals damage, hence an AttackHandler; the orbit shield and the cage bars
        // get a DamageHandler because they are hit.
        template.AddComponent<AttackHandler>();
        template.AddComponent<CollisionCollector>();
        // TriggerDamageZone is a DamageZone, so one variable and one list of assignments serve
        // both kinds.
        DamageZone zone = record.Kind == ZoneKind.Trigger ? template.AddComponent<TriggerDamageZone>() : template.AddComponent<DamageZone>();
        // A value not copied here keeps the class's own default, so a new record field for
        // striking zones needs a line in this list.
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
        // The mark shows the record's radius, but there is no attack volume: the harm is left to
        // the projectiles the zone asks for.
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
        // The charm's object doubles as the body-centre mount point, 1.2 above the ground. Moving
        // it for looks also moves that mount point.
        var centre = new GameObject(nameof(MountPointType.BodyCenter));
        centre.Transform.SetParent(template.Transform, false);
        centre.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var charm = centre.AddComponent<ShapeRenderer>();
        charm.Shape = PrimitiveShape.Box;
        charm.Size = new Vector3(0.45f, 0.7f, 0.08f);
        charm.Color = EffectViews.ToColour(record.Color);
        // Turns the charm about its own centre, so the mount point changes its direction but stays
        // in place.
        var spin = centre.AddComponent<Rotator>();
        spin._rotateSpeed = 120f;
        spin._randomOrientation = false;
        var mounts = template.AddComponent<MountPointCollector>();
        // The slot is the enum's number; without this entry the collector would not know the charm
        // as the body centre.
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
        // The protected side's own layer, the reverse of an attack volume's target: a hostile
        // shield is on Enemy, so attacks aimed at enemies meet it.
        body.Layer = (int)(record.Hostile ? CollisionLayer.Enemy : CollisionLayer.Hero);
        body.Transform.SetParent(template.Transform, false);
        var sphere = body.AddComponent<SphereCollider>();
        // Size of the shield itself. The distance of the circling projectiles is OrbitRadius, set
        // separately below, and the two need not match.
        sphere.Radius = record.Radius;
        sphere.IsTrigger = true;
        // Kinematic, so the body goes where its parent's transform goes and is not pushed by
        // forces.
        body.AddComponent<Rigidbody>().IsKinematic = true;
        body.AddComponent<ColliderMarker>();
        var shell = new GameObject("Shell");
        shell.Transform.SetParent(template.Transform, false);
        var shape = shell.AddComponent<ShapeRenderer>();
        shape.Shape = PrimitiveShape.Sphere;
        // Size is a full extent, so twice the radius makes the shell match the collider. The fixed
        // alpha of 0.18 replaces the record's and keeps the owner visible.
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
        // Hazards do not pass through Build, so this template gets no LogicObjectView and its
        // RecycleCopies is left alone.
        var colour = EffectViews.ToColour(record.Color);
        var plate = new GameObject("Plate");
        plate.Transform.SetParent(template.Transform, false);
        var shape = plate.AddComponent<ShapeRenderer>();
        shape.Shape = PrimitiveShape.Box;
        shape.Size = new Vector3(0.9f, 0.04f, 0.9f);
        // Half the plate's height, which sets its underside on the ground.
        shape.Center = new Vector3(0f, 0.02f, 0f);
        shape.Color = colour * 0.6f;
        // One parent for the nine spikes, so HazardSpikes needs only this transform to move them
        // together.
        var spikes = new GameObject("Spikes");
        spikes.Transform.SetParent(template.Transform, false);
        for (var x = -1; x <= 1; x++)
        for (var z = -1; z <= 1; z++)
        {
            var spike = new GameObject("Spike");
            spike.Transform.SetParent(spikes.Transform, false);
            // Places at -0.28, 0 and 0.28 on both axes; with a tip 0.07 wide the outermost edge is
            // at 0.315, inside the plate's half width of 0.45.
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
        // Index 0 stands on +Z and the turn goes towards +X: bar 1 of 4 gets a quarter turn and
        // stands at (radius, 0, 0). The position is relative to the ring's centre, and the count
        // must be above zero.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, index * (MathF.Tau / count));
        return (Vector3.Transform(Vector3.UnitZ, turn) * radius, turn);
    }

    /// <summary>Length of one bar, so that the bars close the ring.</summary>
    public static float BarLength(int count, float radius) => 2f * radius * MathF.Sin(MathF.PI / count) + 0.1f;

    // The bars are bodies only: the cage's appear effect draws one piece per bar, in the same places and order.
    private static void BuildConfine(GameObject template, ZoneTemplateR record)
    {
        // The straight distance between two neighbouring bar centres plus 0.1: 6 bars at radius 3
        // give 2 * 3 * sin 30° + 0.1 = 3.1.
        var length = BarLength(record.Amount, record.Radius);
        for (var i = 0; i < record.Amount; i++)
        {
            // Used as local values, so the ring moves and turns with the cage. Take other drawings
            // of the bars from the same call and index, or they will not line up with the bodies.
            var (position, rotation) = RingPlace(i, record.Amount, record.Radius);
            var go = new GameObject($"Bar{i}");
            go.Transform.SetParent(template.Transform, false);
            go.Transform.LocalPosition = position;
            go.Transform.LocalRotation = rotation;
            var body = new GameObject(BodyVolume);
            // Bars take the layer of the cage's own side, so a hostile cage is broken by what hits
            // enemies.
            body.Layer = (int)(record.Hostile ? CollisionLayer.Enemy : CollisionLayer.Hero);
            body.Transform.SetParent(go.Transform, false);
            var box = body.AddComponent<BoxCollider>();
            // The bar's Z axis faces outwards, so its length runs along X, across the radius. A
            // height of 2 with the centre at 1 stands it on the ground.
            box.Size = new Vector3(length, 2f, 0.4f);
            box.Center = new Vector3(0f, 1f, 0f);
            body.AddComponent<ColliderMarker>();
            var obstacle = go.AddComponent<NavMeshObstacle>();
            // Same box as the collider, so the hole carved in the navigation mesh matches what
            // blocks the way. Change both together.
            obstacle.Size = new Vector3(length, 2f, 0.4f);
            obstacle.Center = new Vector3(0f, 1f, 0f);
            obstacle.Carving = true;
            go.AddComponent<DamageHandler>();
            go.AddComponent<CollisionCollector>();
            var bar = go.AddComponent<ConfineDestructible>();
            // Each bar has its own pool, so bars break one at a time and not as a whole cage.
            bar.DefaultHP = record.BarHp;
            bar._needMoveNavAtLast = true;
            bar._hurtEffect = record.BarHurtEffect;
            bar._destroyEffect = record.BarDestroyEffect;
            bar._breakAudio = record.BarBreakAudio;
            // The source is added only for bars that have a sound, and PlayOnAwake is off so that
            // it stays silent until a hit.
            if (record.BarBreakAudio != AudioClipType.None)
                go.AddComponent<AudioSource>().PlayOnAwake = false;
        }
        // Added once the bars are in place, so they are already children of the template when the
        // cage class arrives.
        var cage = template.AddComponent<ConfineDamageZone>();
        cage._appearEffect = record.AppearEffect;
        cage._vanishEffect = record.VanishEffect;
        cage._startAudio = record.StartAudio;
        cage._aliveTime = record.AliveTime;
    }

    /// <summary>
    /// The alpha parameter multiplies the record's own alpha and does not replace it: 0.5 in the
    /// record with 0.35 here gives 0.175.
    /// </summary>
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

    /// <summary>
    /// Makes a sphere that reports overlaps without blocking movement. It has no notifier yet: the
    /// caller adds the one it needs to the returned object and may switch that object off.
    /// </summary>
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
