using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Game.Profile.Preferences;

/// <summary>
/// The values a stored profile record may hold: indices into the catalogues and tables, counts of 0 or more,
/// levels within their tables. <see cref="Repair"/> puts each value outside its domain back to the record's
/// default (a list entry to its free or empty value) and names it, so the rest of the record loads as stored.
/// </summary>
public sealed class ProfileRecordChecks
{
    /// <summary>The hero models a profile can own and choose (`Skin`, `Skins`): each hero's two looks.</summary>
    public static readonly IReadOnlyList<ObjectType> HeroLooks =
    [
        ObjectType.Hero_1, ObjectType.Hero_2, ObjectType.Hero_3, ObjectType.Hero_4, ObjectType.Hero_5,
        ObjectType.Hero_1_1, ObjectType.Hero_2_1, ObjectType.Hero_3_1, ObjectType.Hero_4_1, ObjectType.Hero_5_1,
    ];

    private readonly EquipmentSetting _equipment;
    private readonly TalentSetting _talents;
    private readonly PetSetting _pet;
    private readonly int _waveLevels;

    /// <param name="waveLevels">How many wave levels the map configuration holds (the best wave level lies below it).</param>
    public ProfileRecordChecks(EquipmentSetting equipment, TalentSetting talents, PetSetting pet, int waveLevels)
    {
        _equipment = equipment;
        _talents = talents;
        _pet = pet;
        _waveLevels = waveLevels;
    }

    /// <summary>Puts every value of <paramref name="record"/> outside its domain to its value in <paramref name="defaults"/> and says which.</summary>
    public void Repair(IAutoSaveLoadData record, IAutoSaveLoadData defaults, List<string> problems)
    {
        switch (record)
        {
            case PlayerData player: Repair(player, (PlayerData)defaults, problems); break;
            case TalentData talent: Repair(talent, (TalentData)defaults, problems); break;
            case EquipmentData equipment: Repair(equipment, (EquipmentData)defaults, problems); break;
            case PetData pet:
                pet.Level = InRange(problems, nameof(PetData.Level), pet.Level, 0, _pet.Attributes.Length - 1, ((PetData)defaults).Level, "the pet's levels");
                break;
        }
    }

    private void Repair(PlayerData player, PlayerData defaults, List<string> problems)
    {
        for (var i = player.Skins.Count - 1; i >= 0; i--)
        {
            if (IsHeroLook(player.Skins[i])) continue;
            problems.Add($"Skins[{i}]: {player.Skins[i]} is no hero model; dropped");
            player.Skins.RemoveAt(i);
        }
        if (player.Skins.Count == 0)
            foreach (var skin in defaults.Skins) player.Skins.Add(skin);
        if (!IsHeroLook(player.Skin))
        {
            problems.Add($"Skin: {player.Skin} is no hero model; put to {defaults.Skin}");
            player.Skin = defaults.Skin;
        }

        player.Coin = AtLeastZero(problems, nameof(PlayerData.Coin), player.Coin, defaults.Coin);
        player.Diamond = AtLeastZero(problems, nameof(PlayerData.Diamond), player.Diamond, defaults.Diamond);
        player.EnergyPoint = AtLeastZero(problems, nameof(PlayerData.EnergyPoint), player.EnergyPoint, defaults.EnergyPoint);
        player.Meat = AtLeastZero(problems, nameof(PlayerData.Meat), player.Meat, defaults.Meat);
        player.Exp = AtLeastZero(problems, nameof(PlayerData.Exp), player.Exp, defaults.Exp);
        player.BestChapter = AtLeastZero(problems, nameof(PlayerData.BestChapter), player.BestChapter, defaults.BestChapter);
        player.BestLevel = InRange(problems, nameof(PlayerData.BestLevel), player.BestLevel, 0, GameSettingR.MAX_SURVIVE_LEVEL, defaults.BestLevel, "the survive levels");
        player.BestWaveLevel = InRange(problems, nameof(PlayerData.BestWaveLevel), player.BestWaveLevel, -1, _waveLevels - 1, defaults.BestWaveLevel, "the wave levels");
        player.LaunchTimes = AtLeastZero(problems, nameof(PlayerData.LaunchTimes), player.LaunchTimes, defaults.LaunchTimes);
        player.DiamondBagRemainedTimes = AtLeastZero(problems, nameof(PlayerData.DiamondBagRemainedTimes), player.DiamondBagRemainedTimes, defaults.DiamondBagRemainedTimes);
    }

    private void Repair(TalentData talent, TalentData defaults, List<string> problems)
    {
        // Entry i is talent i: a level of -1 is not active.
        for (var i = 0; i < talent.ActivatedTalentLevelList.Count; i++)
        {
            var levels = i < _talents.Talents.Length ? _talents.Talents[i].AttributeList.Length : 0;
            var level = talent.ActivatedTalentLevelList[i];
            if (level < -1 || level >= levels)
            {
                problems.Add($"ActivatedTalentLevelList[{i}]: {level} is not a level of {(i < _talents.Talents.Length ? $"talent {i} (-1..{levels - 1})" : "any talent")}; put to -1");
                talent.ActivatedTalentLevelList[i] = -1;
            }
        }
        // The runs left are not checked: each run counts every entry down, the inactive ones below 0 as well.
        talent.UnlockedTimes = AtLeastZero(problems, nameof(TalentData.UnlockedTimes), talent.UnlockedTimes, defaults.UnlockedTimes);
    }

    private void Repair(EquipmentData equipment, EquipmentData defaults, List<string> problems)
    {
        var (ids, levels, crafts) = (equipment.EquipmentIdList, equipment.EquipmentLevelList, equipment.EquipmentCraftLevelList);
        for (var i = 0; i < ids.Count; i++)
        {
            if (ids[i] == -1) continue;
            if (ids[i] < -1 || ids[i] >= _equipment.Equipments.Length)
            {
                // An entry of no equipment is a free entry; no slot wears it.
                problems.Add($"EquipmentIdList[{i}]: {ids[i]} is no equipment of equipment.json (0..{_equipment.Equipments.Length - 1}, or -1 for a free entry); the entry is freed");
                (ids[i], levels[i], crafts[i]) = (-1, -1, -1);
                for (var slot = 0; slot < equipment.EquipmentSlotIndices.Count; slot++)
                    if (equipment.EquipmentSlotIndices[slot] == i) equipment.EquipmentSlotIndices[slot] = -1;
                continue;
            }
            var top = _equipment.Equipments[ids[i]].LevelAttributeList.Length - 1;
            if (levels[i] < 0 || levels[i] > top)
            {
                problems.Add($"EquipmentLevelList[{i}]: {levels[i]} is not a level of equipment {ids[i]} (0..{top}); put to 0");
                levels[i] = 0;
            }
            if (crafts[i] < 0 || crafts[i] > _equipment.MaxCraftLevel)
            {
                problems.Add($"EquipmentCraftLevelList[{i}]: {crafts[i]} is not a craft level (0..{_equipment.MaxCraftLevel}); put to 0");
                crafts[i] = 0;
            }
        }
        for (var slot = 0; slot < equipment.EquipmentSlotIndices.Count; slot++)
        {
            var index = equipment.EquipmentSlotIndices[slot];
            if (index >= -1 && index < ids.Count) continue;
            problems.Add($"EquipmentSlotIndices[{slot}]: {index} is no inventory entry (0..{ids.Count - 1}, or -1 for an empty slot); the slot is emptied");
            equipment.EquipmentSlotIndices[slot] = -1;
        }
        equipment.UnCheckedEquipmentCount = AtLeastZero(problems, nameof(EquipmentData.UnCheckedEquipmentCount), equipment.UnCheckedEquipmentCount, defaults.UnCheckedEquipmentCount);
    }

    // Compared as numbers: the kinds are 16 bits wide, so a cast would wrap a stored value onto a hero.
    private static bool IsHeroLook(int type)
    {
        foreach (var look in HeroLooks)
            if ((int)look == type) return true;
        return false;
    }

    private static int AtLeastZero(List<string> problems, string member, int value, int fallback)
    {
        if (value >= 0) return value;
        problems.Add($"{member}: {value} is below 0; put to {fallback}");
        return fallback;
    }

    private static int InRange(List<string> problems, string member, int value, int min, int max, int fallback, string what)
    {
        if (value >= min && value <= max) return value;
        problems.Add($"{member}: {value} lies outside {what} ({min}..{max}); put to {fallback}");
        return fallback;
    }
}
