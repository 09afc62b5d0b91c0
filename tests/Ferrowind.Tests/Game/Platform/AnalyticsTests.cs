/*
 * Checks which analytics agents run and what they send, by reading the local analytics log after
 * driving the headless game. Scene sets the system language, which decides the set of agents, and
 * may start on the menu with a finished tutorial. Lines parses the log file anew on each call and
 * Sent counts matching entries, so the tests compare counts before and after an action. One test
 * builds the logging agent by hand with a recording logger, and the last checks the choice and the
 * form of the attribution tokens without a scene.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Game.App;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Platform.Analytics;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Tests.Game.App;
using Ferrowind.Tests.Game.Framework.Logging;
using Newtonsoft.Json.Linq;

namespace Ferrowind.Tests.Game.Platform;

/// <summary>The analytics agents in the headless game, read back from the local analytics log.</summary>
[Collection(EngineCollection.Name)]
public sealed class AnalyticsTests
{
    /// <summary>
    /// Only LANG is answered; other environment names read as unset. The menu variant also fixes
    /// the seed.
    /// </summary>
    private static GameSceneFixture Scene(string locale, bool onTheMenu = false) =>
        onTheMenu
            ? new(prefs => prefs.SetString("player", "{\"TutorialCompleted\":true}"), launch: new GameLaunch(Seed: 5, Road: RunRoad.Menu),
                environment: name => name == "LANG" ? locale : null)
            : new(environment: name => name == "LANG" ? locale : null);

    /// <summary>The analytics log's lines, each as (service, event or call, parameters as "name=value" in order).</summary>
    private static List<(string Service, string Name, string Parameters)> Lines(GameSceneFixture scene)
    {
        var path = scene.Resolve<AnalyticsLog>().FilePath;
        // Nothing sent yet may mean no file at all, which counts as an empty log.
        if (!File.Exists(path)) return [];
        // A line carries either an event or a call, and the event wins if both are there. A line
        // without parameters gives an empty string.
        return [.. File.ReadAllLines(path).Select(JObject.Parse).Select(line => (
            (string)line["service"]!,
            (string?)line["event"] ?? (string)line["call"]!,
            string.Join(" ", ((JObject?)line["parameters"])?.Properties().Select(p => p.Name + "=" + p.Value) ?? [])))];
    }

    private static int Sent(GameSceneFixture scene, string service, string name) => Lines(scene).Count(l => l.Service == service && l.Name == name);

    /// <summary>
    /// Both locales are Chinese: only the simplified one gets the first pair of agents, and the
    /// traditional one is treated like the rest of the world.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", true)]
    [InlineData("zh_TW.UTF-8", false)]
    public void TheSystemLanguageChoosesTheAgentsAndTheAttributionAgentRunsOnBoth(string locale, bool simplified)
    {
        using var scene = Scene(locale);
        scene.Host.Step(2);
        Assert.NotNull(scene.Resolve<AdjustAgent>());
        // TryResolve gives null for an agent that was not registered, so absence can be tested
        // without an exception.
        Assert.Equal(simplified, scene.Container.TryResolve<TalkingDataAgent>() is not null);
        Assert.Equal(simplified, scene.Container.TryResolve<UmengAgent>() is not null);
        Assert.Equal(!simplified, scene.Container.TryResolve<FirebaseAgent>() is not null);
        Assert.Equal(!simplified, scene.Container.TryResolve<FacebookAgent>() is not null);
        Assert.Equal(simplified ? 1 : 0, Sent(scene, "talkingdata", "SessionStarted"));
        Assert.Equal(simplified ? 1 : 0, Sent(scene, "umeng", "StartWithAppKeyAndChannelId"));
        Assert.Contains(scene.Messages(Ferrowind.Engine.Diagnostics.LogLevel.Info), m => m.Contains("create adjust agent: com.quillmar.ferrowindEN ", StringComparison.Ordinal));

        // The launch's run builds its first level: the attribution token on both, the session event where it runs.
        scene.SettleRun();
        // At least one, not exactly one, since the run may change maps more than once while it
        // settles.
        Assert.True(Sent(scene, "adjust", new AdjustEvents().MapChanged) >= 1);
        var started = Lines(scene).Where(l => l.Name == "level_start").Select(l => l.Parameters).ToList();
        // Exactly one start event is expected. Digits are matched by pattern because the map
        // number and player level are not fixed here.
        if (simplified) Assert.Matches(@"^level=0 level_name=survive-\d+ player_level=\d+$", Assert.Single(started));
        else Assert.Empty(started);
    }

    [Fact]
    public void FirstLaunchIsSentOnAProfilesFirstStartOnlyAndNamedMenuButtonsSendTheirTokens()
    {
        using var scene = Scene("en_US.UTF-8");
        scene.Host.Step(2);
        var tokens = new AdjustEvents();
        Assert.Equal(1, Sent(scene, "adjust", tokens.FirstLaunch));
        // Loads the game again in the same fixture, so the profile and the log carry over; this is
        // the second launch.
        scene.Load();
        scene.Host.Step(2);
        Assert.Equal(2, scene.Resolve<PlayerData>().LaunchTimes);
        // Still 1: the log kept the first line and the second launch added none.
        Assert.Equal(1, Sent(scene, "adjust", tokens.FirstLaunch));

        // A click reaches the agent by the button's name: the menu's start button sends its token, others nothing.
        var canvas = InterfaceFactory.CreateScreenCanvas("Menu", new System.Numerics.Vector2(1280f, 720f));
        var start = InterfaceFactory.CreateButton(canvas.Transform, AdjustAgent.MenuStartButton, "Start");
        var other = InterfaceFactory.CreateButton(canvas.Transform, "主界面/设置", "Settings");
        // Counts are taken relative to this point, because the launch itself has already written
        // lines.
        int before = Lines(scene).Count;
        // Submitting presses the button without a pointer event.
        other.OnSubmit(null!);
        Assert.Equal(before, Lines(scene).Count);
        start.OnSubmit(null!);
        // Exactly one new line, and it is the last one in the file.
        Assert.Equal((before + 1, tokens.ClickMenuMain), (Lines(scene).Count, Lines(scene)[^1].Name));
    }

    [Fact]
    public void AHeroAtZeroIsLoggedDeadEachTimeWithItsLevelInOrderAndNoLineCarriesTheInstallId()
    {
        using var scene = Scene("zh_CN.UTF-8", onTheMenu: true);
        scene.Host.Step(2);
        var level = scene.Resolve<LevelDataCollector>();
        // With no level built yet, the collector reports -1 and an empty name instead of failing.
        Assert.Equal((-1, ""), (level.LevelIndex, level.MapName));
        // A bare entity with the hero flag, an id and hit points is enough for the death event; no
        // hero has to be spawned.
        var hero = scene.Contexts.core.CreateEntity();
        hero.isHero = true;
        hero.AddCoreId(900);
        hero.AddHp(10);
        Assert.Equal(0, Sent(scene, "talkingdata", "hero_dead"));

        // The level is set before the death, because the event takes its level fields from the
        // map's state.
        scene.Contexts.map.ReplaceLevelIndexR(2);
        scene.Contexts.map.ReplaceMapLevelIdR("Level_1_3");
        // From 0 to 10 and back to 0: each arrival at zero is logged, so there are two deaths and
        // the revival between them adds none.
        foreach (var hp in new[] { 0, 10, 0 }) hero.ReplaceHp(hp);
        Assert.Equal(2, Sent(scene, "talkingdata", "hero_dead"));
        // A change that stays above zero sends nothing.
        hero.ReplaceHp(5);
        Assert.Equal(2, Sent(scene, "talkingdata", "hero_dead"));

        // What the hero gained since the run started: a piece found twice is named once.
        var equipment = scene.Resolve<EquipmentData>();
        // The start event comes before the pieces are added, since only what is gained after it
        // counts for the run.
        scene.Contexts.map.ReplaceGameStartEventR(0);
        // Picks an id other than the first one owned: 1 normally, or 2 when the profile already
        // starts with 1.
        int found = equipment.EquipmentIdList.Count > 0 && equipment.EquipmentIdList[0] == 1 ? 2 : 1;
        equipment.EquipmentIdList.Add(found);
        equipment.EquipmentIdList.Add(found);
        var icon = scene.Resolve<Ferrowind.Game.Profile.Settings.Meta.EquipmentSetting>().Equipments[found].IconName;
        // The whole text equals one icon name, so the second copy neither repeats it nor adds a
        // separator.
        Assert.Equal(icon, scene.Resolve<HeroDataCollector>().LevelEquipments);

        var dead = Lines(scene).Last(l => l.Name == "hero_dead");
        // Only the start is compared: it fixes the order of the fields, while the duration varies.
        Assert.StartsWith("level=2 level_name=Level_1_3 duration=", dead.Parameters, StringComparison.Ordinal);
        // The id is searched for in the analytics file and in the game's own log, so a new log
        // line that includes it fails here.
        string id = scene.Device.Identity.DeviceUniqueIdentifier;
        Assert.DoesNotContain(id, File.ReadAllText(scene.Resolve<AnalyticsLog>().FilePath), StringComparison.Ordinal);
        Assert.DoesNotContain(scene.Log.Entries, e => e.Message.Contains(id, StringComparison.Ordinal));
    }

    [Fact]
    public void TheLoggingAgentWritesRunsClicksAndPopupsToTheGameLog()
    {
        using var scene = Scene("en_US.UTF-8");
        scene.Host.Step(2);
        var logger = new RecordingLogger();
        // Created after the scene is up and with its own logger, so the lines recorded are this
        // agent's alone. It is disposed before the scene, being declared later.
        using var agent = new EngineLoggerAgent(scene.Resolve<LevelDataCollector>(), scene.Resolve<HeroDataCollector>(), scene.Resolve<UiDataCollector>(), logger);
        var canvas = InterfaceFactory.CreateScreenCanvas("Menu", new System.Numerics.Vector2(1280f, 720f));
        InterfaceFactory.CreateButton(canvas.Transform, "主界面/装备", "Equipment").OnSubmit(null!);
        scene.Resolve<Ferrowind.Game.Meta.Payment.Factory>().Create().PopupPay(0, 1, null);
        // Raising the start event is enough for the agent to report a run; none is played.
        scene.Contexts.map.ReplaceGameStartEventR(0);

        var lines = logger.Lines.Select(l => l.Text).ToList();
        // Creation is the first thing logged. The words before "create" are left open.
        Assert.Matches(@"^\[Trace\] .+ create engine logger agent\.$", lines[0]);
        Assert.Contains("[Trace] click: 主界面/装备", lines);
        Assert.Contains(lines, l => l.StartsWith("[Trace] popup: PaymentPopup", StringComparison.Ordinal));
        var level = scene.Resolve<LevelDataCollector>();
        // Read from the same collector the agent was given, so the numbers hold whatever level the
        // scene is on.
        Assert.Contains(lines, l => l.EndsWith($" game start: {level.ChapterIndex}-{level.LevelIndex}", StringComparison.Ordinal));
    }

    [Fact]
    public void TheTokensOfTheRunningApplicationAreChosenAndTheDefaultsStandInForNone()
    {
        var other = new AdjustEvents { Identifier = "com.example.other", FirstLaunch = "aaaaaa" };
        var ours = new AdjustEvents { Identifier = "com.example.ours", FirstLaunch = "bbbbbb" };
        // The match is by identifier and not by position: the second entry is returned.
        Assert.Same(ours, new[] { other, ours }.GetEventsByIdentifier("com.example.ours"));
        // An unknown identifier falls back to the first entry of the list.
        Assert.Same(other, new[] { other, ours }.GetEventsByIdentifier("com.example.none"));
        // With an empty list the built-in default tokens are used, so callers get a usable object
        // and not null.
        Assert.Equal("k3wq9z", Array.Empty<AdjustEvents>().GetEventsByIdentifier("com.example.ours").FirstLaunch);

        // A token of the wrong form is refused when the file loads, naming the field.
        string text = File.ReadAllText(Path.Combine(SettingsLoader.DefaultContentRoot, AnalyticsSetting.File)).Replace("\"z2fy6u\"", "\"Z2FY6U\"", StringComparison.Ordinal);
        // Upper case breaks the form of the token. The replacement relies on that token being in
        // the shipped file; without it the text stays valid and the expected exception does not
        // come.
        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<AnalyticsSetting>(AnalyticsSetting.File, text));
        // The message gives the index and the field, so the bad entry can be found among several
        // configurations.
        Assert.Contains("AdjustConfigs[0].GameStart", error.Message, StringComparison.Ordinal);
    }
}
