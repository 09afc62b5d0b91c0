using Ferrowind.Engine.Input;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Actors.Controls;

/// <summary>No input: answers false and no keys to every question.</summary>
public sealed class EmptyInputStrategy : IInputStrategy
{
    public void InitSaveData() { }
    public void Update() { }
    public void Reset() { }

    public bool GetMappingKey(KeyAction action, out List<KeyCode>? keys)
    {
        keys = null;
        return false;
    }

    public bool GetInputDirectionData(KeyAction action, RawInputDirectionData data) => false;

    // Asked while no real strategy runs (between mode changes), no key is held.
    public bool GetKey(KeyAction action) => false;

    public bool GetKeyDown(KeyAction action) => false;

    public void EnableInputGraphic(bool enable) { }

    public void SetMappingKey(KeyAction action, List<KeyCode> keys) { }
}
