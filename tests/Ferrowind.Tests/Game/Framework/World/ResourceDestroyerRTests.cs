/*
 * Checks what tearing down a level or a whole game leaves behind in the entity contexts, the id
 * generator, the level factory and the asset cache. The constructor fills the contexts with one
 * entity of each kind that the teardown must tell apart, and each test then runs a
 * ResourceDestroyerR over them. Entities are gone as soon as the call returns, while the
 * CleanLevel message and the asset unloading need further host steps.
 */
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Loop;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Levels;

namespace Ferrowind.Tests.Game.Framework.World;

[Collection(EngineCollection.Name)]
public sealed class ResourceDestroyerRTests : IDisposable
{
    private readonly WorldFixture _fixture = new();
    private readonly Contexts _contexts = new();
    private readonly CountingFactory _factory = new();
    private readonly CoreIdGenerator _ids = new(new EngineAssert());
    private readonly CoreEntity _hero;
    private readonly MapEntity _flow;

    /// <summary>
    /// The hero and the map entity without a block id are the two that a level teardown must spare;
    /// the monster and the block with id 3 are the two it must remove.
    /// </summary>
    public ResourceDestroyerRTests()
    {
        _hero = _contexts.core.CreateEntity();
        _hero.AddCoreId(_ids.Next(CoreType.Hero));
        _hero.isHero = true;
        var monster = _contexts.core.CreateEntity();
        monster.AddCoreId(_ids.Next(CoreType.DynamicMonster));
        _contexts.map.CreateEntity().AddBlockIdR(3);
        _flow = _contexts.map.CreateEntity();
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Replaces the factory's clearing with a counter, so a test can tell that the teardown called
    /// it exactly once.
    /// </summary>
    private sealed class CountingFactory : LevelFactory
    {
        public int Cleared;

        public override void ClearLevel() => Cleared++;
    }

    [Fact]
    public void A_level_teardown_keeps_the_hero_and_the_non_block_map_entities()
    {
        var cleaned = 0;
        MessageCenter.Instance.Register(LogicMessageType.CleanLevel, _ => cleaned++);
        // The world object drives the step that delivers messages; without it the CleanLevel
        // handler would not run during the host step below.
        _fixture.World();
        var destroyer = new ResourceDestroyerR(_factory, _contexts, _ids);

        destroyer.DestroyLevel();
        _fixture.Host.Step();

        Assert.Equal([_hero], _contexts.core.GetEntities());
        Assert.Equal([_flow], _contexts.map.GetEntities());
        Assert.Equal(1, _factory.Cleared);
        Assert.Equal(1, cleaned);
        // The constructor already drew one DynamicMonster id, so this pins the number that the
        // next draw yields after a teardown.
        Assert.Equal(1545, _ids.Next(CoreType.DynamicMonster));
    }

    [Fact]
    public void A_game_teardown_keeps_nothing()
    {
        // No world is spawned and no step is run: the game teardown empties both contexts on its
        // own, hero included.
        new ResourceDestroyerR(_factory, _contexts, _ids).DestroyGame();
        Assert.Empty(_contexts.core.GetEntities());
        Assert.Empty(_contexts.map.GetEntities());
        Assert.Equal(1, _factory.Cleared);
    }

    [Fact]
    public void A_level_teardown_survives_a_member_taking_another_with_it()
    {
        var owner = _contexts.core.CreateEntity();
        owner.AddCoreId(_ids.Next(CoreType.DynamicMonster));
        var summon = _contexts.core.CreateEntity();
        summon.AddCoreId(_ids.Next(CoreType.DynamicMonster));
        // Destroying the owner destroys the summon in the middle of the teardown's pass, so the
        // pass must cope with a member that vanishes before its turn comes.
        owner.OnDestroyEntity += _ => summon.Destroy();
        _fixture.World();

        new ResourceDestroyerR(_factory, _contexts, _ids).DestroyLevel();

        Assert.Equal([_hero], _contexts.core.GetEntities());
    }

    [Fact]
    public void A_level_teardown_restarts_creation_indices_and_unloads_unused_assets_a_frame_later()
    {
        _fixture.World();
        var assets = GameLoop.RequireCurrent().Assets;
        assets.Register("level/leftover", () => "rock");
        Assert.Equal("rock", Resources.Load<string>("level/leftover"));

        new ResourceDestroyerR(_factory, _contexts, _ids).DestroyLevel();

        // Indices restart at 0 although the hero is still alive, so a creation index does not
        // identify an entity across a teardown.
        Assert.Equal(0, _contexts.core.CreateEntity().creationIndex);
        // The asset is still loaded right after the call and after the first step; only the second
        // step drops it. Code that runs in the frame after a teardown can therefore still find it.
        Assert.True(assets.IsLoaded("level/leftover"));
        _fixture.Host.Step();
        Assert.True(assets.IsLoaded("level/leftover"));
        _fixture.Host.Step();
        Assert.False(assets.IsLoaded("level/leftover"));
    }
}
