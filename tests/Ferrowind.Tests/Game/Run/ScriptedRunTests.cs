using Ferrowind.Engine.Input;
using Ferrowind.Game.App;
using Ferrowind.Tests.Game.App;
using static Ferrowind.Tests.Game.Run.RunAssertions;

namespace Ferrowind.Tests.Game.Run;

/// <summary>Runs of the game scene played by the scripted player.</summary>
[Collection(EngineCollection.Name)]
public sealed class ScriptedRunTests
{
    [Theory]
    [InlineData("tutorial", "Hero_1")]
    [InlineData("adventure-01", "Hero_2")]
    [InlineData("adventure-02", "Hero_3")]
    [InlineData("adventure-03", "Hero_4")]
    [InlineData("tutorial", "Hero_5")]
    public void AnAdventureLevelPlaysWithEachHeroWithoutAnErrorAndEveryMonsterAccountedFor(string level, string hero)
    {
        var input = new VirtualInputBackend();
        using var scene = new GameSceneFixture(launch: new GameLaunch(level, hero, Seed: 11), backend: input);
        var ledger = new MonsterLedger(scene.Contexts);
        var player = new ScriptedPlayer(input.Device, scene.Contexts);
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            player.Think();
            scene.Host.Step();
        }

        NoErrors(scene);
        Assert.True(ledger.Spawned > 0, $"{level}: its waves should have spawned monsters");
        Assert.True(player.SkillsLaunched > 0, $"{level}: {hero} never used a skill");
        ledger.AssertAccounted();
    }
}
