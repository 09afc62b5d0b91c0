/*
 * Checks how text ids become text: which language is chosen, what replaces a missing text, and how
 * labels and images use the result. Most tests spawn a manager over a small table written in the
 * test, with a fixed system language, and then read through the manager, a LocalizeText or a
 * widget. LocalizeText finds the manager without being given it, so whether the manager exists
 * before the first read matters. One test reads the shipped content files instead.
 */
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Ui.Localization;
using Ferrowind.Tests.Game.Framework;
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace Ferrowind.Tests.Game.Ui;

[Collection(EngineCollection.Name)]
public sealed class LocalizationTests : IDisposable
{
    private readonly WorldFixture _fixture = new();
    private readonly ITestOutputHelper _output;

    public LocalizationTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The five cells of a row stand in the order simplified Chinese, traditional Chinese, English,
    /// Japanese, Korean. Row 1 is full, row 2 has a single filled cell and row 3 holds format
    /// strings. Replacing SystemLanguageSource keeps the language of the test machine out of the
    /// result.
    /// </summary>
    private static LocalizationManager Manager(SystemLanguage system, GameLanguage defaultLanguage = GameLanguage.English)
    {
        var manager = WorldFixture.Spawn<LocalizationManager>();
        // With two dollar signs a value is inserted by double braces, so the single braces of the
        // JSON and of {0} stay literal.
        manager._setting = LocalizationFile.Parse($$"""
            { "DefaultLanguage": "{{defaultLanguage}}", "Texts": {
              "1": ["简", "繁", "en", "ja", "ko"],
              "2": ["简", "", "", "", ""],
              "3": ["{0} 个", "{0} 個", "{0} each", "{0} 個", "{0} 개"] } }
            """);
        manager.SystemLanguageSource = () => system;
        return manager;
    }

    /// <summary>
    /// Japanese and traditional Chinese systems get the English default although row 1 has cells
    /// for them, while Korean and simplified Chinese win over a different default. French has no
    /// column and takes the default, here Japanese.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Japanese, GameLanguage.English, "en")]
    [InlineData(SystemLanguage.ChineseTraditional, GameLanguage.English, "en")]
    [InlineData(SystemLanguage.Korean, GameLanguage.Japanese, "ko")]
    [InlineData(SystemLanguage.ChineseSimplified, GameLanguage.English, "简")]
    [InlineData(SystemLanguage.French, GameLanguage.Japanese, "ja")]
    public void TheLanguageFollowsTheSystemWithTheConfiguredDefault(SystemLanguage system, GameLanguage defaultLanguage, string expected) =>
        Assert.Equal(expected, Manager(system, defaultLanguage).GetLocalizeText(1));

    [Fact]
    public void MissingRowsCellsAndIdsFallBack()
    {
        var manager = Manager(SystemLanguage.English);
        Assert.Equal("99_LocalizeMe", manager.GetLocalizeText(99));
        Assert.Equal("0_LocalizeMe", manager.GetLocalizeText(0));
        // An empty cell reports failure but yields an empty string, unlike a missing row, which
        // yields the id with the _LocalizeMe suffix.
        Assert.False(manager.TryGetLocalizeText(2, out var empty));
        Assert.Equal("", empty); // an empty cell is an empty text
        // Put straight into the map because Parse refuses a row this short. English is index 2,
        // just past the two cells, so the lookup must check the length.
        manager._setting!.LocalizationMap[4] = new LocalizationInfo { LanguageTextArray = ["a", "b"] };
        Assert.Equal("4_LocalizeMe", manager.GetLocalizeText(4)); // the row stops before English

        // A LocalizeText brings its own default, which replaces the marker text when the row is
        // missing.
        Assert.Equal("the default", new LocalizeText(99, "the default").Text);
        Assert.Equal("en", new LocalizeText(1, "the default").Text);
        // The default may change after texts were read: the next lookup gives the Korean cell
        // although the system still reports English.
        manager.SetDefaultLanguage(GameLanguage.Korean);
        Assert.Equal("ko", manager.GetLocalizeText(1));
    }

    [Fact]
    public void ATextReadBeforeTheManagerExistsKeepsItsDefaultUntilReset()
    {
        // The first read caches its result, even the fallback. Creating the manager afterwards
        // therefore changes nothing until ResetCache forces a new lookup.
        var text = new LocalizeText(1, "early");
        Assert.Equal("early", text.Text);
        Manager(SystemLanguage.English);
        Assert.Equal("early", text.Text);
        text.ResetCache();
        Assert.Equal("en", text.Text);
    }

    [Fact]
    public void RichTextLabelsFormatTheirParametersAndKeepABadFormatUnformatted()
    {
        Manager(SystemLanguage.English);
        var canvas = InterfaceFactory.CreateScreenCanvas("c", new System.Numerics.Vector2(800, 600));
        var label = InterfaceFactory.CreateLabel(canvas.Transform, "l", "");
        var ui = label.GameObject.AddComponent<LocalizeRichTextUI>();
        ui.SetLocalizeText(new LocalizeText(3, ""), 5);
        Assert.Equal("5 each", label.Text);
        // Without parameters the text is not formatted at all, so the placeholder stays visible.
        ui.SetParams();
        Assert.Equal("{0} each", label.Text);
        var sink = new CapturingLogSink();
        EngineLog.AddSink(sink);
        try
        {
            // Id 0 has no row, so the default "{1} bad" is used. One parameter fills {0} only, so
            // formatting fails; the label keeps the raw text and an error is logged.
            ui.SetLocalizeText(new LocalizeText(0, "{1} bad"), 5);
        }
        finally
        {
            // The log's sinks are shared by the whole process, so the sink is removed even if the
            // call throws.
            EngineLog.RemoveSink(sink);
        }
        Assert.Equal("{1} bad", label.Text);
        Assert.Contains(sink.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void LocalizedImagesTakeTheLanguageOrEnglish()
    {
        Manager(SystemLanguage.Korean);
        // Sprites s0 to s4 follow the language order, so Korean at index 4 gives s4. The copy with
        // three entries ends before Korean and falls back to English at index 2, s2.
        var five = new LocalizeImage { _localizeImageMap = Enumerable.Range(0, 5).Select(i => (Ferrowind.Game.Profile.Settings.Meta.IconSprite?)new(default, $"s{i}")).ToArray() };
        var three = new LocalizeImage { _localizeImageMap = five._localizeImageMap[..3] };
        Assert.Equal("s4", five.GetSprite()!.Value.Name);
        Assert.Equal("s2", three.GetSprite()!.Value.Name);
    }

    [Fact]
    public void TheTextTableHoldsEveryShownIdInAllFiveLanguages()
    {
        var setting = LocalizationFile.Load(SettingsLoader.DefaultContentRoot);
        // Gathers all gaps before asserting, so one failing run lists every id and language that
        // needs text.
        var missing = new List<string>();
        foreach (var id in LocalizeId.Shown)
        {
            if (!setting.LocalizationMap.TryGetValue(id, out var row)) missing.Add($"{id}: no row");
            else
                for (var lang = 0; lang < (int)GameLanguage.Count; lang++)
                    if (string.IsNullOrEmpty(row.LanguageTextArray[lang])) missing.Add($"{id}: no {(GameLanguage)lang} text");
        }
        Assert.Empty(missing);

        // Records in the other content files that still show their default text in every language.
        var fallback = new SortedSet<int>();
        foreach (var file in Directory.GetFiles(Path.Combine(SettingsLoader.DefaultContentRoot, "settings"), "*.json"))
            foreach (var record in JToken.Parse(File.ReadAllText(file)).SelectTokens("$..[?(@.Id && @.DefaultText)]"))
                if ((int)record["Id"]! is var id and > 0 && !setting.LocalizationMap.ContainsKey(id)) fallback.Add(id);
        _output.WriteLine($"{fallback.Count} text ids fall back to their default text: {string.Join(", ", fallback)}");
    }

    [Fact]
    public void ABadTableFailsNamingTheFileAndTheRow()
    {
        // Two cells are too few for a row. The message must name the file even though the text
        // came from a string, and give the path of the row.
        var e = Assert.Throws<SettingsException>(() => LocalizationFile.Parse("""{ "Texts": { "5": ["a", "b"] } }"""));
        Assert.Contains("localization.json", e.Message);
        Assert.Contains("Texts.5", e.Message);
    }
}
