using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>The sounds of a ghost's view.</summary>
public sealed class GhostAudioParam
{
    public AudioClipType AttackSound = AudioClipType.None;

    /// <summary>Kept with the record; nothing plays it.</summary>
    public AudioClipType VanishSound = AudioClipType.None;

    public GhostAudioParam Clone() => (GhostAudioParam)MemberwiseClone();
}
