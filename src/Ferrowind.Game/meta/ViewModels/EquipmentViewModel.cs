using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Rules;
using Ferrowind.Game.Profile.Settings.Meta;
using R3;

namespace Ferrowind.Game.Meta.ViewModels;

/// <summary>
/// Every change to the player's equipment between runs and the numbers the equipment screens show: which piece
/// is worn in which slot, upgrading by a spare copy or coins, crafting a piece up a craft level with other pieces
/// as materials, the new-equipment badge and the hero's hit points and attack with what is worn. Operations named
/// <c>…Unsafe</c> trust their equipment index; refusals change nothing and raise nothing.
/// </summary>
public sealed class EquipmentViewModel : IDisposable
{
    private readonly EquipmentData _data;
    private readonly EquipmentSetting _setting;
    private readonly HeroUpgradeSetting _upgrades;
    private readonly IconSpriteSetting _icons;
    private readonly PlayerData _player;
    private readonly UiSettings _ui;
    private readonly Subject<Unit> _onEquipmentChanged = new();
    private readonly Subject<(int Id, int Level, int Coins)> _onEquipementUpgraded = new();

    public EquipmentViewModel(EquipmentData data, EquipmentSetting setting, HeroUpgradeSetting upgrades, IconSpriteSetting icons,
        PlayerData player, UiSettings ui)
    {
        _data = data;
        _setting = setting;
        _upgrades = upgrades;
        _icons = icons;
        _player = player;
        _ui = ui;
        OnGetNewEquipment = _onEquipmentChanged.Select(this, static (_, self) => self.IsGotNewEquipment);
    }

    /// <summary>The category each slot takes; slots beyond the six weapon slots join as their widgets register.</summary>
    public EquipmentCategory[] EquipmentSlotCategories { get; private set; } = Enumerable.Repeat(EquipmentCategory.Weapon, 6).ToArray();

    public Observable<Unit> OnEquipmentChanged => _onEquipmentChanged;

    /// <summary>(equipment id, new level, coins paid) for each upgrade.</summary>
    public Observable<(int Id, int Level, int Coins)> OnEquipementUpgraded => _onEquipementUpgraded;

    /// <summary>At each change, whether pieces were gained since the player last looked.</summary>
    public Observable<bool> OnGetNewEquipment { get; }

    public bool IsGotNewEquipment => _data.UnCheckedEquipmentCount > 0;

    public int MaxCraftLevel => _setting.MaxCraftLevel;

    public int EquipmentCount => _data.EquipmentCount();

    public IEnumerable<EquipmentIdLevel> Equipments => _data.GetEquipments();

    /// <summary>The attributes at their level of every worn piece, in slot order.</summary>
    public IEnumerable<EquipmentAttribute> EquipmentAttributes => _setting.GetAttributes(_data);

    public int BaseHp => FirstRow?.Hp ?? 0;

    public int BaseAttack => FirstRow?.Skill_A_HurtValue ?? 0;

    public int ModifiedHp => BaseHp + EquipmentAttributes.Sum(static a => a.Hp);

    public int ModifiedAttack => BaseAttack + EquipmentAttributes.Sum(static a => a.Attack);

    public string DefaultCraftEquipmentIconMat => _ui.CraftIconNormalMaterial;

    public string InvalidCraftEquipmentIconMat => _ui.CraftIconGreyMaterial;

    public string DefaultCraftLevelMat => _ui.CraftLevelMaterial(0);

    private HeroUpgradeAttribute? FirstRow => _upgrades.GetUpgradeList(0) is { Count: > 0 } rows ? rows[0] : null;

    /// <summary>A new piece: the badge counts it, and it takes the first free entry or a new one.</summary>
    public void AddEquipment(int id, int craftLevel, int level)
    {
        _data.UnCheckedEquipmentCount++;
        _data.AddEquipment(id, craftLevel, level);
        _onEquipmentChanged.OnNext(Unit.Default);
    }

    public void RegisterSlotCategory(int slot, EquipmentCategory category)
    {
        if (slot >= EquipmentSlotCategories.Length)
        {
            var grown = EquipmentSlotCategories;
            Array.Resize(ref grown, slot + 1);
            EquipmentSlotCategories = grown;
        }
        EquipmentSlotCategories[slot] = category;
    }

    /// <summary>Wears the piece in the first free slot of its category, or in place of the first one's piece.</summary>
    public void EquipUnsafe(int equipmentIndex)
    {
        var category = _setting.GetEquipmentUnsafe(_data.EquipmentIdList[equipmentIndex]).Category;
        var slot = -1;
        for (var i = 0; i < EquipmentSlotCategories.Length; i++)
        {
            if (EquipmentSlotCategories[i] != category)
                continue;
            if (i >= _data.EquipmentSlotIndices.Count || _data.EquipmentSlotIndices[i] == -1)
            {
                slot = i;
                break;
            }
            if (slot < 0)
                slot = i;
        }
        if (slot < 0)
            return;
        while (_data.EquipmentSlotIndices.Count <= slot)
            _data.EquipmentSlotIndices.Add(-1);
        _data.EquipmentSlotIndices[slot] = equipmentIndex;
        _onEquipmentChanged.OnNext(Unit.Default);
    }

    public void Unload(int slot)
    {
        if (slot < 0 || slot >= _data.EquipmentSlotIndices.Count)
            return;
        _data.EquipmentSlotIndices[slot] = -1;
        _onEquipmentChanged.OnNext(Unit.Default);
    }

    /// <summary>One level up: a spare copy is consumed free, else the level's coin price is paid; neither, nothing.</summary>
    public void UpgradeUnsafe(int equipmentIndex)
    {
        var piece = _data.GetEquipmentByIndex(equipmentIndex);
        var paid = 0;
        var spare = SpareCopy(equipmentIndex);
        if (spare >= 0)
        {
            _data.RemoveEquipmentByIndex(spare);
        }
        else
        {
            var price = _setting.GetUpgradeCostUnsafe(piece.id, piece.level).Coin;
            if (_player.Coin < price)
                return;
            _player.Coin -= price;
            paid = price;
        }
        var level = _data.EquipmentLevelList[equipmentIndex] += 1;
        _onEquipmentChanged.OnNext(Unit.Default);
        _onEquipementUpgraded.OnNext((piece.id, level, paid));
    }

    /// <summary>
    /// One craft level up for the target, spending the materials (worn ones leave their slots) and the craft
    /// price; refused, changing nothing, when the coins fall short or the piece is at the last craft level.
    /// </summary>
    public void Craft(CraftData craft)
    {
        if (!HasEnoughCoinToCraft(craft.EquipmentIndex))
            return;
        _player.Coin -= GetCraftPrice(craft.EquipmentIndex);
        foreach (var material in craft.Materials)
            _data.RemoveEquipmentByIndex(material);
        _data.EquipmentCraftLevelList[craft.EquipmentIndex] += 1;
        _onEquipmentChanged.OnNext(Unit.Default);
    }

    public void CheckNewEquipment() => _data.UnCheckedEquipmentCount = 0;

    public bool HasResourceToUpgrade(int equipmentIndex)
    {
        if (equipmentIndex < 0 || equipmentIndex >= _data.EquipmentIdList.Count || _data.EquipmentIdList[equipmentIndex] == -1)
            return false;
        var piece = _data.GetEquipmentByIndex(equipmentIndex);
        return SpareCopy(equipmentIndex) >= 0 || _player.Coin >= _setting.GetUpgradeCostUnsafe(piece.id, piece.level).Coin;
    }

    public bool HasEnoughCoinToCraft(int equipmentIndex)
    {
        var craftLevel = _data.EquipmentCraftLevelList[equipmentIndex];
        return craftLevel >= 0 && craftLevel < MaxCraftLevel && _player.Coin >= _setting.CraftPricesPerLevel![craftLevel];
    }

    public int GetCraftPrice(int equipmentIndex) => _setting.CraftPricesPerLevel![_data.EquipmentCraftLevelList[equipmentIndex]];

    public int GetMaxLevel(int equipmentIndex) => _setting.MaxLevelPerCraftLevel[_data.EquipmentCraftLevelList[equipmentIndex]];

    public EquipmentIdLevel GetEquipmentByIndex(int index) => _data.GetEquipmentByIndex(index);

    public Equipment GetEquipmentById(int id) => _setting.GetEquipmentUnsafe(id);

    public int GetEquipmentIndexBySlot(int slot) => _data.GetEquipmentIndex(slot);

    public bool IsEquiped(int equipmentIndex) => _data.EquipmentSlotIndices.Contains(equipmentIndex);

    public IconSprite? GetEquipmentSpriteById(int id) =>
        id < 0 || id >= _setting.Equipments.Length ? null : _icons.GetEquipmentIcon(_setting.Equipments[id].IconName);

    public IconSprite? GetEquipmentSpriteByIndex(int index) =>
        index < 0 || index >= _data.EquipmentIdList.Count ? null : GetEquipmentSpriteById(_data.EquipmentIdList[index]);

    /// <summary>The material of the piece's craft level; the first one for no piece or a level past the list.</summary>
    public string GetCraftLevelMat(int equipmentIndex) =>
        equipmentIndex >= 0 && equipmentIndex < _data.EquipmentCraftLevelList.Count
            ? _ui.CraftLevelMaterial(_data.EquipmentCraftLevelList[equipmentIndex])
            : DefaultCraftLevelMat;

    public void Dispose()
    {
        _onEquipmentChanged.Dispose();
        _onEquipementUpgraded.Dispose();
    }

    // The first other unworn entry of the same equipment.
    private int SpareCopy(int equipmentIndex)
    {
        foreach (var index in _data.GetSameEquipmentInInventoryByEquipmentIndex(equipmentIndex))
            return index;
        return -1;
    }
}
