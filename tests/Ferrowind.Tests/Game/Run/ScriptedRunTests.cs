using Ferrowind.Engine.Input;
using Ferrowind.Game.App;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Meta;
using Ferrowind.Tests.Game.App;
using Xunit.Abstractions;
using static Ferrowind.Tests.Game.Run.RunAssertions;

namespace Ferrowind.Tests.Game.Run;

/// <summary>
/// Runs of the game scene played by the scripted player to their end: every adventure level of the first ones and
/// the tutorial with each hero until the level completes and ends the run, and successive survive levels through
/// their portals. No timer moves a level on; a level not cleared by play within its game time fails. Each run
/// writes its game time, attempts and the monster families it met to the test output.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ScriptedRunTests(ITestOutputHelper output)
{
    /// <summary>The levels every hero clears: the tutorial and the first three adventure levels.</summary>
    public static readonly string[] MatrixLevels = ["tutorial", "adventure-01", "adventure-02", "adventure-03"];

    public static TheoryData<string, string> Matrix()
    {
        var data = new TheoryData<string, string>();
        foreach (var level in MatrixLevels)
            foreach (var hero in GameLaunch.Heroes)
                data.Add(level, hero.ToString());
        return data;
    }

    [Theory]
    [MemberData(nameof(Matrix))]
    public void EachHeroClearsTheTutorialAndTheFirstAdventureLevelsByPlay(string level, string hero)
    {
        var input = new VirtualInputBackend();
        using var scene = new GameSceneFixture(launch: new GameLaunch(level, hero, Seed: 11), backend: input);
        var ledger = new MonsterLedger(scene.Contexts);
        var player = new ScriptedPlayer(input.Device, scene.Contexts);
        if (hero == "Hero_1")
        {
            // The archer's shot steps her back by itself, and running from monsters as fast as she is only cuts her
            // shots: she stands and shoots, and runs only from a crowd at her feet.
            (player.KeepAway, player.CrowdSize, player.CrowdRadius, player.FleeFrames) = (0f, 4, 3f, 60);
        }
        var map = scene.Contexts.map;
        // The player takes the revive offer when it comes; a second fall ends the run and the game starts the level
        // again, as it does for a player. The level must still be cleared by play within the game time.
        using var offers = new OfferAnswers();
        var completedEnd = false;
        map.GetGroup(MapMatcher.GameEndEvent).OnEntityAdded += (_, _, _, _) => completedEnd |= map.isLevelCompleted;
        var started = System.Diagnostics.Stopwatch.StartNew();

        const int MaxFrames = 60 * 480;
        var frames = 0;
        while (!completedEnd && frames < MaxFrames)
        {
            player.Think();
            scene.Host.Step();
            if (++frames % 10 == 0)
            {
                ledger.Observe();
                HeroIsFinite();
            }
        }

        output.WriteLine($"{level} with {hero}: {(completedEnd ? "cleared" : "not cleared")} in {frames / 60f:0.0} s of game time " +
                         $"({started.Elapsed.TotalSeconds:0.0} s), {ledger.Spawned} monsters, {scene.Resolve<RunStarter>().Runs} attempts, {player.SkillsLaunched} skills, " +
                         $"families {string.Join(", ", ledger.Families)}");
        NoErrors(scene);
        Assert.True(completedEnd, $"{level}: {hero} did not clear it by play in {MaxFrames / 60} s of game time ({ledger.Spawned} monsters met, {ledger.AliveIds().Count} alive)");
        // Each hero clears the first adventure levels at the first attempt: the game never had to start it again.
        if (level.StartsWith("adventure-", StringComparison.Ordinal))
            Assert.True(scene.Resolve<RunStarter>().Runs == 1, $"{level}: {hero} needed {scene.Resolve<RunStarter>().Runs} attempts");
        Assert.True(player.SkillsLaunched > 0, $"{level}: {hero} never used a skill");
        ledger.AssertAccounted();
        Assert.Empty(ledger.AliveIds());
        // Every kind the level's waves place came into play, and every family among them was seen playing.
        Assert.Empty(LevelContent.Kinds(level).Except(ledger.Kinds));
        Assert.Empty(LevelContent.Families(level).Except(ledger.Families));
    }

    /// <summary>
    /// A survive run of the first chapter: the player clears five successive levels by play and walks into each
    /// one's portal; each level is one of its chapter entry's candidates, in order from the first.
    /// </summary>
    [Fact]
    public void FiveSuccessiveSurviveLevelsAreClearedByPlayThroughTheirPortals()
    {
        const int Levels = 5;
        var input = new VirtualInputBackend();
        // The skill choice may come between the levels; the player taps a card.
        using var scene = new GameSceneFixture(launch: new GameLaunch(Hero: "Hero_4", Seed: 11), backend: input, skillOffers: true);
        var ledger = new MonsterLedger(scene.Contexts);
        var player = new ScriptedPlayer(input.Device, scene.Contexts);
        var map = scene.Contexts.map;
        var starter = scene.Resolve<RunStarter>();
        using var offers = new OfferAnswers();
        var chapter = scene.Resolve<Ferrowind.Game.Levels.MapSettingR>().MapDatas[1];
        // A request for the next level made while the level stands completed: the portal's, as nothing else asks.
        var exits = 0;
        map.GetGroup(MapMatcher.NextLevelEventR).OnEntityAdded += (_, _, _, _) => exits += map.isLevelCompleted ? 1 : 0;
        var played = new List<(string Level, int Index, float Seconds, int Monsters)>();
        string? level = null;
        int levelStart = 0, monstersAtStart = 0;
        HashSet<ushort> aliveBefore = [];
        var started = System.Diagnostics.Stopwatch.StartNew();

        const int MaxFrames = 60 * 600;
        var frames = 0;
        while (played.Count < Levels && frames < MaxFrames && starter.Runs == 1)
        {
            player.Think();
            scene.Host.Step();
            if (++frames % 10 == 0)
            {
                ledger.Observe();
                HeroIsFinite();
                aliveBefore = ledger.AliveIds();
            }
            var now = map.hasMapLevelIdR ? map.mapLevelIdR.Value : null;
            if (now == level)
                continue;
            if (level is not null)
            {
                played.Add((level, played.Count, (frames - levelStart) / 60f, ledger.Spawned - monstersAtStart));
                // Nothing of the level left is alive in the next.
                scene.Host.Step(3);
                frames += 3;
                Assert.Empty(aliveBefore.Intersect(ledger.AliveIds()));
            }
            (level, levelStart, monstersAtStart) = (now, frames, ledger.Spawned);
        }

        output.WriteLine($"{played.Count} survive levels in {frames / 60f:0.0} s of game time ({started.Elapsed.TotalSeconds:0.0} s), " +
                         $"{starter.Runs} attempts, {player.SkillsLaunched} skills: " +
                         string.Join(", ", played.Select(p => $"{p.Level} {p.Seconds:0.0} s, {p.Monsters} monsters")) +
                         $"; families {string.Join(", ", ledger.Families)}");
        NoErrors(scene);
        Assert.Equal(1, starter.Runs);
        Assert.Equal(played.Count, exits);
        Assert.True(played.Count == Levels, $"the player cleared {played.Count} survive levels by play in {MaxFrames / 60} s of game time: {string.Join(", ", played.Select(p => p.Level))}");
        foreach (var (name, index, _, _) in played)
            Assert.Contains(name, chapter[index].Levels);
        ledger.AssertAccounted();
    }

    /// <summary>The run a fall starts again begins the chapter from its first entry, wherever the last run had reached.</summary>
    [Fact]
    public void ARunStartedAgainAfterAFallBeginsTheSurviveChapterFromItsFirstEntry()
    {
        using var scene = new GameSceneFixture(launch: new GameLaunch(Hero: "Hero_4", Seed: 11));
        var map = scene.Contexts.map;
        var starter = scene.Resolve<RunStarter>();
        var chapter = scene.Resolve<Ferrowind.Game.Levels.MapSettingR>().MapDatas[1];
        scene.WaitForMainHero();
        map.ReplaceNextLevelEventR(string.Empty);
        scene.Host.Step(3);
        map.ReplaceNextLevelEventR(string.Empty);
        scene.Host.Step(3);
        Assert.Equal(2, map.levelIndexR.Value);

        scene.Host.RunUntil(() =>
        {
            if (Ferrowind.Game.Framework.Hub.WorldManager.Instance.HeroDirector?.GetMainHero() is { Attribute.Health.Hp: > 0 } hero && starter.Runs == 1)
                hero.InstantDeath();
            return starter.Runs == 2;
        }, maxFrames: 60 * 10);
        scene.Host.Step(3);

        Assert.Equal(0, map.levelIndexR.Value);
        Assert.Contains(map.mapLevelIdR.Value, chapter[0].Levels);
        NoErrors(scene);
    }

    /// <summary>The matrix levels hold, between them, every monster family; each run checks that its level's families came into play.</summary>
    [Fact]
    public void TheMatrixLevelsHoldEveryMonsterFamily()
    {
        var met = MatrixLevels.SelectMany(LevelContent.Families).ToHashSet();
        // The monster-framework bosses are met in boss levels of their own.
        var monsterTypes = Ferrowind.Game.Enemies.Types.EnemyTypes.Names
            .Where(n => Ferrowind.Game.Enemies.Types.EnemyTypes.Get(n).Controller.Namespace?.StartsWith("Ferrowind.Game.Bosses", StringComparison.Ordinal) != true);
        Assert.Empty(monsterTypes.Except(met));
    }
}
