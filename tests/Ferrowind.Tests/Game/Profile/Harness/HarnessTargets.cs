namespace Ferrowind.Tests.Game.Profile.Harness;

/// <summary>
/// Every loader of outside data the harness mutates. A new loader (level files, templates…) joins by adding
/// one target here.
/// </summary>
public static class HarnessTargets
{
    public static IEnumerable<IHarnessTarget> All()
    {
        foreach (var target in SettingsFileTarget.All()) yield return target;
        foreach (var target in PreferenceTarget.All()) yield return target;
        yield return new SaveFileTarget(enciphered: false);
        yield return new SaveFileTarget(enciphered: true);
        foreach (var target in LevelFileTarget.All()) yield return target;
        yield return new HeroSettingTarget();
        foreach (var target in CombatContentTarget.All()) yield return target;
        foreach (var target in EnemyContentTarget.All()) yield return target;
        yield return new MonsterTemplatesTarget();
        yield return new AudioClipsTarget();
    }
}
