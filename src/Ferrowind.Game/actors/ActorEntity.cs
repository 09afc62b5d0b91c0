using System.Numerics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.StateMachines;

namespace Ferrowind.Game.Actors;

/// <summary>The scene component at the base of every actor.</summary>
public class ActorEntity : Behaviour
{
    /// <summary>The actor's Core entity, or null.</summary>
    public CoreEntity? Entity { get; set; }

    /// <summary>The actor's id; 0 means none.</summary>
    public uint UniqueId { get; set; }

    public ActorStatus ActorStatus { get; set; } = ActorStatus.Alive;

    /// <summary>The actor that spawned or owns this one, or null.</summary>
    public ActorEntity? OwnerActor { get; set; }

    public bool IsAlive => ActorStatus == ActorStatus.Alive;

    /// <summary>The actor's logical world position.</summary>
    public virtual Vector3 GetLogicPosition(bool center = false) => Transform.Position;

    /// <summary>The behaviour machine the actor was given, or null before <see cref="Init"/>.</summary>
    public StateMachine? StateMachine { get; private set; }

    /// <summary>Applies state ids that come from outside the actor's own machine.</summary>
    public IStateSimulator? StateSimulator { get; private set; }

    /// <summary>Every actor of a single-player run is driven here, so it simulates states locally.</summary>
    public bool IsLocal { get; set; } = true;

    /// <summary>Gives the actor its machine and the simulator that switches it; a null machine is ignored.</summary>
    public virtual void Init(StateMachine? stateMachine)
    {
        if (stateMachine is null)
            return;
        StateMachine = stateMachine;
        StateSimulator = IsLocal ? new LocalStateSimulator() : new RemoteStateSimulator();
        StateSimulator.Init(stateMachine);
    }

    /// <summary>Links the actor to its Core entity when its view is linked.</summary>
    public virtual void OnEntityCreate(ActorCreateData data)
    {
        Entity = data.Entity;
        if (data.UniqueId != 0)
            UniqueId = data.UniqueId;
    }

    /// <summary>Ends the current move and puts the actor at <paramref name="position"/>, its navigation agent included.</summary>
    public virtual void OnTeleport(Vector3 position)
    {
        if (GetComponent<NavMeshAgent>() is { } agent)
        {
            agent.ResetPath();
            agent.Warp(position);
        }
        Transform.Position = position;
    }

    /// <summary>Leaves the machine in its empty state with no elapsed time when the Core entity goes.</summary>
    public virtual void OnEntityDestroy()
    {
        StateSimulator?.Clear();
        StateMachine?.SwitchToEmptyState();
        StateMachine?.Clean();
    }

    /// <summary>Restarts the machine from its entry state and forgets the owner.</summary>
    public virtual void ResetLogic()
    {
        StateSimulator?.Clear();
        StateMachine?.ResetLogic();
        OwnerActor = null;
    }
}
