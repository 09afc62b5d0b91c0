using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies.Templates;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Enemies;

/// <summary>The monsters' content files: the stats tables by category and level, and the monster templates.</summary>
public sealed class EnemyContent
{
    public EnemyContent(EnemyUpgradeSetting upgrade, MonsterTemplatesR? templates = null)
    {
        Upgrade = upgrade;
        Templates = templates ?? new MonsterTemplatesR();
    }

    public EnemyUpgradeSetting Upgrade { get; }

    /// <summary>One template per monster kind.</summary>
    public MonsterTemplatesR Templates { get; }

    public static EnemyContent Load(string contentRoot) => Load(new SettingsLoader(contentRoot));

    public static EnemyContent Load(SettingsLoader loader) => new(
        loader.Load<EnemyUpgradeSetting>(EnemyUpgradeSetting.File),
        loader.Load<MonsterTemplatesR>(MonsterTemplatesR.File));

    /// <summary>Loads the monsters' files and checks that every projectile, zone and effect they name exists in <paramref name="combat"/>.</summary>
    public static EnemyContent Load(SettingsLoader loader, CombatContent combat)
    {
        var content = Load(loader);
        content.Templates.CheckAgainst(combat);
        return content;
    }
}
