/*
 * Exercises flight, rebound, bounce, penetration and hit-stop on bullets assembled by hand in a
 * CombatFixture world, without going through spawn requests. Shot builds and arms a projectile,
 * and the tests place targets or walls, run the host for a set time and read hit values, state and
 * status. The timing checks rest on a flight of about 20 units a second and on steps of a sixtieth
 * of a second. Shot is public because BulletVariantTests builds its projectiles with it too.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Tests.Game.Combat;

[Collection(EngineCollection.Name)]
public sealed class BulletTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test gets a world of its
    /// own, and Dispose tears it down.
    /// </summary>
    private readonly CombatFixture _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A projectile facing +z with a small trigger that reports enemy bodies, armed with the damage.</summary>
    public static Bullet Shot<TController>(Vector3 position, int hurt, Action<BulletAttribute>? author = null, Quaternion? rotation = null)
        where TController : BulletController, new()
    {
        var go = new GameObject("bullet");
        // Kept inactive until all parts are attached. The bullet looks up its sibling components
        // when it wakes, so waking it earlier would miss those added later.
        go.SetActive(false);
        go.Transform.Position = position;
        go.Transform.Rotation = rotation ?? Quaternion.Identity;
        go.AddComponent<AttackHandler>();
        var attribute = go.AddComponent<BulletAttribute>();
        // Runs before the object wakes, so the authored values are in place when the bullet and
        // its controller start up.
        author?.Invoke(attribute);
        var view = go.AddComponent<BulletView>();
        view.VanishEffectType = EffectType.Bullet_Girl_01_Skill_A_Vanish;
        view.AttackedEffectType = EffectType.Bullet_Hit_Environment;
        var volume = new GameObject("BulletCollision");
        volume.Layer = (int)CollisionLayer.HeroAttack;
        volume.Transform.SetParent(go.Transform, false);
        var trigger = volume.AddComponent<SphereCollider>();
        trigger.Radius = 0.15f;
        trigger.IsTrigger = true;
        volume.AddComponent<Rigidbody>().IsKinematic = true;
        // The mask has a single bit set, the one at the Enemy layer's index, so bodies on other
        // layers are not reported as targets.
        volume.AddComponent<AttackCollisionNotifier>().TargetLayerMask = 1 << (int)CollisionLayer.Enemy;
        go.AddComponent<CollisionCollector>();
        var bullet = go.AddComponent<Bullet>();
        go.AddComponent<TController>();
        go.SetActive(true);
        // Stands in for the call an entity spawn would make. It comes before the pending attack is
        // filled in, so the id and damage written below are the ones the shot carries.
        bullet.OnEntityCreate(new ActorCreateData());
        var pending = bullet.AttackHandler!.PendingAttackData;
        pending.UniqueId = AttackUniqueIdGenerator.Gen();
        pending.HurtValue = hurt;
        return bullet;
    }

    private static void Wall(Vector3 centre, Vector3 size)
    {
        var wall = new GameObject("wall");
        wall.Layer = LayerMask.NameToLayer("Obstacle");
        wall.Transform.Position = centre;
        wall.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>
    /// The tests call this after at least one host step, once the controller has its machine.
    /// </summary>
    private static BulletStateMachine Machine(Bullet bullet) => bullet.GetComponent<BulletController>()!.StateMachine!;

    [Fact]
    public void AShotMeetingAnObstacleFourUnitsAheadFliesAFifthOfASecondThenReboundsWithSeventyDamage()
    {
        // The wall is 1 deep around z = 4.5, so its near face lies at 4.5 - 0.5 = 4, the four
        // units of the test's name.
        Wall(new Vector3(0f, 0f, 4.5f), new Vector3(6f, 2f, 1f));
        var behind = _world.Target(new Vector3(0f, 0f, -2f));
        var bullet = Shot<BulletController>(Vector3.Zero, 100, a => a.ReBound = true);
        var start = Time.TimeSinceStart;
        float? reboundAt = null;
        var reboundZ = 0f;

        for (var i = 0; i < 60 && reboundAt is null; i++)
        {
            _world.Host.Step();
            // Polled after every single step, so the time and place recorded belong to the first
            // frame of the rebound.
            if (bullet.GetCurrentStateId() == (int)BulletStateMachine.StateType.FlyRebound)
            {
                reboundAt = Time.TimeSinceStart - start;
                reboundZ = bullet.Transform.Position.Z;
            }
        }

        Assert.NotNull(reboundAt);
        // Four units in 0.2 s is 20 units a second. The upper bound allows two and a half frames
        // more, about 0.242 s, for detection and the change of state.
        Assert.InRange(reboundAt!.Value, 0.2f - 0.001f, 0.2f + 2.5f / 60f);
        Assert.InRange(reboundZ, 3.9f, 4.01f);
        Assert.Equal(70, bullet.AttackHandler!.PendingAttackData.HurtValue);
        _world.Host.RunFor(0.5f);
        // The target stands behind the starting point, so only the returning shot can reach it,
        // and it takes the reduced 70.
        Assert.Equal([70], behind.HitValues);
    }

    [Fact]
    public void WithoutReboundTheShotFinishesAtTheObstacleAndDespawnsHalfASecondLater()
    {
        Wall(new Vector3(0f, 0f, 4.5f), new Vector3(6f, 2f, 1f));
        var bullet = Shot<BulletController>(Vector3.Zero, 100);
        var destroyed = new List<uint>();
        MessageCenter.Instance.Register(LogicMessageType.BulletDestroy, m => destroyed.Add(m.DataAs<uint>()));
        Assert.Contains(bullet, _world.Bullets.GetAllBullets());
        // The id is set by hand, as no entity supplied one. The chained assignment gives id the
        // property's own type, so it compares directly with the message payload.
        var id = bullet.UniqueId = 4242;

        // At 0.3 s the shot has met the wall, at about 0.2 s, but is still in its half second
        // before removal: dead and disabled, yet present. The next 0.6 s carries it past 0.7 s.
        _world.Host.RunFor(0.3f);
        Assert.Equal(ActorStatus.Dead, bullet.ActorStatus);
        Assert.False(bullet.Enabled);
        _world.Host.RunFor(0.6f);

        Assert.True(bullet == null);
        Assert.Empty(_world.Bullets.GetAllBullets());
        Assert.Equal([id], destroyed);
    }

    [Fact]
    public void ABounceShotDealsAHundredFiftyAndTwentyFiveOverThreeHops()
    {
        var first = _world.Target(new Vector3(3f, 0f, 0f));
        var second = _world.Target(new Vector3(6f, 0f, 0f));
        var third = _world.Target(new Vector3(9f, 0f, 0f));
        var bullet = Shot<BounceBulletController>(Vector3.Zero, 100, a => a.BounceParam.BounceCount = 3);

        _world.Host.Step();
        // Fetched while the bullet is alive, so that the bounce count can still be read from the
        // machine after the run.
        var machine = Machine(bullet);
        _world.Host.RunFor(2f);

        Assert.Equal([100], first.HitValues);
        Assert.Equal([50], second.HitValues);
        Assert.Equal([25], third.HitValues);
        Assert.Equal(3, machine.CurrentBounceCount);
    }

    [Fact]
    public void ABounceShotWithNoSecondEnemyInRangeFinishesAfterItsFirstHop()
    {
        var first = _world.Target(new Vector3(3f, 0f, 0f));
        // It stands 37 units from the first target, so the search for a next hop finds nobody and
        // the shot ends with bounces unspent.
        var far = _world.Target(new Vector3(40f, 0f, 0f));
        var bullet = Shot<BounceBulletController>(Vector3.Zero, 100, a => a.BounceParam.BounceCount = 3);

        _world.Host.RunFor(1.5f);

        Assert.Equal([100], first.HitValues);
        Assert.Empty(far.HitValues);
        Assert.Equal(ActorStatus.Dead, bullet.ActorStatus);
    }

    [Fact]
    public void APenetratingShotHitsEveryMonsterOnItsWayAndKeepsFlying()
    {
        var targets = new[] { 2f, 4f, 6f }.Select(z => _world.Target(new Vector3(0f, 0f, z))).ToArray();
        var bullet = Shot<BulletController>(Vector3.Zero, 10, a => a.AllowPenetrateActor = true);

        _world.Host.RunFor(0.45f);

        // One entry per target shows that a shot passing through a body, which may take several
        // frames, still hits it only once.
        Assert.All(targets, t => Assert.Equal([10], t.HitValues));
        Assert.Equal(ActorStatus.Alive, bullet.ActorStatus);
    }

    [Fact]
    public void AHitStopPausesTheFlyEffectForTheFactorTimesTheVictimsPauseAndTheTrailStaysOnTheShot()
    {
        var assets = Ferrowind.Engine.Loop.GameLoop.RequireCurrent().Assets;
        assets.RegisterTemplate("tests/bullet-fly-trail", t => t.AddComponent<Effector>().ManageType = StopManageType.Manually);
        _world.Effects.SetEffectList([new EffectInfo { Type = EffectType.Bullet_Girl_01_Skill_A_Fly, ObjectList = [assets.Load<GameObject>("tests/bullet-fly-trail")] }]);
        _world.Target(new Vector3(0f, 0f, 2f));
        // Predicts the id of the trail: Gen uses up one number here and the next effect gets the
        // following one, so if this call returns 7 the trail is 8. Any effect created in between
        // would break the prediction.
        var flyId = EffectManager.UniqueIdGenerator.Gen() + 1;
        var bullet = Shot<BulletController>(Vector3.Zero, 10, a =>
        {
            a.AllowPenetrateActor = true;
            a.AttackFreezeAnimTimeFactor = 2f;
        });
        // Set before the first host step, in time for the start of the fly effect.
        bullet.View.FlyEffectType = EffectType.Bullet_Girl_01_Skill_A_Fly;
        bullet.AttackHandler!.PendingAttackData.FreezeAnimTime = 0.1f;

        var pausedAt = -1f;
        var resumedAt = -1f;
        Effector? trail = null;
        for (var frame = 0; frame < 60 && resumedAt < 0f; frame++)
        {
            _world.Host.Step();
            // The effect appears only once the shot has begun to fly, so the lookup is repeated
            // until it succeeds and then kept.
            trail ??= _world.Effects.GetEffect(flyId)?.GetComponent<Effector>();
            if (trail is null)
                continue;
            if (trail.IsPaused && pausedAt < 0f)
                pausedAt = Time.TimeSinceStart;
            // A resume counts only after a pause has been seen, because the trail is also unpaused
            // before the hit.
            if (pausedAt >= 0f && !trail.IsPaused)
                resumedAt = Time.TimeSinceStart;
            if (trail.IsPaused)
                Assert.Equal(bullet.Transform.Position, trail.Transform.Position);
        }

        Assert.True(pausedAt > 0f, "the hit never paused the fly effect");
        // The victim's pause of 0.1 s times the factor 2 gives 0.2 s, with about one frame of
        // slack on either side.
        Assert.InRange(resumedAt - pausedAt, 0.18f, 0.22f);
    }
}
