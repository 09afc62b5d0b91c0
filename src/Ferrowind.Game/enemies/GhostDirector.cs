using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Enemies;

/// <summary>Registry of the hero-owned elemental ghosts.</summary>
public class GhostDirector : Behaviour
{
    protected override void Awake() => WorldManager.Instance.Register(this);
}
