/*
 * Exercises sound playback in a headless world: the limit on simultaneous one-shots, looping,
 * music and interface sources, mixer volumes, fades and the clip behind each type. The constructor
 * sets up the player singleton, the clip manager and the source director that the tests share.
 * Tests needing marked music or interface sources call SceneAudio.Build and then step once,
 * because sources are announced on the first frame. Time moves only through the fixture's host, so
 * durations are exact to within a frame.
 */
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Ui.Audio;
using Ferrowind.Tests.Game.Framework;

namespace Ferrowind.Tests.Game.Ui;

/// <summary>
/// These tests change process-wide state such as Time.TimeScale and the message centre; sharing a
/// collection keeps xunit from running them alongside its other classes.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the world exists when the singleton
    /// and components below are created.
    /// </summary>
    private readonly WorldFixture _fixture = new();
    private readonly AudioClipManager _manager;
    private readonly AudioPlayer _player;

    public AudioTests()
    {
        // The singleton has to be created before Instance is read on the next line.
        SingletonEx<AudioPlayer, IAudioClipManagerProxy>.CreateSingleton(new AudioClipManagerProxy());
        _player = AudioPlayer.Instance!;
        _manager = WorldFixture.Spawn<AudioClipManager>();
        WorldFixture.Spawn<AudioSourceDirector>();
    }

    public void Dispose() => _fixture.Dispose();

    private static AudioSource Source(string name = "source") => WorldFixture.Spawn<AudioSource>(name);

    [Fact]
    public void AtMostThreeOneShotsOfATypeSoundAtOnceOverAllSourcesAndTheyEndOnRealTime()
    {
        // Two sources take turns, so a limit kept per source would let all four copies through:
        // two on each.
        var a = Source("a");
        var b = Source("b");
        const AudioClipType hit = AudioClipType.Enemy_AttackedNormal;
        _manager.Play(hit, a, false);
        _manager.Play(hit, b, false);
        _manager.Play(hit, a, false);
        _manager.Play(hit, b, false); // the fourth is dropped
        Assert.Equal(3, _manager.PlayingCopies(hit));
        _manager.Play(AudioClipType.Orb_Gold_Vanish, a, false); // another type has its own limit
        Assert.Equal(1, _manager.PlayingCopies(AudioClipType.Orb_Gold_Vanish));

        // Paused, the copies still end: the limit counts real time.
        Time.TimeScale = 0f;
        try
        {
            // The clip's own length plus a tenth of a second of margin, run while game time stands
            // still.
            _fixture.Host.RunFor(_manager.GetClipLen(hit) + 0.1f);
            Assert.Equal(0, _manager.PlayingCopies(hit));
            _manager.Play(hit, a, false);
            Assert.Equal(1, _manager.PlayingCopies(hit));
        }
        finally
        {
            // The scale is static, so it is restored even when an assertion fails; otherwise later
            // tests would run paused.
            Time.TimeScale = 1f;
        }
    }

    [Fact]
    public void ALoopedClipIsNotRestartedAndAOneShotTurnsTheLoopOff()
    {
        var source = Source();
        _manager.Play(AudioClipType.Hero_Running, source, true);
        Assert.True(source.Loop);
        Assert.True(source.IsPlaying);
        var clip = source.Clip;
        _manager.Play(AudioClipType.Hero_Running, source, true);
        _manager.Play(AudioClipType.Hero_Running, source, false); // same clip, playing: ignored
        Assert.Same(clip, source.Clip);
        Assert.True(source.Loop);
        // Looped playback is not counted as a copy, and the ignored one-shot request added none.
        Assert.Equal(0, _manager.PlayingCopies(AudioClipType.Hero_Running));

        _manager.Play(AudioClipType.UI_Hover, source, false);
        Assert.False(source.Loop);
        // Neither the None type nor a null source may throw; reaching the end of the test is the
        // check.
        _manager.Play(AudioClipType.None, source, false);
        _manager.Play(AudioClipType.UI_Hover, null, false);
    }

    [Fact]
    public void MusicAndInterfaceSoundsPlayOnTheMarkedSourcesAndVolumesGoToTheMixer()
    {
        _player.PlayMusic(AudioClipType.BackGround_World1);
        Assert.Equal(AudioClipType.None, _player.PreviousMusic); // no music source yet: not remembered

        SceneAudio.Build(AudioClipType.BackGround_World1);
        _fixture.Host.Step(); // the markers announce their sources on their first frame
        _player.PlayMusic(AudioClipType.BackGround_World1);
        Assert.Equal(AudioClipType.BackGround_World1, _player.PreviousMusic);
        var music = WorldManagerSource(AudioGroup.Music);
        Assert.True(music.IsPlaying && music.Loop);
        music.Stop();
        _player.PlayMusic(AudioClipType.BackGround_World1); // the same type again: nothing, even stopped
        Assert.False(music.IsPlaying);

        _player.PlayUIAudio(AudioClipType.UI_Press_Normal_Small);
        Assert.Equal(1, _manager.PlayingCopies(AudioClipType.UI_Press_Normal_Small));

        // One sound volume drives both the interface and the effect parameter, while music has its
        // own. The values arrive in decibels unchanged, hence the exact comparisons.
        _player.SoundVolume = -20f;
        _player.MusicVolume = AudioPlayer.MIN_DB;
        var mixer = AudioSystem.Current.Mixer;
        Assert.True(mixer.GetFloat(AudioClipManager.UI_VOLUME, out var ui) && ui == -20f);
        Assert.True(mixer.GetFloat(AudioClipManager.EFFECT_VOLUME, out var effect) && effect == -20f);
        Assert.True(mixer.GetFloat(AudioClipManager.MUSIC_VOLUME, out var musicDb) && musicDb == AudioPlayer.MIN_DB);
    }

    [Fact]
    public void TheBackgroundMusicFadesOutWhileALevelLoadsAndBackInAfter()
    {
        SceneAudio.Build(AudioClipType.BackGround_World1);
        _fixture.Host.Step();
        var mixer = AudioSystem.Current.Mixer;
        MessageCenter.Instance.PostMessage(LogicMessageType.StartLoadingGameLevel);
        // The centre is pumped by hand so that the posted message is handled before the clock runs
        // on.
        MessageCenter.Instance.FrameUpdate();
        _fixture.Host.RunFor(0.5f);
        // The fade is linear in decibels over one second, so half a second gives half of Silent.
        // Precision 0 compares whole decibels, which absorbs frame rounding.
        Assert.Equal(Decibels.Silent / 2f, mixer.GetGroupFaderDb("Music"), 0);
        // Brings the total to 1.05 s, just past the end of the fade, so the final level can be
        // compared exactly.
        _fixture.Host.RunFor(0.55f);
        Assert.Equal(Decibels.Silent, mixer.GetGroupFaderDb("Music"));

        MessageCenter.Instance.PostMessage(LogicMessageType.FinishLoadingGameLevel);
        MessageCenter.Instance.FrameUpdate();
        Assert.Equal(AudioClipType.BackGround_World1, _player.PreviousMusic);
        _fixture.Host.RunFor(1f);
        Assert.Equal(Decibels.Silent / 2f, mixer.GetGroupFaderDb("Music"), 0); // 2 s back to full
        _fixture.Host.RunFor(1.05f);
        Assert.Equal(0f, mixer.GetGroupFaderDb("Music"));
    }

    [Fact]
    public void SwitchingMusicWaitsTheFadeOutOnGameTimeAndFadingASourceStopsIt()
    {
        SceneAudio.Build(AudioClipType.BackGround_World1);
        _fixture.Host.Step();
        // This component only serves to run the coroutines.
        var runner = WorldFixture.Spawn<AudioPlayBackGround>("runner");
        runner.StartCoroutine(AudioTool.StopCurrentAndPlayNextMusic(AudioClipType.BackGround_BossFight, 0.5f, 1f));
        Time.TimeScale = 0f;
        try
        {
            // Twice the 0.5 s wait passes in real time, so a wait on the real clock would already
            // have switched the music.
            _fixture.Host.RunFor(1f);
            Assert.Equal(AudioClipType.None, _player.PreviousMusic); // the wait does not end while paused
        }
        finally
        {
            Time.TimeScale = 1f;
        }
        // Covers the 0.5 s wait with a margin, now that game time runs again.
        _fixture.Host.RunFor(0.6f);
        Assert.Equal(AudioClipType.BackGround_BossFight, _player.PreviousMusic);

        var boss = Source("boss");
        boss.Clip = AudioSystem.Current.Clips.Get("BossXingTian_Roll");
        boss.Loop = true;
        boss.Play();
        // With zero times the fade is over within one step. The source ends stopped but with its
        // volume at 1, so the next clip played on it is not silent.
        runner.StartCoroutine(AudioTool.StopSoundGradually(boss, 0f, 0f, 1f));
        _fixture.Host.Step();
        Assert.False(boss.IsPlaying);
        Assert.Equal(1f, boss.Volume);
    }

    [Fact]
    public void EveryClipTypeResolvesAndHitsPickupsAndClicksSoundApart()
    {
        foreach (var type in Enum.GetValues<AudioClipType>())
            if (type != AudioClipType.None)
                Assert.True(_manager.GetClipLen(type) > 0f, type.ToString());
        // The count includes None. Both numbers are pinned, so adding a type or shifting the value
        // of UI_Get_Equip fails here.
        Assert.Equal(259, Enum.GetValues<AudioClipType>().Length);
        Assert.Equal(258, (int)AudioClipType.UI_Get_Equip);
        // The family is worked out from the name alone; three distinct results mean a hit, a
        // pickup and a click do not share one.
        var families = new[] { "Enemy_AttackedNormal", "Orb_Gold_Vanish", "UI_Press_Normal_Small" }.Select(PlaceholderClipSynth.FamilyOf);
        Assert.Equal(3, families.Distinct().Count());
    }

    /// <summary>
    /// The constructor spawns the director, but a group's source is there only after
    /// SceneAudio.Build and one step; call it after both.
    /// </summary>
    private static AudioSource WorldManagerSource(AudioGroup group) =>
        Ferrowind.Game.Framework.Hub.WorldManager.Instance.AudioSourceDirector!.GetAudioSource(group)!;
}
