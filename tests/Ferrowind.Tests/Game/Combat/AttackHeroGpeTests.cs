/*
 * Puts a hero at a given distance from a hazard and compares the health changes of 2.5 seconds
 * with the expected losses. At 0.59 the hero loses Damage twice; at exactly 0.6 nothing, so the
 * limit itself is out of reach.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Heroes;
using Ferrowind.Tests.Game.Levels;

namespace Ferrowind.Tests.Game.Combat;

[Collection(EngineCollection.Name)]
public sealed class AttackHeroGpeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0.59f, 2)]
    [InlineData(0.6f, 0)]
    public void TheHazardHurtsAHeroWithinReachOncePerArming(float distance, int hurts)
    {
        var director = new GameObject("heroes").AddComponent<HeroDirector>();
        var (hero, _) = LevelHeroes.Spawn(director, new Vector3(distance, 0f, 0f));
        var losses = new List<int>();
        hero.Attribute.Health.OnHpChange += (change, source, _) =>
        {
            Assert.Same(hero, source);
            losses.Add(change);
        };
        // The hazard keeps its default position at the origin, so the hero's X is the distance.
        new GameObject("hazard").AddComponent<AttackHeroGpe>();

        _host.RunFor(2.5f);

        Assert.Equal(Enumerable.Repeat(-AttackHeroGpe.Damage, hurts), losses);
    }
}
