using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Profile.SaveFile;

/// <summary>The scene component that holds the live save record.</summary>
public abstract class GameData : Behaviour
{
    private bool _skipDeviceCheck = false;

    /// <summary>The device check is never skipped, whatever the setting says.</summary>
    public bool SkipDeviceCheck => _skipDeviceCheck && false;

    public abstract GameSerializableData? Data();

    public abstract void SetData(GameSerializableData? data);
}
