/*
 * Assembles a projectile template in code from one record. Build copies the record's values onto
 * the attribute and view components, passes the template to ProjectileLooks, hangs a child
 * collision volume under it and calls AddController, which picks the flight controller from
 * record.Flight. Values that belong to one kind of controller can only be written after that call.
 * LogicObjectView is added and reset last, once the other components and the volume are in place.
 */
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Combat;

/// <summary>Builds a projectile template from its record: body, attack volume, attribute, view and controller.</summary>
public static class ProjectileViews
{
    /// <summary>
    /// Expects a template that has not been built yet: components and the collision child are added
    /// without checking for existing ones, so a second call would double them.
    /// </summary>
    public static void Build(GameObject template, ProjectileTemplateR record)
    {
        template.AddComponent<AttackHandler>();
        var attribute = template.AddComponent<BulletAttribute>();
        attribute.MoveDistance = record.MoveDistance;
        attribute.MoveDuration = record.MoveDuration;
        attribute.AllowPenetrateActor = record.AllowPenetrateActor;
        attribute.AllowPenetrateEnvironment = record.AllowPenetrateEnvironment;
        attribute.ReBound = record.ReBound;
        attribute.ReBoundParam.ReBountCount = record.ReBountCount;
        attribute.BounceParam.BounceCount = record.BounceCount;
        // Bounce and chain each have their own search range: record.SearchRange feeds only the
        // bounce, record.ChainSearchRange only the chain.
        attribute.BounceParam.SearchRange = record.SearchRange;
        attribute.AutoSearchTarget = record.AutoSearchTarget;
        attribute.SpinAndReturn = record.SpinAndReturn;
        attribute.TrackTargetWithSpeed = record.TrackTargetWithSpeed;
        attribute.TrackTargetWithSpeedParam.MoveSpeed = record.TrackSpeed;
        attribute.OrbitAngleSpeed = record.OrbitAngleSpeed;
        attribute.SpiralMaxRadius = record.SpiralMaxRadius;
        attribute.FaceTarget = record.FaceTarget;
        attribute.ChainParam.ChainCount = record.ChainCount;
        attribute.ChainParam.Atteniation = record.Atteniation;
        attribute.ChainParam.SearchRange = record.ChainSearchRange;
        attribute.AudioParam.FlyToTargetEnd = record.FlyToTargetEndSound;
        attribute.AudioParam.FinishSound = record.FinishSound;
        attribute.AudioParam.AttackSound = record.AttackSound;
        attribute.AudioParam.FinishSoundDisableIfDisappear = record.FinishSoundDisableIfDisappear;
        // Only projectiles that make a sound carry a source to play it on.
        if (record.FlyToTargetEndSound != AudioClipType.None || record.FinishSound != AudioClipType.None || record.AttackSound != AudioClipType.None)
            template.AddComponent<AudioSource>();
        var view = template.AddComponent<BulletView>();
        view.FlyDelayDestroy = record.FlyDelayDestroy;
        view.FlyEffectType = record.FlyEffect;
        view.VanishEffectType = record.VanishEffect;
        view.AttackedEffectType = record.AttackedEffect;
        view.PenetrateEffectType = record.PenetrateEffect;
        view.AttackEnvEffectType = record.AttackEnvEffect;

        ProjectileLooks.Build(template, record);

        var volume = new GameObject("BulletCollision");
        // The volume's layer says whose attack it is, while the notifier's mask below says whom it
        // looks for. Both follow record.Hostile and must stay opposite: a hostile shot sits on
        // EnemyAttack and targets Hero, any other sits on HeroAttack and targets Enemy.
        volume.Layer = (int)(record.Hostile ? CollisionLayer.EnemyAttack : CollisionLayer.HeroAttack);
        volume.Transform.SetParent(template.Transform, false);
        var trigger = volume.AddComponent<SphereCollider>();
        trigger.Radius = record.Radius;
        trigger.IsTrigger = true;
        // Kinematic, so the volume goes where its parent goes instead of being pushed by physics.
        volume.AddComponent<Rigidbody>().IsKinematic = true;
        // The mask holds one bit per layer, not the layer number, hence the shift: a layer
        // numbered 3 would give 1 << 3 = 8.
        volume.AddComponent<AttackCollisionNotifier>().TargetLayerMask = record.Hostile
            ? 1 << (int)CollisionLayer.Hero
            : 1 << (int)CollisionLayer.Enemy;
        template.AddComponent<CollisionCollector>();
        template.AddComponent<Bullet>();
        // Must come before the three lookups below, which find nothing until the controller
        // exists.
        AddController(template, record.Flight);
        // The pattern matches only when the lookup returns a component. A Thunder flight, for
        // example, gets a ThunderContoller, so this and the next two blocks are skipped and their
        // record values go unused here.
        if (template.GetComponent<BulletBoomContoller>() is { } boom)
            boom.DamageZoneType = record.DamageZoneType;
        if (template.GetComponent<BulletCornDiscController>() is { } disc)
            disc._reserveHurtValue = record.ReserveHurtValue;
        if (template.GetComponent<BulletParabolaController>() is { } arc)
            arc.IsExplodeAfterHitGround = record.ExplodeAfterHitGround;
        // The root the view factories look for: without it a spawned projectile gets no view and never flies.
        template.AddComponent<LogicObjectView>().Reset();
        // Projectiles come and go by the hundred: a gone one's view is reset for the next of its kind.
        template.RecycleCopies = true;
    }

    /// <summary>
    /// Adds one controller per call and does not replace one already present.
    /// </summary>
    public static void AddController(GameObject template, ProjectileFlight flight)
    {
        switch (flight)
        {
            case ProjectileFlight.Thunder: template.AddComponent<ThunderContoller>(); break;
            case ProjectileFlight.Boom: template.AddComponent<BulletBoomContoller>(); break;
            case ProjectileFlight.CornDisc: template.AddComponent<BulletCornDiscController>(); break;
            case ProjectileFlight.Chain: template.AddComponent<BulletChainController>(); break;
            case ProjectileFlight.Boomerang: template.AddComponent<BoomerangController>(); break;
            case ProjectileFlight.Bounce: template.AddComponent<BounceBulletController>(); break;
            case ProjectileFlight.Orbit: template.AddComponent<OrbitBulletController>(); break;
            case ProjectileFlight.LockTarget: template.AddComponent<LockTargetBulletController>(); break;
            case ProjectileFlight.Zoom: template.AddComponent<BulletZoomController>(); break;
            case ProjectileFlight.Parabola: template.AddComponent<BulletParabolaController>(); break;
            // Catches every flight without a case above, so a new ProjectileFlight value flies
            // with the plain BulletController until it gets its own case.
            default: template.AddComponent<BulletController>(); break;
        }
    }
}
