/*
 * Runs the level generator into a temporary folder and compares the result with the committed
 * level files, first by name and then byte by byte.
 */
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Tools.LevelGen;

namespace Ferrowind.Tests.Game.Levels;

public sealed class LevelGeneratorTests : IDisposable
{
    /// <summary>
    /// A unique name keeps parallel runs apart. The folder is not created here: the generator has
    /// to do that, and Dispose removes it after the test.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ferrowind-levelgen-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheGeneratorStillWritesExactlyTheCommittedLevelFiles()
    {
        var committed = Path.Combine(SettingsLoader.DefaultContentRoot, "levels");

        var count = ContentWriter.Write(_folder);

        // Forward slashes and ordinal sorting make the two lists comparable on any platform.
        static string[] Files(string root) => Directory.GetFiles(root, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/')).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(Files(committed), Files(_folder));
        // The folder holds one JSON file more than the count that Write returns.
        Assert.Equal(count + 1, Files(_folder).Length);
        Assert.All(Files(committed), file =>
            Assert.True(File.ReadAllBytes(Path.Combine(committed, file)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(_folder, file))),
                $"{file} differs from what tools/LevelGen writes: run it and commit the result"));
    }
}
