/*
 * Builds every level planned in Chapters, writes each to its own file under maps, and then writes
 * map-setting.json, which lists the themes, levels, chapter slots and wave levels. All levels are
 * built in memory first, because the texture lists in the settings are gathered from the blocks of
 * the finished levels.
 */
using Ferrowind.Game.Levels;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ferrowind.Tools.LevelGen;

/// <summary>Writes every authored level file into <c>maps/</c> and the map configuration beside it.</summary>
public static class ContentWriter
{
    /// <summary>Writes into <paramref name="levelsFolder"/> (the repository's <c>content/levels</c>); the number of level files.</summary>
    public static int Write(string levelsFolder)
    {
        var mapsFolder = Path.Combine(levelsFolder, "maps");
        Directory.CreateDirectory(mapsFolder);

        // Ordinal order keeps the level list the same from run to run, whatever the machine's
        // culture.
        var levels = new SortedDictionary<string, LevelData>(StringComparer.Ordinal);
        // Throws on a name used twice, since the name is both the key and the file name.
        void Add(LevelPlan plan) => levels.Add(plan.Name, LevelBuilder.Build(plan));

        Add(Chapters.TutorialPlan);
        // Kept as an array because it is used twice: for the level files here and, in the same
        // order, for the wave levels below.
        var adventure = Chapters.Adventure().ToArray();
        foreach (var level in adventure) Add(level.Plan);
        // The bands' plans carry no loot, so each gets it from its seed through a copy that leaves
        // the table unchanged. Seed 201 gives chest 201 % 4 = 1 and props 201 % 5 = 1 and 2.
        foreach (var band in Chapters.SurviveBands)
            foreach (var plan in band) Add(plan with { Loot = Chapters.SurviveLoot(plan.Seed) });
        foreach (var plan in Chapters.SurviveBossArenas) Add(plan);

        var formatter = new LevelDataJsonFormatter();
        // Clears the files of levels that are no longer planned. This comes after all the
        // building, so a plan that fails to build leaves the old files in place.
        foreach (var old in Directory.GetFiles(mapsFolder, "*.json")) File.Delete(old);
        foreach (var (name, level) in levels)
        {
            using var file = File.Create(Path.Combine(mapsFolder, name + ".json"));
            formatter.Serialize(file, level);
        }

        // Every theme has a texture for every neighbourhood any level gives a block of each kind.
        var keysByKind = Enumerable.Range(0, Themes.Surfaces.Length)
            .Select(kind => levels.Values.SelectMany(l => l.Blocks!).Where(b => b.Type == kind)
                .Select(b => (int)b.AdjacentTile).Distinct().Order().ToArray())
            .ToArray();

        // A block's position in a theme's BlockNames is its kind, and also the index into Surfaces
        // and keysByKind, so the three must keep the same order. Wave icons count from the first
        // adventure level, which therefore shares wave_level_01 with the tutorial.
        var setting = new JObject
        {
            ["Themes"] = new JArray(Themes.All.Select(theme => new JObject
            {
                ["Name"] = theme.Name,
                ["Palette"] = JObject.FromObject(theme.Palette),
                ["Headers"] = new JArray(theme.Headers),
                ["Bodies"] = new JArray(theme.Bodies),
                ["Footers"] = new JArray(theme.Footers),
                ["Scenery"] = theme.Scenery,
                ["Assets"] = new JArray(theme.BlockNames.Select((block, kind) => new JObject
                {
                    ["AssetName"] = block,
                    ["Template"] = $"levels/{theme.Name}/block-{block}",
                    ["TextureFolder"] = $"levels/{theme.Name}/textures/{block}",
                    ["Surface"] = Themes.Surfaces[kind],
                    ["Textures"] = new JObject(keysByKind[kind].Select(key => new JProperty(key.ToString(), $"{theme.Name}/{block}/{key}"))),
                })),
            })),
            ["Levels"] = new JObject(levels.Keys.Select(name => new JProperty(name, $"levels/maps/{name}.json"))),
            ["MapDatas"] = new JArray(
                // Chapter 0 is the tutorial's, so that restarting its chapter finds the tutorial again.
                new JArray(new JObject { ["Theme"] = 0, ["DefaultLevel"] = 1, ["NormalizedWeights"] = new JArray(1f), ["Levels"] = new JArray(Chapters.Tutorial) }),
                new JArray(Chapters.Survive().Select(slot => new JObject
                {
                    ["Theme"] = slot.Theme,
                    ["DefaultLevel"] = slot.DefaultLevel,
                    ["NormalizedWeights"] = new JArray(slot.Weights),
                    ["Levels"] = new JArray(slot.Levels),
                }))),
            ["WaveLevelDatas"] = new JArray(
                new[] { new JObject { ["Theme"] = 0, ["ObjectLevel"] = 1, ["Map"] = Chapters.Tutorial, ["ShortestInterval"] = 2f, ["Icon"] = "wave_level_01", ["UnlockLevel"] = 0 } }
                .Concat(adventure.Select((level, i) => new JObject
                {
                    ["Theme"] = level.Theme,
                    ["ObjectLevel"] = level.ObjectLevel,
                    ["Map"] = level.Plan.Name,
                    ["ShortestInterval"] = level.ShortestInterval,
                    ["Icon"] = $"wave_level_{i + 1:00}",
                    ["UnlockLevel"] = level.UnlockLevel,
                }))),
        };
        File.WriteAllText(Path.Combine(levelsFolder, "map-setting.json"), setting.ToString(Formatting.Indented) + "\n");
                // The settings file isn't counted: 1 tutorial, 20 adventure, 13 survive and 6 boss
                // levels make 40.
                return levels.Count;
    }
}
