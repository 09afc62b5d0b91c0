using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Profile.Preferences;
using Ferrowind.Game.Profile.Rules;

namespace Ferrowind.Game.Profile.Records;

/// <summary>A developer's editor of the profile: adds a piece of equipment or clears every stored preference.</summary>
public class GameDataDebugger : Behaviour
{
    public PlayerData? _playerData;
    public TalentData? _talentData;
    public EquipmentData? _equipmentData;
    public PetData? _petData;
    public IPlayerPreferences? _playerPreferences;

    public int _equipmentId;
    public int _equipmentLevel;
    public int _equipmentCraftLevel;

    [Inject]
    public void Inject(PlayerData player, TalentData talent, EquipmentData equipment, PetData pet, IPlayerPreferences preferences)
    {
        _playerData = player;
        _talentData = talent;
        _equipmentData = equipment;
        _petData = pet;
        _playerPreferences = preferences;
    }

    /// <summary>The equipment of the three fields enters the first free inventory entry, or a new one.</summary>
    public void AddEquipment() => _equipmentData?.AddEquipment(_equipmentId, _equipmentCraftLevel, _equipmentLevel);

    /// <summary>Deletes every stored preference.</summary>
    public void Clear() => _playerPreferences?.ClearAll();
}
