using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Combat;

/// <summary>The scene-wide queue of released hits, resolved once per frame.</summary>
public class AttackCollisionDirector : Behaviour
{
    protected override void Awake() => WorldManager.Instance.Register(this);

    /// <summary>Resolves every pending released hit once.</summary>
    public virtual void FrameUpdate()
    {
    }

    /// <summary>Drops every pending hit.</summary>
    public virtual void Clean()
    {
    }
}
