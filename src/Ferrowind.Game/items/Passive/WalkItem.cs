/*
 * Turns a stat change into walking permission: a positive delta adds the ground's bit to the
 * agent's area mask and disables collision with its layer, and any other delta undoes both.
 */
using Ferrowind.Engine.Navigation;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Lets the hero walk over one kind of ground: its navigation area joins the agent's mask and its avoiding layer goes off.</summary>
public abstract class WalkItem(ItemType itemType, string area, CollisionLayer avoid) : StatItem(itemType)
{
    private bool _maskAdded;

    protected override bool NeedsAliveHero => false;

    protected override bool Reacts => false;

    protected override float ValueAt(ItemSettings settings, uint totalCount) => 1f;

    protected override float Apply(Hero hero, float delta)
    {
        var index = NavMesh.GetAreaFromName(area);
        // An unknown area gives an empty bit, so the mask edits change nothing; area 3 gives 1 <<
        // 3 = 8.
        var bit = index < 0 ? 0 : 1 << (index % 32);
        if (delta > 0f)
        {
            if (hero.NavMeshAgent is { } agent)
            {
                // Remembers whether the bit was missing, so removal leaves alone a bit the agent
                // already had.
                _maskAdded = (agent.AreaMask & bit) == 0;
                agent.AreaMask |= bit;
            }
            hero.CollisionController?.EnableCollision(avoid, false);
        }
        else
        {
            if (_maskAdded && hero.NavMeshAgent is { } agent)
                agent.AreaMask &= ~bit;
            _maskAdded = false;
            hero.CollisionController?.EnableCollision(avoid, true);
        }
        return delta;
    }
}
