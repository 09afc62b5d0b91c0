using System.Diagnostics;
using System.Numerics;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Lobby;
using Xunit.Abstractions;
using static Ferrowind.Tests.Desktop.XWindow;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// The desktop-style entry (<c>--front-end desktop</c>) played in the game's own window with real X events, as on a
/// second launch on a save in which the lancer has completed the game and gathered a keepsake: a key skips the
/// title, the entry menu loads the lobby behind its bar and a key enters it, the five heroes stand in the hall, a
/// click on the lancer opens its page with the hero info panel and her keepsake, the pointer resting on a skill
/// opens that skill's tip, and a click on the unlocked look switch dresses her in her second look. The screenshots
/// are kept in <c>window-shots/desktop-entry/</c>.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class DesktopEntryWindowTests(ITestOutputHelper output)
{
    private const int ShotEvery = 10;
    private const int Frames = 2400;

    [SkippableFact]
    public void RealKeysAndClicksSkipTheTitleEnterTheLobbyAndPickAHeroWhoseInfoPanelShows()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        Skip.If(Which("xdotool") is null, "xdotool is not installed, so no real X input can be sent.");
        using var data = new Ferrowind.Tests.Engine.Device.TempFolder();
        var shots = Path.Combine(data.Path, "shots");
        Directory.CreateDirectory(shots);
        // A second launch (the title has been watched once) on a save in which the lancer has completed the game.
        Ferrowind.Tests.Game.Ui.FrontEnd.PlayerSave.Write(data.Path, new Ferrowind.Game.App.GameSceneSettings(Ferrowind.Game.Profile.Settings.SettingsLoader.DefaultContentRoot), save =>
        {
            save.AddCompeledHero(Ferrowind.Game.Entities.Catalogues.HeroCategory.Hero_C, 0);
            save.UpdateOwnEventItem(Ferrowind.Game.Entities.Catalogues.HeroCategory.Hero_C, (Ferrowind.Game.Entities.Catalogues.ItemType)50, 2, Ferrowind.Game.Entities.Catalogues.ActiveItemType.None);
        });
        var (lancer, skill, change) = Targets();

        using var game = StartGame("--front-end", "desktop", "--frames", Frames.ToString(), "--data", data.Path,
            "--screenshot", Path.Combine(shots, "entry.png"), "--screenshot-every", ShotEvery.ToString());
        var window = WaitForWindow(game.Process);
        var clock = new ShotClock(shots, "entry", game.Process, ShotEvery);
        clock.WaitFor(30);
        // Found again once frames are saved: on a software renderer the first window closes and reopens without multisampling.
        window = WaitForWindow(game.Process);
        var title = clock.Latest();
        Focus(window);
        Key("space", clock);
        // The menu loads the lobby behind its bar for a few frames, then shows its start button.
        var menu = clock.WaitForShotOrLatest(shot => StartButton(shot) > 3000, TimeSpan.FromSeconds(60));
        Key("space", clock);
        // The lobby's loading page stays its three seconds; then the heroes come up.
        clock.WaitFor(clock.Frame + 300);
        var hall = clock.Latest();
        Click(window, lancer, clock);
        // The camera swings to the stand; the skill tips wait out the panel's first second.
        clock.WaitFor(clock.Frame + 120);
        var picked = clock.Latest();
        Xdo("mousemove", "--window", window, skill.X.ToString(), skill.Y.ToString());
        Thread.Sleep(100);
        Xdo("mousemove", "--window", window, (skill.X + 2).ToString(), skill.Y.ToString());
        clock.WaitFor(clock.Frame + 60);
        var tip = clock.Latest();
        Click(window, change, clock);
        clock.WaitFor(clock.Frame + 40);
        var switched = clock.Latest();
        game.Process.Kill(entireProcessTree: true);
        game.Process.WaitForExit();
        var log = File.ReadAllText(Path.Combine(data.Path, "ferrowind.log"));

        var kept = WindowPicture.Folder("desktop-entry");
        foreach (var (name, file) in new[] { ("1-title", title), ("2-menu", menu), ("3-hall", hall), ("4-picked", picked), ("5-tip", tip), ("6-look", switched) })
            File.Copy(file, Path.Combine(kept, name + ".png"), overwrite: true);
        output.WriteLine($"screenshots in {kept}: {Path.GetFileName(title)}, {Path.GetFileName(menu)}, {Path.GetFileName(hall)}, {Path.GetFileName(picked)}, {Path.GetFileName(tip)}, {Path.GetFileName(switched)}");

        var titleShot = WindowPicture.Load(title);
        var menuShot = WindowPicture.Load(menu);
        var hallShot = WindowPicture.Load(hall);
        var pickedShot = WindowPicture.Load(picked);
        var tipShot = WindowPicture.Load(tip);
        var switchedShot = WindowPicture.Load(switched);

        // The front end runs on the player's save: no part of it looked for a save manager and found none.
        Assert.DoesNotContain("is needed in the scene", log);

        // The menu after the key: its gold name and the start button that says loading is done (the title showed neither).
        Assert.True(Gold(menuShot, 380, 240, 520, 100) > 2000, "the entry menu's name does not show after the key");
        Assert.True(Tagline(menuShot) > 300 && Tagline(titleShot) < 30, "the entry menu's tagline does not show after the key, or the title showed it");
        Assert.True(StartButton(menuShot) > 3000, "the entry menu's start button does not show: loading never finished");
        Assert.True(StartButton(titleShot) < 500, "the start button showed before the title was skipped");
        // The hall: the five heroes' banners behind their pedestals.
        var banners = new[] { (420, new Color(0.2f, 0.62f, 0.3f)), (530, new Color(0.2f, 0.38f, 0.85f)), (640, new Color(0.82f, 0.16f, 0.2f)), (750, new Color(0.5f, 0.22f, 0.75f)), (860, new Color(0.1f, 0.7f, 0.7f)) };
        foreach (var (x, colour) in banners)
            Assert.True(hallShot.CountNear((x, 200), 12, [colour], 0.2f) > 100, $"the banner at {x} does not show in the hall");
        // The lancer's page: the info panel on the right with its gold name lettering and its chart, and the lancer on the stand.
        Assert.True(Gold(pickedShot, 900, 40, 300, 70) > 300, "the hero info panel's name does not show");
        Assert.True(pickedShot.Count(960, 390, 160, 140, c => c.R > 150 && c.G < 110 && c.B < 110) > 800, "the attribute chart does not show");
        Assert.True(pickedShot.Count(520, 260, 300, 260, c => c.R > 150 && c.G < 80 && c.B < 80) > 1500, "the lancer does not stand on the exhibit stand");
        // Resting on the third skill opened its tip over the icons.
        Assert.True(Gold(tipShot, 870, 180, 380, 50) > 150 && Gold(pickedShot, 870, 180, 380, 50) < 30, "no skill tip opened where the pointer rested");
        Assert.True(Differs(pickedShot, tipShot, 870, 180, 380, 130) > 600, "the skill tip shows no description");
        // The tip hides what lies under it: no ghost of the hero's description between its title and its text, nor of
        // the skills' heading below.
        var card = tipShot.At(1200, 270);
        int Ghost(int x, int y, int width, int height) => tipShot.Count(x, y, width, height, c => c.R + c.G + c.B > card.R + card.G + card.B + 9);
        Assert.True(Ghost(960, 216, 220, 11) + Ghost(1020, 288, 60, 14) < 5, "the hero's description shows through the skill tip");
        // The lancer's keepsake fills the first of the keepsake slots; the second stays empty.
        Assert.True(Bright(pickedShot, 868, 600, 60, 58) > 300 && Bright(pickedShot, 943, 600, 60, 58) < 30, "the lancer's keepsake does not show");
        // She has completed the game: no padlock on the look switch, and a click on it dresses her in navy.
        Assert.True(Gold(pickedShot, change.X + 120, change.Y - 16, 40, 32) < 30, "the look switch still shows its padlock");
        Assert.True(Navy(switchedShot) > 1500 && Navy(pickedShot) < 300, "the click on the look switch did not change the lancer's look");
        Assert.True(switchedShot.Count(520, 260, 300, 260, c => c.R > 150 && c.G < 80 && c.B < 80) < 300, "the lancer still wears her first look");
    }

    private static int Tagline(WindowPicture shot) =>
        shot.Count(400, 350, 480, 40, c => c.R > 150 && Math.Abs(c.R - c.G) < 25 && c.B > c.R && c.B - c.R < 40);

    private static int Navy(WindowPicture shot) =>
        shot.Count(520, 260, 300, 260, c => c.B > 80 && c.B > c.R + 40 && c.B > c.G + 45 && c.G < 110);

    private static int Bright(WindowPicture shot, int x, int y, int width, int height) =>
        shot.Count(x, y, width, height, c => c.R + c.G + c.B > 550);

    private static int Gold(WindowPicture shot, int x, int y, int width, int height) =>
        shot.Count(x, y, width, height, c => c.R > 200 && c.G > 150 && c.B < 140);

    private static int StartButton(WindowPicture shot) =>
        shot.Count(440, 510, 400, 60, c => Math.Abs(c.R - 140) < 30 && Math.Abs(c.G - 56) < 25 && c.B < 50);

    private static int Differs(WindowPicture a, WindowPicture b, int x, int y, int width, int height)
    {
        var differs = 0;
        for (var row = y; row < Math.Min(a.Height, y + height); row++)
            for (var column = x; column < Math.Min(a.Width, x + width); column++)
            {
                var (p, q) = (a.At(column, row), b.At(column, row));
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 40) differs++;
            }
        return differs;
    }

    /// <summary>Where the lancer stands in the hall, and where her page puts its third skill and the look switch, in window pixels from the top left.</summary>
    private static ((int X, int Y) Lancer, (int X, int Y) Skill, (int X, int Y) Change) Targets()
    {
        using var host = new HeadlessHost();
        LobbyScene.Build();
        host.Step();
        var at = Camera.Main!.WorldToScreenPoint(LobbyScene.HeroPlace(2) + new Vector3(0f, 1.1f, 0f));
        LobbyUiScene.Build("entry");
        var page = GameObject.FindAnyObjectOfType<LobbyHeroPage>(includeInactive: true)!;
        page.GameObject.SetActive(true);
        page._skin!.GameObject.SetActive(true);
        host.Step();
        (int, int) Window(Vector2 p) => ((int)p.X, Screen.Height - (int)p.Y);
        var skill = page._info!._skillsParent!.GetChild(2).GameObject.GetRectTransform()!.ScreenRect.Center;
        var change = page._skin._changeButton!.GameObject.GetRectTransform()!.ScreenRect.Center;
        return (Window(new Vector2(at.X, at.Y)), Window(skill), Window(change));
    }

}
