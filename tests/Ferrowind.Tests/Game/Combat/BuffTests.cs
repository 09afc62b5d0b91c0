/*
 * Exercises the timed buffs an actor carries: how they merge, wait, tick, end and, for the
 * damaging ones, feed attacks back into the hit pipeline. Tests about damage run the fixture's
 * host, because a buff's attack must pass through the victim's handler and the director before it
 * shows in HitValues. Tests about bookkeeping call Update on the buff collection themselves.
 * BuffCalls records the order of the begin and end effects on the target.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Tests.Game.Combat;

[Collection(EngineCollection.Name)]
public sealed class BuffTests : IDisposable
{
    private readonly CombatFixture _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ABurnTicksOnceEveryHurtDelayPlusOneSecondFromTheRealOwner()
    {
        var victim = _world.Target(new Vector3(5f, 0f, 0f));
        var owner = _world.Attacker(new Vector3(-5f, 0f, 0f));
        var shot = new GameObject("shot").AddComponent<Striker>();
        // The hit names the shot as killer, and the burn has to look through it to the actor that
        // owns it.
        shot.OwnerActor = owner;
        _world.Host.Step();
        // The hit's value of 50 and burn time of 4 differ from the buff's own 3 and 3.2, so the
        // checks show that the buff's numbers are used.
        var hit = new AttackData { UniqueId = AttackUniqueIdGenerator.Gen(), HurtValue = 50, HurtDelay = 0.25f, Killer = shot, Victim = victim, AttackBuff = new AttackBuff { BurnDuration = 4f } };
        var burn = new BurnBuff { BurnDamage = 3, Duration = 3.2f };
        // SetDamageData builds the repeating attack from the hit, so it comes before AddBuff
        // starts the burn.
        burn.SetDamageData(hit);
        Assert.Same(owner, burn.RepeatingAttack!.Killer);
        Assert.True(burn.RepeatingAttack.AttackBuff!.IsFastAttack);
        victim.Buffs!.AddBuff(burn, activeImmediate: true);
        var start = Ferrowind.Engine.Timing.Time.TimeSinceStart;

        _world.Host.RunFor(3.5f);

        // Accepted at once, released 0.25 s later, accepted again 1.25 s after each acceptance.
        var times = victim.HitTimes.Select(t => t - start).ToArray();
        Assert.All(victim.HitValues, v => Assert.Equal(3, v));
        // Accepted at 0, 1.25 and 2.5 s and released at 0.25, 1.5 and 2.75 s. The next acceptance
        // would be at 3.75 s, after the burn ended at 3.2 s.
        Assert.Equal(3, times.Length);
        Assert.InRange(times[0], 0.25f - 0.001f, 0.25f + 2f / 60f);
        Assert.InRange(times[1] - times[0], 1.25f - 0.001f, 1.25f + 1.5f / 60f);
        Assert.InRange(times[2] - times[1], 1.25f - 0.001f, 1.25f + 1.5f / 60f);
        Assert.Equal(["burn", "unburn"], victim.BuffCalls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RepeatedHitsOfAConeAttackKeepLandingWhenTheOwnerFacesAway(bool burn)
    {
        var victim = _world.Target(new Vector3(5f, 0f, 0f));
        var owner = _world.Attacker(Vector3.Zero);
        // After the half turn the owner looks along -Z while the victim stands on +X, 90 degrees
        // off and well outside the cone of 30. A repeated hit that kept the cone would be filtered
        // out.
        owner.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        _world.Host.Step();
        var hit = new AttackData { UniqueId = AttackUniqueIdGenerator.Gen(), HurtValue = 7, AngleRange = 30f, Killer = owner, Victim = victim, AttackBuff = new AttackBuff() };
        Buff buff;
        if (burn)
        {
            var burning = new BurnBuff { BurnDamage = 7, Duration = 1f };
            burning.SetDamageData(hit);
            buff = burning;
        }
        else
        {
            var damage = new DamageBuff { Duration = 1f };
            damage.SetDamageData(hit);
            buff = damage;
        }
        victim.Buffs!.AddBuff(buff, activeImmediate: true);

        // Half a second is too short for a second tick, so exactly one hit is expected from either
        // kind of buff.
        _world.Host.RunFor(0.5f);

        Assert.Equal([7], victim.HitValues);
    }

    [Fact]
    public void ACounterAttackGoesToTheOwnerOfTheProjectileNotTheProjectile()
    {
        var hero = _world.Target(Vector3.Zero);
        var monster = _world.Target(new Vector3(8f, 0f, 0f));
        var projectile = new GameObject("projectile").AddComponent<Striker>();
        projectile.OwnerActor = monster;
        _world.Host.Step();
        hero.Buffs!.AddBuff(new CounterAttackBuff { DamageRatio = 0.5f, Duration = 5f }, activeImmediate: true);
        var hit = new AttackData { UniqueId = AttackUniqueIdGenerator.Gen(), HurtValue = 41, Killer = projectile, Victim = hero };
        hero.DamageHandler!.AddDamage(hit);

        // More than one step is allowed because the counter starts only once the first hit has
        // landed, and must then be resolved itself.
        _world.Host.Step(3);

        Assert.Equal([41], hero.HitValues);
        // Half of 41 is 20.5, which arrives as a whole 20.
        Assert.Equal([20], monster.HitValues);
    }

    [Fact]
    public void StackableBuffsExtendWhileASecondSlowDownChangesNothing()
    {
        var target = _world.Target(Vector3.Zero);
        var buffs = target.Buffs!;
        var speed = new SpeedUpBuff { SpeedUpRatio = 0.2f, Duration = 2f };
        buffs.AddBuff(speed, true);
        buffs.AddBuff(new SpeedUpBuff { SpeedUpRatio = 0.9f, Duration = 3f }, true);
        var slow = new SlowDownBuff { SlowDownRatio = 0.3f, Duration = 2f };
        buffs.AddBuff(slow, true);
        buffs.AddBuff(new SlowDownBuff { SlowDownRatio = 0.6f, Duration = 5f }, true);

        Assert.Equal(2, buffs.Count);
        // The second speed buff adds its time, 2 + 3 = 5, but not its ratio: the target was told
        // only of 0.2. The second slow down changes neither time nor ratio.
        Assert.Equal(5f, speed.Duration);
        Assert.Equal(2f, slow.Duration);
        Assert.Equal(["speed 0.2", "slow 0.3"], target.BuffCalls);
        Assert.True(buffs.HasAnyDebuff());
    }

    [Fact]
    public void BuffsWithoutATypeMergeOnlyWithTheirOwnKind()
    {
        var target = _world.Target(Vector3.Zero);
        var buffs = target.Buffs!;
        buffs.AddBuff(new SuperArmorBuff { Duration = 2f }, true);
        buffs.AddBuff(new MoneyDamageUpBuff { Duration = 2f, Money = 10 }, true);
        buffs.AddBuff(new CounterAttackBuff { Duration = 2f }, true);
        buffs.AddBuff(new CounterAttackBuff { Duration = 1f }, true);

        // Four buffs are added and three remain, since the second counter joins the first while
        // the others stay apart.
        Assert.Equal(3, buffs.Count);
        Assert.Equal(["armour", "buff Item_BaiShuiZhenRenXiang", "counter"], target.BuffCalls);
    }

    [Fact]
    public void NonStackableBuffsAppendAndHealsOncePerSecondWhileRunning()
    {
        var target = _world.Target(Vector3.Zero);
        var buffs = target.Buffs!;
        buffs.AddBuff(new HealBuff { HealRatio = 0.1f, Duration = 5f }, true);
        buffs.AddBuff(new HealBuff { HealRatio = 0.1f, Duration = 1f }, true);
        Assert.Equal(2, buffs.Count);

        // Six seconds of updates by hand, enough for the longer buff of 5 s to run out.
        for (var i = 0; i < 6 * 60; i++)
            buffs.Update(1f / 60f);

        // Five heals from the buff of 5 s and one from the buff of 1 s; running side by side,
        // neither replaces the other.
        Assert.Equal(5 + 1, target.BuffCalls.Count(c => c == "heal"));
        Assert.Equal(2, target.BuffCalls.Count(c => c == "unheal"));
        Assert.Equal(0, buffs.Count);
    }

    [Fact]
    public void WaitingBuffsKeepTheirTimeBeginTogetherAndAllAreEndedOnRemoval()
    {
        var target = _world.Target(Vector3.Zero);
        var buffs = target.Buffs!;
        var freeze = new FreezeBuff { Duration = 1f };
        buffs.AddBuff(freeze, false);
        buffs.AddBuff(new StunBuff { Duration = 1f }, false);
        // The freeze has not begun, so this half second must not be taken from its duration.
        buffs.Update(0.5f);
        Assert.Equal(1f, freeze.Duration);

        // No buff of this type is held, so the call must leave the waiting ones alone.
        buffs.RemoveBuff(BuffType.Fool);
        buffs.ActiveNewBuff();
        buffs.AddBuff(new FreezeBuff { Duration = 2f }, false);
        // The freeze is now running, so the new one extends it, 1 + 2 = 3, although it was added
        // without immediate start.
        Assert.Equal(3f, freeze.Duration);
        buffs.Update(0.5f);
        buffs.RemoveAllBuffs();

        // The freeze still had time left, yet removal calls its end effect, and the buffs end in
        // the order they began.
        Assert.Equal(["freeze", "stun", "unfreeze", "unstun"], target.BuffCalls);
        Assert.Equal(0, buffs.Count);
    }

    [Fact]
    public void ADamageBuffEndsOnceItsSourceIsGone()
    {
        var victim = _world.Target(Vector3.Zero);
        var source = new GameObject("source").AddComponent<Striker>();
        // Ten seconds is far longer than the few steps below, so running out of time can't explain
        // the buff's end.
        var damage = new DamageBuff { Duration = 10f };
        damage.SetDamageData(new AttackData { UniqueId = AttackUniqueIdGenerator.Gen(), HurtValue = 2, Killer = source, AttackBuff = new AttackBuff() });
        victim.Buffs!.AddBuff(damage, true);
        _world.Host.Step(2);
        // The buff has been running for two steps when its source is destroyed, so it has to
        // notice the loss while active.
        EngineObject.Destroy(source.GameObject);
        _world.Host.Step(3);

        Assert.Equal(0, victim.Buffs.Count);
    }
}
