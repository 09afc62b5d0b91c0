using Ferrowind.Engine.Input;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>Reads and writes the key maps of the save file by the saved input mode.</summary>
public static class KeyMaps
{
    /// <summary>The save data the control screens use: the scene's save file unless a test hands one in.</summary>
    public static VornSerializableGameData? SaveData(VornSerializableGameData? given) =>
        given ?? GameDataManager.Instance?.Data<VornSerializableGameData>();

    /// <summary>Stores the keys for the action in the map of the saved mode (Empty and Default: the default map).</summary>
    public static void Store(VornSerializableGameData data, KeyAction action, List<KeyCode> keys)
    {
        switch (data.GetInputMode())
        {
            case InputMode.Empty or InputMode.Default: data.SetDefultStrategy(action, keys); break;
            case InputMode.Classic: data.SetClassicStrategy(action, keys); break;
            case InputMode.Gamepad: data.SetGamepadStrategy(action, keys); break;
        }
    }

    /// <summary>The keys stored for the action in the map of the saved mode; false when it has none.</summary>
    public static bool Read(VornSerializableGameData data, KeyAction action, out List<KeyCode>? keys)
    {
        keys = null;
        return data.GetInputMode() switch
        {
            InputMode.Empty or InputMode.Default => data.GetDefultStrategy(action, out keys),
            InputMode.Classic => data.GetClassicStrategy(action, out keys),
            InputMode.Gamepad => data.GetGamepadStrategy(action, out keys),
            _ => false,
        };
    }

    public static void Save() => GameDataManager.Instance?.Save();
}
