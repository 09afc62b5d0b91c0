/*
 * Checks which difficulty is stored with a completed hero: the running world's, or 0 when there is
 * no world. Order matters: Hero_A is added before the world is made, Hero_B after it exists and
 * the host has stepped.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Tests.Game.Framework;

namespace Ferrowind.Tests.Game.Profile;

[Collection(EngineCollection.Name)]
public sealed class CompletedHeroTests : IDisposable
{
    private readonly WorldFixture world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ACompletedHeroTakesTheWorldsDifficultyAndNormalWithoutAWorld()
    {
        var record = new VornSerializableGameData();
        record.AddCompeledHero(HeroCategory.Hero_A);
        world.World(difficulty: 1);
        world.Host.Step();
        record.AddCompeledHero(HeroCategory.Hero_B);

        Assert.Equal(0, record.GetCompletedHeroDificulty()[HeroCategory.Hero_A]);
        Assert.Equal(1, record.GetCompletedHeroDificulty()[HeroCategory.Hero_B]);
    }
}
