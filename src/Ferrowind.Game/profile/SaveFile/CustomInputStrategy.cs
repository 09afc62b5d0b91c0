/*
 * Keeps four maps from action to keys, and six flags, as plain public fields. FindFault rejects
 * the whole record when a map, an entry or its key list is null, while the flags go unchecked.
 */
namespace Ferrowind.Game.Profile.SaveFile;

/// <summary>Custom key maps of the keyboard and gamepad modes, with their flags.</summary>
public sealed class CustomInputStrategy
{
    public DictionaryInputStrategySaveData DefaultKeyactionMap = new();
    public DictionaryInputStrategySaveData ClassicKeyactionMap = new();
    public DictionaryInputStrategySaveData GamepadKeyactionMapV2 = new();

    /// <summary>The older gamepad map; only resets touch it.</summary>
    public DictionaryInputStrategySaveData GamepadKeyactionMap = new();

    public bool IsDefaultCustom;
    public bool IsClassicCustom;
    public bool IsGamepadCustom;
    public bool IsMouseDirection = true;
    public bool IsSkillMouseDirection = true;
    public bool IsNomalMouseButtonStrategy = true;

    /// <summary>
    /// Empties the maps in place, so code holding one of them sees it cleared. The flag values
    /// repeat the field initialisers and must change together with them.
    /// </summary>
    public void Reset()
    {
        DefaultKeyactionMap.Clear();
        ClassicKeyactionMap.Clear();
        GamepadKeyactionMapV2.Clear();
        GamepadKeyactionMap.Clear();
        IsDefaultCustom = false;
        IsClassicCustom = false;
        IsGamepadCustom = false;
        IsMouseDirection = true;
        IsSkillMouseDirection = true;
        IsNomalMouseButtonStrategy = true;
    }
}
