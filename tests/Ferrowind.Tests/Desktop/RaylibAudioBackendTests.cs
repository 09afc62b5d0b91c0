/*
 * Time in these checks moves only by what Tick is given, so voice ends and loop positions can be
 * worked out exactly.
 */
using Ferrowind.Desktop.Audio;
using Ferrowind.Engine.Audio;

namespace Ferrowind.Tests.Desktop;

/// <summary>With a sound device the voices sound; without one (as on most CI machines) they keep the same state silently.</summary>
[Collection(EngineCollection.Name)]
public class RaylibAudioBackendTests
{
    [Fact]
    public void VoicesEndAfterTheirClipUnlessLooped()
    {
        using var backend = new RaylibAudioBackend();
        // 2205 samples at 22050 Hz on one channel last 0.1 s.
        var clip = new AudioClip("beep", new short[2205], 22050, 1);

        var once = backend.Play(clip, new AudioVoiceSettings(1f, 1f, 0f, Loop: false));
        var looped = backend.Play(clip, new AudioVoiceSettings(0.5f, 1f, -1f, Loop: true));
        Assert.True(once.IsValid && looped.IsValid && once != looped);
        Assert.True(backend.IsPlaying(once));

        // 0.15 s is past the end of the single play, while the loop has wrapped to 0.15 - 0.1 =
        // 0.05 s.
        backend.Tick(0.15f);

        Assert.False(backend.IsPlaying(once));
        Assert.True(backend.IsPlaying(looped));
        Assert.InRange(backend.GetTime(looped), 0.049f, 0.051f);

        backend.Stop(looped);
        Assert.False(backend.IsPlaying(looped));
        backend.Stop(looped);

        // A clip without samples has no length to loop over, so even a looped voice must end.
        var empty = backend.Play(new AudioClip("nothing", Array.Empty<short>(), 22050, 1), new AudioVoiceSettings(1f, 1f, 0f, Loop: true));
        backend.Tick(0.01f);
        Assert.False(backend.IsPlaying(empty));
    }
}
