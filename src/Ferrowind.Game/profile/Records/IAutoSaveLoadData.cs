using R3;

namespace Ferrowind.Game.Profile.Records;

/// <summary>A profile record the preferences store fills at start and writes back whenever it changes.</summary>
public interface IAutoSaveLoadData
{
    /// <summary>
    /// One signal per observed change. Scalars are polled once per frame of <paramref name="frames"/> and
    /// signal on the first poll too; lists signal on every change.
    /// </summary>
    Observable<Unit> OnChanged(FrameProvider frames);

    /// <summary>Called once right after the store filled the record from stored text.</summary>
    void PostLoad();
}
