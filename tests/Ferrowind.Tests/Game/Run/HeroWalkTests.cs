using System.Numerics;
using System.Text;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Input;
using Ferrowind.Game.Actors.Controls;
using Ferrowind.Game.App;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Levels;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game.Run;

/// <summary>In the game scene every hero walks where the keys and the pad's stick point, once its level is ready.</summary>
[Collection(EngineCollection.Name)]
public sealed class HeroWalkTests
{
    [Theory]
    [InlineData("Hero_1")]
    [InlineData("Hero_2")]
    [InlineData("Hero_3")]
    [InlineData("Hero_4")]
    [InlineData("Hero_5")]
    public void EachHeroWalksAlongTheKeysAndTheStick(string hero)
    {
        var input = new VirtualInputBackend();
        using var scene = new GameSceneFixture(launch: new GameLaunch(Hero: hero, Seed: 3), backend: input);
        scene.SettleRun();
        scene.Host.Step(30);
        var main = WorldManager.Instance.HeroDirector!.GetMainHero()!;
        var start = main.Transform.Position;

        input.Device.Press(KeyCode.D);
        scene.Host.Step(40);
        input.Device.Release(KeyCode.D);
        scene.Host.Step(20);
        var right = main.Transform.Position - start;
        Assert.True(right.X > 0.8f && MathF.Abs(right.Z) < right.X / 2f, $"{hero}: D moved it by {right}");

        var before = main.Transform.Position;
        input.Device.SetAxis(CharacterInput.GamepadPad, GamepadAxis.LeftY, -1f);
        scene.Host.Step(40);
        input.Device.SetAxis(CharacterInput.GamepadPad, GamepadAxis.LeftY, 0f);
        scene.Host.Step(20);
        var back = main.Transform.Position - before;
        Assert.True(back.Z < -0.8f && MathF.Abs(back.X) < -back.Z / 2f, $"{hero}: the stick moved it by {back}");
    }

    // No monster until far beyond the test's time.
    private const string Quiet =
        "{\"Width\":9,\"Height\":12,\"Blocks\":[],\"Waves\":[{\"Objects\":[{\"Type\":2,\"X\":4,\"Y\":10,\"Level\":-1}],\"SpawnTime\":900}]}";

    /// <summary>
    /// With nothing pressed a hero stands still; it moves only in the steps of its skill A (and C) that the idle
    /// state's automatic attack launches at the nearest monster: the archer backs away from it while she shoots, the
    /// sword and spear lunge towards it, so in a fight each drifts, the archer towards the level's near edge and along
    /// it; the two casters' skills move them not at all.
    /// </summary>
    [Theory]
    [InlineData("Hero_1", true)]
    [InlineData("Hero_2", true)]
    [InlineData("Hero_3", true)]
    [InlineData("Hero_4", false)]
    [InlineData("Hero_5", false)]
    public void AHeroWithoutInputStandsStillAndMovesOnlyInTheSkillsItsAutomaticAttackLaunches(string hero, bool skillsMoveIt)
    {
        using var scene = new GameSceneFixture(launch: new GameLaunch(Hero: hero, Seed: 1), backend: new VirtualInputBackend());
        scene.SettleRun();
        var main = scene.WaitForMainHero();
        var moved = new Dictionary<string, float>();
        void Watch(int frames)
        {
            var before = main.Transform.Position;
            for (var f = 0; f < frames; f++)
            {
                var state = main.StateMachine!.GetCurStateName();
                scene.Host.Step();
                var now = main.Transform.Position;
                var key = state.StartsWith("Skill_", StringComparison.Ordinal) || main.StateMachine!.GetCurStateName().StartsWith("Skill_", StringComparison.Ordinal)
                    ? "skills" : state;
                moved[key] = moved.GetValueOrDefault(key) + Vector3.Distance(before, now);
                before = now;
            }
        }

        // The first level's monsters come at once: 40 s of fighting them without a key.
        Watch(40 * 60);
        Assert.True(moved.GetValueOrDefault("skills") > 0.5f == skillsMoveIt, $"{hero} in its skills: {string.Join(", ", moved)}");
        Assert.All(moved.Where(m => m.Key != "skills"), m => Assert.True(m.Value < 1e-3f, $"{hero} moved {m.Value} in {m.Key}"));

        // A level with no monster: nothing to attack, nothing moves it.
        scene.Resolve<MapSettingR>().Levels["quiet"] = new TextAsset("quiet", Encoding.ASCII.GetBytes(Quiet));
        scene.Contexts.map.ReplaceNextLevelEventR("quiet");
        scene.Host.RunUntil(() => scene.Contexts.map.isObjectAssetsReadyR && scene.Contexts.map.hasNextWaveIndexR, maxFrames: 60);
        scene.Host.Step(30);
        moved.Clear();
        Watch(10 * 60);
        Assert.True(moved.Values.Sum() < 1e-3f, $"{hero} moved in a level without monsters: {string.Join(", ", moved)}");
    }
}
