using System.Numerics;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Actors;

/// <summary>
/// A change of an actor's hit points, for the views and whoever watches the actor. The hit paths take it from the
/// message centre's spares, so a hit makes no record once its handlers keep nothing.
/// </summary>
public class HpChangeData : ReusablePayload
{
    /// <summary>Where the change happened (the actor's entity position).</summary>
    public Vector3 Position;

    /// <summary>The change; negative for damage.</summary>
    public int ChangeValue;

    public bool IsCritical;

    public bool IsHeavy;

    public bool IsMiss;

    /// <summary>Whether a floating number shows the change.</summary>
    public bool IsDisplay;

    /// <summary>The change came from a synchronisation, not from play.</summary>
    public bool IsNetworkSync;

    /// <summary>The actor whose hit points changed.</summary>
    public ActorEntity? Actor;

    public ActorType OwnerActorType;

    /// <summary>The Core entity of the actor whose hit points changed.</summary>
    public CoreEntity? OwnerEntity;

    public int CurrentHp;

    public int MaxHp;

    public int CurrentLevel;

    /// <summary>How far above the actor a floating number starts.</summary>
    public float DisplayUpOffset;

    protected internal override void Clear()
    {
        Position = default;
        ChangeValue = 0;
        IsCritical = false;
        IsHeavy = false;
        IsMiss = false;
        IsDisplay = false;
        IsNetworkSync = false;
        Actor = null;
        OwnerActorType = default;
        OwnerEntity = null;
        CurrentHp = 0;
        MaxHp = 0;
        CurrentLevel = 0;
        DisplayUpOffset = 0f;
    }
}
