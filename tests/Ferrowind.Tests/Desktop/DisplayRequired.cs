namespace Ferrowind.Tests.Desktop;

/// <summary>Skips a test that needs an X display when there is none.</summary>
internal static class DisplayRequired
{
    /// <param name="consequence">What cannot happen without a display, e.g. "no window can open".</param>
    public static void SkipUnlessAvailable(string consequence) =>
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            $"No display (DISPLAY is not set), so {consequence}; run the tests under xvfb-run to include this one.");
}
