/*
 * Checks the draw order kept by the static ScreenLayers list, which is cleared before and after
 * each test because it outlives them. Layers are added out of order and then read back by name.
 */
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Tests.Engine.Rendering;

[Collection(EngineCollection.Name)]
public sealed class ScreenLayersTests : IDisposable
{
    public ScreenLayersTests() => ScreenLayers.Clear();

    public void Dispose() => ScreenLayers.Clear();

    [Fact]
    public void LayersDrawByOrderThenInTheOrderTheyCame()
    {
        var hud = new Layer("hud", 0);
        var popup = new Layer("popup", 10);
        var minimap = new Layer("minimap", 0);
        var background = new Layer("background", -5);

        ScreenLayers.Add(hud);
        ScreenLayers.Add(popup);
        ScreenLayers.Add(minimap);
        ScreenLayers.Add(background);
        // Adding hud again neither duplicates nor moves it: it stays ahead of minimap, which
        // shares order 0, and removing it once leaves three.
        ScreenLayers.Add(hud);

        Assert.Equal(new[] { "background", "hud", "minimap", "popup" }, ScreenLayers.All.Select(l => ((Layer)l).Name));

        ScreenLayers.Remove(hud);
        Assert.Equal(3, ScreenLayers.All.Count);
    }

    private sealed record Layer(string Name, int Order) : IScreenLayer
    {
        public void Draw(IScreenCanvas canvas)
        {
        }
    }
}
