using System.Numerics;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Actors;

/// <summary>A change of an actor's hit points, for the views and whoever watches the actor.</summary>
public class HpChangeData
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
}
