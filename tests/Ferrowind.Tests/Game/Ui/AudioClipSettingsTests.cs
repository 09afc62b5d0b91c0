/*
 * Checks that the clip settings and the sound types agree: loading refuses a file that lacks a
 * sound or names an unknown one, and in a running game scene each type except None yields the clip
 * its entry describes. The refusal cases damage one line of the shipped text and pass it to Load,
 * which reads it back through a throwaway content root. The scene case compares live clips with
 * ones synthesised again from the entries.
 */
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Ui.Audio;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game.Ui;

[Collection(EngineCollection.Name)]
public sealed class AudioClipSettingsTests
{
    private static readonly string Shipped = File.ReadAllText(Path.Combine(SettingsLoader.DefaultContentRoot, AudioClipSettings.File));

    /// <summary>
    /// None is an enum member, yet it is refused like an unknown name. Renaming to
    /// ItemEffect_DuiLing, which has its own entry, gives a duplicate and leaves ItemEffect_JinDao
    /// without a clip.
    /// </summary>
    [Theory]
    [InlineData("ItemEffect_JinDao", null, "field 'Clips': has no clip for the sound ItemEffect_JinDao")]
    [InlineData("ItemEffect_JinDao", "ItemEffect_NoSuchSound", "Name': is not a sound id")]
    [InlineData("ItemEffect_JinDao", "None", "Name': is not a sound id")]
    [InlineData("ItemEffect_JinDao", "ItemEffect_DuiLing", "Clips")]
    public void AClipFileThatLeavesASoundOutOrNamesNoSoundIsRefusedNamingIt(string entry, string? renamed, string expected)
    {
        var line = $"{{ \"Name\": \"{entry}\", \"Sound\": \"Swing\" }}";
        Assert.Contains(line, Shipped);
        // Removal takes the indent, comma and newline too, so the JSON stays well formed; the
        // entry must therefore not be the last in its list.
        var damaged = renamed is null
            ? Shipped.Replace("    " + line + ",\n", "")
            : Shipped.Replace(line, $"{{ \"Name\": \"{renamed}\", \"Sound\": \"Swing\" }}");
        // Replace returns the text unchanged when nothing matches, and the removal pattern is
        // longer than the line found above.
        Assert.NotEqual(Shipped, damaged);
        var error = Assert.Throws<SettingsException>(() => Load(damaged));
        Assert.Contains(AudioClipSettings.File, error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void EverySoundTheGameScenePlaysHasTheClipItsEntryNames()
    {
        using var scene = new GameSceneFixture();
        var manager = GameObject.FindAnyObjectOfType<AudioClipManager>()!;
        var entries = scene.Settings.AudioClips.Clips!.ToDictionary(static c => c.Name, static c => c.Sound);
        foreach (var type in Enum.GetValues<AudioClipType>().Where(static t => t != AudioClipType.None))
        {
            var clip = manager.ClipOf(type);
            Assert.True(clip is { Length: > 0f }, $"{type} has no clip");
            Assert.Equal(PlaceholderClipSynth.Create(type.ToString(), entries[type.ToString()]).Samples, clip!.Samples);
        }
        // The bell of the active item rings as its entry says, not as its name alone would make it.
        Assert.Equal(PlaceholderFamily.Open, entries[nameof(AudioClipType.ItemEffect_DuiLing)]);
        Assert.NotEqual(PlaceholderFamily.Open, PlaceholderClipSynth.FamilyOf(nameof(AudioClipType.ItemEffect_DuiLing)));
    }

    private static AudioClipSettings Load(string json)
    {
        var root = Directory.CreateTempSubdirectory("ferrowind-clips-").FullName;
        try
        {
            // WriteAllText creates no folders, so this one has to exist first.
            Directory.CreateDirectory(Path.Combine(root, "settings"));
            File.WriteAllText(Path.Combine(root, AudioClipSettings.File), json);
            return new SettingsLoader(root).Load<AudioClipSettings>(AudioClipSettings.File);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
