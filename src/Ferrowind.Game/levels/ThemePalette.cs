namespace Ferrowind.Game.Levels;

/// <summary>The colours a theme's scenery is drawn in, each "#RRGGBB" or "#RRGGBBAA".</summary>
public sealed class ThemePalette
{
    /// <summary>Ground of the level body.</summary>
    public string Floor = "";

    /// <summary>Lines, cracks and tile seams on the ground.</summary>
    public string FloorDetail = "";

    /// <summary>Sides of wall blocks and of the body's side walls.</summary>
    public string Wall = "";

    /// <summary>Tops of walls.</summary>
    public string WallTop = "";

    /// <summary>Rocks, crates and pillars.</summary>
    public string Obstacle = "";

    /// <summary>Water surfaces.</summary>
    public string Water = "";

    /// <summary>Walkable decoration (grass, moss, rubble).</summary>
    public string Decor = "";

    /// <summary>The sky or void far behind everything; the land round the level covers it wherever play looks.</summary>
    public string Backdrop = "";

    /// <summary>The land beyond the level's edges: below its near end, beside its side walls and behind its gate.</summary>
    public string Ground = "";

    /// <summary>The scenery standing on that land (tree crowns, roofs, crystals).</summary>
    public string Scenery = "";

    /// <summary>Highlights: the gate, the portal frame, lamps.</summary>
    public string Accent = "";

    /// <summary>Every colour with its field name, for checks and drawing code.</summary>
    public IEnumerable<(string Field, string Colour)> Colours()
    {
        yield return (nameof(Floor), Floor);
        yield return (nameof(FloorDetail), FloorDetail);
        yield return (nameof(Wall), Wall);
        yield return (nameof(WallTop), WallTop);
        yield return (nameof(Obstacle), Obstacle);
        yield return (nameof(Water), Water);
        yield return (nameof(Decor), Decor);
        yield return (nameof(Backdrop), Backdrop);
        yield return (nameof(Ground), Ground);
        yield return (nameof(Scenery), Scenery);
        yield return (nameof(Accent), Accent);
    }
}
