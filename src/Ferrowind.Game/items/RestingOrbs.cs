using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Items;

/// <summary>
/// The orbs that hover, settled, until no enemy lives (<see cref="Orb.Rest"/>): none of them is updated meanwhile.
/// Their updates stay in their places in the frame, and where the first of them would have asked whether an enemy
/// lives, this asks once for all of them (the same answer each would have had: <see cref="LivingEnemies"/> keeps one a
/// frame) and wakes them when none does, so each goes on at its own place in that very update pass. A module of the
/// running loop.
/// </summary>
public sealed class RestingOrbs : UpdatePauseGroup
{
    private readonly List<Orb> _orbs = new();

    public static RestingOrbs Current => GameLoop.RequireCurrent().Modules.GetOrAdd(static _ => new RestingOrbs());

    public int Count => _orbs.Count;

    /// <summary>
    /// False: no orb rests (those resting wake at once), and each hovering one is updated every frame as it waits;
    /// it plays the same, only dearer. For measuring and comparing what resting saves.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (!value)
                WakeAll();
        }
    }

    private bool _enabled = true;

    internal void Add(Orb orb)
    {
        orb.RestIndex = _orbs.Count;
        _orbs.Add(orb);
    }

    internal void Remove(Orb orb)
    {
        var index = orb.RestIndex;
        if (index < 0 || index >= _orbs.Count || !ReferenceEquals(_orbs[index], orb))
            return;
        var last = _orbs.Count - 1;
        if (index != last)
        {
            _orbs[index] = _orbs[last];
            _orbs[index].RestIndex = index;
        }
        _orbs.RemoveAt(last);
        orb.RestIndex = -1;
    }

    protected override void OnReached(FramePhase phase)
    {
        if (phase == FramePhase.Update && !LivingEnemies.Current.Any())
            WakeAll();
    }

    private void WakeAll()
    {
        for (var i = _orbs.Count - 1; i >= 0; i--)
        {
            if (i < _orbs.Count)
                _orbs[i].EndRest();
        }
    }
}
