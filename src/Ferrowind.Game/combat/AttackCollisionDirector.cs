using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Combat;

/// <summary>
/// The scene-wide queue of released hits. Hits are filtered as they are released (dead victims, the attacker's cone)
/// and resolved once per frame by the world step: the victim takes the hit and the attacker learns whether it landed.
/// </summary>
[WorldSlot]
public class AttackCollisionDirector : Behaviour
{
    private readonly List<AttackData> _pending = new();

    protected override void Awake()
    {
        var hub = WorldManager.Instance;
        hub.Register(this);
        CombatHub.AddAttackSteps(hub);
    }

    public int PendingCount => _pending.Count;

    /// <summary>Queues a released hit that passes <see cref="FilterAttack"/>; drops it silently otherwise.</summary>
    public void AddCollisionData(AttackData attack)
    {
        if (!FilterAttack(attack))
            return;
        attack.AwaitsResolution = true;
        _pending.Add(attack);
    }

    /// <summary>No victim passes; a victim that is not alive fails; otherwise the attacker's half-angle cone decides.</summary>
    public static bool FilterAttack(AttackData attack)
    {
        var victim = attack.Victim;
        if (victim is null)
            return true;
        if (victim.ActorStatus != ActorStatus.Alive)
            return false;
        var killer = attack.Killer;
        if (attack.AngleRange >= 180f || killer is null)
            return true;
        var forward = killer.Transform.Forward;
        var toVictim = victim.Transform.Position - killer.Transform.Position;
        toVictim.Y = 0f;
        var length = toVictim.Length();
        if (length <= 1e-5f || forward.LengthSquared() <= 1e-10f)
            return true;
        toVictim /= length;
        var cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(forward), toVictim), -1f, 1f);
        var angle = MathF.Acos(cos) * (180f / MathF.PI);
        return angle <= attack.AngleRange;
    }

    /// <summary>Resolves every queued hit once, in release order, then empties the queue.</summary>
    public virtual void FrameUpdate()
    {
        if (_pending.Count == 0)
            return;
        // Indexed: a resolution may release further hits (a counter-attack) into this same queue for the next frame.
        var count = _pending.Count;
        for (var i = 0; i < count; i++)
        {
            var hit = _pending[i];
            hit.AwaitsResolution = false;
            var killer = hit.Killer;
            if (killer is null || HasLeft(killer))
                continue;
            var victim = hit.Victim;
            if (victim is null || HasLeft(victim))
            {
                killer.OnHitFail(hit);
                continue;
            }
            if (victim.OnBeHit(hit, out var result))
                killer.OnHitSuccess(hit, result);
            else
                killer.OnHitFail(hit);
        }
        _pending.RemoveRange(0, count);
    }

    // Gone, or unlinked from its entity and removed at the end of this frame (its level was torn down, say): it has
    // left the game, so the hits it still has queued, or that its volumes release meanwhile, come to nothing.
    private static bool HasLeft(ActorEntity actor) => actor.IsDestroyed || (actor.GameObject.IsDestroyPending && actor.Entity is null);

    /// <summary>Drops every queued hit.</summary>
    public virtual void Clean()
    {
        foreach (var hit in _pending)
            hit.AwaitsResolution = false;
        _pending.Clear();
    }
}
