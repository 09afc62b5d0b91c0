/*
 * Runs the built game scene headlessly and checks how key presses become messages and how key
 * bindings reach the save file. Each test owns a GameSceneFixture, steps its host for some frames,
 * then reads WorldManager, the save data or the messages gathered by handlers it registered. Tests
 * that press keys pass a VirtualInputBackend to the fixture and must let the first level load
 * before choosing a layout, as loading selects the mobile mode. WorldManager and MessageCenter are
 * reached through static instances, so the class sits in the engine collection, whose tests xUnit
 * runs one after another.
 */
using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Controls;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game.Actors;

/// <summary>The input of the game scene as its installers build it, over a temporary save file.</summary>
[Collection(EngineCollection.Name)]
public sealed class KeyboardAndSceneInputTests
{
    private static VornSerializableGameData Save(GameSceneFixture scene) => scene.Resolve<GameDataManager>().Data<VornSerializableGameData>()!;

    /// <summary>
    /// Gives KeyCode.None for a failed lookup, a null list or an empty one, so a missing binding
    /// shows up as an unequal key instead of an exception. Callers can pass the lookup and its out
    /// variable in one call because C# evaluates arguments left to right.
    /// </summary>
    private static KeyCode First(bool found, List<KeyCode>? keys) => found && keys is { Count: > 0 } ? keys[0] : KeyCode.None;

    [Fact]
    public void TheSceneEndsInTheMobileModeWithItsJoystickAndWritesBothDefaultKeyMapsToTheSaveFile()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var world = WorldManager.Instance;
        Assert.Equal(InputMode.Mobile, world.InputManager!.CurrentInputMode);
        Assert.NotNull(world.InputManager!._input?._joystick?.NormalizedMove);
        Assert.NotNull(world.CameraManager!.CurrentController);

        var save = Save(scene);
        Assert.Equal(KeyCode.Q, First(save.GetDefultStrategy(KeyAction.Skill_1, out var a), a));
        Assert.Equal(KeyCode.Tab, First(save.GetDefultStrategy(KeyAction.MiniMap, out var b), b));
        Assert.False(save.GetDefultStrategy(KeyAction.Forward, out _));
        Assert.Equal(KeyCode.Mouse0, First(save.GetClassicStrategy(KeyAction.Skill_1, out var c), c));
        Assert.Equal(KeyCode.W, First(save.GetClassicStrategy(KeyAction.Forward, out var d), d));
        Assert.True(File.Exists(scene.Resolve<GameDataManager>().DataFileFullPath));

        // Writing the defaults again keeps a binding the player chose and fills an emptied one.
        save.SetDefultStrategy(KeyAction.Skill_2, [KeyCode.T]);
        // An empty list counts as no binding, so InitAllSaveData puts F back, whereas the chosen T
        // for Skill_2 survives the same call.
        save.SetDefultStrategy(KeyAction.Use, []);
        world.InputManager!.InitAllSaveData();
        Assert.Equal(KeyCode.T, First(save.GetDefultStrategy(KeyAction.Skill_2, out var e), e));
        Assert.Equal(KeyCode.F, First(save.GetDefultStrategy(KeyAction.Use, out var f), f));
    }

    [Fact]
    public void TheClassicLayoutWalksByItsKeysUnnormalisedAndAMouseBindingFollowsTheMouseLayout()
    {
        var input = new VirtualInputBackend();
        using var scene = new GameSceneFixture(backend: input);
        // The run's first level has loaded (which selects the mobile mode) before the layout is switched.
        scene.Host.Step(30);
        Assert.True(WorldManager.Instance.InputManager!.Enabled);
        var save = Save(scene);
        var manager = WorldManager.Instance.InputManager!;
        manager.ChangeInputStrategy(InputMode.Classic);
        var moves = new List<Vector3>();
        MessageCenter.Instance.Register(LogicMessageType.TriggerDirMove, msg => moves.Add(msg.DataAs<TriggerDirMoveData>()!.MoveDir));

        input.Device.Press(KeyCode.W);
        input.Device.Press(KeyCode.D);
        scene.Host.Step(2);
        // Each held axis contributes a full 1, so the diagonal has length √2 (about 1.41) rather
        // than 1.
        Assert.Equal(new Vector3(1, 0, 1), moves[^1]);
        input.Device.Press(KeyCode.A);
        input.Device.Press(KeyCode.S);
        scene.Host.Step(2);
        // All four keys are down by now. A overrides D, giving x = -1, but S does not override W,
        // so z stays 1: opposite keys do not cancel out.
        Assert.Equal(new Vector3(-1, 0, 1), moves[^1]);
        input.Device.ReleaseAll();

        // A saved Mouse1 for Skill_1 does not last: once the layout has been created and asked for
        // its key, both the layout and the save data hold Mouse0.
        save.SetDefultStrategy(KeyAction.Skill_1, [KeyCode.Mouse1]);
        var layout = new DefaultInputStrategy();
        Assert.Equal(KeyCode.Mouse0, layout.GetKeyCode(KeyAction.Skill_1));
        Assert.Equal(KeyCode.Mouse0, First(save.GetDefultStrategy(KeyAction.Skill_1, out var keys), keys));
    }

    [Fact]
    public void TheQuickAttackKeyRequestsSkillAAgainEveryTenthOfASecondWhileHeld()
    {
        var input = new VirtualInputBackend();
        using var scene = new GameSceneFixture(backend: input);
        // The run's first level has loaded (which selects the mobile mode) before the layout is switched.
        scene.Host.Step(30);
        Assert.True(WorldManager.Instance.InputManager!.Enabled);
        WorldManager.Instance.InputManager!.ChangeInputStrategy(InputMode.Default);
        var requests = new List<TriggerSkillData>();
        var prints = 0;
        MessageCenter.Instance.Register(LogicMessageType.TryTriggerSkill, msg => requests.Add(msg.DataAs<TriggerSkillData>()!));
        MessageCenter.Instance.Register(LogicMessageType.PrintSkill_1, _ => prints++);

        input.Device.Press(KeyCode.Q);
        scene.Host.RunFor(0.5f);
        scene.Host.Step();
        Assert.All(requests, r => Assert.Equal((SkillType.Skill_A, true), (r.SkillType, r.UsePickingRay)));
        // One request per 0.1 s over 0.5 s gives about 5; one either way allows for where the
        // frames fall against the interval.
        Assert.InRange(requests.Count, 4, 6);
        Assert.Equal(1, prints);
    }

    [Fact]
    public void TheDirectionTipShowsAlongTheStickAndHidesAfterAZeroDirection()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var hero = new GameObject("Hero").AddComponent<Hero>();
        WorldManager.Instance.HeroDirector!.Register(hero);
        var tip = FindInScene<CharacterDirTipUI>();
        var arrow = tip._displayObject!;

        MessageCenter.Instance.PostMessage(LogicMessageType.UpdateMoveDir, new TriggerDirMoveData { MoveDir = new Vector3(1, 0, 0) });
        scene.Host.Step(2);
        Assert.True(arrow.ActiveSelf);
        // A dot product above 0.99 keeps the arrow within about 8° of +x.
        Assert.True(Vector3.Dot(arrow.Transform.Forward, Vector3.UnitX) > 0.99f);
        MessageCenter.Instance.PostMessage(LogicMessageType.UpdateMoveDir, new TriggerDirMoveData { MoveDir = Vector3.Zero });
        scene.Host.Step(2);
        Assert.False(arrow.ActiveSelf);
    }

    private static T FindInScene<T>() where T : Component => GameObject.FindAnyObjectOfType<T>()!;
}
