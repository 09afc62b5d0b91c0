using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Meta.ViewModels;

namespace Ferrowind.Game.App;

/// <summary>
/// How the game scene comes to its runs. The player's launch (<see cref="RunRoad.Menu"/>) takes the menus' road:
/// the tutorial on a fresh profile, otherwise the main menu. A development launch (<see cref="RunRoad.Direct"/>,
/// the default, which <c>--level</c>, <c>--hero</c> and the tests take) plays its own run at once and again after
/// it ends: a survive run of chapter 1, the named adventure level, or a survive run begun on the named survive (or
/// survive-boss) level file; with the profile's hero or the named one.
/// With a seed, every draw of the run repeats (replays).
/// </summary>
public sealed record GameLaunch(string? Level = null, string? Hero = null, int? Seed = null, RunRoad Road = RunRoad.Direct)
{
    /// <summary>A development launch that plays the ending as soon as the run's hero stands.</summary>
    public bool PlayEnding { get; init; }

    /// <summary>The heroes a launch can name.</summary>
    public static readonly IReadOnlyList<ObjectType> Heroes = [ObjectType.Hero_1, ObjectType.Hero_2, ObjectType.Hero_3, ObjectType.Hero_4, ObjectType.Hero_5];

    /// <summary>The heroes' second skins, which a launch can name too: the same hero in its other look.</summary>
    public static readonly IReadOnlyList<ObjectType> Skins = [ObjectType.Hero_1_1, ObjectType.Hero_2_1, ObjectType.Hero_3_1, ObjectType.Hero_4_1, ObjectType.Hero_5_1];

    private static IEnumerable<ObjectType> Nameable => Heroes.Concat(Skins);

    /// <summary>The named hero (or skin), or null for the profile's choice.</summary>
    public ObjectType? HeroType => Hero is null ? null : Nameable.First(h => string.Equals(h.ToString(), Hero, StringComparison.OrdinalIgnoreCase));

    /// <summary>The wave level number of the named adventure level, or -1 (also for no level).</summary>
    public int WaveLevelOf(MapSettingR map) =>
        Level is null ? -1 : Array.FindIndex(map.WaveLevelDatas, level => string.Equals(level.Map, Level, StringComparison.Ordinal));

    /// <summary>Whether the launch plays a named adventure level (the tutorial among them), rather than a survive run.</summary>
    public bool IsAdventure(MapSettingR map) => WaveLevelOf(map) >= 0;

    /// <summary>Every level a launch can name: the level files and the adventure levels, in order.</summary>
    public static IEnumerable<string> LevelNames(MapSettingR map) =>
        map.LevelFiles.Keys.Concat(map.WaveLevelDatas.Select(l => l.Map)).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal);

    /// <summary>A one-line reason why the launch cannot start, or null.</summary>
    public string? Check(MapSettingR map)
    {
        if (Hero is not null && !Nameable.Any(h => string.Equals(h.ToString(), Hero, StringComparison.OrdinalIgnoreCase)))
            return $"unknown hero \"{Hero}\" (known: {string.Join(", ", Nameable)})";
        if (Level is not null && !IsAdventure(map) && !map.LevelFiles.ContainsKey(Level))
        {
            var known = LevelNames(map).ToArray();
            return $"unknown level \"{Level}\" (known: {(known.Length == 0 ? "none yet" : string.Join(", ", known))})";
        }
        return null;
    }
}
