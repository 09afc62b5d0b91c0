using System.Diagnostics;
using System.Numerics;
using System.Text.RegularExpressions;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.App;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Meta.Screens.Menu;
using Ferrowind.Game.Platform;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Tests.Desktop;
using Ferrowind.Tests.Engine.Device;
using Xunit.Abstractions;
using static Ferrowind.Tests.Desktop.XWindow;
using Rect = Ferrowind.Engine.Mathematics.Rect;

namespace Ferrowind.Tests.Game.Run;

/// <summary>
/// The whole game in its own window, played with real X input from the entry screen on, as a player goes: the
/// entry screen leads to the main menu; a click on the adventure mode and one on the start button begin an
/// adventure run, which the W key walks up its level in bursts until the level is completed; the result page's
/// chests are claimed and its button leads back to the main menu; there the skin button changes the hero to the
/// fourth, and the survive mode, its hard difficulty and the start button begin a survive run, in which S and W walk
/// the hero to and fro, so that it never stands to attack, until the hard wave has it; the revive offer comes up
/// and a click on its video button opens the video card. Where the buttons lie is read off a headless
/// session of the same profile laid out at the window's size, which plays the same road first. The window records
/// its input; the recorded session is replayed headless afterwards, which tells every screen and popup the window
/// went through from the entry screen on (which leads to the menu within its first frames, before the first
/// screenshot), and ends in the hash the window printed. The screenshots of each step are kept in
/// <c>window-shots/whole-game/</c> beside the test assembly.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed partial class WholeGameWindowTests(ITestOutputHelper output)
{
    private const int Seed = 7;
    private const int ShotEvery = 10;
    private const int Width = 1280;
    private const int Height = 720;

    // A veteran of this install's survive runs, whose best level opened the hard difficulty, with the experience the
    // first adventure level asks for and the fourth hero's skin beside the first's, who has played no adventure level
    // since the tutorial (wave level 0, which its end records as the best).
    private const string Player = "{\"TutorialCompleted\":true,\"BestWaveLevel\":0,\"BestChapter\":1,\"BestLevel\":49,\"EnergyPoint\":20,\"Exp\":400,\"Skins\":[0,142],\"Skin\":0}";
    private const int SecondSkin = 142;

    [SkippableFact]
    public void RealClicksAndKeysPlayFromTheEntryScreenThroughAnAdventureRunBackToTheMenuAndIntoASurviveRunUpToTheRevivesVideoCard()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        Skip.If(Which("xdotool") is null, "xdotool is not installed (.ci/run installs it), so no real X input can be sent.");
        using var data = new TempFolder();
        var prefs = DeviceServices.Create(data.Path).PlayerPrefs;
        prefs.SetString("player", Player);
        prefs.Save();
        var road = Road.Read(data.Path);
        output.WriteLine(road.ToString());

        var shots = Path.Combine(data.Path, "shots");
        Directory.CreateDirectory(shots);
        var record = Path.Combine(data.Path, "session.input");
        // The session ends with a stop signal, as Ctrl+C in a terminal ends it; the frames only bound a hung window.
        using var game = StartGame("--data", data.Path, "--seed", Seed.ToString(), "--record", record, "--frames", "200000",
            "--screenshot", Path.Combine(shots, "s.png"), "--screenshot-every", ShotEvery.ToString());
        var clock = new ShotClock(shots, "s", game.Process, ShotEvery);
        var window = WaitForKeptWindow(game.Process, data.Path, "load game scene");
        Focus(window);
        var steps = new List<(string Name, string File)>();
        void Keep(string name) => steps.Add((name, clock.Latest()));
        var kept = WindowPicture.Folder("whole-game");
        try
        {
            // The entry screen leads to the main menu within its first frames (the replay below sees it).
            clock.WaitFrames(150);
            Keep("1-menu");

            // An adventure run from the menu: the mode, the start button, the level walked up in bursts until it is completed.
            Click(window, road.Adventure, clock);
            clock.WaitFrames(30);
            Click(window, road.Start, clock);
            WaitFor(() => LogHas(data.Path, " ready: " + road.AdventureLevel), game.Process, "the adventure level " + road.AdventureLevel);
            clock.WaitFrames(150);
            Keep("2-adventure");
            var walked = Stopwatch.StartNew();
            while (!LogHas(data.Path, "Run ended"))
            {
                Assert.True(walked.Elapsed < TimeSpan.FromMinutes(5), "the adventure run did not end in five minutes of walking");
                Xdo("keydown", "w");
                clock.HoldAtLeast(Road.BurstSeconds * 1000, Road.BurstSeconds * 40, () => LogHas(data.Path, "Run ended"));
                Xdo("keyup", "w");
                clock.HoldAtLeast(Road.BurstSeconds * 1000, Road.BurstSeconds * 40, () => LogHas(data.Path, "Run ended"));
            }
            Assert.True(LogHas(data.Path, "Run ended: its last level was completed"), "the adventure run ended otherwise than completed: " + RunLines(data.Path));
            // The result page: its chest bar walks, each chest earned is announced and claimed, then back to the menu.
            clock.WaitFrames(120);
            Keep("3-result");
            foreach (var claim in road.Claims)
            {
                Click(window, claim, clock);
                clock.WaitFrames(60);
            }
            Click(window, road.Menu, clock);
            clock.WaitFrames(60);
            Keep("4-menu-again");

            // Another hero, then a survive run on the hard difficulty: the hero walks to and fro, never standing to attack,
            // until the wave has it, and the revive offer's video is asked for.
            Click(window, road.Skin, clock);
            clock.WaitFrames(30);
            Click(window, road.Survive, clock);
            clock.WaitFrames(30);
            Click(window, road.Hard, clock);
            clock.WaitFrames(20);
            Keep("5-survive-hard");
            Click(window, road.Start, clock);
            WaitFor(() => Regex.Matches(ReadLog(data.Path), "Run started").Count == 2 && LogHas(data.Path, " ready: survive-"), game.Process, "the survive run's first level");
            Assert.True(LogHas(data.Path, "hero Hero_4"), "the survive run did not start with the hero the skin button chose: " + RunLines(data.Path));
            clock.WaitFrames(150);
            Keep("6-survive");
            var walkedToAndFro = Stopwatch.StartNew();
            for (var key = "s"; !LogHas(data.Path, "The hero died"); key = key == "s" ? "w" : "s")
            {
                Assert.True(walkedToAndFro.Elapsed < TimeSpan.FromMinutes(5), "the hero was not overcome in five minutes on the hard difficulty: " + RunLines(data.Path));
                Xdo("keydown", key);
                clock.HoldAtLeast(Road.ToAndFroSeconds * 1000, Road.ToAndFroSeconds * 40, () => LogHas(data.Path, "The hero died"));
                Xdo("keyup", key);
                // A level the hero gains offers a skill, and the run waits for the choice: the first card is taken.
                if (road.SkillChoiceShows(WindowPicture.Load(clock.Latest())))
                {
                    Click(window, road.FirstSkill, clock);
                    clock.WaitFrames(20);
                }
            }
            // The offer counts five seconds down: its video button is clicked as soon as a screenshot shows it lit.
            var offer = clock.WaitForShot(picture => road.ReviveShows(picture) && road.VideoReady(picture), TimeSpan.FromSeconds(30));
            Click(window, road.ReviveVideo, clock);
            steps.Add(("7-revive", offer));
            steps.Add(("8-video", clock.WaitForShot(picture => road.VideoCardShows(picture), TimeSpan.FromSeconds(30))));

            Stop(game);
        }
        finally
        {
            // Kept whatever the end, to be looked at.
            foreach (var (name, file) in steps)
                File.Copy(file, Path.Combine(kept, name + ".png"), overwrite: true);
            output.WriteLine($"screenshots in {kept}: {string.Join(", ", steps.Select(s => $"{s.Name} = {Path.GetFileName(s.File)}"))}");
        }
        var stdout = game.Output();
        Assert.True(game.Process.ExitCode == 0, $"exit {game.Process.ExitCode}: {stdout}");
        var recorded = HashLine().Match(stdout);
        Assert.True(recorded.Success, "the window printed no state hash: " + stdout);

        // What each step's picture shows.
        var pictures = steps.ToDictionary(s => s.Name, s => WindowPicture.Load(s.File));
        foreach (var (name, picture) in pictures)
            Assert.True(picture.Shades() > 20, $"{name} is nearly one flat colour ({picture.Shades()} shades)");
        foreach (var menu in new[] { "1-menu", "4-menu-again", "5-survive-hard" })
            Assert.True(road.StartShows(pictures[menu]), $"{menu}: the menu's start button does not show");
        foreach (var run in new[] { "2-adventure", "6-survive" })
        {
            Assert.False(road.StartShows(pictures[run]), $"{run}: the menu's start button shows in the run");
            Assert.True(pictures[run].CountNear((Width / 2, Height / 2), 300, [FirstThemeFloor]) > 20000, $"{run}: the level's forest floor does not show");
        }
        if (road.Claims.Count > 0)
            Assert.True(Road.GoButton(pictures["3-result"], road.Claims[0]) > 4000, "3-result: the level chest's claim button does not show");
        Assert.False(road.ReviveShows(pictures["6-survive"]), "6-survive: the revive offer shows before the hero fell");
        Assert.False(road.VideoCardShows(pictures["7-revive"]), "7-revive: the video card shows before its button was clicked");

        // The recorded session replayed: the screens and popups the window went through, and the window's hash.
        var log = InputLog.Load(record);
        var replayData = Ferrowind.InputRecording.ThrowAwayDataFolder(log);
        using var replayFolder = new TempFolder(replayData);
        var screens = new List<string>();
        var popups = new List<string>();
        var hard = false;
        string? firstScene = null;
        var (frames, hash) = Ferrowind.InputRecording.Play(log, Ferrowind.InputRecording.LaunchOf(log, record), DeviceServices.Create(replayData),
            new GameSceneSettings(SettingsLoader.DefaultContentRoot), frame =>
            {
                if (frame == 1)
                    firstScene = Ferrowind.Engine.Scenes.SceneManager.GetActiveScene().Name;
                if (NavigationGraphs.Current.Find(RunScreens.GraphName)?.Current is { } screen && (screens.Count == 0 || screens[^1] != screen))
                    screens.Add(screen);
                if (PopupManager.Current.Top is { State: PopupState.Shown } top && (popups.Count == 0 || popups[^1] != top.GetType().Name))
                    popups.Add(top.GetType().Name);
                hard |= screens.Count > 0 && screens[^1] == RunScreens.Survive && WorldManager.Instance.InGameDataR?.IsHardMode == true;
            });
        output.WriteLine($"replayed {frames} frames: screens {string.Join(" > ", screens)}; popups {string.Join(" > ", popups)}");
        Assert.Equal(recorded.Groups[1].Value, frames.ToString());
        Assert.Equal(EntryMenuViewR.SceneName, firstScene);
        Assert.Equal([RunScreens.MainMenu, RunScreens.Adventure, RunScreens.Adventure + "Completed", RunScreens.MainMenu, RunScreens.Survive],
            screens.SkipWhile(s => s != RunScreens.MainMenu));
        Assert.True(hard, "the survive run was not on the hard difficulty");
        Assert.Equal([nameof(RevivePopup), nameof(RewardedVideoCard)], popups.SkipWhile(p => p != nameof(RevivePopup)));
        Assert.Equal(recorded.Groups[2].Value, hash);
    }

    // The first theme's forest floor.
    private static readonly Color FirstThemeFloor = new(0x3F / 255f, 0x6B / 255f, 0x35 / 255f);

    /// <summary>
    /// Where the road's buttons lie in the window (pixels from its top left) and what the road meets, read off a
    /// headless session of the same profile laid out at the window's size, which plays the same road: the adventure
    /// level walked up in the same bursts of W, the chests its result page announces, the hard survive run stood in
    /// until the revive offer, and the offer's video card.
    /// </summary>
    private sealed class Road
    {
        public const int BurstSeconds = 5;
        public const int ToAndFroSeconds = 3;

        public (int X, int Y) Adventure, Start, Menu, Skin, Survive, Hard, ReviveVideo, FirstSkill;
        public Rect SkillCard;
        private Color _cardColour;
        public List<(int X, int Y)> Claims { get; } = [];
        public string AdventureLevel = "";
        public Rect Revive, VideoCard;

        public static Road Read(string dataFolder)
        {
            using var copy = new TempFolder();
            foreach (var file in Directory.GetFiles(dataFolder))
                File.Copy(file, Path.Combine(copy.Path, Path.GetFileName(file)));
            var road = new Road();
            try
            {
                // As the window: its size, kept when the game scene asks for a resolution.
                Screen.SetSize(Width, Height);
                Screen.Attach(static (_, _, _) => { });
                using var session = new Session(seed: Seed, dataFolder: copy.Path);
                road.Play(session);
            }
            finally
            {
                Screen.Reset();
            }
            return road;
        }

        private void Play(Session session)
        {
            var menus = session.Menus;
            session.WaitForGameScene();
            Assert.Equal(RunScreens.MainMenu, session.Screen);
            Adventure = At(menus.Shown("Adventure")!);
            menus.Tap("Adventure");
            Start = At(menus.Shown(MainMenuBuilder.StartButtonName)!);
            menus.Tap(MainMenuBuilder.StartButtonName);
            string Ready() => Regex.Match(string.Join("\n", session.Log.Entries.Select(e => e.Message)), @"ready: (adventure-\d+)").Groups[1].Value;
            Assert.True(menus.WaitFor(() => Ready() != "" && WorldManager.Instance.HeroDirector?.GetMainHero() is not null, 300), "no adventure level got ready");
            AdventureLevel = Ready();
            for (var frame = 0; !IsResult(session.Screen); frame++)
            {
                Assert.True(frame < 60 * 300, "the bursts of W did not complete the adventure level in five minutes");
                if (frame % (BurstSeconds * 120) == 0)
                    session.Device.Press(KeyCode.W);
                else if (frame % (BurstSeconds * 120) == BurstSeconds * 60)
                    session.Device.Release(KeyCode.W);
                session.Host.Step();
            }
            session.Device.Release(KeyCode.W);
            Assert.Equal(RunScreens.Adventure + "Completed", session.Screen);
            for (var frames = 0; menus.Shown("Menu") is null; frames++)
            {
                Assert.True(frames < 60 * 30, "the result page never offered its way back");
                if (MenuPlayer.TopPopup<ChestPopup>() is not null && menus.Shown("Claim") is { } claim)
                {
                    Claims.Add(At(claim));
                    menus.Tap(claim);
                }
                else
                    session.Host.Step();
            }
            Menu = At(menus.Shown("Menu")!);
            menus.Tap("Menu");
            Assert.Equal(RunScreens.MainMenu, session.Screen);
            Skin = At(menus.Shown("主界面/换装")!);
            menus.Tap("主界面/换装");
            Assert.Equal(SecondSkin, session.Player.Skin);

            Survive = At(menus.Shown("Survive")!);
            menus.Tap("Survive");
            var hard = session.Host.Loop.Scenes.FindComponents<Toggle>(false).Single(t => t.GameObject.Name == "Hard" && t.GameObject.ActiveInHierarchy);
            Assert.True(hard.IsInteractable(), "the hard difficulty is not open to the profile");
            Hard = At(hard.GameObject.GetRectTransform()!.ScreenRect.Center);
            menus.Begin(hard.GameObject.GetRectTransform()!.ScreenRect.Center);
            session.Host.Step(10);
            Assert.True(hard.IsOn, "the click on the hard difficulty did not choose it");
            Assert.Equal(Start, At(menus.Shown(MainMenuBuilder.StartButtonName)!));
            menus.Tap(MainMenuBuilder.StartButtonName);
            RevivePopup? offer = null;
            var step = 0;
            Assert.True(menus.WaitFor(() =>
            {
                // To and fro, S first: a hero that never stands never attacks.
                if (step++ % (ToAndFroSeconds * 60) == 0)
                {
                    var (down, up) = step / (ToAndFroSeconds * 60) % 2 == 0 ? (KeyCode.S, KeyCode.W) : (KeyCode.W, KeyCode.S);
                    session.Device.Release(up);
                    session.Device.Press(down);
                }
                if (MenuPlayer.TopPopup<SkillUpgradePopup>() is { HasAnswered: false } choice && !menus.Busy)
                    menus.Begin(choice._skillButtons[0]);
                return (offer = MenuPlayer.TopPopup<RevivePopup>()) is { IsCounting: true, _rewardedVideo.IsReady: true } && MenuPlayer.OnTop(offer._buttonReviveAds!);
            }, 60 * 300), "the hard wave did not overcome the hero walking to and fro in five minutes");
            session.Device.Release(KeyCode.W);
            session.Device.Release(KeyCode.S);
            ReviveVideo = At(offer!._buttonReviveAds!);
            Revive = Window(offer.GameObject.GetRectTransform()!.ScreenRect);
            menus.Tap(offer._buttonReviveAds!);
            Assert.True(menus.WaitFor(() => MenuPlayer.TopPopup<RewardedVideoCard>() is not null, 120), "the video button opened no video card");
            VideoCard = Window(MenuPlayer.TopPopup<RewardedVideoCard>()!.GameObject.GetRectTransform()!.ScreenRect);

            // Where a skill choice puts its first card, and the card's colour, for a choice the window meets.
            var skills = (SkillUpgradePopup)session.Resolve<SkillUpgradePopupFactory>().Create();
            skills.Show([Ferrowind.Game.Entities.Catalogues.ItemType.Coin, Ferrowind.Game.Entities.Catalogues.ItemType.Arrow_Penetrate, Ferrowind.Game.Entities.Catalogues.ItemType.Arrow_Rebound]);
            Assert.True(menus.WaitFor(() => skills.State == PopupState.Shown, 120), "the skill choice did not show");
            session.Host.Step(30);
            FirstSkill = At(skills._skillButtons[0]);
            SkillCard = Window(skills._skillButtons[0].RectTransform.ScreenRect);
            _cardColour = skills._skillButtons[0].TargetGraphic!.Color;
        }

        /// <summary>A skill choice's first card, in its own flat colour.</summary>
        public bool SkillChoiceShows(WindowPicture picture)
        {
            var (r, g, b) = ((int)(_cardColour.R * 255f), (int)(_cardColour.G * 255f), (int)(_cardColour.B * 255f));
            return Count(picture, SkillCard, c => Math.Abs(c.R - r) < 16 && Math.Abs(c.G - g) < 16 && Math.Abs(c.B - b) < 16) > SkillCard.Width * SkillCard.Height / 3;
        }

        /// <summary>The start button's flat green around its middle (a tree's greens are no match for it).</summary>
        public bool StartShows(WindowPicture picture) => GoButton(picture, Start) > 4000;

        /// <summary>Pixels of the go buttons' flat green in the 200 × 40 box around the point.</summary>
        public static int GoButton(WindowPicture picture, (int X, int Y) at)
        {
            var (r, g, b) = ((int)(MenuWidgets.GoColor.R * 255f), (int)(MenuWidgets.GoColor.G * 255f), (int)(MenuWidgets.GoColor.B * 255f));
            return picture.Count(at.X - 100, at.Y - 20, 200, 40, c => Math.Abs(c.R - r) < 16 && Math.Abs(c.G - g) < 16 && Math.Abs(c.B - b) < 16);
        }

        /// <summary>The revive offer's dark red panel.</summary>
        public bool ReviveShows(WindowPicture picture) => Count(picture, Revive, c => c.R is > 35 and < 80 && c.G < 35 && c.B < 40) > 40000;

        /// <summary>The offer's video button lit: its video is ready (until then the button is dimmed and takes no click).</summary>
        public bool VideoReady(WindowPicture picture) =>
            picture.Count(ReviveVideo.X - 150, ReviveVideo.Y - 20, 300, 40, c => c.G > 130 && c.R < 90 && c.B < 110) > 4000;

        /// <summary>The video card's gold frame and title and its dark screen.</summary>
        public bool VideoCardShows(WindowPicture picture) =>
            Count(picture, VideoCard, c => c.R > 200 && c.G > 170 && c.B < 120) > 600 && Count(picture, VideoCard, c => c.R < 20 && c.G < 20 && c.B < 30) > 3000;

        private static int Count(WindowPicture picture, Rect rect, Func<Raylib_cs.Color, bool> match) =>
            picture.Count((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height, match);

        private static (int X, int Y) At(Button button) => At(button.RectTransform.ScreenRect.Center);

        private static (int X, int Y) At(Vector2 screen) => ((int)screen.X, Height - (int)screen.Y);

        /// <summary>A rectangle of the screen (from its bottom left) in window pixels from the top left.</summary>
        private static Rect Window(Rect screen) => new(screen.XMin, Height - screen.YMax, screen.Width, screen.Height);

        private static bool IsResult(string? screen) => screen is not null && (screen.EndsWith("Completed", StringComparison.Ordinal) || screen.EndsWith("Failed", StringComparison.Ordinal));

        public override string ToString() =>
            $"road: adventure {Adventure}, start {Start}, level {AdventureLevel}, claims [{string.Join(", ", Claims)}], menu {Menu}, skin {Skin}, survive {Survive}, hard {Hard}, " +
            $"revive video {ReviveVideo} in {Revive}, video card {VideoCard}, first skill card {FirstSkill} in {SkillCard}";
    }

    /// <summary>Ends the session with a stop signal, as Ctrl+C or kill -TERM does: it saves the recording and prints its hash.</summary>
    private static void Stop(RunningGame game)
    {
        using (var kill = Process.Start("kill", ["-TERM", game.Process.Id.ToString()]))
            kill.WaitForExit();
        Assert.True(game.Process.WaitForExit(TimeSpan.FromMinutes(2)), "the window did not close after the stop signal");
    }

    private static string ReadLog(string data) => ReadShared(Path.Combine(data, "ferrowind.log"));

    private static string RunLines(string data) => string.Join(" | ", ReadLog(data).Split('\n').Where(l => l.Contains("[run]", StringComparison.Ordinal)));

    [GeneratedRegex(@"recorded (\d+) frames to .* state hash ([0-9a-f]{16})")]
    private static partial Regex HashLine();
}
