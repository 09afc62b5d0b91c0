using Raylib_cs;

namespace Ferrowind.Tests.Desktop;

/// <summary>Starts the real game window in a child process and looks at what it drew.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ferrowind-smoke-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    [SkippableFact]
    public void StartSceneDrawsLitShapesEffectsAndItsTitle()
    {
        DisplayRequired.SkipUnlessAvailable("the window cannot open");
        var png = Path.Combine(_folder, "start.png");

        var (exitCode, output) = RunGame("--frames", "120", "--screenshot", png, "--data", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 0, $"the game exited with {exitCode}:\n{output}");
        Assert.True(File.Exists(png), "no screenshot was written:\n" + output);
        var pixels = ReadPixels(png, out var width, out var height);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(pixels.Distinct().Count() > 200, "the frame is (nearly) one flat colour");

        // The tinted view glows magenta; nothing else in the scene has that hue.
        var tinted = pixels.Count(c => c.R > c.G + 60 && c.B > c.G + 60);
        Assert.True(tinted > 300, $"only {tinted} tinted pixels");

        // The title sits at the top left and the interface strip at the bottom left (screen y counts up).
        var title = Region(pixels, width, 32, 20, 200, 50).Count(c => c.R > 220 && c.G > 220 && c.B > 220);
        Assert.True(title > 100, $"only {title} white title pixels at the top left");
        var strip = pixels[640 * width + 150];
        Assert.True(strip.R < 50 && strip.B < 90, $"the interface strip is missing at the bottom left ({strip.R}, {strip.G}, {strip.B})");
    }

    private static IEnumerable<Color> Region(Color[] pixels, int width, int x, int y, int w, int h)
    {
        for (var row = y; row < y + h; row++)
        {
            for (var col = x; col < x + w; col++) yield return pixels[row * width + col];
        }
    }

    private static (int ExitCode, string Output) RunGame(params string[] args)
    {
        var result = GameProcess.Run(null, args);
        return (result.ExitCode, result.Output);
    }

    private static Color[] ReadPixels(string path, out int width, out int height)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            width = image.Width;
            height = image.Height;
            var pixels = new Color[width * height];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++) pixels[y * width + x] = Raylib.GetImageColor(image, x, y);
            }

            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
