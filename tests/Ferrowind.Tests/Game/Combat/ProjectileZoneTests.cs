/*
 * Checks damage zones: when they fire, what their shots carry, how they take damage and when they
 * end. Most scene tests post a spawn request to MessageCenter, wait for the zone's component to
 * appear, and record the projectile requests it sends through a Shots watcher. One test loads a
 * small level written as JSON to see a cage and spike plates placed by level data. The edge-case
 * tests build zones directly with no request, and the content tests only compare settings files.
 * Tests that touch the engine share one collection, because the loop, the message centre and the
 * world manager are global.
 */
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Heroes;
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Items;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Tests.Game.Heroes;
using R3;

namespace Ferrowind.Tests.Game.Combat;

/// <summary>The zones of the content files spawned by requests in the game scene, next to the hero, shooting at targets.</summary>
[Collection(EngineCollection.Name)]
public sealed class ProjectileZoneTests
{
    /// <summary>
    /// One step of 60 per second, used as the unit of slack in the timing checks: an event that
    /// falls due between two steps is only seen at the next one.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>One projectile request as the spawn handler got it (after the owner's items amended its buff).</summary>
    private sealed record Shot(float Time, SpawnActorData Data, Vector3 ZonePosition);

    private sealed class Shots : IDisposable
    {
        /// <summary>
        /// Ends the subscription on the global message centre; left open, it would go on recording
        /// into later tests.
        /// </summary>
        private readonly IDisposable _watch;
        public readonly List<Shot> All = new();

        /// <summary>
        /// The zone's position is passed as a function because the watcher must listen before the
        /// zone exists. It is called only when a matching shot arrives, so the caller's zone
        /// variable has to be set by then.
        /// </summary>
        public Shots(ObjectType type, Func<Vector3> zonePosition) =>
            _watch = MessageCenter.Instance.ObserveOn(LogicMessageType.TryToSpawnActorWhitContinuedBuff).Subscribe(msg =>
            {
                // The filter drops the zone's own request and other projectiles that use the same
                // message. The request object itself is stored, not a copy, so later changes to it
                // would show in the record.
                if (msg.DataAs<SpawnActorData>() is { ActorType: ActorType.Bullet } data && data.ObjectType == type)
                    All.Add(new Shot(Time.TimeSinceStart, data, zonePosition()));
            });

        public float[] Times => All.Select(s => s.Time).ToArray();

        public void Dispose() => _watch.Dispose();
    }

    /// <summary>
    /// The defaults make the hero both owner and parent. The fill callback runs after them and
    /// before posting, so a test can override any default, as the auto-search test does with the
    /// parent.
    /// </summary>
    private static void Spawn(HeroScene scene, ObjectType type, Vector3 at, Action<SpawnActorData> fill)
    {
        var request = new SpawnActorData
        {
            ObjectType = type,
            ActorType = ActorType.DamageZone,
            OwnerEntity = scene.Hero.Entity,
            OwnerActorType = ActorType.Hero,
            ParentEntity = scene.Hero.Entity,
            ParentActorType = ActorType.Hero,
            Position = at,
            Rotation = Quaternion.Identity,
        };
        fill(request);
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, request);
    }

    /// <summary>The spawned view's component, once the request became an entity with its view.</summary>
    private static T Spawned<T>(HeroScene scene) where T : Behaviour
    {
        // Waits at most 10 steps and looks through inactive objects too. It returns the first
        // match, so a test should have only one zone of the type in its scene.
        T? found = null;
        Assert.True(scene.StepUntil(() => (found = GameObject.Find("__object__")?.GetComponentsInChildren<T>(true).FirstOrDefault()) is not null, 10),
            $"no {typeof(T).Name} was spawned");
        return found!;
    }

    [Fact]
    public void AnAutoSearchZoneFiresItsSixShotsFromItsPointsInTurnHalfASecondApartAndDies()
    {
        using var scene = new HeroScene("Hero_1");
        scene.Monster(new Vector3(6f, 0f, 0f));
        scene.Monster(new Vector3(-5f, 0f, 3f));
        AutoSearchDamageZone? zone = null;
        using var shots = new Shots(ObjectType.Bullet_JiGuanJian, () => zone!.Transform.Position);
        Spawn(scene, ObjectType.DamageZone_JiGuanJian, scene.Hero.Transform.Position, r =>
        {
            // Without a parent the zone stays where it was put, whatever the hero does.
            r.ParentEntity = null;
            // Far longer than the six shots need, so the zone's death below comes from running out
            // of shots and not from age.
            r.AliveTime = 20f;
            r.SearchRange = 10f;
            r.HurtValue = 30;
        });
        zone = Spawned<AutoSearchDamageZone>(scene);
        // Read before any further step, so that the first delay is measured from the moment the
        // zone was found.
        var start = Time.TimeSinceStart;
        scene.Host.Step();
        var layout = zone.Layout ?? throw new Xunit.Sdk.XunitException("the launcher has no shot points");
        Assert.Equal("6", layout.GameObject.Name);
        // The point objects are collected before the run, since each is switched off once its shot
        // has left. They are found by name, "1" to "6".
        var points = Enumerable.Range(1, 6).Select(n => layout.Find(n.ToString())!.GameObject).ToArray();
        // Six shots half a second apart take about 3 s, so the extra second would reveal a
        // seventh.
        scene.Host.RunFor(4f);

        Assert.Equal(6, shots.All.Count);
        // The lower bound is exact and the upper one allows three frames for the search and the
        // request to get through. The gaps below also allow 0.002 s downwards for float rounding
        // of the clock.
        Assert.InRange(shots.All[0].Time - start, 0.5f, 0.5f + 3 * Frame);
        for (var i = 1; i < 6; i++)
            Assert.InRange(shots.All[i].Time - shots.All[i - 1].Time, 0.5f - 0.002f, 0.5f + 2 * Frame);
        // Points are used from the last to the first: 6, 5, … 1, each once, facing out from the zone.
        for (var i = 0; i < 6; i++)
        {
            var shot = shots.All[i];
            // Ring places count from 0 and points from 1: shot 0 is compared with place 5, which
            // is point 6, and shot 5 with place 0, which is point 1.
            var (place, turn) = ZoneViews.RingPlace(5 - i, 6, 1.2f);
            // Measured against the zone's position at the moment of the shot, so the check holds
            // wherever the zone stands.
            var offset = shot.Data.Position - shot.ZonePosition;
            Assert.True(Vector3.Distance(place + new Vector3(0f, 0.6f, 0f), offset) < 0.01f, $"shot {i} left from {offset}, not from point {6 - i}");
            // A quaternion and its negation are the same turn, so a dot product near -1 is as good
            // as one near 1.
            Assert.True(Quaternion.Dot(turn, shot.Data.Rotation) is > 0.999f or < -0.999f);
            Assert.Equal(30, shot.Data.HurtValue);
            Assert.Same(scene.Hero.Entity, shot.Data.OwnerEntity);
        }
        Assert.All(points, p => Assert.False(p.ActiveSelf));
        Assert.Equal(0, zone.RemainCount);
        Assert.False(zone.GameObject.ActiveSelf);
    }

    [Fact]
    public void ADartleZoneFiresBurstsOfItsCountASearchIntervalApartAndTheShotsOfABurstOneDartleIntervalApart()
    {
        using var scene = new HeroScene("Hero_1");
        var monster = scene.Monster(new Vector3(4f, 0f, 2f));
        DartleDamageZone? zone = null;
        using var shots = new Shots(ObjectType.Bullet_Ice_Piton, () => zone!.Transform.Position);
        Spawn(scene, ObjectType.DamageZone_ZhaoBingFu, scene.Hero.Transform.Position, r =>
        {
            r.AliveTime = 20f;
            r.SearchRange = 10f;
            r.HurtValue = 12;
        });
        zone = Spawned<DartleDamageZone>(scene);
        var start = Time.TimeSinceStart;
        // A full cycle is two gaps of 1/3 s plus a 1 s search, about 1.67 s. Starting at 0.5 s,
        // bursts begin near 0.5, 2.17, 3.83 and 5.5 s, which gives the four asked for below.
        scene.Host.RunFor(6f);

        // The template: three shots a burst, a search interval of 1 s after a first search at 0.5 s.
        var times = shots.Times;
        Assert.InRange(times[0] - start, 0.5f, 0.5f + 3 * Frame);
        var bursts = new List<List<float>> { new() { times[0] } };
        for (var i = 1; i < times.Length; i++)
        {
            // Splits the times into bursts. The limit of 0.6 s lies between the 1/3 s inside a
            // burst and the 1 s between bursts, so either gap may drift a few frames without being
            // misread.
            if (times[i] - times[i - 1] > 0.6f)
                bursts.Add(new List<float>());
            bursts[^1].Add(times[i]);
        }
        Assert.True(bursts.Count >= 4, $"{bursts.Count} bursts");
        // The shot times relative to the start, burst by burst, printed when a spacing check
        // fails.
        var shown = string.Join(" | ", bursts.Select(b => string.Join(" ", b.Select(t => (t - start).ToString("0.000")))));
        // The last burst is left out because the end of the run may cut it short. With four bursts
        // this checks the third one.
        foreach (var burst in bursts.Skip(2).SkipLast(1))
        {
            Assert.Equal(3, burst.Count);
            for (var i = 1; i < burst.Count; i++)
                Assert.True(burst[i] - burst[i - 1] is >= 1f / 3f - 0.002f and <= 1f / 3f + 2 * Frame, shown);
        }
        // The pause runs from the last shot of one burst to the first of the next, not from start
        // to start.
        for (var b = 2; b < bursts.Count; b++)
            Assert.True(bursts[b][0] - bursts[b - 1][^1] is >= 1f - 0.002f and <= 1f + 3 * Frame, shown);
        // Every shot leaves from the charm and looks at the monster.
        foreach (var shot in shots.All)
        {
            // Shots leave 1.2 above the zone, yet the direction below is taken from the zone's own
            // position, so the raised start does not tilt the expected aim.
            Assert.Equal(shot.ZonePosition.Y + 1.2f, shot.Data.Position.Y, 3);
            var towards = Vector3.Normalize(monster.Transform.Position - shot.ZonePosition);
            // The projectile's forward axis is +Z. A dot product above 0.999 allows an error of
            // about 2.5 degrees.
            Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, shot.Data.Rotation), towards) > 0.999f);
        }
    }

    [Fact]
    public void EveryShotCarriesItsOwnCopyOfTheZonesBuffSoTheOwnersAmendmentsNeverPileUp()
    {
        using var scene = new HeroScene("Hero_1");
        scene.Monster(new Vector3(4f, 0f, 0f));
        // A continued-effect item that adds to every buff its hero's requests carry.
        void Amend(Ferrowind.Game.Heroes.Hero hero, AttackBuff buff) => buff.AdditionIceDamageRatio += 0.1f;
        // Subscribed before the spawn, so the zone's own request is amended as well; that is where
        // the first 0.1 comes from.
        scene.Hero.ContinuedAttackBuffAmending += Amend;
        DartleDamageZone? zone = null;
        using var shots = new Shots(ObjectType.Bullet_Ice_Piton, () => zone!.Transform.Position);
        Spawn(scene, ObjectType.DamageZone_ZhaoBingFu, scene.Hero.Transform.Position, r =>
        {
            r.AliveTime = 20f;
            r.SearchRange = 10f;
            r.HurtValue = 12;
            r.AttackBuff = new AttackBuff { ElementType = (byte)ElementType.Ice, FreezeDuration = 2f };
        });
        zone = Spawned<DartleDamageZone>(scene);
        // At the usual rhythm of three shots in about 1.67 s the tenth comes near 5.5 s, well
        // inside the 600 steps.
        Assert.True(scene.StepUntil(() => shots.All.Count >= 10, 600));
        // Taken off before the checks, so that nothing more is added to the buffs while they are
        // read.
        scene.Hero.ContinuedAttackBuffAmending -= Amend;

        var buffs = shots.All.Take(10).Select(s => s.Data.AttackBuff!).ToArray();
        // The zone's own request was amended once, each shot once more: 0.2 on every shot, never 0.3, 0.4 …
        Assert.All(buffs, b => Assert.Equal(0.2f, b.AdditionIceDamageRatio, 4));
        Assert.All(buffs, b => Assert.Equal(2f, b.FreezeDuration));
        // The zone still holds its single amendment after ten shots, so the shots' additions did
        // not flow back into it.
        Assert.Equal(0.1f, zone.AttackBuff!.AdditionIceDamageRatio, 4);
        // Equal numbers alone could come from one shared buff; ten distinct objects show that each
        // shot has its own.
        Assert.Equal(10, buffs.Distinct().Count());
    }

    [Fact]
    public void AnOrbitRingKeepsAProjectilePerUnitOfItsPoolLeftAndDiesWhenThePoolIsEmpty()
    {
        using var scene = new HeroScene("Hero_1");
        var defence = new List<object>();
        // Both messages go into one list in order of arrival, so the test can check that the
        // defence starts once, stops last and does nothing else.
        using var watch = MessageCenter.Instance.ObserveOn(LogicMessageType.StartDefenceBuff)
            .Merge(MessageCenter.Instance.ObserveOn(LogicMessageType.StopDefenceBuff))
            .Subscribe(msg => defence.Add(msg.Data!));
        // Positions do not matter in this test, so the zone's place is a fixed zero.
        using var ring = new Shots(ObjectType.Bullet_EarthBall_JinJueDiZunHuan, () => Vector3.Zero);
        Spawn(scene, ObjectType.DamageZone_OrbitEarthBall_JinJueDiZunHuan, scene.Hero.GetLogicPosition(), r =>
        {
            r.AliveTime = 10f;
            // Six projectiles at 10 points each make the pool of 60 checked below.
            r.HpPerUnit = 10;
            r.HurtValue = 5;
            r.AttackBuff = new AttackBuff { ElementType = (byte)ElementType.Earth };
        });
        var zone = Spawned<OrbitDamageZone>(scene);
        scene.Host.Step(3);
        Assert.Equal(60, zone.TotalHp);
        Assert.Equal(6, ring.All.Count);
        // The zone keeps the ids of the projectiles it asked for, in the order of the requests;
        // these ids are how the test sees which ones are left.
        Assert.Equal(ring.All.Select(s => s.Data.UniqueId), zone.BulletIds!);
        var start = Assert.IsType<StartDefenceBuffData>(Assert.Single(defence));
        Assert.Same(scene.Hero, start.Target);
        // The defence takes off the full damage and lasts as long as the request's AliveTime of 10
        // s.
        Assert.Equal((1f, 10f), (start.ReduceDamageRatio, start.Duration));

        // A monster's blow that reaches the shield but not the hero inside it.
        var blow = CombatFixture.Striking(scene.Hero.Transform.Position + new Vector3(2.5f, 0.5f, 0f), radius: 0.8f,
            CollisionLayer.EnemyAttack, CollisionLayer.Hero);
        // 60 minus 25 leaves 35. At 10 per unit that covers three whole units, so three of the six
        // projectiles go and the half-used fourth is not kept.
        CombatFixture.Arm(blow, hurt: 25);
        scene.Host.Step(3);
        // The blow is switched off while the ring shrinks, so it cannot strike the shield again in
        // that time.
        blow.GameObject.SetActive(false);
        Assert.Equal(35, zone.RemainHp);
        // The pool drops at once, but the projectiles may take some frames to follow, hence the
        // wait of up to 90 steps.
        Assert.True(scene.StepUntil(() => zone.BulletIds?.Count == 3, 90), $"{zone.BulletIds?.Count} projectiles left");
        Assert.True(zone.GameObject.ActiveSelf);

        blow.GameObject.SetActive(true);
        // 40 is more than the 35 left: the pool stops at 0 instead of going to -5, and the zone
        // ends.
        CombatFixture.Arm(blow, hurt: 40);
        scene.Host.Step(3);
        Assert.Equal(0, zone.RemainHp);
        Assert.False(zone.GameObject.ActiveSelf);
        var stop = Assert.IsType<StopDefenceBuffData>(defence[^1]);
        Assert.Same(scene.Hero, stop.Target);
        Assert.Equal(2, defence.Count);
    }

    [Fact]
    public void ACageIsBrokenBarByBarEachBreakHidingItsPieceAndOpeningItsWay()
    {
        using var scene = new HeroScene("Hero_1");
        // Round the hero, as a cage is cast on its prey.
        var centre = scene.Hero.Transform.Position;
        // Posted directly instead of through Spawn, which would make the hero the cage's owner and
        // parent.
        var request = new SpawnActorData { ObjectType = ObjectType.DamageZone_Confine, ActorType = ActorType.DamageZone, Position = centre, Rotation = Quaternion.Identity, AliveTime = 30f };
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, request);
        var cage = Spawned<ConfineDamageZone>(scene);
        scene.Host.Step(2);
        var pieces = cage.EffectSceneObject ?? throw new Xunit.Sdk.XunitException("no cage effect");
        var bars = cage.confineDestructibles;
        Assert.Equal(8, bars.Length);
        Assert.All(bars, b => Assert.Equal((30, ActorType.Wall), (b.Hp, b.ActorType)));

        // Closed, the cage leaves no way out; a broken bar opens one through its place.
        var path = new Ferrowind.Engine.Navigation.NavMeshPath();
        // The target is twice as far out as bar 0 and in the same direction, so the straight way
        // from the centre leads through that bar's place.
        var (gap, _) = ZoneViews.RingPlace(0, 8, 2.5f);
        var outside = centre + gap * 2f;
        Ferrowind.Engine.Navigation.NavMesh.CalculatePath(centre, outside, Ferrowind.Engine.Navigation.NavMesh.AllAreas, path);
        // A partial path means the search ended short of the target, so the ring is closed for
        // navigation too.
        Assert.Equal(Ferrowind.Engine.Navigation.NavMeshPathStatus.PathPartial, path.Status);

        // Starts 10 above the cage, out of reach, until the loop moves it onto a bar.
        var striker = CombatFixture.Striking(centre + new Vector3(0f, 10f, 0f), radius: 0.3f);
        for (var i = 0; i < bars.Length; i++)
        {
            striker.Transform.Position = bars[i].Transform.Position + new Vector3(0f, 0.5f, 0f);
            // Two blows of 15: the first only dents the bar.
            CombatFixture.Arm(striker, hurt: 15);
            scene.Host.Step(3);
            // 30 minus 15 leaves 15, and the bar stays idle; the second blow brings it to 0 and to
            // the dead state.
            Assert.Equal(15, bars[i].Hp);
            Assert.Equal((int)GpeDestrucibleStateMachine.StateType.Idle, bars[i].GetCurrentStateId());
            CombatFixture.Arm(striker, hurt: 15);
            scene.Host.Step(4);
            Assert.Equal((int)GpeDestrucibleStateMachine.StateType.Dead, bars[i].GetCurrentStateId());
            Assert.Equal(ActorStatus.Dead, bars[i].ActorStatus);
            // Switching the obstacle off is what opens the way for navigation; hiding the piece
            // alone would only change the picture.
            Assert.False(bars[i].GetComponent<Ferrowind.Engine.Navigation.NavMeshObstacle>()!.Enabled);
            // Piece j belongs to bar j. After bar 2 breaks, pieces 0 to 2 are hidden and 3 to 7
            // still show, so a break must not touch its neighbours.
            for (var j = 0; j < bars.Length; j++)
                Assert.Equal(j > i, pieces.Transform.GetChild(j).GameObject.ActiveSelf);
            // One gap is enough to get out, so the path is checked after the first break only. The
            // two extra steps give the navigation mesh time to take up the change.
            if (i == 0)
            {
                scene.Host.Step(2);
                Ferrowind.Engine.Navigation.NavMesh.CalculatePath(centre, outside, Ferrowind.Engine.Navigation.NavMesh.AllAreas, path);
                Assert.Equal(Ferrowind.Engine.Navigation.NavMeshPathStatus.PathComplete, path.Status);
            }
        }
        // The cage outlives its bars: breaking all eight does not end it before its AliveTime of
        // 30 s.
        Assert.True(cage.GameObject.ActiveSelf);
    }
}

/// <summary>What a level can place of the zones: a cage as a wave object, spike plates as a block kind of its theme.</summary>
[Collection(EngineCollection.Name)]
public sealed class PlacedHazardTests
{
    // 5 wide, 6 deep: a spike plate (the themes' fifth block kind) in the middle, a cage spawned at once near the far
    // end, and a monster much later, so the level is not complete before.
    private const string Hazards =
        "{\"Width\":5,\"Height\":6,\"Blocks\":[{\"Type\":4,\"X\":2,\"Y\":3,\"AdjacentTile\":0}],"
        + "\"Waves\":[{\"Objects\":[{\"Type\":247,\"X\":2,\"Y\":1,\"Level\":-1}],\"SpawnTime\":0},"
        + "{\"Objects\":[{\"Type\":2,\"X\":0,\"Y\":0,\"Level\":-1}],\"SpawnTime\":60}]}";

    [Fact]
    public void ALevelPlacesSpikePlatesThatHurtTheHeroOnThemOncePerArmingAndACage()
    {
        using var fixture = new Ferrowind.Tests.Game.App.GameSceneFixture();
        fixture.SettleRun();
        // The level is added to the loaded map settings in memory, so the request for "hazards"
        // below finds it without a content file.
        fixture.Resolve<Ferrowind.Game.Levels.MapSettingR>().Levels["hazards"] =
            new Ferrowind.Engine.Assets.TextAsset("hazards", System.Text.Encoding.ASCII.GetBytes(Hazards));
        var map = fixture.Contexts.map;
        map.ReplaceNextLevelEventR("hazards");
        fixture.Host.Step();
        // Waits for three things, up to 300 frames: the level's objects loaded, its waves known,
        // and a hero with a running state machine. The checks below would otherwise read a
        // half-built level.
        fixture.Host.RunUntil(() => map is { isObjectAssetsReadyR: true, hasNextWaveIndexR: true } && WorldManager.Instance.HeroDirector?.GetMainHero()?.StateMachine is not null, maxFrames: 300);
        fixture.Host.Step(30);
        Assert.Equal("hazards", map.mapLevelIdR.Value);

        // The cage came from a wave and sits under the object root, while the spikes came from a
        // block and sit under the level root. Single also fails if either was placed twice.
        var cage = GameObject.Find("__object__")!.GetComponentsInChildren<ConfineDamageZone>(true).Single();
        Assert.Equal(8, cage.confineDestructibles.Length);
        Assert.NotNull(cage.EffectSceneObject);
        var spikes = GameObject.Find("__level__")!.GetComponentsInChildren<AttackHeroGpe>(true).Single();
        Assert.NotNull(spikes.GetComponent<HazardSpikes>());

        var hero = WorldManager.Instance.HeroDirector!.GetMainHero()!;
        var health = hero.Attribute.Health;
        var before = health.Hp;
        // The hero is put straight onto the plate, so the health read just before is the value
        // from before the first strike.
        hero.Transform.Position = spikes.Transform.Position;
        // The extra 0.05 s lets the second strike land without reaching a third.
        fixture.Host.RunFor(2.05f);
        // Standing on it for two seconds of one-second armings: two strikes of 75.
        Assert.Equal(before - 150, health.Hp);
    }
}

/// <summary>The projectile zones' edge cases on their own, with the combat directors and no scene.</summary>
[Collection(EngineCollection.Name)]
public sealed class ProjectileZoneEdgeTests : IDisposable
{
    private readonly CombatFixture _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds the zone from a record without a spawn request, so values a request would carry, such
    /// as the search range or the points per unit, must be set by the test. T has to fit the
    /// record's Kind, or the result is null.
    /// </summary>
    private static T Built<T>(ZoneTemplateR record) where T : ActorEntity
    {
        var go = new GameObject("zone");
        ZoneViews.Build(go, record);
        return go.GetComponent<T>()!;
    }

    [Fact]
    public void AnAutoSearchZoneWithNoMonsterInRangeUsesNoShotAndDiesAtItsTime()
    {
        // The only target stands 20 away, outside the range of 5 set below.
        _world.Target(new Vector3(20f, 0f, 0f));
        var posted = 0;
        using var watch = MessageCenter.Instance.ObserveOn(LogicMessageType.TryToSpawnActor).Subscribe(_ => posted++);
        var zone = Built<AutoSearchDamageZone>(new ZoneTemplateR { Type = ObjectType.DamageZone_JiGuanJian, Kind = ZoneKind.AutoSearch, Bullet = ObjectType.Bullet_JiGuanJian, AliveTime = 1.2f });
        zone.searchRange = 5f;
        // The two runs bracket the AliveTime of 1.2 s: active at 1 s, gone at 1.5 s. All six shots
        // are still there at the end, so a search that finds nobody costs none.
        _world.Host.RunFor(1f);
        Assert.True(zone.GameObject.ActiveSelf);
        _world.Host.RunFor(0.5f);

        Assert.Equal(0, posted);
        Assert.Equal(6, zone.RemainCount);
        Assert.False(zone.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnOrbitZoneRefusesAHitWithoutDamageAndOneWithoutAPoolAndGoesAtItsFirstLateUpdateWithNoTime()
    {
        // The ring has a radius of 1.5. The blow sits at 1.8 with a radius of 0.5, so it spans 1.3
        // to 2.3 and touches the shield.
        var zone = Built<OrbitDamageZone>(new ZoneTemplateR { Type = ObjectType.DamageZone_OrbitEarthBall_JinJueDiZunHuan, Kind = ZoneKind.Orbit, Bullet = ObjectType.Bullet_EarthBall_JinJueDiZunHuan, AliveTime = 5f, Radius = 1.5f });
        zone.SetHpPerUnit(10);
        var blow = CombatFixture.Striking(new Vector3(1.8f, 0f, 0f), radius: 0.5f, CollisionLayer.EnemyAttack, CollisionLayer.Hero);
        // A hit of 0 is reported back to the striker as a failure and leaves the pool at 60.
        CombatFixture.Arm(blow, hurt: 0);
        _world.Host.Step(3);
        Assert.Single(blow.Failures);
        Assert.Equal(60, zone.RemainHp);
        // With 0 points per unit there is no pool to draw from, so even a hit of 30 is refused and
        // becomes the second failure.
        zone.SetHpPerUnit(0);
        CombatFixture.Arm(blow, hurt: 30);
        _world.Host.Step(3);
        Assert.Equal(2, blow.Failures.Count);

        // With no time to live the zone ends before it asks for projectiles, so its id list is
        // still null and not merely empty.
        var timeless = Built<OrbitDamageZone>(new ZoneTemplateR { Type = ObjectType.DamageZone_OrbitFireBall_LiuJinZiHuoLing, Kind = ZoneKind.Orbit, Bullet = ObjectType.Bullet_FireBall_LiuJinZiHuoLing, AliveTime = 0f });
        _world.Host.Step(2);
        Assert.Null(timeless.BulletIds);
        Assert.False(timeless.GameObject.ActiveSelf);
    }
}

/// <summary>What the zone file must agree on with the other combat files, refused when it loads.</summary>
public sealed class ZoneContentCheckTests
{
    /// <summary>
    /// Loaded once and shared by all cases, so tests may only read it.
    /// </summary>
    private static readonly CombatContent Shipped = CombatContent.Load(SettingsLoader.DefaultContentRoot);

    [Theory]
    // A shooting zone whose projectile has no template (a kind that is no projectile at all).
    [InlineData(ZoneKind.Dartle, ObjectType.Boss_01_XingTian, 6, EffectType.Invalid, "Bullet")]
    // A launcher with a point fewer than the zone's shots, and an effect that is no launcher at all.
    [InlineData(ZoneKind.AutoSearch, ObjectType.Bullet_JiGuanJian, 7, EffectType.DamageZone_JiGuanJian, "AppearEffect")]
    [InlineData(ZoneKind.AutoSearch, ObjectType.Bullet_JiGuanJian, 6, EffectType.ItemEffect_FireCircle, "AppearEffect")]
    // A cage with more bars than its effect has pieces.
    [InlineData(ZoneKind.Confine, ObjectType.Invalid, 9, EffectType.Effect_Confine, "AppearEffect")]
    public void AZoneThatDisagreesWithTheProjectileOrEffectFileIsRefusedNamingTheField(ZoneKind kind, ObjectType bullet, int amount, EffectType appear, string field)
    {
        var zones = new ZoneTemplatesR
        {
            Zones = { new ZoneTemplateR { Type = ObjectType.DamageZone_JiGuanJian, Kind = kind, Bullet = bullet, Amount = amount, AppearEffect = appear } },
        };
        // Only the one zone is made up; it is held against the shipped projectile and effect
        // files. The error must name the zone file, since that is where the mismatch has to be
        // mended.
        var error = Assert.Throws<Ferrowind.Game.Profile.Settings.SettingsException>(() => CombatContent.CheckZoneParts(zones, Shipped.Projectiles, Shipped.Effects));
        Assert.Contains(ZoneTemplatesR.File, error.Message);
        Assert.Contains($"Zones[0].{field}", error.Message);
    }

    [Theory]
    [InlineData("Orbit", "Bell", "only a striking zone")]
    [InlineData("Zone", "Teapot", "Look")]
    public void ALookOnAZoneThatDrawsItsOwnOrNoLookAtAllIsRefused(string kind, string look, string expected)
    {
        // The doubled dollar sign makes double braces the placeholders, so the single braces stay
        // plain JSON.
        var json = $$"""{ "Zones": [ { "Type": "DamageZone_JinGangChui", "Kind": "{{kind}}", "Bullet": "Bullet_FireBall_LiuJinZiHuoLing", "Look": "{{look}}" } ] }""";
        // A wrong look is refused while the zone file is parsed, with no need of the other files.
        // The first case names a look on a kind that takes none, the second a look that is not
        // known.
        var error = Assert.Throws<Ferrowind.Game.Profile.Settings.SettingsException>(() => Ferrowind.Game.Profile.Settings.SettingsLoader.Parse<ZoneTemplatesR>(ZoneTemplatesR.File, json));
        Assert.Contains("Zones[0].Look", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void TheShippedZonesAgreeWithTheOtherFilesAndNameOnlyKnownSounds()
    {
        // Passes by not throwing, with the same check that refuses the bad zones above.
        CombatContent.CheckZoneParts(Shipped.Zones, Shipped.Projectiles, Shipped.Effects);
        Assert.All(Shipped.Zones.Zones.SelectMany(z => z.Sounds()), s => Assert.True(Enum.IsDefined(s.Audio)));
        // Makes sure the shipped file has a cage at all; without one, the check of bars against
        // pieces would have nothing to test.
        Assert.Contains(Shipped.Zones.Zones, z => z.Kind == ZoneKind.Confine);
        Assert.Equal(3, Shipped.Zones.Hazards.Count);
    }
}
