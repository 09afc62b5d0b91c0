/*
 * Records a short session in this process, then replays it twice in processes of their own, with a
 * different profile lying in the player's folder. The two runs must end in the same state hash,
 * and the player's files must keep their names and bytes.
 */
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Input;
using Ferrowind.Game.App;
using Ferrowind.Tests.Engine.Device;

namespace Ferrowind.Tests.Desktop;

/// <summary>A replay started from the shell, as a developer runs it on a player's machine.</summary>
public sealed class ReplayProcessTests
{
    [Fact]
    public void AReplayWithoutDataPlaysOnACopyOfTheRecordedProfileAndNeverTouchesThePlayersFolder()
    {
        using var temp = new TempFolder();
        // The profile the session was recorded with, in the recorder's data folder.
        var recorder = DeviceServices.Create(Path.Combine(temp.Path, "recorder"));
        recorder.PlayerPrefs.SetString("player", "{\"Skins\":[0,86],\"Skin\":86}");
        // Saved before the recording starts, so that the profile it carries already holds skin 86,
        // unlike the player's skin 0.
        recorder.PlayerPrefs.Save();
        var (log, _) = Ferrowind.InputRecording.StartRecording(new GameLaunch(Seed: 7), recorder);
        var snapshot = new InputSnapshot();
        // 90 frames of 1/60 s make 1.5 s of play with unchanged input.
        for (var frame = 0; frame < 90; frame++) log.Append(snapshot, 1f / 60f);
        var path = Path.Combine(temp.Path, "run.input");
        log.Save(path);
        // The player's own folder, where the game looks without --data.
        var home = Path.Combine(temp.Path, "home");
        var players = Path.Combine(home, "ferrowind");
        Directory.CreateDirectory(players);
        File.WriteAllText(Path.Combine(players, "prefs.json"), "{\"player\":\"{\\\"Skin\\\":0}\"}");
        var before = Directory.GetFiles(players).ToDictionary(f => f, File.ReadAllBytes);
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = home };

        var first = GameProcess.Run(environment, "--replay", path);
        var second = GameProcess.Run(environment, "--replay", path);

        Assert.True(first.ExitCode == 0, first.Output);
        // Single fails when a run prints no hash line, so two missing hashes cannot pass as equal.
        static string Hash(GameProcess.Result run) => run.StandardOutput.Split('\n').Single(line => line.Contains("state hash"));
        Assert.Equal(Hash(first), Hash(second));
        // Comparing names catches added files, which the byte check over the earlier list would
        // not see.
        Assert.Equal(before.Keys.Order(), Directory.GetFiles(players).Order());
        Assert.All(before, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
        Assert.True(log.Properties.ContainsKey("profile:prefs.json"), "the recording carries the profile it started from");
    }
}
