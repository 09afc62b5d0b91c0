/*
 * Checks how the command line becomes a DesktopOptions and how a software renderer is guessed from
 * environment variables. The option tests feed argument arrays to DesktopOptions.Parse and compare
 * the resulting properties, or the ArgumentException that refuses them. One test reads the
 * repository's README and holds it against the usage text, so the two must change together.
 * Nothing here opens a window.
 */
using Ferrowind.Desktop.Hosting;

namespace Ferrowind.Tests.Desktop;

public class DesktopOptionsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        // The zero frame rate is accepted here, while a zero width is refused below; --hidden
        // takes no value and stands last.
        var o = DesktopOptions.Parse(new[] { "--width", "800", "--height", "600", "--frames", "120", "--fps", "0", "--screenshot", "a.png", "--screenshot-every", "60", "--data", "/tmp/x", "--hidden" });

        Assert.Equal((800, 600, 120, 0, "a.png", 60, "/tmp/x", true), (o.Width, o.Height, o.Frames, o.TargetFrameRate, o.ScreenshotPath, o.ScreenshotEvery, o.DataFolder, o.Hidden));
    }

    /// <summary>
    /// The empty array pins the default: without --msaa the mode is the same as for "auto".
    /// </summary>
    [Theory]
    [InlineData(new string[0], Antialiasing.Auto)]
    [InlineData(new[] { "--msaa", "on" }, Antialiasing.On)]
    [InlineData(new[] { "--msaa", "off" }, Antialiasing.Off)]
    [InlineData(new[] { "--msaa", "auto" }, Antialiasing.Auto)]
    public void ReadsTheAntialiasingMode(string[] args, Antialiasing expected)
    {
        Assert.Equal(expected, DesktopOptions.Parse(args).Antialiasing);
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--front-end", "desktop" }, true)]
    [InlineData(new[] { "--front-end", "game" }, false)]
    public void ReadsTheFrontEnd(string[] args, bool desktop)
    {
        Assert.Equal(desktop, DesktopOptions.Parse(args).DesktopFrontEnd);
        Assert.Contains("--front-end", DesktopOptions.Usage);
    }

    [Fact]
    public void DefaultsToARunningWindowAtSixtyFramesPerSecond()
    {
        // No arguments must be valid input; a frame count of 0 is the default, not an error.
        var o = DesktopOptions.Parse(Array.Empty<string>());

        Assert.Equal((1280, 720, 0, 60, (string?)null), (o.Width, o.Height, o.Frames, o.TargetFrameRate, o.ScreenshotPath));
    }

    /// <summary>
    /// Three kinds of failure share one exception type: a value missing at the end of the array, a
    /// value that does not parse or is out of range, and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "many")]
    [InlineData("--frames", "-3")]
    [InlineData("--fullscreen")]
    [InlineData("--msaa", "4x")]
    [InlineData("--front-end", "mobile")]
    [InlineData("--front-end")]
    public void RejectsWhatItCannotRead(params string[] args)
    {
        Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args));
    }

    /// <summary>
    /// 319 sits one below the smallest width, so it catches a limit that is off by one; "shots/"
    /// names a folder and leaves no file name to write.
    /// </summary>
    [Theory]
    [InlineData("--width", "0", "at least 320 pixels")]
    [InlineData("--height", "0", "at least 240 pixels")]
    [InlineData("--width", "319", "at least 320 pixels")]
    [InlineData("--screenshot", "shot.jpg", "ending in .png")]
    [InlineData("--screenshot", "shots/", ".png file")]
    public void RefusesAWindowTooSmallToUseAndAPictureItCannotWrite(string option, string value, string reason)
    {
        var error = Assert.Throws<ArgumentException>(() => DesktopOptions.Parse([option, value]));

        Assert.Contains(reason, error.Message);
    }

    /// <summary>
    /// Only the last path segment decides: the dot in "a.b/shot" belongs to the folder, so .png is
    /// still added, and an upper-case .PNG counts as the extension and keeps its case.
    /// </summary>
    [Theory]
    [InlineData("shot", "shot.png")]
    [InlineData("dir/shot.PNG", "dir/shot.PNG")]
    [InlineData("a.b/shot", "a.b/shot.png")]
    public void AScreenshotPathWithoutAnExtensionIsWrittenAsPng(string path, string written) =>
        Assert.Equal(written, DesktopOptions.Parse(["--screenshot", path]).ScreenshotPath);

    [Fact]
    public void TheReadmeListsTheOptionsHelpPrintsInTheSameOrder()
    {
        // Words without leading dashes, such as values and wrapped description lines, drop out of
        // both lists here.
        static string[] Options(IEnumerable<string> words) => words.Where(w => w.StartsWith("--", StringComparison.Ordinal)).ToArray();
        // The first usage line is skipped as a heading; from each other line only the first word
        // counts.
        var help = Options(DesktopOptions.Usage.Split('\n').Skip(1).Select(line => line.Trim().Split(' ')[0]));
        // Climbs from the test build's folder to the nearest parent holding README.md; with none,
        // Path.Combine throws on the null parent, so the loop ends.
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "README.md"))) root = Path.GetDirectoryName(root)!;
        var line = File.ReadAllLines(Path.Combine(root, "README.md")).First(l => l.Contains("lists them all"));
        // Cuts the line at the phrase first, so that code spans earlier in it are ignored, then
        // takes the text between the next two backticks.
        var listed = line[(line.IndexOf("lists them all", StringComparison.Ordinal))..];
        var readme = Options(listed[(listed.IndexOf('`') + 1)..listed.IndexOf('`', listed.IndexOf('`') + 1)].Split(' '));

        Assert.Equal(help, readme);
    }
}

public class SoftwareGuessTests
{
    [Theory]
    [InlineData("1", ":0", true)]
    [InlineData("true", null, true)]
    [InlineData("0", null, false)]
    [InlineData(null, null, false)]
    [InlineData(null, "", false)]
    public void MesasSoftwareSwitchDecidesAtOnceAndNoDisplayGuessesNoSoftware(string? forced, string? display, bool software)
    {
        // The lookup is passed in as a function, so the real environment plays no part; a name
        // missing from the dictionary reads as null, like an unset variable.
        var environment = new Dictionary<string, string?> { ["LIBGL_ALWAYS_SOFTWARE"] = forced, ["DISPLAY"] = display };
        Assert.Equal(software, GraphicsLibraries.LikelySoftware(name => environment.GetValueOrDefault(name)));
    }
}
