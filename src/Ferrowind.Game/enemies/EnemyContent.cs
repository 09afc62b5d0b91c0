using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Enemies;

/// <summary>The monsters' content files: the stats tables by category and level.</summary>
public sealed class EnemyContent
{
    public EnemyContent(EnemyUpgradeSetting upgrade)
    {
        Upgrade = upgrade;
    }

    public EnemyUpgradeSetting Upgrade { get; }

    public static EnemyContent Load(string contentRoot) => Load(new SettingsLoader(contentRoot));

    public static EnemyContent Load(SettingsLoader loader) => new(loader.Load<EnemyUpgradeSetting>(EnemyUpgradeSetting.File));
}
