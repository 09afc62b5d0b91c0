/*
 * Covers where clips come from and how the silent backend plays them. Placeholder clips are
 * synthesized from a name alone, and the library falls back on them when no clip is registered
 * under that name. The backend's voices advance only when Tick is called, so the tests set the
 * playback clock themselves and need no host or sound device.
 */
using Ferrowind.Engine.Audio;

namespace Ferrowind.Tests.Engine.Audio;

public class AudioClipTests
{
    /// <summary>
    /// Some names fit two families, and the rows fix which one wins: "UI_Failed" is Death despite
    /// its UI prefix, while "UI_Press_Normal_Big" stays Interface. "Enemy01_Detect" shows the
    /// fallback, Tone.
    /// </summary>
    [Theory]
    [InlineData("BackGround_World1", PlaceholderFamily.Music)]
    [InlineData("Music_Game_Ninja", PlaceholderFamily.Music)]
    [InlineData("UI_Press_Normal_Big", PlaceholderFamily.Interface)]
    [InlineData("UI_Failed", PlaceholderFamily.Death)]
    [InlineData("Hero01_Hurt01", PlaceholderFamily.Hurt)]
    [InlineData("Monster01_Dead", PlaceholderFamily.Death)]
    [InlineData("ItemEffect_IceExplode", PlaceholderFamily.Explosion)]
    [InlineData("Monster01_Spawn", PlaceholderFamily.Spawn)]
    [InlineData("Orb_Gold_Vanish", PlaceholderFamily.Pickup)]
    [InlineData("Chest02_Open", PlaceholderFamily.Open)]
    [InlineData("Hero01_Cast_Skill_A", PlaceholderFamily.Swing)]
    [InlineData("Enemy01_Detect", PlaceholderFamily.Tone)]
    public void Placeholder_family_follows_the_name(string name, PlaceholderFamily family)
    {
        Assert.Equal(family, PlaceholderClipSynth.FamilyOf(name));
        var clip = PlaceholderClipSynth.Create(name);
        Assert.InRange(clip.Length, 0.05f, 5f);
        Assert.Contains(clip.Samples, s => s != 0);
        // The same name must give the same samples each time, so synthesis cannot draw on unseeded
        // randomness.
        Assert.Equal(clip.Samples, PlaceholderClipSynth.Create(name).Samples);
    }

    [Fact]
    public void Library_prefers_registered_clips_and_caches_placeholders()
    {
        var library = new AudioClipLibrary();
        var own = new AudioClip("Hero_Running", new short[100], 1000, 1);
        library.Register(own);
        Assert.Same(own, library.Get("Hero_Running"));
        var made = library.Get("UI_Hover");
        Assert.NotNull(made);
        Assert.Same(made, library.Get("UI_Hover"));
        // An empty name gives null even while synthesis is switched on.
        Assert.Null(library.Get(""));
        library.SynthesizeMissing = false;
        // This name has not been asked for before, so no cached placeholder can answer for it.
        Assert.Null(library.Get("UI_In"));
    }

    [Fact]
    public void Silent_backend_ends_one_shots_by_length_and_pitch_and_keeps_loops()
    {
        var backend = new SilentAudioBackend();
        var clip = new AudioClip("c", new short[1000], 1000, 1); // 1 s
        // Pitch 2 plays the 1 s clip in 0.5 s: still sounding after 0.4 s, over after 0.6 s.
        var once = backend.Play(clip, new AudioVoiceSettings(1f, 2f, 0f, false));
        var loop = backend.Play(clip, new AudioVoiceSettings(1f, 1f, 0f, true));
        backend.Tick(0.4f);
        Assert.True(backend.IsPlaying(once));
        backend.Tick(0.2f);
        Assert.False(backend.IsPlaying(once));
        backend.Tick(1f);
        Assert.True(backend.IsPlaying(loop));
        // The loop has run 0.4 + 0.2 + 1 = 1.6 s, which wraps around the 1 s clip to 0.6.
        Assert.Equal(0.6f, backend.GetTime(loop), 3);
        backend.Stop(loop);
        Assert.False(backend.IsPlaying(loop));
        Assert.Equal(0, backend.ActiveVoiceCount);

        // A voice started after others ended, by their time or stopped, starts from the beginning with what it was given.
        var other = new AudioClip("d", new short[500], 1000, 1);
        var next = backend.Play(other, new AudioVoiceSettings(0.5f, 1f, 0f, false));
        Assert.Equal((other, 0f, 0.5f), (backend.GetClip(next), backend.GetTime(next), backend.GetSettings(next).Volume));
        // An id whose voice has ended stays dead and does not come to mean the newer voice.
        Assert.Null(backend.GetClip(once));
    }

    [Fact]
    public void Silent_backend_plays_a_sound_per_frame_without_allocating()
    {
        var backend = new SilentAudioBackend();
        var clip = new AudioClip("c", new short[100], 1000, 1); // 0.1 s
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                var voice = backend.Play(clip, new AudioVoiceSettings(1f, 1f, 0f, false));
                // Every third voice is stopped by hand and the rest run out after 0.1 s, so both
                // ways of ending are measured, with several voices overlapping.
                if (i % 3 == 0)
                    backend.Stop(voice);
                backend.Tick(1f / 60f);
            }
        }
        // A warm-up, so that compiling the code and growing any storage happen before the count
        // begins.
        Frames(60);
        // The counter covers this thread only, so work on other threads cannot disturb the result.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        Frames(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }
}
