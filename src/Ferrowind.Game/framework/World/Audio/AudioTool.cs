using System.Collections;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Framework.World.Audio;

/// <summary>
/// Music fades by mixer snapshot ("TurnOffMusic" silences the music group, "Default" brings it back) and the
/// routines that switch, mute or fade out sounds; the routines run on the scene component that starts them and
/// wait on game time.
/// </summary>
public static class AudioTool
{
    public const string DefaultSnapshot = "Default";
    public const string TurnOffMusicSnapshot = "TurnOffMusic";

    public static void FadeOutMusic(float seconds) => AudioPlayer.Instance?.SwitchToSnap(TurnOffMusicSnapshot, seconds);

    /// <summary>Starts the clip on the music source (unless it is the one started last) and fades the music in.</summary>
    public static void FadeInMusic(AudioClipType type, float seconds)
    {
        AudioPlayer.Instance?.PlayMusic(type, true);
        AudioPlayer.Instance?.SwitchToSnap(DefaultSnapshot, seconds);
    }

    public static IEnumerator StopCurrentAndPlayNextMusic(AudioClipType type, float fadeOutSeconds, float fadeInSeconds)
    {
        AudioPlayer.Instance?.SwitchToSnap(TurnOffMusicSnapshot, fadeOutSeconds);
        yield return new WaitForSeconds(fadeOutSeconds);
        AudioPlayer.Instance?.PlayMusic(type, true);
        AudioPlayer.Instance?.SwitchToSnap(DefaultSnapshot, fadeInSeconds);
    }

    public static IEnumerator MuteMusic(bool mute, float seconds)
    {
        if (!mute)
        {
            AudioPlayer.Instance?.MuteMusic(false);
            AudioPlayer.Instance?.SwitchToSnap(DefaultSnapshot, seconds);
            yield break;
        }
        AudioPlayer.Instance?.SwitchToSnap(TurnOffMusicSnapshot, seconds);
        yield return new WaitForSeconds(seconds);
        AudioPlayer.Instance?.MuteMusic(true);
    }

    /// <summary>
    /// Fades a source from just under (raw − end) volume to nothing over the duration of game time, then stops it and
    /// puts its volume back to the raw volume.
    /// </summary>
    public static IEnumerator StopSoundGradually(AudioSource source, float duration, float endVolume, float rawVolume)
    {
        var t = 0f;
        while (t < duration)
        {
            t += Time.DeltaTime;
            if (source) source.Volume = (1f - t / duration) * (rawVolume - endVolume);
            yield return WaitForEndOfFrame.Instance;
        }
        if (!source) yield break;
        source.Stop();
        source.Volume = rawVolume;
    }
}
