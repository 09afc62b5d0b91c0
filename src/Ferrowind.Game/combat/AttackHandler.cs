using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Combat;

/// <summary>The two layer masks an attacker's template names its friends and foes with.</summary>
public struct CollisionLayerGroup
{
    public int FriendLayer;
    public int HostileLayer;
}

/// <summary>The attacker's side: holds the one pending attack the actor arms for every swing.</summary>
public class AttackHandler : Behaviour
{
    public AttackData PendingAttackData { get; } = new();

    public CollisionLayerGroup CollisionLayerGroup { get; set; }

    public bool IsHostile(int layer) => (CollisionLayerGroup.HostileLayer & (1 << (layer & 31))) != 0;

    public bool IsFriend(int layer) => (CollisionLayerGroup.FriendLayer & (1 << (layer & 31))) != 0;

    /// <summary>Disarms: the pending attack goes back to its defaults.</summary>
    public virtual void ResetLogic() => PendingAttackData.Reset();

    // A recycled copy keeps its pending attack, back at a new record's values.
    protected override bool ResetForReuse()
    {
        PendingAttackData.Reset();
        PendingAttackData.AwaitsResolution = false;
        return true;
    }
}
