/*
 * Drives a Guard through its phases, break-up and victory on a headless host. NewGuard builds and
 * wakes a guard, Hit or the attack resolver damages it, and Frames advances engine and messages
 * together, so the tests can count the updates each change takes. Results are read from the guard,
 * from the messages gathered in _messages and from the Effects double. The constructor sets up the
 * effects and the director before any guard exists, and Dispose ends the host after each test.
 */
using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Levels;

namespace Ferrowind.Tests.Game.Levels;

[Collection(EngineCollection.Name)]
public sealed class GuardTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<(LogicMessageType Type, object? Data)> _messages = new();
    private readonly Effects _effects;
    private readonly GuardDirector _director;
    private readonly Contexts _contexts = new();

    /// <summary>
    /// Stands in for the effect manager and records calls. Running loses an entry when an effect
    /// stops while StartedEffects keeps it, so a test can tell an effect that ended from one that
    /// never began.
    /// </summary>
    private sealed class Effects : EffectManager
    {
        public readonly List<EffectType> Running = new();
        public readonly List<EffectType> StartedEffects = new();

        /// <summary>The running effects of the guard's phases and end; hit sparks are left out.</summary>
        public IEnumerable<EffectType> GuardEffects => Running.Where(e => e.ToString().StartsWith("Guard_", StringComparison.Ordinal));
        private readonly Dictionary<uint, EffectType> _ids = new();

        public override uint StartEffect(EffectType type, Vector3 position, Quaternion rotation)
        {
            // Entries are never taken out of _ids, so the count gives a fresh id each time,
            // beginning at 1.
            var id = (uint)_ids.Count + 1;
            _ids[id] = type;
            Running.Add(type);
            StartedEffects.Add(type);
            return id;
        }

        /// <summary>
        /// Removes one entry of that type, so a second guard's equal effect stays in the list. An
        /// id never handed out throws.
        /// </summary>
        public override void StopEffect(uint id) => Running.Remove(_ids[id]);
    }

    public GuardTests()
    {
        _effects = new GameObject("effects").AddComponent<Effects>();
        _director = new GameObject("guards").AddComponent<GuardDirector>();
        foreach (var type in new[] { LogicMessageType.GuardPhaseChanged, LogicMessageType.GuardGameFailed, LogicMessageType.GuardGameSuccessful, LogicMessageType.GuardChangeHp, LogicMessageType.GuardGameStart })
            MessageCenter.Instance.Register(type, m => _messages.Add((m.Type, m.Data)));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Entity, hit points and phase effects are set while the object is inactive. The frame after
    /// activation lets the guard reach its first phase, so callers get one with its phase-one
    /// effect running.
    /// </summary>
    private Guard NewGuard(int maxHp = 100)
    {
        var go = new GameObject("guard");
        go.SetActive(false);
        go.AddComponent<DamageHandler>();
        var guard = go.AddComponent<Guard>();
        guard.GuardPhaseSetting.PhaseOneEffect = EffectType.Guard_Phase_One;
        guard.GuardPhaseSetting.PhaseTwoEffect = EffectType.Guard_Phase_Two;
        guard.GuardPhaseSetting.PhaseThreeEffect = EffectType.Guard_Phase_Three;
        guard.GuardPhaseSetting.DeadEffect = EffectType.Guard_Dead;
        var entity = _contexts.core.CreateEntity();
        entity.AddMaxHp(maxHp);
        guard.OnEntityCreate(new ActorCreateData { Entity = entity });
        go.SetActive(true);
        Frames(1);
        return guard;
    }

    /// <summary>
    /// The message centre is updated after each engine step, so what a step posts can be read from
    /// _messages once the frame is over.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _host.Step();
            MessageCenter.Instance.FrameUpdate();
        }
    }

    /// <summary>A monster's hit of the value on the guard, as the attack-collision director resolves it.</summary>
    private static bool Hit(Guard guard, int hurt) => guard.OnBeHit(new AttackData { UniqueId = AttackUniqueIdGenerator.Gen(), HurtValue = hurt, Victim = guard }, out _);

    /// <summary>
    /// Lazy: it reads _messages when enumerated, so each assertion sees the messages gathered up to
    /// then.
    /// </summary>
    private IEnumerable<object?> Posted(LogicMessageType type) => _messages.Where(m => m.Type == type).Select(m => m.Data);

    [Fact]
    public void AHitFromFullToNothingWalksThePhasesOneUpdateAtATimeThenBreaksTheGuardUp()
    {
        var guard = NewGuard(maxHp: 250);
        var dead = 0;
        guard.GuardDead += () => dead++;
        Assert.Equal(250, guard.Health.Hp);
        Assert.Equal([EffectType.Guard_Phase_One], _effects.GuardEffects);

        // The damage exceeds the 250 hit points and health stops at 0. That is below both phase
        // limits at once, yet the guard moves one phase per frame: Two, then Three, then the
        // break-up.
        Assert.True(Hit(guard, 400));
        Assert.Equal(0, guard.Health.Hp);
        Frames(1);
        Assert.Equal(Guard.PHASE.Two, guard.Phase);
        Assert.Equal([EffectType.Guard_Phase_Two], _effects.GuardEffects);
        Frames(1);
        Assert.Equal(Guard.PHASE.Three, guard.Phase);
        Assert.Equal(0, dead);
        Frames(1);
        Assert.Equal(1, dead);
        Assert.Equal((int)GuardStateMachine.StateType.BreakUp, guard.StateMachine!.GetCurStateId());
        // BreakUp is a passing state; these frames let it run out into Dead.
        Frames(2);

        Assert.Equal((int)GuardStateMachine.StateType.Dead, guard.StateMachine.GetCurStateId());
        Assert.Equal(ActorStatus.Dead, guard.ActorStatus);
        Assert.Equal([Guard.PHASE.Two, Guard.PHASE.Three], Posted(LogicMessageType.GuardPhaseChanged).Cast<Guard.PHASE>());
        Assert.Single(Posted(LogicMessageType.GuardGameFailed));
        Assert.Single(Posted(LogicMessageType.GuardGameStart));
        var hp = Assert.IsType<HpChangeData>(Assert.Single(Posted(LogicMessageType.GuardChangeHp)));
        // The message carries the clamped health, 0 and not 250 - 400 = -150.
        Assert.Equal((0, 250), (hp.CurrentHp, hp.MaxHp));
        // The dead effect starts after its delay and, as the break-up ends, stops with it.
        Assert.Contains(EffectType.Guard_Dead, _effects.StartedEffects);
        Assert.Empty(_effects.GuardEffects);
        Assert.False(Hit(guard, 10));
    }

    [Fact]
    public void ThresholdsCompareStrictlyAndAHitOfNothingChangesNothing()
    {
        // With 100 hit points, a hit of 34 leaves 66 and phase One, and one more leaves 65 and
        // phase Two. The extra frames give a wrong change time to show.
        var guard = NewGuard();

        Assert.False(Hit(guard, 0));
        Assert.False(Hit(guard, -5));
        Assert.True(Hit(guard, 34));
        Frames(3);
        Assert.Equal(Guard.PHASE.One, guard.Phase);
        Assert.True(Hit(guard, 1));
        Frames(3);

        Assert.Equal(Guard.PHASE.Two, guard.Phase);
        Assert.Equal(65, guard.Health.Hp);
        // Two messages for four hits: those of 0 and -5 were refused and post nothing.
        Assert.Equal(2, Posted(LogicMessageType.GuardChangeHp).Count());
    }

    [Fact]
    public void VictorySetWhileIdleEndsTheGameWonAndTheDirectorAnswersWithTheFirstGuard()
    {
        // Creation order matters, as the director answers with the guard that came first.
        var first = NewGuard();
        var second = NewGuard();
        Assert.Same(first, _director.GetMainGuard());

        first.Victory = true;
        Frames(2);

        Assert.Equal((int)GuardStateMachine.StateType.Victory, first.StateMachine!.GetCurStateId());
        Assert.Single(Posted(LogicMessageType.GuardGameSuccessful));
        // The winner's idle effect stopped when it left idle; the other guard's still runs.
        Assert.Equal([EffectType.Guard_Phase_One], _effects.GuardEffects);
        // Destroying the first guard's entity takes it out of the director, which then falls back
        // to the second.
        first.OnEntityDestroy();
        Assert.Same(second, _director.GetMainGuard());
        Assert.Same(_director, WorldManager.Instance.GuardDirector);
    }

    [Fact]
    public void AMonstersHitReachesTheGuardThroughTheAttackRoadAndItsBreakUpIsTheHitsResult()
    {
        var guard = NewGuard(maxHp: 60);
        var resolver = new GameObject("resolver").AddComponent<AttackCollisionDirector>();
        var monster = new GameObject("monster").AddComponent<Ferrowind.Tests.Game.Combat.Striker>();
        var attack = new AttackData { UniqueId = AttackUniqueIdGenerator.Gen(), HurtValue = 25, HurtDelay = 0f, Killer = monster, Victim = guard, AttackDirection = Vector3.UnitX };

        // Only queues the damage; health changes when the resolver is updated by hand below, and
        // the delay of 0 makes the hit due at once.
        Assert.True(guard.DamageHandler!.AddDamage(attack));
        resolver.FrameUpdate();

        Assert.Equal(35, guard.Health.Hp);
        var success = Assert.Single(monster.Successes);
        Assert.Same(guard, success.Victim);
        // The breakable base's own hit points stay apart: only the guard's health counts.
        Assert.Equal(guard.DefaultHP, guard.Hp);
        Frames(1);
        // 35 of 60 is about 0.58, under the first phase limit.
        Assert.Equal(Guard.PHASE.Two, guard.Phase);

        // The killing hit marks the merged result dead, and the hurt check breaks the guard up on it.
        var last = new AttackData { UniqueId = AttackUniqueIdGenerator.Gen(), HurtValue = 100, Killer = monster, Victim = guard };
        // Calls the guard directly, without the resolver, to get at the result: 35 - 100 ends at
        // 0, so the hit counts as dead and not as hurt.
        Assert.True(guard.OnBeHit(last, out var result));
        Assert.True(result is { IsValid: true, IsDead: true, IsHurt: false });
        Assert.Same(monster, result!.Killer);
        Frames(2);
        Assert.Equal((int)GuardStateMachine.StateType.BreakUp, guard.StateMachine!.GetCurStateId());
        // The result is used up by the break-up, so the same hit cannot be acted on again.
        Assert.False(guard.DamageHandler!.CurrentDamageResult.IsValid);
    }
}
