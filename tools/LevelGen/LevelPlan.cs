using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Tools.LevelGen;

/// <summary>
/// What one authored level should be; <see cref="LevelBuilder"/> lays it out and fills its waves. Debuts are kinds
/// the level introduces, one of each, beyond what its tiers draw. Loot is what the level places with its first wave:
/// chests, an altar, breakable props.
/// </summary>
internal sealed record LevelPlan(
    string Name,
    int Width,
    int Height,
    Layout Layout,
    int Seed,
    int Waves,
    int MinTier,
    int MaxTier,
    int FirstWaveSize,
    int Theme = -1,
    ObjectType? Boss = null,
    int BossLevel = -1,
    bool Elites = false,
    ObjectType[]? Debuts = null,
    ObjectType[]? Loot = null);
