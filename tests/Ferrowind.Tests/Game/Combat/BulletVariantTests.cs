/*
 * Covers the specialised projectiles: thunder, locked, boom, corn disc, chain, orbit, zoom,
 * boomerang and bounce, along with the reuse of their state machines. The constructor loads the
 * real combat content into a fresh world, sets up a camera, swaps in a recording audio manager and
 * listens for spawn requests. Tests then fire a shot, run the host and compare what was recorded
 * in _audio and _spawns, or by the dummies, with the expected values. The private Shot adds a
 * sound source and a fly effect to the projectile built by BulletTests.
 */
using System.Numerics;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.Bosses;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Ui.Audio;

namespace Ferrowind.Tests.Game.Combat;

/// <summary>Hears every sound the game asks the audio manager to play.</summary>
public sealed class RecordingAudio : IAudioClipManagerProxy
{
    public readonly List<AudioClipType> Played = new();

    /// <summary>
    /// Only the type is kept, in order of play, so tests can check which sounds were asked for and
    /// how often, but not from which source.
    /// </summary>
    public void Play(AudioClipType type, AudioSource? source, bool loop) => Played.Add(type);

    public void SwitchToSnap(string name, float seconds)
    {
    }

    /// <summary>
    /// Every clip counts as having no length.
    /// </summary>
    public float GetClipLen(AudioClipType type) => 0f;

    public void SetVoluem(AudioGroup group, float db)
    {
    }
}

/// <summary>A target that records the heal of each hit it takes.</summary>
public sealed class HealedDummy : Dummy
{
    public readonly List<int> Heals = new();

    public override bool OnBeHit(AttackData attackData, out DamageResult? result)
    {
        // Noted before the base method decides the outcome, so a hit is recorded whatever the base
        // returns.
        Heals.Add(attackData.HealValue);
        return base.OnBeHit(attackData, out result);
    }
}

[Collection(EngineCollection.Name)]
public sealed class BulletVariantTests : IDisposable
{
    private readonly CombatFixture _world;
    private readonly RecordingAudio _audio = new();
    /// <summary>
    /// The frame is stored with the request because the corn disc test checks when its kernels are
    /// thrown as well as what they carry.
    /// </summary>
    private readonly List<(long Frame, SpawnActorData Data)> _spawns = new();

    public BulletVariantTests()
    {
        var content = CombatContent.Load(SettingsLoader.DefaultContentRoot);
        // Built before the asset store is asked for, since the store is reached through the
        // current game loop. Templates are then registered before the effect list that is made
        // from them.
        _world = new CombatFixture();
        var assets = Ferrowind.Engine.Loop.GameLoop.RequireCurrent().Assets;
        content.RegisterTemplates(assets);
        _world.Effects.SetEffectList(content.CreateEffectList(assets));
        // Sounds play only where the camera sees them.
        new GameObject("cameras").AddComponent<CameraManager>();
        var eye = new GameObject("camera") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0f, 25f, -15f);
        // The negated position points from the camera to the origin, so the tests' shots near the
        // origin are in view.
        eye.Transform.Rotation = Quaternions.LookRotation(Vector3.Normalize(-eye.Transform.Position), Vector3.UnitY);
        SingletonEx<AudioPlayer, IAudioClipManagerProxy>.CreateSingleton(_audio);
        // Stores the payload reference together with the frame in which the message is delivered.
        MessageCenter.Instance.Register(LogicMessageType.TryToSpawnActor, m => _spawns.Add((Time.FrameCount, m.DataAs<SpawnActorData>()!)));
    }

    public void Dispose()
    {
        // The recorder sits in a static singleton, so it is removed here to keep it from reaching
        // the next test.
        SingletonEx<AudioPlayer, IAudioClipManagerProxy>.DestroySingleton();
        _world.Dispose();
    }

    private static Bullet Shot<TController>(Vector3 position, int hurt, Action<BulletAttribute>? author = null, Quaternion? rotation = null)
        where TController : BulletController, new()
    {
        var bullet = BulletTests.Shot<TController>(position, hurt, author, rotation);
        bullet.GameObject.AddComponent<AudioSource>();
        // Sources are looked up when the projectile wakes; one added later is found again here.
        typeof(Bullet).GetField("_audioSource", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(bullet, bullet.GetComponent<AudioSource>());
        bullet.View.FlyEffectType = EffectType.Bullet_ThunderBall_01;
        return bullet;
    }

    private static BulletStateMachine Machine(Bullet bullet) => bullet.GetComponent<BulletController>()!.StateMachine!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AThunderStrikeKeepsItsTrailWhereALockedShotStopsIt(bool thunder)
    {
        // The target is also made the shot's ParentActor below, which is the actor these
        // controllers home in on.
        var target = _world.Target(new Vector3(0f, 0f, 3f));
        var bullet = thunder
            ? Shot<ThunderContoller>(Vector3.Zero, 40, a => a.AudioParam.FinishSound = AudioClipType.ItemEffect_Thunder_Bullet_Explode)
            : Shot<LockTargetBulletController>(Vector3.Zero, 40, a => a.AudioParam.FinishSound = AudioClipType.ItemEffect_Thunder_Bullet_Explode);
        bullet.ParentActor = target;

        _world.Host.Step();
        var machine = Machine(bullet);
        // The id is copied during flight so that the effect can be looked up after the shot has
        // finished.
        var trail = machine.FlyEffectId;
        _world.Host.RunFor(0.3f);

        Assert.Equal([40], target.HitValues);
        Assert.Equal(ActorStatus.Dead, bullet.ActorStatus);
        Assert.NotEqual(0u, trail);
        // One assertion serves both cases: the trail must still exist for thunder and must be gone
        // for the locked shot.
        Assert.Equal(thunder, _world.Effects.GetEffect(trail) is not null);
        Assert.Equal([AudioClipType.ItemEffect_Thunder_Bullet_Explode], _audio.Played);
        _world.Host.RunFor(0.6f);
        // By 0.9 s the thunder trail has ended as well, so it is delayed rather than left behind.
        Assert.Null(_world.Effects.GetEffect(trail));
    }

    [Fact]
    public void ABoomShotBurstsIntoItsDamageZoneWhereItFinishes()
    {
        var target = _world.Target(new Vector3(0f, 0f, 3f));
        var bullet = Shot<BulletBoomContoller>(Vector3.Zero, 40);
        bullet.GetComponent<BulletBoomContoller>()!.DamageZoneType = ObjectType.DamageZone_Boom_Scheleton;
        bullet.ParentActor = target;

        _world.Host.RunFor(0.4f);

        var (_, zone) = Assert.Single(_spawns);
        Assert.Equal(ObjectType.DamageZone_Boom_Scheleton, zone.ObjectType);
        Assert.Equal(ActorType.DamageZone, zone.ActorType);
        // The pattern also fails when the buff is null, so it checks presence and the flag at
        // once.
        Assert.True(zone.AttackBuff is { IsPurify: true });
        // The zone does not inherit the shot's damage of 40.
        Assert.Equal(0, zone.HurtValue);
        Assert.InRange(Vector3.Distance(zone.Position, target.Transform.Position), 0f, 0.8f);
        Assert.Equal(ActorStatus.Dead, bullet.ActorStatus);
    }

    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 30)]
    public void ACornDiscThrowsEightKernelsOneAFrameThenDies(bool cornBossOwner, int kernelDamage)
    {
        var bullet = Shot<BulletCornDiscController>(Vector3.Zero, 40, a => { a.MoveDistance = 2f; a.MoveDuration = 0.2f; });
        // The damage a kernel falls back on. In the first case there is no boss as owner and the
        // kernels carry this 12; in the second the boss's own attack value of 30 replaces it.
        bullet.GetComponent<BulletCornDiscController>()!._reserveHurtValue = 12;
        if (cornBossOwner)
        {
            var boss = new GameObject("corn boss").AddComponent<CornBossEnemy>();
            boss.Attribute.AttackParam.HurtValue = 30;
            bullet.OwnerActor = boss;
        }

        _world.Host.RunFor(0.5f);

        Assert.Equal(8, _spawns.Count);
        Assert.All(_spawns, s => Assert.Equal(ObjectType.Bullet_CornBoss_CornKernel, s.Data.ObjectType));
        Assert.All(_spawns, s => Assert.Equal(kernelDamage, s.Data.HurtValue));
        // The first two in the finishing frame (its update, then after its late updates), then one a frame.
        var frames = _spawns.Select(s => s.Frame).Distinct().ToList();
        // Eight throws fall in seven distinct frames: F twice, then F+1 to F+6.
        Assert.Equal(Enumerable.Range(0, 7).Select(i => frames[0] + i), frames);
        var centre = bullet.Transform.Position;
        for (var i = 0; i < 8; i++)
        {
            var forward = Vector3.Transform(Vector3.UnitZ, _spawns[i].Data.Rotation);
            // Atan2(X, Z) measures the turn from +z towards +x, between -180 and 180, and Repeat
            // brings it into 0 to 360. The last kernel, i = 7, comes out as -45.0875 and wraps to
            // 314.9125, which is 7 times 44.9875.
            Assert.Equal(44.9875f * i, Mathf.Repeat(MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI, 360f), 0.01f);
            Assert.Equal(1.5f, Vector3.Distance(_spawns[i].Data.Position, centre), 0.01f);
        }
        Assert.Equal(ActorStatus.Dead, bullet.ActorStatus);
    }

    [Fact]
    public void AChainHealsItsParentThenTheFirstTwoListedEnemiesLosingATenthALinkAndReachesTheThirdWithItsLine()
    {
        var owner = _world.Target<HealedDummy>(new Vector3(0f, 0f, -1f));
        var parent = _world.Target<HealedDummy>(new Vector3(0f, 0f, 3f));
        // The order of creation matters here. The second and third stand about 4.24 from the
        // parent while the last two stand only 3 away, so a choice by distance would give a
        // different chain.
        var listed = new[] { new Vector3(3f, 0f, 3f), new Vector3(3f, 0f, 0f), new Vector3(-3f, 0f, 0f), new Vector3(-3f, 0f, 3f), new Vector3(0f, 0f, 6f) }
            .Select(p => _world.Target<HealedDummy>(p)).ToArray();
        var bullet = Shot<BulletChainController>(Vector3.Zero, 0, a =>
        {
            a.ChainParam.ChainCount = 3;
            a.ChainParam.Atteniation = 0.1f;
            a.ChainParam.SearchRange = 10f;
        });
        bullet.View.FlyEffectType = EffectType.Bullet_Chain_Heal;
        bullet.View.FlyDelayDestroy = 0.3f;
        bullet.OwnerActor = owner;
        bullet.ParentActor = parent;
        bullet.AttackHandler!.PendingAttackData.HealValue = 100;

        _world.Host.Step();
        var machine = (BulletChainStateMachine)Machine(bullet);
        // The first three in listed order are linked, and neither the owner nor the parent is
        // among them.
        Assert.Equal(listed.Take(3), machine.ChainEnemies);
        _world.Host.RunFor(3f);

        Assert.Equal([100], parent.Heals);
        Assert.Equal([90], listed[0].Heals);
        // The loss grows by a tenth with each link: 100 × 0.9 = 90 for the first, then 90 × 0.8 =
        // 72 for the second.
        Assert.Equal([72], listed[1].Heals);
        // The third link is counted in CurrentChainCount, but its target receives no heal.
        Assert.Empty(listed[2].Heals);
        Assert.Empty(owner.Heals);
        Assert.Equal(3, machine.CurrentChainCount);
        Assert.True(bullet == null);
    }

    [Fact]
    public void AChainWithNothingToLinkFinishesAtTheFirstUpdateOfItsHopWithoutDelay()
    {
        var owner = _world.Target<HealedDummy>(new Vector3(0f, 0f, -1f));
        var parent = _world.Target<HealedDummy>(new Vector3(0f, 0f, 6f));
        var bullet = Shot<BulletChainController>(Vector3.Zero, 0, a => a.ChainParam.ChainCount = 3);
        // Much longer than the run below, so a shot that waited for this delay would still be
        // alive at the check.
        bullet.View.FlyDelayDestroy = 5f;
        bullet.OwnerActor = owner;
        bullet.ParentActor = parent;

        _world.Host.RunFor(0.1f);

        Assert.Equal(ActorStatus.Dead, bullet.ActorStatus);
        // Only the owner and the parent exist, and neither can be linked, so the shot ends before
        // it reaches even its parent.
        Assert.Empty(parent.Heals);
    }

    [Theory]
    [InlineData(6f, 6f)]
    [InlineData(0f, 2f)]
    public void AnOrbitingShotSpiralsOutToItsSpiralRadiusOrKeepsItsStartingRadius(float spiral, float endRadius)
    {
        // The small body keeps the centre clear of the shot, which starts 2 units away.
        var centre = _world.Target(new Vector3(0f, 0f, 0f), radius: 0.1f);
        var bullet = Shot<OrbitBulletController>(new Vector3(2f, 0f, 0f), 10, a =>
        {
            a.MoveDuration = 1f;
            a.SpiralMaxRadius = spiral;
        });
        bullet.ParentActor = centre;
        var radii = new List<float>();

        // At 60 steps a second this is 1.25 s, past the move duration of 1 s, so the last samples
        // show where the finished shot came to rest.
        for (var i = 0; i < 75; i++)
        {
            _world.Host.Step();
            // The centre stands at the origin, so the length of the X and Z part is the orbit
            // radius. Height is left out.
            radii.Add(new Vector2(bullet.Transform.Position.X, bullet.Transform.Position.Z).Length());
        }

        // The projectile chases its orbit point, so it trails the growing radius a little.
        Assert.InRange(radii.Max(), endRadius - 0.5f, endRadius + 0.05f);
        Assert.InRange(radii[^1], endRadius - 0.5f, endRadius + 0.05f);
        Assert.Equal(ActorStatus.Dead, bullet.ActorStatus);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AShotThatMayNotSoundOnDisappearingIsSilentWhenItsLifetimeRunsOutAndSoundsOnAHit(bool target, int finishSounds)
    {
        // With a target 0.4 ahead the shot ends by a hit. Without one, its 0.3 s of life simply
        // runs out.
        if (target)
            _world.Target(new Vector3(0f, 0f, 0.4f));
        var bullet = Shot<BulletZoomController>(Vector3.Zero, 10, a =>
        {
            a.MoveDuration = 0.3f;
            a.TargetScale = new Vector3(3f);
            a.AudioParam.FinishSound = AudioClipType.ItemEffect_IceExplode;
            a.AudioParam.AttackSound = AudioClipType.Enemy_AttackedNormal;
            a.AudioParam.FinishSoundDisableIfDisappear = true;
        });

        _world.Host.RunFor(0.6f);

        Assert.Equal(ActorStatus.Dead, bullet.ActorStatus);
        // The same count holds for both sounds: one each after a hit, and none when the shot
        // merely disappears.
        Assert.Equal(finishSounds, _audio.Played.Count(p => p == AudioClipType.ItemEffect_IceExplode));
        Assert.Equal(finishSounds, _audio.Played.Count(p => p == AudioClipType.Enemy_AttackedNormal));
    }

    [Fact]
    public void ABoomerangFliesOutSpinsTwoSecondsInPlaceThenFliesBackToItsThrowerAndFinishesThere()
    {
        var thrower = _world.Attacker(new Vector3(0f, 0f, -1f), radius: 0.1f);
        var bullet = Shot<BoomerangController>(Vector3.Zero, 10, a =>
        {
            a.MoveDistance = 4f;
            a.MoveDuration = 0.4f;
            a.SpinAndReturn = true;
        });
        bullet.ParentActor = thrower;
        // A delegate rather than a value, so each call reads the state at that moment.
        var state = () => (BulletStateMachine.StateType)bullet.GetCurrentStateId();

        // The checks fall at 0.5, 2.3 and 3.1 s. The flight out ends at 0.4 s and the spin lasts
        // until about 2.4 s, so the first two lie inside the spin and the last comes after the
        // return.
        _world.Host.RunFor(0.5f);
        Assert.Equal(1f, bullet.AttackHandler!.PendingAttackData.ValidDuration);
        Assert.Equal(BulletStateMachine.StateType.Spin, state());
        Assert.Equal(4f, bullet.Transform.Position.Z, 0.05f);
        _world.Host.RunFor(1.8f);
        Assert.Equal(BulletStateMachine.StateType.Spin, state());
        _world.Host.RunFor(0.8f);

        Assert.Equal(ActorStatus.Dead, bullet.ActorStatus);
        Assert.InRange(Vector3.Distance(bullet.Transform.Position, thrower.Transform.Position), 0f, 0.2f);
    }

    [Fact]
    public void AGoneShotsMachineFliesTheNextShotOfItsKindFromAFreshStart()
    {
        var first = _world.Target(new Vector3(3f, 0f, 0f));
        var bullet = Shot<BounceBulletController>(Vector3.Zero, 100, a => a.BounceParam.BounceCount = 1);
        _world.Host.Step();
        var machine = Machine(bullet);
        _world.Host.RunFor(1.5f);
        Assert.True(bullet == null);
        // The count outlives the bullet, so the machine is not cleared when its shot goes. The
        // zero found further down shows that it is reset when the next shot takes it over.
        Assert.Equal(1, machine.CurrentBounceCount);

        var second = _world.Target(new Vector3(-3f, 0f, 0f));
        // Starts 3 units from the second target and 9 from the first, so the nearer one is its
        // first hop and the older target its second.
        var next = Shot<BounceBulletController>(new Vector3(-6f, 0f, 0f), 100, a => a.BounceParam.BounceCount = 2);
        _world.Host.Step();

        Assert.Same(machine, Machine(next));
        Assert.Equal(0, machine.CurrentBounceCount);
        Assert.Same(second, machine.LockOnTarget);
        _world.Host.RunFor(1.5f);
        Assert.Equal([100], second.HitValues);
        // The 100 comes from the first shot, the 50 from the second shot's halved second hop.
        Assert.Equal([100, 50], first.HitValues);
    }

    [Fact]
    public void WhenAHeroLeavesOnlyTheShotsThatFollowedItTurnToTheMainHeroAndOneHandlerServesThemAll()
    {
        var centre = MessageCenter.Instance;
        // Other handlers may be registered already, so the later checks compare with this count
        // and not with fixed numbers.
        var before = centre.HandlerCount(LogicMessageType.HeroDestroy);
        var (left, stays) = (_world.Target(new Vector3(0f, 0f, 12f)), _world.Target(new Vector3(12f, 0f, 0f)));
        // The leaving target is used twice, so the test can tell that both of its followers are
        // released while the one between them is left alone.
        var shots = new[] { left, stays, left }.Select(target =>
        {
            var shot = Shot<LockTargetBulletController>(Vector3.Zero, 10);
            shot.ParentActor = target;
            return shot;
        }).ToArray();
        // The lock is taken from ParentActor during this step. Posting the message before it would
        // find no shot following anyone.
        _world.Host.Step();
        var machines = shots.Select(Machine).ToArray();
        Assert.Equal([left, stays, left], machines.Select(m => m.LockOnTarget));
        Assert.Equal(before + 1, centre.HandlerCount(LogicMessageType.HeroDestroy));

        // The leaver is named by its unique id, so a plain target can play the part of the hero
        // here.
        centre.PostMessage(LogicMessageType.HeroDestroy, new Ferrowind.Game.Heroes.HeroDestroyData { ActorId = left.UniqueId });
        _world.Host.Step();
        // No hero plays here, so the shots that followed the one that left follow nobody.
        Assert.Equal([null, stays, null], machines.Select(m => m.LockOnTarget));

        // Finishing the shots by hand lets them despawn, after which the shared handler must be
        // gone and the watch must hold no entries.
        foreach (var shot in shots)
            shot.EnterFinishState();
        _world.Host.RunFor(1f);
        Assert.All(shots, shot => Assert.True(shot == null));
        Assert.Equal(before, centre.HandlerCount(LogicMessageType.HeroDestroy));
        Assert.Equal(0, HeroLeaveWatch.Find()!.Count);
    }
}
