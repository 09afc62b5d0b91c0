/*
 * Moves and presses a virtual mouse so that input passes through the interface's own hit testing
 * and not straight to a handler. The constructor starts the scene on that input backend and waits
 * until the screen accepts presses. The test then aims at the centre of a control, steps the host
 * after each change and checks the posted message or the tip.
 */
using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Ui.Hud;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game.Ui.Hud;

/// <summary>The skill bar and the skill tray driven by a pointer, as a player's mouse or finger does.</summary>
[Collection(EngineCollection.Name)]
public sealed class SkillBarPointerTests : IDisposable
{
    private readonly VirtualInputBackend _input = new();
    private readonly GameSceneFixture _scene;

    /// <summary>
    /// The scene is created here and not in its field, because it needs the input backend that the
    /// other field holds.
    /// </summary>
    public SkillBarPointerTests()
    {
        _scene = new GameSceneFixture(backend: _input);
        _scene.WaitForMainHero();
        _scene.Host.RunFor(2.5f); // past the level's fade-in, whose cover takes every press
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Works from the rectangle on screen, since the mouse moves in the same coordinates: X 100
    /// with width 40 gives 120.
    /// </summary>
    private static Vector2 CentreOf(Component part)
    {
        var r = part.GameObject.GetRectTransform()!.ScreenRect;
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    [Fact]
    public void ATapOnSkillCAsksForItAndRestingOnTraySlotDOpensItsTipUntilThePointerLeaves()
    {
        var asked = new List<SkillType>();
        MessageCenter.Instance.Register(LogicMessageType.TryTriggerSkill, m => asked.Add(((TriggerSkillData)m.Data!).SkillType));
        var bar = GameObject.FindAnyObjectOfType<HeroSkillHudView>()!;
        var mouse = _input.Device;
        mouse.MoveMouse(CentreOf(bar._skillC_Button!));
        _scene.Host.Step(2);
        // Press and release are separated by frames so that each is seen as its own change; one
        // tap must ask for the skill exactly once.
        mouse.Press(KeyCode.Mouse0);
        _scene.Host.Step(2);
        mouse.Release(KeyCode.Mouse0);
        _scene.Host.Step(2);
        Assert.Equal([SkillType.Skill_C], asked);

        var tray = GameObject.FindAnyObjectOfType<InGameHeroSkillTipPanel>()!;
        // Slots are counted from zero, so child 3 is slot D and the tip must report index 3.
        var slotD = tray._slotsParentTransform!.GetChild(3);
        mouse.MoveMouse(CentreOf(slotD));
        // The tip is still closed after 0.3 s and open by 0.65 s in total, so a short pass over
        // the slot does not open it.
        _scene.Host.RunFor(0.3f);
        Assert.False(tray._mouseHoverTip!.IsOpen);
        _scene.Host.RunFor(0.35f);
        Assert.True(tray._mouseHoverTip.IsOpen);
        Assert.Equal(3, tray._mouseHoverTip.SlotIndex);
        mouse.MoveMouse(new Vector2(640f, 500f));
        _scene.Host.Step(3);
        Assert.False(tray._mouseHoverTip.IsOpen);
    }
}
