using Ferrowind.Engine.Objects;
using Ferrowind.Game.Enemies.Ghosts;
using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Enemies;

/// <summary>Registry of the hero-owned elemental ghosts, in order of registration, and the ghost kinds' authored records.</summary>
[WorldSlot]
public class GhostDirector : Behaviour
{
    private readonly List<Ghost> _ghosts = new();

    /// <summary>The ghost file; a ghost made without one keeps its template's values.</summary>
    public GhostSetting? Setting { get; set; }

    protected override void Awake() => WorldManager.Instance.Register(this);

    /// <summary>Adds the ghost unless it is listed already.</summary>
    public void RegisterGhost(Ghost ghost)
    {
        if (!_ghosts.Contains(ghost))
            _ghosts.Add(ghost);
    }

    public void UnregisterGhost(Ghost ghost) => _ghosts.Remove(ghost);

    /// <summary>The live list itself.</summary>
    public List<Ghost> GetAllGhosts() => _ghosts;
}
