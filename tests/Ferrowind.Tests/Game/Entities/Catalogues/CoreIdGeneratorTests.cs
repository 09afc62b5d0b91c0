/*
 * Covers how CoreIdGenerator hands out entity ids. Each CoreType has a fixed range with its own
 * counter; once the range is spent, only ids that the in-use query reports as free are given
 * again, and NoId is returned when there are none. The later tests connect that query to a core
 * context, through TrackLiveIdsOf, the constructor or a service container, so that ids held by
 * living entities are skipped.
 */
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Microsoft.Extensions.DependencyInjection;

namespace Ferrowind.Tests.Game.Entities.Catalogues;

public class CoreIdGeneratorTests
{
    /// <summary>
    /// The ranges join without gaps or overlap: Hero ends at 8 and StaticGpe starts at 9, up to
    /// 65534. That leaves 0 and 65535 outside every range.
    /// </summary>
    [Theory]
    [InlineData(CoreType.Hero, 1, 8)]
    [InlineData(CoreType.StaticGpe, 9, 520)]
    [InlineData(CoreType.DynamicGpe, 521, 1032)]
    [InlineData(CoreType.StaticMonster, 1033, 1544)]
    [InlineData(CoreType.DynamicMonster, 1545, 17928)]
    [InlineData(CoreType.Bullet, 17929, 34312)]
    [InlineData(CoreType.DynamicUnknown, 34313, 50696)]
    [InlineData(CoreType.StaticUnknown, 50697, 65534)]
    public void EachKindCountsThroughItsOwnRange(CoreType type, int first, int last)
    {
        var generator = new CoreIdGenerator(new EngineAssert(), logError: _ => { });
        Assert.Equal(first, generator.Next(type));
        Assert.Equal(first + 1, generator.Next(type));

        // Two ids are already taken, so the loop draws the rest up to and including last. For Hero
        // that is 3 to 8, and the next call finds the range spent.
        for (var i = first + 2; i <= last; i++)
            generator.Next(type);
        // Running off the end never lands in the neighbouring range.
        Assert.Equal(CoreIdGenerator.NoId, generator.Next(type));
    }

    [Fact]
    public void KindsAreIndependentAndResetRestartsThemAll()
    {
        var generator = new CoreIdGenerator(new EngineAssert());
        for (var i = 0; i < 100; i++)
            generator.Next(CoreType.Bullet);
        // A hundred bullet ids have been drawn, yet this kind still begins at the start of its own
        // range.
        Assert.Equal(1545, generator.Next(CoreType.DynamicMonster));
        generator.Next(CoreType.Hero);

        generator.Reset();

        Assert.Equal(17929, generator.Next(CoreType.Bullet));
        Assert.Equal(1545, generator.Next(CoreType.DynamicMonster));
        Assert.Equal(1, generator.Next(CoreType.Hero));
    }

    /// <summary>
    /// The kinds overlap by design of the tests: 9 is both static and gpe, 1545 is both monster and
    /// dynamic, and the two ids outside the ranges, 0 and 65535, match nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, false, false)]
    [InlineData(8, true, false, false, false, false)]
    [InlineData(9, false, true, false, true, false)]
    [InlineData(1545, false, false, true, false, true)]
    [InlineData(17929, false, false, false, false, true)]
    [InlineData(65534, false, true, false, false, false)]
    [InlineData(65535, false, false, false, false, false)]
    public void RangeTestsClassifyIds(int id, bool hero, bool isStatic, bool monster, bool gpe, bool dynamic)
    {
        var generator = new CoreIdGenerator(new EngineAssert());
        Assert.Equal(
            (hero, isStatic, monster, gpe, dynamic),
            (generator.IsHero(id), generator.IsStatic(id), generator.IsMonster(id), generator.IsGpe(id), generator.IsDynamic(id)));
        Assert.Equal(id == 17929, generator.IsBullet(id));
    }

    [Fact]
    public void ExhaustedRangeReusesOnlyFreeIdsWarningOnceAndAFullRangeIsAnError()
    {
        var errors = new List<string>();
        var warnings = new List<string>();
        var live = new HashSet<ushort>();
        // The delegate is bound to the set itself, so each later change to live is seen by the
        // next call that has to reuse an id.
        var generator = new CoreIdGenerator(new EngineAssert(), logError: errors.Add, logWarning: warnings.Add) { IsIdInUse = live.Contains };

        // The range has to be spent first, because reuse begins only when the counter has no fresh
        // id left.
        for (var i = 0; i < 8; i++)
            live.Add(generator.Next(CoreType.Hero));
        live.Remove(3);
        live.Remove(6);

        Assert.Equal(3, generator.Next(CoreType.Hero));
        // The generator learns that an id is taken from the query, so the test records each reused
        // id in live itself.
        live.Add(3);
        Assert.Equal(6, generator.Next(CoreType.Hero));
        live.Add(6);
        Assert.Empty(errors);
        // Two ids were reused, 3 and 6, but only the first reuse gives a warning.
        Assert.Contains("Hero", Assert.Single(warnings));

        // Every id live: no id rather than a duplicate, reported once however often it is asked.
        Assert.Equal(CoreIdGenerator.NoId, generator.Next(CoreType.Hero));
        Assert.Equal(CoreIdGenerator.NoId, generator.Next(CoreType.Hero));
        Assert.Contains("Hero", Assert.Single(errors));
        Assert.Single(warnings);

        generator.Reset();
        // Reset restarts the counter but does not touch this set; ids still in it would be passed
        // over, and 1 would not come back.
        live.Clear();
        Assert.Equal(1, generator.Next(CoreType.Hero));
    }

    [Fact]
    public void WithoutAnInUseQueryAnExhaustedRangeGivesNoId()
    {
        var errors = new List<string>();
        var generator = new CoreIdGenerator(new EngineAssert(), logError: errors.Add);
        for (var i = 0; i < 8; i++)
            generator.Next(CoreType.Hero);

        // With no query the generator cannot tell which ids are free, so it refuses rather than
        // risk a duplicate. Other ranges are unaffected, as the next call shows.
        Assert.Equal(CoreIdGenerator.NoId, generator.Next(CoreType.Hero));
        Assert.Equal(9, generator.Next(CoreType.StaticGpe));
        Assert.Single(errors);
    }

    [Fact]
    public void LiveIdsCanComeFromTheCoreContext()
    {
        var core = new Contexts().core;
        var generator = new CoreIdGenerator(new EngineAssert(), logError: _ => { });
        generator.TrackLiveIdsOf(core);
        for (var i = 0; i < 8; i++)
            core.CreateEntity().AddCoreId(generator.Next(CoreType.Hero));

        // Destroying the entity takes its id out of the context index. The other seven are still
        // held, so 5 is the only id that can be given.
        core.GetEntityWithCoreId(5)!.Destroy();
        Assert.Equal(5, generator.Next(CoreType.Hero));
    }

    [Fact]
    public void AHeroThatOutlivesAResetKeepsItsIdToItself()
    {
        var contexts = new Contexts();
        var generator = new CoreIdGenerator(new EngineAssert(), contexts, _ => { });
        var hero = contexts.core.CreateEntity();
        hero.AddCoreId(generator.Next(CoreType.Hero));

        // Level teardown destroys everything but the heroes and restarts the counters.
        generator.Reset();
        var second = contexts.core.CreateEntity();
        // The counter is back at 1, but the surviving hero still holds 1 in the context, so the
        // second hero gets 2.
        second.AddCoreId(generator.Next(CoreType.Hero));

        Assert.Equal((1, 2), (hero.coreId.Value, second.coreId.Value));
        Assert.Same(second, contexts.core.GetEntityWithCoreId(2));
    }

    [Fact]
    public void AContainerBuiltAllocatorWatchesTheBoundRoot()
    {
        var contexts = new Contexts();
        using var provider = new ServiceCollection()
            .AddSingleton<IAssert, EngineAssert>()
            .AddSingleton(contexts)
            .AddSingleton<CoreIdGenerator>()
            .BuildServiceProvider();
        var generator = provider.GetRequiredService<CoreIdGenerator>();
        // This id is added without asking the generator, so getting 2 below proves that it looks
        // at the context the container gave it; its counter alone would have returned 1.
        contexts.core.CreateEntity().AddCoreId(1);

        Assert.Equal(2, generator.Next(CoreType.Hero));
    }
}
