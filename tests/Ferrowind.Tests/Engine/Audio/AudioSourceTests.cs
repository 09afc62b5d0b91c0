/*
 * Plays AudioSource components under the frame loop and reads the outcome from a silent backend.
 * For each test the constructor replaces the static AudioSystem.Current with a silent system, and
 * Dispose puts the earlier one back. A source's mix of volume, mute, group and distance reaches
 * its voice during a host step, so tests change a setting, step, and only then read it. Voice
 * links a source to its backend voice.
 */
using System.Numerics;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Tests.Engine.Audio;

[Collection(EngineCollection.Name)]
public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this captures the current system
    /// before it is replaced.
    /// </summary>
    private readonly AudioSystem _previous = AudioSystem.Current;
    private readonly AudioSystem _audio = AudioSystem.CreateSilent();
    private readonly SilentAudioBackend _backend;

    public AudioSourceTests()
    {
        AudioSystem.Current = _audio;
        _backend = (SilentAudioBackend)_audio.Backend;
    }

    public void Dispose()
    {
        AudioSystem.Current = _previous;
        _host.Dispose();
    }

    /// <summary>
    /// At 1000 mono samples a second, 0.5 s is 500 samples. Each call makes a new clip, which lets
    /// Voice tell two sources apart.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("c", new short[(int)(seconds * 1000)], 1000, 1);

    private AudioSource Source(Vector3 at = default)
    {
        var go = new GameObject("Speaker");
        go.Transform.Position = at;
        return go.AddComponent<AudioSource>();
    }

    [Fact]
    public void Snapshot_through_the_frame_loop_reads_minus_forty_at_half_time()
    {
        Assert.True(_audio.Mixer.TransitionTo("TurnOffMusic", 1f));
        _host.RunFor(0.5f);
        Assert.Equal(-40f, _audio.Mixer.GetGroupFaderDb("Music"), 1);
        _host.RunFor(0.5f);
        Assert.Equal(-80f, _audio.Mixer.GetGroupFaderDb("Music"));
    }

    [Fact]
    public void Looped_clip_plays_until_stopped_and_one_shots_end_by_themselves()
    {
        var source = Source();
        source.Clip = Clip(0.5f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Clip(0.2f));
        Assert.True(source.IsPlaying);
        _host.RunFor(1f);
        Assert.True(source.IsPlaying);
        // After 1 s the 0.2 s one-shot is gone and only the loop's voice remains.
        Assert.Equal(1, _backend.ActiveVoiceCount);
        source.Stop();
        Assert.False(source.IsPlaying);

        source.Loop = false;
        source.Play();
        // Without looping, 0.6 s outlasts the 0.5 s clip.
        _host.RunFor(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Voices_are_mixed_from_volume_mute_group_and_distance()
    {
        _audio.ListenerPosition = Vector3.Zero;
        var near = Source(new Vector3(1, 0, 0));
        var far = Source(new Vector3(-200, 0, 0));
        var effect = _audio.Mixer.FindGroup("Effect")!;
        foreach (var s in new[] { near, far })
        {
            s.Clip = Clip(5f);
            s.SpatialBlend = 1f;
            s.OutputAudioMixerGroup = effect;
            s.Volume = 0.5f;
            s.Play();
        }
        _host.Step();
        var nearVoice = _backend.GetSettings(Voice(near));
        // One unit away there is no loss from distance and the group is at 0 dB, so the source's
        // own 0.5 comes through. The source lies on the +X side, hence the pan to the right.
        Assert.Equal(0.5f, nearVoice.Volume, 3);
        Assert.True(nearVoice.Pan > 0.9f);
        // At 200 units distance alone brings the volume to exactly 0.
        Assert.Equal(0f, _backend.GetSettings(Voice(far)).Volume);

        _audio.Mixer.SetFloat("EffectVolume", -80f);
        _host.Step();
        Assert.Equal(0f, _backend.GetSettings(Voice(near)).Volume);
        // Back to 0 dB, so that the silence checked next can only come from Mute.
        _audio.Mixer.SetFloat("EffectVolume", 0f);
        near.Mute = true;
        _host.Step();
        Assert.Equal(0f, _backend.GetSettings(Voice(near)).Volume);
    }

    [Fact]
    public void Disabling_the_source_stops_its_sounds()
    {
        var source = Source();
        source.Clip = Clip(5f);
        source.Play();
        source.PlayOneShot(Clip(5f));
        // Disabling ends the main voice and the one-shot at once, without a step.
        source.Enabled = false;
        Assert.Equal(0, _backend.ActiveVoiceCount);
        // Play on a disabled source starts no voice.
        source.Play();
        Assert.Equal(0, _backend.ActiveVoiceCount);
    }

    // The silent backend hands out ids in order: find the voice playing the source's clip.
    private AudioVoiceId Voice(AudioSource source)
    {
        // Ids start at 1, so StartedCount is itself a valid id and the bound is inclusive. Ended
        // voices have no clip and are passed over, so the source must have a clip set.
        for (var id = 1; id <= _backend.StartedCount; id++)
        {
            var v = new AudioVoiceId(id);
            if (_backend.GetClip(v) == source.Clip) return v;
        }
        throw new InvalidOperationException("no voice");
    }
}
