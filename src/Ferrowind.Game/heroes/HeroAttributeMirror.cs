/*
 * Reads every value from the Hero on the same object at each get and stores only that reference,
 * so readers see current numbers.
 */
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Heroes;

/// <summary>Publishes the hero's attribute values (level, hit points, experience, gold, meat, category) to the view bridge.</summary>
public sealed class HeroAttributeMirror : Behaviour, Ferrowind.Game.Entities.Views.IHeroAttribute
{
    private Hero? _hero;

    /// <summary>
    /// Searches again on each read until a Hero is found, then keeps it; until then the getters
    /// give level 1, offset 2, Hero_A and zeros.
    /// </summary>
    private HeroAttribute? Attribute => (_hero ??= GetComponent<Hero>())?.Attribute;

    public int Level => Attribute?.Level.CurrentLevel ?? 1;

    public int CurrentHp => Attribute?.Health.Hp ?? 0;

    public int MaxHp => Attribute?.Health.MaxHp ?? 0;

    public float HpBarOffset => Attribute?.HpBarDisplayUpOffset ?? 2f;

    public int Exp => Attribute?.Exp ?? 0;

    public int Gold => Attribute?.Gold ?? 0;

    public int Category => (int)(Attribute?.HeroCategory ?? HeroCategory.Hero_A);

    public int Meat => Attribute?.Meat ?? 0;
}
