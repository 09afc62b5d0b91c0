/*
 * Starts a run whose save cannot be written, because a directory occupies the save's temporary
 * path. The run must still bring up its hero, log the error and show a notice; once the path is
 * free, saving works and the notice goes.
 */
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.App;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game.Profile;

[Collection(EngineCollection.Name)]
public sealed class SaveWriteFailureRunTests
{
    [Fact]
    public void ARunWhoseSaveCannotBeWrittenStillComesUpSaysSoAndSavesOnceItCan()
    {
        string? tmp = null;
        using var run = new GameSceneFixture(launch: new GameLaunch(Seed: 5), files: folder =>
        {
            var save = Path.Combine(folder, "ferrowind_save.dat");
            File.WriteAllBytes(save, [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x02]);
            tmp = save + ".tmp";
            // No file can be created under a name a directory holds, so writing fails until the
            // directory is deleted below.
            Directory.CreateDirectory(tmp);
        });

        run.SettleRun();
        Assert.NotNull(WorldManager.Instance.HeroDirector?.GetMainHero());
        Assert.Contains(run.Messages(LogLevel.Error), m => m.Contains("ferrowind_save.dat could not be written"));
        Assert.Contains(ScreenNotices.Current!.Lines, line => line.StartsWith("Progress cannot be saved"));

        Directory.Delete(tmp!);
        var manager = run.Resolve<GameDataManager>();
        Assert.True(manager.Save());
        Assert.Empty(ScreenNotices.Current!.Lines);
    }
}
