namespace Ferrowind.Game.Combat;

/// <summary>The silhouette a projectile's body is drawn with; its colour is the template's.</summary>
public enum ProjectileLook
{
    /// <summary>A small rounded slug.</summary>
    Bolt,
    /// <summary>A glowing ball with a white-hot core and a tail of fading motes behind it: shots and spells.</summary>
    Comet,
    /// <summary>A flat four-armed blade spinning fast about its hub: thrown blades and boomerangs.</summary>
    Blade,
    /// <summary>A long shaft with a bright head, pointing along its flight: spears and javelins.</summary>
    Spear,
    /// <summary>A pale sweeping crescent of air, pulsing as it flies: gusts and wind blades.</summary>
    Gust,
}
