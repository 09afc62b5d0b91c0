using Ferrowind.Engine.Input;
using Ferrowind.Game.Actors.Controls;
using Ferrowind.Game.App;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Heroes;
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
}
