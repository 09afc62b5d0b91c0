/*
 * Builds an "Audio" root with one silent-at-start source per AudioGroup value, each tied to its
 * group by a marker, and puts the music component on the root itself.
 */
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.World.Audio;

namespace Ferrowind.Game.Ui.Audio;

/// <summary>Lays out a scene's audio objects: one marked source per mixer group and the background music.</summary>
public static class SceneAudio
{
    public static GameObject Build(AudioClipType music)
    {
        var root = new GameObject("Audio");
        foreach (var group in Enum.GetValues<AudioGroup>())
        {
            var child = new GameObject($"{group} Source");
            child.Transform.SetParent(root.Transform, false);
            var source = child.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            var marker = child.AddComponent<AudioSourceMarker>();
            marker._audioGroup = group;
            marker._audioSource = source;
        }
        // The clip is set after the component is added; its handlers read the field only when a
        // message comes.
        root.AddComponent<AudioPlayBackGround>().BackGroundAudioClipType = music;
        return root;
    }
}
