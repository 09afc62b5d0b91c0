/*
 * Fights the corn, pig and flame-thrower bosses and checks how they choose attacks, where their
 * bullets go, and that bad settings are refused. The attack tests spawn a boss through
 * MonsterBossSpawn, set its state machine's weights so that one attack is certain, and read the
 * outcome from recorded spawns or messages. The seeded test plays a whole game scene twice and
 * compares the attack logs. The settings test spawns nothing: it spoils one field of the monster
 * file in memory and reads the error.
 */
using System.Numerics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Bosses;
using Ferrowind.Game.Bosses.Corn;
using Ferrowind.Game.Bosses.FlameThrower;
using Ferrowind.Game.Bosses.Pig;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Templates;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Tests.Game.App;
using Ferrowind.Tests.Game.Enemies;
using Newtonsoft.Json.Linq;
using R3;

namespace Ferrowind.Tests.Game.Bosses;

/// <summary>The corn, pig and flame-thrower bosses, spawned through the pipeline and fought in the headless game.</summary>
[Collection(EngineCollection.Name)]
public sealed class MonsterBossTests
{
    private static string S(Enemy b) => MonsterBossSpawn.StateOf(b);

    /// <summary>
    /// The large health keeps the boss alive while a test waits for an attack. Updata comes after
    /// both defaults are set, so that the health is refreshed from the new values.
    /// </summary>
    private static TEnemy Spawn<TEnemy>(MonsterScene scene, ObjectType kind, Vector3 offset) where TEnemy : Enemy
    {
        var boss = MonsterBossSpawn.Spawn<TEnemy>(scene, kind, offset);
        var health = boss.Attribute.Health;
        health.DefaultHp = health.DefaultMaxHp = 100000;
        health.Updata();
        return boss;
    }

    /// <summary>The yaw in degrees of a rotation, right of the world's forward positive.</summary>
    private static float Yaw(Quaternion q)
    {
        // Turning the forward axis +Z and taking Atan2 of X over Z gives 0 for no rotation. A
        // quarter turn about Y carries +Z to +X, which gives 90.
        var f = Vector3.Transform(Vector3.UnitZ, q);
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }

    /// <summary>
    /// Wraps a difference of yaws into -180 up to but not including 180. Adding 540 keeps the
    /// dividend positive, as C#'s remainder takes its sign. For yaw -170 and origin 170: -340 + 540
    /// = 200, then 200 - 180 = 20.
    /// </summary>
    private static float Relative(float yaw, float origin) => (yaw - origin + 540f) % 360f - 180f;

    [Fact]
    public void TheCornBossDrawsItsAttacksByWeightAndFansFiveKernelsOverOneHundredTwentyDegreesOneAFrame()
    {
        using var scene = new MonsterScene();
        using var spawns = new SpawnRecorder();
        var boss = Spawn<CornBossEnemy>(scene, MonsterBossSpawn.Corn, new Vector3(0f, 0f, 6f));
        var machine = (CornBossEnemyStateMachine)boss.StateMachine!;
        Assert.Equal(ActorType.Boss, boss.ActorType);
        Assert.Contains(boss, WorldManager.Instance.EnemyDirector!.BossList);

        // Weights 1, 1, 2 with a seeded draw: about a quarter, a quarter and a half.
        machine.Random = new SystemRandom(29);
        // Expected counts are 1000, 1000 and 2000. The margin of 100 is over three standard
        // deviations (about 27 and 32), and the fixed seed makes the draw the same in each run.
        var counts = new int[3];
        for (var i = 0; i < 4000; i++)
            counts[(int)machine.GetRandomAttackType()]++;
        Assert.InRange(counts[0], 900, 1100);
        Assert.InRange(counts[1], 900, 1100);
        Assert.InRange(counts[2], 1900, 2100);

        // A single non-zero weight makes the kernel attack the only possible draw.
        machine.Weights = [1f, 0f, 0f];
        Assert.True(scene.StepUntil(() => S(boss) == "CornKernel", 60 * 10), S(boss));
        Assert.True(scene.StepUntil(() => spawns.By(boss).Count(s => s.Data.ObjectType == ObjectType.Bullet_CornBoss_CornKernel) >= 5, 60 * 2));
        scene.Host.Step();
        var kernels = spawns.By(boss).Where(s => s.Data.ObjectType == ObjectType.Bullet_CornBoss_CornKernel).Take(5).ToList();
        // Angles are taken from the middle kernel, so the check does not depend on where the boss
        // was aiming.
        var middle = Yaw(kernels[2].Data.Rotation);
        // Neighbours are 20 degrees apart, which is 120 split into six parts, so the outer kernels
        // lie at 40 either side and not on the edges at 60.
        Assert.Equal([-40f, -20f, 0f, 20f, 40f], kernels.Select(k => MathF.Round(Relative(Yaw(k.Data.Rotation), middle))).ToArray());
        for (var i = 1; i < kernels.Count; i++)
            Assert.Equal(kernels[i - 1].Frame + 1, kernels[i].Frame);
        Assert.All(kernels, k => Assert.Equal(boss.Attribute.AttackParam.HurtValue, k.Data.HurtValue));
    }

    [Fact]
    public void ThePigBarragesThreeTimesInFourAndItsSectorGapFiresNineFleasInTwelveFrames()
    {
        using var scene = new MonsterScene();
        using var spawns = new SpawnRecorder();
        var boss = Spawn<PigBossEnemy>(scene, MonsterBossSpawn.Pig, new Vector3(0f, 0f, 5f));
        var machine = (PigBossEnemyStateMachine)boss.StateMachine!;
        machine.Random = new SystemRandom(7);
        // Three in four of 4000 draws is 3000, with the same margin of 100.
        var barrages = Enumerable.Range(0, 4000).Count(_ => machine.DrawAttack() == (int)PigBossAttackType.BulletBarrage);
        Assert.InRange(barrages, 2900, 3100);

        machine.AttackWeights = [1f, 0f];
        // The fourth weight picks the sector-gap pattern. Both lists are needed: one chooses the
        // barrage over the summon, the other the pattern within it.
        machine.BarrageWeights = [0f, 0f, 0f, 1f];
        Assert.True(scene.StepUntil(() => S(boss) == "BulletBarrage", 60 * 10), S(boss));
        // The flag must be down when the barrage starts; otherwise the wait that follows would
        // prove nothing about the shots.
        Assert.False(machine.IsAllBulletsShot);
        Assert.True(scene.StepUntil(() => machine.IsAllBulletsShot, 60 * 3));
        var fleas = spawns.By(boss).Where(s => s.Data.ObjectType == ObjectType.Bullet_BossPig_Flea).ToList();
        Assert.Equal(9, fleas.Count);
        // Frames are subtracted, so 11 means twelve frames counting both ends, and nine fleas at
        // one a frame would give the lower bound of 8.
        Assert.InRange(fleas[^1].Frame - fleas[0].Frame, 8, 11);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePigSummonsTwoUnitsFromWhereItsHornBeganASecondLaterAndNothingWhenItDiesFirst(bool diesFirst)
    {
        using var scene = new MonsterScene();
        var summons = new List<(float Time, SpawnMonsterDataR Data)>();
        // Listens for the monster request itself, and stamps the time on arrival because the
        // payload is only looked at later.
        using var watch = MessageCenter.Instance.ObserveOn(LogicMessageType.TryToSpawnMonsterR)
            .Subscribe(m => summons.Add((Time.TimeSinceStart, m.DataAs<SpawnMonsterDataR>()!)));
        var boss = Spawn<PigBossEnemy>(scene, MonsterBossSpawn.Pig, new Vector3(0f, 0f, 5f));
        var machine = (PigBossEnemyStateMachine)boss.StateMachine!;
        machine.AttackWeights = [0f, 1f];
        Assert.True(scene.StepUntil(() => S(boss) == "Summon", 60 * 10), S(boss));
        // Place and time are noted as the state begins, since the summon must be measured from
        // here even if the pig moves before its request goes out.
        var hornAt = boss.Transform.Position;
        var hornTime = Time.TimeSinceStart;
        if (diesFirst)
            boss.GetActorHealth().ReduceHp(boss.GetActorHealth().Hp, null, HpChangedReasonFlag.Hit);
        // 90 frames are 1.5 s, well past the one-second delay, so an empty list shows that the
        // pig's death cancelled the summon and not that it was still pending.
        scene.Host.Step(90);
        if (diesFirst)
        {
            Assert.Empty(summons);
            return;
        }
        var (time, data) = summons[0];
        Assert.Equal((int)ObjectType.Monster_02_MoChong_1, data.MonsterId);
        Assert.InRange(time - hornTime, 0.98f, 1.04f);
        // Two is a distance, not a number of monsters. Heights are set to zero so that only the
        // distance over the ground counts.
        Assert.Equal(2f, Vector3.Distance(new Vector3(hornAt.X, 0f, hornAt.Z), new Vector3(data.Position.X, 0f, data.Position.Z)), 2);
    }

    [Fact]
    public void TheFlameThrowerSweepsFiveFlamesLeftToRightAndLaysMeteorsAlongTheHerosFacing()
    {
        using var scene = new MonsterScene();
        using var spawns = new SpawnRecorder();
        var hero = scene.Hero;
        // Faces the hero along +X while the boss stands at +Z, so a meteor line laid by the hero's
        // facing cannot be mistaken for one running between the two.
        hero.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var boss = Spawn<Enemy>(scene, MonsterBossSpawn.FlameThrower, new Vector3(0f, 0f, 5f));
        var machine = (FlameThrowerEnemyStateMachine)boss.StateMachine!;
        machine.Weights = [1f, 0f, 0f];
        Assert.True(scene.StepUntil(() => spawns.By(boss).Count(s => s.Data.ObjectType == ObjectType.Bullet_RainBulletBoss_IceBall) >= 5, 60 * 10), S(boss));
        var flames = spawns.By(boss).Where(s => s.Data.ObjectType == ObjectType.Bullet_RainBulletBoss_IceBall).Take(5).ToList();
        var middle = Yaw(flames[2].Data.Rotation);
        // Doubling, rounding and halving rounds to the nearest half degree, which keeps 22.5
        // intact. Yaw grows to the right, so the rising order means the sweep goes from left to
        // right.
        Assert.Equal([-45f, -22.5f, 0f, 22.5f, 45f], flames.Select(f => MathF.Round(Relative(Yaw(f.Data.Rotation), middle) * 2f) / 2f).ToArray());
        var head = boss.MountPointCollector!.GetTransform(Ferrowind.Game.Actors.MountPointType.Head)!.Position;
        // The flames leave one unit below the head's mount point.
        Assert.Equal(head.Y - 1f, flames[0].Data.Position.Y, 2);

        machine.Weights = [0f, 1f, 0f];
        // Old records are dropped so that the waits and Take(3) below see only what is spawned
        // from here on.
        spawns.All.Clear();
        Assert.True(scene.StepUntil(() => S(boss) == "FireMeteor", 60 * 10), S(boss));
        Assert.True(scene.StepUntil(() => spawns.By(boss).Any(s => s.Data.ObjectType == ObjectType.DamageZone_Boss_01_XingTian_Bomb), 60 * 2));
        // Must be read before the hero is moved below, as it stands for the place where the line
        // began.
        var start = hero.Transform.Position;
        // The line keeps the place and facing the hero had when it began.
        hero.Transform.Position += new Vector3(3f, 0f, -2f);
        Assert.True(scene.StepUntil(() => spawns.By(boss).Count(s => s.Data.ObjectType == ObjectType.DamageZone_Boss_01_XingTian_Bomb) >= 3, 60 * 2));
        var meteors = spawns.By(boss).Where(s => s.Data.ObjectType == ObjectType.DamageZone_Boss_01_XingTian_Bomb).Take(3).Select(s => s.Data.Position).ToList();
        // Meteors fall at 0, 2 and 4 along X from the starting place. Had the line followed the
        // hero, later ones would be off by 3 in X and -2 in Z.
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(start.X + 2f * i, meteors[i].X, 1);
            Assert.Equal(start.Z, meteors[i].Z, 1);
        }
    }

    /// <summary>The attacks a boss begins over 40 s of a seeded run, with the frame of each (and the pig's summon points).</summary>
    private static List<string> AttacksOfASeededRun(ObjectType kind, int seed)
    {
        using var scene = new GameSceneFixture(launch: new Ferrowind.Game.App.GameLaunch(Hero: "Hero_2", Seed: seed));
        scene.SettleRun();
        var hero = scene.WaitForMainHero();
        // Cutscene mode withholds the hero's input, leaving the boss as the one whose choices fill
        // the log.
        hero.CutsceneMode = true;
        StagedBossSpawn.Sturdy(hero);
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = kind,
            ActorType = kind.ToString().StartsWith("Boss_", StringComparison.Ordinal) ? ActorType.Boss : ActorType.Monster,
            Position = hero.Transform.Position + new Vector3(0f, 0f, 6f),
            Rotation = Quaternion.Identity,
        });
        scene.Host.Step(5);
        // Single throws unless exactly one boss is listed, so a failed or doubled spawn ends the
        // run here.
        var boss = WorldManager.Instance.EnemyDirector!.BossList.OfType<Enemy>().Single();
        var seen = new List<string>();
        var last = "";
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            var state = S(boss);
            // Logs a state only on the frame it is entered. The last state is updated for idle
            // states too, so the same attack drawn again after Idle counts as a new entry. Frame
            // and state are split by a space, which the test below relies on to pick out the name.
            if (state != last && state is not ("Idle" or "Chase" or "CombatIdle" or "Born"))
                seen.Add($"{frame} {state}" + (boss.StateMachine is PigBossEnemyStateMachine pig && state == "Summon" ? $" {pig.SummonPoint}" : ""));
            last = state;
            scene.Host.Step();
        }
        return seen;
    }

    [Theory]
    [InlineData(MonsterBossSpawn.Corn)]
    [InlineData(MonsterBossSpawn.Pig)]
    [InlineData(MonsterBossSpawn.FlameThrower)]
    public void ASeededRunSeesTheSameBossAttacksEveryTime(ObjectType kind)
    {
        var first = AttacksOfASeededRun(kind, 5);
        // Two different attacks are required first, because two empty or one-attack logs could
        // match without showing that the draws are seeded.
        Assert.True(first.Select(a => a.Split(' ')[1]).Distinct().Count() >= 2, string.Join(", ", first));
        Assert.Equal(first, AttacksOfASeededRun(kind, 5));
    }

    /// <summary>
    /// Each row gives the boss kind, a path below its Controller, the JSON text to put there and a
    /// phrase the error must contain. The value is parsed as JSON, so a string needs its own
    /// quotes, as in "\"Dance\"".
    /// </summary>
    public static TheoryData<ObjectType, string, string, string> BadBossRecords => new()
    {
        { MonsterBossSpawn.FlameThrower, "AttackInfos[0].Count", "4", "odd number" },
        { MonsterBossSpawn.Pig, "BulletBarrageWeights", "[{\"Value\":1},{\"Value\":1},{\"Value\":1},{\"Value\":1},{\"Value\":1}]", "one to four" },
        { MonsterBossSpawn.Pig, "AttackInfos", "[{\"Type\":\"BulletBarrage\",\"AnimationName\":\"BulletBarrage\",\"Weight\":{\"Value\":1}}]", "Summon entry" },
        { MonsterBossSpawn.Corn, "AttackParams[2].AnimationName", "\"Dance\"", "not an animator state" },
    };

    [Theory]
    [MemberData(nameof(BadBossRecords))]
    public void ABadBossRecordFailsAtLoadNamingTheFileAndTheField(ObjectType kind, string field, string value, string says)
    {
        var root = SettingsLoader.DefaultContentRoot;
        // Starts from the real settings file and changes a parsed copy, so one field is wrong in
        // otherwise loadable data and the file on disk stays as it is.
        var file = JObject.Parse(File.ReadAllText(Path.Combine(root, MonsterTemplatesR.File)));
        var monsters = (JArray)file["Monsters"]!;
        var index = monsters.ToList().FindIndex(m => (string?)m["Kind"] == kind.ToString());
        var controller = (JObject)monsters[index]["Controller"]!;
        // Walks down to the parent of the last segment. "AttackInfos[0].Count" splits into
        // "AttackInfos[0]" and "Count": the loop steps to the array and its element 0, and Count
        // is then set on that element.
        var path = field.Split('.');
        JToken target = controller;
        foreach (var part in path[..^1])
            target = part.EndsWith(']') ? target[part[..part.IndexOf('[')]]![int.Parse(part[(part.IndexOf('[') + 1)..^1])]! : target[part]!;
        var last = path[^1];
        if (last.EndsWith(']'))
            target[last[..last.IndexOf('[')]]![int.Parse(last[(last.IndexOf('[') + 1)..^1])] = JToken.Parse(value);
        else
            target[last] = JToken.Parse(value);
        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<MonsterTemplatesR>(MonsterTemplatesR.File, file.ToString()));
        Assert.Contains(MonsterTemplatesR.File, error.Message);
        // Only the first segment without its index is expected, so "AttackParams[2].AnimationName"
        // is looked for as "AttackParams" after the monster's index and Controller.
        Assert.Contains($"Monsters[{index}].Controller.{field.Split('.')[0].Split('[')[0]}", error.Message);
        Assert.Contains(says, error.Message);
    }
}
