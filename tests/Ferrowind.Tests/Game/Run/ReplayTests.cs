using Ferrowind.Engine.Input;
using Ferrowind.Game.App;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Tests.Engine.Device;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game.Run;

[Collection(EngineCollection.Name)]
public sealed class ReplayTests
{
    private const int Frames = 900;

    [Fact]
    public void ARecordedRunReplaysToTheSameStateHashAtEveryFrame()
    {
        using var temp = new TempFolder();
        var path = Path.Combine(temp.Path, "run.input");
        var launch = new GameLaunch(Seed: 1234);

        var log = new InputLog { ["seed"] = "1234" };
        var player = new VirtualInputDevice();
        var recorded = new List<ulong>();
        using (var scene = new GameSceneFixture(launch: launch, backend: new DeviceInputBackend(new RecordingInputDevice(player, log))))
        {
            // A player walks a square with the keys, with a stick tilt in the middle.
            KeyCode[] keys = [KeyCode.D, KeyCode.W, KeyCode.A, KeyCode.S];
            for (var frame = 0; frame < Frames; frame++)
            {
                player.ReleaseAll();
                player.Press(keys[frame / 60 % keys.Length]);
                player.SetAxis(0, GamepadAxis.LeftX, frame is > 400 and < 500 ? 0.8f : 0f);
                scene.Host.Step();
                recorded.Add(Hash(scene));
            }
            Assert.Empty(scene.Messages(Ferrowind.Engine.Diagnostics.LogLevel.Error));
        }
        log.Save(path);
        // The run did something worth replaying: things were made and moved.
        Assert.True(recorded.Distinct().Count() > Frames / 2, "the state should change over the run");

        for (var replay = 0; replay < 2; replay++)
        {
            var loaded = InputLog.Load(path);
            Assert.Equal(Frames, loaded.FrameCount);
            Assert.Equal("1234", loaded["seed"]);
            var device = new ReplayInputDevice(loaded);
            using var scene = new GameSceneFixture(launch: new GameLaunch(Seed: int.Parse(loaded["seed"]!)), backend: new DeviceInputBackend(device));
            for (var frame = 0; frame < Frames; frame++)
            {
                Assert.Equal(1f / 60f, device.NextFrameTime);
                scene.Host.Step(device.NextFrameTime!.Value);
                var hash = Hash(scene);
                Assert.True(recorded[frame] == hash, $"replay {replay + 1} drifts at frame {frame + 1}");
            }
            Assert.True(device.Finished);
        }
    }

    /// <summary>
    /// A fight replays too: monsters die, their drops are drawn and flown to the hero, and every draw comes from the
    /// run's seed, so the replay meets the record at every frame.
    /// </summary>
    [Fact]
    public void AFoughtRunWithItsDropsReplaysToTheSameStateHashAtEveryFrame()
    {
        const int frames = 60 * 40;
        var launch = new GameLaunch("adventure-05", "Hero_1", Seed: 7);
        var log = new InputLog();
        var player = new VirtualInputDevice();
        var recorded = new List<ulong>(frames);
        var drops = new HashSet<Ferrowind.Game.Entities.Catalogues.ObjectType>();
        using (var scene = new GameSceneFixture(launch: launch, backend: new DeviceInputBackend(new RecordingInputDevice(player, log))))
        {
            Ferrowind.Game.Framework.Messaging.MessageCenter.Instance.Register(Ferrowind.Game.Framework.Messaging.LogicMessageType.TryToSpawnActor, m =>
            {
                if (m.DataAs<Ferrowind.Game.Entities.Payloads.SpawnActorData>() is { ActorType: Ferrowind.Game.Entities.Catalogues.ActorType.Orb } orb)
                    drops.Add(orb.ObjectType);
            });
            // The stick alone (its skill requests would not be in the log): close in, keep a little away, fight.
            var script = new ScriptedPlayer(player, scene.Contexts) { KeepAway = 1.5f, CloseIn = 4f, SkillReach = 0f };
            for (var frame = 0; frame < frames; frame++)
            {
                script.Think();
                scene.Host.Step();
                recorded.Add(Hash(scene));
            }
        }
        Assert.True(drops.Contains(Ferrowind.Game.Entities.Catalogues.ObjectType.Orb_Exp) && drops.Count >= 2, "the fight should drop experience and more: " + string.Join(", ", drops));

        var device = new ReplayInputDevice(log);
        using var replay = new GameSceneFixture(launch: launch, backend: new DeviceInputBackend(device));
        for (var frame = 0; frame < frames; frame++)
        {
            replay.Host.Step(device.NextFrameTime!.Value);
            Assert.True(recorded[frame] == Hash(replay), $"the replay drifts at frame {frame + 1}");
        }
    }

    /// <summary>
    /// A whole session from the entry screen, on a profile of its own (a player on the second day: the tutorial done,
    /// coins and meat): the menus tapped with the pointer, an adventure run played with the stick and left from the
    /// pause page, a dish cooked, a survive run played and left. Its log, with the seed, the road and the profile
    /// files, replays through the shell's own replay on a copy of that profile, meeting the record at every frame,
    /// in the screens, the popups and the player's record as well as in the runs.
    /// </summary>
    [Fact]
    public void AWholeSessionFromTheEntryScreenReplaysToTheSameStateHashAtEveryFrame()
    {
        using var temp = new TempFolder();
        var path = Path.Combine(temp.Path, "session.input");
        var profile = Profile(temp, "{\"TutorialCompleted\":true,\"BestWaveLevel\":0,\"EnergyPoint\":20,\"Coin\":600,\"Meat\":40,\"Exp\":300}");

        var recorded = new List<ulong>();
        string expected;
        using (var session = new Session(seed: 31, dataFolder: profile, record: true))
        {
            using var hashes = R3.ObservableSubscribeExtensions.Subscribe(Ferrowind.Engine.Reactive.LoopObservables.EveryEndOfFrame(), _ => recorded.Add(session.Hash()));
            session.WaitForGameScene();
            Assert.Equal(Ferrowind.Game.Meta.Screens.RunScreens.MainMenu, session.Screen);
            using var offers = new OfferAnswers { Finger = session.Menus };
            var menus = session.Menus;
            var stick = new ScriptedPlayer(session.Device, session.Contexts) { SkillKeys = true };
            void Play(int frames)
            {
                session.Menus.WaitFor(() => session.Contexts.core.GetGroup(Ferrowind.Game.Entities.CoreMatcher.AllOf(Ferrowind.Game.Entities.CoreMatcher.Hero, Ferrowind.Game.Entities.CoreMatcher.CoreId)).count > 0, 300);
                for (var i = 0; i < frames; i++)
                {
                    stick.Think();
                    session.Host.Step();
                }
                stick.Stop();
                session.Host.Step();
            }

            menus.Tap("Adventure");
            menus.Tap(Ferrowind.Game.Meta.Screens.Menu.MainMenuBuilder.StartButtonName);
            Play(60 * 25);
            menus.Tap("Pause");
            menus.Tap("Leave");
            menus.Tap("主界面/天赋");
            menus.Tap("Cook");
            menus.Tap("Skip");
            menus.WaitFor(() => Ferrowind.Engine.Popups.PopupManager.Current.Top is not null, 120);
            Assert.True(menus.CloseTapAnywherePopups() >= 2);
            menus.Tap("主界面/战斗");
            menus.Tap("Survive");
            menus.Tap(Ferrowind.Game.Meta.Screens.Menu.MainMenuBuilder.StartButtonName);
            Play(60 * 25);
            menus.Tap("Pause");
            menus.Tap("Leave");
            session.Host.Step(30);
            Assert.Empty(session.Errors());
            Assert.Equal(Ferrowind.Game.Meta.Screens.RunScreens.MainMenu, session.Screen);
            session.Record!.Save(path);
            expected = Ferrowind.InputRecording.StateHash(session.Scene);
        }
        Assert.True(recorded.Distinct().Count() > recorded.Count / 3, "the session's state should change as it goes");

        var log = InputLog.Load(path);
        var replayData = Ferrowind.InputRecording.ThrowAwayDataFolder(log);
        using var replayFolder = new TempFolder(replayData);
        var drift = -1;
        var (frames, hash) = Ferrowind.InputRecording.Play(log, Ferrowind.InputRecording.LaunchOf(log, path),
            Ferrowind.Engine.Device.DeviceServices.Create(replayData), new GameSceneSettings(SettingsLoader.DefaultContentRoot), frameHashes: (frame, at) =>
            {
                if (drift < 0 && at != recorded[frame - 1])
                    drift = frame;
            });
        Assert.Equal(recorded.Count, frames);
        Assert.True(drift < 0, $"the replay drifts from the record at frame {drift} of {frames}");
        Assert.Equal(expected, hash);
    }

    /// <summary>
    /// A session recorded in a window of another size than the headless one, which keeps its size when the game
    /// scene asks for a resolution and is resized once during the run: its taps land on the buttons laid out at the
    /// window's sizes, and the replay lays the interface out at those sizes too, so it starts the same run, leaves
    /// it the same way and meets the record at every frame. A size the log
    /// cannot say is refused naming the log.
    /// </summary>
    [Fact]
    public void ASessionRecordedAtTheWindowsSizesReplaysItsTapsAtThoseSizes()
    {
        using var temp = new TempFolder();
        var path = Path.Combine(temp.Path, "session.input");
        var profile = Profile(temp, "{\"TutorialCompleted\":true,\"BestWaveLevel\":0,\"EnergyPoint\":20,\"Exp\":300}");
        var recorded = new List<ulong>();
        var screens = new List<string?>();
        var resizedAt = 0;
        try
        {
            // As in a window: the game's resolution request as its scene wakes leaves the window's size as it is.
            Ferrowind.Engine.Rendering.Screen.SetSize(1600, 900);
            Ferrowind.Engine.Rendering.Screen.Attach(static (_, _, _) => { });
            using (var session = new Session(seed: 11, dataFolder: profile, record: true))
            {
                using var hashes = R3.ObservableSubscribeExtensions.Subscribe(Ferrowind.Engine.Reactive.LoopObservables.EveryEndOfFrame(), _ =>
                {
                    recorded.Add(session.Hash());
                    screens.Add(session.Screen);
                });
                session.WaitForGameScene();
                session.Menus.Tap("Adventure");
                session.Menus.Tap(Ferrowind.Game.Meta.Screens.Menu.MainMenuBuilder.StartButtonName);
                session.Menus.WaitFor(() => session.Screen == Ferrowind.Game.Meta.Screens.RunScreens.Adventure, 300);
                session.Host.Step(60);
                // The window is made narrower and taller during the run.
                Ferrowind.Engine.Rendering.Screen.SetSize(1100, 1000);
                resizedAt = session.Record!.FrameCount + 1;
                session.Host.Step(60);
                session.Menus.Tap("Pause");
                session.Menus.Tap("Leave");
                session.Host.Step(10);
                Assert.Equal(Ferrowind.Game.Meta.Screens.RunScreens.MainMenu, session.Screen);
                session.Record!.Save(path);
            }
        }
        finally
        {
            Ferrowind.Engine.Rendering.Screen.Reset();
        }
        Assert.Contains(Ferrowind.Game.Meta.Screens.RunScreens.Adventure, screens);

        var log = InputLog.Load(path);
        Assert.Equal([(1, 1600, 900), (resizedAt, 1100, 1000)], Ferrowind.InputRecording.ScreenSizes(log));
        var replayData = Ferrowind.InputRecording.ThrowAwayDataFolder(log);
        using var replayFolder = new TempFolder(replayData);
        var drift = -1;
        var replayed = new List<string?>();
        var (frames, _) = Ferrowind.InputRecording.Play(log, Ferrowind.InputRecording.LaunchOf(log, path),
            Ferrowind.Engine.Device.DeviceServices.Create(replayData), new GameSceneSettings(SettingsLoader.DefaultContentRoot), frameHashes: (frame, at) =>
            {
                replayed.Add(NavigationScreen());
                if (drift < 0 && at != recorded[frame - 1])
                    drift = frame;
            });
        Assert.Equal(recorded.Count, frames);
        Assert.Equal(screens, replayed);
        Assert.True(drift < 0, $"the replay drifts from the record at frame {drift} of {frames}");
        // The sizes before the replay are back.
        Assert.Equal((1280, 720), (Ferrowind.Engine.Rendering.Screen.Width, Ferrowind.Engine.Rendering.Screen.Height));

        log["screen"] = "1:1600by900";
        var e = Assert.Throws<InvalidDataException>(() => Ferrowind.InputRecording.ScreenSizes(log, path));
        Assert.Contains(path, e.Message);
        Assert.Contains("1:1600by900", e.Message);
    }

    /// <summary>A data folder in the temporary folder whose profile holds the player record.</summary>
    private static string Profile(TempFolder temp, string player)
    {
        var profile = Path.Combine(temp.Path, "profile");
        var prefs = Ferrowind.Engine.Device.DeviceServices.Create(profile).PlayerPrefs;
        prefs.SetString("player", player);
        prefs.Save();
        return profile;
    }

    private static string? NavigationScreen() =>
        Ferrowind.Engine.Popups.NavigationGraphs.Current.Find(Ferrowind.Game.Meta.Screens.RunScreens.GraphName)?.Current;

    [Fact]
    public void ADamagedForeignOrNewerLogIsRefusedNamingTheFile()
    {
        using var temp = new TempFolder();
        var path = Path.Combine(temp.Path, "run.input");
        var log = new InputLog { ["seed"] = "5", ["hero"] = "Hero_2" };
        var snapshot = new InputSnapshot();
        snapshot.SetHeld(KeyCode.W, true);
        snapshot.SetAxis(1, GamepadAxis.RightY, -0.5f);
        snapshot.AddTypedCharacter('é');
        log.Append(snapshot, 0.02f);
        log.Append(new InputSnapshot(), 0.016f);
        log.Save(path);

        var back = InputLog.Load(path);
        Assert.Equal("Hero_2", back["hero"]);
        var reader = back.Read();
        var first = new InputSnapshot();
        Assert.True(reader.Next(first));
        Assert.True(first.IsHeld(KeyCode.W) && !first.IsHeld(KeyCode.S));
        Assert.Equal(-0.5f, first.GetAxis(1, GamepadAxis.RightY));
        Assert.Equal("é", first.TypedCharacters.ToString());

        var bytes = File.ReadAllBytes(path);
        void Refused(byte[] content, string why)
        {
            File.WriteAllBytes(path, content);
            var e = Assert.Throws<InvalidDataException>(() => InputLog.Load(path));
            Assert.Contains(path, e.Message);
            Assert.Contains(why, e.Message);
        }

        var flipped = (byte[])bytes.Clone();
        flipped[bytes.Length / 2] ^= 0x40;
        Refused(flipped, "checksum");
        Refused(bytes[..^10], "checksum");
        Refused("{\"not\": \"a log\"}"u8.ToArray(), "does not start");
        var newer = (byte[])bytes.Clone();
        newer[8] = 2;
        Refused(newer, "version 2");
    }

    private static ulong Hash(GameSceneFixture scene) => RunStateHash.Compute(scene.Contexts, scene.Resolve<WaveTimerSystem>());
}
