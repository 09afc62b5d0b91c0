using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>
/// What every shooting monster type shares: the launch point of a shot and the spawn request of a monster bullet.
/// </summary>
public static class EnemyShots
{
    /// <summary>Below this angle between the monster's facing and the aim, a shot takes the aim's rotation.</summary>
    public const float AimAngleDegrees = 10f;

    /// <summary>
    /// The launch point from <paramref name="origin"/> toward <paramref name="aim"/> (the target's position when the
    /// attack began): along the flat aim by the cast offset's depth, raised by its height. Without a target the
    /// origin and the monster's rotation.
    /// </summary>
    public static Vector3 LaunchPoint(Enemy enemy, Vector3 origin, Vector3 aim, out Quaternion rotation)
    {
        rotation = enemy.Transform.Rotation;
        if (enemy.LockOnTarget is null)
            return origin;
        var d = aim - origin;
        d.Y = 0f;
        if (d.LengthSquared() < 1e-8f)
            return origin;
        d = Vector3.Normalize(d);
        var offset = enemy.Attribute.AttackParam.CastEffectOffset;
        var forward = enemy.Transform.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() > 0f
            && MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(forward), d), -1f, 1f)) * 180f / MathF.PI < AimAngleDegrees)
            rotation = Quaternions.LookRotation(d);
        return origin + d * offset.Z + new Vector3(0f, offset.Y, 0f);
    }

    /// <summary>Posts the spawn request of one bullet of the monster's bullet type (or <paramref name="type"/>) with its hurt value and delay.</summary>
    public static void SpawnBullet(Enemy enemy, Vector3 position, Quaternion rotation, ObjectType type = 0,
        CoreEntity? parent = null, ActorType parentType = ActorType.Invalid)
    {
        var attack = enemy.Attribute.AttackParam;
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = type != 0 ? type : attack.BulletType,
            ActorType = ActorType.Bullet,
            OwnerEntity = enemy.Entity,
            OwnerActorType = enemy.ActorType,
            ParentEntity = parent,
            ParentActorType = parentType,
            Position = position,
            Rotation = rotation,
            HurtValue = attack.HurtValue,
            HurtDelay = attack.HurtDelay,
        });
    }

    /// <summary>
    /// The rotations of a fan of <paramref name="count"/> shots over <paramref name="arcDegree"/> around
    /// <paramref name="baseRotation"/>: from −arc/2, a step of arc/(count−1) for a fan narrower than a full turn,
    /// arc/count otherwise (and for one shot), each a turn about the world's up axis.
    /// </summary>
    public static void Fan(Quaternion baseRotation, int count, float arcDegree, List<Quaternion> rotations)
    {
        rotations.Clear();
        if (count < 1)
            return;
        var step = count != 1 && arcDegree != 360f ? arcDegree / (count - 1) : arcDegree / count;
        var angle = -arcDegree / 2f;
        for (var i = 0; i < count; i++, angle += step)
            rotations.Add(Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f) * baseRotation);
    }
}
