using Ferrowind.Game.Enemies.Templates;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Bosses.Monsters;

/// <summary>Checks the monster-framework bosses share on their attack records.</summary>
public static class MonsterBossChecks
{
    /// <summary>An attack's animation names a state of the boss's type, so the template must give it a clip.</summary>
    public static void Animation(SettingsCheck check, string field, string name, Type controller)
    {
        var states = EnemyTypes.Of(controller)?.States ?? [];
        if (!states.Contains(name) && !MonsterTemplatesR.AttackStates.Contains(name))
            check.Fail(field, $"\"{name}\" is not an animator state of this boss; the states are {string.Join(", ", states.Concat(MonsterTemplatesR.AttackStates))}");
    }
}
