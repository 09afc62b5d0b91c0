/*
 * Builds the start scene without a window, runs it for 30 steps and checks that its parts move and
 * show. The render registry is static and outlives a test, so it is cleared on both sides of each
 * one.
 */
using Ferrowind.Engine.Effects;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Tests.Desktop;

[Collection(EngineCollection.Name)]
public sealed class StartSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public StartSceneTests() => RenderRegistry.Clear();

    public void Dispose()
    {
        // The host goes first, so that the registry is cleared after everything the host does
        // while closing.
        _host.Dispose();
        RenderRegistry.Clear();
    }

    [Fact]
    public void StartSceneRunsHeadlessWithEveryViewInTheCamera()
    {
        StartScene.Build();
        var orb = GameObject.Find("Orb")!;
        // Read before the steps, to prove later that the orb has moved.
        var start = orb.Transform.Position;

        _host.Step(30);

        var camera = Camera.Main!;
        Assert.All(RenderRegistry.Renderers.OfType<ShapeRenderer>(), r => Assert.True(r.IsVisibleFrom(camera), r.Name));
        Assert.NotEqual(start, orb.Transform.Position);
        Assert.True(orb.GetComponent<TrailRenderer>()!.PositionCount > 5);
        Assert.True(GameObject.Find("Sparks")!.GetComponent<ParticleSystem>()!.ParticleCount > 0);
        Assert.True(GameObject.Find("Hurt")!.GetComponent<ShapeRenderer>()!.Material.GetFloat(MaterialProperties.Flash) > 0f);
        Assert.Contains(RenderRegistry.Texts, t => t.Text == StartScene.Title);
    }
}
