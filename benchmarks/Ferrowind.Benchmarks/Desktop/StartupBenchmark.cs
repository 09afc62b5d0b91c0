using System.Diagnostics;
using System.Globalization;

namespace Ferrowind.Benchmarks.Desktop;

/// <summary>
/// How long the game takes to start: the built executable is started several times on the display the benchmark runs
/// under as a player starts it (a fresh data folder each time, so the road leads into the tutorial; 300 frames) and
/// its log read for the time from the process's start to its first frame drawn and to the hero's first level made
/// ready.
/// Prints the median and worst of each (aims: first frame within 0.7 s, hero ready within 1.3 s), and where the time
/// went: how long the content took to read beside the start and how long the game's scene waited for it.
/// Build the executable first: dotnet build -c Release src/Ferrowind (compiled ahead of time; -p:AheadOfTime=false
/// builds it plain, to compare).
/// Run: xvfb-run -a dotnet run -c Release --project benchmarks/Ferrowind.Benchmarks -- startup [runs] [path/to/Ferrowind.dll]
/// </summary>
public static class StartupBenchmark
{
    private const string FirstFrame = "First frame shown ";
    private const string LevelReady = "[run] Level ";
    private const string ContentRead = "Content read in ";

    public static int Run(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 5;
        var executable = args.Length > 1 ? Path.GetFullPath(args[1]) : Executable();
        if (executable is not null && !File.Exists(executable)) executable = null;
        if (executable is null)
        {
            Console.Error.WriteLine("The executable is not built: dotnet build -c Release src/Ferrowind");
            return 2;
        }
        var firstFrames = new List<double>();
        var ready = new List<double>();
        var reads = new List<double>();
        var waits = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var data = Directory.CreateTempSubdirectory("ferrowind-startup-");
            try
            {
                var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
                foreach (var a in new[] { executable, "--frames", "300", "--data", data.FullName })
                    start.ArgumentList.Add(a);
                using var process = Process.Start(start)!;
                var began = process.StartTime;
                process.StandardOutput.ReadToEnd();
                var errors = process.StandardError.ReadToEnd();
                process.WaitForExit();
                if (process.ExitCode != 0)
                {
                    Console.Error.WriteLine($"run {i + 1}: the game stopped with status {process.ExitCode}: {errors.Trim()}");
                    return 1;
                }
                var (frame, level, read, waited) = Read(Path.Combine(data.FullName, "ferrowind.log"), began);
                if (frame is { } f) firstFrames.Add(f);
                if (level is { } l) ready.Add(l);
                if (read is { } r) reads.Add(r);
                if (waited is { } w) waits.Add(w);
                Console.WriteLine($"  run {i + 1}: first frame {Show(frame)} ms, hero in a ready level {Show(level)} ms; content read in {Show(read)} ms, waited for {Show(waited)} ms");
            }
            finally
            {
                try { data.Delete(true); } catch (IOException) { }
            }
        }
        Console.WriteLine($"Start-up over {runs} runs of {Path.GetFileName(executable)}: first frame median {Median(firstFrames)} ms, worst {Worst(firstFrames)} ms (aim 700); " +
                          $"hero in a ready level median {Median(ready)} ms, worst {Worst(ready)} ms (aim 1300); " +
                          $"the content read beside the start in {Median(reads)} ms median, the game's scene waiting {Median(waits)} ms for it");
        return 0;
    }

    private static string? Executable()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Ferrowind", "bin", "Release", "net10.0", "Ferrowind.dll");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    // The first-frame and content lines carry their own measures; the level line's time stamp (universal time) is
    // read against the process's start.
    private static (double? FirstFrame, double? Ready, double? Read, double? Waited) Read(string log, DateTime began)
    {
        double? frame = null, ready = null, read = null, waited = null;
        foreach (var line in File.ReadLines(log))
        {
            var at = line.IndexOf(FirstFrame, StringComparison.Ordinal);
            if (at >= 0 && frame is null)
                frame = Number(line, at + FirstFrame.Length);
            at = line.IndexOf(ContentRead, StringComparison.Ordinal);
            if (at >= 0 && read is null)
            {
                read = Number(line, at + ContentRead.Length);
                var wait = line.IndexOf(" waited ", at, StringComparison.Ordinal);
                if (wait >= 0) waited = Number(line, wait + " waited ".Length);
            }
            if (ready is null && line.Contains(LevelReady, StringComparison.Ordinal) && line.Contains(" ready", StringComparison.Ordinal) && line.Length >= 23
                && DateTime.TryParseExact(line[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var stamp))
                ready = (stamp - began.ToUniversalTime()).TotalMilliseconds;
        }
        return (frame, ready, read, waited);
    }

    private static double Number(string line, int at) => double.Parse(line[at..].Split(' ')[0], CultureInfo.InvariantCulture);

    private static string Show(double? ms) => ms is { } v ? v.ToString("0", CultureInfo.InvariantCulture) : "?";

    private static string Median(List<double> values) => values.Count == 0 ? "?" : values.Order().ElementAt(values.Count / 2).ToString("0", CultureInfo.InvariantCulture);

    private static string Worst(List<double> values) => values.Count == 0 ? "?" : values.Max().ToString("0", CultureInfo.InvariantCulture);
}
