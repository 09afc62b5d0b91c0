/*
 * Starts a separate process that saves in a loop, kills it after a random delay and then opens the
 * same save file in this process. Wherever the kill lands, the file must load without a warning,
 * must not count as a first run and must leave no backup behind. The rounds share one folder, so
 * each probe starts from what the killed one before it left.
 */
using System.Diagnostics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Tests.Engine.Device;

namespace Ferrowind.Tests.Game.Profile;

[Collection(EngineCollection.Name)]
public sealed class SaveFileCrashTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AProcessKilledWhileSavingNeverLeavesAFileThatFailsToLoad()
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "Ferrowind.SaveProbe.dll");
        var settings = new SettingsLoader(SettingsLoader.DefaultContentRoot).Load<SaveFileSettings>(SaveFileSettings.File);
        // The fixed seed repeats the delays, though the point a kill hits still varies with the
        // machine.
        var random = new Random(12345);
        var clock = Stopwatch.StartNew();
        var kills = 0;

        // Three kills at least, however long a busy machine takes to start the probe; more while time allows.
        while (kills < 3 || (kills < 12 && clock.Elapsed < TimeSpan.FromSeconds(8)))
        {
            using (var child = StartProbe(probe))
            {
                try
                {
                    // Wait until it is inside its save loop, then let it write for a random while.
                    Assert.Equal("saving", child.StandardOutput.ReadLine());
                    Thread.Sleep(random.Next(5, 60));
                }
                finally
                {
                    // In the finally block so that a failed assertion leaves no probe running. The
                    // wait makes sure the process has ended before the file is opened below.
                    child.Kill(entireProcessTree: true);
                    child.WaitForExit();
                }
            }

            kills++;
            using var host = new HeadlessHost();
            var save = new SaveFileFixture(folder.Path, deviceId: "probe-device", settings: settings);
            Assert.Empty(save.Warnings);
            Assert.False(save.Manager.IsFirstRun());
            Assert.False(File.Exists(save.FilePath + GameDataManager.BackupSuffix));
        }
    }

    private Process StartProbe(string probe)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // The probe reads these by position. Device id and application name must equal those given
        // to the fixture, or it would look for another file or take the record for a foreign one.
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(folder.Path);
        start.ArgumentList.Add("probe-device");
        start.ArgumentList.Add("Ferrowind Test");
        return Process.Start(start) ?? throw new InvalidOperationException("The save probe did not start.");
    }
}
