/*
 * Holds the sound, music and graphics choices in plain fields, which OnChanged polls each frame,
 * so assigning one is enough to raise a signal.
 */
using R3;

namespace Ferrowind.Game.Profile.Records;

/// <summary>Mute flags and graphics quality.</summary>
public sealed class GameSettingData : IAutoSaveLoadData
{
    public bool IsSoundMuted;
    public bool IsMusicMuted;
    public byte GraphQuality = 1;

    /// <summary>
    /// Repeats the field initializers' values, so a changed default must be edited in both places.
    /// </summary>
    public void Reset()
    {
        GraphQuality = 1;
        IsSoundMuted = false;
        IsMusicMuted = false;
    }

    public Observable<Unit> OnChanged(FrameProvider frames) => Observable.Merge(
        ChangeStreams.Poll(this, x => x.IsSoundMuted, frames),
        ChangeStreams.Poll(this, x => x.IsMusicMuted, frames),
        ChangeStreams.Poll(this, x => x.GraphQuality, frames));

    public void PostLoad()
    {
    }
}
