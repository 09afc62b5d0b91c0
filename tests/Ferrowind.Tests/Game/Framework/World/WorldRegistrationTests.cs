/*
 * Checks how directors and the world data enter and leave their slots in the hub. Each kind fills
 * its slot when it is spawned, with the newest one winning, and a destroyed component must vanish
 * both from the slot and from the hub's references. Two theories run these rules over one table of
 * kinds. The ForgeDirector types at the end show that a new kind can join through the WorldSlot
 * mark and an extension property, without a change to the hub.
 */
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Ui.Audio;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Profile.PlayTime;
using Ferrowind.Game.Ui;

namespace Ferrowind.Tests.Game.Framework.World;

[Collection(EngineCollection.Name)]
public sealed class WorldRegistrationTests : IDisposable
{
    private readonly WorldFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Pairs each kind's spawn with the read of its slot. These are delegates because the table is
    /// static and built once, while spawning needs the host and reading needs the hub of the test
    /// that is running. A kind added here is picked up by both theories.
    /// </summary>
    private static readonly Dictionary<string, (Func<Component> Spawn, Func<WorldManager, Component?> Read)> Entries = new()
    {
        ["InputManager"] = (() => WorldFixture.Spawn<InputManager>(), w => w.InputManager),
        ["CameraManager"] = (() => WorldFixture.Spawn<CameraManager>(), w => w.CameraManager),
        ["EffectManager"] = (() => WorldFixture.Spawn<EffectManager>(), w => w.EffectManager),
        ["TimeManager"] = (() => WorldFixture.Spawn<TimeManager>(), w => w.TimeManager),
        ["AudioClipManager"] = (() => WorldFixture.Spawn<AudioClipManager>(), w => w.AudioClipManager),
        ["AttackCollisionDirector"] = (() => WorldFixture.Spawn<AttackCollisionDirector>(), w => w.AttackCollisionDirector),
        ["AudioSourceDirector"] = (() => WorldFixture.Spawn<AudioSourceDirector>(), w => w.AudioSourceDirector),
        ["HeroDirector"] = (() => WorldFixture.Spawn<HeroDirector>(), w => w.HeroDirector),
        ["EnemyDirector"] = (() => WorldFixture.Spawn<EnemyDirector>(), w => w.EnemyDirector),
        ["GuardDirector"] = (() => WorldFixture.Spawn<GuardDirector>(), w => w.GuardDirector),
        ["BulletDirector"] = (() => WorldFixture.Spawn<BulletDirector>(), w => w.BulletDirector),
        ["GhostDirector"] = (() => WorldFixture.Spawn<GhostDirector>(), w => w.GhostDirector),
        ["GameDurationData"] = (() => WorldFixture.Spawn<GameDurationData>(), w => w.GameDurationData),
    };

    /// <summary>
    /// Hands over only the names, which xUnit can show and serialise for each case; the test looks
    /// up the delegates by name.
    /// </summary>
    public static TheoryData<string> Kinds => new(Entries.Keys);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ADestroyedDirectorLeavesItsSlotEmptyAndTheHubLetsGoOfIt(string kind)
    {
        var (spawn, read) = Entries[kind];
        var hub = WorldManager.Instance;
        var component = spawn();
        Assert.Same(component, read(hub));

        EngineObject.Destroy(component.GameObject);
        _fixture.Host.Step();

        Assert.Null(read(hub));
        // A null read alone would not prove release, since the hub could hide a destroyed
        // component while still referring to it. Holds checks the reference itself.
        Assert.False(hub.Holds(component));
    }

    /// <summary>
    /// The older component has already been replaced when it goes, so its removal may empty the
    /// slot only if the slot still holds that very component. Otherwise a late destruction would
    /// wipe out its successor.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void DestroyingAnOlderDirectorKeepsTheNewerOneInItsSlot(string kind)
    {
        var (spawn, read) = Entries[kind];
        var hub = WorldManager.Instance;
        var older = spawn();
        var newer = spawn();
        Assert.Same(newer, read(hub));

        EngineObject.Destroy(older.GameObject);
        _fixture.Host.Step();

        Assert.Same(newer, read(hub));
        Assert.False(hub.Holds(older));
    }

    /// <summary>
    /// The world data comes from the fixture, which sets its settings before activating it, so it
    /// cannot share the table's plain spawn; the rules checked are the same.
    /// </summary>
    [Fact]
    public void TheWorldDataRegistersThroughTheSameHelper()
    {
        var world = _fixture.World();
        Assert.Same(world, WorldManager.Instance.WorldData);

        EngineObject.Destroy(world.GameObject);
        _fixture.Host.Step();

        Assert.Null(WorldManager.Instance.WorldData);
        Assert.False(WorldManager.Instance.Holds(world));
    }

    [Fact]
    public void AComponentWithoutASlotIsRefusedByName()
    {
        // Spawning a Hero raises nothing by itself; the refusal comes from Register, and Get
        // refuses the type too instead of returning null, so a missing mark shows up at once.
        var stray = WorldFixture.Spawn<Hero>();

        var error = Assert.Throws<ArgumentException>(() => WorldManager.Instance.Register(stray));
        Assert.Contains("Hero has no slot", error.Message);
        Assert.Contains("Hero has no slot", Assert.Throws<ArgumentException>(() => WorldManager.Instance.Get<Hero>()).Message);
    }

    [Fact]
    public void ADirectorTheHubNeverNamedTakesASlotByItsMarkAndItsSubclassesShareIt()
    {
        var hub = WorldManager.Instance;
        Assert.Null(hub.Forge);

        // LoudForge declares no mark of its own, yet it appears under ForgeDirector: a subclass
        // shares its base's slot and does not open another.
        var forge = WorldFixture.Spawn<LoudForge>();
        Assert.Same(forge, hub.Forge);
        Assert.True(hub.Holds(forge));

        // Created with new and never added to an object, so its Awake does not run and only the
        // setter can place it. The assignment replaces the LoudForge still in the slot.
        var plain = new ForgeDirector();
        hub.Forge = plain;
        Assert.Same(plain, hub.Forge);
    }
}

/// <summary>A director of a subsystem the hub's own code never names: its mark and its extension are all it takes.</summary>
[WorldSlot]
public class ForgeDirector : Behaviour
{
    /// <summary>
    /// LoudForge inherits this, so spawning either type registers it without further code.
    /// </summary>
    protected internal override void Awake() => WorldManager.Instance.Register(this);
}

public sealed class LoudForge : ForgeDirector;

public static class ForgeHub
{
    extension(WorldManager hub)
    {
        // An extension property has no storage; both accessors go to the hub's slot for
        // ForgeDirector, so reads through Get and through this name agree.
        public ForgeDirector? Forge { get => hub.Get<ForgeDirector>(); set => hub.Set(value); }
    }
}
