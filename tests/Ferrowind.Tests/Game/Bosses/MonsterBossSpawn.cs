/*
 * Posts a spawn request near the hero, then steps the scene until the enemy of that kind is
 * registered with the EnemyDirector and has its state machine. Callers can therefore cast and use
 * the state machine as soon as Spawn returns.
 */
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Tests.Game.Enemies;

namespace Ferrowind.Tests.Game.Bosses;

/// <summary>A monster-framework boss spawned the way a wave spawns it: a request, the entity, the view from its template.</summary>
internal static class MonsterBossSpawn
{
    public const ObjectType Corn = ObjectType.Boss_04_HouYa_FuLing;
    public const ObjectType Pig = ObjectType.Monster_06_HuanMoZhaoHuanShi_3;
    public const ObjectType FlameThrower = ObjectType.Monster_JingYing_SenLin_JiSiMo;

    public static TEnemy Spawn<TEnemy>(MonsterScene scene, ObjectType kind, Vector3 offset) where TEnemy : Enemy
    {
        StagedBossSpawn.Sturdy(scene.Hero);
        // The actor type follows from the enum's name: Corn starts with "Boss_" and is sent as a
        // Boss, Pig and FlameThrower as Monsters.
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = kind,
            ActorType = kind.ToString().StartsWith("Boss_", StringComparison.Ordinal) ? ActorType.Boss : ActorType.Monster,
            Position = scene.Hero.Transform.Position + offset,
            Rotation = Quaternion.Identity,
        });
        TEnemy? boss = null;
        // Matching the class alone is not enough when TEnemy is plain Enemy, so the template's
        // Kind decides.
        Assert.True(scene.StepUntil(() => (boss = WorldManager.Instance.EnemyDirector!.GetAllEnemies().OfType<TEnemy>().FirstOrDefault(e => e.GetComponent<Ferrowind.Game.Enemies.Templates.EnemyTemplate>()?.Kind == kind)) is not null, 10));
        Assert.True(scene.StepUntil(() => boss!.StateMachine is not null, 3));
        return boss!;
    }

    /// <summary>
    /// Gives "None" until a state machine exists, so it can be polled early.
    /// </summary>
    public static string StateOf(Enemy boss) => boss.StateMachine?.GetCurStateName() ?? "None";
}
