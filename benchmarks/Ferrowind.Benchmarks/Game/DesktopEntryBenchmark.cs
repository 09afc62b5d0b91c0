using System.Diagnostics;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.App;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Lobby;

namespace Ferrowind.Benchmarks.Game;

/// <summary>
/// The desktop entry from its start to an interactive lobby, the title video skipped by a key (a later launch):
/// the title, the entry menu loading the front end's pages and the lobby, a key into the lobby, and the lobby up
/// with its five heroes shown and clicks picking heroes, its pages (the hero info panel, the player's card, the
/// change log) built from the game's content, on a data folder of its own whose save file and profile the front end
/// reads as the executable's does. Headless at 60 frames a second; prints, per start, the
/// processor time the frames took, the frames and what a player waits at 60 frames a second (the larger of the two).
/// Run: dotnet run -c Release --project benchmarks/Ferrowind.Benchmarks -- desktop-entry [starts, 10]
/// </summary>
public static class DesktopEntryBenchmark
{
    public static int Run(string[] args)
    {
        var starts = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 10;
        var waits = new List<double>();
        // The executable has the content read beside its start; so has the benchmark, before it times anything.
        var settings = new GameSceneSettings(Ferrowind.Game.Profile.Settings.SettingsLoader.DefaultContentRoot);
        for (var i = 0; i < starts; i++)
        {
            var folder = Path.Combine(Path.GetTempPath(), "ferrowind-desktop-entry-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            (double Cpu, int Frames) once;
            try
            {
                // A later launch: the title has been watched, and the front end writes its first save and profile.
                var device = DeviceServices.Create(folder);
                device.PlayerPrefs.SetInt(TitleVideo.FirstWatchKey, 1);
                device.PlayerPrefs.Save();
                once = Once(settings, device);
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
            var (cpu, frames) = once;
            var wait = Math.Max(cpu, frames / 60.0 * 1000.0);
            waits.Add(wait);
            Console.WriteLine($"start {i + 1}: {cpu,7:F1} ms of frames, {frames} frames, {wait,7:F1} ms to an interactive lobby at 60 fps");
        }
        waits.Sort();
        Console.WriteLine($"median {waits[waits.Count / 2]:F1} ms, worst {waits[^1]:F1} ms (aim: under 1300 ms)");
        return 0;
    }

    private static (double Cpu, int Frames) Once(GameSceneSettings settings, DeviceServices device)
    {
        var input = new VirtualInputBackend();
        var clock = Stopwatch.StartNew();
        using var host = new HeadlessHost(backend: input);
        host.Loop.Modules.Set(device);
        var frames = 0;
        void Step()
        {
            host.Step();
            frames++;
        }
        void Tap()
        {
            input.Device.Press(KeyCode.Space);
            Step();
            input.Device.Release(KeyCode.Space);
            Step();
        }

        FrontEndInstaller.Start("GameEntry", device, settings);
        Step();
        Tap();
        var menu = GameObject.FindAnyObjectOfType<EntryMenuView>() ?? throw new InvalidOperationException("the title did not reveal the entry menu");
        while (!menu._isLoad)
        {
            Step();
            if (frames > 600) throw new InvalidOperationException("the entry menu did not finish loading");
        }
        Tap();
        while (!Interactive())
        {
            Step();
            if (frames > 900) throw new InvalidOperationException("the lobby did not become interactive");
        }
        return (clock.Elapsed.TotalMilliseconds, frames);
    }

    private static bool Interactive() =>
        WorldManager.Instance.InputManager?.CurrentInputMode == InputMode.LobbyHeroSelection
        && GameObject.FindAnyObjectOfType<HeroSelectionControl>() is { } control
        && control._lobbyHeroDisplayGroupsArray.All(g => g.GameObject.ActiveInHierarchy);
}
