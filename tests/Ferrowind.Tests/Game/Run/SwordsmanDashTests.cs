/*
 * Plays a seeded level for 2400 frames, a scripted player steering through the virtual input
 * device while skill requests go straight to the hero. Each step is timed on its own. The slowest
 * time, the request count and the log are judged after the loop.
 */
using Ferrowind.Engine.Input;
using Ferrowind.Game.App;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Heroes;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game.Run;

/// <summary>The swordsman dashing again and again among monsters and walls: no step stalls, nothing throws.</summary>
[Collection(EngineCollection.Name)]
public sealed class SwordsmanDashTests
{
    [Theory]
    [InlineData("adventure-03", 7)]
    [InlineData("adventure-06", 11)]
    public void RepeatedSkillBNearMonstersAndWallsNeverStallsAStep(string level, int seed)
    {
        var input = new VirtualInputBackend();
        using var scene = new GameSceneFixture(launch: new GameLaunch(level, "Hero_2", Seed: seed), backend: input);
        var player = new ScriptedPlayer(input.Device, scene.Contexts) { KeepAway = 1.5f, CloseIn = 4f };
        var slowest = TimeSpan.Zero;
        var dashes = 0;
        for (var frame = 1; frame <= 60 * 40; frame++)
        {
            player.Think();
            var cost = StepCost.Of(() => scene.Host.Step());
            if (frame > 60 && cost > slowest) slowest = cost; // the first second warms the JIT
            // At most 120 requests go out (2400 / 20); a turn that finds no living hero is
            // skipped, so the count below also shows the hero survived long enough.
            if (frame % 20 == 0 && WorldManager.Instance.HeroDirector?.GetMainHero() is { IsAlive: true } main)
            {
                main.LaunchSkill(new LaunchSkillData { Entity = main.Entity, SkillType = SkillType.Skill_B });
                dashes++;
            }
        }
        Assert.True(dashes > 50, $"{dashes} dashes");
        Assert.True(slowest < TimeSpan.FromMilliseconds(250), $"slowest step {slowest.TotalMilliseconds:F0} ms");
        // .NET words its OverflowException this way when Math.Abs gets a signed minimum such as
        // int.MinValue, which has no positive counterpart.
        var errors = scene.Log.Entries.Select(e => e.Message).Where(m => m.Contains("Negating the minimum value", StringComparison.Ordinal)).ToList();
        Assert.Empty(errors);
    }
}
