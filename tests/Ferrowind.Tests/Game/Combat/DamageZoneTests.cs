/*
 * Checks when damage zones strike and die, whom they report hits to, and which zone templates pass
 * validation. ZoneFixture builds a zone around one attack volume, and ProbeZone notes its death
 * and successful hits before handing each call to the base class. The tests place a Dummy, run the
 * fixture's host and compare the logged times with a start time they took themselves. Traps come
 * from ZoneViews instead, and their clock starts at the first contact.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Tests.Game.Combat;

/// <summary>A zone that records when its strikes start and when it dies.</summary>
public class ProbeZone : DamageZone
{
    public readonly List<float> Strikes = new();
    /// <summary>
    /// Stays at -1 until Die runs, so a zone that never dies falls below the expected range and
    /// fails the test.
    /// </summary>
    public float DiedAt = -1f;
    public readonly List<AttackData> Successes = new();

    public override void Die()
    {
        DiedAt = Time.TimeSinceStart;
        base.Die();
    }

    public override void OnHitSuccess(AttackData attackData, DamageResult? result)
    {
        // Recording comes on top of the zone's own handling: the base class must still get the
        // call.
        Successes.Add(attackData.Clone());
        base.OnHitSuccess(attackData, result);
    }
}

public static class ZoneFixture
{
    /// <summary>A zone with one attack volume of the radius named as the template's, hitting enemies, with its hit values.</summary>
    public static T Zone<T>(Vector3 position, Action<T> configure, int hurt = 10, float radius = 1f, string volumeName = "AttackCollider")
        where T : DamageZone, new()
    {
        var go = new GameObject("zone");
        go.Transform.Position = position;
        var volume = new GameObject(volumeName);
        volume.Layer = (int)CollisionLayer.HeroAttack;
        volume.Transform.SetParent(go.Transform, false);
        var trigger = volume.AddComponent<SphereCollider>();
        trigger.Radius = radius;
        trigger.IsTrigger = true;
        volume.AddComponent<Rigidbody>().IsKinematic = true;
        volume.AddComponent<AttackCollisionNotifier>().TargetLayerMask = 1 << (int)CollisionLayer.Enemy;
        go.AddComponent<AttackHandler>();
        go.AddComponent<CollisionCollector>();
        var zone = go.AddComponent<T>();
        // Runs once the component exists but before the pending attack is filled, because
        // ValidDuration below is derived from the fields set here.
        configure(zone);
        var pending = zone.AttackHandler!.PendingAttackData;
        pending.HurtValue = hurt;
        pending.AngleRange = 180f;
        // One attack lasts for a refresh interval when there is one, otherwise for the zone's
        // life: an interval of 0.3 with a life of 2 gives 0.3, and an interval of 0 gives 2.
        pending.ValidDuration = zone._refreshAttackInterval > 0f ? zone._refreshAttackInterval : zone._aliveTime;
        return zone;
    }
}

[Collection(EngineCollection.Name)]
public sealed class DamageZoneTests : IDisposable
{
    private readonly CombatFixture _world = new();
    /// <summary>
    /// One frame at 60 per second plus a millisecond of tolerance, about 0.0177 s.
    /// </summary>
    private const float Frame = 1f / 60f + 0.001f;

    public void Dispose() => _world.Dispose();

    private (ProbeZone zone, Dummy target, float start) Run(int appearCount, float delay, float alive, float wait, float seconds)
    {
        // Half a unit from the zone's centre and so inside its radius of 1 from the start: strike
        // times depend on the zone's phases alone.
        var target = _world.Target(new Vector3(0f, 0f, 0.5f));
        var zone = ZoneFixture.Zone<ProbeZone>(Vector3.Zero, z =>
        {
            z._appearCount = appearCount;
            z._delayAttackTime = delay;
            z._aliveTime = alive;
            z._repeatWaitInterval = wait;
        });
        var start = Time.TimeSinceStart;
        _world.Host.RunFor(seconds);
        return (zone, target, start);
    }

    /// <summary>
    /// With n appearances, strike i (from 0) falls at i * (delay + alive + wait) + delay, and death
    /// at n * (delay + alive) + (n - 1) * wait. The last row gives 2 * 2.3 = 4.6 for its third
    /// strike and 3 * 0.3 + 2 * 2 = 4.9 for death. A count of 0 behaves as 1.
    /// </summary>
    [Theory]
    // One appearance by default: one strike at the delay, death once delay + alive have passed.
    [InlineData(0, 0.2f, 0.6f, 0.5f, new[] { 0.2f }, 0.8f)]
    // Two appearances of 0.8 s with a 0.5 s pause: strikes at 0.2 and 1.5, death at 2.1.
    [InlineData(2, 0.2f, 0.6f, 0.5f, new[] { 0.2f, 1.5f }, 2.1f)]
    // A pause longer than an appearance still leads to the next appearance and to death.
    [InlineData(2, 0.2f, 0.6f, 1.0f, new[] { 0.2f, 2.0f }, 2.6f)]
    [InlineData(3, 0f, 0.3f, 2.0f, new[] { 0f, 2.3f, 4.6f }, 4.9f)]
    public void AZoneStrikesOncePerAppearanceAndDiesAfterTheLast(int appearCount, float delay, float alive, float wait, float[] strikes, float death)
    {
        // The extra second after the expected death gives a surplus strike time to appear and
        // break the count below.
        var (zone, target, start) = Run(appearCount, delay, alive, wait, death + 1f);

        var times = target.HitTimes.Select(t => t - start).ToArray();
        Assert.Equal(strikes.Length, times.Length);
        for (var i = 0; i < strikes.Length; i++)
            Assert.InRange(times[i], strikes[i] - 0.001f, strikes[i] + 3 * (i + 1) * Frame);
        // Each phase ends on the frame after its time, so the slack grows by a few frames per appearance.
        Assert.InRange(zone.DiedAt - start, death - 0.001f, death + 3 * strikes.Length * Frame);
        Assert.False(zone.GameObject.ActiveSelf);
        Assert.Equal(strikes.Length, zone.Successes.Count);
    }

    [Fact]
    public void ARefreshIntervalHitsAVictimInContactAgainAfterEachInterval()
    {
        var target = _world.Target(new Vector3(0f, 0f, 0.5f));
        ZoneFixture.Zone<ProbeZone>(Vector3.Zero, z =>
        {
            // With hits about 0.3 s apart, one second has room for hits near 0, 0.3, 0.6 and 0.9;
            // the test asks for at least three.
            z._aliveTime = 2f;
            z._refreshAttackInterval = 0.3f;
        });
        var start = Time.TimeSinceStart;
        _world.Host.RunFor(1.0f);

        var times = target.HitTimes.Select(t => t - start).ToArray();
        Assert.True(times.Length >= 3, $"{times.Length} hits");
        for (var i = 1; i < times.Length; i++)
            Assert.InRange(times[i] - times[i - 1], 0.3f - 0.001f, 0.3f + Frame);
    }

    [Fact]
    public void AZoneFollowsItsParentAndForwardsItsHitsToItsOwner()
    {
        // Five units from where the zone is created with a radius of 1, so a hit proves that the
        // zone moved to its parent.
        var target = _world.Target(new Vector3(5f, 0f, 0.5f));
        // The owner's own tiny volume is far from the target, so its one success can only have
        // come through the zone.
        var owner = _world.Attacker(new Vector3(-20f, 0f, 0f), radius: 0.01f);
        var parent = new GameObject("parent").AddComponent<Striker>();
        parent.Transform.Position = new Vector3(5f, 0f, 0f);
        var zone = ZoneFixture.Zone<ProbeZone>(Vector3.Zero, z =>
        {
            z._aliveTime = 1f;
            z._damageZoneFollowParentMove = true;
            z.ParentActor = parent;
            z.OwnerActor = owner;
        });
        _world.Host.RunFor(0.3f);

        Assert.Equal(parent.Transform.Position, zone.Transform.Position);
        Assert.Single(target.HitTimes);
        Assert.Single(owner.Successes);
    }
}

[Collection(EngineCollection.Name)]
public sealed class TriggerDamageZoneTests : IDisposable
{
    private readonly CombatFixture _world = new();

    public void Dispose() => _world.Dispose();

    private static DamageZone Trap(float delay)
    {
        var go = new GameObject("trap");
        ZoneViews.Build(go, new ZoneTemplateR { Type = ObjectType.DamageZone_Boss_04_HouYa_Trap_A, Kind = ZoneKind.Trigger, DelayAttackTime = delay, AliveTime = -1f });
        var zone = go.GetComponent<DamageZone>()!;
        // Filled after Build, since that is what puts the zone and its attack handler on the
        // object.
        var pending = zone.AttackHandler!.PendingAttackData;
        pending.HurtValue = 40;
        pending.AngleRange = 180f;
        pending.ValidDuration = 5f;
        return zone;
    }

    [Fact]
    public void ATrapSteppedOnTwiceStrikesOnceAfterItsDelayAndDiesHalfASecondAfterTheFirstContact()
    {
        var target = _world.Target(new Vector3(10f, 0f, 0f));
        var trap = Assert.IsType<TriggerDamageZone>(Trap(0.2f));
        // A second without contact is well past the 0.2 s delay, which shows that the delay is not
        // counted from the trap's creation.
        _world.Host.RunFor(1f);
        Assert.Empty(target.HitTimes);
        Assert.True(trap.GameObject.ActiveSelf);

        target.Transform.Position = new Vector3(0f, 0f, 0.3f);
        _world.Host.Step();
        var contact = Time.TimeSinceStart;
        _world.Host.RunFor(0.1f);
        target.Transform.Position = new Vector3(10f, 0f, 0f);
        _world.Host.RunFor(0.05f);
        // The target is back about 0.15 s after first contact, while the strike is still pending,
        // so this second entry must neither restart the delay nor add a hit.
        target.Transform.Position = new Vector3(0f, 0f, 0.3f);
        _world.Host.RunFor(1f);

        Assert.True(trap.IsTriggered);
        var hit = Assert.Single(target.HitTimes);
        Assert.InRange(hit - contact, 0.2f - 0.02f, 0.2f + 0.05f);
        Assert.False(trap.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A delay of exactly 0.5 s is refused as well, so a trap must strike strictly before its half
    /// second is over; 0.4 passes below.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void ATrapTemplateWhoseDelayOutlastsItsLifeAfterContactIsRefused(float delay)
    {
        var zones = new ZoneTemplatesR
        {
            Zones = { new ZoneTemplateR { Type = ObjectType.DamageZone_Boss_04_HouYa_Trap_A, Kind = ZoneKind.Trigger, DelayAttackTime = delay } },
        };
        var error = Assert.Throws<SettingsException>(() => zones.Validate(new SettingsCheck(ZoneTemplatesR.File)));
        Assert.Contains(ZoneTemplatesR.File, error.Message);
        Assert.Contains("DelayAttackTime", error.Message);

        // The same delay on a plain zone is fine, as is a trap that strikes in time.
        zones.Zones[0].Kind = ZoneKind.Zone;
        // There is nothing to assert here: Validate throws on a refused template, so returning is
        // the pass.
        zones.Validate(new SettingsCheck(ZoneTemplatesR.File));
        zones.Zones[0] = new ZoneTemplateR { Type = ObjectType.DamageZone_Boss_04_HouYa_Trap_A, Kind = ZoneKind.Trigger, DelayAttackTime = 0.4f };
        zones.Validate(new SettingsCheck(ZoneTemplatesR.File));
    }

    [Fact]
    public void TheShippedZoneTemplatesLoad()
    {
        // An exception while loading fails the test, and the checks after it make sure that both
        // kinds are present.
        var content = CombatContent.Load(SettingsLoader.DefaultContentRoot);
        Assert.Contains(content.Zones.Zones, z => z.Kind == ZoneKind.Trigger);
        Assert.Contains(content.Zones.Zones, z => z.Kind == ZoneKind.Zone);
    }
}
