using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Enemies;

/// <summary>
/// Publishes a monster's level, hit points and bar height to the view bridge, which copies them into the monster's
/// Core entity every tick.
/// </summary>
public sealed class LogicMonsterAttribute : Behaviour, IMonsterAttribute
{
    private EnemyAttribute? _attribute;

    private EnemyAttribute? Attribute => _attribute ??= GetComponent<EnemyAttribute>();

    public int Level => Attribute?.Level.CurrentLevel ?? 1;

    public int CurrentHp => Attribute?.Health.Hp ?? 0;

    public int MaxHp => Attribute?.Health.MaxHp ?? 0;

    public float HpBarOffset => Attribute?.HpBarDisplayUpOffset ?? 2f;
}
