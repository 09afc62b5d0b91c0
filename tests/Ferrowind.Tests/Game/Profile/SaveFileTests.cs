/*
 * Drives the save manager against real files in a temporary folder: first runs, reloads, foreign,
 * unreadable and partly damaged records, failed writes and backups. The usual path is to build a
 * SaveFileFixture to get a file, alter that file, and build a second fixture on the same folder,
 * whose loading is what gets tested. Several tests then build a third one, which shows that the
 * repaired state was also written back. TestKey and DecryptFile read the file without the game's
 * own classes, so the format is checked independently of them.
 */
using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Tests.Engine.Device;

namespace Ferrowind.Tests.Game.Profile;

[Collection(EngineCollection.Name)]
public sealed class SaveFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        // The host goes first, so the scene objects are shut down before their folder is deleted.
        host.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Derives the key the fixture's settings stand for: both 16-character halves are joined, then
    /// reordered. The byte order there runs from 31 down to 0, so key byte 0 is text[31], the '5',
    /// and key byte 31 is text[0], the 'a'. A change to SaveFileFixture.Settings has to be repeated
    /// here.
    /// </summary>
    private static byte[] TestKey()
    {
        var text = Encoding.UTF8.GetBytes("abcdefghijklmnopQRSTUVWXYZ012345");
        return Enumerable.Range(0, 32).Select(i => text[31 - i]).ToArray();
    }

    private static string DecryptFile(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        using var aes = Aes.Create();
        aes.Key = TestKey();
        return new UTF8Encoding(false).GetString(aes.DecryptEcb(Convert.FromBase64String(reader.ReadString()), PaddingMode.PKCS7));
    }

    [Fact]
    public void AFirstRunWritesDefaultsForThisDevice()
    {
        var save = new SaveFileFixture(folder.Path);

        // Building the fixture is enough to write the file; no Save call is needed for a first
        // run.
        Assert.True(save.Manager.IsFirstRun());
        Assert.False(save.Data.IsOldPlayer);
        Assert.Equal("ferrowind_test_save.dat", Path.GetFileName(save.FilePath));
        Assert.Equal(SaveFileFixture.DeviceId, XDocument.Parse(DecryptFile(save.FilePath).TrimStart('\uFEFF')).Root!.Element("Key")!.Value);
    }

    [Fact]
    public void AManagerGivenItsServicesBeforeItsHolderFindsTheHolderOnItsObject()
    {
        var owner = new Ferrowind.Engine.Objects.GameObject("save");
        var manager = owner.AddComponent<GameDataManager>();
        manager.Construct(SaveFileFixture.Settings, new Ferrowind.Engine.Device.DataFolder(folder.Path),
            new Ferrowind.Engine.Device.ApplicationInfo("Ferrowind Test"), new SaveFileFixture.FixedDevice("late"));
        owner.AddComponent<VornGameData>();
        // With no holder set, Data has to find the one added to the object after Construct. The
        // key "late" below shows that the device given earlier was still used.
        manager.Holder = null;

        Assert.Equal("late", manager.Data<VornSerializableGameData>()!.Key);
        Assert.True(File.Exists(manager.DataFileFullPath));
    }

    [Fact]
    public void TheFileIsALengthPrefixedBase64OfTheAesEcbCipherOfTheXml()
    {
        var save = new SaveFileFixture(folder.Path);
        var bytes = File.ReadAllBytes(save.FilePath);

        var (length, prefix) = (0, 0);
        // Decodes the string length as BinaryWriter stores it: seven bits per byte, lowest group
        // first, with the high bit set while more bytes follow. For example 0xAC 0x02 gives 0x2C |
        // (2 << 7) = 44 + 256 = 300.
        for (var shift = 0; ; shift += 7)
        {
            var b = bytes[prefix++];
            length |= (b & 0x7F) << shift;
            if (b < 0x80) break;
        }

        // The string must fill the rest of the file, with nothing after it.
        Assert.Equal(bytes.Length - prefix, length);
        var base64 = Encoding.ASCII.GetString(bytes, prefix, length);
        Assert.Matches("^[A-Za-z0-9+/]+=*$", base64);
        // AES works in blocks of 16 bytes, so any other length could not be decrypted.
        Assert.Equal(0, Convert.FromBase64String(base64).Length % 16);

        var xml = DecryptFile(save.FilePath);
        Assert.StartsWith("\uFEFF<?xml version=\"1.0\" encoding=\"utf-8\"?><VornSerializableGameData ", xml);
        Assert.DoesNotContain("\n", xml);
        var root = XDocument.Parse(xml.TrimStart('\uFEFF')).Root!;
        // Names and order are compared exactly as stored, odd spellings included. If this list has
        // to change, the file format has changed.
        Assert.Equal(
            new[] { "Key", "DataVer", "GameSettings", "PlayerProgressDatas", "HeroSaveDataDictionary", "MapTemplateDatas", "AchievementDatas",
                "CustomInputStrategyDatas", "PlayDurationData", "IsMouseDrection", "IsSkillMouseDrection", "HeroPlayDurationData", "AllCompleteDurations" },
            root.Elements().Select(e => e.Name.LocalName));
        Assert.Equal("AAAAAAA=", root.Element("GameSettings")!.Element("GameSaveDifficulty")!.Value);
        Assert.Equal("6", root.Element("DataVer")!.Element("Version")!.Value);
        Assert.False(root.Element("HeroSaveDataDictionary")!.HasElements);
        Assert.NotNull(root.Attribute(XNamespace.Xmlns + "xsi"));
        Assert.NotNull(root.Attribute(XNamespace.Xmlns + "xsd"));
    }

    [Fact]
    public void ASavedRecordLoadsBackAndTwoSavesGiveTheSameBytes()
    {
        var first = new SaveFileFixture(folder.Path);
        first.Data.UpdateOwnEventItem(HeroCategory.Hero_C, ItemType.Coin, 3, ActiveItemType.None);
        first.Data.SetHeroInfo(HeroCategory.Hero_C, 40, 12, 99);
        first.Data.SetMusicVolume(0.35f);
        first.Data.HeroPlayDurationData[HeroCategory.Hero_B] = TimeSpan.FromMinutes(3).Ticks;
        first.Manager.Save();
        var bytes = File.ReadAllBytes(first.FilePath);
        first.Manager.Save();
        // ECB takes no initialization vector, so equal XML gives equal bytes. A save time or
        // counter written into the record would break this.
        Assert.Equal(bytes, File.ReadAllBytes(first.FilePath));

        var second = new SaveFileFixture(folder.Path);

        Assert.False(second.Manager.IsFirstRun());
        second.Data.GetHeroInfo(HeroCategory.Hero_C, out var hp, out var exp, out var gold);
        Assert.Equal((40, 12, 99), (hp, exp, gold));
        Assert.Equal(3, second.Data.GetOwnEventItemEnumerator(HeroCategory.Hero_C).Single().EventItemCount);
        Assert.Equal(0.35f, second.Data.GetMusicVolume());
        Assert.Equal(TimeSpan.FromMinutes(3).Ticks, second.Data.HeroPlayDurationData[HeroCategory.Hero_B]);
        // A clean load must not leave a backup; the copies are for files that could not be taken
        // as they were.
        Assert.False(File.Exists(first.FilePath + GameDataManager.BackupSuffix));
    }

    [Fact]
    public void AFileFromAnotherDeviceIsBackedUpAndReplacedByDefaults()
    {
        var other = new SaveFileFixture(folder.Path, deviceId: "someone-else");
        other.Data.SetHeroInfo(HeroCategory.Hero_A, 1, 2, 3);
        other.Manager.Save();
        // Taken before the next fixture opens the folder, because that replaces the file with
        // defaults.
        var foreign = File.ReadAllBytes(other.FilePath);

        var mine = new SaveFileFixture(folder.Path);

        // A file was present, so this is no first run even though the data starts from defaults.
        Assert.False(mine.Manager.IsFirstRun());
        Assert.Empty(mine.Data.HeroSaveDataDictionary);
        Assert.Equal(SaveFileFixture.DeviceId, mine.Data.Key);
        Assert.Equal(foreign, File.ReadAllBytes(mine.FilePath + GameDataManager.BackupSuffix));
        Assert.Contains("another device", Assert.Single(mine.Warnings));
    }

    [Fact]
    public void APartThatCannotBeReadIsReportedWithItsElementAndTypeAndKeepsItsValue()
    {
        var warnings = new List<string>();
        var saver = new XmlSaver(SaveFileFixture.Settings) { Warn = warnings.Add };
        var kept = new PlayTimeData();

        // "many" is no number, so reading this part throws. The saver turns that into a warning
        // and must not set the ref argument to null.
        saver.DeserializeXmlToObject("<Root><PlayDurationData><_completeGameDurationDatas><long>many</long></_completeGameDurationDatas></PlayDurationData></Root>", "PlayDurationData", ref kept);

        Assert.NotNull(kept);
        var warning = Assert.Single(warnings);
        Assert.Contains("<PlayDurationData>", warning);
        Assert.Contains(nameof(PlayTimeData), warning);
        Assert.Contains("InvalidOperationException", warning);
    }

    [Fact]
    public void TheSaverWritesAndReadsWithTheKeyOfTheSettingsItHolds()
    {
        var saver = new XmlSaver(SaveFileFixture.Settings);
        var path = Path.Combine(folder.Path, "held-key.dat");

        saver.CreateXML(path, "<a>held</a>");

        Assert.Equal("<a>held</a>", saver.LoadXML(path));
        // The second overload takes the two key halves joined as plain text, in their order before
        // the byte reordering.
        Assert.Equal("<a>held</a>", saver.LoadXML(path, "abcdefghijklmnopQRSTUVWXYZ012345"));
    }

    [Fact]
    public void DamageAfterTheKeyKeepsWhatCanStillBeRead()
    {
        var first = new SaveFileFixture(folder.Path);
        first.Data.SetMapLevelIndex(HeroCategory.Hero_D, 4);
        first.Data.SetMusicVolume(0.2f);
        var saver = new XmlSaver(SaveFileFixture.Settings);
        var xml = saver.SerializeObject(first.Data, typeof(VornSerializableGameData));
        // The custom key maps are cut short, so the whole document no longer parses.
        var damaged = xml[..xml.IndexOf("<CustomInputStrategyDatas>", StringComparison.Ordinal)] + "<CustomInputStrategyDatas><Default";
        saver.CreateXML(first.FilePath, damaged, "abcdefghijklmnopQRSTUVWXYZ012345");

        var second = new SaveFileFixture(folder.Path);

        // The map level survives the cut, but the music volume comes back as 1 and not the stored
        // 0.2, although its element stands before the cut. A salvaging load does not restore
        // everything that is still readable.
        Assert.Equal(4, second.Data.GetMapLevelIndex(HeroCategory.Hero_D));
        Assert.Equal(1f, second.Data.GetMusicVolume());
        Assert.True(File.Exists(second.FilePath + GameDataManager.BackupSuffix));
        // A third load finds the level too, so the salvaged record was saved and not only held in
        // memory.
        Assert.Equal(4, new SaveFileFixture(folder.Path).Data.GetMapLevelIndex(HeroCategory.Hero_D));
    }

    [Theory]
    [InlineData("wrong key")]
    [InlineData("plain xml")]
    [InlineData("garbage")]
    public void AnUnreadableFileIsBackedUpAndReplacedByDefaults(string damage)
    {
        // Built only to create a file and learn its path, which each case then overwrites.
        var path = new SaveFileFixture(folder.Path).FilePath;
        var other = SaveFileSettings.Create(true, "ponmlkjihgfedcba", "543210ZYXWVUTSRQ", Enumerable.Range(0, 32).ToArray());
        switch (damage)
        {
            case "wrong key":
                // A complete record for this very device, so the key is the only thing that can
                // make it unreadable.
                var saver = new XmlSaver(other);
                saver.CreateXML(path, saver.SerializeObject(new VornSerializableGameData { Key = SaveFileFixture.DeviceId }, typeof(VornSerializableGameData)), "ponmlkjihgfedcba543210ZYXWVUTSRQ");
                break;
            case "plain xml":
                // Read in the encrypted layout, the first character '<' (0x3C) would announce a
                // string of 60 bytes, and what follows is not Base64.
                File.WriteAllText(path, "<?xml version=\"1.0\"?><VornSerializableGameData><Key>device-under-test</Key></VornSerializableGameData>");
                break;
            default:
                // A 32-bit length prefix has to end by its fifth byte, and here all five have the
                // high bit set, so no length can be read.
                File.WriteAllBytes(path, new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x02 });
                break;
        }

        var reopened = new SaveFileFixture(folder.Path);

        Assert.Equal(SaveFileFixture.DeviceId, reopened.Data.Key);
        Assert.True(File.Exists(path + GameDataManager.BackupSuffix));
        Assert.NotEmpty(reopened.Warnings);
        // The defaults have replaced the damaged file, so opening it again raises nothing.
        Assert.Empty(new SaveFileFixture(folder.Path).Warnings);
    }

    [Fact]
    public void TheLastThreeDamagedSavesAreKeptNewestUnderTheBackupName()
    {
        var path = new SaveFileFixture(folder.Path).FilePath;
        // The fifth byte carries the number 1 to 4, which tells the copies apart afterwards.
        var damaged = Enumerable.Range(1, 4).Select(i => new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, (byte)i, 0x01, 0x02 }).ToArray();

        foreach (var bytes in damaged)
        {
            File.WriteAllBytes(path, bytes);
            // Opening the folder backs the damaged file up and writes defaults in its place, so
            // the next round has to damage it again.
            _ = new SaveFileFixture(folder.Path);
        }

        var copies = BackupCopies.Paths(path + GameDataManager.BackupSuffix);
        // Paths lists the newest copy first: after four rounds 4, 3 and 2 remain and 1 has been
        // dropped.
        Assert.Equal([damaged[3], damaged[2], damaged[1]], copies.Select(File.ReadAllBytes).ToArray());
    }

    [Fact]
    public void ASaveThatCannotBeWrittenIsAnErrorAndANoticeAndTheNextSaveThatSucceedsWritesIt()
    {
        var path = new SaveFileFixture(folder.Path).FilePath;
        // A damaged file makes the load below fall back to defaults instead of reading a stored
        // volume.
        File.WriteAllBytes(path, [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x02]);
        // Where the temporary file goes there is a folder, as a full disk or a read-only folder would refuse it.
        Directory.CreateDirectory(path + ".tmp");
        var log = new CapturingLogSink();
        // Sinks are registered for the whole process, so the finally block has to remove this one
        // or it would collect the entries of later tests.
        EngineLog.AddSink(log);
        try
        {
            var fixture = new SaveFileFixture(folder.Path);
            fixture.Data.GameSettings.MusicVolume = 0.25f;
            Assert.False(fixture.Manager.Save());

            // Just one error may be logged from the construction of the fixture up to here, the
            // failed Save included.
            var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
            Assert.Contains(Path.GetFileName(path), error.Message);
            Assert.Contains("cannot be saved", Assert.Single(ScreenNotices.Current!.Lines));
            Assert.True(fixture.Manager.IsSaveFailing);

            Directory.Delete(path + ".tmp");
            Assert.True(fixture.Manager.Save());

            // The save that succeeds also takes the notice off the screen, and the reload below
            // proves that the volume set during the failure was not lost.
            Assert.Empty(ScreenNotices.Current!.Lines);
            Assert.Equal(0.25f, new SaveFileFixture(folder.Path).Data.GameSettings.MusicVolume);
        }
        finally
        {
            EngineLog.RemoveSink(log);
        }
    }

    [Fact]
    public void WithEncryptionOffTheFileIsReadableXml()
    {
        var plain = SaveFileSettings.Create(false, "abcdefghijklmnop", "QRSTUVWXYZ012345", Enumerable.Range(0, 32).ToArray());
        var save = new SaveFileFixture(folder.Path, settings: plain);
        save.Data.SetSoundVolume(0.5f);
        save.Manager.Save();

        // The file opens with the UTF-8 byte order mark itself, so no length prefix stands before
        // the text.
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, File.ReadAllBytes(save.FilePath)[..3]);
        Assert.Equal(0.5f, new SaveFileFixture(folder.Path, settings: plain).Data.GetSoundVolume());
    }

    [Fact]
    public void TheShippedKeySettingsLoad()
    {
        // Load would throw if the shipped file broke the rules for key material, so reaching the
        // assertion is half of the test.
        var settings = new SettingsLoader(SettingsLoader.DefaultContentRoot).Load<SaveFileSettings>(SaveFileSettings.File);

        Assert.True(settings.UsingEncrypt);
    }

    [Fact]
    public void KeyMaterialThatIsWrongNamesTheFieldButNeverTheValue()
    {
        // The first key has 12 characters where 16 are needed. The byte order of one entry is too
        // short as well, but the first key is the field that gets reported.
        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<SaveFileSettings>("save-file.json",
            "{\"_encrypt16ByteFirstKey\":\"secretsecret\",\"_encrypt16ByteSecondKey\":\"0123456789abcdef\",\"_keyByteOrder\":[0]}"));

        Assert.Equal("_encrypt16ByteFirstKey", error.Field);
        Assert.DoesNotContain("secretsecret", error.Message);
    }

    [Fact]
    public void ASaveEmptiesTheCompletedRunList()
    {
        var save = new SaveFileFixture(folder.Path);
        save.Data.AddCompleteDurition(TimeSpan.FromMinutes(9).Ticks);

        save.Manager.Save();

        // The save empties the list in memory, and the nine-minute run is in neither of the two
        // lists in the file checked below.
        Assert.Empty(save.Data.AllCompleteDurations);
        var root = XDocument.Parse(DecryptFile(save.FilePath).TrimStart('\uFEFF')).Root!;
        Assert.False(root.Element("AllCompleteDurations")!.HasElements);
        Assert.False(root.Element("PlayDurationData")!.Element("_completeGameDurationDatas")!.HasElements);
    }

    // The first match of the pattern in the written XML is replaced.
    public static TheoryData<string, string, string, bool> RecordsOfTheWrongShape => new()
    {
        { "<GameSaveDifficulty>AAAAAAA=</GameSaveDifficulty>", "<GameSaveDifficulty>AA==</GameSaveDifficulty>", "GameSettings.GameSaveDifficulty", true },
        { "<HeroSaveData>.*?</HeroSaveData>", "<HeroSaveData xsi:nil=\"true\" />", "HeroSaveDataDictionary.Hero_D", false },
        { "<EventItemSaveData>.*?</EventItemSaveData>", "<EventItemSaveData xsi:nil=\"true\" />", "HeroSaveDataDictionary.Hero_D.EventItemList[0]", false },
        { "<GameSaveDifficulty>AAAAAAA=</GameSaveDifficulty>", "<GameSaveDifficulty xsi:nil=\"true\" />", "GameSettings.GameSaveDifficulty", true },
        { "<MusicVolume>0.2</MusicVolume>", "<MusicVolume>NaN</MusicVolume>", "GameSettings.MusicVolume", true },
        { "<MapChoseTimes />", "<MapChoseTimes><item><key><string>not-a-guid</string></key><value><int>1</int></value></item></MapChoseTimes>", "MapTemplateDatas.MapChoseTimes", true },
        { "<DefaultKeyactionMap />", "<DefaultKeyactionMap><item><key><KeyAction>Use</KeyAction></key><value><KeyCodeData xsi:nil=\"true\" /></value></item></DefaultKeyactionMap>",
            "CustomInputStrategyDatas.DefaultKeyactionMap.Use", true },
    };

    /// <summary>
    /// The columns are a pattern, its replacement, the member path the warning must name and
    /// whether the hero records survive. Damage inside one hero record costs the whole hero
    /// dictionary, so the map level drops from 4 to 0; damage in another part leaves it at 4.
    /// </summary>
    [Theory]
    [MemberData(nameof(RecordsOfTheWrongShape))]
    public void ARecordOfThisDeviceWithTheWrongShapeIsBackedUpAndItsSoundPartsKept(string from, string to, string field, bool heroesKept)
    {
        var first = new SaveFileFixture(folder.Path);
        first.Data.SetMapLevelIndex(HeroCategory.Hero_D, 4);
        // Gives Hero_D an event item, without which the pattern for that element would find
        // nothing to replace.
        first.Data.UpdateOwnEventItem(HeroCategory.Hero_D, ItemType.Coin, 2, ActiveItemType.None);
        first.Data.SetMusicVolume(0.2f);
        first.Data.HeroPlayDurationData[HeroCategory.Hero_B] = 77;
        var saver = new XmlSaver(SaveFileFixture.Settings);
        var xml = saver.SerializeObject(first.Data, typeof(VornSerializableGameData));
        var pattern = new System.Text.RegularExpressions.Regex(from);
        // Without a match the file would stay sound and the test would say nothing about damage.
        Assert.Matches(pattern, xml);
        saver.CreateXML(first.FilePath, pattern.Replace(xml, to, 1), "abcdefghijklmnopQRSTUVWXYZ012345");
        var damaged = File.ReadAllBytes(first.FilePath);

        var second = new SaveFileFixture(folder.Path);

        // The backup has to be the damaged file byte for byte, not a rewritten form of what could
        // be read.
        Assert.Equal(damaged, File.ReadAllBytes(second.FilePath + GameDataManager.BackupSuffix));
        var warning = Assert.Single(second.Warnings);
        Assert.Contains(Path.GetFileName(second.FilePath), warning);
        Assert.Contains(field, warning);
        Assert.All(Enum.GetValues<HeroCategory>().Take(5), hero => Assert.Equal(0, second.Data.GetGameDifficulty(hero)));
        Assert.Empty(second.Data.MapTemplateChosenTimes);
        Assert.Equal(heroesKept ? 4 : 0, second.Data.GetMapLevelIndex(HeroCategory.Hero_D));
        // The play durations are a part of their own and are kept even in the cases where the hero
        // records are lost.
        Assert.Equal(77, second.Data.HeroPlayDurationData[HeroCategory.Hero_B]);
        Assert.Empty(new SaveFileFixture(folder.Path).Warnings);
    }

    /// <summary>
    /// Records whose structure can be read but whose values break a rule. The third column is text
    /// the warning must contain: it names the member, what was found and what was done, such as a
    /// gold value of -1 put to 0.
    /// </summary>
    public static TheoryData<string, string, string> RecordsWithValuesThisVersionNeverWrites => new()
    {
        { "</SkillLevels>", "<int>5</int></SkillLevels>", "SkillLevels: holds 9 entries, one per skill type is 8; the entries past it were dropped" },
        { "<EventItemList>.*?</EventItemList>", "<EventItemList xsi:nil=\"true\" />", "EventItemList: marked nil; read as empty" },
        { "<HeroCompeletGame />", "<HeroCompeletGame xsi:nil=\"true\" />", "AchievementDatas.HeroCompeletGame: marked nil; read as empty" },
        { "<Gold>0</Gold>", "<Gold>-1</Gold>", "Gold: -1 is below 0; put to 0" },
    };

    [Theory]
    [MemberData(nameof(RecordsWithValuesThisVersionNeverWrites))]
    public void ARecordOfThisDeviceWithValuesThisVersionNeverWritesLoadsWhatIsSoundWarnsByMemberAndIsBackedUp(string from, string to, string problem)
    {
        var first = new SaveFileFixture(folder.Path);
        first.Data.SetMapLevelIndex(HeroCategory.Hero_D, 4);
        // Gives the hero record an event item, so the nil case replaces a list that really has
        // content.
        first.Data.UpdateOwnEventItem(HeroCategory.Hero_D, ItemType.Coin, 2, ActiveItemType.None);
        first.Data.HeroPlayDurationData[HeroCategory.Hero_B] = 77;
        var saver = new XmlSaver(SaveFileFixture.Settings);
        var xml = saver.SerializeObject(first.Data, typeof(VornSerializableGameData));
        var pattern = new System.Text.RegularExpressions.Regex(from);
        Assert.Matches(pattern, xml);
        saver.CreateXML(first.FilePath, pattern.Replace(xml, to, 1), "abcdefghijklmnopQRSTUVWXYZ012345");
        // Kept before the second fixture loads and rewrites the file; the backup is compared with
        // these bytes.
        var asRead = File.ReadAllBytes(first.FilePath);

        var second = new SaveFileFixture(folder.Path);

        var warning = Assert.Single(second.Warnings);
        Assert.Contains(Path.GetFileName(second.FilePath), warning);
        Assert.Contains(problem, warning);
        Assert.Equal(asRead, File.ReadAllBytes(second.FilePath + GameDataManager.BackupSuffix));
        // The rest is read as stored, not reset with the damaged member.
        Assert.Equal(4, second.Data.GetMapLevelIndex(HeroCategory.Hero_D));
        Assert.Equal(77, second.Data.HeroPlayDurationData[HeroCategory.Hero_B]);
        // In the first case a ninth skill level was added, and it must be cut back to the fixed
        // slot count. In the others the length must simply be unchanged.
        Assert.All(second.Data.HeroSaveDataDictionary.Values, hero => Assert.Equal(HeroSaveData.SkillSlots, hero.SkillLevels.Length));
        // The corrected record was written back, so the same problem is not reported again at the
        // next start.
        Assert.Empty(new SaveFileFixture(folder.Path).Warnings);
    }
}
