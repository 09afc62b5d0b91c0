using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Navigation;
using Ferrowind.Game.App;
using Ferrowind.Game.Framework.World;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game.Run;

/// <summary>
/// A hero held against each wall of a shipped level, with the level's monsters chasing it, never leaves the walkable
/// area: every second the hero and every monster stand on the level's navigation surface. Steps as long as a slow
/// window's frames are played too.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class WallsHoldTests
{
    [Theory]
    [InlineData(null, 1f / 60f)]
    [InlineData(null, 0.1f)]
    [InlineData("adventure-05", 1f / 60f)]
    [InlineData("adventure-08", 0.05f)]
    public void AHeroPushedAgainstEachWallAndItsChasersStayOnTheWalkableArea(string? level, float frameTime)
    {
        var input = new VirtualInputBackend();
        using var scene = new GameSceneFixture(launch: new GameLaunch(Level: level, Hero: "Hero_2", Seed: 3), backend: input);
        scene.SettleRun();
        scene.Host.Step(30);
        var hero = WorldManager.Instance.HeroDirector!.GetMainHero()!;
        var start = hero.Transform.Position;
        var furthest = 0f;
        foreach (var key in new[] { KeyCode.D, KeyCode.W, KeyCode.A, KeyCode.S })
        {
            input.Device.Press(key);
            for (var second = 0; second < 6; second++)
            {
                for (var frame = 0; frame < (int)MathF.Round(1f / frameTime); frame++)
                    scene.Host.Step(frameTime);
                AssertWalkable("the hero", hero.Transform.Position, key, second);
                foreach (var monster in WorldManager.Instance.EnemyDirector!.GetAllEnemies())
                    AssertWalkable(monster.GameObject.Name, monster.Transform.Position, key, second);
                furthest = MathF.Max(furthest, Vector3.Distance(start, hero.Transform.Position));
            }
            input.Device.Release(key);
        }
        Assert.True(furthest > 3f, $"the hero walked only {furthest}");
    }

    private static void AssertWalkable(string who, Vector3 position, KeyCode key, int second)
    {
        // Fliers hover above the surface: only their ground position counts, and they may overhang its edge by less
        // than half a metre (the surface keeps 0.3 m from the walls), which still leaves them inside the wall line.
        var ground = position with { Y = 0f };
        var margin = position.Y > 0.5f ? 0.5f : 0.05f;
        var found = NavMesh.SamplePosition(ground, out var hit, 1f, NavMesh.AllAreas);
        var off = found ? Vector2.Distance(new Vector2(hit.Position.X, hit.Position.Z), new Vector2(ground.X, ground.Z)) : float.PositiveInfinity;
        Assert.True(off < margin, $"{who} at {position} is {off} off the walkable area after {second + 1} s of {key}");
    }
}
