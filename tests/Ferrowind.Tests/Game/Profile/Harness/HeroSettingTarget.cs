/*
 * Feeds mutated versions of the heroes file to its loader and then uses the result for each hero
 * category: the animator is built, the skill records are cloned and read, and the upgrade rows are
 * looked up.
 */
using System.Text;
using Ferrowind.Engine.Animation;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Tests.Game.Profile.Harness;

/// <summary>The heroes file: loaded and checked, then each hero's animator built, its rows and records read as a run does.</summary>
public sealed class HeroSettingTarget : IHarnessTarget
{
    public string Name => HeroSetting.File;

    public InputFormat Format => InputFormat.Json;

    public byte[] Good { get; } = File.ReadAllBytes(Path.Combine(SettingsLoader.DefaultContentRoot, HeroSetting.File));

    /// <summary>
    /// GetString keeps a leading byte order mark as a character, so it is trimmed before parsing.
    /// </summary>
    public LoadResult Load(byte[] input) =>
        new(SettingsLoader.Parse<HeroSetting>(HeroSetting.File, new UTF8Encoding(false).GetString(input).TrimStart('\uFEFF')), null);

    public bool IsCleanError(Exception error) => error is SettingsException;

    public void Exercise(LoadResult result)
    {
        var setting = (HeroSetting)result.Loaded!;
        var upgrades = setting.ToUpgradeSetting();
        for (var c = HeroCategory.Hero_A; c < HeroCategory.Count; c++)
        {
            var hero = setting.Get(c);
            _ = AnimatorControllerAsset.Create(HeroSetting.BuildAnimator(hero), hero.Name);
            var copy = hero.Attribute.CloneTunables();
            foreach (var record in copy.SkillParams)
                _ = (record.HurtValue, record.AttackLogicDelay, record.CooldownInterval);
            var rows = upgrades.GetUpgradeList(c);
            // Needs at least one upgrade row per hero, as both ends are indexed. The lookup uses
            // the last row's experience, the upper end of the table.
            _ = (rows[0].Hp, rows[^1].Exp, upgrades.GetLevelByExp(rows[^1].Exp, 0, (int)c));
            foreach (var skill in hero.Skills)
                _ = (skill.AllowVariations[0], skill.HurtValueRatios.Length);
        }
    }
}
