/*
 * Holds the map configuration and checks that its parts agree with each other, without looking
 * into the level files. Validate goes through themes, level names, chapters and adventure levels,
 * and its helpers report through a SettingsCheck scoped to the element concerned. Chapters and
 * adventure levels refer to themes by index and to levels by name, so their checks lean on the two
 * collections tested ahead of them. MapSettingFile fills Levels from LevelFiles once the
 * configuration is loaded, then checks the blocks and waves inside each level.
 */
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Profile.Settings;
using Newtonsoft.Json;

namespace Ferrowind.Game.Levels;

/// <summary>
/// The map configuration: themes, the level files by name, the survive chapters' level choices and the
/// adventure levels. Read from <c>levels/map-setting.json</c> by <see cref="MapSettingFile"/>, which also loads
/// and checks every level file it names.
/// </summary>
public sealed class MapSettingR : ISettingsAsset
{
    /// <summary>The themes, by theme index.</summary>
    public LevelTheme[] Themes = [];

    /// <summary>Level name → path of its file under the content folder, as authored.</summary>
    [JsonProperty("Levels")]
    public Dictionary<string, string> LevelFiles = new(StringComparer.Ordinal);

    /// <summary>Level name → the level file, loaded by <see cref="MapSettingFile"/>.</summary>
    [JsonIgnore]
    public Dictionary<string, TextAsset> Levels { get; } = new(StringComparer.Ordinal);

    /// <summary>Per chapter, per level index: the candidates of a survive run's levels. Chapter 1 is the survive chapter.</summary>
    public MapData[][] MapDatas = [];

    /// <summary>The adventure levels by wave level number; 0 is the tutorial.</summary>
    public WaveLevelData[] WaveLevelDatas = [];

    public void Validate(SettingsCheck check)
    {
        check.NotEmpty(nameof(Themes), Themes);
        for (var t = 0; t < Themes.Length; t++)
            ValidateTheme(check.Element(nameof(Themes), t), Themes[t]);

        // Tests LevelFiles but reports it as Levels, the key an author sees in the JSON.
        check.NotEmpty(nameof(Levels), LevelFiles);
        foreach (var (name, file) in LevelFiles)
            if (string.IsNullOrWhiteSpace(name) || string.IsNullOrWhiteSpace(file))
                check.Fail($"{nameof(Levels)}['{name}']", "needs a level name and a file path");

        // A survive run plays chapter 1 from its first entry.
        if (MapDatas.Length < 2) check.Fail(nameof(MapDatas), $"must hold chapters 0 and 1 (holds {MapDatas.Length})");
        // Chapter 0 is held to the same rules as chapter 1, so it too needs at least one valid
        // entry.
        for (var c = 0; c < MapDatas.Length; c++)
        {
            check.NotNull($"{nameof(MapDatas)}[{c}]", MapDatas[c]);
            // The result page places its chests by a chapter's level count.
            check.NotEmpty($"{nameof(MapDatas)}[{c}]", MapDatas[c]);
            for (var i = 0; i < MapDatas[c].Length; i++)
                ValidateMapData(check.Field($"{nameof(MapDatas)}[{c}][{i}]"), MapDatas[c][i]);
        }

        check.NotEmpty(nameof(WaveLevelDatas), WaveLevelDatas);
        for (var i = 0; i < WaveLevelDatas.Length; i++)
            ValidateWaveLevel(check.Element(nameof(WaveLevelDatas), i), WaveLevelDatas[i]);
    }

    private void ValidateTheme(SettingsCheck check, LevelTheme theme)
    {
        check.NotNull("", theme);
        check.NotNull(nameof(LevelTheme.Palette), theme.Palette);
        // The leading # is demanded on top of parsing, so a colour text that parses without one is
        // still refused.
        foreach (var (field, colour) in theme.Palette.Colours())
            if (colour is null || !Color.TryParseHtml(colour, out _) || !colour.StartsWith('#'))
                check.Fail($"{nameof(LevelTheme.Palette)}.{field}", $"must be #RRGGBB or #RRGGBBAA (is '{colour}')");
        // A number in the JSON can become an enum value that has no named member, hence the test
        // against the defined kinds.
        if (!Enum.IsDefined(theme.Scenery))
            check.Fail(nameof(LevelTheme.Scenery), $"is not a kind of scenery ({(int)theme.Scenery})");
        // The factory draws one of each for every level.
        ValidateTemplates(check, nameof(LevelTheme.Headers), theme.Headers);
        ValidateTemplates(check, nameof(LevelTheme.Bodies), theme.Bodies);
        ValidateTemplates(check, nameof(LevelTheme.Footers), theme.Footers);
        check.NotEmpty(nameof(LevelTheme.Assets), theme.Assets);
        // The index reported here is the number that level files use as a block's Type.
        for (var a = 0; a < theme.Assets.Length; a++)
        {
            var asset = theme.Assets[a];
            var field = check.Element(nameof(LevelTheme.Assets), a);
            field.NotNull("", asset);
            if (string.IsNullOrWhiteSpace(asset.Template)) field.Fail(nameof(BlockAsset.Template), "is missing");
            if (!Enum.IsDefined(asset.Surface)) field.Fail(nameof(BlockAsset.Surface), $"is not a surface ({(int)asset.Surface})");
            field.NotNull(nameof(BlockAsset.Textures), asset.Textures);
            foreach (var (key, texture) in asset.Textures)
            {
                // The mask 0x3FE covers the bits worth 2 to 512, and a key fails when any other
                // bit is set. Key 6 (2 + 4) passes, while 1 and 1024 each leave a bit over. Key 0
                // passes as well.
                if (((int)key & ~0x3FE) != 0)
                    field.Fail($"{nameof(BlockAsset.Textures)}['{(int)key}']", "is not a neighbourhood value (flags 2 to 512)");
                if (string.IsNullOrWhiteSpace(texture))
                    field.Fail($"{nameof(BlockAsset.Textures)}['{(int)key}']", "needs a texture name");
            }
        }
    }

    /// <summary>
    /// Shared by the three template lists. The emptiness check has to come first, since the loop
    /// dereferences a list that may be null.
    /// </summary>
    private static void ValidateTemplates(SettingsCheck check, string field, string[]? templates)
    {
        check.NotEmpty(field, templates);
        for (var i = 0; i < templates!.Length; i++)
            if (string.IsNullOrWhiteSpace(templates[i])) check.Fail($"{field}[{i}]", "needs a template path");
    }

    private void ValidateMapData(SettingsCheck check, MapData entry)
    {
        check.NotNull("", entry);
        // MapSettingFile later indexes Themes with this number and makes no range check of its
        // own.
        check.InRange(nameof(MapData.Theme), entry.Theme, Themes.Length);
        check.NotEmpty(nameof(MapData.NormalizedWeights), entry.NormalizedWeights);
        check.NotNull(nameof(MapData.Levels), entry.Levels);
        // Weight i belongs to level i, so the lengths must match. As the weights may not be empty,
        // this also refuses an empty list of levels.
        if (entry.Levels.Length != entry.NormalizedWeights.Length)
            check.Fail(nameof(MapData.Levels), $"must name one level per weight ({entry.NormalizedWeights.Length}; names {entry.Levels.Length})");
        var sum = 0.0;
        for (var w = 0; w < entry.NormalizedWeights.Length; w++)
        {
            // Each weight is tested by itself because the sum alone would let a negative one
            // through: 1.5 and -0.5 also add up to 1.
            check.AtLeast($"{nameof(MapData.NormalizedWeights)}[{w}]", entry.NormalizedWeights[w], 0f);
            sum += entry.NormalizedWeights[w];
        }
        // The tolerance of 0.001 leaves room for rounded weights: three of 0.3333 add up to 0.9999
        // and pass, three of 0.33 add up to 0.99 and fail.
        if (Math.Abs(sum - 1.0) > 1e-3)
            check.Fail(nameof(MapData.NormalizedWeights), $"must add up to 1 (add up to {sum:0.####})");
        for (var l = 0; l < entry.Levels.Length; l++)
            CheckLevelName(check, $"{nameof(MapData.Levels)}[{l}]", entry.Levels[l]);
    }

    private void ValidateWaveLevel(SettingsCheck check, WaveLevelData data)
    {
        check.NotNull("", data);
        check.InRange(nameof(WaveLevelData.Theme), data.Theme, Themes.Length);
        CheckLevelName(check, nameof(WaveLevelData.Map), data.Map);
        check.AtLeast(nameof(WaveLevelData.ShortestInterval), data.ShortestInterval, 0f);
        check.AtLeast(nameof(WaveLevelData.UnlockLevel), data.UnlockLevel, 0);
        if (string.IsNullOrWhiteSpace(data.Icon)) check.Fail(nameof(WaveLevelData.Icon), "needs a sprite name");
    }

    /// <summary>
    /// Looks the name up in LevelFiles, not Levels, which MapSettingFile fills only after loading
    /// the configuration. The null test comes first because ContainsKey throws on a null key.
    /// </summary>
    private void CheckLevelName(SettingsCheck check, string field, string? name)
    {
        if (name is null || !LevelFiles.ContainsKey(name))
            check.Fail(field, $"names no level of '{nameof(Levels)}' ('{name}')");
    }
}
