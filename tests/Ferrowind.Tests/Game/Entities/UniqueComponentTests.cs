/*
 * Tests unique components, which a context holds on at most one entity and exposes as if they were
 * its own. Set creates the holder and fails if there is one, Replace creates or updates it, and
 * Remove destroys it. For unique flags, a bool property on the context takes the place of these
 * calls. Removing the component through the holder is the odd case, as the entity then lives on.
 */
using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Ferrowind.Tests.Game.Entities;

public class UniqueComponentTests
{
    private readonly Contexts _contexts = new();

    [Fact]
    public void SecondSetFailsWithTheFullTextAndChangesNothing()
    {
        var core = _contexts.core;
        var holder = core.SetMajorItemGroup(3);

        var error = Assert.Throws<EcsException>(() => core.SetMajorItemGroup(4));

        // The whole text is compared, so the names in it count: the context, the full class name,
        // and the holder property in lower camel case.
        Assert.Equal(
            "Could not set MajorItemGroup!\n"
            + "Core already has an entity with Game.Core.MajorItemGroupComponent!\n"
            + "You should check if the context already has a majorItemGroupEntity before setting it or use context.ReplaceMajorItemGroup().",
            error.Message);
        Assert.Same(holder, core.majorItemGroupEntity);
        Assert.Equal(3, core.majorItemGroup.Value);
        // The failed call must not leave an empty entity behind, hence the count of 1.
        Assert.Equal(1, core.count);
    }

    /// <summary>
    /// One class without the "Component" suffix and one with it: the message's first line uses the
    /// short component name, the second the real class name.
    /// </summary>
    [Theory]
    [InlineData("GameEndEvent", "Game.Map.GameEndEvent")]
    [InlineData("LevelDataR", "Game.MapR.LevelDataRComponent")]
    public void SetFailureNamesTheFullClass(string component, string fullName)
    {
        var map = _contexts.map;
        Action set = component == "GameEndEvent" ? () => map.SetGameEndEvent(0) : () => map.SetLevelDataR(default);
        set();

        var error = Assert.Throws<EcsException>(set);

        Assert.StartsWith("Could not set " + component + "!\nMap already has an entity with " + fullName + "!\n", error.Message);
    }

    [Fact]
    public void ReplaceKeepsOneHolderAndRemoveDestroysIt()
    {
        var core = _contexts.core;
        core.ReplaceMajorItemGroup(1);
        var holder = core.majorItemGroupEntity!;
        // A second component on the holder lets the test see, through the id index, that the whole
        // entity goes and not just the unique component.
        holder.AddCoreId(5);
        core.ReplaceMajorItemGroup(2);

        Assert.Same(holder, core.majorItemGroupEntity);
        Assert.Equal(2, core.majorItemGroup.Value);

        core.RemoveMajorItemGroup();
        Assert.False(core.hasMajorItemGroup);
        Assert.False(holder.isEnabled);
        Assert.Null(core.GetEntityWithCoreId(5));
        // With no holder left, both Remove and reading the component throw, so callers must ask
        // hasMajorItemGroup first.
        Assert.Throws<EcsException>(() => core.RemoveMajorItemGroup());
        Assert.Throws<EcsException>(() => core.majorItemGroup);
    }

    [Fact]
    public void UniqueFlagCreatesAndDestroysItsHolder()
    {
        var map = _contexts.map;

        map.isLevelCompleted = true;
        // Setting the flag again must neither throw nor add a second holder; clearing it twice
        // below is harmless in the same way.
        map.isLevelCompleted = true;
        Assert.Equal(1, map.count);
        var holder = map.levelCompletedEntity!;
        Assert.True(holder.isLevelCompleted);

        map.isLevelCompleted = false;
        map.isLevelCompleted = false;
        Assert.Equal(0, map.count);
        Assert.False(holder.isEnabled);
    }

    [Fact]
    public void RemovingThroughTheHolderLeavesItWithoutTheComponent()
    {
        var map = _contexts.map;
        map.ReplaceChapterIndexR(1);
        var holder = map.chapterIndexREntity!;

        // Unlike RemoveMajorItemGroup on the context, this takes the component off and leaves the
        // entity alive.
        holder.RemoveChapterIndexR();
        // The context has no holder now, so Replace makes a new entity and does not return to the
        // old one, which is still enabled.
        map.ReplaceChapterIndexR(2);

        Assert.True(holder.isEnabled);
        Assert.NotSame(holder, map.chapterIndexREntity);
        Assert.Equal(2, map.chapterIndexR.Value);
    }
}
