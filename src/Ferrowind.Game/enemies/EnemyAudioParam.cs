/*
 * Holds the clips a monster plays; each single clip defaults to None, which the chase state checks
 * before it plays the detect or moving sound.
 */
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Enemies;

public sealed class EnemyAudioParam
{
    public AudioClipType DetectSound = AudioClipType.None;
    public AudioClipType AttackSound = AudioClipType.None;
    public AudioClipType AttackSoundB = AudioClipType.None;
    public AudioClipType AttackSoundCritical = AudioClipType.None;
    public AudioClipType SpawnSound = AudioClipType.None;
    /// <summary>
    /// Empty by default, so check the length before indexing.
    /// </summary>
    public AudioClipType[] BodyHurtSound = [];
    public AudioClipType MouthHurtSound = AudioClipType.None;
    public AudioClipType DeadSound = AudioClipType.None;
    public AudioClipType MovingSound = AudioClipType.None;
}
