using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Bosses.Monsters;

/// <summary>The spawn requests of the monster-framework bosses' bullets and zones, owned by the boss.</summary>
public static class MonsterBossShots
{
    /// <summary>A bullet from the boss's body centre (or <paramref name="position"/>), unscaled hurt value.</summary>
    public static void Bullet(Enemy boss, ObjectType type, Quaternion rotation, int hurtValue, Vector3? position = null) =>
        EnemyShot.Spawn(boss, type, position ?? EnemyShot.MountPosition(boss, MountPointType.BodyCenter), rotation, null, ActorType.Invalid, hurtValue);

    /// <summary>A damage zone at a point, facing the world's forward.</summary>
    public static void Zone(Enemy boss, ObjectType type, Vector3 position, int hurtValue) =>
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = type,
            ActorType = ActorType.DamageZone,
            OwnerEntity = boss.Entity,
            OwnerActorType = boss.ActorType,
            Position = position,
            Rotation = Quaternion.Identity,
            HurtValue = hurtValue,
        });

    /// <summary>
    /// Fills <paramref name="fan"/> with <paramref name="count"/> rotations spread evenly over a sector of
    /// <paramref name="angle"/> degrees round <paramref name="origin"/>, left to right, the edges carrying none.
    /// </summary>
    public static void SectorFan(List<Quaternion> fan, int count, float angle, Quaternion origin)
    {
        fan.Clear();
        var span = MathF.Max(1f, MathF.Abs(angle)) % 360f;
        if (span == 0f)
            span = 360f;
        for (var i = 1; i <= count; i++)
            fan.Add(Quaternion.CreateFromAxisAngle(Vector3.UnitY, (span / (count + 1) * i - span * 0.5f) * MathF.PI / 180f) * origin);
    }
}
