namespace Ferrowind.Game.Levels;

/// <summary>
/// The look of a level: background templates (one header, body and footer drawn per level) and the block
/// kinds that level files index by <see cref="Block.Type"/>. Every theme lists the same kinds in the same
/// order, so any level can be played in any theme.
/// </summary>
public sealed class LevelTheme
{
    /// <summary>Name of the theme, for people reading the data and for logs.</summary>
    public string Name = "";

    /// <summary>The colours of the theme's scenery.</summary>
    public ThemePalette Palette = new();

    /// <summary>Template paths of the far-end scenery (the gate with the level portal), placed beyond row 0.</summary>
    public string[] Headers = [];

    /// <summary>Template paths of the body: the floor (box collider stretched over the level's depth) and side walls.</summary>
    public string[] Bodies = [];

    /// <summary>Template paths of the near-end scenery, below the last row.</summary>
    public string[] Footers = [];

    /// <summary>What stands on the land round the level.</summary>
    public SceneryKind Scenery = SceneryKind.Trees;

    /// <summary>The block kinds, indexed by <see cref="Block.Type"/>.</summary>
    public BlockAsset[] Assets = [];
}

/// <summary>The scenery of a theme's land beyond the level's edges.</summary>
public enum SceneryKind
{
    Trees = 0,
    Houses = 1,
    Crystals = 2,
}
