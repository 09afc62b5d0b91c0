using System.Numerics;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.App;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Ui.Hud;
using Ferrowind.Tests.Desktop;
using static Ferrowind.Tests.Desktop.XWindow;

namespace Ferrowind.Tests.Game.Run;

public sealed partial class RealInputWindowTests
{
    /// <summary>
    /// The desktop keys of the run's touch mode, pressed as real X key events in the game's window: Tab shows the
    /// mini-map, Space, Q and E launch skills B, C and D, 1 and 2 trigger the active slots, F uses, left Shift holds
    /// the walking hero in place, and Escape closes the inventory page the mouse opened. The recorded run replays
    /// headless, which tells what each key did; the screenshots before and after Tab are kept in
    /// <c>window-shots/keys/</c> to be looked at.
    /// </summary>
    [SkippableFact]
    public void EachDesktopKeyOfTheTouchModeDoesItsActionInTheWindow()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        Skip.If(Which("xdotool") is null, "xdotool is not installed (.ci/run installs it), so no real X input can be sent.");
        const int frames = 2400;
        using var data = new Ferrowind.Tests.Engine.Device.TempFolder();
        var shots = Path.Combine(data.Path, "shots");
        Directory.CreateDirectory(shots);
        var kept = Path.Combine(AppContext.BaseDirectory, "window-shots", "keys");
        var record = Path.Combine(data.Path, "keys.input");
        using var game = StartRecorded("adventure-01", frames, "5", data.Path, record, shots, out var window, out var clock);
        Xdo("windowfocus", window);
        Xdo("mousemove", "--window", window, "640", "360");

        foreach (var key in new[] { "Tab", "space", "q", "e", "1", "2", "f" })
        {
            Hold(clock, key, 150, frames: 4);
            clock.HoldAtLeast(400, frames: 20);
        }
        // Held in place, then walking.
        Xdo("keydown", "Shift_L");
        Thread.Sleep(100);
        Hold(clock, "w", 1000, frames: 40);
        Xdo("keyup", "Shift_L");
        clock.HoldAtLeast(300, frames: 10);
        Hold(clock, "w", 1000, frames: 40);
        clock.HoldAtLeast(300, frames: 10);
        // The inventory button under the pause button opens the page; Escape closes it.
        Xdo("mousemove", "--window", window, "1168", "192");
        // Pressed for a few frames: a click inside one frame is never sampled.
        Xdo("mousedown", "1");
        clock.HoldAtLeast(150, frames: 4);
        Xdo("mouseup", "1");
        clock.HoldAtLeast(500, frames: 20);
        Hold(clock, "Escape", 150, frames: 4);
        Assert.False(game.Process.HasExited, "the window closed before the input was sent: the machine is too slow for " + frames + " frames");
        Assert.True(game.Process.WaitForExit(TimeSpan.FromMinutes(10)), "the window did not close after its frames");
        Assert.True(game.Process.ExitCode == 0, $"exit {game.Process.ExitCode}: {game.Output()}");

        if (Directory.Exists(kept)) Directory.Delete(kept, recursive: true);
        Directory.CreateDirectory(kept);
        foreach (var file in Directory.GetFiles(shots)) File.Copy(file, Path.Combine(kept, Path.GetFileName(file)));

        // The replay: what was held each frame, what the keys posted and what the display showed.
        var log = InputLog.Load(record);
        var held = Held(log);
        var count = held.Count;
        var positions = new Vector3?[count + 1];
        var mapShown = new bool[count + 1];
        var heldInPlace = new bool[count + 1];
        var posted = new List<(int Frame, LogicMessageType Type, object? Data)>();
        var current = 0;
        var registered = false;
        var replayData = Ferrowind.InputRecording.ThrowAwayDataFolder(log);
        using var replayFolder = new Ferrowind.Tests.Engine.Device.TempFolder(replayData);
        var settings = new GameSceneSettings(Ferrowind.Game.Profile.Settings.SettingsLoader.DefaultContentRoot);
        Ferrowind.InputRecording.Play(log, Ferrowind.InputRecording.LaunchOf(log, record), DeviceServices.Create(replayData), settings, frame =>
        {
            current = frame;
            if (!registered)
            {
                registered = true;
                foreach (var type in new[] { LogicMessageType.TriggerSkill, LogicMessageType.TryToTriggerActiveItem, LogicMessageType.OpenGpe, LogicMessageType.SwitchMiniMap, LogicMessageType.PrintEsc })
                    MessageCenter.Instance.Register(type, m => posted.Add((current, m.Type, m.Data)));
            }
            if (frame > count) return;
            var hero = WorldManager.Instance.HeroDirector?.GetMainHero();
            positions[frame] = hero?.Transform.Position;
            heldInPlace[frame] = hero?.IsHoldMovement() == true;
            mapShown[frame] = GameObject.FindAnyObjectOfType<LevelMapView>(true)?.GameObject.ActiveSelf == true;
        });

        int FirstHeld(KeyCode key, int from = 1) => Enumerable.Range(from, count - from).First(f => held[f].Contains(key));
        bool PostedSoonAfter(KeyCode key, LogicMessageType type, Func<object?, bool> match)
        {
            var at = FirstHeld(key);
            return posted.Any(p => p.Type == type && p.Frame >= at && p.Frame <= at + 8 && match(p.Data));
        }

        var tab = FirstHeld(KeyCode.Tab);
        Assert.False(mapShown[tab - 1], "the mini-map is hidden before Tab");
        Assert.True(mapShown[Math.Min(count, tab + 5)], "Tab shows the mini-map");
        Assert.True(PostedSoonAfter(KeyCode.Space, LogicMessageType.TriggerSkill, d => d is TriggerSkillData { SkillType: SkillType.Skill_B }), "Space launches skill B");
        Assert.True(PostedSoonAfter(KeyCode.Q, LogicMessageType.TriggerSkill, d => d is TriggerSkillData { SkillType: SkillType.Skill_C }), "Q launches skill C");
        Assert.True(PostedSoonAfter(KeyCode.E, LogicMessageType.TriggerSkill, d => d is TriggerSkillData { SkillType: SkillType.Skill_D }), "E launches skill D");
        Assert.True(PostedSoonAfter(KeyCode.Alpha1, LogicMessageType.TryToTriggerActiveItem, d => d is TriggerActiveItemData { ActiveItemType: 1 }), "1 triggers slot A");
        Assert.True(PostedSoonAfter(KeyCode.Alpha2, LogicMessageType.TryToTriggerActiveItem, d => d is TriggerActiveItemData { ActiveItemType: 2 }), "2 triggers slot B");
        Assert.True(PostedSoonAfter(KeyCode.F, LogicMessageType.OpenGpe, _ => true), "F uses");

        // W with Shift held keeps the hero in place; W alone walks it up the level.
        var shift = Enumerable.Range(1, count - 1).Where(f => held[f].Contains(KeyCode.W) && held[f].Contains(KeyCode.LeftShift)).ToList();
        var walk = Enumerable.Range(1, count - 1).Where(f => held[f].Contains(KeyCode.W) && !held[f].Contains(KeyCode.LeftShift)).ToList();
        Assert.True(shift.Count > 10 && walk.Count > 10, $"W held with Shift {shift.Count} frames, alone {walk.Count}");
        Assert.All(shift.Skip(3), f => Assert.True(heldInPlace[f], $"frame {f}: Shift is held but the hero is not"));
        static float Along(List<int> list, Vector3?[] at) => list.Sum(f => at[f] is { } now && at[f - 1] is { } before ? now.Z - before.Z : 0f);
        var heldWent = Along(shift, positions);
        var walked = Along(walk, positions);
        Assert.True(walked > 0.5f && heldWent < walked * 0.2f, $"W moved the hero {heldWent:0.00} with Shift held and {walked:0.00} without");

        // Escape is the back key. (The replay lays the interface out on its own screen size, not the window's, so the
        // click on the inventory button is judged in the window's pictures.)
        var escape = FirstHeld(KeyCode.Escape);
        Assert.True(PostedSoonAfter(KeyCode.Escape, LogicMessageType.PrintEsc, _ => true), "Escape is the back key");
        var click = Enumerable.Range(1, escape - 1).Last(f => held[f].Contains(KeyCode.Mouse0));
        string Shot(int frame) => Path.Combine(shots, $"run-{frame:D6}.png");
        var open = Enumerable.Range(click + 5, escape - click - 5).First(f => f % ShotEvery == 0);
        var closed = Enumerable.Range(escape + 10, ShotEvery).First(f => f % ShotEvery == 0);
        var panel = new Ferrowind.Engine.Rendering.Color(0.1f, 0.11f, 0.15f);
        var pageDrawn = WindowPicture.Load(Shot(open)).CountNear((640, 360), 150, [panel], 0.06f);
        var pageGone = WindowPicture.Load(Shot(closed)).CountNear((640, 360), 150, [panel], 0.06f);
        Assert.True(pageDrawn > 20000 && pageGone < pageDrawn / 4, $"the inventory page's panel covers {pageDrawn} pixels after the click and {pageGone} after Escape");
        File.Copy(Shot(open), Path.Combine(kept, "inventory-open.png"), true);
        File.Copy(Shot(closed), Path.Combine(kept, "after-escape.png"), true);

        // The window drew the mini-map after Tab: its picture, framed at the upper left, where nothing was before.
        var after = Shot(((tab + 25) / ShotEvery + 1) * ShotEvery);
        File.Copy(after, Path.Combine(kept, "mini-map.png"), true);
        var shown = WindowPicture.Load(after);
        var gold = new Ferrowind.Engine.Rendering.Color(0.95f, 0.72f, 0.15f);
        (int, int) middle = (24 + 98, 118 + 125);
        var arrow = shown.CountNear(middle, 120, [gold]);
        var picture = shown.CountUnlike(middle, 90, new Ferrowind.Engine.Rendering.Color(0.04f, 0.05f, 0.08f));
        // A shot before Tab, when the window took one, has no arrow there.
        var before = (tab - 1) / ShotEvery * ShotEvery;
        if (before > 0 && File.Exists(Shot(before)))
        {
            File.Copy(Shot(before), Path.Combine(kept, "before-tab.png"), true);
            Assert.True(arrow > WindowPicture.Load(Shot(before)).CountNear(middle, 120, [gold]) + 40, "the main hero's gold arrow shows on the mini-map after Tab");
        }
        Assert.True(arrow > 40, $"the main hero's gold arrow shows on the mini-map ({arrow} pixels)");
        Assert.True(picture > 2000, $"the level's picture fills the mini-map's frame ({picture} pixels)");
        output.WriteLine($"Tab at frame {tab}; the mini-map in {Path.GetFileName(after)}, the page in {Path.GetFileName(Shot(open))}, kept in {kept}");
    }

    /// <summary>
    /// Starts the game on the level for the hero Hero_1, recording its input and saving a screenshot every
    /// <see cref="ShotEvery"/> frames, and waits for its window and its game scene, then a little more.
    /// </summary>
    private static RunningGame StartRecorded(string level, int frames, string seed, string data, string record, string shots, out string window, out FrameClock clock)
    {
        var game = StartGame("--level", level, "--frames", frames.ToString(), "--seed", seed, "--hero", "Hero_1", "--data", data, "--record", record,
            "--screenshot", Path.Combine(shots, "run.png"), "--screenshot-every", ShotEvery.ToString());
        // On a loaded machine a second of input holds few frames: each hold lasts as many frames as on a quiet one.
        clock = new FrameClock(shots, game.Process);
        window = WaitForKeptWindow(game.Process, data, "load game scene");
        Thread.Sleep(2500);
        return game;
    }
}
