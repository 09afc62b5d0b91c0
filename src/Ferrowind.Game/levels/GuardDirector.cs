using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Levels;

/// <summary>Registry of the guarded objects of the guard-defence mode, the main guard first.</summary>
public class GuardDirector : Behaviour
{
    private readonly List<ActorEntity> _guards = new();

    protected override void Awake() => WorldManager.Instance.Register(this);

    public void Register(ActorEntity guard)
    {
        if (!_guards.Contains(guard))
            _guards.Add(guard);
    }

    public List<ActorEntity> GetAllGuards() => _guards;
}
