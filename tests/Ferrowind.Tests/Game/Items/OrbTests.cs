/*
 * Plays loot orbs through their whole life in a headless game: a spawn request or a monster's
 * death makes the orb, its state machine pops it up, lets it hover and flies it to the hero, and
 * arrival changes an attribute, the inventory or the profile. The tests step the host frame by
 * frame and read the machine's state name to know where an orb is. Several cover resting, in which
 * a settled orb stops being updated and yet must look and behave as if it were. Message handlers,
 * resting orbs and game data are reached through shared instances, so each test opens its own
 * scene or host.
 */
#pragma warning disable CS0612 // the skill point is an item kind of its own
using System.Numerics;
using Ferrowind.Engine.Loop;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;
using Ferrowind.Game.Profile.Rules;
using Ferrowind.Tests.Game.Enemies;

namespace Ferrowind.Tests.Game.Items;

/// <summary>Loot orbs in the game scene: spawned through the real requests, flown by their machine, delivered by message.</summary>
[Collection(EngineCollection.Name)]
public sealed class OrbTests
{
    /// <summary>
    /// The length of one host step, used to turn frame counts into seconds.
    /// </summary>
    private const float Frame = 1f / 60f;

    private static Orb[] Orbs() => GameLoop.Current!.Scenes.FindComponents<Orb>(false);

    /// <summary>
    /// An orb may not have its machine yet, and the fallback name lets a wait keep polling through
    /// that time.
    /// </summary>
    private static string StateOf(Orb orb) => orb.Machine?.GetCurStateName() ?? "None";

    /// <summary>Posts the spawn request a dying monster posts and steps until its orb's view exists.</summary>
    private static Orb Spawn(MonsterScene scene, ObjectType kind, Vector3 offset, int value)
    {
        // The orbs already present are noted first, so the new one can be told apart when others
        // lie in the scene.
        var before = Orbs();
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = kind,
            ActorType = ActorType.Orb,
            Position = scene.Hero.Transform.Position + offset,
            Rotation = Quaternion.Identity,
            OwnerEntity = scene.Hero.Entity,
            OrbValue = value,
        });
        Orb? made = null;
        Assert.True(scene.StepUntil(() => (made = Orbs().FirstOrDefault(o => !before.Contains(o))) is not null, 10));
        return made!;
    }

    /// <summary>Seconds, in frames of the fixed step, until the orb leaves <paramref name="state"/>, from when it is in it.</summary>
    private static float TimeIn(MonsterScene scene, Orb orb, string state, int limit = 600)
    {
        // The count starts at the first frame the state is seen, so time spent in earlier states
        // is not included.
        Assert.True(scene.StepUntil(() => StateOf(orb) == state, limit));
        var frames = 0;
        while (StateOf(orb) == state && frames < limit)
        {
            scene.Host.Step();
            frames++;
        }
        // If the state never ends, this returns the limit, 600 frames or 10 s, and the caller's
        // own range check fails.
        return frames * Frame;
    }

    [Fact]
    public void AnExpOrbOfADyingMonsterPopsUpWithinATenthOfASecondFliesAndRaisesTheHerosExperience()
    {
        using var scene = new MonsterScene();
        var enemy = scene.Monster(new Vector3(0f, 0f, 6f), a =>
        {
            a.DropParam.Exp = 5;
            a.DropParam.Gold = 0;
        });
        scene.Host.Step(5);
        var exp = scene.Hero.Attribute.Exp;
        // Nothing is spawned by hand here: the orb has to come from the monster's death.
        enemy.InstantDeath();
        Orb? orb = null;
        Assert.True(scene.StepUntil(() => (orb = Orbs().FirstOrDefault(o => o.OrbType == OrbType.Exp)) is not null, 200), enemy.StateMachine?.GetCurStateName());

        // A tenth of a second's move, give or take the fixed steps it is driven by.
        Assert.InRange(TimeIn(scene, orb!, "FlyToAir"), 0f, 0.1f + 2 * Frame);
        // The short pop-up must not be made by overwriting the orb's own setting, which still
        // reads half a second.
        Assert.Equal(0.5f, orb!.FlyParam.FlyToAirDuration);
        // Waits for any change and then compares, so a wrong amount shows up as a wrong number and
        // not as a timeout.
        Assert.True(scene.StepUntil(() => scene.Hero.Attribute.Exp != exp, 120));
        Assert.Equal(exp + 5, scene.Hero.Attribute.Exp);
        Assert.False(orb.GameObject.ActiveSelf);
    }

    [Fact]
    public void AGoldOrbHoversWhileAMonsterLivesAndFliesOnceTheLastOneDies()
    {
        using var scene = new MonsterScene();
        var enemy = scene.Monster(new Vector3(0f, 0f, 12f));
        scene.Host.Step(5);
        var gold = scene.Hero.Attribute.Gold;
        var orb = Spawn(scene, ObjectType.Orb_Gold, new Vector3(3f, 0f, 0f), 4);

        // The full pop-up: half a second, then hovering for good while the monster lives.
        Assert.InRange(TimeIn(scene, orb, "FlyToAir"), 0.5f - Frame, 0.5f + 3 * Frame);
        // Two seconds of hovering with the hero three units away: no flight starts and no gold
        // arrives.
        scene.Host.Step(120);
        Assert.Equal("FlyIdle", StateOf(orb));
        Assert.Equal(gold, scene.Hero.Attribute.Gold);

        enemy.InstantDeath();
        Assert.True(scene.StepUntil(() => scene.Hero.Attribute.Gold == gold + 4, 60));
    }

    /// <summary>
    /// Kills its monster at the frame <see cref="When"/> first holds (it dies in its own update after that), and in
    /// the frame it is dead asks whether an enemy lives, as an orb that asks late in that frame would.
    /// </summary>
    private sealed class Killer : Ferrowind.Engine.Objects.Behaviour
    {
        /// <summary>
        /// The monster to kill, which is also the one whose death triggers the question.
        /// </summary>
        public Enemy? Victim;
        /// <summary>
        /// Defaults to never, so a killer does nothing until its test gives it a condition.
        /// </summary>
        public Func<bool> When = () => false;
        /// <summary>
        /// Null until the victim is dead, then the answer given in that frame.
        /// </summary>
        public bool? Alive;

        protected internal override void Update()
        {
            if (Victim is { IsAlive: true } victim && When())
                victim.InstantDeath();
            // The assignment happens once: later frames, when the list of the living has caught
            // up, cannot overwrite the first answer.
            if (Victim is { IsAlive: false })
                Alive ??= LivingEnemies.Current.Any();
        }
    }

    /// <summary>
    /// Folds what a player could notice in one frame, orb states and poses, their entities, the
    /// hero's gold and experience, into one number. HashCode is seeded per process, so digests can
    /// be compared within a run but must not be stored as expected values.
    /// </summary>
    private static ulong Digest(MonsterScene scene, Killer killer)
    {
        var hash = new HashCode();
        foreach (var orb in Orbs())
        {
            hash.Add(orb.Machine?.GetCurStateId() ?? 0);
            hash.Add(orb.Transform.Position);
            // The entity's copy is hashed beside the transform, so a pose that is right on screen
            // but stale in the entity still shows.
            if (orb.Entity is { hasPosition: true, hasState: true } core)
                hash.Add((core.position.Value, core.state.Value));
        }
        hash.Add(scene.Hero.Attribute.Gold);
        hash.Add(scene.Hero.Attribute.Exp);
        hash.Add(killer.Alive);
        return (ulong)hash.ToHashCode();
    }

    [Theory]
    // The last monster dies in an update that runs before the heap's: the heap sees it in that very frame.
    [InlineData(false)]
    // It dies after the heap asked: the heap flies a frame later, and what asks after the death in that frame is
    // told, as the heap was, that an enemy lives.
    [InlineData(true)]
    public void ARestingHeapPlaysFrameForFrameAsAHeapUpdatedThroughout(bool lastMonsterAfterTheHeap)
    {
        (List<ulong> Frames, int MostResting) Play(bool rest)
        {
            using var scene = new MonsterScene();
            // Set before any orb exists, so the whole play runs with resting either on or off.
            RestingOrbs.Current.Enabled = rest;
            // Both plays start from the same seed, so random choices cannot make them differ.
            Ferrowind.Engine.Mathematics.EngineRandom.InitState(11);
            // They drop nothing: only the heap's own play is compared.
            void NoDrops(EnemyAttribute a) => (a.DropParam.Gold, a.DropParam.Exp) = (0, 0);
            var first = scene.Monster(new Vector3(0f, 0f, 14f), NoDrops);
            // Every fourth orb, i = 3 and i = 7, is experience and the other six are gold. Those
            // six are the heap, and the count of 6 resting orbs expected below.
            for (var i = 0; i < 8; i++)
                Spawn(scene, i % 4 == 3 ? ObjectType.Orb_Exp : ObjectType.Orb_Gold, new Vector3(2f + i * 0.7f, 0f, -2f + (i % 3)), 1 + i);
            // The experience is delivered and its orbs gone before anything else is made, so nothing made later
            // moves up the update order past the heap.
            scene.Host.Step(100);
            var heap = Orbs();
            // Made after the heap, the extra monster gets a later update slot and so dies after
            // the orbs have asked. In the other case the first monster is also the last.
            var last = lastMonsterAfterTheHeap ? scene.Monster(new Vector3(0f, 0f, -14f), NoDrops) : first;
            // With a single monster, Distinct leaves one killer, and the first and last entries of
            // the array are the same object.
            var killers = new[] { first, last }.Distinct().Select(victim =>
            {
                var killer = new Ferrowind.Engine.Objects.GameObject("killer").AddComponent<Killer>();
                killer.Victim = victim;
                return killer;
            }).ToArray();
            var frame = 0;
            killers[0].When = () => frame >= 10;
            // With one killer this replaces the condition set just above, so the monster dies from
            // frame 30 on and not from frame 10.
            killers[^1].When = () => frame >= 30;
            var frames = new List<ulong>();
            var mostResting = 0;
            for (var i = 0; i < 120; i++)
            {
                frame = i;
                scene.Host.Step();
                mostResting = Math.Max(mostResting, RestingOrbs.Current.Count);
                frames.Add(Digest(scene, killers[^1]));
                // The late case means something only if the order is heap, then monster, then
                // killer, so the slots are checked early in the play.
                if (i == 1 && lastMonsterAfterTheHeap)
                    Assert.True(last.UpdateSlot > heap.Max(o => o.UpdateSlot) && killers[^1].UpdateSlot > last.UpdateSlot);
            }
            Assert.False(last.IsAlive);
            // True only in the late case: asked after the death but in the same frame, the list
            // still reports a living enemy.
            Assert.Equal(lastMonsterAfterTheHeap, killers[^1].Alive);
            // The whole heap has to be collected within the 120 frames, or the comparison would
            // miss the flight and the arrival.
            Assert.Empty(Orbs());
            Assert.Empty(scene.Log.Errors);
            return (frames, mostResting);
        }

        var (updated, none) = Play(rest: false);
        var (rested, resting) = Play(rest: true);
        Assert.Equal(0, none);
        // Guards against a hollow pass: if nothing ever rested, the two plays would match without
        // testing anything.
        Assert.Equal(6, resting);
        // Compared frame by frame so that the message names the first frame at which the plays
        // part.
        for (var i = 0; i < updated.Count; i++)
            Assert.True(updated[i] == rested[i], $"the resting heap drifts at frame {i + 1}");
    }

    [Fact]
    public void ASettledGoldOrbIsNeitherUpdatedNorCopiedIntoItsEntityUntilItWakes()
    {
        using var scene = new MonsterScene();
        var enemy = scene.Monster(new Vector3(0f, 0f, 12f));
        var orb = Spawn(scene, ObjectType.Orb_Gold, new Vector3(3f, 0f, 0f), 4);
        Assert.True(scene.StepUntil(() => orb.IsResting, 120));
        var motion = orb.GetComponentInChildren<PickupMotion>()!;
        // The orb and the motion of its gem are separate behaviours, and both have to stop.
        Assert.True(orb.UpdatesPaused && motion.UpdatesPaused && motion.IsResting);
        Assert.Same(RestingOrbs.Current, orb.PauseGroup);
        // Noted while the orb rests, to show below that its state time goes on without updates.
        var since = orb.Machine!.StateElapsedTime;

        // Moved from outside while it rests, the entity keeps the pose it came to rest in; its state time runs on.
        var rest = orb.Entity!.position.Value;
        orb.Transform.Position += new Vector3(0f, 0f, 5f);
        scene.Host.Step(30);
        Assert.Equal(rest, orb.Entity!.position.Value);
        // 30 steps are half a second; the last argument compares to three decimal places.
        Assert.Equal(since + 0.5f, orb.Machine.StateElapsedTime, 3);
        Assert.Equal("FlyIdle", StateOf(orb));

        enemy.InstantDeath();
        scene.Host.Step();
        Assert.False(orb.IsResting || orb.UpdatesPaused || motion.UpdatesPaused);
        Assert.Equal("FlyToTarget", StateOf(orb));
        // One step after the last monster's death the entity follows the orb again, and so picks
        // up the move made while it rested.
        Assert.NotEqual(rest, orb.Entity!.position.Value);
        Assert.Equal(0, RestingOrbs.Current.Count);
        // Waking has to leave both registers, that of the orbs and that of the gem poses.
        Assert.Equal(0, PickupPoses.Current.Count);
    }

    [Fact]
    public void ARestingGemIsPosedFromTheClockAsAnUpdatedOneWouldBe()
    {
        using var host = new Ferrowind.Engine.Hosting.HeadlessHost();
        // The gem hangs under a root of its own because its motion is read from local position and
        // rotation.
        PickupMotion Gem(string name)
        {
            var root = new Ferrowind.Engine.Objects.GameObject(name);
            var gem = new Ferrowind.Engine.Objects.GameObject("Gem");
            gem.Transform.SetParent(root.Transform, false);
            gem.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
            return gem.AddComponent<PickupMotion>();
        }
        var (updated, resting) = (Gem("a"), Gem("b"));
        host.Step(3);
        // Both gems run three frames together, then only this one stops for the next 47.
        resting.Rest();
        host.Step(47);
        var frozen = resting.Transform.LocalRotation;
        // The resting gem keeps its old pose until it is asked for; this call works it out for the
        // present time.
        PickupPoses.Current.PoseAll();
        Assert.NotEqual(frozen, resting.Transform.LocalRotation);
        Assert.Equal(updated.Transform.LocalPosition.Y, resting.Transform.LocalPosition.Y, 4);
        // The dot product of two unit quaternions is 1 when they are the same rotation, so this
        // allows only a tiny difference.
        Assert.True(Quaternion.Dot(updated.Transform.LocalRotation, resting.Transform.LocalRotation) > 0.99999f);

        // Woken, it goes on from there.
        resting.EndRest();
        host.Step(10);
        // Had the gem resumed from the time it stopped, it would lag 47 frames behind the other
        // one here.
        Assert.Equal(updated.Transform.LocalPosition.Y, resting.Transform.LocalPosition.Y, 4);
        Assert.Equal(0, PickupPoses.Current.Count);
    }

    [Fact]
    public void AnOrbFifteenUnitsAwayArrivesHalfASecondAfterItLeavesWhereverTheHeroGoes()
    {
        using var scene = new MonsterScene();
        var orb = Spawn(scene, ObjectType.Orb_Exp, new Vector3(15f, 0f, 0f), 1);
        // Without sideways drift or extra hover height, the orb leaves from where it was spawned,
        // 15 units away.
        orb.FlyParam.FlyToAirRange = 0f;
        orb.FlyParam.FlyIdleHeightOffset = 0f;
        Assert.True(scene.StepUntil(() => StateOf(orb) == "FlyToTarget", 60));
        var hero = scene.Hero.Transform;
        var start = Vector3.Distance(orb.Transform.Position, hero.Position);
        var frames = 0;
        while (StateOf(orb) == "FlyToTarget" && frames < 120)
        {
            // The hero runs off sideways mid-flight; the flight keeps the time taken when it left.
            if (frames == 10)
                hero.Position += new Vector3(0f, 0f, 8f);
            scene.Host.Step();
            frames++;
        }
        Assert.InRange(start, 14.9f, 15.1f);
        // The range admits 29 to 33 frames. A flight that recalculated its time for the hero's new
        // place would not be sure to fit.
        Assert.InRange(frames * Frame, 0.5f - Frame, 0.5f + 3 * Frame);
        Assert.False(orb.GameObject.ActiveSelf);
    }

    [Fact]
    public void AHeroThatDiesWhileAnOrbFliesReceivesNothing()
    {
        using var scene = new MonsterScene();
        var orb = Spawn(scene, ObjectType.Orb_Exp, new Vector3(15f, 0f, 0f), 3);
        var delivered = 0;
        // Counts the delivery message itself, so it does not matter what a dead hero's attributes
        // would do with it.
        MessageCenter.Instance.Register(LogicMessageType.TryAddHeroExp, _ => delivered++);
        // The hero must die with the orb already in flight, so the test waits for that state
        // first.
        Assert.True(scene.StepUntil(() => StateOf(orb) == "FlyToTarget", 60));
        scene.Hero.CutsceneMode = false;
        scene.Hero.InstantDeath();
        scene.Host.Step(60);
        Assert.False(scene.Hero.IsAlive);

        // It finished where the hero fell, delivering nothing (the level's clean-up may take it meanwhile).
        Assert.NotEqual("FlyToTarget", StateOf(orb));
        Assert.Equal(0, delivered);
    }

    [Fact]
    public void AnOrbThatPopsUpAgainAfterAResetTakesAsLongAsTheFirstTime()
    {
        using var scene = new MonsterScene();
        var orb = Spawn(scene, ObjectType.Orb_Exp, new Vector3(15f, 0f, 0f), 1);
        var first = TimeIn(scene, orb, "FlyToAir");
        orb.ResetLogic();
        // The reset also clears what the orb is worth.
        Assert.Equal(0, orb.Value);
        var second = TimeIn(scene, orb, "FlyToAir");

        // Three decimals are finer than one frame, about 0.017 s, so both pop-ups must take
        // exactly the same number of frames.
        Assert.Equal(first, second, 3);
        Assert.Equal(0.5f, orb.FlyParam.FlyToAirDuration);
    }

    [Fact]
    public void APopUpIsNeverBelowWhereTheOrbStartedAndAnHpOrbHealsOnArrival()
    {
        using var scene = new MonsterScene();
        // Takes off 30 so that the 20 healed later fit under the maximum and show in full.
        scene.Hero.Attribute.Health.ReduceHp(30, null, Ferrowind.Game.Entities.HpChangedReasonFlag.None);
        var hp = scene.Hero.Attribute.Health.Hp;
        var orb = Spawn(scene, ObjectType.Orb_Hp, new Vector3(4f, 0f, 0f), 20);
        var floor = orb.Transform.Position.Y;
        var lowest = float.MaxValue;
        // Follows the orb from before the pop-up until it ends, since the first frames are where
        // it could dip.
        while (StateOf(orb) is "Idle" or "FlyToAir")
        {
            lowest = MathF.Min(lowest, orb.Transform.Position.Y);
            scene.Host.Step();
        }
        // The small margin is for rounding in the float heights.
        Assert.True(lowest >= floor - 1e-4f);
        Assert.True(scene.StepUntil(() => scene.Hero.Attribute.Health.Hp == hp + 20, 120));
    }

    [Theory]
    [InlineData(GameModeR.Adventure, true)]
    [InlineData(GameModeR.Survive, false)]
    public void ASkillCardCountsDownOnlyInAnAdventureRunAndDeliversIntoTheMatchingMap(GameModeR mode, bool temporary)
    {
        using var scene = new MonsterScene();
        // The mode is set before the card is requested, because the card is already temporary or
        // not when it is first looked at.
        WorldManager.Instance.InGameDataR!.SetGameModeR(mode);
        var hero = scene.Hero.Transform;
        var home = hero.Position;
        // Moves the hero 40 units off so that the card is left hovering and not collected at once.
        hero.Position += new Vector3(0f, 0f, 40f);
        var before = Orbs();
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = ObjectType.Item_SkillPoint,
            ActorType = ActorType.Orb,
            Position = home,
            Rotation = Quaternion.Identity,
            OwnerEntity = scene.Hero.Entity,
        });
        SkillCard? card = null;
        Assert.True(scene.StepUntil(() => (card = Orbs().OfType<SkillCard>().FirstOrDefault(o => !before.Contains(o))) is not null, 10));
        card!.SetTimer(10f);
        card._duration = 10f;
        Assert.Equal(temporary, card.SkillItemInfo.IsTempSkillItem);
        // Only a temporary card is listed with the run's timers.
        Assert.Equal(temporary, WorldManager.Instance.InGameDataR!.SkillCardTimerDatas.Contains(card));

        // The countdown runs while the card hovers.
        Assert.True(scene.StepUntil(() => card.Machine?.GetCurStateName() == "FlyIdle", 60));
        // 540 frames are nine of the ten seconds, so the card is still there with about one second
        // left. The range below leaves room for the frames spent before and during the pop-up.
        scene.Host.Step(9 * 60);
        Assert.Equal("FlyIdle", card.Machine!.GetCurStateName());
        if (temporary)
            Assert.InRange(card.Timer, 0.5f, 1.5f);
        else
            Assert.Equal(10f, card.Timer);
        // The hero walks up under the card, which hovers well above the ground.
        hero.Position = card.Transform.Position with { Y = home.Y };
        Assert.True(scene.StepUntil(() => !card.GameObject.ActiveSelf, 60));
        scene.Host.Step(2);


        // The card must land in the map that matches the mode, and the other map must have no
        // entry for it at all.
        var item = temporary ? scene.Hero.Inventory!.GetTempItem(ItemType.SkillPoint) : scene.Hero.Inventory!.GetItem(ItemType.SkillPoint);
        var other = temporary ? scene.Hero.Inventory!.GetItem(ItemType.SkillPoint) : scene.Hero.Inventory!.GetTempItem(ItemType.SkillPoint);

        Assert.Equal(1, item?.Count);
        Assert.Null(other);
    }

    [Fact]
    public void ATemporaryCardWhoseTimeRunsOutDeliversNothing()
    {
        using var scene = new MonsterScene();
        WorldManager.Instance.InGameDataR!.SetGameModeR(GameModeR.Adventure);
        var received = 0;
        MessageCenter.Instance.Register(LogicMessageType.TryAddTempSkillCard, _ => received++);
        var before = Orbs();
        // The card lies 30 units from the hero, out of reach, so only the timer can end it.
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = ObjectType.Item_SkillPoint,
            ActorType = ActorType.Orb,
            Position = scene.Hero.Transform.Position + new Vector3(0f, 0f, 30f),
            Rotation = Quaternion.Identity,
            OwnerEntity = scene.Hero.Entity,
        });
        SkillCard? card = null;
        Assert.True(scene.StepUntil(() => (card = Orbs().OfType<SkillCard>().FirstOrDefault(o => !before.Contains(o))) is not null, 10));
        card!.SetTimer(1f);
        // 180 frames are three seconds, enough for the pop-up and the one second on the timer.
        Assert.True(scene.StepUntil(() => !card.GameObject.ActiveSelf, 180));
        // Two more frames give a late delivery the chance to show before the count is checked.
        scene.Host.Step(2);
        Assert.Equal(0, received);
    }

    [Fact]
    public void AnEquipmentOrbThatReachesItsHeroAddsThePieceToTheProfile()
    {
        using var scene = new MonsterScene();
        var data = scene.Resolve<Ferrowind.Game.Profile.Records.EquipmentData>();
        var count = data.EquipmentCount();
        // No object kind is given: the actor type alone selects an equipment orb, and the orb
        // value arrives in the profile as the id of the piece.
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ActorType = ActorType.Equipment,
            Position = scene.Hero.Transform.Position + new Vector3(0f, 0f, 4f),
            Rotation = Quaternion.Identity,
            OwnerEntity = scene.Hero.Entity,
            OrbValue = 1,
        });

        Assert.True(scene.StepUntil(() => Orbs().OfType<EquipmentOrb>().Any(), 30), "no equipment orb");
        var orb = Orbs().OfType<EquipmentOrb>().First();
        // On a timeout the message shows the orb's state, its piece and its target, which tells
        // whether it never flew or never delivered.
        Assert.True(scene.StepUntil(() => data.EquipmentCount() > count, 300), $"{StateOf(orb)} {orb.EquipmentInfo.Id} {orb.TargetActor}");
        // The new piece is added at the end of the list, so the last id is the one sent with the
        // request.
        Assert.Equal(1, data.EquipmentIdList[^1]);
    }
}
