/*
 * Builds a small combat scene in a headless loop and gives tests the pieces to act on it.
 * CombatFixture puts the directors, the effect manager and the WorldStepper on one object; the
 * target and attacker helpers then place bodies and attack volumes, and Arm fills an attacker's
 * pending attack. Once the host steps, a contact that is resolved reaches Dummy.OnBeHit, which
 * lowers the hit points and logs the hit, while Striker keeps the outcomes reported back to it.
 * Tests step Host between these calls and read the logs, and disposing the fixture disposes the
 * host.
 */
using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Tests.Game.Combat;

/// <summary>Drives the world step (hit resolution, then messages) every frame from the loop's hook, as the world object does in the game.</summary>
public sealed class WorldStepper : Behaviour
{
    protected internal override void Start() => WorldManager.Instance.DriveWorldStep(this);
}

/// <summary>A monster-like target: a body on the enemy layer, a damage handler, hit points and a buff table that records calls.</summary>
public class Dummy : EnemyBase, IBuffHandler
{
    /// <summary>
    /// HitTimes and HitValues grow together in OnBeHit, so the same index in both is the same hit,
    /// and a refused hit leaves no entry. Times are on the loop's clock, so tests subtract their
    /// own start time.
    /// </summary>
    public readonly List<float> HitTimes = new();
    public readonly List<int> HitValues = new();
    public readonly List<string> BuffCalls = new();
    public int Hp = 1000;
    /// <summary>
    /// Null until Target assigns it, which is why Update and OnBeHit use the null-conditional call:
    /// a dummy without buffs still takes hits.
    /// </summary>
    public BuffController? Buffs;

    protected internal override void Awake() => OnPostAwake();

    /// <summary>
    /// A hit is refused with false and a null result when the target can't be hit, is already at
    /// zero or has no damage handler. With Hp 20 and a HurtValue of 25 the first hit leaves 0 and
    /// marks death, and a second one is refused.
    /// </summary>
    public override bool OnBeHit(AttackData attackData, out DamageResult? result)
    {
        result = null;
        if (!CanBeHit || Hp <= 0 || DamageHandler is not { } handler)
            return false;
        // The outcome is written into the handler's own result object, so it is reset first;
        // otherwise a flag set by an earlier hit could show up in this one.
        var transient = handler.DamageResultTransient;
        transient.Reset();
        // Clamping at zero lets the equality test below catch overkill too: 1000 less 1200 gives
        // 0, not -200.
        Hp = Math.Max(0, Hp - attackData.HurtValue);
        HitTimes.Add(Time.TimeSinceStart);
        HitValues.Add(attackData.HurtValue);
        transient.IsValid = true;
        transient.Killer = attackData.Killer;
        transient.AttackDirection = attackData.AttackDirection;
        transient.LastProcessTime = Time.TimeSinceStart;
        transient.FreezeAnimTime = attackData.FreezeAnimTime;
        if (Hp == 0)
        {
            transient.IsDead = true;
            ActorStatus = ActorStatus.Dead;
        }
        else
        {
            transient.IsHurt = true;
        }
        // The buffs are told after the dead or hurt flag is set, so they see a settled outcome,
        // and before it is merged into the handler's current result.
        Buffs?.OnBeHit(attackData, transient);
        result = transient;
        handler.CurrentDamageResult.Merge(transient);
        return true;
    }

    protected internal override void Update() => Buffs?.Update(Time.DeltaTime);

    /// <summary>
    /// Each label is added in call order, so a test can check sequences such as freeze followed by
    /// unfreeze.
    /// </summary>
    public void ApplyFreezeBuff() => BuffCalls.Add("freeze");
    public void UnapplyFreezeBuff() => BuffCalls.Add("unfreeze");
    public void ApplyStunBuff() => BuffCalls.Add("stun");
    public void UnapplyStunBuff() => BuffCalls.Add("unstun");
    public void ApplyFoolBuff() => BuffCalls.Add("fool");
    public void UnapplyFoolBuff() => BuffCalls.Add("unfool");
    public void ApplySlowDownBuff(float slowDownRatio) => BuffCalls.Add($"slow {slowDownRatio}");
    public void UnapplySlowDownBuff(float slowDownRatio) => BuffCalls.Add($"unslow {slowDownRatio}");
    public void ApplyBurnBuff() => BuffCalls.Add("burn");
    public void UnapplyBurnBuff() => BuffCalls.Add("unburn");
    /// <summary>
    /// The one buff call that leaves no label: it passes the attack on to the damage handler, and
    /// does nothing if there is none.
    /// </summary>
    public void ApplyDamageBuff(AttackData attackData) => DamageHandler?.AddDamage(attackData);
    public void ApplyBuff(EffectType effectType) => BuffCalls.Add($"buff {effectType}");
    public void UnapplyBuff(EffectType effectType) => BuffCalls.Add($"unbuff {effectType}");
    public void ApplyDefenceBuff(float redueDamageRatio) => BuffCalls.Add($"defence {redueDamageRatio}");
    public void UnapplyDefenceBuff(float redueDamageRatio) => BuffCalls.Add($"undefence {redueDamageRatio}");
    public void ApplySpeedUpBuff(float speedUpRatio, EffectType effectType) => BuffCalls.Add($"speed {speedUpRatio}");
    public void UnapplySpeedUpBuff(float speedUpRatio, EffectType effectType) => BuffCalls.Add($"unspeed {speedUpRatio}");
    public void ApplyMissChanceAddBuff(float missChanceAddRatio, EffectType effectType) => BuffCalls.Add($"miss {missChanceAddRatio}");
    public void UnapplyMissChanceAddBuff(float missChanceAddRatio, EffectType effectType) => BuffCalls.Add($"unmiss {missChanceAddRatio}");
    /// <summary>
    /// The heal, counter and armour labels carry neither ratio nor effect type, so they show that
    /// the call came but not with which values.
    /// </summary>
    public void ApplyHealBuff(float healRatio, EffectType effectType) => BuffCalls.Add("heal");
    public void UnapplyHealBuff(float healRatio, EffectType effectType) => BuffCalls.Add("unheal");
    public void ApplyCounterAttackBuff(EffectType effectType) => BuffCalls.Add("counter");
    public void UnapplyCounterAttackBuff(EffectType effectType) => BuffCalls.Add("uncounter");
    public void ApplySuperArmorBuff(EffectType effectType) => BuffCalls.Add("armour");
    public void UnapplySuperArmorBuff(EffectType effectType) => BuffCalls.Add("unarmour");
}

/// <summary>An attacker with one attack volume in front of it, and the hits it was told about.</summary>
public sealed class Striker : ActorEntity
{
    public readonly List<AttackData> Successes = new();
    public readonly List<AttackData> Failures = new();

    protected internal override void Awake() => OnPostAwake();

    /// <summary>
    /// A clone is stored because attack data can be refilled, as Arm does with the pending attack;
    /// a kept reference could change after the hit.
    /// </summary>
    public override void OnHitSuccess(AttackData attackData, DamageResult? result) => Successes.Add(attackData.Clone());

    public override void OnHitFail(AttackData attackData) => Failures.Add(attackData.Clone());
}

/// <summary>The combat directors of a scene in a headless loop, with helpers to place bodies and attackers.</summary>
public sealed class CombatFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the loop exists by the time the
    /// first GameObject is made.
    /// </summary>
    public readonly HeadlessHost Host = new();
    public readonly AttackCollisionDirector Director;
    public readonly EnemyDirector Enemies;
    public readonly BulletDirector Bullets;
    public readonly EffectManager Effects;
    /// <summary>
    /// Static, so numbering goes on from one fixture to the next: the first target gets 1,000,001
    /// and the next 1,000,002.
    /// </summary>
    private static uint _actorIds = 1_000_000;

    public CombatFixture(IEnumerable<EffectInfo>? effects = null)
    {
        var directors = new GameObject("Directors");
        Director = directors.AddComponent<AttackCollisionDirector>();
        Enemies = directors.AddComponent<EnemyDirector>();
        Bullets = directors.AddComponent<BulletDirector>();
        Effects = directors.AddComponent<EffectManager>();
        // Without a list the effect manager is left as it was created; a test can still set one
        // later through Effects.
        if (effects is not null)
            Effects.SetEffectList(effects);
        directors.AddComponent<WorldStepper>();
        // Created only when none is registered, so a fixture built after another does not create a
        // second one.
        if (SingletonEx<EffectPlayer, IEffectManagerProxy>.Instance is null)
            SingletonEx<EffectPlayer, IEffectManagerProxy>.CreateSingleton(new EffectManagerProxy());
    }

    public void Dispose() => Host.Dispose();

    /// <summary>A target with a sphere body of the radius on the enemy layer, registered with the enemy director.</summary>
    public T Target<T>(Vector3 position, float radius = 0.5f) where T : Dummy, new()
    {
        var go = new GameObject("target");
        go.Transform.Position = position;
        // The handler is added before the dummy, so it is already on the object when the dummy's
        // Awake runs.
        go.AddComponent<DamageHandler>();
        var dummy = go.AddComponent<T>();
        dummy.ActorType = ActorType.Monster;
        dummy.UniqueId = ++_actorIds;
        // The collider sits on a child with its own layer, which attack volumes select by mask,
        // and the marker's Owner leads from that collider back to the dummy.
        var body = new GameObject("BodyCollision");
        body.Layer = (int)CollisionLayer.Enemy;
        body.Transform.SetParent(go.Transform, false);
        body.AddComponent<SphereCollider>().Radius = radius;
        body.AddComponent<ColliderMarker>().Owner = dummy;
        dummy.Buffs = new BuffController(dummy);
        Enemies.RegisterEnemy(dummy);
        return dummy;
    }

    public Dummy Target(Vector3 position, float radius = 0.5f) => Target<Dummy>(position, radius);

    /// <summary>An attacker facing +z with a trigger volume of the radius at its centre that reports continuing contact.</summary>
    public Striker Attacker(Vector3 position, float radius = 1f) => Striking(position, radius);

    /// <summary>An attacker whose volume on <paramref name="layer"/> reaches bodies on the <paramref name="target"/> layer (by default a hero's, hitting enemies).</summary>
    public static Striker Striking(Vector3 position, float radius = 1f, CollisionLayer layer = CollisionLayer.HeroAttack, CollisionLayer target = CollisionLayer.Enemy)
    {
        // Uses none of the fixture's fields, hence static, but a loop must already be running for
        // the objects to live in.
        var go = new GameObject("attacker");
        go.Transform.Position = position;
        go.AddComponent<AttackHandler>();
        var striker = go.AddComponent<Striker>();
        var volume = new GameObject("AttackCollision");
        volume.Layer = (int)layer;
        volume.Transform.SetParent(go.Transform, false);
        var trigger = volume.AddComponent<SphereCollider>();
        trigger.Radius = radius;
        trigger.IsTrigger = true;
        volume.AddComponent<Rigidbody>().IsKinematic = true;
        // The mask has one bit per layer, so a layer number n becomes 1 shifted left by n: layer
        // 3, for instance, gives 8.
        volume.AddComponent<AttackCollisionNotifier>().TargetLayerMask = 1 << (int)target;
        var collector = go.AddComponent<CollisionCollector>();
        var controller = new CollisionController();
        // Init ties the controller to the striker and its collector before the striker is given
        // it.
        controller.Init(striker, collector);
        striker.SetCollisionControl(controller);
        return striker;
    }

    /// <summary>Arms a fresh attack on the attacker.</summary>
    public static AttackData Arm(ActorEntity attacker, int hurt = 10, float delay = 0f, float valid = 1.5f, float angle = 180f)
    {
        // This is the handler's own pending object, not a copy, so a test can change the returned
        // data further before it steps the host. The attacker must have an AttackHandler, as those
        // from Striking do.
        var pending = attacker.AttackHandler!.PendingAttackData;
        pending.Reset();
        // A new id sets this attack apart from the one armed before it on the same attacker.
        pending.UniqueId = AttackUniqueIdGenerator.Gen();
        pending.HurtValue = hurt;
        pending.HurtDelay = delay;
        pending.ValidDuration = valid;
        pending.AngleRange = angle;
        return pending;
    }
}
