/*
 * Checks the static Screen, with and without a window attached, and the placing of anchored labels
 * on it. Screen is reset around each test, since a size or an attached window would otherwise
 * reach the next one.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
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
        // The attached callback just records the request, so the size stays at its 1280 by 720
        // default until someone reports a new one.
        Assert.Equal((1280, 720), (Screen.Width, Screen.Height));
    }

    /// <summary>
    /// Position is an inset from the anchored corner, with y counted upwards. For TopRight, (1280 -
    /// 10, 720 - 20) gives (1270, 700), and at 640 by 480 it becomes (630, 460).
    /// </summary>
    [Theory]
    [InlineData(ScreenAnchor.BottomLeft, 10f, 20f, 10f, 20f)]
    [InlineData(ScreenAnchor.TopLeft, 10f, 700f, 10f, 460f)]
    [InlineData(ScreenAnchor.TopRight, 1270f, 700f, 630f, 460f)]
    [InlineData(ScreenAnchor.BottomRight, 1270f, 20f, 630f, 20f)]
    public void LabelsKeepTheirCornerWhenTheScreenChanges(ScreenAnchor anchor, float x, float y, float smallX, float smallY)
    {
        using var host = new HeadlessHost();
        var label = new GameObject("label").AddComponent<ScreenText>();
        label.Anchor = anchor;
        label.Position = new Vector2(10f, 20f);

        Assert.Equal(new Vector2(x, y), label.ScreenPosition);
        Screen.SetSize(640, 480);
        Assert.Equal(new Vector2(smallX, smallY), label.ScreenPosition);
    }
}
