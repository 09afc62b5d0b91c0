using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Tests.Game.Enemies;

namespace Ferrowind.Tests.Game.Bosses;

/// <summary>A staged boss spawned the way a wave spawns it: a request, the entity, the view from its template.</summary>
internal static class StagedBossSpawn
{
    public static TBoss Spawn<TBoss>(MonsterScene scene, ObjectType kind, Vector3 offset) where TBoss : Boss
    {
        var before = WorldManager.Instance.EnemyDirector!.GetAllEnemies().OfType<TBoss>().ToHashSet();
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = kind,
            ActorType = ActorType.Boss,
            Position = scene.Hero.Transform.Position + offset,
            Rotation = Quaternion.Identity,
        });
        TBoss? boss = null;
        Assert.True(scene.StepUntil(() => (boss = WorldManager.Instance.EnemyDirector!.GetAllEnemies().OfType<TBoss>().FirstOrDefault(b => !before.Contains(b))) is not null, 10));
        // Its controller starts its machine with its first frame.
        Assert.True(scene.StepUntil(() => boss!.StateMachine is not null, 3));
        return boss!;
    }

    /// <summary>Gives the hero a million hit points, so a long fight never ends the run.</summary>
    public static void Sturdy(Ferrowind.Game.Heroes.Hero hero)
    {
        hero.Attribute.Health.DefaultMaxHp = 1000000;
        hero.Attribute.Health.MaxHp = 1000000;
        hero.Attribute.Health.AddHp(1000000, null, Ferrowind.Game.Entities.HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
    }

    public static string StateOf(Boss boss) => boss.StateMachine?.GetCurStateName() ?? "None";
}
