/*
 * Checks that a boss made by a spawn request runs on the animator and attack values of its applied
 * template, and that its states last as long as that template's clips. Each test builds a
 * MonsterScene, gives the hero a very large health pool, spawns the boss through StagedBossSpawn
 * and steps the host while watching the name of the current state. Lengths come from the engine
 * clock read at the state changes, so they are exact only to a frame and are compared within a
 * small window.
 */
using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Bosses.HouWang;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Tests.Game.Enemies;

namespace Ferrowind.Tests.Game.Bosses;

/// <summary>A staged boss the wave spawner made plays its template's animator: each state lasts its clip.</summary>
[Collection(EngineCollection.Name)]
public sealed class StagedBossClipTests
{
    /// <summary>
    /// Waits for the state to begin, then for it to end, with the full frame budget for each wait.
    /// A timeout fails with the name of the state the boss is in.
    /// </summary>
    private static float Duration(MonsterScene scene, Boss boss, string state, int frames = 60 * 10)
    {
        Assert.True(scene.StepUntil(() => StagedBossSpawn.StateOf(boss) == state, frames), StagedBossSpawn.StateOf(boss));
        var start = Time.TimeSinceStart;
        Assert.True(scene.StepUntil(() => StagedBossSpawn.StateOf(boss) != state, frames), StagedBossSpawn.StateOf(boss));
        return (float)(Time.TimeSinceStart - start);
    }

    /// <summary>
    /// Single throws unless exactly one clip of the applied template carries this state name.
    /// </summary>
    private static float ClipLength(Boss boss, string state) =>
        boss.GetComponent<StagedBossTemplate>()!.Applied!.Clips.Single(c => c.State == state).Length;

    [Theory]
    [InlineData(ObjectType.Boss_01_XingTian, "Intro")]
    [InlineData(ObjectType.Boss_02_HouWang, "Intro")]
    [InlineData(ObjectType.Boss_04_HouYa, "Born")]
    public void ABossFromTheSpawnPipelineTakesItsTemplateAndItsFirstStateLastsItsClip(ObjectType kind, string state)
    {
        using var scene = new MonsterScene();
        StagedBossSpawn.Sturdy(scene.Hero);
        var boss = StagedBossSpawn.Spawn<Boss>(scene, kind, new Vector3(0f, 0f, 8f));
        var template = boss.GetComponent<StagedBossTemplate>()!.Applied!;
        Assert.Same(template.Animator, boss.GetComponent<Animator>()!.Controller);
        Assert.Equal(template.AttackParam.AttackRange, boss.GetComponent<BossAttribute>()!.AttackParam.AttackRange);
        // The duration is measured first, so the boss has left the state by the time the clip is
        // looked up. The 0.05 s margin is three frames at 60 a second.
        Assert.InRange(Duration(scene, boss, state), ClipLength(boss, state) - 0.05f, ClipLength(boss, state) + 0.05f);
    }

    [Fact]
    public void HouWangsPunchArmsAtItsAuthoredDelayAndLastsItsClipWithItsJumpCurvesCopied()
    {
        using var scene = new MonsterScene();
        StagedBossSpawn.Sturdy(scene.Hero);
        var boss = StagedBossSpawn.Spawn<BossHouWang>(scene, ObjectType.Boss_02_HouWang, new Vector3(0f, 0f, 3f));
        var records = boss.GetComponent<StagedBossTemplate>()!.Applied!.HouWang!;
        // Every HouWang has curves of its own, with the authored keys.
        Assert.NotSame(records.EvadeParam.UpOffsetCurve, boss.Attribute.EvadeParam.UpOffsetCurve);
        Assert.Equal(records.EvadeParam.UpOffsetCurve.Evaluate(0.5f), boss.Attribute.EvadeParam.UpOffsetCurve.Evaluate(0.5f));
        Assert.True(scene.StepUntil(() => StagedBossSpawn.StateOf(boss) == "GroundPunch", 60 * 10), StagedBossSpawn.StateOf(boss));
        var start = Time.TimeSinceStart;
        // A negative value means not armed yet, so the loop keeps only the first moment HurtValue
        // rises above zero.
        var armedAt = -1d;
        // The three second cap ends the loop if the boss stays in the punch.
        while (StagedBossSpawn.StateOf(boss) == "GroundPunch" && Time.TimeSinceStart - start < 3)
        {
            scene.Host.Step();
            if (armedAt < 0 && boss.AttackHandler!.PendingAttackData.HurtValue > 0)
                armedAt = Time.TimeSinceStart - start;
        }
        var length = (float)(Time.TimeSinceStart - start);
        // The template lists the clip of the GroundPunch state under the name AttackA.
        Assert.InRange(length, ClipLength(boss, "AttackA") - 0.05f, ClipLength(boss, "AttackA") + 0.05f);
        // Arming is seen only after a whole step, so the window allows more lateness than
        // earliness. A punch that did not arm leaves -1 and fails here.
        Assert.InRange(armedAt, records.GroundPunchAttackParam.AttackLogicDelay - 0.02f, records.GroundPunchAttackParam.AttackLogicDelay + 0.04f);
    }
}
