using System.Diagnostics;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// The game's executable in a child process played with real X input from <c>xdotool</c>: starting it, finding its
/// window, sending keys and the mouse, and waiting on it.
/// </summary>
internal static class XWindow
{
    public static string Xdo(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var text = process.StandardOutput.ReadToEnd();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0 || args[0] == "search", $"xdotool {string.Join(' ', args)}: {error}");
        return text.Trim();
    }

    /// <summary>Gives the window the keyboard and waits until it has it, so that no key sent next goes elsewhere.</summary>
    public static void Focus(string window) => Xdo("windowfocus", "--sync", window);

    /// <summary>
    /// A key pressed and held until the window has run a whole frame after the press: the window reads the keys held
    /// once a frame, so a press and release between two of its reads (a slow frame on a loaded machine) is never seen.
    /// </summary>
    public static void Key(string key, ShotClock clock)
    {
        Xdo("keydown", key);
        clock.WaitPastInput();
        Xdo("keyup", key);
    }

    /// <summary>
    /// The pointer moved onto the point (the window presses where the pointer is when it reads the button), then its
    /// button pressed and held until the window has run a whole frame after the press, so that a slow frame cannot
    /// take the press and the release together.
    /// </summary>
    public static void Click(string window, (int X, int Y) at, ShotClock clock)
    {
        Xdo("mousemove", "--window", window, at.X.ToString(), at.Y.ToString());
        Thread.Sleep(150);
        Xdo("mousedown", "1");
        clock.WaitPastInput();
        Xdo("mouseup", "1");
    }

    public static string WaitForWindow(Process game)
    {
        var window = "";
        WaitFor(() => (window = Xdo("search", "--onlyvisible", "--pid", game.Id.ToString()).Split('\n')[0]) != "", game, "the window to show");
        return window;
    }

    /// <summary>
    /// The window the game keeps, found once it has shown what <paramref name="shown"/> waits for (a log line, a saved
    /// screenshot): on a software renderer the first window closes and reopens without multisampling before the first
    /// frame is drawn, so a window found earlier may be gone, and input sent to it or a focus on it lost.
    /// </summary>
    public static string WaitForKeptWindow(Process game, Func<bool> shown, string what)
    {
        WaitFor(shown, game, what);
        return WaitForWindow(game);
    }

    /// <summary>The game's kept window, found once its log (in the data folder) holds the line.</summary>
    public static string WaitForKeptWindow(Process game, string dataFolder, string logLine) =>
        WaitForKeptWindow(game, () => LogHas(dataFolder, logLine), $"\"{logLine}\" in the log");

    /// <summary>Whether the game's log in the data folder holds the text yet.</summary>
    public static bool LogHas(string dataFolder, string text)
    {
        var log = Path.Combine(dataFolder, "ferrowind.log");
        return File.Exists(log) && ReadShared(log).Contains(text, StringComparison.Ordinal);
    }

    public static void WaitFor(Func<bool> condition, Process game, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.False(game.HasExited, $"the game exited while the test waited for {what}");
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(90), $"waited 90 s for {what}");
            Thread.Sleep(100);
        }
    }

    public static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    public static string? Which(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, tool)).FirstOrDefault(File.Exists);

    public static RunningGame StartGame(params string[] args)
    {
        var dll = typeof(Ferrowind.Program).Assembly.Location;
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = Path.GetDirectoryName(dll)!, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        return new RunningGame(Process.Start(start)!);
    }

    /// <summary>The game's process; its output is read as it comes, and it is killed if the test leaves it running.</summary>
    public sealed class RunningGame : IDisposable
    {
        private readonly Task<string> _stdout;
        private readonly Task<string> _stderr;

        public RunningGame(Process process)
        {
            Process = process;
            _stdout = process.StandardOutput.ReadToEndAsync();
            _stderr = process.StandardError.ReadToEndAsync();
        }

        public Process Process { get; }

        public string Output() => _stdout.Result + _stderr.Result;

        public void Dispose()
        {
            if (!Process.HasExited) Process.Kill(entireProcessTree: true);
            Process.Dispose();
        }
    }

    /// <summary>The window's frame read off the numbered screenshots it has saved so far.</summary>
    /// <remarks><paramref name="every"/> is the game's <c>--screenshot-every</c>.</remarks>
    public sealed class ShotClock(string folder, string name, Process game, int every)
    {
        private IEnumerable<(int Frame, string File)> All() =>
            Directory.EnumerateFiles(folder, name + "-*.png")
                .Select(f => (int.TryParse(Path.GetFileNameWithoutExtension(f).AsSpan(name.Length + 1), out var n) ? n : 0, f));

        public int Frame => All().Select(s => s.Frame).DefaultIfEmpty(0).Max();

        public string Latest() => All().MaxBy(s => s.Frame).File;

        /// <summary>Waits until the window has run that many more frames.</summary>
        public void WaitFrames(int frames) => WaitFor(Frame + frames);

        /// <summary>
        /// Waits until the window has surely read its input after now: it reads it at the start of a frame, and the
        /// frame after the next saved shot has begun (and read it) well within the settling time <see cref="WaitFor"/>
        /// takes once that shot is there.
        /// </summary>
        public void WaitPastInput() => WaitFor(Frame + every);

        /// <summary>Waits until the window has saved the screenshot of that frame or a later one.</summary>
        public void WaitFor(int frame)
        {
            var clock = Stopwatch.StartNew();
            while (Frame < frame)
            {
                Assert.False(game.HasExited, $"the window closed before frame {frame}");
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(120), $"waited 120 s for frame {frame}");
                Thread.Sleep(50);
            }
            // The newest shot may still be being written.
            Thread.Sleep(150);
        }

        /// <summary>Waits the time, then on until the window has surely run the frames too, or until <paramref name="done"/>.</summary>
        public void HoldAtLeast(int milliseconds, int frames, Func<bool> done)
        {
            var from = Frame;
            var clock = Stopwatch.StartNew();
            while ((clock.ElapsedMilliseconds < milliseconds || Frame - from < frames + every) && !done())
            {
                Assert.False(game.HasExited, "the window closed during the run");
                Thread.Sleep(50);
            }
        }

        /// <summary>
        /// The first screenshot saved from now on that shows what is looked for, or the latest one when none has within
        /// the time, for the test's own checks to say what is missing.
        /// </summary>
        public string WaitForShotOrLatest(Func<WindowPicture, bool> shows, TimeSpan within) => FirstShowing(shows, within) ?? Latest();

        /// <summary>The first screenshot saved from now on that shows what is looked for.</summary>
        public string WaitForShot(Func<WindowPicture, bool> shows, TimeSpan within) =>
            FirstShowing(shows, within) ?? throw new Xunit.Sdk.XunitException($"no screenshot showed what was waited for within {within.TotalSeconds} s");

        private string? FirstShowing(Func<WindowPicture, bool> shows, TimeSpan within)
        {
            var clock = Stopwatch.StartNew();
            var seen = Frame;
            while (clock.Elapsed < within)
            {
                Assert.False(game.HasExited, "the window closed while a screenshot was waited for");
                if (Frame > seen)
                {
                    Thread.Sleep(100);
                    seen = Frame;
                    var file = Latest();
                    if (shows(WindowPicture.Load(file)))
                        return file;
                }
                Thread.Sleep(30);
            }
            return null;
        }
    }
}
