/*
 * Starts the game as a process of its own and judges it from outside, by its exit status, its
 * lines on standard error and the log in its data folder. The statuses checked are 0 for a clean
 * end, 1 for damaged content, 2 for an unusable data folder and 3 for no display. Files go under
 * one temporary folder per test case, removed afterwards. Tests that need a real window are
 * skipped where none can open.
 */
namespace Ferrowind.Tests.Desktop;

/// <summary>What a newcomer meets when starting the executable: help, bad options, no display, a quiet console.</summary>
public sealed class ShellStartTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share this folder. Only the
    /// path is made here; the test or the game creates the folder when it needs it.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "ferrowind-shell-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Some tests never make the folder, which raises an IOException here, and a read-only
        // folder with files in it can refuse deletion. Neither may fail a test whose checks have
        // passed.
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

    /// <summary>
    /// The three cases are an option the game does not know, a value that is not a number, and an
    /// option whose value is missing.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--frames", "many")]
    [InlineData("--width")]
    public void ABadOptionIsOneLineOnStandardErrorAndAFailingStatus(params string[] args)
    {
        var result = GameProcess.Run(null, args);

        Assert.NotEqual(0, result.ExitCode);
        // A stack trace would take several lines, so a single line also shows that the error was
        // caught and reported.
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

    /// <summary>
    /// The two read-only kinds use the same path and differ only in whether the files of an earlier
    /// run already lie there.
    /// </summary>
    public enum UnusableFolder { EmptyPath, AFile, UnderAFile, ReadOnlyAndEmpty, ReadOnlyWithAProfile }

    [Theory]
    [InlineData(UnusableFolder.EmptyPath, "--data needs the path of a folder")]
    [InlineData(UnusableFolder.AFile, "is a file, not a folder")]
    [InlineData(UnusableFolder.UnderAFile, "is a file, not a folder")]
    [InlineData(UnusableFolder.ReadOnlyAndEmpty, "cannot be written")]
    [InlineData(UnusableFolder.ReadOnlyWithAProfile, "cannot be written")]
    public void AnUnusableDataFolderIsOneLineNamingItAndTheStatusOfABadOption(UnusableFolder kind, string reason)
    {
        // UnderAFile leads through a regular file, so no folder can be created at that path. The
        // last arm serves both read-only kinds.
        var path = kind switch
        {
            UnusableFolder.EmptyPath => "",
            UnusableFolder.AFile => Path.Combine(_data, "a-file"),
            UnusableFolder.UnderAFile => Path.Combine(_data, "a-file", "saves"),
            _ => Path.Combine(_data, "read-only"),
        };
        Directory.CreateDirectory(_data);
        File.WriteAllText(Path.Combine(_data, "a-file"), "not a folder");
        if (kind is UnusableFolder.ReadOnlyAndEmpty or UnusableFolder.ReadOnlyWithAProfile)
        {
            Directory.CreateDirectory(path);
            // The profile files must be written before the permissions are changed below, because
            // no new file can be made in the folder afterwards.
            if (kind == UnusableFolder.ReadOnlyWithAProfile)
            {
                File.WriteAllText(Path.Combine(path, "install-id"), "0123456789abcdef0123456789abcdef");
                File.WriteAllText(Path.Combine(path, "prefs.json"), "{}");
                File.WriteAllText(Path.Combine(path, "ferrowind.log"), "");
            }
            // Everyone may list and enter the folder but nobody may create anything in it. The
            // call is skipped on Windows, where it would throw.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        }

        // Root can write in spite of permission bits, so the read-only cases mean something only
        // for a process without those rights.
        var result = GameProcess.RunUnprivileged("--frames", "1", "--data", path);

        Assert.True(result.ExitCode == 2, result.Output);
        var line = Assert.Single(Lines(result.StandardError));
        Assert.Contains(reason, line);
        // For UnderAFile the message must name the file that stands in the way, not the path below
        // it. An empty path leaves nothing to name.
        if (kind != UnusableFolder.EmptyPath) Assert.Contains(kind == UnusableFolder.UnderAFile ? Path.Combine(_data, "a-file") : path, line);
        // Lines of a .NET stack trace begin with this text.
        Assert.DoesNotContain("   at ", result.Output);
    }

    [Fact]
    public void AMissingDataFolderIsMadeAndNamedInTheLog()
    {
        // Not even the first folder of this path exists yet, so the game has to make the whole
        // chain.
        var nested = Path.Combine(_data, "not", "there", "yet");

        var result = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = null }, "--frames", "1", "--data", nested);

        // Status 3 comes from the missing display, so the folder and its log have to be made
        // before the run gives up on a window.
        Assert.Equal(3, result.ExitCode);
        Assert.Contains($"Made the data folder {nested}", File.ReadAllText(Path.Combine(nested, "ferrowind.log")));
    }

    [Theory]
    [InlineData("engine/physics-layers.json", "truncated")]
    [InlineData("engine/physics-layers.json", "emptied")]
    [InlineData("engine/audio-mixer.json", "truncated")]
    [InlineData("engine/audio-mixer.json", "a group under no group")]
    [InlineData("engine/audio-mixer.json", "a misspelt member")]
    public void ADamagedEngineFileRefusesTheStartInOneLineNamingItAndLogsIt(string file, string damage)
    {
        var result = GameProcess.RunWithContent(Path.Combine(_data, "program"), content =>
        {
            var path = Path.Combine(content, file);
            var text = File.ReadAllText(path);
            // Half a file or an empty one is no longer valid JSON. The last two cases keep it
            // valid but wrong in meaning, and depend on the file containing exactly the quoted
            // text, spacing included, because Replace otherwise leaves it as it was.
            File.WriteAllText(path, damage switch
            {
                "truncated" => text[..(text.Length / 2)],
                "emptied" => "",
                "a misspelt member" => text.Replace("\"startSnapshot\"", "\"startSnapshots\""),
                _ => text.Replace("\"parent\": \"Master\"", "\"parent\": \"Nowhere\""),
            });
        }, new Dictionary<string, string?> { ["DISPLAY"] = null }, "--frames", "1", "--data", Path.Combine(_data, "data"));

        // The status is 1 and not 3 although there is no display either, so the content has to be
        // checked before the display is.
        Assert.True(result.ExitCode == 1, result.Output);
        var line = Assert.Single(Lines(result.StandardError));
        Assert.Contains(file, line);
        // The log must hold the same line, word for word, as standard error.
        Assert.Contains(line, File.ReadAllText(Path.Combine(_data, "data", "ferrowind.log")));
    }

    [SkippableTheory]
    [InlineData("engine/physics-layers.json", true)]
    [InlineData("engine/audio-mixer.json", false)]
    public void ContentDamagedUnderADisplayRefusesTheStartWithTheSameOneLineOnceTheEntryScreenLoadsTheGame(string file, bool entryScreenDrawn)
    {
        DisplayRequired.SkipUnlessAvailable("the window cannot open");
        // The frame limit lets the run end by itself even if the damage goes unnoticed, and the
        // status check then fails.
        var result = GameProcess.RunWithContent(Path.Combine(_data, "program"), content =>
        {
            var path = Path.Combine(content, file);
            // Only the first 40 characters stay, so the JSON breaks off early. A shorter file
            // would throw here.
            File.WriteAllText(path, File.ReadAllText(path)[..40]);
        }, null, "--frames", "600", "--hidden", "--data", Path.Combine(_data, "data"));

        Assert.True(result.ExitCode == 1, result.Output);
        // The entry screen was drawn while the content was read (the mixer, which the window's audio needs, is read
        // while the window opens: it refuses the start before a frame); the game's scene never came.
        var line = Assert.Single(Lines(result.StandardError), l => !l.Contains("[WARN]"));
        Assert.Contains(file, line);
        var log = File.ReadAllText(Path.Combine(_data, "data", "ferrowind.log"));
        Assert.Equal(entryScreenDrawn, log.Contains("First frame shown"));
        Assert.Contains(line, log);
        Assert.DoesNotContain("Run started", log);
    }

    [SkippableFact]
    public void AWindowRunLeavesAtMostTheEnginesOwnWarningsOnStandardErrorAndLogsItsStartAndEnd()
    {
        DisplayRequired.SkipUnlessAvailable("the window cannot open");

        // The frame limit closes the game from within, so the closing line in the log is reached
        // without a signal.
        var result = GameProcess.Run(null, "--frames", "3", "--hidden", "--data", _data);

        Assert.True(result.ExitCode == 0, result.Output);
        // Without a sound card the native audio stack is silenced; the engine's one line says it instead.
        Assert.All(Lines(result.StandardError), line => Assert.Contains("[WARN]", line));
        var log = File.ReadAllText(Path.Combine(_data, "ferrowind.log"));
        Assert.Contains("starting: window 1280x720, data folder", log);
        Assert.Contains("closed cleanly", log);
    }

    [SkippableFact]
    public void AScreenshotPathWithoutPngIsTakenAsPngAndAShotThatCannotBeWrittenIsReportedOnce()
    {
        DisplayRequired.SkipUnlessAvailable("the window cannot open");
        Directory.CreateDirectory(_data);
        var shot = Path.Combine(_data, "shot");
        var blocked = Path.Combine(_data, "a-file");
        File.WriteAllText(blocked, "not a folder");

        var taken = GameProcess.Run(null, "--frames", "5", "--hidden", "--screenshot", shot, "--data", _data);
        // The target's parent is a regular file, so no shot can be written. With one asked for at
        // every frame, the log must still report it once, and the run must still end with 0.
        var failed = GameProcess.Run(null, "--frames", "30", "--hidden", "--screenshot", Path.Combine(blocked, "shot.png"), "--screenshot-every", "1", "--data", _data);

        Assert.True(taken.ExitCode == 0, taken.Output);
        Assert.True(File.Exists(shot + ".png"));
        Assert.True(failed.ExitCode == 0, failed.Output);
        var log = File.ReadAllText(Path.Combine(_data, "ferrowind.log"));
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(log, "could not be written"));
        Assert.DoesNotContain("   at ", log);
    }

    /// <summary>
    /// How far the start has come when the signal is sent, read from the log: the file exists, it
    /// says "starting", or it says the first frame was shown.
    /// </summary>
    public enum Moment { AsTheLogOpens, AsTheWindowOpens, InPlay }

    [SkippableTheory]
    [InlineData("INT", Moment.AsTheLogOpens, false)]
    [InlineData("TERM", Moment.AsTheLogOpens, false)]
    [InlineData("INT", Moment.AsTheWindowOpens, false)]
    [InlineData("INT", Moment.InPlay, false)]
    [InlineData("TERM", Moment.InPlay, false)]
    [InlineData("TERM", Moment.InPlay, true)]
    public void ASignalEndsTheSessionAsClosingTheWindowDoes(string signal, Moment moment, bool startedIgnoringInterrupts)
    {
        DisplayRequired.SkipUnlessAvailable("the window cannot open");
        var log = Path.Combine(_data, "ferrowind.log");
        var dll = typeof(Ferrowind.Program).Assembly.Location;
        // What the game does with SIGINT is set by whoever starts it (a shell ignores it for a script's background
        // job, and so would a test run started that way): it is set here, not inherited from the tests' own start.
        var start = new System.Diagnostics.ProcessStartInfo("env") { WorkingDirectory = Path.GetDirectoryName(dll)!, RedirectStandardOutput = true, RedirectStandardError = true };
        // env sets how SIGINT is treated and then becomes dotnet without starting a child, so
        // game.Id is the game's own process and the signal reaches it directly.
        foreach (var a in new[] { startedIgnoringInterrupts ? "--ignore-signal=INT" : "--default-signal=INT", "dotnet", dll, "--hidden", "--data", _data }) start.ArgumentList.Add(a);
        using var game = System.Diagnostics.Process.Start(start)!;
        // Both streams are read from the start, because a full pipe would block the game and look
        // like a failure to stop.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        var until = DateTime.UtcNow.AddSeconds(60);
        // An empty text asks only whether the log exists, without opening it.
        bool Logged(string text) => File.Exists(log) && (text.Length == 0 || File.ReadAllText(log).Contains(text));
        switch (moment)
        {
            case Moment.AsTheLogOpens:
                while (DateTime.UtcNow < until && !game.HasExited && !Logged("")) Thread.Sleep(1);
                break;
            case Moment.AsTheWindowOpens:
                while (DateTime.UtcNow < until && !game.HasExited && !Logged("starting")) Thread.Sleep(5);
                break;
            case Moment.InPlay:
                // Some frames into the session, as a player's shell would end it.
                while (DateTime.UtcNow < until && !game.HasExited && !Logged("First frame shown")) Thread.Sleep(50);
                Thread.Sleep(3000);
                break;
        }
        // The signal must meet a running game, or the checks below would say nothing about it.
        if (game.HasExited) Assert.Fail($"the game stopped by itself with status {game.ExitCode}: {output.Result}{errors.Result}");

        // Process.Kill can only force an end, so the kill command sends the named signal.
        using (var kill = System.Diagnostics.Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
        var stopped = game.WaitForExit(TimeSpan.FromSeconds(60));
        // A game that hangs is killed before the assertion, which would otherwise leave it
        // running.
        if (!stopped) game.Kill(entireProcessTree: true);
        Assert.True(stopped, "the game did not stop");

        // A process ended by the signal itself would report 128 plus its number, 130 for INT or
        // 143 for TERM. Status 0 shows that the game handled it and closed normally.
        Assert.True(game.ExitCode == 0, $"status {game.ExitCode}: " + output.Result + errors.Result);
        var text = File.ReadAllText(log);
        Assert.Contains($"SIG{signal} received", text);
        Assert.Contains($"closed cleanly after", text);
        // Works both ways: the notice must appear when SIGINT was ignored at the start and must be
        // absent otherwise.
        Assert.Equal(startedIgnoringInterrupts, text.Contains("SIGINT is ignored"));
    }

    /// <summary>
    /// Blank lines and line ends are dropped, so a final newline does not count as a line and empty
    /// text gives an empty array.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
