/*
 * Holds monster stats as a grid: one table per category, one row per level, both found by
 * position. `CreateTables` fills the array so that a table's index equals its category value, and
 * `GetUpgradeList` relies on that by indexing straight into it. `Validate` checks the same layout
 * on the settings' data, then the range of the numbers in each row.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Enemies;

/// <summary>One category's stats, one row per level (row 0 is level 1).</summary>
public sealed class EnemyUpgradeTable
{
    public EnemyCategory Category;
    public List<EnemyUpgradeAttribute> UpgradeAttributeList = new();
}

/// <summary>The per-category monster stats by level, one table per <see cref="EnemyCategory"/> in category order.</summary>
public class EnemyUpgradeSetting : ISettingsAsset
{
    public const string File = "enemies/upgrade.json";

    public string ExcelFilePath = "";

    public EnemyUpgradeTable[] EnemyUpgradeTableArray = CreateTables();

    /// <summary>
    /// The array length follows `EnemyCategory.Count`, so a category added before `Count` gets its
    /// table here without further change. The row lists start empty, which `Validate` reports.
    /// </summary>
    private static EnemyUpgradeTable[] CreateTables()
    {
        var tables = new EnemyUpgradeTable[(int)EnemyCategory.Count];
        for (var i = 0; i < tables.Length; i++)
            tables[i] = new EnemyUpgradeTable { Category = (EnemyCategory)i };
        return tables;
    }

    /// <summary>The rows of table <paramref name="index"/>, an <see cref="EnemyCategory"/> value.</summary>
    public List<EnemyUpgradeAttribute> GetUpgradeList(int index) => EnemyUpgradeTableArray[index].UpgradeAttributeList;

    /// <summary>
    /// Goes through the tables in order and through each table's rows in order. A null table or row
    /// ends the whole check, because the tests after it read its members.
    /// </summary>
    public void Validate(SettingsCheck check)
    {
        if (EnemyUpgradeTableArray is null || EnemyUpgradeTableArray.Length != (int)EnemyCategory.Count)
            check.Fail(nameof(EnemyUpgradeTableArray), $"must hold one table per monster category ({(int)EnemyCategory.Count})");
        for (var i = 0; i < EnemyUpgradeTableArray!.Length; i++)
        {
            var table = EnemyUpgradeTableArray[i];
            var at = check.Element(nameof(EnemyUpgradeTableArray), i);
            if (table is null)
            {
                check.Fail($"{nameof(EnemyUpgradeTableArray)}[{i}]", "is missing");
                return;
            }
            // Lookups go by index and never read `Category`, so a table in the wrong place would
            // hand one monster's stats to another.
            if (table.Category != (EnemyCategory)i)
                at.Fail(nameof(EnemyUpgradeTable.Category), $"must be {(EnemyCategory)i}: tables are in category order");
            at.NotEmpty(nameof(EnemyUpgradeTable.UpgradeAttributeList), table.UpgradeAttributeList);
            for (var j = 0; j < table.UpgradeAttributeList.Count; j++)
            {
                var row = table.UpgradeAttributeList[j];
                var rowAt = at.Element(nameof(EnemyUpgradeTable.UpgradeAttributeList), j);
                if (row is null)
                {
                    at.Fail($"{nameof(EnemyUpgradeTable.UpgradeAttributeList)}[{j}]", "is missing");
                    return;
                }
                // Levels must run from 1 without gaps or repeats: row 0 holds level 1 and row 4
                // holds level 5.
                if (row.Level != j + 1)
                    rowAt.Fail(nameof(EnemyUpgradeAttribute.Level), $"must be {j + 1}: row {j} is level {j + 1}");
                // Hit points start at 1 and the run speed must be positive, while hurt values and
                // drops may be zero.
                rowAt.AtLeast(nameof(EnemyUpgradeAttribute.Hp), row.Hp, 1);
                rowAt.AtLeast(nameof(EnemyUpgradeAttribute.HurtValue_A), row.HurtValue_A, 0);
                rowAt.AtLeast(nameof(EnemyUpgradeAttribute.HurtValue_B), row.HurtValue_B, 0);
                rowAt.AtLeast(nameof(EnemyUpgradeAttribute.HurtValue_C), row.HurtValue_C, 0);
                rowAt.Positive(nameof(EnemyUpgradeAttribute.RunSpeed), row.RunSpeed);
                rowAt.AtLeast(nameof(EnemyUpgradeAttribute.DropExp), row.DropExp, 0);
                rowAt.AtLeast(nameof(EnemyUpgradeAttribute.DropGold), row.DropGold, 0);
                rowAt.AtLeast(nameof(EnemyUpgradeAttribute.DropHp), row.DropHp, 0);
            }
        }
    }
}
