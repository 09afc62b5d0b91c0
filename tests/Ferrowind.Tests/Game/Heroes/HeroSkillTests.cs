/*
 * Checks the heroes' skills in the real scene: combo order, held beam, arming times, cooldowns,
 * and the targets and damage of single skills. A test launches a skill, steps until the state
 * machine reports the expected state, and then reads the spawn requests, the armed log or the
 * hero's attributes. The host runs 60 frames a second, so frame counts stand for times: 12 frames
 * are 0.2 s. Monsters are placed by hand, because the scene removes the level's own waves. Message
 * subscriptions are opened before the moment they are to record.
 */
using Ferrowind.Game.Actors;
using System.Numerics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using R3;

namespace Ferrowind.Tests.Game.Heroes;

[Collection(EngineCollection.Name)]
public sealed class HeroSkillTests
{
    /// <summary>
    /// Calls the hero directly instead of posting a message, so the request is with the hero before
    /// the next frame.
    /// </summary>
    private static void Launch(HeroScene scene, SkillType skill) =>
        scene.Hero.LaunchSkill(new LaunchSkillData { Entity = scene.Hero.Entity, SkillType = skill });

    /// <summary>
    /// The last entry of each row repeats the first stage, which checks that the combo wraps round
    /// after its final stage. Hero_2 has one stage more than the others, and Hero_4 is missing
    /// because her Skill_A is a beam.
    /// </summary>
    [Theory]
    [InlineData("Hero_1", new[] { "Skill_A", "Skill_A1", "Skill_A2", "Skill_A" })]
    [InlineData("Hero_2", new[] { "Skill_A", "Skill_A1", "Skill_A2", "Skill_A3", "Skill_A" })]
    [InlineData("Hero_3", new[] { "Skill_A", "Skill_A1", "Skill_A2", "Skill_A" })]
    [InlineData("Hero_5", new[] { "Skill_A", "Skill_A1", "Skill_A2", "Skill_A" })]
    public void TheSkillACombo_AdvancesWithinOneSecondOfAStagesEndAndStartsAgainAfterIt(string hero, string[] stages)
    {
        using var scene = new HeroScene(hero);
        foreach (var stage in stages)
        {
            Launch(scene, SkillType.Skill_A);
            Assert.True(scene.StepUntil(() => scene.State != "Idle", 3));
            Assert.Equal(stage, scene.State);
            Assert.True(scene.StepUntil(() => scene.State == "Idle", 120));
            // Twenty frames are a third of a second, well inside the one-second window, so the
            // next launch continues the combo.
            scene.Host.Step(20);
        }
        // More than a second after the last stage's end the combo starts over.
        Launch(scene, SkillType.Skill_A);
        // The two frames let the hero leave Idle first; without them the wait for Idle below could
        // end at once, before the skill has begun.
        scene.Host.Step(2);
        Assert.True(scene.StepUntil(() => scene.State == "Idle", 120));
        // Seventy frames are about 1.17 s, just past the window. The launch before it had moved
        // the combo on to its second stage, so a combo that failed to reset would now show its
        // third stage and not Skill_A.
        scene.Host.Step(70);
        Assert.Null(((IHeroStateMachine)scene.Hero.StateMachine!).NextComboStage);
        Launch(scene, SkillType.Skill_A);
        Assert.True(scene.StepUntil(() => scene.State != "Idle", 3));
        Assert.Equal("Skill_A", scene.State);
    }

    [Fact]
    public void TheHeldBeamRenewsWhileLaunchesRepeatAndEndsSoonAfterTheyStop()
    {
        // The test keeps the backend in order to hold the mouse button itself; the scene would
        // otherwise bring its own.
        var backend = new Ferrowind.Engine.Input.VirtualInputBackend();
        using var scene = new HeroScene("Hero_4", backend);
        var machine = (Girl03_HeroStateMachine)scene.Hero.StateMachine!;
        Launch(scene, SkillType.Skill_A);
        Assert.True(scene.StepUntil(() => scene.State == "Skill_A", 60));
        // Held (the skill mouse button down), a launch every 0.2 s keeps the beam on for a second and a half.
        backend.Device.Press(Ferrowind.Engine.Input.KeyCode.Mouse0);
        for (var i = 0; i < 8; i++)
        {
            Launch(scene, SkillType.Skill_A);
            scene.Host.Step(12);
            Assert.Equal("Skill_A", scene.State);
        }
        // The eight launches in the loop count as renewals, while the one that began the beam does
        // not.
        Assert.Equal(8, machine.BeamRenewals);
        // Without new launches it ends when 0.3 s have passed since the last one.
        Assert.True(scene.StepUntil(() => scene.State == "Skill_A_Post", 20));
        backend.Device.Release(Ferrowind.Engine.Input.KeyCode.Mouse0);
    }

    [Fact]
    public void AReleasedBeamEndsAtThreeTenthsOfASecondWhateverLaunchesCome()
    {
        using var scene = new HeroScene("Hero_4");
        Launch(scene, SkillType.Skill_A);
        Assert.True(scene.StepUntil(() => scene.State == "Skill_A", 60));
        var begin = Time.TimeSinceStart;
        // Launches come every 0.1 s, closer together than the beam's 0.3 s, so a beam that
        // accepted them would run on. The state check ends the loop as soon as the channel is
        // over.
        for (var i = 0; i < 4 && scene.State == "Skill_A"; i++)
        {
            Launch(scene, SkillType.Skill_A);
            scene.Host.Step(6);
        }
        Assert.True(scene.StepUntil(() => scene.State == "Skill_A_Post", 20));
        // The lower bound catches a beam cut short. The upper one allows two frames for the state
        // change to be seen, plus a small rounding margin.
        Assert.InRange(Time.TimeSinceStart - begin, 0.3f, 0.3f + 2f / 60f + 1e-3f);
    }

    /// <summary>
    /// The float is the time in seconds from the hero leaving Idle to the first armed entry of that
    /// skill. Zero means that the skill arms as it begins.
    /// </summary>
    public static TheoryData<string, SkillType, float> Timelines => new()
    {
        { "Hero_1", SkillType.Skill_B, 0.02f }, { "Hero_1", SkillType.Skill_C, 0.15f }, { "Hero_1", SkillType.Skill_D, 0.35f },
        { "Hero_2", SkillType.Skill_B, 0.05f }, { "Hero_2", SkillType.Skill_C, 0.2f }, { "Hero_2", SkillType.Skill_D, 0.4f },
        { "Hero_3", SkillType.Skill_B, 0.03f }, { "Hero_3", SkillType.Skill_C, 0.2f }, { "Hero_3", SkillType.Skill_D, 0.35f },
        { "Hero_4", SkillType.Skill_B, 0f }, { "Hero_4", SkillType.Skill_C, 0f }, { "Hero_4", SkillType.Skill_D, 0.4f },
        { "Hero_5", SkillType.Skill_B, 0.05f }, { "Hero_5", SkillType.Skill_C, 0.25f }, { "Hero_5", SkillType.Skill_D, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void SkillsBToDArmOrSpawnAtTheirTimelinesTime(string hero, SkillType skill, float delay)
    {
        using var scene = new HeroScene(hero);
        var spawns = new List<float>();
        using var watch = MessageCenter.Instance.ObserveOn(LogicMessageType.TryToSpawnActor).Subscribe(_ => spawns.Add(Time.TimeSinceStart));
        Launch(scene, skill);
        Assert.True(scene.StepUntil(() => scene.State != "Idle", 3));
        // Time counts from the first frame outside Idle and not from the launch, so the frames the
        // launch needs to take effect do not enter the delay.
        var begin = Time.TimeSinceStart;
        // The snakes and the thunder need a monster near the hero when they strike.
        scene.Monster(new Vector3(2f, 0f, 2f));
        // The log is fetched once and read again on each frame, as the state machine adds entries
        // to it while the skill runs.
        var log = ((IHeroStateMachine)scene.Hero.StateMachine!).ArmedLog;
        Assert.True(scene.StepUntil(() => log.Any(e => e.Skill == skill), 90), $"{skill} never armed");
        var at = log.First(e => e.Skill == skill).Time - begin;
        // An event falls on a frame, so it may come up to one frame late. For a delay of 0.02 s
        // the accepted range is about 0.019 to 0.038 s.
        Assert.InRange(at, delay - 1e-3f, delay + 1f / 60f + 1e-3f);
    }

    [Theory]
    [InlineData("Hero_1", SkillType.Skill_B)]
    [InlineData("Hero_2", SkillType.Skill_C)]
    [InlineData("Hero_3", SkillType.Skill_D)]
    [InlineData("Hero_4", SkillType.Skill_B)]
    [InlineData("Hero_5", SkillType.Skill_C)]
    public void ACommandedLaunchDuringItsCooldownIsRefusedAndTellsTheInterface(string hero, SkillType skill)
    {
        using var scene = new HeroScene(hero);
        var refusals = 0;
        using var watch = MessageCenter.Instance.ObserveOn(LogicMessageType.DisallowLaunchSkill).Subscribe(_ => refusals++);
        Launch(scene, skill);
        Assert.True(scene.StepUntil(() => scene.State != "Idle", 3));
        // Kept to show at the end that the first launch really ran; otherwise a hero who never
        // left Idle would look like a refused one.
        var state = scene.State;
        Assert.True(scene.StepUntil(() => scene.State == "Idle", 200));
        // The skill has to be still cooling when the hero is idle again, or the second launch
        // would be allowed and prove nothing.
        Assert.False(scene.Hero.SkillUpdator.IsAvailable(skill));
        Launch(scene, skill);
        scene.Host.Step(3);
        Assert.Equal("Idle", scene.State);
        // The count covers both launches, so the accepted one must not have sent a refusal.
        Assert.Equal(1, refusals);
        Assert.NotEqual("Idle", state);
    }
}

[Collection(EngineCollection.Name)]
public sealed class Girl03SnakeTests
{
    [Fact]
    public void TheSnakesBindAndBlastTwoOfThreeMonstersInRangeWithTheFactorsDamage()
    {
        using var scene = new HeroScene("Hero_4");
        var hero = scene.Hero;
        // A round base value makes the factors readable in the zones: the bind keeps 25 and the
        // blast carries 250, ten times as much.
        hero.Attribute.Skill_D_Param.HurtValue = 25;
        hero.LaunchSkill(new LaunchSkillData { Entity = hero.Entity, SkillType = SkillType.Skill_D });
        Assert.True(scene.StepUntil(() => scene.State == "Skill_D", 3));
        var monsters = new[] { scene.Monster(new Vector3(2f, 0f, 0f)), scene.Monster(new Vector3(-3f, 0f, 1f)), scene.Monster(new Vector3(0f, 0f, 4f)) };
        // Out of range at 30 units. Its position is left out of the monsters array, so a zone
        // placed on it would fail the position check below.
        scene.Monster(new Vector3(30f, 0f, 0f));
        var zones = new List<Ferrowind.Game.Entities.Payloads.SpawnActorData>();
        using var watch = MessageCenter.Instance.ObserveOn(LogicMessageType.TryToSpawnActor).Subscribe(m =>
        {
            if (m.Data is Ferrowind.Game.Entities.Payloads.SpawnActorData { ActorType: Ferrowind.Game.Entities.Catalogues.ActorType.DamageZone } data)
                zones.Add(data);
        });
        Assert.True(scene.StepUntil(() => zones.Count > 0, 60));
        // One more frame, so that requests still on their way are counted as well and the total is
        // final.
        scene.Host.Step();

        // Two chosen monsters, with one bind and one blast for each, make four zones; the third
        // monster in range gets none.
        Assert.Equal(4, zones.Count);
        var binds = zones.Where(z => z.ObjectType == Ferrowind.Game.Entities.Catalogues.ObjectType.DamageZone_Girl03_Snake_Bind).ToList();
        var blasts = zones.Where(z => z.ObjectType == Ferrowind.Game.Entities.Catalogues.ObjectType.DamageZone_Girl03_Snake_Explode).ToList();
        Assert.Equal(2, binds.Count);
        Assert.All(binds, b => Assert.Equal((25, true), (b.HurtValue, b.IsFastAttack)));
        Assert.All(blasts, b => Assert.Equal((250, 5f), (b.HurtValue, b.AttackScale)));
        // Each zone sits on its monster, is owned by the hero and carries its own buff.
        var places = monsters.Select(m => m.Transform.Position).ToList();
        Assert.All(zones, z => Assert.Contains(z.Position, places));
        Assert.All(zones, z => Assert.Same(hero.Entity, z.OwnerEntity));
        Assert.Equal(4, zones.Select(z => z.AttackBuff).Distinct().Count());
        // Four zones on two distinct places show that two monsters were struck, and not one of
        // them twice over.
        Assert.Equal(2, zones.Select(z => z.Position).Distinct().Count());
    }
}

[Collection(EngineCollection.Name)]
public sealed class Girl04SkillTests
{
    /// <summary>
    /// Collects the spawn requests in order of arrival and skips messages with other data. The
    /// caller owns the subscription and has to dispose of it, or it would go on recording after the
    /// test.
    /// </summary>
    private static List<Ferrowind.Game.Entities.Payloads.SpawnActorData> Watch(out IDisposable watch)
    {
        var spawns = new List<Ferrowind.Game.Entities.Payloads.SpawnActorData>();
        watch = MessageCenter.Instance.ObserveOn(LogicMessageType.TryToSpawnActor).Subscribe(m =>
        {
            if (m.Data is Ferrowind.Game.Entities.Payloads.SpawnActorData data)
                spawns.Add(data);
        });
        return spawns;
    }

    [Fact]
    public void TheWindLeavesHerCentreAlongHerFourAxesFacingOutward()
    {
        using var scene = new HeroScene("Hero_5");
        var hero = scene.Hero;
        var spawns = Watch(out var watch);
        // An out variable cannot itself be declared with using, so this second name ties the
        // subscription to the end of the test.
        using var _ = watch;
        hero.LaunchSkill(new LaunchSkillData { Entity = hero.Entity, SkillType = SkillType.Skill_C });
        Assert.True(scene.StepUntil(() => spawns.Count >= 4, 60));
        var centre = hero.GetLogicPosition(true);
        // The order matters, because spawn i is compared with axis i: forward, back, right, left.
        var axes = new[] { hero.Transform.Forward, -hero.Transform.Forward, hero.Transform.Right, -hero.Transform.Right };
        Assert.Equal(4, spawns.Count);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(Ferrowind.Game.Entities.Catalogues.ObjectType.Bullet_Hero_Girl_04_Skill_C, spawns[i].ObjectType);
            // A spawn point lies one unit from the centre along its axis. The dot product below
            // lets the facing stray by about 8 degrees.
            Assert.True(Vector3.Distance(centre + axes[i], spawns[i].Position) < 0.05f);
            Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, spawns[i].Rotation), axes[i]) > 0.99f);
        }
    }

    [Fact]
    public void ThunderStrikesTheCountRoundedUpWithSkillBsHurtAndOutlivesTheSkill()
    {
        using var scene = new HeroScene("Hero_5");
        var hero = scene.Hero;
        // A fraction shows the rounding: 2.5 gives three strikes, where cutting it off would give
        // two.
        hero.Attribute.SkillExtraParam.ThunderAttack_Gen_Count = 2.5f;
        hero.Attribute.SkillExtraParam.ThunderAttack_Gen_Interval = 0.25f;
        hero.Attribute.Skill_B_Param.HurtValue = 33;
        // Skill_D's own damage is set far from Skill_B's, so a strike that read the wrong
        // parameter would show 999 in place of 33.
        hero.Attribute.Skill_D_Param.HurtValue = 999;
        var spawns = Watch(out var watch);
        using var _ = watch;
        hero.LaunchSkill(new LaunchSkillData { Entity = hero.Entity, SkillType = SkillType.Skill_D });
        Assert.True(scene.StepUntil(() => scene.State == "Skill_D", 3));
        scene.Monster(new Vector3(1.5f, 0f, 1f));
        Assert.True(scene.StepUntil(() => spawns.Count == 1, 60));
        // Leaving the skill after the first strike does not stop the others.
        hero.LaunchSkill(new LaunchSkillData { Entity = hero.Entity, SkillType = SkillType.Skill_B });
        // At 0.25 s apart the two remaining strikes need 0.5 s, or 30 frames. Sixty frames also
        // leave time for a fourth to appear if the count were wrong.
        scene.Host.Step(60);
        // Filtered by kind, because the second skill runs in the same frames and its requests must
        // not count as thunder.
        var thunder = spawns.Where(s => s.ObjectType == Ferrowind.Game.Entities.Catalogues.ObjectType.DamageZone_Girl_04_Skill_D).ToList();
        Assert.Equal(3, thunder.Count);
        Assert.All(thunder, t => Assert.Equal(33, t.HurtValue));
    }
}

[Collection(EngineCollection.Name)]
public sealed class Girl02GuardTests
{
    [Fact]
    public void TheGuardedStrikeAddsTheLevelsRatioToTheBaseDefenceForItsDuration()
    {
        using var scene = new HeroScene("Hero_3");
        var hero = scene.Hero;
        var level = hero.HeroSkillVariation!.GetSkillLevel(SkillType.Skill_D);
        // The expected value is built from the hero's own level and parameters, so the test
        // follows the balance data. The ratio for the level and the buff's ratio are added, not
        // multiplied.
        var expected = hero.HeroSkillVariation.ExtraParam.GetSkill4DefenceRatio(level) + hero.Attribute.SkillExtraParam.Defence_Buff_ReduceDamageRatio;
        hero.LaunchSkill(new LaunchSkillData { Entity = hero.Entity, SkillType = SkillType.Skill_D });
        Assert.True(scene.StepUntil(() => scene.State == "Skill_D", 3));
        // The guard comes during the strike and not on entering the state, so the bonus is still
        // zero here.
        Assert.Equal(0f, hero.Attribute.AdditionReduceDamageRatio);
        Assert.True(scene.StepUntil(() => hero.Attribute.AdditionReduceDamageRatio > 0f, 60));
        Assert.Equal(expected, hero.Attribute.AdditionReduceDamageRatio, 4);
        // The duration is in seconds and becomes frames, with five to spare: 2 s would be 125
        // frames. The bonus must then be gone completely.
        scene.Host.Step((int)(hero.Attribute.SkillExtraParam.Defence_Buff_Duration * 60f) + 5);
        Assert.Equal(0f, hero.Attribute.AdditionReduceDamageRatio, 4);
    }
}

[Collection(EngineCollection.Name)]
public sealed class Girl03SteeringTests
{
    [Fact]
    public void OnTheStickTheWindUpTurnsToTheNearestEnemyAndTheChannelThenKeepsItsAim()
    {
        using var scene = new HeroScene("Hero_4");
        var hero = scene.Hero;
        // The aiming tested here belongs to stick control, so the test first makes sure that the
        // scene is in that mode.
        Assert.Equal(Ferrowind.Game.Entities.Catalogues.InputMode.Mobile, Ferrowind.Game.Framework.Hub.WorldManager.Instance.InputManager!.CurrentInputMode);
        // Facing +Z puts the monster at +X a quarter turn away. The dot product begins at 0 and
        // can pass 0.95 only if she turns.
        hero.Transform.Rotation = Ferrowind.Engine.Mathematics.Quaternions.LookRotation(Vector3.UnitZ, Vector3.UnitY);
        var start = hero.Transform.Position;
        scene.Monster(new Vector3(5f, 0f, 0f));
        // No launch is made here: the idle hero starts the attack herself once an enemy is near.
        Assert.True(scene.StepUntil(() => scene.State == "Skill_A_Pre", 30));
        scene.Host.Step(2);
        Assert.True(Vector3.Dot(hero.Transform.Forward, Vector3.UnitX) > 0.95f, $"faces {hero.Transform.Forward}");

        // In the channel the stick (at rest) holds the beam where it points, even with a nearer enemy behind her.
        Assert.True(scene.StepUntil(() => scene.State == "Skill_A", 60));
        // Monster takes an offset from where the hero is now. Adding start minus her position
        // cancels any movement, so the enemy stands 2 units behind the starting point, nearer than
        // the first one at 5.
        scene.Monster(start - hero.Transform.Position + new Vector3(-2f, 0f, 0f));
        // Six frames are 0.1 s, long enough for a turn to show and short enough for the channel
        // still to be running.
        scene.Host.Step(6);
        Assert.Equal("Skill_A", scene.State);
        Assert.True(Vector3.Dot(hero.Transform.Forward, Vector3.UnitX) > 0.95f, $"faces {hero.Transform.Forward}");
    }
}
