using Ferrowind.Engine.Input;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Actors.Controls;

/// <summary>Turns raw device state into logic messages and answers questions about keys and aiming.</summary>
public interface IInputStrategy
{
    /// <summary>Writes the strategy's default bindings where an action has none.</summary>
    void InitSaveData();

    /// <summary>Reads the devices and posts messages; once per frame.</summary>
    void Update();

    void Reset();

    bool GetMappingKey(KeyAction action, out List<KeyCode>? keys);

    bool GetInputDirectionData(KeyAction action, RawInputDirectionData data);

    bool GetKey(KeyAction action);

    bool GetKeyDown(KeyAction action);

    void EnableInputGraphic(bool enable);
}
