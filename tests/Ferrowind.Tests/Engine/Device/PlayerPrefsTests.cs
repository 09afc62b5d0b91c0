/*
 * Tests preferences kept as a JSON file in the data folder. Changes stay in memory until Save, and
 * a new JsonPlayerPrefs reads the file in its constructor, so making a second one stands for the
 * next run. A file that cannot be read is copied aside, reported through the warning callback, and
 * the preferences start empty.
 */
using Ferrowind.Engine.Device;

namespace Ferrowind.Tests.Engine.Device;

public class PlayerPrefsTests
{
    [Fact]
    public void SavedValuesComeBackInTheNextRun()
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.Path);
        var prefs = new JsonPlayerPrefs(folder);
        prefs.SetString("player", "{\"Coin\":10}");
        prefs.SetInt("FirstWatch", 1);
        prefs.SetString("gone", "x");
        prefs.DeleteKey("gone");
        // Setting and deleting keys must not touch the disk; the file first appears with Save.
        Assert.False(folder.Exists(JsonPlayerPrefs.FileName));
        prefs.Save();

        var next = new JsonPlayerPrefs(new DataFolder(temp.Path));
        Assert.Equal("{\"Coin\":10}", next.GetString("player"));
        Assert.Equal(1, next.GetInt("FirstWatch"));
        Assert.False(next.HasKey("gone"));
        // A key read as the other kind gives the default, as a missing key does.
        Assert.Equal(-1, next.GetInt("player", -1));
        Assert.Equal("none", next.GetString("FirstWatch", "none"));
        Assert.Equal("", next.GetString("missing"));
        // The temporary file was renamed, not left beside it.
        Assert.Equal([JsonPlayerPrefs.FileName], Directory.GetFiles(temp.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void DeleteAllEmptiesTheFileOnSave()
    {
        using var temp = new TempFolder();
        var prefs = new JsonPlayerPrefs(new DataFolder(temp.Path));
        prefs.SetInt("a", 1);
        prefs.Save();
        prefs.DeleteAll();
        // DeleteAll changes only memory, so without this Save the next reader would still find
        // "a".
        prefs.Save();

        Assert.False(new JsonPlayerPrefs(new DataFolder(temp.Path)).HasKey("a"));
    }

    /// <summary>
    /// The second row is valid JSON, but its root is an array and not an object, which counts as
    /// damage too.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void ADamagedFileIsKeptAsideAndThePreferencesStartEmpty(string damaged)
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.Path);
        File.WriteAllText(folder.PathOf(JsonPlayerPrefs.FileName), damaged);
        var warnings = new List<string>();

        var prefs = new JsonPlayerPrefs(folder, warnings.Add);
        prefs.SetInt("a", 2);
        prefs.Save();

        Assert.Single(warnings);
        // The later Save writes a good file under the usual name and leaves the damaged copy
        // untouched.
        Assert.Equal(damaged, File.ReadAllText(folder.PathOf(JsonPlayerPrefs.DamagedFileName)));
        Assert.Equal(2, new JsonPlayerPrefs(folder).GetInt("a"));
    }

    [Fact]
    public void ADamagedFileIsCopiedByteForByteAndTheLastThreeAreKept()
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.Path);
        byte[][] damaged =
        [
            [0x7B, 0x22, 0x61, 0x22, 0x3A, 0xFF, 0xFE, 0x00, 0x80],
            [0x7B, 0x22, 0xC3, 0x28, 0x22, 0x3A, 0x31, 0x7D],
            [0xEF, 0xBB, 0xBF, 0x5B, 0x31, 0x5D],
            [0x9F, 0x92, 0x96],
        ];

        // Each pass overwrites the file and reads it once, which pushes the older copies back one
        // place. No Save is needed, because the constructor makes the copy.
        foreach (var bytes in damaged)
        {
            File.WriteAllBytes(folder.PathOf(JsonPlayerPrefs.FileName), bytes);
            _ = new JsonPlayerPrefs(folder, _ => { });
        }

        // Newest first: the last three files as they were read, the first one dropped.
        var copies = BackupCopies.Paths(folder.PathOf(JsonPlayerPrefs.DamagedFileName));
        Assert.Equal([damaged[3], damaged[2], damaged[1]], copies.Select(File.ReadAllBytes).ToArray());
    }

    [Fact]
    public void TextThatIsNotUtf8InsideAStringIsDamageNotReplacementCharacters()
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.Path);
        // Well-formed JSON except for two bytes that never occur in UTF-8. A lenient decoder would
        // replace them and parse the rest, giving a "name" key with altered text.
        byte[] bytes = [.. "{\"name\":\""u8, 0xFF, 0xC0, .. "\"}"u8];
        File.WriteAllBytes(folder.PathOf(JsonPlayerPrefs.FileName), bytes);
        var warnings = new List<string>();

        var prefs = new JsonPlayerPrefs(folder, warnings.Add);

        Assert.False(prefs.HasKey("name"));
        Assert.Single(warnings);
        // Comparing bytes shows that the copy was taken from the raw file, not from decoded text
        // written back.
        Assert.Equal(bytes, File.ReadAllBytes(folder.PathOf(JsonPlayerPrefs.DamagedFileName)));
    }
}
