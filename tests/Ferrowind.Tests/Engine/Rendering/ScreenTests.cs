using Ferrowind.Engine.Rendering;

namespace Ferrowind.Tests.Engine.Rendering;

[Collection(EngineCollection.Name)]
public sealed class ScreenTests : IDisposable
{
    public ScreenTests() => Screen.Reset();

    public void Dispose() => Screen.Reset();

    [Fact]
    public void WithoutAWindowAResolutionRequestTakesEffectAtOnce()
    {
        Screen.SetResolution(864, 486, fullScreen: true);

        Assert.Equal((864, 486, true), (Screen.Width, Screen.Height, Screen.FullScreen));
    }

    [Fact]
    public void WithAWindowTheRequestGoesToIt()
    {
        (int, int, bool)? asked = null;
        Screen.Attach((w, h, f) => asked = (w, h, f));

        Screen.SetResolution(800, 600, fullScreen: false);

        Assert.Equal((800, 600, false), asked);
        Assert.Equal((1280, 720), (Screen.Width, Screen.Height));
    }
}
