/*
 * Reads loaded settings through their accessors, draws and rules, so that a value which passed
 * loading but cannot be used shows up as an exception. Exercise runs one section per group of
 * settings, and results are thrown away because only a failure matters. Loops deliberately step
 * just outside tables where the accessor is expected to cope, and stay inside where the table is
 * indexed directly. The sections share only the fixed time and the item list, and build their own
 * player, pet and inventory records.
 */
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Rules;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Settings.Drops;
using Ferrowind.Game.Profile.Settings.ItemAttributes;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Profile.Timers;

namespace Ferrowind.Tests.Game.Profile.Harness;

/// <summary>Uses loaded settings the way the game does: every accessor, draw and rule that reads them.</summary>
public static class SettingsUse
{
    /// <summary>
    /// A fixed instant keeps the ages computed below the same on every run.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private static readonly ItemType[] AllItems = Enum.GetValues<ItemType>();

    public static void Exercise(ProfileSettingFiles files)
    {
        Items(files.ItemSettings);
        Drops(files);
        Economy(files.GameSettingR, files.TalentSetting);
        World(files.GameSettings);
        Equipment(files.EquipmentSetting, files.LevelChests, files.EquipmentDropTablesR);
        Talents(files.TalentSetting, files.EquipmentSetting);
        Pet(files.PetSetting);
        Icons(files.IconSpriteSetting, files.ItemTexts, files.EquipmentSetting, files.TalentSetting);
        Interface(files.UiSettings, files.IconSpriteSetting);
        SaveKey(files.SaveFileSettings);
    }

    private static void Items(ItemSettings items)
    {
        _ = items.MaxItemLevel;
        for (var t = -0.25f; t <= 1.25f; t += 0.125f) _ = items.DecayCurve.Evaluate(t);
        // An item without an entry gives null here, which is allowed, hence the conditional
        // access.
        foreach (var item in AllItems) _ = items.GetItemInfo(item)?.EffectiveDuration;
        foreach (var entry in items.ItemAttributes) _ = (entry.IsTimer, entry.EffectiveDuration);
        // Runs two copies past the maximum to reach the over-limit step: a maximum of 4 gives 0 to
        // 6. Capping the maximum at 62 first keeps a huge value in the file from making the loop
        // endless or overflowing the addition.
        for (var copies = 0; copies <= Math.Min(items.MaxItemLevel, 62) + 2; copies++) _ = items.StackValue(1f, 0.5f, 0.1f, copies);
        // Reflection picks up new Attribute properties without a change here, as long as their
        // names keep the prefix. ItemAttributes starts differently and is handled above.
        foreach (var property in typeof(ItemSettings).GetProperties().Where(p => p.Name.StartsWith("Attribute", StringComparison.Ordinal)))
        {
            // A missing record raises InvalidOperationException, which SettingsFileTarget does not
            // count as a clean error, so a null has to be refused while loading.
            var record = property.GetValue(items) ?? throw new InvalidOperationException($"{property.Name} is null");
            foreach (var field in record.GetType().GetFields()) _ = field.GetValue(record);
            if (record is not ItemAttribute_ActiveItem active) continue;
            for (var copies = 0; copies <= Math.Min(active.MaxLevel, 62) + 1; copies++)
            {
                // The count stops at the record's MaxLevel, and zero copies are raised to level 1
                // before the value is calculated.
                var counted = ItemSettings.CountedCopies(active, copies);
                _ = ItemSettings.CalculateValue(active.BaseHurt, Math.Max(counted, 1), active.Ratio);
            }
        }
    }

    private static void Drops(ProfileSettingFiles files)
    {
        var drops = files.DropTablesR;
        var limits = drops.DropTimeLimitationMap;
        var pick = (WeightedPick)new SystemRandom(7).RandomByWeight;
        var single = DropTableExtensions.CreateSingleDropFunc(pick, limits, _ => 0);
        var several = DropTableExtensions.CreateDropFunc(pick, limits, _ => 1);
        foreach (var table in new[] { drops.DropTableUpgrade, drops.DropTableSkillOutlooking, drops.DropTableAttribute, drops.DropTableLevel01,
                     drops.DropTableLevel02, drops.DropTableAngel, drops.DropTableDemon, drops.WheelSlotA, drops.WheelSlotB })
        {
            _ = single(table);
            _ = several(table, 3);
        }

        var random = new SystemRandom(3);
        // Hero -1 is included, so GetDropTable has to answer for an id outside the normal range as
        // well.
        for (var hero = -1; hero <= 5; hero++)
        {
            var (heroItems, weights) = files.CharacterItemDropTable.GetDropTable(hero);
            // A negative index means nothing was drawn. Any other index must fit the item list, so
            // weights and items have to match in length.
            if (random.RandomByWeight(weights) is var i and >= 0) _ = heroItems[i];
        }

        var (altarItems, altarWeights) = files.SacrificeItemDropTable.GetDropTable();
        if (random.RandomByWeight(altarWeights) is var a and >= 0) _ = altarItems[a];
    }

    private static void Economy(GameSettingR game, TalentSetting talents)
    {
        _ = game.DebugFilterType;
        // Profile ages in minutes: -5 puts the creation time five minutes after Now, as when a
        // clock is set back, and the last one is 576,000 minutes, or 400 days.
        foreach (var minutesAgo in new[] { -5.0, 0, 11, 12, 95, 60 * 24 * 400.0 })
        {
            var player = NewProfile.CreatePlayerData(game, new ManualWallClock(Now.AddMinutes(-minutesAgo)));
            // Spends one round's energy so the recovery has something to give back.
            player.EnergyPoint -= game.EnergyPointPerRound;
            new EnergyRecoverSystem(player, game, new ManualWallClock(Now)).Execute();
        }

        var data = new TalentData { ActivatedTimestamp = Now.AddDays(-3) };
        new TalentTimerSystem(data, talents, new NoPreferences(), new ManualWallClock(Now), TimeProvider.System).Check();
    }

    private static void World(GameSettings world)
    {
        // The raw values 0 and 128 are asked along with the two named factions, so neither lookup
        // may throw for them.
        foreach (var faction in new[] { (FactionType)0, FactionType.HERO, FactionType.MONSTER, (FactionType)128 })
            _ = (world.GetHostile(faction), world.GetFriendly(faction));
        _ = (world.RecycleRadius(), world.RecycleUpdateDistance(), world.GameDifficulty(), world.DebugFilterType);
    }

    private static void Equipment(EquipmentSetting equipment, LevelChests chests, EquipmentDropTablesR drops)
    {
        // The two tables differ in length by one: with a MaxCraftLevel of 3 there are level caps
        // for craft levels 0 to 3, but prices only for the three steps 0 to 2.
        for (var craft = 0; craft <= equipment.MaxCraftLevel; craft++) _ = equipment.MaxLevelPerCraftLevel[craft];
        for (var craft = 0; craft < equipment.MaxCraftLevel; craft++) _ = equipment.CraftPricesPerLevel![craft];
        var inventory = new EquipmentData();
        // An equipment id is its position in the Equipments array, so the loop covers every valid
        // id.
        for (var id = 0; id < equipment.Equipments.Length; id++)
        {
            var item = equipment.GetEquipmentUnsafe(id);
            _ = (item.Name.Text, item.Detail.Text, item.IconName.Length, item.ResourcePath.Length, item.Category);
            for (var level = 0; level <= item.MaxLevel; level++)
            {
                var attribute = equipment.GetAttributeUnsafe(id, level);
                _ = EquipmentAttribute.Enhance(EquipmentAttribute.Combine(EquipmentAttribute.Default, attribute), 0.5f).skillName;
                // The cost is asked for only where one exists, since the top level can lack an
                // entry: five attributes with three costs end at level 3, which has costs for
                // levels 0 to 2 only.
                if (equipment.HasUpgradeCost(id, level)) _ = equipment.GetUpgradeCostUnsafe(id, level).materials();
            }

            inventory.AddEquipment(id, 0, item.MaxLevel);
        }

        // Slots hold positions in the inventory, not equipment ids. The first five entries at most
        // are worn, and the slot list is extended when it is shorter than that.
        for (var slot = 0; slot < 5 && slot < inventory.EquipmentIdList.Count; slot++)
        {
            if (slot >= inventory.EquipmentSlotIndices.Count) inventory.EquipmentSlotIndices.Add(slot);
            else inventory.EquipmentSlotIndices[slot] = slot;
        }

        _ = HeroProfileAttributes.Equipment(equipment, inventory.GetEquipedEquipment(), TalentAttribute.Default).Skills;
        // Count walks the whole sequence, so lazily produced attributes are computed too.
        _ = equipment.GetAttributes(inventory).Count();
        // An EquipmentId of -1 marks a chest without equipment. Any other id must exist in the
        // equipment settings, which the two files cannot guarantee separately.
        foreach (var chest in chests.Chests.Concat(chests.AdventureChests))
            if (chest.EquipmentId >= 0) _ = equipment.GetEquipmentUnsafe(chest.EquipmentId).MaxLevel;
        // Both ends of the range are tried, including exactly 1. A negative result means no
        // equipment dropped.
        foreach (var uniform in new[] { 0f, 0.3f, 0.999f, 1f })
            if (drops.Draw(uniform) is var id and >= 0) _ = equipment.GetEquipmentUnsafe(id);
    }

    private static void Talents(TalentSetting talents, EquipmentSetting equipment)
    {
        // Goes one below the first and past the last price, because CostAt holds at the last entry
        // instead of failing.
        for (var times = -1; times <= talents.Costs.Length + 1; times++) _ = talents.CostAt(times).CoinNumber;
        // Max throws on an empty sequence, so an empty talent list needs its own answer.
        var maxLevel = talents.Talents.Length == 0 ? 0 : talents.Talents.Max(t => t.MaxLevel());
        for (var level = -1; level <= maxLevel + 1; level++)
        {
            // One level more than there are talents, so the rules must ignore the surplus entry.
            // Levels -1 and maxLevel + 1 cover a talent not yet cooked and one beyond its table.
            var levels = Enumerable.Repeat(level, talents.Talents.Length + 1).ToList();
            var sum = HeroProfileAttributes.Talents(talents, levels);
            _ = HeroProfileAttributes.Equipment(equipment, Array.Empty<EquipmentIdLevel>(), sum);
            foreach (var attribute in talents.GetAttributes(levels)) _ = attribute.FirstAttributeText();
        }

        for (var id = 0; id < talents.Talents.Length; id++)
        {
            var talent = talents.Talents[id];
            _ = (talents.MaxLevel(id), talent.Name.Text, talent.Detail.Text, talent.IconName.Length, talent.DishIconName.Length);
        }

        var random = new SystemRandom(5);
        // Drawing by the configured weights shows that they can be used as a distribution.
        _ = random.RandomByWeight(talents.EnergyPointNumberWeight.Select(x => (float)x).ToArray());
        _ = talents.RoundCount + talents.ResetAfterDays;
    }

    private static void Pet(PetSetting pet)
    {
        var data = new PetData(Now.AddHours(-30)) { Level = pet.MaxLevel };
        // Levels outside 0 to MaxLevel are deliberate, because Attribute clamps them to the
        // nearest valid level.
        for (var level = -1; level <= pet.MaxLevel + 1; level++)
        {
            var attribute = pet.Attribute(level);
            _ = (data.RewardCoins(attribute.CoinPerTimeUnit, Now), attribute.Attack, attribute.FormType);
        }

        // Stops before MaxLevel, as raising the pet from the top level has no price to read.
        for (var level = 0; level < pet.MaxLevel; level++) _ = pet.MeatCostPerLevel[level];
    }

    private static void Icons(IconSpriteSetting icons, ItemTexts texts, EquipmentSetting equipment, TalentSetting talents)
    {
        // Neither an icon nor a text is required for an item, so a missing text yields null rather
        // than a failed lookup.
        foreach (var item in AllItems) _ = (icons.GetIcon(item), texts.TextMap.TryGetValue(item, out var text) ? text.Name.Text + text.Description.Text : null);
        foreach (var entry in icons.ItemSpriteNameList) _ = (icons.GetIcon(entry.SpriteName), entry.itemName);
        foreach (var item in equipment.Equipments) _ = icons.GetEquipmentIcon(item.IconName);
        foreach (var talent in talents.Talents) _ = (icons.GetTalentIcon(talent.IconName), icons.GetDishIcon(talent.DishIconName));
        _ = icons.GetWaveLevelIcon("wave");
    }

    private static void Interface(UiSettings ui, IconSpriteSetting icons)
    {
        _ = (ui.angelItemName, ui.demonItemName, ui.WheelSlotNumber, ui.CraftIconGreyMaterial.Length, ui.CraftIconNormalMaterial.Length);
        // An object type may have no entry. One that has an entry must carry an asset reference.
        foreach (var type in Enum.GetValues<ObjectType>()) _ = ui.GetUiObject(type)?.AssetReference.Length;
        // Both -1 and the table length lie outside the table, so the accessor has to answer for
        // them without throwing.
        for (var craft = -1; craft <= ui.CraftLevelMaterials.Length; craft++) _ = ui.CraftLevelMaterial(craft).Length;
        foreach (var chapter in ui.CoinWheelSlotsPerChapter.Concat(ui.BossWheelSlotsPerChapter))
        foreach (var slot in chapter)
            _ = (icons.GetIcon(slot.Item), slot.Quantity);
        // Skips the first character and reads the rest as hex, so "#FF0000" becomes three bytes.
        // An odd number of digits or a non-hex character throws.
        _ = Convert.FromHexString(ui.ColorNotEnoughResource[1..]);
    }

    private static void SaveKey(SaveFileSettings settings)
    {
        // Encrypts and decrypts a short text with the configured key, so a key that the saver
        // cannot use fails here and not at the first save.
        var saver = new XmlSaver(settings) { EnableEncrypt = settings.UsingEncrypt };
        if (saver.Decrypt(saver.Encrypt("probe", settings.KeyText), settings.KeyText) != "probe")
            throw new InvalidOperationException("the save key does not read back what it wrote");
    }

    /// <summary>
    /// Reports success without clearing anything, which lets the talent timer run with no stored
    /// preferences behind it.
    /// </summary>
    private sealed class NoPreferences : Ferrowind.Game.Profile.Preferences.IPlayerPreferences
    {
        public bool ClearAll() => true;
    }
}
