using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>One line of a group: how many monsters of which kind.</summary>
public abstract class MonsterGroupEntry
{
    public ObjectType Type = ObjectType.Invalid;
    public int Number = 1;
}

/// <summary>
/// Makes a group of monsters around a point in front of their maker: the summoner's attack and the splitting
/// monster's death. The monsters name their maker as owner, so they count as summoned and drop nothing.
/// </summary>
public static class MonsterGroup
{
    /// <summary>Below this angle to the target, the group faces the target instead of the maker's way.</summary>
    public const float FaceTargetMaxDegrees = 10f;

    /// <summary>Width of the ring the monsters appear on.</summary>
    public const float RingWidth = 0.1f;

    /// <summary>
    /// Posts one spawn request per monster of <paramref name="list"/>, in order, unless more than the list's total of
    /// the maker's earlier monsters are still alive. Gives how many requests it posted.
    /// </summary>
    public static int Make(Enemy maker, IReadOnlyList<MonsterGroupEntry>? list, float destZOffset, float destRadius)
    {
        if (list is null)
            return 0;
        var alive = SearchTool.FindSameOwnerActorNumber(maker.Entity, ActorType.Monster);
        var total = 0;
        foreach (var entry in list)
            total += entry.Number;
        if (total < alive)
            return 0;

        var transform = maker.Transform;
        var point = transform.Position;
        var rotation = transform.Rotation;
        if (maker.LockOnTarget is { } target)
        {
            var d = (target.Transform.Position - point).Flat();
            d = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
            if (d != Vector3.Zero && Vectors.Angle(transform.Forward, d) < FaceTargetMaxDegrees)
                rotation = Quaternions.LookRotation(d);
            point += d * destZOffset;
        }

        var areaMask = maker.NavMeshAgent?.AreaMask ?? NavMesh.AllAreas;
        var made = 0;
        foreach (var entry in list)
        {
            if (entry.Type == ObjectType.Invalid)
                continue;
            for (var i = 0; i < entry.Number; i++)
            {
                var spawnPoint = maker.Transform.Position;
                RandomTool.RandomPointOnNavMesh(point, destRadius, destRadius + RingWidth, areaMask, ref spawnPoint);
                MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
                {
                    ObjectType = entry.Type,
                    ActorType = ActorType.Monster,
                    OwnerEntity = maker.Entity,
                    OwnerActorType = maker.ActorType,
                    Position = spawnPoint,
                    Rotation = rotation,
                    Level = maker.Attribute.AIParam.ChildLevel,
                });
                made++;
            }
        }
        return made;
    }

    /// <summary>A group list: present, each line a monster kind (or none) made at least 0 times.</summary>
    public static void Check(SettingsCheck check, string field, IReadOnlyList<MonsterGroupEntry>? list)
    {
        check.NotNull(field, list);
        for (var i = 0; i < list!.Count; i++)
        {
            check.NotNull($"{field}[{i}]", list[i]);
            var line = check.Element(field, i);
            line.AtLeast(nameof(MonsterGroupEntry.Number), list[i].Number, 0);
            var type = list[i].Type;
            if (type != ObjectType.Invalid && !type.ToString().StartsWith("Monster_", StringComparison.Ordinal))
                line.Fail(nameof(MonsterGroupEntry.Type), $"must be a monster kind (is {type})");
        }
    }
}
