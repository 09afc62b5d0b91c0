using Ferrowind.Desktop.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.App;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Ui.Dialogs;
using Ferrowind.Tests.Game.App;
using Xunit.Abstractions;
using static Ferrowind.Tests.Desktop.XWindow;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// A boss's intro read over its arena in the game scene's window with real X clicks: the swordsman crosses the banners
/// before HouYa's arena in adventure-15, the dialog comes up with its portraits and box, each click of the mouse (sent
/// by xdotool to the window) goes one piece on, and once it is read the box is gone and the boss is told. The
/// screenshots are kept in <c>window-shots/dialog/</c>.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class BossDialogWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void HouYasIntroIsReadOverItsArenaWithRealClicksAndThenLeavesTheArenaClear()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        Skip.If(Which("xdotool") is null, "xdotool is not installed, so no real X input can be sent.");
        var backend = new RaylibBackend(new DesktopOptions { Width = 1280, Height = 720, TargetFrameRate = 0 });
        using var scene = new GameSceneFixture(launch: new GameLaunch("adventure-15", "Hero_2", Seed: 7), backend: backend);
        scene.SettleRun();
        var hero = scene.WaitForMainHero();
        BossIntroDialogTrigger? trigger = null;
        Assert.True(scene.Host.RunUntil(() => (trigger = GameObject.FindAnyObjectOfType<BossIntroDialogTrigger>()) is not null, maxFrames: 300), "the level placed no intro trigger");
        var dialog = GameObject.FindAnyObjectOfType<BossStoryDialogs>()!;
        var finished = 0;
        MessageCenter.Instance.Register(LogicMessageType.BossIntroDialogFinished, _ => finished++);
        // The native library keeps the hidden flag of an earlier test's window in this process: this one must show.
        if (Raylib_cs.Raylib.IsWindowHidden()) Raylib_cs.Raylib.ClearWindowState(Raylib_cs.ConfigFlags.HiddenWindow);
        var window = "";
        Assert.True(scene.Host.RunUntil(() => (window = Xdo("search", "--onlyvisible", "--pid", Environment.ProcessId.ToString()).Split('\n')[0]) != "", maxFrames: 120),
            "the window did not show");

        // The swordsman steps onto the banners' line below the arena.
        hero.Transform.Position = trigger!.Transform.Position;
        hero.NavMeshAgent?.Warp(trigger.Transform.Position);
        Assert.True(scene.Host.RunUntil(() => dialog.IsPlaying, maxFrames: 60), "crossing the banners started no dialog");
        scene.Host.Step(30);
        var shots = "dialog";
        var open = WindowPicture.Take(backend, scene.Host, shots, "1-houya-intro.png");
        var firstText = Shown(dialog);

        // Each real click goes one piece on; the clicks that read the script to its end close it.
        Xdo("windowfocus", window);
        var texts = new List<string> { firstText };
        for (var i = 0; i < 20 && dialog.IsPlaying; i++)
        {
            // Each half of the click is waited for until the window has seen it, so a slow X server cannot fold the two into one frame.
            Xdo("mousemove", "--window", window, "640", "330");
            Xdo("mousedown", "1");
            Assert.True(scene.Host.RunUntil(() => Input.GetKey(KeyCode.Mouse0), maxFrames: 120), "the window never saw the button go down");
            Xdo("mouseup", "1");
            Assert.True(scene.Host.RunUntil(() => !Input.GetKey(KeyCode.Mouse0), maxFrames: 120), "the window never saw the button come up");
            scene.Host.Step(10);
            if (dialog.IsPlaying) texts.Add(Shown(dialog));
            if (i == 0) WindowPicture.Take(backend, scene.Host, shots, "2-houya-intro-next.png");
        }
        Assert.False(dialog.IsPlaying, "twenty clicks did not read the dialog to its end");
        Assert.Equal(1, finished);
        scene.Host.Step(10);
        var read = WindowPicture.Take(backend, scene.Host, shots, "3-houya-intro-read.png");
        output.WriteLine($"screenshots in {WindowPicture.Folder(shots)}; pieces shown: {string.Join(" | ", texts)}");

        // The clicks moved the text on, piece by piece.
        Assert.True(texts.Distinct().Count() >= 3, "the clicks did not move the dialog on: " + string.Join(" | ", texts));
        // The dialog's band and a speaker's box over the lower screen; gone once it is read.
        Assert.True(Boxes(open) > 20000, $"no dialog box over the arena ({Boxes(open)} pixels)");
        Assert.True(Boxes(read) < 2000, $"the dialog box stayed after it was read ({Boxes(read)} pixels)");
    }

    private static string Shown(BossStoryDialogs dialog) =>
        string.Join("/", dialog._controller!._dialogInfoList.Select(d => d.SentenceUI is { } ui && ui.GameObject.ActiveSelf ? ui.Text : ""));

    // The two speakers' boxes, the dark green of the hero's and the plum of the boss's.
    private static int Boxes(WindowPicture shot) =>
        shot.Count(0, 470, 1280, 250, c => (Math.Abs(c.R - 41) < 14 && Math.Abs(c.G - 77) < 14 && Math.Abs(c.B - 56) < 14)
            || (Math.Abs(c.R - 77) < 14 && Math.Abs(c.G - 36) < 14 && Math.Abs(c.B - 77) < 14));
}
