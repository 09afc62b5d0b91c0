using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Tests.Game.Combat;

namespace Ferrowind.Tests.Game.Framework.World;

/// <summary>The world step's fixed place in the frame: a loop hook of the update phase, not a component's update.</summary>
[Collection(EngineCollection.Name)]
public sealed class WorldStepTests : IDisposable
{
    private readonly WorldFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>A component with an update of its own, woken before the world object as the scene's managers are.</summary>
    private sealed class Bystander : Behaviour
    {
        protected internal override void Update()
        {
        }
    }

    private sealed class FrameDummy : Dummy
    {
        public long HitFrame = -1;

        public override bool OnBeHit(AttackData attackData, out DamageResult? result)
        {
            HitFrame = Time.FrameCount;
            return base.OnBeHit(attackData, out result);
        }
    }

    // Removing a component moves the newest one of the update list into its hole: after two removals the victim's
    // damage handler, made after the world object, updates before it. A step driven from the world object's own
    // update then resolved the hit in the frame of its release instead of the next.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AHitReleasedByAnActorMadeAtRunTimeIsResolvedAtTheSameFrameWhateverWasRemovedBefore(int removed)
    {
        var bystanders = Enumerable.Range(0, 3).Select(_ => WorldFixture.Spawn<Bystander>()).ToArray();
        WorldFixture.Spawn<AttackCollisionDirector>();
        _fixture.World();
        _fixture.Host.Step();
        var attacker = new GameObject("attacker").AddComponent<Striker>();
        var body = new GameObject("victim");
        body.AddComponent<DamageHandler>();
        var victim = body.AddComponent<FrameDummy>();
        victim.ActorType = ActorType.Monster;
        _fixture.Host.Step();
        foreach (var bystander in bystanders.Take(removed))
            EngineObject.Destroy(bystander.GameObject);
        _fixture.Host.Step();

        var released = -1L;
        victim.DamageHandler!.AttackPool.OnHurtAction += _ => released = Time.FrameCount;
        var hit = new AttackData
        {
            UniqueId = AttackUniqueIdGenerator.Gen(), HurtValue = 10, HurtDelay = 0.1f, ValidDuration = 1f, AngleRange = 180f,
            Killer = attacker, Victim = victim,
        };
        Assert.True(victim.DamageHandler.AddDamage(hit));
        Assert.True(_fixture.Host.RunUntil(() => victim.HitFrame >= 0, maxFrames: 30));

        Assert.Equal(released + 1, victim.HitFrame);
        Assert.Single(attacker.Successes);
    }

    [Fact]
    public void TheStepRunsFromItsHookBeforeTheComponentsWhileTheWorldObjectIsActive()
    {
        var journal = new List<string>();
        var world = _fixture.World();
        var listener = WorldFixture.Spawn<Journal>();
        listener.Lines = journal;
        MessageCenter.Instance.Register(LogicMessageType.GameEnd, _ => journal.Add("delivered"));
        _fixture.Host.Step();

        var step = GameLoop.Current!.Modules.Declared.Single(m => m.Type == typeof(WorldStep));
        Assert.Equal((FramePhase.Update, WorldStep.Order), (step.Phase, step.Order));
        Assert.True(WorldStep.Order < HookOrder.Components);
        journal.Clear();
        MessageCenter.Instance.PostMessage(LogicMessageType.GameEnd);
        _fixture.Host.Step();
        Assert.Equal(["delivered", "update"], journal);

        world.GameObject.SetActive(false);
        MessageCenter.Instance.PostMessage(LogicMessageType.GameEnd);
        _fixture.Host.Step();
        world.GameObject.SetActive(true);
        _fixture.Host.Step();
        Assert.Equal(["delivered", "update", "update", "delivered", "update"], journal);
    }

    private sealed class Journal : Behaviour
    {
        public List<string> Lines = [];

        protected internal override void Update() => Lines.Add("update");
    }
}
