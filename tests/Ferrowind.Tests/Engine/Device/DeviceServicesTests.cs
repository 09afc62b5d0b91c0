/*
 * Tests the device services: the data folder and the file names it accepts, the install id, the
 * system language, and the desktop bundle that joins them. Environment variables are read through
 * a lookup function passed in, so the tests supply a dictionary and do not depend on the machine
 * they run on. Tests that construct a DataFolder give it a temporary folder.
 */
using System.Globalization;
using Ferrowind.Engine.Device;

namespace Ferrowind.Tests.Engine.Device;

public class DeviceServicesTests
{
    /// <summary>
    /// A relative XDG_DATA_HOME is ignored as if it were unset, and the path falls back to the one
    /// under HOME.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/ann", "/data/xdg/ferrowind")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/ferrowind")]
    [InlineData("relative/xdg", "/home/ann", "/home/ann/.local/share/ferrowind")]
    public void TheDefaultDataFolderFollowsTheXdgRules(string? xdg, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.DefaultPath(name => environment.GetValueOrDefault(name)));
    }

    /// <summary>
    /// "sub/file.json" would stay inside the folder but is refused too: only a bare file name is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("../escape.json")]
    [InlineData("sub/file.json")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    public void FileNamesCannotLeaveTheDataFolder(string name)
    {
        using var temp = new TempFolder();
        Assert.Throws<ArgumentException>(() => new DataFolder(temp.Path).PathOf(name));
    }

    [Fact]
    public void TheInstallIdIsMadeOnceAndNeverPrinted()
    {
        using var temp = new TempFolder();
        var first = new InstallId(new DataFolder(temp.Path));
        // A separate object on the same folder, so equal ids must come from what was stored there,
        // not from memory.
        var second = new InstallId(new DataFolder(temp.Path));

        Assert.Equal(32, first.DeviceUniqueIdentifier.Length);
        Assert.Equal(first.DeviceUniqueIdentifier, second.DeviceUniqueIdentifier);
        Assert.DoesNotContain(first.DeviceUniqueIdentifier, first.ToString());
        using var other = new TempFolder();
        // The id belongs to the data folder, not to the machine: another folder gets another id.
        Assert.NotEqual(first.DeviceUniqueIdentifier, new InstallId(new DataFolder(other.Path)).DeviceUniqueIdentifier);
    }

    /// <summary>
    /// For Chinese the script outranks the region, so zh-Hant-CN is Traditional and zh-Hans-HK
    /// Simplified; the region decides only when no script is given, and a bare zh is Simplified.
    /// Encoding and @ suffixes are dropped, and both _ and - separate the parts.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", SystemLanguage.Korean)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.Big5", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-CN", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.ChineseSimplified)]
    [InlineData("en_GB@euro", SystemLanguage.English)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("tlh", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void LocaleNamesMapToLanguages(string name, SystemLanguage expected) =>
        Assert.Equal(expected, EnvironmentLocale.FromLocaleName(name));

    /// <summary>
    /// LC_ALL comes before LANG. In the third row "C.UTF-8" names no language, and the answer is
    /// the culture's French, not LANG's Korean: a set LC_ALL hides LANG.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "ko_KR.UTF-8", SystemLanguage.German)]
    [InlineData(null, "ko_KR.UTF-8", SystemLanguage.Korean)]
    [InlineData("C.UTF-8", "ko_KR.UTF-8", SystemLanguage.French)]
    [InlineData(null, null, SystemLanguage.French)]
    public void TheLocaleVariablesWinOverTheCulture(string? lcAll, string? lang, SystemLanguage expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LANG"] = lang };
        var locale = new EnvironmentLocale(name => environment.GetValueOrDefault(name), new CultureInfo("fr-FR"));
        Assert.Equal(expected, locale.SystemLanguage);
    }

    [Fact]
    public void TheDesktopServicesGrantEverythingAndLogIntoTheDataFolder()
    {
        using var temp = new TempFolder();
        // The lookup answers null for each name, as if no variable were set.
        var device = DeviceServices.Create(temp.Path, _ => null);

        // Even a permission from another platform counts as granted, with no request made first.
        Assert.True(device.Permissions.HasUserAuthorizedPermission("android.permission.READ_PHONE_STATE"));
        Assert.Equal("Ferrowind", device.Application.ProductName);
        Assert.Equal(Path.Combine(temp.Path, DataFolder.LogFileName), device.DataFolder.LogFilePath);
    }
}
