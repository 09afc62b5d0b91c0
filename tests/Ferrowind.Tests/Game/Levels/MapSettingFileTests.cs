/*
 * Loads the level configuration from a private copy of the shipped files and checks that each
 * fault is reported with the file and field it lies in. xUnit makes a new instance per test, so
 * the constructor lays out a fresh copy and `Dispose` removes it. A test damages the copy through
 * `EditSetting` or `WriteLevel` and then expects `LoadFails` to return the `SettingsException`,
 * whose `Asset` and `Field` it compares. The last test skips the files and gives the level reader
 * a setting built in memory.
 */
using System.Text;
using Ferrowind.Engine.Assets;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Profile.Settings;
using Newtonsoft.Json.Linq;

namespace Ferrowind.Tests.Game.Levels;

public sealed class MapSettingFileTests : IDisposable
{
    /// <summary>
    /// The new Guid gives each test a folder of its own, so edits never reach the shipped files or
    /// another test's copy.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "ferrowind-levels-" + Guid.NewGuid().ToString("N"));

    public MapSettingFileTests()
    {
        var source = Path.Combine(SettingsLoader.DefaultContentRoot, "levels");
        foreach (var file in Directory.GetFiles(source, "*.json", SearchOption.AllDirectories))
        {
            // The path relative to the source is kept, because the configuration refers to level
            // files by their place under the content root.
            var target = Path.Combine(_root, "levels", Path.GetRelativePath(source, file));
            // Does nothing when the folder exists already, as it does for the second file of a
            // folder.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Edits the parsed JSON and writes it back, so several calls in one test add up. A test that
    /// wants a second fault alone has to undo the first.
    /// </summary>
    private void EditSetting(Action<JObject> edit)
    {
        var path = Path.Combine(_root, MapSettingFile.File);
        var json = JObject.Parse(File.ReadAllText(path));
        edit(json);
        File.WriteAllText(path, json.ToString());
    }

    /// <summary>
    /// Replaces the level's whole text; the name must be listed in the configuration for the loader
    /// to read it.
    /// </summary>
    private void WriteLevel(string name, string text) => File.WriteAllText(Path.Combine(_root, "levels", "maps", name + ".json"), text);

    private SettingsException LoadFails() => Assert.Throws<SettingsException>(() => MapSettingFile.Load(_root));

    [Fact]
    public void TheShippedConfigurationLoadsWithEveryLevelFile()
    {
        var setting = MapSettingFile.Load(_root);

        // As many levels are loaded as files are listed, so none is skipped silently.
        Assert.Equal(setting.LevelFiles.Count, setting.Levels.Count);
        // The asset's name is the path below the content root with forward slashes, the form in
        // which errors name a level file.
        Assert.Equal("levels/maps/tutorial.json", setting.Levels["tutorial"].Name);
        // Numeric keys of the file read as neighbourhood flags: 292 is a wall with walls above and below.
        Assert.Equal("forest/hedge/292", setting.Themes[0].Assets[0].Textures[AdjacentTile.T | AdjacentTile.S | AdjacentTile.B]);
        Assert.Equal(BlockSurface.Water, setting.Themes[1].Assets[2].Surface);
    }

    /// <summary>
    /// The first string is both the key that picks the edit below and the field the error must
    /// name, so a new case needs an entry here and a branch in the switch.
    /// </summary>
    [Theory]
    [InlineData("MapDatas[1][0].NormalizedWeights", "must add up to 1")]
    [InlineData("MapDatas[1][0].Levels", "one level per weight")]
    [InlineData("MapDatas[1][0].Levels[0]", "names no level")]
    [InlineData("MapDatas[1][0].Theme", "must lie in 0..2")]
    [InlineData("WaveLevelDatas[3].Map", "names no level")]
    [InlineData("Themes[1].Palette.Water", "#RRGGBB")]
    [InlineData("Themes[2].Footers", "at least one entry")]
    [InlineData("Themes[0].Assets[1].Textures['1']", "not a neighbourhood value")]
    [InlineData("MapDatas[0]", "at least one entry")]
    public void AConfigurationFaultNamesTheFileAndTheField(string field, string problem)
    {
        EditSetting(json =>
        {
            var entry = (JObject)json["MapDatas"]![1]![0]!;
            switch (field)
            {
                // The weights add up to 0.9. Two levels are set along with them, so that the count
                // of levels matches and only the sum is at fault.
                case "MapDatas[1][0].NormalizedWeights": entry["NormalizedWeights"] = new JArray(0.5f, 0.4f); entry["Levels"] = new JArray("survive-01", "survive-02"); break;
                // Leaves the weights as they are, so that the two lists differ in length.
                case "MapDatas[1][0].Levels": entry["Levels"] = new JArray("survive-01"); break;
                case "MapDatas[1][0].Levels[0]": ((JArray)entry["Levels"]!)[0] = "no-such-level"; break;
                // The first number past the valid range 0..2.
                case "MapDatas[1][0].Theme": entry["Theme"] = 3; break;
                // The capital letter is the point: level names are written in lower case, and this
                // one must not be found.
                case "WaveLevelDatas[3].Map": json["WaveLevelDatas"]![3]!["Map"] = "Adventure-03"; break;
                case "Themes[1].Palette.Water": json["Themes"]![1]!["Palette"]!["Water"] = "blue"; break;
                case "Themes[2].Footers": json["Themes"]![2]!["Footers"] = new JArray(); break;
                // Adds a texture under a key that is a number but no neighbourhood value.
                case "Themes[0].Assets[1].Textures['1']": ((JObject)json["Themes"]![0]!["Assets"]![1]!["Textures"]!)["1"] = "x"; break;
                case "MapDatas[0]": json["MapDatas"]![0] = new JArray(); break;
            }
        });

        var error = LoadFails();

        Assert.Equal((MapSettingFile.File, field), (error.Asset, error.Field));
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void ABlockKindATrimmedThemeLacksNamesTheConfigurationAsWellAsTheLevel()
    {
        EditSetting(json =>
        {
            var assets = (JArray)json["Themes"]![0]!["Assets"]!;
            // Removes from the fourth entry on until three kinds are left, while the level files
            // go on using the higher ones.
            while (assets.Count > 3)
                assets.RemoveAt(3);
        });

        var error = LoadFails();

        // Only the end is compared, since the block that fails first depends on the shipped
        // levels. The fault lies in a level file, but the message must also lead to the
        // configuration, where the trimming was done.
        Assert.EndsWith(".Type", error.Field);
        Assert.Contains(MapSettingFile.File, error.Message);
    }

    [Fact]
    public void AnUnknownMemberOrAnUnknownSurfaceIsRefused()
    {
        EditSetting(json => json["Themes"]![0]!["Assets"]![0]!["Surface"] = "Lava");
        Assert.Contains("Themes[0].Assets[0].Surface", LoadFails().Field);

        // The surface is put back to a valid value first; otherwise the earlier fault would still
        // be in the file and could be reported in place of the unknown member.
        EditSetting(json => { json["Themes"]![0]!["Assets"]![0]!["Surface"] = "Wall"; json["WaveLevelDatas"]![0]!["Unlock"] = 1; });
        Assert.Contains("Unlock", LoadFails().Message);
    }

    /// <summary>
    /// Some texts hold more than one fault, and the expected field then fixes which is reported. A
    /// wrong object `Type` beside an empty `Blocks` is reported as the `Type`, and a width of 0
    /// comes before a wave without objects. Keep this in mind when reordering the checks.
    /// </summary>
    [Theory]
    [InlineData("""{"Width":9,"Height":12,"Waves":[]}""", "Blocks", "is missing: level 'survive-01'")]
    [InlineData("""{"Width":9,"Height":12,"Blocks":[],"Waves":null}""", "Waves", "is missing: level 'survive-01'")]
    [InlineData("""{"Width":9,"Height":12,"Blocks":[],"Waves":[{"Objects":[],"SpawnTime":1.5}]}""", "Waves[0].SpawnTime", "whole number")]
    [InlineData("""{"Width":9,"Height":12,"Blocks":[{"Type":5,"X":0,"Y":0,"AdjacentTile":32}],"Waves":[]}""", "Blocks[0].Type", "block kinds of theme 0 'forest'")]
    [InlineData("""{"Width":9,"Height":12,"Blocks":[],"Waves":[{"Objects":[{"Type":307,"X":1,"Y":1,"Level":-1}],"SpawnTime":0}]}""", "Waves[0].Objects[0].Type", "not an object kind (307)")]
    [InlineData("""{"Width":9,"Height":12,"Blocks":[],"Waves":[{"Objects":[{"Type":5000,"X":1,"Y":1,"Level":-1}],"SpawnTime":0}]}""", "Waves[0].Objects[0].Type", "not an object kind")]
    // A grid this size would be laid out cell by cell before anything could refuse it.
    [InlineData("""{"Width":2000000000,"Height":12,"Blocks":[],"Waves":[]}""", "Width", "must lie in 1..1024")]
    [InlineData("""{"Width":9,"Height":1025,"Blocks":[],"Waves":[]}""", "Height", "must lie in 1..1024")]
    // What no level can mean: a cell off the grid, two blocks on a cell, a wave before the start, nothing to lay or spawn.
    [InlineData("""{"Width":11,"Height":12,"Blocks":[{"Type":0,"X":9999,"Y":0,"AdjacentTile":32}],"Waves":[{"Objects":[{"Type":2,"X":1,"Y":1,"Level":-1}],"SpawnTime":0}]}""", "Blocks[0].X", "must lie in 0..10, the columns of the 11 × 12 grid (is 9999)")]
    [InlineData("""{"Width":11,"Height":12,"Blocks":[{"Type":0,"X":0,"Y":-1,"AdjacentTile":32}],"Waves":[{"Objects":[{"Type":2,"X":1,"Y":1,"Level":-1}],"SpawnTime":0}]}""", "Blocks[0].Y", "must lie in 0..11")]
    [InlineData("""{"Width":11,"Height":12,"Blocks":[{"Type":0,"X":0,"Y":0,"AdjacentTile":32}],"Waves":[{"Objects":[{"Type":2,"X":-50,"Y":1,"Level":-1}],"SpawnTime":0}]}""", "Waves[0].Objects[0].X", "(is -50)")]
    [InlineData("""{"Width":11,"Height":12,"Blocks":[{"Type":0,"X":0,"Y":0,"AdjacentTile":32}],"Waves":[{"Objects":[{"Type":2,"X":1,"Y":12,"Level":-1}],"SpawnTime":0}]}""", "Waves[0].Objects[0].Y", "(is 12)")]
    [InlineData("""{"Width":11,"Height":12,"Blocks":[{"Type":0,"X":3,"Y":4,"AdjacentTile":32},{"Type":1,"X":3,"Y":4,"AdjacentTile":32}],"Waves":[{"Objects":[{"Type":2,"X":1,"Y":1,"Level":-1}],"SpawnTime":0}]}""", "Blocks[1]", "lies on the cell (3, 4) of Blocks[0]")]
    [InlineData("""{"Width":11,"Height":12,"Blocks":[{"Type":0,"X":0,"Y":0,"AdjacentTile":32}],"Waves":[{"Objects":[{"Type":2,"X":1,"Y":1,"Level":-1}],"SpawnTime":-100}]}""", "Waves[0].SpawnTime", "at least 0 seconds (is -100)")]
    [InlineData("""{"Width":11,"Height":12,"Blocks":[],"Waves":[{"Objects":[{"Type":2,"X":1,"Y":1,"Level":-1}],"SpawnTime":0}]}""", "Blocks", "at least one block")]
    [InlineData("""{"Width":11,"Height":12,"Blocks":[{"Type":0,"X":0,"Y":0,"AdjacentTile":32}],"Waves":[]}""", "Waves", "at least one wave")]
    [InlineData("""{"Width":0,"Height":12,"Blocks":[{"Type":0,"X":0,"Y":0,"AdjacentTile":32}],"Waves":[{"Objects":[],"SpawnTime":0}]}""", "Width", "must lie in 1..1024 (is 0)")]
    public void ALevelFaultNamesTheLevelFileAndTheField(string text, string field, string problem)
    {
        // Only this level is replaced and the others stay valid, so the error can come from no
        // other file.
        WriteLevel("survive-01", text);

        var error = LoadFails();

        Assert.Equal(("levels/maps/survive-01.json", field), (error.Asset, error.Field));
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void ALevelWithMoreObjectsThanItsIdRangesIsRefused()
    {
        // 300 objects in each of two waves: the message must speak of 600, which shows that the
        // limit is on the level's total and not on a single wave.
        var objects = string.Join(",", Enumerable.Repeat("""{"Type":2,"X":1,"Y":1,"Level":-1}""", 300));
        WriteLevel("survive-01", $$"""{"Width":9,"Height":12,"Blocks":[],"Waves":[{"Objects":[{{objects}}],"SpawnTime":0},{"Objects":[{{objects}}],"SpawnTime":5}]}""");

        var error = LoadFails();

        Assert.Equal("Waves", error.Field);
        Assert.Contains("600 objects", error.Message);
    }

    [Fact]
    public void AMissingOrUnreadableLevelFileNamesTheLevel()
    {
        // The configuration still lists the level, so the error belongs to the configuration's
        // entry and the path of the absent file appears only in the message.
        File.Delete(Path.Combine(_root, "levels", "maps", "survive-02.json"));

        var error = LoadFails();

        Assert.Equal((MapSettingFile.File, "Levels['survive-02']"), (error.Asset, error.Field));
        Assert.Contains("levels/maps/survive-02.json", error.Message);
    }

    [Fact]
    public void TheReaderRefusesAnUnlistedNameAndAMalformedFileWithoutBuildingAnything()
    {
        var setting = new MapSettingR();
        // `X` is a string where a number belongs. The text also lacks members such as `Height`,
        // yet the error must point at `Blocks[0].X`.
        setting.Levels["broken"] = new TextAsset("levels/maps/broken.json", Encoding.ASCII.GetBytes("""{"Width":3,"Blocks":[{"X":"1"}]}"""));
        var reader = new LevelFileReader(setting, new LevelDataJsonFormatter());

        var unknown = Assert.Throws<SettingsException>(() => reader.Read("nowhere"));
        var broken = Assert.Throws<SettingsException>(() => reader.Read("broken"));

        // A name that is not listed has no file to blame, so the field is the entry that was
        // looked up; a malformed file is named by its own path.
        Assert.Equal("Levels['nowhere']", unknown.Field);
        Assert.Equal(("levels/maps/broken.json", "Blocks[0].X"), (broken.Asset, broken.Field));
        Assert.Contains("level 'broken'", broken.Message);
    }
}
