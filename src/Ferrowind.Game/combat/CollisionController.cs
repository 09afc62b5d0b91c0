using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Combat;

/// <summary>Switches an actor's named collision volumes.</summary>
public interface ICollisionController
{
    void Init(ActorEntity owner, CollisionCollector? collector);

    void EnableCollision(string name, bool enable);

    void EnableAllCollision(bool enable);
}

/// <summary>The collision volumes of an actor, by the names of their objects.</summary>
public class CollisionCollector : Behaviour
{
    /// <summary>Switches every volume's object on or off.</summary>
    public void EnableAllCollision(bool enable)
    {
        foreach (Transform child in Transform)
            child.GameObject.SetActive(enable);
    }

    /// <summary>Switches the volume whose object has the name.</summary>
    public void EnableCollision(string name, bool enable)
    {
        foreach (Transform child in Transform)
            if (child.GameObject.Name == name)
                child.GameObject.SetActive(enable);
    }
}

/// <summary>The collision controller every actor gets with its view.</summary>
public class CollisionController : ICollisionController
{
    private CollisionCollector? _collector;

    public void Init(ActorEntity owner, CollisionCollector? collector) => _collector = collector;

    public void EnableCollision(string name, bool enable) => _collector?.EnableCollision(name, enable);

    public void EnableAllCollision(bool enable) => _collector?.EnableAllCollision(enable);
}

/// <summary>The effects an actor pauses while it is frozen by a hit.</summary>
public class PauseableEffectCollector
{
}
