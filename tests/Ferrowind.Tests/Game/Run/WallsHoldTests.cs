using Ferrowind.Game.Enemies;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Heroes;
using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Navigation;
using Ferrowind.Game.App;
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
    [InlineData(null, 1f / 3f)]
    [InlineData("adventure-05", 1f / 3f)]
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
                // A fallen monster sinks into the floor as it dies: only the living chase.
                foreach (var monster in WorldManager.Instance.EnemyDirector!.GetAllEnemies())
                    if (monster.ActorStatus == Ferrowind.Game.Actors.ActorStatus.Alive)
                        AssertWalkable(monster.GameObject.Name, monster.Transform.Position, key, second);
                furthest = MathF.Max(furthest, Vector3.Distance(start, hero.Transform.Position));
            }
            input.Device.Release(key);
        }
        Assert.True(furthest > 3f, $"the hero walked only {furthest}");
    }

    private static void AssertWalkable(string who, Vector3 position, KeyCode key, int second)
    {
        // The floor's own area: a body on top of a wall stands on the "Wall" area, 2.4 m up.
        var found = NavMesh.SamplePosition(position, out var hit, 1f, 1 << NavMeshAreas.Walkable);
        var off = found ? Vector2.Distance(new Vector2(hit.Position.X, hit.Position.Z), new Vector2(position.X, position.Z)) : float.PositiveInfinity;
        Assert.True(off < 0.05f && MathF.Abs(position.Y - hit.Position.Y) < 0.3f, $"{who} at {position} is {off} off the walkable floor after {second + 1} s of {key}");
    }
}
