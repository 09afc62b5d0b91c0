using Ferrowind.Engine.Popups;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Meta.Screens.Menu;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Platform;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings;
using Xunit.Abstractions;

namespace Ferrowind.Tests.Game.Run;

/// <summary>
/// A whole session from a fresh data folder, played through the entry screen, the menus and their popups with the
/// pointer, and through runs with the stick and the skill requests: the tutorial, an adventure level with each of the
/// five heroes (the second claimed from its offer a day later, the other three bought in the store with diamonds
/// bought through the payment card), a dish cooked, and a survive run level after level to its boss level and a
/// final death past the revive offer's video. After each run the player is back at the main menu with the profile
/// changed as the run earned; the session ends without an error line.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class WholeSessionTests(ITestOutputHelper output)
{
    private static readonly int[] HeroSkins = [0, 86, 132, 142, 157];

    [Fact]
    public void AFreshProfilePlaysTheTutorialEveryHeroInAdventureAndASurviveRunToItsFinalDeathFromTheMenus()
    {
        using var session = new Session(seed: 17);
        session.WaitForGameScene();
        Assert.Equal(RunScreens.Tutorial, session.Screen);
        var player = session.Player;
        Assert.False(player.TutorialCompleted);
        var journal = new RunJournal(session);
        var equipment = session.Resolve<EquipmentData>();
        int Owned() => equipment.EquipmentIdList.Count(id => id >= 0);
        var ownedAtStart = Owned();
        var found = new List<int>();
        MessageCenter.Instance.Register(LogicMessageType.TryAddEquipmentR, m => found.Add(m.DataAs<Ferrowind.Game.Heroes.HeroAddEquipmentData>()!.Id));
        using var offers = new OfferAnswers { Finger = session.Menus };
        var shownPopups = new List<string>();
        using var popupWatch = R3.ObservableSubscribeExtensions.Subscribe(PopupManager.Current.OnPopupShow, p => shownPopups.Add(p.GetType().Name));

        // The tutorial on the fresh profile, and back to the menu.
        var tutorial = PlayRun(session, journal, "tutorial", 60 * 240);
        Assert.Equal(RunScreens.Tutorial + "Completed", tutorial.End);
        Assert.True(player.TutorialCompleted);
        BackToMenu(session, tutorial);

        // Diamonds bought through the payment card, three heroes bought with them.
        session.Menus.Tap("主界面/商店");
        var diamonds = player.Diamond;
        session.Menus.Tap("Buy-2");
        var card = Assert.Single(QuickSDK.getInstance.OpenCards);
        session.Menus.Tap(card.ConfirmButton);
        session.Host.Step(5);
        Assert.Equal(diamonds + 680, player.Diamond);
        foreach (var hero in new[] { "Buy-Hero_3", "Buy-Hero_4", "Buy-Hero_5" })
            session.Menus.Tap(hero);
        Assert.Equal([0, 132, 142, 157], player.Skins);

        // The next day the second hero's skin is claimed from its offer on the battle page.
        session.Host.WallClock.Advance(TimeSpan.FromDays(1));
        session.Menus.Tap("主界面/战斗");
        session.Menus.Tap("主界面/新皮肤");
        Assert.True(session.Menus.WaitFor(() => MenuPlayer.TopPopup<SkinOfferPopup>() is not null, 60), "the new skin's offer did not open: " + PopupManager.Current.Top);
        session.Menus.Tap("Close");
        session.Host.Step(20);
        Assert.Contains(86, player.Skins);

        // An adventure level with each hero, the hero chosen with the skin button: each completed level is the best
        // wave level, and the carousel moves on to the next.
        var played = new List<int>();
        foreach (var skin in HeroSkins)
        {
            for (var i = 0; i < player.Skins.Count && player.Skin != skin; i++)
                session.Menus.Tap("主界面/换装");
            Assert.Equal(skin, player.Skin);
            session.Menus.Tap("Adventure");
            var (energy, best, main) = (player.EnergyPoint, player.BestWaveLevel, session.Resolve<MainViewModelR>());
            var waveLevel = main.WaveLevelIndex;
            session.Menus.Tap(MainMenuBuilder.StartButtonName);
            var run = PlayRun(session, journal, "adventure", 60 * 300);
            played.Add(run.Hero);
            Assert.Equal([session.Settings.Map.WaveLevelDatas[waveLevel].Map], run.Levels);
            Assert.Equal(RunScreens.Adventure + "Completed", run.End);
            Assert.Equal(energy, player.EnergyPoint);
            BackToMenu(session, run);
            Assert.Equal(Math.Max(best, waveLevel), player.BestWaveLevel);
        }
        Assert.Equal(HeroSkins, played);

        // A dish cooked with the meat brought home: a talent for the coming runs.
        session.Menus.Tap("主界面/天赋");
        var talents = session.Resolve<TalentData>();
        var meat = player.Meat;
        session.Menus.Tap("Cook");
        session.Menus.Tap("Skip");
        Assert.True(session.Menus.WaitFor(() => PopupManager.Current.Top is not null, 120), "cooking showed no dish");
        // The dish, the talent it brought and, when it brought energy, the energy: each closed with a tap.
        Assert.InRange(session.Menus.CloseTapAnywherePopups(), 2, 3);
        Assert.Null(PopupManager.Current.Top);
        Assert.True(player.Meat < meat);
        // The runs left of the active talents: an inactive one keeps counting down below 0 run after run.
        var uses = talents.ActivatedTalentTimesList.Where(t => t > 0).Sum();
        Assert.True(uses > 0, "the dish activated no talent");

        // A survive run: its energy taken once as it starts, level after level by the portals, offers answered,
        // through a boss level, to a death, the revive offer's video and the final death.
        session.Menus.Tap("主界面/战斗");
        session.Menus.Tap("Survive");
        var energyBefore = player.EnergyPoint;
        session.Menus.Tap(MainMenuBuilder.StartButtonName);
        var perRound = session.Resolve<GameSettingR>().EnergyPointPerRound;
        var survive = PlayRun(session, journal, "survive", 60 * 60 * 20, boss: true);
        // Taken once as the run started; the energy that came back with time during the run is never taken again.
        Assert.Equal(energyBefore - perRound, survive.EnergyAtStart);
        Assert.Equal(0, survive.EnergyTaken);
        Assert.Equal(RunScreens.Survive + "Failed", survive.End);
        Assert.Contains(survive.Levels, l => l.StartsWith("survive-boss-", StringComparison.Ordinal));
        Assert.True(offers.Revives >= 1 && offers.Videos >= 1, $"revive offers {offers.Revives}, videos {offers.Videos}");
        var energyAtEnd = player.EnergyPoint;
        BackToMenu(session, survive);
        // Only the chests the result page paid add to it.
        Assert.Equal(energyAtEnd + survive.Chests.Sum(c => c.Energy), player.EnergyPoint);
        // The chapter's levels from its first entry on; the record is the last one completed, the one before the fall.
        Assert.Equal(survive.Levels.Count - 1, survive.LastIndex);
        Assert.Equal((1, survive.LastIndex - 1), (player.BestChapter, player.BestLevel));
        Assert.Equal(uses - 1, talents.ActivatedTalentTimesList.Where(t => t > 0).Sum());
        output.WriteLine($"offers answered {offers.Answered}, revives {offers.Revives}, videos {offers.Videos}, slot choices {offers.SlotChoices}, altars {offers.Altars}");

        // Between runs: the pet's coins claimed, the back key's exit popup answered with "Stay", the sound switched.
        session.Menus.Tap("主界面/宠物");
        Assert.True(session.Menus.WaitFor(() => MenuPlayer.TopPopup<PetPopup>() is not null, 60), "the pet's popup did not open");
        var coins = player.Coin;
        if (session.Menus.Shown("Claim") is { } claim)
        {
            session.Menus.Tap(claim);
            output.WriteLine($"the pet paid {player.Coin - coins} coins");
        }
        session.Menus.Tap("Close");
        Assert.True(session.Menus.WaitFor(() => PopupManager.Current.Top is null, 120));
        session.Device.Press(Ferrowind.Engine.Input.KeyCode.Escape);
        session.Host.Step(2);
        session.Device.Release(Ferrowind.Engine.Input.KeyCode.Escape);
        Assert.True(session.Menus.WaitFor(() => MenuPlayer.TopPopup<ExitPopup>() is not null, 60), "the back key opened no exit popup");
        session.Menus.Tap("Stay");
        Assert.True(session.Menus.WaitFor(() => PopupManager.Current.Top is null, 120));
        session.Menus.Tap("主界面/设置");
        session.Menus.Tap("SoundSwitch");
        session.Menus.Tap("主界面/战斗");
        Assert.Equal(RunScreens.MainMenu, session.Screen);
        output.WriteLine("popups shown: " + string.Join(", ", shownPopups.Distinct()));

        // Each piece of equipment the runs' monsters dropped and the hero picked up joined the inventory once.
        output.WriteLine($"equipment found: {string.Join(", ", found)}");
        // Each chest earned was paid once: no chest came up in two runs.
        var paid = _runs.SelectMany(r => r.Chests).ToList();
        Assert.Equal(paid.Count, paid.Distinct().Count());
        output.WriteLine($"chests paid: {paid.Count}");
        Assert.Equal(ownedAtStart + found.Count + paid.Count(c => c.EquipmentId >= 0), Owned());
        foreach (var id in found.Distinct())
            Assert.True(equipment.EquipmentIdList.Count(e => e == id) >= found.Count(f => f == id));

        // The channel's payment logs each order it sends at the error level, as its makers do; nothing else may.
        Assert.Empty(session.Errors().Where(e => !e.StartsWith("[game] quick pay: ", StringComparison.Ordinal)));
    }

    /// <summary>Plays the run now starting until its result page shows; returns what it was and how it ended.</summary>
    private readonly List<RunRecord> _runs = [];

    private RunRecord PlayRun(Session session, RunJournal journal, string kind, int maxFrames, bool boss = false)
    {
        Assert.True(session.Menus.WaitFor(() => session.Contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.CoreId)).count > 0, 300),
            $"no {kind} run started (screen {session.Screen})");
        var record = journal.Begin(kind);
        using var player = new ScriptedPlayer(session.Device, session.Contexts);
        var frames = 0;
        while (!IsResult(session.Screen) && frames++ < maxFrames)
        {
            // Past the boss level the player stops fighting back and lets the monsters have the hero.
            if (boss && record.Levels.Count > 0 && journal.PastBoss(record))
                player.Stop();
            else
                player.Think();
            session.Host.Step();
            journal.Observe(record);
        }
        player.Stop();
        Assert.True(IsResult(session.Screen), $"the {kind} run did not end in {maxFrames / 60} s of game time (screen {session.Screen}, level {record.Levels.LastOrDefault()})");
        record.End = session.Screen!;
        record.Seconds = frames / 60f;
        _runs.Add(record);
        return record;
    }

    private static bool IsResult(string? screen) => screen is not null && (screen.EndsWith("Completed", StringComparison.Ordinal) || screen.EndsWith("Failed", StringComparison.Ordinal));

    /// <summary>
    /// The result page: its chest bar walks, each chest the run earned for the first time is announced and claimed,
    /// then its button leads back to the menu; the run's gold and meat and the chests' coins are banked.
    /// </summary>
    private void BackToMenu(Session session, RunRecord run)
    {
        var player = session.Player;
        var (coin, meat) = (player.Coin, player.Meat);
        for (var frames = 0; session.Menus.Shown("Menu") is null; frames++)
        {
            Assert.True(frames < 60 * 30, $"the result page never offered its way back (popup {PopupManager.Current.Top?.GetType().Name})");
            if (MenuPlayer.TopPopup<ChestPopup>() is { } chest && session.Menus.Shown("Claim") is { } claim)
                session.Menus.Tap(claim);
            else
                session.Host.Step();
        }
        var bar = Ferrowind.Engine.Objects.GameObject.FindAnyObjectOfType<Ferrowind.Game.Meta.Screens.Chests.LevelChestsBar>();
        var chests = bar?.OpenChests.Select(c => c.Chest).ToList() ?? [];
        run.Chests.AddRange(chests);
        session.Menus.Tap("Menu");
        Assert.Equal(RunScreens.MainMenu, session.Screen);
        output.WriteLine($"{run}; chests {string.Join(", ", chests.Select(c => $"{c.Level}: {c.Coin} coins, {c.Energy} energy, equipment {c.EquipmentId}"))}; " +
                         $"coin {coin} -> {player.Coin}, meat {meat} -> {player.Meat}, exp {player.Exp}, best wave level {player.BestWaveLevel}, best {player.BestChapter}/{player.BestLevel}");
        Assert.Equal(coin + run.Gold + chests.Sum(c => c.Coin), player.Coin);
        Assert.Equal(meat + run.Meat, player.Meat);
        // A moment on the menu, as a player looks at it.
        session.Host.Step(30);
    }

    private sealed class RunRecord(string kind, int hero)
    {
        public string Kind { get; } = kind;
        public int Hero { get; } = hero;
        public List<string> Levels { get; } = [];
        public int Gold { get; set; }
        public int Meat { get; set; }
        public string End { get; set; } = "";
        public float Seconds { get; set; }
        public int EnergyAtStart { get; set; }
        /// <summary>Energy taken after the run's first frame.</summary>
        public int EnergyTaken { get; set; }
        public int LastEnergy { get; set; }
        public int LastIndex { get; set; } = -1;
        public List<Ferrowind.Game.Profile.Settings.Meta.LevelChests.Chest> Chests { get; } = [];

        public override string ToString() => $"{Kind} with {(ObjectType)Hero}: {string.Join(", ", Levels)} -> {End} in {Seconds:0.0} s, gold {Gold}, meat {Meat}";
    }

    /// <summary>What each run of the session went through, read off the run's own entities.</summary>
    private sealed class RunJournal(Session session)
    {
        /// <summary>The run has reached the level after a boss level (or has fallen in the boss level itself).</summary>
        public bool PastBoss(RunRecord record)
        {
            var boss = record.Levels.FindIndex(l => l.StartsWith("survive-boss-", StringComparison.Ordinal));
            return boss >= 0 && (boss < record.Levels.Count - 1 || session.Contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.CoreId)).GetSingleEntity() is { deadCount.Value: > 0 });
        }

        public List<string> Lines { get; } = [];

        public RunRecord Begin(string kind)
        {
            var hero = session.Contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.CoreId)).GetSingleEntity()!;
            var energy = session.Player.EnergyPoint;
            return new RunRecord(kind, hero.objectType.Value) { EnergyAtStart = energy, LastEnergy = energy };
        }

        public void Observe(RunRecord record)
        {
            var energy = session.Player.EnergyPoint;
            // Energy above the maximum (a chest's, a dish's) is brought down to it as time recovers energy: that is
            // the recovery's cap, not a charge.
            var max = session.Resolve<GameSettingR>().MaxEnergyPoint;
            if (!(energy == max && record.LastEnergy > max))
                record.EnergyTaken += Math.Max(0, record.LastEnergy - energy);
            record.LastEnergy = energy;
            var map = session.Contexts.map;
            // A level a next-level request laid out: the same level may come twice in a row, at the next index.
            if (map.hasMapLevelIdR && map.hasLevelIndexR && (record.Levels.Count == 0 || record.LastIndex != map.levelIndexR.Value || record.Levels[^1] != map.mapLevelIdR.Value))
            {
                record.Levels.Add(map.mapLevelIdR.Value);
                record.LastIndex = map.levelIndexR.Value;
            }
            if (session.Contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.CoreId)).GetSingleEntity() is { } hero)
            {
                if (hero.hasGoldR) record.Gold = hero.goldR.Value;
                if (hero.hasMeatR) record.Meat = hero.meatR.Value;
            }
        }
    }
}
