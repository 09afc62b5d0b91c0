/*
 * Checks the wheel popup alone and inside a run. Most of the rules concern its stop: Show fixes a
 * final slot and a target angle, the start button begins the spin, and the answer arrives when the
 * target is reached. Some wheels are injected by hand with a seeded random, one is left without
 * injection, and the coin wheel is opened by a game message and must pay the slot it stopped on.
 * The last test needs no scene and feeds broken rows to the settings check.
 */
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Tests.Game.App;
using Ferrowind.Tests.Game.Heroes;
using R3;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The wheels of fortune: where they stop, how long they spin on real time, and what the chests' wheels pay.</summary>
[Collection(EngineCollection.Name)]
public sealed class WheelTests
{
    /// <summary>
    /// Collects the text of four levels in one list and drops level and context, so a test can only
    /// ask whether a line was written. Exceptions and log events are not recorded.
    /// </summary>
    private sealed class RecordingLogger : ILogger
    {
        public readonly List<string> Lines = [];

        public void Info(string message, object? context = null) => Lines.Add(message);

        public void Warning(string message, object? context = null) => Lines.Add(message);

        public void Error(string message, object? context = null) => Lines.Add(message);

        public void Debug(string message, object? context = null) => Lines.Add(message);

        public bool Exception(Exception error, object? context = null) => false;

        public void LogEvent(ILogEvent logEvent, object? context = null)
        {
        }
    }

    /// <summary>
    /// Builds the slots and sets the rounds before injecting. The seeded random is handed over
    /// explicitly, so a given seed repeats the same draw whatever the scene has drawn before.
    /// </summary>
    private static WheelPopup Wheel(GameSceneFixture scene, int slots, int seed, (int, int)? rounds = null, ILogger? logger = null)
    {
        var wheel = new GameObject("Wheel").AddComponent<WheelPopup>();
        wheel.BuildWheel(slots, boss: false);
        if (rounds is { } r) wheel._randomRounds = r;
        if (logger is null) scene.Container.Inject(wheel, new SystemRandom(seed));
        else scene.Container.Inject(wheel, new SystemRandom(seed), logger);
        return wheel;
    }

    [Fact]
    public void AWheelOfEightStopsInsideItsChosenSlotAfterThreeOrFourExtraTurns()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        // Gathers the full turns seen over all seeds, to prove below that both allowed counts
        // occur.
        var turns = new HashSet<int>();
        for (var seed = 0; seed < 40; seed++)
        {
            var wheel = Wheel(scene, 8, seed, (3, 5));
            wheel.Show(new int[8], [], 5);
            // Eight slots are 45 degrees each, so slot 5 is centred at 225. What remains is whole
            // turns plus a shift inside the slot.
            var offset = wheel.TargetAngle - 5 * 45f;
            // Half a slot is added before the floor so that a negative shift stays with its own
            // turn: 1070 gives 1092.5 / 360, so 3 turns and a shift of -10.
            var extra = (int)MathF.Floor((offset + 22.5f) / 360f);
            turns.Add(extra);
            // The upper bound lies just under 22.5, because that edge already belongs to the next
            // slot.
            Assert.InRange(offset - extra * 360f, -22.5f, 22.4999f);
            EngineObject.Destroy(wheel.GameObject);
        }
        // The upper end of the rounds (3, 5) is excluded, which leaves 3 and 4.
        Assert.Equal([3, 4], turns.Order());
    }

    [Fact]
    public void TheSpinTurnsAtItsSpeedOnRealTimeWhileTheGameIsPausedAndAnswersTheSlot()
    {
        using var scene = new HeroScene("Hero_4");
        var main = scene.Scene.Resolve<MainViewModelR>();
        // Paused first, so game time stands still and only real time can move the wheel.
        main.Pause();
        var wheel = Wheel(scene.Scene, 6, 3);
        var answers = new List<int>();
        wheel.Show([1, 2, 3, 4, 5, 6], [], 2).Subscribe(answers.Add);
        scene.Host.Step(10);
        // Showing the wheel does not spin it; ten frames pass and the angle is still 0 until the
        // button is pressed.
        Assert.Equal(0f, wheel.Angle);
        wheel._buttonStart!.OnClick.Invoke();
        var start = Time.UnscaledTime;
        Assert.True(scene.Host.RunUntil(() => answers.Count > 0, 60 * 3));
        // 5 turns a second: the wheel's angle over 1800 degrees a second of real time, the game standing still.
        Assert.Equal(wheel.TargetAngle / 1800f, Time.UnscaledTime - start, 0.05f);
        Assert.Equal(0f, Time.TimeScale);
        // One answer only, and it is the slot asked for, not the value 3 held in that slot.
        Assert.Equal([2], answers);
        // Exact equality: the last frame must land on the target and not overshoot it.
        Assert.Equal(wheel.TargetAngle, wheel.Angle);
        main.Resume();
    }

    [Fact]
    public void AFinalSlotOutsideTheWheelIsDrawnAndLogged()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var log = new RecordingLogger();
        var wheel = Wheel(scene, 7, 1, logger: log);
        // Seven slots are numbered 0 to 6, so 7 is the first number outside the wheel.
        wheel.Show(new int[7], [], 7);
        Assert.InRange(wheel.FinalSlot, 0, 6);
        // The log must name the slot drawn in place of the bad one, so the line is built from the
        // final slot.
        Assert.Contains($"set final slot to {wheel.FinalSlot}", log.Lines);
    }

    [Fact]
    public void AWheelMadeOutsideTheContainerDrawsTheSameStopsInEverySeededRun()
    {
        static List<(int Slot, float Angle)> Stops()
        {
            // Every call opens a new scene with the same launch seed, so equal results can only
            // come from that seed.
            using var scene = new GameSceneFixture(launch: new Ferrowind.Game.App.GameLaunch(Seed: 5));
            scene.Host.Step(2);
            var stops = new List<(int, float)>();
            for (var i = 0; i < 6; i++)
            {
                var wheel = new GameObject("Wheel").AddComponent<WheelPopup>();
                wheel.BuildWheel(8, boss: false);
                // No injection happened and no slot is given, so the wheel has to find its own
                // source of randomness.
                wheel.Show(new int[8], [], null);
                stops.Add((wheel.FinalSlot, wheel.TargetAngle));
                EngineObject.Destroy(wheel.GameObject);
            }
            return stops;
        }

        var first = Stops();
        Assert.Equal(first, Stops());
        // Six identical stops would also pass the comparison above, so at least two must differ.
        // The stops are printed on failure.
        Assert.True(first.Distinct().Count() > 1, string.Join(", ", first));
    }

    [Fact]
    public void TheCoinWheelPaysItsSlotsCoinsAndTheGameRunsAgain()
    {
        using var scene = new HeroScene("Hero_4");
        var hero = scene.Scene.Resolve<HeroViewModelR>();
        // The row belongs to the current chapter, so it is read in the same scene the wheel will
        // open in.
        var row = UiSettings.WheelRow(scene.Scene.Resolve<UiSettings>().CoinWheelSlotsPerChapter, scene.Scene.Resolve<GameViewModelR>().Chapter);
        // Read before the wheel opens, as the base for the payment.
        var gold = hero.CoinNumber;
        MessageCenter.Instance.PostMessage(LogicMessageType.TriggerGoldLucky);
        Assert.True(scene.Host.RunUntil(() => Ferrowind.Engine.Popups.PopupManager.Current.Open.OfType<WheelPopup>().Any(), 60));
        var wheel = Ferrowind.Engine.Popups.PopupManager.Current.Open.OfType<WheelPopup>().Single();
        // The wheel shows each slot's coins.
        Assert.Equal(row.Select(static s => s.Quantity.ToString()), wheel._imageTransform!.GetComponentsInChildren<Ferrowind.Engine.Interface.Label>(true).Select(static l => l.Text));
        Assert.Equal(0f, Time.TimeScale);
        wheel._buttonStart!.OnClick.Invoke();
        Assert.True(scene.Host.RunUntil(() => wheel.HasAnswered, 60 * 4));
        // Half a second passes between the answer and the check, leaving time for the coins to
        // arrive and the game to resume.
        scene.Host.RunFor(0.5f);
        Assert.Equal(gold + row[wheel.FinalSlot].Quantity, hero.CoinNumber);
        Assert.True(Time.TimeScale > 0f);
    }

    /// <summary>The wheels' rows are checked when the settings load, against the chapters and the wheels' slots.</summary>
    [Theory]
    [InlineData("chapters", "CoinWheelSlotsPerChapter", "chapters")]
    [InlineData("slots", "BossWheelSlotsPerChapter[0]", "one entry per slot")]
    [InlineData("coin item", "CoinWheelSlotsPerChapter[0][0].Item", "coins only")]
    [InlineData("three draws", "BossWheelSlotsPerChapter[1]", "at most two")]
    public void BrokenWheelRowsAreRefusedNamingTheField(string broken, string field, string problem)
    {
        // Six entries with quantities 10 to 15, a valid row for a wheel of six.
        static ItemQuantity[] Row(ItemType item) => Enumerable.Range(0, 6).Select(i => new ItemQuantity { Item = item, Quantity = 10 + i }).ToArray();
        // A valid base of two chapters. Each case then breaks one thing, so the error can only
        // come from that.
        var settings = new UiSettings
        {
            CoinWheelSlotsPerChapter = [Row(ItemType.Coin), Row(ItemType.Coin)],
            BossWheelSlotsPerChapter = [Row(ItemType.Coin), Row(ItemType.Coin)],
        };
        switch (broken)
        {
            case "chapters": settings.CoinWheelSlotsPerChapter = [Row(ItemType.Coin)]; break;
            case "slots": settings.BossWheelSlotsPerChapter[0] = Row(ItemType.Coin)[..5]; break;
            case "coin item": settings.CoinWheelSlotsPerChapter[0][0].Item = ItemType.HpRecover; break;
            case "three draws":
                // Two such entries are allowed in a row, so three is the smallest number refused.
                for (var i = 0; i < 3; i++) settings.BossWheelSlotsPerChapter[1][i].Item = ItemType.Invalid;
                break;
        }
        // Checked against two chapters and six slots on either wheel, which the unbroken settings
        // meet.
        var error = Assert.Throws<SettingsException>(() => settings.CheckWheels("settings/ui-settings.json", 2, 6, 6));
        Assert.Contains("settings/ui-settings.json", error.Message);
        // The quotes pin the whole field path: a message naming an entry inside the row would not
        // pass for the row itself.
        Assert.Contains($"'{field}'", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
