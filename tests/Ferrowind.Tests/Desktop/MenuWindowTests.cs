using Ferrowind.Engine.Device;

namespace Ferrowind.Tests.Desktop;

/// <summary>The executable on a profile past the tutorial: what the main menu's picture shows.</summary>
public sealed class MenuWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ferrowind-menu-" + Guid.NewGuid().ToString("N"));

    public MenuWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    [SkippableFact]
    public void TheMainMenuShowsItsCurrenciesTheRunChoicesTheStartButtonAndTheBattlePageSelectedInItsBar()
    {
        DisplayRequired.SkipUnlessAvailable("the window cannot open");
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        var player = "{\"TutorialCompleted\":true,\"BestWaveLevel\":4,\"EnergyPoint\":20,\"Coin\":1500,\"Diamond\":200,\"Meat\":40,\"Exp\":100}";
        File.WriteAllText(Path.Combine(data, JsonPlayerPrefs.FileName), Newtonsoft.Json.JsonConvert.SerializeObject(new Dictionary<string, string> { ["player"] = player }));
        var png = Path.Combine(WindowPicture.Folder("menu"), "main-menu.png");

        var result = GameProcess.Run(null, "--frames", "90", "--screenshot", png, "--data", data);

        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}:\n{result.Output}");
        Console.WriteLine($"screenshot: {png}");
        var picture = WindowPicture.Load(png);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // The start button: a green block above the bottom bar's centre.
        Assert.True(picture.Count(590, 520, 100, 50, c => c.G > 140 && c.R < 90 && c.B < 90) > 3000, "no green start button above the bar");
        // The coin icon at the top left, gold.
        Assert.True(picture.Count(34, 10, 44, 40, c => c.R > 200 && c.G > 150 && c.B < 90) > 150, "no gold coin at the top left");
        // The adventure choice lit in orange, the survive one not.
        Assert.True(picture.Count(430, 110, 180, 40, c => c.R > 200 && c.G > 120 && c.G < 190 && c.B < 80) > 3000, "the adventure choice is not lit");
        Assert.True(picture.Count(670, 110, 180, 40, c => c.R > 200 && c.B < 80) < 100, "the survive choice is lit too");
        // The bar's highlight sits under its middle button, two shares of six wide.
        Assert.True(picture.Count(440, 620, 400, 20, c => c.R > 70 && c.R > c.B + 30) > 4000, "no highlight under the middle button");
        Assert.True(picture.Count(20, 620, 160, 20, c => c.R > 70 && c.R > c.B + 30) < 200, "the highlight reaches the first button");
    }
}
