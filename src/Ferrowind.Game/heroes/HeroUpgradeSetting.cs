using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Heroes;

/// <summary>The per-hero upgrade tables, one per hero category; the world's configuration holds one.</summary>
public class HeroUpgradeSetting
{
    public string ExcelFilePath = "";

    public HeroUpgradeTable[] HeroUpgradeTableArray = Enumerable.Range(0, (int)HeroCategory.Count).Select(_ => new HeroUpgradeTable()).ToArray();

    public List<HeroUpgradeAttribute> GetUpgradeList(int index) => HeroUpgradeTableArray[index].UpgradeAttributeList;

    public List<HeroUpgradeAttribute> GetUpgradeList(HeroCategory category) => GetUpgradeList((int)category);
}

/// <summary>Profile levels read through a hero table.</summary>
public static class HeroUpgradeTableExtensions
{
    /// <summary>
    /// The position (from 0) of the last row, past the first <paramref name="minLevel"/>, whose experience is
    /// reached, never below <paramref name="minLevel"/>: the profile's level counts from 0.
    /// </summary>
    public static int GetLevelByExp(this HeroUpgradeSetting setting, int exp, int minLevel, int index)
    {
        var rows = setting.GetUpgradeList(index);
        var last = 0;
        for (var i = Math.Max(minLevel, 0); i < rows.Count && exp >= rows[i].Exp; i++)
            last = i;
        return Math.Max(minLevel, last);
    }

    /// <summary>The experience of the row at the level's position, clamped into the table; 0 for an empty table.</summary>
    public static int GetExpByLevel(this HeroUpgradeSetting setting, int level, int index)
    {
        var rows = setting.GetUpgradeList(index);
        return rows.Count == 0 ? 0 : rows[Math.Clamp(level, 0, rows.Count - 1)].Exp;
    }
}
