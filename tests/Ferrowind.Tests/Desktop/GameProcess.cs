using System.Diagnostics;

namespace Ferrowind.Tests.Desktop;

/// <summary>Runs the game's executable in a child process, as a player's shell would.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string StandardOutput, string StandardError)
    {
        public string Output => StandardOutput + StandardError;
    }

    /// <param name="environment">Variables to set (a null value removes one) for the child only.</param>
    public static Result Run(IReadOnlyDictionary<string, string?>? environment, params string[] args) => Run(environment, unprivileged: false, args);

    /// <summary>
    /// As <see cref="Run(IReadOnlyDictionary{string, string?}?, string[])"/>, as a user without the rights of the
    /// super-user when the tests run as root (who writes into any folder, read-only or not), so that file
    /// permissions hold for the game as they do for a player.
    /// </summary>
    public static Result RunUnprivileged(params string[] args) => Run(null, unprivileged: true, args);

    /// <summary>
    /// Runs the executable beside a copy of its content folder, made in <paramref name="folder"/> and changed by
    /// <paramref name="edit"/> (given the copy's path) first; the program's folders are linked.
    /// </summary>
    public static Result RunWithContent(string folder, Action<string> edit, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var bin = Path.GetDirectoryName(typeof(Ferrowind.Program).Assembly.Location)!;
        Directory.CreateDirectory(folder);
        foreach (var entry in Directory.EnumerateFileSystemEntries(bin))
        {
            var name = Path.GetFileName(entry);
            if (name == "content") continue;
            var link = Path.Combine(folder, name);
            // The runtime finds the content beside the real path of the program, so the files themselves are copied.
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(link, entry);
            else File.Copy(entry, link);
        }
        var content = Path.Combine(bin, "content");
        foreach (var file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, "content", Path.GetRelativePath(content, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        edit(Path.Combine(folder, "content"));
        return Run(environment, unprivileged: false, args, Path.Combine(folder, Path.GetFileName(typeof(Ferrowind.Program).Assembly.Location)));
    }

    // The unprivileged user must reach the program, and a checkout inside a private folder (a fresh clone under a
    // folder of mode 700) is closed to it: it runs a copy of the build made once, in the shared temporary folder.
    private static readonly Lazy<string> ReachableBuild = new(() =>
    {
        var bin = Path.GetDirectoryName(typeof(Ferrowind.Program).Assembly.Location)!;
        var copy = Path.Combine(Path.GetTempPath(), "ferrowind-unprivileged-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.EnumerateFiles(bin, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(bin, file);
            if (relative.StartsWith("window-shots", StringComparison.Ordinal)) continue;
            var target = Path.Combine(copy, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        if (!OperatingSystem.IsWindows())
            foreach (var folder in Directory.EnumerateDirectories(copy, "*", SearchOption.AllDirectories).Prepend(copy))
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(copy, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        };
        return Path.Combine(copy, Path.GetFileName(typeof(Ferrowind.Program).Assembly.Location));
    });

    private static Result Run(IReadOnlyDictionary<string, string?>? environment, bool unprivileged, string[] args, string? program = null)
    {
        var asNobody = unprivileged && Environment.IsPrivilegedProcess;
        var dll = program ?? (asNobody ? ReachableBuild.Value : typeof(Ferrowind.Program).Assembly.Location);
        var start = new ProcessStartInfo(asNobody ? "setpriv" : "dotnet")
        {
            WorkingDirectory = Path.GetDirectoryName(dll)!,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (asNobody)
        {
            foreach (var a in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", "dotnet" }) start.ArgumentList.Add(a);
            start.Environment["HOME"] = Path.GetTempPath();
        }
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        // A run of a few hundred frames takes a minute or more on a machine shared by many test runs; a hung one still ends.
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            process.Kill(entireProcessTree: true);
            return new Result(-1, "", "timed out");
        }

        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }
}
