using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>Where a shooting monster's bullet starts and which way it faces, and the bullet's spawn request.</summary>
public static class EnemyShot
{
    /// <summary>Below this angle between the monster's facing and the aim, the bullet faces the aim exactly.</summary>
    public const float AimMaxDegrees = 10f;

    /// <summary>
    /// The launch point from <paramref name="origin"/> toward <paramref name="aim"/> (the target's position when the
    /// attack began): the cast offset's depth along the flat aim direction, raised by its height. Without a target
    /// the bullet starts at the origin with the monster's rotation.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation) LaunchPoint(Enemy enemy, Vector3 origin, Vector3 aim)
    {
        var rotation = enemy.Transform.Rotation;
        if (enemy.LockOnTarget is null)
            return (origin, rotation);
        var d = (aim - origin).Flat();
        d = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
        var offset = enemy.Attribute.AttackParam.CastEffectOffset;
        var position = origin + d * offset.Z + new Vector3(0f, offset.Y, 0f);
        if (d != Vector3.Zero && Vectors.Angle(enemy.Transform.Forward, d) < AimMaxDegrees)
            rotation = Quaternions.LookRotation(d);
        return (position, rotation);
    }

    /// <summary>
    /// Posts a bullet of <paramref name="type"/> owned by the monster, at the launch point toward <paramref name="aim"/>;
    /// <paramref name="parent"/>, when given, is the actor the bullet is meant for.
    /// </summary>
    public static void Fire(Enemy enemy, ObjectType type, Vector3 origin, Vector3 aim, ActorEntity? parent,
        int hurtValue = 0, float hurtDelay = 0f, int healValue = 0, AttackBuff? attackBuff = null)
    {
        var (position, rotation) = LaunchPoint(enemy, origin, aim);
        Spawn(enemy, type, position, rotation, parent?.Entity, parent?.ActorType ?? ActorType.Invalid, hurtValue, hurtDelay, healValue, attackBuff);
    }

    /// <summary>
    /// Posts a bullet of <paramref name="type"/> owned by the monster at a place and rotation of the caller's. The
    /// request comes from the message centre's spares and is not handed back: it is the centre's once posted.
    /// </summary>
    public static void Spawn(Enemy enemy, ObjectType type, Vector3 position, Quaternion rotation, CoreEntity? parent,
        ActorType parentType, int hurtValue = 0, float hurtDelay = 0f, int healValue = 0, AttackBuff? attackBuff = null)
    {
        var center = MessageCenter.Instance;
        var data = center.TakePayload<SpawnActorData>();
        data.ObjectType = type;
        data.ActorType = ActorType.Bullet;
        data.OwnerEntity = enemy.Entity;
        data.OwnerActorType = enemy.ActorType;
        data.ParentEntity = parent;
        data.ParentActorType = parent is null ? ActorType.Invalid : parentType;
        data.Position = position;
        data.Rotation = rotation;
        data.HurtValue = hurtValue;
        data.HurtDelay = hurtDelay;
        data.HealValue = healValue;
        data.AttackBuff = attackBuff;
        center.PostMessage(LogicMessageType.TryToSpawnActor, data);
    }

    /// <summary>The mount point's position, or the monster's own without one.</summary>
    public static Vector3 MountPosition(Enemy enemy, MountPointType type) =>
        enemy.MountPointCollector?.GetTransform(type)?.Position ?? enemy.Transform.Position;
}
