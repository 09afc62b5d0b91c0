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
    public void TheGameSceneShowsTheHerosViewOnAFloor()
    {
        DisplayRequired.SkipUnlessAvailable("the window cannot open");
        var png = Path.Combine(_folder, "game.png");

        var data = Path.Combine(_folder, "data");
        var (exitCode, output) = RunGame("--frames", "90", "--screenshot", png, "--data", data);

        Assert.True(exitCode == 0, $"the game exited with {exitCode}:\n{output}");
        Assert.True(File.Exists(png), "no screenshot was written:\n" + output);
        // It started at the entry screen, which loaded the game scene.
        var log = string.Concat(Directory.GetFiles(data, "*.log", SearchOption.AllDirectories).Select(File.ReadAllText));
        Assert.Contains("load game scene", log);
        var pixels = ReadPixels(png, out var width, out var height);
        Assert.Equal((1280, 720), (width, height));

        // The floor fills most of the frame in its green; the first hero (the archer, green-clad with a pale head)
        // stands at the centre, where the camera looks, in colours the floor does not have.
        var floor = pixels.Count(c => c.G > c.R + 15 && c.G > c.B + 15);
        Assert.True(floor > width * height / 2, $"only {floor} floor pixels");
        var centre = Region(pixels, width, width / 2 - 60, height / 2 - 80, 120, 120).ToList();
        var body = centre.Count(c => c.G > 120 && c.B > c.R + 15);
        var head = centre.Count(c => c.R > 200 && c.G > 160 && c.B > 120);
        Assert.True(body > 200 && head > 20, $"only {body} pixels of the hero's clothes and {head} of its head at the centre");
    }

    [SkippableTheory]
    [InlineData("adventure-02", "#3F6B35")]
    [InlineData("adventure-08", "#8A8478")]
    [InlineData("adventure-15", "#3A2F4F")]
    public void EachThemeDrawsItsLevelInItsOwnPaletteWithTexturedBlocks(string level, string floorColour)
    {
        DisplayRequired.SkipUnlessAvailable("the window cannot open");
        var png = Path.Combine(_folder, level + ".png");

        var (exitCode, output) = RunGame("--level", level, "--frames", "120", "--screenshot", png, "--data", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 0, $"the game exited with {exitCode}:\n{output}");
        var pixels = ReadPixels(png, out var width, out var height);
        Assert.True(Ferrowind.Engine.Rendering.Color.TryParseHtml(floorColour, out var floor));
        var (r, g, b) = ((int)(floor.R * 255), (int)(floor.G * 255), (int)(floor.B * 255));
        // The lit floor shows near its palette colour over much of the frame.
        var onFloor = pixels.Count(c => Math.Abs(c.R - r) < 30 && Math.Abs(c.G - g) < 30 && Math.Abs(c.B - b) < 30);
        Assert.True(onFloor > width * height / 4, $"only {onFloor} pixels of the floor's {floorColour}");
        // The blocks along the sides carry their pictures: many shades, not flat boxes.
        var left = Region(pixels, width, 0, 0, width, height / 2).Distinct().Count();
        Assert.True(left > 60, $"the blocks look flat ({left} shades)");
    }

    // At a level's start the hero stands at its near end: the lower rows of the frame show the theme's land round
    // the level (its ground, floor and scenery), never the bare backdrop behind everything. The rows are read left of
    // the skill tray and the skill bar, which cover the lower middle and the lower right.
    [SkippableTheory]
    [InlineData(null, "#16261C", "#2E4A26", "#3F6B35", "#4E8A3A")]
    [InlineData("adventure-08", "#2A2C33", "#6F6A60", "#8A8478", "#7A3E2E")]
    [InlineData("adventure-15", "#0B0716", "#231C35", "#3A2F4F", "#7F63C4")]
    public void TheLowerRowsAtALevelsStartShowTheThemesLandNotItsBackdrop(string? level, string backdrop, string ground, string floor, string scenery)
    {
        DisplayRequired.SkipUnlessAvailable("the window cannot open");
        var name = (level ?? "tutorial") + "-start.png";
        var png = Path.Combine(_folder, name);

        // Without a level the executable takes a new player's road: the tutorial's level on a fresh profile.
        string[] args = level is null
            ? ["--frames", "400", "--screenshot", png, "--data", Path.Combine(_folder, "data")]
            : ["--level", level, "--frames", "120", "--screenshot", png, "--data", Path.Combine(_folder, "data")];
        var (exitCode, output) = RunGame(args);

        Assert.True(exitCode == 0, $"the game exited with {exitCode}:\n{output}");
        var pixels = ReadPixels(png, out var width, out var height);
        var kept = Path.Combine(AppContext.BaseDirectory, "window-shots", name);
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.Copy(png, kept, overwrite: true);
        Console.WriteLine($"screenshot: {kept}");
        var lower = Region(pixels, width, 0, height * 17 / 20, width * 7 / 20, height * 3 / 20).ToList();
        var bare = lower.Count(c => Near(c, backdrop, 10));
        var land = lower.Count(c => Near(c, ground, 40) || Near(c, floor, 40) || Near(c, scenery, 45));
        Assert.True(bare < lower.Count / 50, $"{bare} of the {lower.Count} lowest pixels show the bare backdrop {backdrop} ({kept})");
        Assert.True(land > lower.Count * 3 / 5, $"only {land} of the {lower.Count} lowest pixels show the theme's land ({kept})");
    }

    private static bool Near(Color c, string html, int tolerance)
    {
        Ferrowind.Engine.Rendering.Color.TryParseHtml(html, out var colour);
        return Math.Abs(c.R - colour.R * 255f) < tolerance && Math.Abs(c.G - colour.G * 255f) < tolerance && Math.Abs(c.B - colour.B * 255f) < tolerance;
    }

    [Theory]
    [InlineData("--hero", "Nobody")]
    [InlineData("--level", "NoSuchLevel")]
    public void AnUnknownHeroOrLevelIsAOneLineErrorAndAFailure(string option, string name)
    {
        var (exitCode, output) = RunGame(option, name, "--data", Path.Combine(_folder, "data"));

        Assert.NotEqual(0, exitCode);
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(name, line);
    }

    [Fact]
    public void HelpNamesTheLaunchOptions()
    {
        var (exitCode, output) = RunGame("--help");

        Assert.Equal(0, exitCode);
        Assert.Contains("--level NAME", output);
        Assert.Contains("--hero NAME", output);
    }

    [SkippableFact]
    public void InterfaceDemoDrawsWidgetsIconsCjkTextAndWorldBars()
    {
        DisplayRequired.SkipUnlessAvailable("the window cannot open");
        var png = Path.Combine(_folder, "demo.png");

        var (exitCode, output) = RunGame("--interface-demo", "--frames", "90", "--screenshot", png, "--data", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 0, $"the game exited with {exitCode}:\n{output}");
        var pixels = ReadPixels(png, out var width, out _);
        // The play button is blue at the top left of the widget panel.
        var button = pixels[105 * width + 120];
        Assert.True(button.B > 170 && button.R < 90, $"no blue button at the top left ({button.R}, {button.G}, {button.B})");
        // The coin icon is the first cell of the icon grid: gold.
        var gold = Region(pixels, width, 860, 95, 50, 50).Count(c => c.R > 200 && c.G > 150 && c.B < 90);
        Assert.True(gold > 300, $"only {gold} gold pixels where the coin icon goes");
        // The monsters' world-space bars: a row of bright red below the panels' top.
        var red = Region(pixels, width, 430, 300, 520, 200).Count(c => c.R > 190 && c.G < 80 && c.B < 90);
        Assert.True(red > 150, $"only {red} red bar pixels");
        // The first of the two queued reward popups is up in the bottom right corner, its purple card over the world.
        var card = Region(pixels, width, 990, 570, 240, 110).Count(c => c.B > c.R + 30 && c.R > c.G + 30);
        Assert.True(card > 3000, $"only {card} pixels of the queued popup's card");
        // The world's blocks are textured: many shades across them.
        Assert.True(Region(pixels, width, 430, 500, 600, 40).Distinct().Count() > 60, "the blocks look flat");
        // With a CJK font installed, the Chinese and Korean label draws many glyph pixels; without one it is blank.
        if (output.Contains("CJK font: none found", StringComparison.Ordinal)) return;
        var cjk = Region(pixels, width, 880, 370, 380, 40).Count(c => c.R > 200 && c.G > 200 && c.B > 120);
        Assert.True(cjk > 150, $"only {cjk} pixels of the Chinese and Korean label");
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
