using Ferrowind.Desktop.Hosting;

namespace Ferrowind.Tests.Desktop;

public class DesktopOptionsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        var o = DesktopOptions.Parse(new[] { "--width", "800", "--height", "600", "--frames", "120", "--fps", "0", "--screenshot", "a.png", "--screenshot-every", "60", "--data", "/tmp/x", "--hidden" });

        Assert.Equal((800, 600, 120, 0, "a.png", 60, "/tmp/x", true), (o.Width, o.Height, o.Frames, o.TargetFrameRate, o.ScreenshotPath, o.ScreenshotEvery, o.DataFolder, o.Hidden));
    }

    [Theory]
    [InlineData(new string[0], Antialiasing.On)]
    [InlineData(new[] { "--msaa", "on" }, Antialiasing.On)]
    [InlineData(new[] { "--msaa", "off" }, Antialiasing.Off)]
    [InlineData(new[] { "--msaa", "auto" }, Antialiasing.Auto)]
    public void ReadsTheAntialiasingMode(string[] args, Antialiasing expected)
    {
        Assert.Equal(expected, DesktopOptions.Parse(args).Antialiasing);
    }

    [Fact]
    public void DefaultsToARunningWindowAtSixtyFramesPerSecond()
    {
        var o = DesktopOptions.Parse(Array.Empty<string>());

        Assert.Equal((1280, 720, 0, 60, (string?)null), (o.Width, o.Height, o.Frames, o.TargetFrameRate, o.ScreenshotPath));
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "many")]
    [InlineData("--frames", "-3")]
    [InlineData("--fullscreen")]
    [InlineData("--msaa", "4x")]
    public void RejectsWhatItCannotRead(params string[] args)
    {
        Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args));
    }
}
