/*
 * Drives the mixer directly, calling Update by hand in place of a frame loop. Snapshots move a
 * group's fader, exposed parameters add their own decibels on top, and EffectiveGain is the linear
 * result with the parent's gain multiplied in. The later tests build mixers from data, check that
 * bad data is rejected with the field named, and load the shipped file.
 */
using Ferrowind.Engine.Audio;

namespace Ferrowind.Tests.Engine.Audio;

public class AudioMixerTests
{
    [Fact]
    public void Snapshot_transition_moves_linearly_in_decibels()
    {
        var mixer = AudioMixer.CreateDefault();
        Assert.Equal(0f, mixer.GetGroupFaderDb("Music"));

        Assert.True(mixer.TransitionTo("TurnOffMusic", 1f));
        // 30 frames of 1/60 s are half of the 1 s fade, so 0 to -80 dB stands at -40.
        for (var i = 0; i < 30; i++) mixer.Update(1f / 60f);
        Assert.Equal(-40f, mixer.GetGroupFaderDb("Music"), 3);
        Assert.Equal(0f, mixer.GetGroupFaderDb("Effect"));
        Assert.True(mixer.IsTransitioning);

        // 40 more frames make 70 where 60 would do, so rounding in the summed steps cannot leave
        // the fade just short of its end.
        for (var i = 0; i < 40; i++) mixer.Update(1f / 60f);
        Assert.Equal(-80f, mixer.GetGroupFaderDb("Music"));
        Assert.False(mixer.IsTransitioning);
        // -80 dB would be a gain of 0.0001 by the formula, but the floor counts as full silence,
        // exactly 0.
        Assert.Equal(0f, mixer.FindGroup("Music")!.EffectiveGain);
    }

    [Fact]
    public void Retargeting_mid_fade_starts_from_the_current_level_and_zero_seconds_jumps()
    {
        var mixer = AudioMixer.CreateDefault();
        mixer.TransitionTo("TurnOffMusic", 1f);
        mixer.Update(0.5f);
        // The fader is at -40 dB here. Halfway through the new 2 s fade to 0 it must read -20; a
        // restart from -80 would read -40.
        mixer.TransitionTo("Default", 2f);
        mixer.Update(1f);
        Assert.Equal(-20f, mixer.GetGroupFaderDb("Music"), 3);

        // A zero-length transition takes effect in the call, without an Update.
        mixer.TransitionTo("TurnOffMusic", 0f);
        Assert.Equal(-80f, mixer.GetGroupFaderDb("Music"));
        Assert.False(mixer.TransitionTo("NoSuchSnapshot", 1f));
        // The failed call leaves the current snapshot as it was.
        Assert.Equal("TurnOffMusic", mixer.CurrentSnapshot!.Name);
    }

    [Fact]
    public void Exposed_parameters_add_to_their_group_and_survive_snapshots()
    {
        var mixer = AudioMixer.CreateDefault();
        Assert.True(mixer.SetFloat("EffectVolume", -6f));
        Assert.True(mixer.GetFloat("EffectVolume", out var db));
        Assert.Equal(-6f, db);
        Assert.Equal(Decibels.ToLinear(-6f), mixer.FindGroup("Effect")!.EffectiveGain, 4);

        // Going to another snapshot and back must not reset the parameter, which is held apart
        // from the faders.
        mixer.TransitionTo("TurnOffMusic", 0f);
        mixer.TransitionTo("Default", 0f);
        Assert.True(mixer.GetFloat("EffectVolume", out db));
        Assert.Equal(-6f, db);

        // Values below the floor are accepted but clamped to -80.
        Assert.True(mixer.SetFloat("UIVolume", -500f));
        mixer.GetFloat("UIVolume", out db);
        Assert.Equal(-80f, db);
        Assert.False(mixer.SetFloat("Nope", 0f));
        Assert.False(mixer.GetFloat("Nope", out _));
    }

    [Fact]
    public void Parent_gain_multiplies_into_children()
    {
        var data = AudioMixer.DefaultData();
        data.ExposedParameters.Add(new AudioMixerParameterData { Name = "MasterVolume", Group = "Master", Value = -20f });
        var mixer = AudioMixer.Create(data);
        // Each -20 dB is a factor of 0.1, so Master and Music together give 0.1 * 0.1 = 0.01.
        mixer.SetFloat("MusicVolume", -20f);
        Assert.Equal(0.01f, mixer.FindGroup("Music")!.EffectiveGain, 4);
    }

    [Theory]
    [InlineData("parent", "groups[1].parent")]
    [InlineData("dup", "groups[1].name")]
    [InlineData("param", "exposedParameters[0].group")]
    [InlineData("snap", "snapshots[0].volumes")]
    [InlineData("start", "startSnapshot")]
    public void Bad_data_names_the_field(string fault, string field)
    {
        // The starting data is valid, so each case below adds one fault and the error can only be
        // about that.
        var data = new AudioMixerData { Groups = { new() { Name = "Master" }, new() { Name = "Music", Parent = "Master" } } };
        switch (fault)
        {
            case "parent": data.Groups[1].Parent = "Nowhere"; break;
            // The parent is cleared too, or the renamed group would name itself as its parent and
            // the duplicate name would not be the sole fault.
            case "dup": data.Groups[1].Name = "Master"; data.Groups[1].Parent = null; break;
            case "param": data.ExposedParameters.Add(new() { Name = "X", Group = "Sfx" }); break;
            case "snap": data.Snapshots.Add(new() { Name = "S", Volumes = { ["Sfx"] = 0 } }); break;
            case "start": data.StartSnapshot = "Missing"; break;
        }
        var e = Assert.Throws<InvalidDataException>(() => AudioMixer.Create(data, "mixer.json"));
        Assert.Contains("mixer.json", e.Message);
        Assert.Contains(field, e.Message);
    }

    [Fact]
    public void Shipped_mixer_file_loads_with_the_names_the_game_uses()
    {
        var mixer = AudioMixer.Load(Path.Combine(AppContext.BaseDirectory, "content", "engine", "audio-mixer.json"));
        // The name is passed as the assert's message, so a failure says which parameter is
        // missing.
        foreach (var p in new[] { "MusicVolume", "EffectVolume", "UIVolume" }) Assert.True(mixer.GetFloat(p, out _), p);
        Assert.NotNull(mixer.FindGroup("Effect"));
        Assert.NotNull(mixer.FindSnapshot("Default"));
        Assert.NotNull(mixer.FindSnapshot("TurnOffMusic"));
    }
}
