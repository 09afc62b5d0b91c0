using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Tests.Game.Framework;

/// <summary>A headless host, whose loop brings an empty world hub and message centre, torn down after the test.</summary>
internal sealed class WorldFixture : IDisposable
{
    public WorldFixture() => Host = new HeadlessHost();

    public HeadlessHost Host { get; }

    public static T Spawn<T>(string name = "") where T : Component, new() =>
        new GameObject(name.Length > 0 ? name : typeof(T).Name).AddComponent<T>();

    /// <summary>The world data that drives the world step, with the given game difficulty.</summary>
    public WorldData World(byte difficulty = 0)
    {
        var go = new GameObject("World");
        go.SetActive(false);
        var world = go.AddComponent<WorldData>();
        world.GameSettings = new GameSettings();
        world.GameSettings.GameDifficulty(difficulty);
        go.SetActive(true);
        return world;
    }

    public void Dispose() => Host.Dispose();
}
