using System.Text;
using Ferrowind.Engine.Audio;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Ui.Audio;

namespace Ferrowind.Tests.Game.Profile.Harness;

/// <summary>The clip of every sound id, loaded as the game scene does and turned into the clip manager's configuration and clips.</summary>
public sealed class AudioClipsTarget : IHarnessTarget
{
    public string Name => AudioClipSettings.File;

    public InputFormat Format => InputFormat.Json;

    public byte[] Good { get; } = File.ReadAllBytes(Path.Combine(SettingsLoader.DefaultContentRoot, AudioClipSettings.File));

    public LoadResult Load(byte[] input) => new(SettingsLoader.Parse<AudioClipSettings>(Name, new UTF8Encoding(false).GetString(input)), null);

    public bool IsCleanError(Exception error) => error is SettingsException;

    public void Exercise(LoadResult result)
    {
        var library = new AudioClipLibrary();
        foreach (var config in ((AudioClipSettings)result.Loaded!).ToConfigs())
            _ = (Enum.Parse<AudioClipType>(config.Name), library.Get(config.Name, config.Sound!.Value)!.Length);
    }
}
