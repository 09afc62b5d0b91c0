using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Heroes;

/// <summary>Registry of the heroes; the main hero is the first registered.</summary>
public class HeroDirector : Behaviour
{
    private readonly List<Hero> _heroes = new();

    protected override void Awake() => WorldManager.Instance.Register(this);

    public void Register(Hero hero)
    {
        if (!_heroes.Contains(hero))
            _heroes.Add(hero);
    }

    public void UnRegister(Hero hero) => _heroes.Remove(hero);

    /// <summary>The live list in registration order, dead heroes included.</summary>
    public List<Hero> GetAllHeros() => _heroes;

    public Hero? GetMainHero() => _heroes.Count > 0 ? _heroes[0] : null;
}
