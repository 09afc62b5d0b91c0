namespace Ferrowind.Tools.LevelGen;

/// <summary>The three themes: their names, palettes, background templates, the scenery of the land round a level and the names of their five block kinds.</summary>
internal static class Themes
{
    public sealed record Theme(
        string Name,
        Dictionary<string, string> Palette,
        string[] Headers,
        string[] Bodies,
        string[] Footers,
        string Scenery,
        string[] BlockNames);

    /// <summary>
    /// Block kinds by index, the same in every theme: wall, obstacle, water, walkable decoration, and the spike plate
    /// (walkable; its template is the scenery hazard of the zone file, which hurts a hero standing on it).
    /// </summary>
    public static readonly string[] Surfaces = ["Wall", "Obstacle", "Water", "Walkable", "Walkable"];

    public static readonly Theme[] All =
    [
        new("forest",
            Palette("#3F6B35", "#2F5229", "#5B4630", "#7FA35A", "#7D776C", "#3C7FA6", "#5E9444", "#16261C", "#E8C45A", "#2E4A26", "#4E8A3A"),
            ["levels/forest/header-gate", "levels/forest/header-arch"],
            ["levels/forest/body-grove", "levels/forest/body-clearing"],
            ["levels/forest/footer-roots", "levels/forest/footer-stream"],
            "Trees",
            ["hedge", "boulder", "pond", "grass", "spikes"]),
        new("city",
            Palette("#8A8478", "#6E695F", "#8C4A36", "#B9A58A", "#8A6A44", "#3E6E86", "#A09C90", "#2A2C33", "#F0A23C", "#6F6A60", "#7A3E2E"),
            ["levels/city/header-gatehouse", "levels/city/header-bridge"],
            ["levels/city/body-square"],
            ["levels/city/footer-stairs", "levels/city/footer-market"],
            "Houses",
            ["brick-wall", "crate", "canal", "paving", "spikes"]),
        new("rift",
            Palette("#3A2F4F", "#2A2240", "#5A3C7A", "#9C7BD1", "#6A5A8C", "#2BB3B8", "#51457A", "#0B0716", "#FF5FA2", "#231C35", "#7F63C4"),
            ["levels/rift/header-portal-ring", "levels/rift/header-spires"],
            ["levels/rift/body-shelf", "levels/rift/body-islands"],
            ["levels/rift/footer-chasm"],
            "Crystals",
            ["crystal-wall", "shard", "ether-pool", "glow-moss", "spikes"]),
    ];

    private static Dictionary<string, string> Palette(string floor, string floorDetail, string wall, string wallTop,
        string obstacle, string water, string decor, string backdrop, string accent, string ground, string scenery) => new()
    {
        ["Floor"] = floor,
        ["FloorDetail"] = floorDetail,
        ["Wall"] = wall,
        ["WallTop"] = wallTop,
        ["Obstacle"] = obstacle,
        ["Water"] = water,
        ["Decor"] = decor,
        ["Backdrop"] = backdrop,
        ["Accent"] = accent,
        ["Ground"] = ground,
        ["Scenery"] = scenery,
    };
}
