using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Input;
using Ferrowind.Game.App;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Tests.Game.App;
using Xunit.Abstractions;
using static Ferrowind.Tests.Game.Run.RunAssertions;

namespace Ferrowind.Tests.Game.Run;

/// <summary>
/// Runs of the game scene played by the scripted player. In the suite's soak a level the player has not cleared by
/// its time is left the way its open portal leaves it (a next-level event with an empty name), so that the chapter's
/// flow goes on; the soak by play (tools/soak.sh) has no timer.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SoakTests(ITestOutputHelper output)
{
    /// <summary>Game seconds of the soak; tools/soak.sh sets it for the long one.</summary>
    private static float SoakSeconds =>
        float.TryParse(Environment.GetEnvironmentVariable("FERROWIND_SOAK_SECONDS"), System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0f ? s : 60f;

    [Fact]
    public void ASoakOverSuccessiveSurviveLevelsLeavesNothingOfFinishedLevelsAndKeepsMemoryFlat()
    {
        var input = new VirtualInputBackend();
        using var scene = new GameSceneFixture(launch: new GameLaunch(Seed: 21), backend: input);
        var ledger = new MonsterLedger(scene.Contexts);
        var player = new ScriptedPlayer(input.Device, scene.Contexts);
        var map = scene.Contexts.map;
        const int FramesPerLevel = 60 * 10;
        var frames = (int)(SoakSeconds * 60f);
        var levels = new List<string>();
        // The first levels fill what a fight fills once (sounds made on first play, effect and monster templates of
        // the kinds met), and levels differ in size: a leak shows as the last level rising above every level after
        // the warm-up.
        const int WarmLevels = 3;
        var memories = new List<long>();
        var started = System.Diagnostics.Stopwatch.StartNew();

        for (var frame = 1; frame <= frames; frame++)
        {
            player.Think();
            scene.Host.Step();
            if (frame % FramesPerLevel != 0)
                continue;
            levels.Add((map.hasMapLevelIdR ? map.mapLevelIdR.Value : null) ?? "?");
            var before = ledger.AliveIds();
            map.ReplaceNextLevelEventR(string.Empty);
            scene.Host.Step(3);
            // Nothing of the level just left is alive: every monster it had was taken with it.
            Assert.Empty(before.Intersect(ledger.AliveIds()));
            ForceCollect();
            var memory = GC.GetTotalMemory(forceFullCollection: true);
            memories.Add(memory);
        }
        var lastLevelMemory = memories[^1];
        var warmMemory = memories.Skip(WarmLevels - 1).SkipLast(1).DefaultIfEmpty(memories[0]).Max();

        output.WriteLine($"{levels.Count} levels ({string.Join(", ", levels)}) in {frames} frames, {started.Elapsed.TotalSeconds:0.0} s; " +
                         $"{ledger.Spawned} monsters; largest after the warm-up {warmMemory / 1024} KiB, after the last {lastLevelMemory / 1024} KiB");
        NoErrors(scene);
        ledger.AssertAccounted();
        Assert.True(levels.Count >= 5, "the soak should cross at least five levels");
        Assert.True(levels.Skip(1).All(l => l.StartsWith("survive-", StringComparison.Ordinal)), string.Join(", ", levels));
        Assert.True(lastLevelMemory <= warmMemory * 1.10,
            $"managed memory after the last level ({lastLevelMemory / 1024} KiB) should stay within 10 % of the largest after the warm-up ({warmMemory / 1024} KiB)");
    }

    /// <summary>
    /// The soak by play: no timer moves the chapter on; the player clears each level with its attacks and skills and
    /// walks into its portal (or falls, and the run starts again). Run by tools/soak.sh (which sets the game time);
    /// not yet in the suite, because eight minutes of play still log errors from views made before they are loaded
    /// ("Not able to instantiate object 4", a chest, and 1, a monster) that its error check rightly refuses.
    /// </summary>
    [SkippableFact]
    public void ASoakOfScriptedPlayClearsSuccessiveSurviveLevelsAndLeavesNothingOfThem()
    {
        Skip.If(Environment.GetEnvironmentVariable("FERROWIND_SOAK_SECONDS") is null, "the soak by play runs from tools/soak.sh");
        var input = new VirtualInputBackend();
        using var scene = new GameSceneFixture(launch: new GameLaunch(Hero: "Hero_2", Seed: 21), backend: input);
        var ledger = new MonsterLedger(scene.Contexts);
        var player = new ScriptedPlayer(input.Device, scene.Contexts);
        var map = scene.Contexts.map;
        var deaths = 0;
        MessageCenter.Instance.Register(LogicMessageType.HeroDead, _ => deaths++);
        var frames = (int)(SoakSeconds * 60f);
        var levels = new List<string>();
        string? level = null;
        int lastChange = 0, cleared = 0, deathsAtChange = 0;
        HashSet<ushort> seenAlive = [];
        long firstLevelMemory = 0, lastLevelMemory = 0;
        var started = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 1; frame <= frames; frame++)
        {
            player.Think();
            scene.Host.Step();
            if (frame % 30 == 0)
                seenAlive = ledger.AliveIds();
            var now = map.hasMapLevelIdR ? map.mapLevelIdR.Value : null;
            if (now == level)
            {
                Assert.True(frame - lastChange < 60 * 240, $"the player has been on {level} for four minutes of game time without clearing it");
                continue;
            }
            if (level is not null)
            {
                cleared += deaths == deathsAtChange ? 1 : 0;
                deathsAtChange = deaths;
                scene.Host.Step(3);
                frame += 3;
                // Nothing of the level just left is alive: every monster it had was taken with it.
                Assert.Empty(seenAlive.Intersect(ledger.AliveIds()));
                ForceCollect();
                var memory = GC.GetTotalMemory(forceFullCollection: true);
                if (firstLevelMemory == 0) firstLevelMemory = memory;
                lastLevelMemory = memory;
            }
            level = now;
            lastChange = frame;
            levels.Add(now ?? "?");
        }

        output.WriteLine($"{levels.Count} levels ({string.Join(", ", levels)}) in {frames} frames, {started.Elapsed.TotalSeconds:0.0} s; {cleared} cleared through the portal, " +
                         $"{deaths} deaths, {player.SkillsLaunched} skills; {ledger.Spawned} monsters; memory after the first level {firstLevelMemory / 1024} KiB, after the last {lastLevelMemory / 1024} KiB");
        NoErrors(scene);
        ledger.AssertAccounted();
        Assert.True(cleared >= 5, $"the player should clear at least five levels by play, cleared {cleared}: {string.Join(", ", levels)}");
        Assert.True(levels.All(l => l.StartsWith("survive-", StringComparison.Ordinal)), string.Join(", ", levels));
        Assert.True(lastLevelMemory <= firstLevelMemory * 1.10,
            $"managed memory after the last level ({lastLevelMemory / 1024} KiB) should stay within 10 % of that after the first ({firstLevelMemory / 1024} KiB)");
    }

    private static void ForceCollect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
