using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Heroes;

/// <summary>Registry of the heroes; the main hero is the first registered.</summary>
[WorldSlot]
public class HeroDirector : Behaviour
{
    private readonly List<Hero> _heroes = new();

    protected override void Awake() => WorldManager.Instance.Register(this);

    /// <summary>Adds the hero once; the first registered is the main hero.</summary>
    public void Register(Hero hero)
    {
        if (!_heroes.Contains(hero))
            _heroes.Add(hero);
    }

    public void RegisterHero(Hero hero) => Register(hero);

    public void UnRegister(Hero hero) => _heroes.Remove(hero);

    public void UnregisterHero(Hero hero) => UnRegister(hero);

    /// <summary>The live list in registration order, dead heroes included.</summary>
    public List<Hero> GetAllHeros() => _heroes;

    public Hero? GetMainHero() => _heroes.Count > 0 ? _heroes[0] : null;

    /// <summary>The base hero kind of the main hero's category (the ending dialog shows it); there must be a main hero.</summary>
    public ObjectType GetMainHeroObjectType() =>
        Tool.ConvertToObjectType((GetMainHero() ?? throw new InvalidOperationException("No hero is registered: the main hero's kind is asked for before a hero started.")).Attribute.HeroCategory);

    /// <summary>The first hero whose Core entity carries the player id (compared as 16 bits), or none.</summary>
    public Hero? GetHero(short id)
    {
        foreach (var hero in _heroes)
        {
            if (hero.Entity is { hasPlayerId: true } entity && entity.playerId.Value == id)
                return hero;
        }
        return null;
    }

    /// <summary>The hero whose Core entity is the given one.</summary>
    public Hero? FindHero(Ferrowind.Game.Entities.CoreEntity? entity)
    {
        if (entity is null)
            return null;
        foreach (var hero in _heroes)
            if (ReferenceEquals(hero.Entity, entity))
                return hero;
        return null;
    }

    /// <summary>The living hero nearest to a position on the ground plane, or none.</summary>
    public Hero? GetClosestAliveHero(Vector3 position)
    {
        Hero? best = null;
        var bestDistance = float.MaxValue;
        foreach (var hero in _heroes)
        {
            if (!hero.IsAlive)
                continue;
            var d = hero.Transform.Position - position;
            var sq = d.X * d.X + d.Z * d.Z;
            if (sq < bestDistance)
            {
                bestDistance = sq;
                best = hero;
            }
        }
        return best;
    }

    /// <summary>Resets every registered hero's logic.</summary>
    public void ResetLogic()
    {
        foreach (var hero in _heroes.ToArray())
            hero.ResetLogic();
    }
}
