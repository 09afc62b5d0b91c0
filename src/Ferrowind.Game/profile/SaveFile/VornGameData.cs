namespace Ferrowind.Game.Profile.SaveFile;

/// <summary>Holds the game's save record.</summary>
public sealed class VornGameData : GameData
{
    private VornSerializableGameData? _data = new();

    public override GameSerializableData? Data() => _data;

    /// <summary>Stores the record when it is the game's own kind; anything else leaves the holder empty.</summary>
    public override void SetData(GameSerializableData? data) => _data = data as VornSerializableGameData;
}
