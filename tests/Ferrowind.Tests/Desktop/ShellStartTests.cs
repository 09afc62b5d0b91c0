namespace Ferrowind.Tests.Desktop;

/// <summary>What a newcomer meets when starting the executable: help, bad options, no display, a quiet console.</summary>
public sealed class ShellStartTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "ferrowind-shell-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    [Fact]
    public void HelpListsTheOptionsAndExitsCleanly()
    {
        var result = GameProcess.Run(null, "--help");

        Assert.Equal(0, result.ExitCode);
        foreach (var option in new[] { "--width", "--height", "--fps", "--frames", "--screenshot", "--data", "--hidden", "--help" })
            Assert.Contains(option, result.StandardOutput);
        Assert.Equal("", result.StandardError);
    }

    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--frames", "many")]
    [InlineData("--width")]
    public void ABadOptionIsOneLineOnStandardErrorAndAFailingStatus(params string[] args)
    {
        var result = GameProcess.Run(null, args);

        Assert.NotEqual(0, result.ExitCode);
        Assert.Single(Lines(result.StandardError));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":987")]
    public void WithoutAUsableDisplayTheGameSaysSoInOneLineInsteadOfCrashing(string? display)
    {
        var result = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = display }, "--frames", "1", "--data", _data);

        Assert.Equal(3, result.ExitCode);
        var line = Assert.Single(Lines(result.StandardError));
        Assert.StartsWith("No display", line);
    }

    [SkippableFact]
    public void AWindowRunLeavesAtMostTheEnginesOwnWarningsOnStandardErrorAndLogsItsStartAndEnd()
    {
        DisplayRequired.SkipUnlessAvailable("the window cannot open");

        var result = GameProcess.Run(null, "--frames", "3", "--hidden", "--data", _data);

        Assert.True(result.ExitCode == 0, result.Output);
        // Without a sound card the native audio stack is silenced; the engine's one line says it instead.
        Assert.All(Lines(result.StandardError), line => Assert.Contains("[WARN]", line));
        var log = File.ReadAllText(Path.Combine(_data, "ferrowind.log"));
        Assert.Contains("starting: window 1280x720, data folder", log);
        Assert.Contains("closed cleanly", log);
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
