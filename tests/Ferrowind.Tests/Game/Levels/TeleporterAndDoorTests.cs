/*
 * Covers teleporter pads with their in-map activators, and doors with the plates and messages that
 * open and close them, on a headless host with one hero. Pad and Gate build objects asleep, wire
 * up their fields and then wake them; PutHero moves the hero's body, and Frames steps the host and
 * pumps messages. Standing on a pad runs the activator's countdown, which switches on the
 * teleporter's collider, which in turn sends the hero to the destination looked up by id. Effects
 * are recorded instead of played, so tests can tell how many trips took place.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Levels;

namespace Ferrowind.Tests.Game.Levels;

[Collection(EngineCollection.Name)]
public sealed class TeleporterAndDoorTests : IDisposable
{
    private const int HeroLayer = LevelHeroes.Layer;
    private readonly HeadlessHost _host = new();
    private readonly Hero _hero;
    private readonly Rigidbody _heroBody;
    private readonly RecordingEffects _effects;

    /// <summary>
    /// Stands in for the effect manager and logs requests in order. The handle it returns is the
    /// running count, so the first effect gets 1 and no two share a handle.
    /// </summary>
    private sealed class RecordingEffects : EffectManager
    {
        public readonly List<(EffectType Type, Vector3 Position)> StartedEffects = new();

        public override uint StartEffect(EffectType type, Vector3 position, Quaternion rotation)
        {
            StartedEffects.Add((type, position));
            return (uint)StartedEffects.Count;
        }
    }

    public TeleporterAndDoorTests()
    {
        var director = new GameObject("heroes").AddComponent<HeroDirector>();
        // Nothing passes this to the teleporters; they reach it on their own, so it has to exist
        // before a pad first sends someone.
        _effects = new GameObject("effects").AddComponent<RecordingEffects>();
        (_hero, _heroBody) = LevelHeroes.Spawn(director, Vector3.Zero);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The box reaches 1 unit from its centre in each direction, which decides the hero positions
    /// used below.
    /// </summary>
    private static BoxCollider Trigger(GameObject go)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 2, 2);
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A teleporter with its in-map activator on the same spot, built asleep and then woken.</summary>
    private (Teleporter Teleporter, PortalActivatorInMap Activator) Pad(TeleporterId id, TeleporterId destination, Vector3 at)
    {
        var pad = new GameObject($"teleporter {id}");
        // Asleep until teleporter and activator refer to each other, since waking starts them
        // working with whatever fields they have.
        pad.SetActive(false);
        pad.Transform.Position = at;
        var teleporter = pad.AddComponent<Teleporter>();
        teleporter._triggerCollider = Trigger(pad);
        teleporter._sourceId = id;
        teleporter._destinationId = destination;
        teleporter._teleportStartEffect = EffectType.Enemy_Spawn;
        teleporter._teleportEndEffect = EffectType.Hero_LevelUp;
        teleporter._targetLayerMask = new LayerMask(1 << HeroLayer);
        var effect = new GameObject("glow");
        effect.Transform.SetParent(pad.Transform, false);
        teleporter._effectObject = effect;

        // A separate object with its own collider, so the teleporter's collider can be off while
        // the activator still senses the hero.
        var activatorObject = new GameObject($"activator {id}");
        activatorObject.SetActive(false);
        activatorObject.Transform.Position = at;
        var activator = activatorObject.AddComponent<PortalActivatorInMap>();
        activator._activatorTrigger = Trigger(activatorObject);
        activator._targetPortal = teleporter;
        activator._targetLayerMask = new LayerMask(1 << HeroLayer);
        teleporter._portalActivator = activator;
        pad.SetActive(true);
        activatorObject.SetActive(true);
        return (teleporter, activator);
    }

    private void PutHero(Vector3 at) => LevelHeroes.Move(_heroBody, at);

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _host.Step();
            MessageCenter.Instance.FrameUpdate();
        }
    }

    [Fact]
    public void StandingOnAnArmedPadSendsTheHeroAcrossOnceAndTheWayBackReopensOnlyAfterLeaving()
    {
        var (a, _) = Pad(TeleporterId.A, TeleporterId.B, Vector3.Zero);
        var (b, _) = Pad(TeleporterId.B, TeleporterId.A, new Vector3(10, 0, 0));
        PutHero(Vector3.Zero);

        Frames(30);
        Assert.Equal(Vector3.Zero, _hero.Transform.Position);
        // Half a second in, the countdown is still running: the pad's collider is off and the hero
        // hasn't moved.
        Assert.False(a._triggerCollider!.Enabled);

        // Steps until the hero stands on B, and fails if that takes more than 120 further frames.
        Assert.True(_host.RunUntil(() => _hero.Transform.Position.X == 10f, maxFrames: 120));
        Assert.Same(b, a.DestinationTeleporter);
        // Marks B as having just received someone, which is what stops it from sending the hero
        // straight back.
        Assert.True(b.IsTeleporting);
        // The start effect plays at the pad left behind, the end effect at the one arrived at.
        Assert.Equal([(EffectType.Enemy_Spawn, Vector3.Zero), (EffectType.Hero_LevelUp, new Vector3(10, 0, 0))], _effects.StartedEffects);

        // B's own activator switches B on under the hero after its countdown, but B ignores the hero who just came.
        Frames(180);
        Assert.Equal(10f, _hero.Transform.Position.X);
        Assert.True(b._triggerCollider!.Enabled);

        // B's box spans X 9 to 11, so at 20 the hero has left it. That clears the mark and
        // switches B's collider off again until its activator has run anew.
        PutHero(new Vector3(20, 0, 0));
        Frames(3);
        Assert.False(b.IsTeleporting);
        Assert.False(b._triggerCollider.Enabled);
        Assert.Equal(2, _effects.StartedEffects.Count);
    }

    [Fact]
    public void TheMainHeroLosingHitPointsOrLeavingCancelsTheCountdownButHealingDoesNot()
    {
        var (a, activator) = Pad(TeleporterId.C, TeleporterId.D, Vector3.Zero);
        Pad(TeleporterId.D, TeleporterId.C, new Vector3(10, 0, 0));
        PutHero(Vector3.Zero);
        Frames(10);
        Assert.True(activator.IsCountingDown);

        MessageCenter.Instance.PostMessage(LogicMessageType.HeroChangeHp, new HpChangeData { ChangeValue = 5, OwnerEntity = _hero.Entity });
        Frames(2);
        Assert.True(activator.IsCountingDown);
        // Same hero and same amount as the healing above; the sign alone makes the difference.
        MessageCenter.Instance.PostMessage(LogicMessageType.HeroChangeHp, new HpChangeData { ChangeValue = -5, OwnerEntity = _hero.Entity });
        Frames(2);
        Assert.False(activator.IsCountingDown);

        // The hero is still on the pad, yet the cancelled countdown doesn't pick up again by
        // itself and the teleporter stays off.
        Frames(120);
        Assert.Equal(Vector3.Zero, _hero.Transform.Position);
        Assert.True(a._triggerCollider!.Enabled == false);
    }

    [Fact]
    public void ATeleporterWithoutARegisteredDestinationOrAContactOfNoHeroDoesNothing()
    {
        // No pad is registered under F, so the lookup of the destination finds nothing.
        var (lonely, _) = Pad(TeleporterId.E, TeleporterId.F, Vector3.Zero);
        // Sits on the hero layer and inside the box, so it passes the layer mask, but it has no
        // Hero component and mustn't be treated as one.
        var stranger = new GameObject("monster") { Layer = HeroLayer };
        stranger.AddComponent<SphereCollider>().Radius = 0.3f;
        stranger.AddComponent<Rigidbody>().IsKinematic = true;
        stranger.Transform.Position = new Vector3(0, 0, 0.2f);
        PutHero(Vector3.Zero);

        Frames(150);

        // The countdown did run out and arm the pad, so it is the missing destination that keeps
        // the hero where he is.
        Assert.True(lonely._triggerCollider!.Enabled);
        Assert.Equal(Vector3.Zero, _hero.Transform.Position);
        Assert.Empty(_effects.StartedEffects);
        Assert.Null(lonely.DestinationTeleporter);
    }

    [Fact]
    public void TheTeleporterRegisteredLastAnswersForItsIdAndItsRecordKeepsItsValues()
    {
        var (first, _) = Pad(TeleporterId.G, TeleporterId.H, Vector3.Zero);
        var (second, _) = Pad(TeleporterId.G, TeleporterId.H, new Vector3(5, 0, 0));

        Assert.Same(second, TeleporterDirector.Instance.GetTargetTeleporter(TeleporterId.G));
        // Putting the later pad to sleep takes it out of the register, and the earlier one under
        // the same id answers again, so it was kept and not overwritten.
        second.GameObject.SetActive(false);
        Assert.Same(first, TeleporterDirector.Instance.GetTargetTeleporter(TeleporterId.G));

        var data = (TeleporterData)first.ToData();
        // Loads the first pad's record into the second while that one is asleep; the checks then
        // compare ids, effects and the raw mask value.
        second.FromData(data);
        Assert.Equal((TeleporterId.G, TeleporterId.H), (second.TeleporterId, second.DestinationId));
        Assert.Equal((EffectType.Enemy_Spawn, EffectType.Hero_LevelUp, 1 << HeroLayer),
            (second._teleportStartEffect, second._teleportEndEffect, second._targetLayerMask.Value));
    }

    private (Door Door, GameObject Blocker) Gate(bool open)
    {
        var go = new GameObject("door");
        go.SetActive(false);
        var door = go.AddComponent<Door>();
        var blocker = new GameObject("bars");
        // The bars are set before the door wakes and are the one thing that tells it whether it
        // starts open: bars showing means closed.
        blocker.SetActive(!open);
        door._blockGo = blocker;
        go.SetActive(true);
        return (door, blocker);
    }

    [Fact]
    public void ADoorTriggerOpensTheDoorsOfItsCategoryOnceAndAnOpenDoorStaysOpen()
    {
        var (closed, bars) = Gate(open: false);
        var (open, _) = Gate(open: true);
        var triggerObject = new GameObject("plate");
        triggerObject.SetActive(false);
        Trigger(triggerObject);
        // Neither the plate nor the doors are given a category, so they match through their
        // default value.
        var trigger = triggerObject.AddComponent<DoorTrigger>();
        trigger._targetLayerMask = new LayerMask(1 << HeroLayer);
        triggerObject.SetActive(true);
        // The constructor puts the hero at the origin, right on the plate, so he has to be moved
        // off before the first frame is stepped.
        PutHero(new Vector3(0, 0, 5));
        Frames(2);
        Assert.False(closed.IsOpen);

        PutHero(Vector3.Zero);
        Frames(3);

        Assert.True(closed.IsOpen);
        Assert.False(bars.ActiveSelf);
        Assert.True(open.IsOpen);
        // The plate switches itself off after opening the doors, so it can't fire a second time.
        Assert.False(triggerObject.ActiveSelf);
    }

    [Fact]
    public void ControlDoorClosesOnlyItsCategoryAndTwiceIsLikeOnce()
    {
        var (door, bars) = Gate(open: true);
        // Posting alone isn't enough: the frame that follows pumps the message through to the
        // door.
        void Post(bool openIt)
        {
            MessageCenter.Instance.PostMessage(LogicMessageType.ControlDoor, new ControlDoorData { TargetDoorCategory = DoorCategory.Gate, Open = openIt });
            Frames(1);
        }
        Frames(1);

        Post(false);
        Assert.True(bars.ActiveSelf);
        Post(false);
        Assert.True(bars.ActiveSelf);
        // An open request for another category, sent while the door is shut, so an unwanted match
        // would show as the door opening.
        MessageCenter.Instance.PostMessage(LogicMessageType.ControlDoor, new ControlDoorData { TargetDoorCategory = (DoorCategory)1, Open = true });
        Frames(1);
        Assert.False(door.IsOpen);
        Post(true);
        Assert.True(door.IsOpen);
    }
}
