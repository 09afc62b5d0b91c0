/*
 * Follows an attack from contact to result: a collision controller or a test hands an AttackData
 * to the victim's damage handler, its AttackPool holds the id and releases the hit after the hurt
 * delay, and the director filters the hit and reports success or failure to the attacker. Some
 * tests run the whole chain in a CombatFixture world, while others drive the pool, the filter or
 * DamageResult alone with times of their own. The attack ids matter throughout, since a pool
 * refuses an id until its entry expires.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;

namespace Ferrowind.Tests.Game.Combat;

[Collection(EngineCollection.Name)]
public sealed class AttackPipelineTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so each case has its own world, which
    /// Dispose tears down.
    /// </summary>
    private readonly CombatFixture _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AContinuousContactWithDelayAndValidDurationHitsAgainEachTimeTheIdExpires()
    {
        // The target stands half a unit from the attacker and neither is moved, so the contact
        // lasts for the whole run.
        var target = _world.Target(new Vector3(0f, 0f, 0.5f));
        var attacker = _world.Attacker(Vector3.Zero);
        _world.Host.Step();
        var start = Ferrowind.Engine.Timing.Time.TimeSinceStart;
        CombatFixture.Arm(attacker, hurt: 5, delay: 0.2f, valid: 1f);

        // A fourth hit would come at 3.8 s, outside this run.
        _world.Host.RunFor(3f);

        // 0.2, 1.4, 2.6 s: each hit one hurt delay plus valid duration after the last, to within a frame.
        var times = target.HitTimes.Select(t => t - start).ToArray();
        // One frame of lateness, plus a millisecond for rounding.
        const float frame = 1f / 60f + 0.001f;
        Assert.Equal(3, times.Length);
        Assert.InRange(times[0], 0.2f - 0.001f, 0.2f + frame);
        Assert.InRange(times[1] - times[0], 1.2f - 0.001f, 1.2f + frame);
        Assert.InRange(times[2] - times[1], 1.2f - 0.001f, 1.2f + frame);
        Assert.Equal(3, attacker.Successes.Count);
    }

    /// <summary>
    /// The attack needs 0.05 s to land and its id lives 0.05 + 0.2 = 0.25 s. Twelve short frames
    /// add up to 0.2 s, past the delay but within that life. The single frames of 0.3 and 0.33 s
    /// jump over both moments at once, and the hit must still land exactly once.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 12)]
    [InlineData(0.3f, 1)]
    [InlineData(1f / 3f, 1)]
    public void AShortContactLandsOnceWhetherItsTimeComesInShortFramesOrOneLongOne(float frame, int frames)
    {
        var target = _world.Target(new Vector3(0f, 0f, 0.5f));
        var attacker = _world.Attacker(Vector3.Zero);
        _world.Host.Step();
        var armed = CombatFixture.Arm(attacker, hurt: 7, delay: 0.05f, valid: 0.2f);

        for (var i = 0; i < frames; i++)
            _world.Host.Step(frame);
        // Disarmed, the contact takes no new copy of the attack; the world step still owes the released one.
        armed.Reset();
        _world.Host.Step(3);

        Assert.Equal(new[] { 7 }, target.HitValues);
        Assert.Single(attacker.Successes);
        Assert.Same(target, attacker.Successes[0].Victim);
    }

    [Fact]
    public void AReleasedHitTheDirectorStillHoldsIsNeitherRecycledNorClearedUntilItIsResolved()
    {
        // The two stand 20 units apart, so no contact interferes and the only attacks are those
        // the test adds.
        var victim = _world.Target(new Vector3(10f, 0f, 0f));
        var attacker = _world.Attacker(new Vector3(-10f, 0f, 0f));
        _world.Host.Step();
        var pool = victim.DamageHandler!.AttackPool;
        var attack = new AttackData { UniqueId = AttackUniqueIdGenerator.Gen(), HurtValue = 7, HurtDelay = 0.05f, ValidDuration = 0.2f, Killer = attacker, Victim = victim };

        pool.AddNew(attack);
        // 0.3 s passes both the delay and the 0.25 s life in one update. The entry leaves the pool
        // while its hit is still waiting at the director, so the two counts differ.
        pool.Update(0.3f);
        Assert.Equal(0, pool.Count);
        Assert.Equal(1, _world.Director.PendingCount);

        // A second attack taken before the director resolves must not reuse the held copy.
        pool.AddNew(new AttackData { UniqueId = AttackUniqueIdGenerator.Gen(), HurtValue = 1, HurtDelay = 5f, Killer = victim, Victim = attacker });
        _world.Director.FrameUpdate();

        // Had the second attack been written into the held copy, its value of 1 and its swapped
        // killer and victim would show here. Its own delay of 5 s keeps it from being released.
        Assert.Equal(new[] { 7 }, victim.HitValues);
        Assert.Single(attacker.Successes);
    }

    [Theory]
    [InlineData(60f, 50f, true)]
    [InlineData(60f, 70f, false)]
    [InlineData(180f, 180f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 5f, false)]
    public void TheConeIsAHalfAngleFromTheAttackersFacingAnd180DisablesIt(float angleRange, float victimBearing, bool passes)
    {
        var attacker = new GameObject("attacker").AddComponent<Striker>();
        var bearing = victimBearing * MathF.PI / 180f;
        var victim = new GameObject("victim").AddComponent<Dummy>();
        // Bearing runs from +Z towards +X. The victim is also raised by 0.7 * 3 = 2.1 units, about
        // 35 degrees up, yet the case with range 0 and bearing 0 passes, so height does not count
        // towards the angle.
        victim.Transform.Position = new Vector3(MathF.Sin(bearing), 0.7f, MathF.Cos(bearing)) * 3f;
        var hit = new AttackData { AngleRange = angleRange, Killer = attacker, Victim = victim };

        Assert.Equal(passes, AttackCollisionDirector.FilterAttack(hit));
    }

    [Fact]
    public void ReleasedHitsOnDeadVictimsAreDroppedAndAVictimOnTheAttackerPassesAnyCone()
    {
        var attacker = new GameObject("attacker").AddComponent<Striker>();
        var victim = new GameObject("victim").AddComponent<Dummy>();
        // Both actors are at the origin, so there is no direction to measure, and the hit passes
        // even with a range of 0.
        Assert.True(AttackCollisionDirector.FilterAttack(new AttackData { AngleRange = 0f, Killer = attacker, Victim = victim }));
        victim.ActorStatus = ActorStatus.Dead;
        Assert.False(AttackCollisionDirector.FilterAttack(new AttackData { Killer = attacker, Victim = victim }));
        // A hit without a victim passes the filter too, which lets a miss go on to be reported.
        Assert.True(AttackCollisionDirector.FilterAttack(new AttackData { Killer = attacker }));
    }

    [Fact]
    public void ThePoolAcceptsAnIdOnceReleasesAtOnceForNoDelayAndFallsBackToOneAndAHalfSeconds()
    {
        // A bare pool without a director; the list stands in as the receiver of released hits.
        var pool = new AttackPool();
        var released = new List<AttackData>();
        pool.OnHurtAction += released.Add;
        var attack = new AttackData { UniqueId = 7, ValidDuration = 0f };

        Assert.True(pool.IsNewAttack(attack));
        // With no hurt delay the release happens inside AddNew, before any Update, yet the id
        // stays held afterwards.
        pool.AddNew(attack);
        Assert.Single(released);
        Assert.False(pool.IsNewAttack(attack));
        Assert.Equal(1.5f, released[0].ValidDuration);

        // 1.49 s is just short of the fallback of 1.5 s, and the next 0.02 s goes past it, which
        // frees the id.
        pool.Update(1.49f);
        Assert.False(pool.IsNewAttack(attack));
        pool.Update(0.02f);
        Assert.True(pool.IsNewAttack(attack));

        // Even a tiny delay above zero is not released by AddNew; it waits for an Update that
        // covers it.
        var delayed = new AttackData { UniqueId = 8, HurtDelay = 0.0001f };
        pool.AddNew(delayed);
        Assert.Single(released);
        pool.Update(0.001f);
        Assert.Equal(2, released.Count);
    }

    [Fact]
    public void ARecycledCopyTakesEveryBuffValueOfItsNewAttackAndNoneOfItsLastOne()
    {
        var pool = new AttackPool();
        var released = new List<AttackData>();
        pool.OnHurtAction += released.Add;
        var target = new Ferrowind.Game.Entities.CoreEntity();
        // The first attack fills a number, a flag, a reference and an item parameter, so a
        // leftover of each kind would be noticed in the recycled copy.
        var first = new AttackData
        {
            UniqueId = 21, ValidDuration = 0.1f,
            AttackBuff = new() { BurnDuration = 2f, IsRebound = true, TargetEntity = target, Param_SanQingLing = new() },
        };
        pool.AddNew(first);
        // 0.5 s outlasts the valid time of 0.1 s, so the entry expires and its copy becomes free
        // for the next attack.
        pool.Update(0.5f);
        Assert.Equal(0, pool.Count);

        var second = new AttackData { UniqueId = 22, ValidDuration = 0.1f, AttackBuff = new() { FreezeDuration = 1f } };
        pool.AddNew(second);

        var copy = released[^1];
        // The same instance must come back, otherwise the clean values below would prove nothing
        // about recycling.
        Assert.Same(released[0], copy);
        Assert.NotSame(second.AttackBuff, copy.AttackBuff);
        Assert.True(copy.AttackBuff is { FreezeDuration: 1f, BurnDuration: 0f, IsRebound: false, TargetEntity: null, Param_SanQingLing: null });
        // Clearing the recycled copy must leave the buff of the attack it was first taken from as
        // it was.
        Assert.True(first.AttackBuff is { BurnDuration: 2f, Param_SanQingLing: not null });
    }

    [Fact]
    public void AHandlerRefusesNullAndAHeldIdAndTheDirectorReportsSuccessFailureAndDropsGoneAttackers()
    {
        var victim = _world.Target(new Vector3(10f, 0f, 0f));
        var attacker = _world.Attacker(new Vector3(-10f, 0f, 0f));
        _world.Host.Step();
        var attack = CombatFixture.Arm(attacker, hurt: 1);
        // No contact takes place at this distance, so killer and victim are filled in by hand.
        attack.Killer = attacker;
        attack.Victim = victim;

        Assert.False(victim.DamageHandler!.AddDamage(null));
        Assert.True(victim.DamageHandler.AddDamage(attack));
        // The pool still holds the id from the line before, so the same attack is turned down.
        Assert.False(victim.DamageHandler.AddDamage(attack));
        _world.Host.Step();
        Assert.Single(attacker.Successes);

        // Here the hit is refused when the director resolves it, and the attacker hears of it as a
        // failure.
        victim.CanBeHit = false;
        var refused = CombatFixture.Arm(attacker, hurt: 1);
        refused.Killer = attacker;
        refused.Victim = victim;
        victim.DamageHandler.AddDamage(refused);
        _world.Host.Step();
        Assert.Single(attacker.Failures);

        var gone = new GameObject("gone").AddComponent<Striker>();
        _world.Director.AddCollisionData(new AttackData { UniqueId = 99, Killer = gone });
        // The killer is destroyed while its hit is queued. The entry has to be dropped rather than
        // wait for an attacker that is gone.
        EngineObject.Destroy(gone.GameObject);
        _world.Host.Step();
        Assert.Equal(0, _world.Director.PendingCount);
    }

    [Fact]
    public void AContactWithABodyOfNoActorQueuesASnapshotSoALaterVictimIsHitOnlyOnce()
    {
        var target = _world.Target(new Vector3(0f, 0f, 0.5f));
        var attacker = _world.Attacker(Vector3.Zero);
        var wall = new GameObject("wall");
        // The wall shares the layer of the enemies but carries no actor, so its contact has nobody
        // to hurt.
        wall.Layer = (int)CollisionLayer.Enemy;
        wall.Transform.Position = new Vector3(0f, 0f, -0.5f);
        var wallCollider = wall.AddComponent<BoxCollider>();
        _world.Host.Step();
        CombatFixture.Arm(attacker, hurt: 5);
        // The contacts are fed to the controller directly, which fixes their order instead of
        // leaving it to the physics step.
        var controller = (CollisionController)attacker.CollisionController!;
        var volume = attacker.GetComponentInChildren<SphereCollider>()!;

        // The wall first, then the monster, in one step: the miss keeps no victim.
        controller.OnAttackTarget(volume, wallCollider);
        controller.OnAttackTarget(volume, target.GetComponentInChildren<SphereCollider>()!);
        _world.Director.FrameUpdate();

        // Both contacts come from one armed attack. If the miss had been queued by reference, the
        // victim set by the second contact would appear in it, giving a second hit and no failure.
        Assert.Single(target.HitTimes);
        Assert.Single(attacker.Failures);
        Assert.Null(attacker.Failures[0].Victim);
    }

    [Fact]
    public void ContactsNeedAnArmedAttackSkipTheAttackerItselfAndKeepToALockedTarget()
    {
        var first = _world.Target(new Vector3(0.3f, 0f, 0f));
        var second = _world.Target(new Vector3(-0.3f, 0f, 0f));
        var attacker = _world.Attacker(Vector3.Zero);
        // Three steps in contact without an armed attack must hurt nobody.
        _world.Host.Step(3);
        Assert.Empty(first.HitTimes);

        // Both targets are equally near, so only the lock decides which one is hit.
        attacker.TargetDamage = second;
        CombatFixture.Arm(attacker, hurt: 5);
        _world.Host.Step(3);
        Assert.Empty(first.HitTimes);
        Assert.Single(second.HitTimes);
    }

    [Fact]
    public void MergingKeepsTheFirstDirectionAndKillerTheLargestFactorAndIgnoresInvalidResults()
    {
        var firstKiller = new GameObject("a").AddComponent<Striker>();
        var secondKiller = new GameObject("b").AddComponent<Striker>();
        var merged = new DamageResult();
        // A factor of 1 is the neutral start, and Reset goes back to it.
        Assert.Equal(1f, merged.BeatBackFactor);

        // An invalid result is skipped whole: neither its time of 9 nor its death flag gets
        // through.
        merged.Merge(new DamageResult { IsValid = false, LastProcessTime = 9f, IsDead = true });
        Assert.Equal(0f, merged.LastProcessTime);
        Assert.False(merged.IsDead);

        merged.Merge(new DamageResult { IsValid = true, IsHurt = true, AttackDirection = Vector3.UnitX, Killer = firstKiller, LastProcessTime = 1f, FreezeAnimTime = 0.1f });
        merged.Merge(new DamageResult
        {
            IsValid = true, IsBeatBack = true, BeatBackFactor = 2f, BeatBackDirection = Vector3.UnitZ, AttackDirection = -Vector3.UnitX,
            Killer = secondKiller, LastProcessTime = 2f, FreezeAnimTime = 0.05f,
        });

        // Flags add up, the factor rises from 1 to 2, the process time moves on to 2, and the
        // freeze time keeps 0.1 over the later 0.05.
        Assert.True(merged is { IsHurt: true, IsBeatBack: true, BeatBackFactor: 2f, LastProcessTime: 2f, FreezeAnimTime: 0.1f });
        // The first result had no beat back, so this direction comes from the second, while attack
        // direction and killer stay with the first.
        Assert.Equal(Vector3.UnitZ, merged.BeatBackDirection);
        Assert.Equal(Vector3.UnitX, merged.AttackDirection);
        Assert.Same(firstKiller, merged.Killer);
        merged.Reset();
        Assert.Equal(1f, merged.BeatBackFactor);
        Assert.Null(merged.Killer);
    }

    [Fact]
    public void AttackIdsCountUpAndACloneCopiesTheBuffDeeply()
    {
        var first = AttackUniqueIdGenerator.Gen();
        // Ids come from a static generator that other tests use as well, so only the step between
        // two calls is checked, not a fixed number.
        Assert.Equal(first + 1, AttackUniqueIdGenerator.Gen());
        var attack = new AttackData { HurtValue = 3, AttackBuff = new() { BurnDamage = 4 } };
        var copy = attack.Clone();
        copy.AttackBuff!.BurnDamage = 9;
        Assert.Equal(4, attack.AttackBuff.BurnDamage);
        // Reset drops the buff and restores the defaults: 1.5 s of valid time and a full cone of
        // 180.
        attack.Reset();
        Assert.True(attack is { AttackBuff: null, ValidDuration: 1.5f, AngleRange: 180f, HurtValue: 0 });
    }
}
