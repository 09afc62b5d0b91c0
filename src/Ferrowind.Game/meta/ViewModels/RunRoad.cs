namespace Ferrowind.Game.Meta.ViewModels;

/// <summary>How a game scene comes to its runs.</summary>
public enum RunRoad
{
    /// <summary>The player's road: the tutorial on a fresh profile, otherwise the main menu, whose choices start the runs.</summary>
    Menu,

    /// <summary>A development launch: the launch's own run starts at once and again after it ends; no tutorial, no menu.</summary>
    Direct,
}
