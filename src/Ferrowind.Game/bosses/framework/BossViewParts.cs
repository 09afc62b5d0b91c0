using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Bosses.Framework;

/// <summary>What every staged boss's view holds beside its figure: its volumes, mount points, agent and parts.</summary>
public static class BossViewParts
{
    /// <summary>The body heroes hit (a capsule on the enemy layer) and the four mount points of a figure of this size.</summary>
    public static void Body(GameObject template, float radius, float height)
    {
        var body = ViewParts.Child(template, "BodyCollision", Vector3.Zero);
        body.Layer = (int)CollisionLayer.Enemy;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Center = new Vector3(0f, height * 0.5f, 0f);
        body.AddComponent<ColliderMarker>();
        ViewParts.Child(template, nameof(MountPointType.BodyCenter), new Vector3(0f, height * 0.5f, 0f));
        ViewParts.Child(template, nameof(MountPointType.Head), new Vector3(0f, height + 0.3f, 0f));
        ViewParts.Child(template, nameof(MountPointType.FootCenter), Vector3.Zero);
        ViewParts.Child(template, nameof(MountPointType.HandRight), new Vector3(radius, height * 0.6f, radius));
    }

    /// <summary>A named attack volume on the enemy-attack layer that hits heroes while the boss has it switched on.</summary>
    public static void AttackVolume(GameObject template, string name, Vector3 size, Vector3 centre)
    {
        var volume = ViewParts.Child(template, name, Vector3.Zero);
        volume.Layer = (int)CollisionLayer.EnemyAttack;
        var box = volume.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
        box.IsTrigger = true;
        volume.AddComponent<Rigidbody>().IsKinematic = true;
        volume.AddComponent<AttackCollisionNotifier>().TargetLayerMask = 1 << (int)CollisionLayer.Hero;
    }

    /// <summary>The agent (floor only), animator, audio source and the actor's handlers and collectors.</summary>
    public static void Parts(GameObject template, float radius, float height)
    {
        var agent = template.AddComponent<NavMeshAgent>();
        agent.Radius = radius;
        agent.Height = height;
        agent.AreaMask = 1 << NavMeshAreas.Walkable;
        template.AddComponent<Animator>();
        template.AddComponent<AudioSource>();
        template.AddComponent<DamageHandler>();
        template.AddComponent<AttackHandler>();
        template.AddComponent<CollisionCollector>();
        template.AddComponent<MountPointCollector>().CollectByName();
    }
}
