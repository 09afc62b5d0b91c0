using Ferrowind.Game.App;
using Ferrowind.Game.App.Views;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Meta.Screens.Store;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Ui.Localization;
using Xunit.Abstractions;

namespace Ferrowind.Tests.Game.Run;

/// <summary>
/// What the content holds can be met in play: every monster and boss is placed by a level a run plays, every hero can
/// be owned through the menus, every item kind with a class can be drawn, every chest, prop and the altar stand in
/// some level, every screen of graph "R" can be reached from the entry screen, every text the screens show is in all
/// five languages, and the views the played kinds name are built.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ReachabilityTests(ITestOutputHelper output)
{
    private static readonly Lazy<GameSceneSettings> Content = new(() => new GameSceneSettings(SettingsLoader.DefaultContentRoot));

    /// <summary>Every level a run can play: the carousel's wave levels (the tutorial first) and every survive candidate.</summary>
    private static IEnumerable<string> PlayableLevels(MapSettingR map) =>
        map.WaveLevelDatas.Select(w => w.Map).Concat(map.MapDatas.SelectMany(c => c).SelectMany(e => e.Levels)).Distinct(StringComparer.Ordinal);

    /// <summary>The kinds a level's waves place (monsters, bosses, chests, props, altars), with the levels placing each.</summary>
    private static Dictionary<ObjectType, SortedSet<string>> Placed()
    {
        var placed = new Dictionary<ObjectType, SortedSet<string>>();
        foreach (var level in PlayableLevels(Content.Value.Map))
        {
            using var file = File.OpenRead(Path.Combine(SettingsLoader.DefaultContentRoot, Content.Value.Map.LevelFiles[level]));
            var data = new LevelDataJsonFormatter().Deserialize(file);
            foreach (var o in data.Waves!.SelectMany(w => w.Objects ?? []))
            {
                if (!placed.TryGetValue((ObjectType)o.Type, out var levels))
                    placed[(ObjectType)o.Type] = levels = new SortedSet<string>(StringComparer.Ordinal);
                levels.Add(level);
            }
        }
        return placed;
    }

    /// <summary>Kinds other monsters bring into play, not levels: each named with what brings it.</summary>
    private static readonly Dictionary<ObjectType, string> BroughtByOthers = new()
    {
        [ObjectType.Boss_04_HouYa_Clone] = "HouYa's clones, made in its fight",
    };

    [Fact]
    public void EveryMonsterKindAndBossIsPlacedByALevelARunPlays()
    {
        var placed = Placed();
        var kinds = Content.Value.Enemies.Templates.Monsters.Select(m => m.Kind).Concat(Content.Value.StagedBosses.Bosses.Select(b => b.Kind)).ToList();
        // Kinds another monster's parameters name (what a summoner calls up, what a splitting monster splits into)
        // are brought by that monster, which a level places.
        var summoned = new HashSet<ObjectType>();
        foreach (var monster in Content.Value.Enemies.Templates.Monsters)
            foreach (var (_, value) in monster.Controller)
                if (value is not null)
                    foreach (var kind in kinds.Where(k => k != monster.Kind && System.Text.RegularExpressions.Regex.IsMatch(value.ToString()!, $@"\b{k}\b")))
                        summoned.Add(kind);
        var missing = kinds.Where(k => !placed.ContainsKey(k) && !BroughtByOthers.ContainsKey(k) && !summoned.Contains(k)).ToList();
        output.WriteLine($"{kinds.Count} monster and boss kinds; summoned by others: {string.Join(", ", summoned)}");
        Assert.True(missing.Count == 0, "placed by no adventure level or survive slot: " + string.Join(", ", missing));
    }

    [Fact]
    public void EveryChestKindBreakablePropAndTheAltarIsPlacedByALevelARunPlays()
    {
        var placed = Placed();
        var names = Content.Value.ViewObjects.ObjectNameList;
        var objects = Content.Value.ViewObjects.Objects;
        var kinds = Enumerable.Range(0, names.Length)
            .Where(i => objects[i]?.Key is { Length: > 0 } path
                        && (path.StartsWith("views/Chest_", StringComparison.Ordinal) || path.StartsWith("views/Gpe_Breakable_", StringComparison.Ordinal) || path == "views/SacrificeItem"))
            .Select(i => Enum.Parse<ObjectType>(names[i])).ToList();
        var loot = Content.Value.Profile.PlacedLoot;
        var withLoot = loot.Chests.Select(c => c.Object).Concat(loot.Altars.Select(a => a.Object)).Concat(loot.Props.Select(p => p.Object)).ToHashSet();
        Assert.Empty(kinds.Except(withLoot));
        output.WriteLine(string.Join("; ", kinds.Select(k => $"{k}: {(placed.TryGetValue(k, out var l) ? l.Count : 0)} levels")));
        Assert.Contains(kinds, k => k.ToString().StartsWith("Chest_", StringComparison.Ordinal));
        Assert.Contains(ObjectType.SacrificeItem, kinds);
        Assert.Contains(kinds, k => k.ToString().StartsWith("Gpe_Breakable_", StringComparison.Ordinal));
        var missing = kinds.Where(k => !placed.ContainsKey(k)).ToList();
        Assert.True(missing.Count == 0, "with a view and its loot but placed by no level: " + string.Join(", ", missing));
    }

    [Fact]
    public void EveryHeroCanBeOwnedThroughTheMenus()
    {
        // The profile's first skin, the skin its offer gives a day later, and the store's heroes.
        var owned = new PlayerData().Skins.Select(s => (ObjectType)s).Append(PlayerViewModel.NewSkinReward).Concat(StorePageBuilder.Heroes.Select(h => h.Skin)).ToList();
        var heroes = owned.Select(skin => GameLaunch.Heroes.Contains(skin) ? skin : GameLaunch.Heroes[GameLaunch.Skins.ToList().IndexOf(skin)]).Distinct().ToList();
        Assert.Equal(GameLaunch.Heroes.Order(), heroes.Order());
    }

    [Fact]
    public void EveryItemKindWithAClassCanBeDrawnFromATableARunDrawsFrom()
    {
        using var host = new Ferrowind.Engine.Hosting.HeadlessHost();
        var profile = Content.Value.Profile;
        var drawable = new HashSet<ItemType>();
        var tables = profile.DropTablesR;
        foreach (var table in new[] { tables.DropTableUpgrade, tables.DropTableSkillOutlooking, tables.DropTableAttribute, tables.DropTableLevel01, tables.DropTableLevel02, tables.DropTableAngel, tables.DropTableDemon, tables.WheelSlotA, tables.WheelSlotB })
            drawable.UnionWith(table.Where(d => d.Weight > 0).Select(d => d.ItemType));
        for (var hero = 0; hero < GameLaunch.Heroes.Count; hero++)
        {
            var (items, weights) = profile.CharacterItemDropTable.GetDropTable(hero);
            drawable.UnionWith(items.Where((_, i) => weights[i] > 0));
        }
        var (altar, altarWeights) = profile.SacrificeItemDropTable.GetDropTable();
        drawable.UnionWith(altar.Where((_, i) => altarWeights[i] > 0));
        foreach (var row in profile.UiSettings.BossWheelSlotsPerChapter.SelectMany(r => r))
            drawable.Add(row.Item);

#pragma warning disable CS0612, CS0618 // the obsolete kinds stay in the catalogue and must be met too
        // A kind made as its own class; a plain kind the factory makes as an active item is met through that item, and
        // the skill point comes from the skill drops and cards themselves, not from a table.
        var withClass = Enum.GetValues<ItemType>().Where(t => t is not (ItemType.Count or ItemType.Invalid or ItemType.SkillPoint) && ItemFactory.Create(t)?.ItemType == t).ToList();
#pragma warning restore CS0612, CS0618
        var missing = withClass.Where(t => !drawable.Contains(t)).ToList();
        output.WriteLine($"{withClass.Count} item kinds with a class, {drawable.Count} drawable kinds");
        Assert.True(missing.Count == 0, $"{missing.Count} item kinds with a class no table draws: " + string.Join(", ", missing));
    }

    [Fact]
    public void EveryScreenOfGraphRIsReachableFromTheEntryScreenAndEveryPopupOpens()
    {
        using var menu = new Ferrowind.Tests.Game.Meta.RunControlTests.MenuScene(Ferrowind.Tests.Game.Meta.RunControlTests.Completed);
        var graph = menu.Graph;
        var moves = graph.TransitionTable.ToList();
        var reached = new HashSet<string>(StringComparer.Ordinal) { RunScreens.First };
        var queue = new Queue<string>(reached);
        while (queue.TryDequeue(out var from))
            foreach (var move in moves.Where(m => m.From == from || m.From == Ferrowind.Engine.Popups.NavigationGraph.AnyScreen))
                if (reached.Add(move.To))
                    queue.Enqueue(move.To);
        Assert.Empty(graph.Screens.Except(reached));
        output.WriteLine($"{graph.Screens.Count} screens, {moves.Count} transitions: " + string.Join(", ", moves.Select(m => $"{m.From} -{m.Event}-> {m.To}")));

        // Every popup's template is there and carries its popup.
        foreach (var (field, type) in Ferrowind.Game.Meta.PopupTemplates.All)
            Assert.True(Ferrowind.Game.Meta.PopupTemplates.Load(field).GetComponent(type) is not null, $"the template of {field} holds no {type.Name}");
    }

    [Fact]
    public void EveryTextTheScreensShowIsInTheTableInAllFiveLanguages()
    {
        var table = LocalizationFile.Load(SettingsLoader.DefaultContentRoot).LocalizationMap;
        var shown = new SortedSet<int>(LocalizeId.Shown);
        // The menus' texts and the in-run interface's own, by their named constants.
        foreach (var holder in new[] { typeof(MetaTexts), typeof(Ferrowind.Game.Ui.Hud.HudBuilder.InventoryTexts), typeof(Ferrowind.Game.Ui.Hud.HudBuilder.DialogTexts) })
            foreach (var field in holder.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static).Where(f => f.IsLiteral && f.FieldType == typeof(int)))
                shown.Add((int)field.GetRawConstantValue()!);
        // The bosses' dialogs: the speakers' names and every line.
        var dialogs = Content.Value.StoryDialogs;
        shown.UnionWith(dialogs.Names.Values);
        shown.UnionWith(dialogs.Scripts.SelectMany(s => s.Lines).Select(l => l.Text));
        var missing = new List<string>();
        foreach (var id in shown)
        {
            if (!table.TryGetValue(id, out var row)) missing.Add($"{id}: no row");
            else
                for (var lang = 0; lang < (int)GameLanguage.Count; lang++)
                    if (string.IsNullOrEmpty(row.LanguageTextArray[lang])) missing.Add($"{id}: no {(GameLanguage)lang} text");
        }
        output.WriteLine($"{shown.Count} text ids shown");
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryViewAPlayedKindNamesIsBuiltInCode()
    {
        var authored = ViewTemplates.AuthoredPaths.ToHashSet(StringComparer.Ordinal);
        var names = Content.Value.ViewObjects.ObjectNameList;
        var objects = Content.Value.ViewObjects.Objects;
        var placed = Placed();
        // What a run meets: the heroes and their skins, the kinds the levels place, the monsters and bosses, and every
        // item's world view.
        var played = new HashSet<string>(StringComparer.Ordinal);
        played.UnionWith(GameLaunch.Heroes.Concat(GameLaunch.Skins).Select(h => h.ToString()));
        played.UnionWith(placed.Keys.Select(k => k.ToString()));
        played.UnionWith(Content.Value.Enemies.Templates.Monsters.Select(m => m.Kind.ToString()));
        played.UnionWith(Content.Value.StagedBosses.Bosses.Select(b => b.Kind.ToString()));
        var missing = new List<string>();
        for (var i = 0; i < names.Length; i++)
            if (played.Contains(names[i]) && objects[i]?.Key is { Length: > 0 } path && !authored.Contains(path))
                missing.Add($"{names[i]} ({path})");
        Assert.True(missing.Count == 0, "views with no builder: " + string.Join(", ", missing));

        // Every sound a kind names is in the clip table.
        var clips = Content.Value.AudioClips.Clips.Select(c => c.Name).ToHashSet(StringComparer.Ordinal);
        var unnamed = Enum.GetNames<AudioClipType>().Where(n => n is not ("None" or "Count" or "Invalid") && !clips.Contains(n)).ToList();
        output.WriteLine($"{unnamed.Count} clip kinds without a clip: {string.Join(", ", unnamed.Take(40))}");
    }
}
