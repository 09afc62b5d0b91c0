using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Levels;

/// <summary>Registry of the guarded objects of the guard-defence mode, the main guard first.</summary>
[WorldSlot]
public class GuardDirector : Behaviour
{
    private readonly List<ActorEntity> _guards = new();

    protected override void Awake() => WorldManager.Instance.Register(this);

    public void Register(ActorEntity guard) => RegisterGuard(guard);

    /// <summary>Adds the guard unless it is registered already.</summary>
    public void RegisterGuard(ActorEntity guard)
    {
        if (!_guards.Contains(guard))
            _guards.Add(guard);
    }

    public void UnregisterGuard(ActorEntity guard) => _guards.Remove(guard);

    /// <summary>The live list in registration order; monsters in guard mode go for its first entry.</summary>
    public List<ActorEntity> GetAllGuards() => _guards;

    /// <summary>The first registered guard, or null.</summary>
    public ActorEntity? GetMainGuard() => _guards.Count > 0 ? _guards[0] : null;
}
