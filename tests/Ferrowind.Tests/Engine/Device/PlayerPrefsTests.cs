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
        prefs.Save();

        Assert.False(new JsonPlayerPrefs(new DataFolder(temp.Path)).HasKey("a"));
    }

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
        Assert.Equal(damaged, File.ReadAllText(folder.PathOf(JsonPlayerPrefs.DamagedFileName)));
        Assert.Equal(2, new JsonPlayerPrefs(folder).GetInt("a"));
    }
}
