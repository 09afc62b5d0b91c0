/*
 * Feeds mutated enemy upgrade tables to their loader, then walks the rows of each enemy category
 * as level lookups do. What Load accepts must therefore hold up to the indexing in Exercise.
 */
using System.Text;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Tests.Game.Profile.Harness;

/// <summary>The monsters' stats tables, then read the way a monster takes its level's row.</summary>
public sealed class EnemyContentTarget : IHarnessTarget
{
    private EnemyContentTarget(string file)
    {
        Name = file;
        Good = File.ReadAllBytes(Path.Combine(SettingsLoader.DefaultContentRoot, file));
    }

    public string Name { get; }

    public InputFormat Format => InputFormat.Json;

    public byte[] Good { get; }

    public static IEnumerable<IHarnessTarget> All() => new[] { EnemyUpgradeSetting.File }.Select(file => new EnemyContentTarget(file));

    public LoadResult Load(byte[] input)
    {
        var text = new UTF8Encoding(false).GetString(input);
        return new LoadResult(new EnemyContent(SettingsLoader.Parse<EnemyUpgradeSetting>(Name, text)), null);
    }

    public bool IsCleanError(Exception error) => error is SettingsException;

    public void Exercise(LoadResult result)
    {
        var content = (EnemyContent)result.Loaded!;
        // Count closes the enum and is not a category itself, so the loop stops before it.
        for (var category = 0; category < (int)EnemyCategory.Count; category++)
        {
            var rows = content.Upgrade.GetUpgradeList(category);
            // Levels start at 1 and index the list from 0, so level 1 reads rows[0]. A row with
            // level 0, or one above the number of rows, would throw here, which means Load has to
            // refuse it.
            foreach (var row in rows)
                _ = (row.Hp * 2, row.HurtValue_A * 2, row.RunSpeed * 2f, rows[row.Level - 1]);
        }
    }
}
