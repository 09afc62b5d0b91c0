namespace Ferrowind.Game.Combat;

/// <summary>The silhouette a striking zone is drawn with over its ground mark; its colour is the template's.</summary>
public enum ZoneLook
{
    /// <summary>A flat disc on the ground, the zone's reach.</summary>
    Disc,
    /// <summary>A swelling dome of fire over a scorched mark: explosions.</summary>
    Blast,
    /// <summary>A dome ringed by spinning coins: the coin bomb.</summary>
    Coins,
    /// <summary>Ice crystals jutting from the mark, leaning outwards: ice bursts.</summary>
    Shards,
    /// <summary>A ring of ice shards whirling above a pale mark: a lasting storm.</summary>
    Storm,
    /// <summary>Tongues of flame standing round the rim, flickering: burning ground.</summary>
    Flames,
    /// <summary>A paper charm turning and bobbing above the mark: a talisman's zone.</summary>
    Talisman,
    /// <summary>Rock pillars standing round the rim: an earth zone.</summary>
    Spikes,
    /// <summary>A great hammer head over the mark: a hammer's blow.</summary>
    Hammer,
    /// <summary>A bell hanging over rings that spread out: a bell's wave.</summary>
    Bell,
}
