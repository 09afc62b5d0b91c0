/*
 * Checks that repeated Quit calls raise QuitRequested only once, and that the request reaches the
 * live host although ApplicationQuit is handed no reference to it.
 */
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Hosting;

namespace Ferrowind.Tests.Engine.Device;

[Collection(EngineCollection.Name)]
public class ApplicationQuitTests
{
    [Fact]
    public void QuittingIsAnnouncedOnceAndReachesTheHost()
    {
        using var host = new HeadlessHost();
        var quit = new ApplicationQuit();
        int announced = 0;
        quit.QuitRequested += () => announced++;

        quit.Quit();
        quit.Quit();

        Assert.Equal(1, announced);
        Assert.True(quit.IsQuitRequested);
        Assert.True(host.QuitRequested);
    }
}
