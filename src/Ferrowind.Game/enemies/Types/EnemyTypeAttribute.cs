namespace Ferrowind.Game.Enemies.Types;

/// <summary>
/// Names a monster type's set-up component, so a monster template can name its type in data ("Melee",
/// "BulletRain"…). <see cref="States"/> lists the animator states the type plays beyond the ones every monster
/// plays, so a template of the type must give their clips.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class EnemyTypeAttribute : Attribute
{
    public EnemyTypeAttribute(string name) => Name = name;

    public string Name { get; }

    /// <summary>Animator states of the type's own (e.g. "RageAttack"), each needing a clip in the template.</summary>
    public string[] States { get; init; } = [];
}
