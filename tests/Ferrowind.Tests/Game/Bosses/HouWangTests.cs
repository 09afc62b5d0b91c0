/*
 * Plays the BossHouWang fight in a stepped MonsterScene and judges it by state names, attribute
 * values and the spawns a SpawnRecorder collected. Each test opens the scene, then the recorder,
 * then spawns the boss three units from a hero first passed to Sturdy, so spawns are recorded from
 * the start. Attacks are steered by changing the punch's Chance, the attack ratio or the boss's
 * health, after which the scene is stepped until a named state appears. Durations come from the
 * game's clock, so the ranges allow for a frame or so of 1/60 s.
 */
using System.Numerics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Bosses.HouWang;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Tests.Game.Enemies;
using R3;

namespace Ferrowind.Tests.Game.Bosses;

[Collection(EngineCollection.Name)]
public sealed class HouWangTests
{
    private static string S(Boss b) => StagedBossSpawn.StateOf(b);

    private static BossHouWang Spawn(MonsterScene scene, Vector3 offset)
    {
        StagedBossSpawn.Sturdy(scene.Hero);
        return StagedBossSpawn.Spawn<BossHouWang>(scene, ObjectType.Boss_02_HouWang, offset);
    }

    [Fact]
    public void ThePunchDropsFiveThunderZonesWhileItJumpsThenRestsAndEveryHurtValueScalesByTheRatio()
    {
        using var scene = new MonsterScene();
        using var spawns = new SpawnRecorder();
        var boss = Spawn(scene, new Vector3(0f, 0f, 3f));
        // The ratio must be set before the punch arms. The values expected below are bases times
        // 1.5: 50 gives 75 for the punch and 30 gives 45 for a thunder zone.
        boss.Attribute.AIParam.AttackValueRatio = 1.5f;
        Assert.True(scene.StepUntil(() => S(boss) == "GroundPunch", 600), S(boss));
        // Out of the punch's reach for a moment, so its armed attack is read before a contact takes it.
        var body = scene.Hero.Transform.Find("BodyCollision")!.GameObject;
        body.SetActive(false);
        var jumps = new List<float>();
        var armed = 0;
        for (var i = 0; i < 60 * 8 && S(boss) != "EvadeRest"; i++)
        {
            // Read before the step, because a new jump resets the state's time. The last value
            // seen is therefore the length of the finished jump, short by at most about a frame.
            var before = boss.StateMachine!.StateElapsedTime;
            var wasJumping = S(boss) == "Evade";
            scene.Host.Step();
            // A jump forced again restarts the state's time.
            if (wasJumping && S(boss) is "Evade" or "EvadeRest" && (S(boss) == "EvadeRest" || boss.StateMachine.StateElapsedTime < before))
                jumps.Add(before);
            if (S(boss) == "GroundPunch")
                armed = Math.Max(armed, boss.AttackHandler!.PendingAttackData.HurtValue);
            else
                body.SetActive(true);
        }
        Assert.Equal("EvadeRest", S(boss));
        Assert.Equal(75, armed);
        var thunder = spawns.By(boss).Where(s => s.Data.ObjectType == ObjectType.DamageZone_Boss_02_HouWang_Thunder).ToList();
        Assert.Equal(5, thunder.Count);
        Assert.All(thunder, t => Assert.Equal(45, t.Data.HurtValue));
        // Neighbouring zones fall 0.7 s apart, with a little over one frame of slack either way.
        for (var i = 1; i < thunder.Count; i++)
            Assert.InRange(thunder[i].Time - thunder[i - 1].Time, 0.68f, 0.72f);
        // Each jump lasts its 0.63 s; the jump under way when the last zone falls is finished first.
        Assert.All(jumps, j => Assert.InRange(j, 0.6f, 0.7f));
        // Five zones at 0.7 s gaps span 2.8 s, and 2.8 / 0.63 is about 4.4, so at least four jumps
        // must have ended.
        Assert.True(jumps.Count >= 4, $"{jumps.Count} jumps");
    }

    [Fact]
    public void TheCrossAttackSpinsSixSecondsCarryingItsZoneAndFromStageTwoTheJumpsLeaveCurrentCircles()
    {
        using var scene = new MonsterScene();
        using var spawns = new SpawnRecorder();
        var boss = Spawn(scene, new Vector3(0f, 0f, 3f));
        Assert.True(scene.StepUntil(() => S(boss) is "Idle" or "Chase" or "PreGroundPunch", 300), S(boss));
        boss.Attribute.AIParam.AttackValueRatio = 1.5f;
        // With no chance of a punch the boss comes round to the cross attack, and losing half its
        // health puts it in stage two for the circles checked later.
        boss.Attribute.GroundPunchAttackParam.Chance = 0f;
        boss.GetActorHealth().ReduceHp(boss.GetActorHealth().MaxHp / 2, null, HpChangedReasonFlag.Hit);
        Assert.True(scene.StepUntil(() => S(boss) == "CrossAttack", 60 * 30), S(boss));
        var start = Time.TimeSinceStart;
        Assert.True(scene.StepUntil(() => S(boss) != "CrossAttack", 60 * 8), S(boss));
        Assert.InRange(Time.TimeSinceStart - start, 5.95f, 6.1f);
        var cross = spawns.By(boss).Single(s => s.Data.ObjectType == ObjectType.DamageZone_Boss_02_HouWang_Cross);
        Assert.Equal((60, 6f), (cross.Data.HurtValue, cross.Data.AliveTime));
        Assert.Same(boss.Entity, cross.Data.ParentEntity);

        // The jumps belong to the punch, so its chance goes back to certain before waiting for
        // Evade.
        boss.Attribute.GroundPunchAttackParam.Chance = 1f;
        Assert.True(scene.StepUntil(() => S(boss) == "Evade", 60 * 20), S(boss));
        scene.Host.Step(2);
        var circle = spawns.By(boss).First(s => s.Data.ObjectType == ObjectType.Bullet_Boss_02_CurrentCircle);
        // The ratio of 1.5 still applies: a base of 100 gives 150.
        Assert.Equal((150, 3f), (circle.Data.HurtValue, circle.Data.AliveTime));
    }
}
