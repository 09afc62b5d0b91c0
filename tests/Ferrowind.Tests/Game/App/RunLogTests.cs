/*
 * Reads the entries tagged run that a game scene logs, from the start of a run through the hero's
 * death to its close. The fixture is given a launch with a fixed level or one that takes the menu
 * road, steps until the first level is ready, and its captured log is then searched.
 */
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Game.App;
using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Tests.Game.App;

[Collection(EngineCollection.Name)]
public sealed class RunLogTests
{
    [Fact]
    public void TheLogSaysHowEachRunStartsWhichLevelsItPlaysHowTheHeroDiesAndHowItEnds()
    {
        // Not a using declaration: closing the scene writes the last line, so the fixture must be
        // disposed before the entries are read, and the finally block keeps that order.
        var run = new GameSceneFixture(launch: new GameLaunch(Level: "adventure-01", Hero: "Hero_2", Seed: 5));
        string[] lines;
        try
        {
            run.SettleRun();
            var hero = run.WaitForMainHero();
            hero.InstantDeath();
            run.Host.Step(5);
        }
        finally
        {
            run.Dispose();
            lines = run.Log.Entries.Where(e => e.Tag == "run").Select(e => e.Message).ToArray();
        }

        Assert.Contains("Run started: adventure level adventure-01, hero Hero_2, seed 5.", lines);
        Assert.Contains(lines, line => line.StartsWith("Level ", StringComparison.Ordinal) && line.EndsWith(" ready: adventure-01.", StringComparison.Ordinal));
        Assert.Contains("The hero died (death 1 of the run).", lines);
        Assert.Matches(@"^Run ended: the game scene closed, after \d+\.\d s, 0 levels cleared\.$", lines[^1]);
    }

    [Fact]
    public void ThePlayersRoadLogsTheTutorialRunItStartsOnAFreshProfile()
    {
        using var run = new GameSceneFixture(launch: new GameLaunch(Road: Ferrowind.Game.Meta.ViewModels.RunRoad.Menu));
        run.SettleRun();

        Assert.Contains(run.Log.Entries, e => e.Tag == "run" && e.Message.StartsWith("Run started: tutorial, hero", StringComparison.Ordinal));
    }
}
