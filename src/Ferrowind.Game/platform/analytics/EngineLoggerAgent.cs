/*
 * Mirrors run, click and popup events from the collectors into the game log. The constructor makes
 * the subscriptions, so logging starts on creation and lasts until Dispose. Run events carry a UTC
 * time; clicks and popups carry just the name.
 */
using System.Globalization;
using Ferrowind.Game.Framework.Logging;
using R3;

namespace Ferrowind.Game.Platform.Analytics;

/// <summary>Writes the runs, clicks and popups to the game log instead of a service. Bound by no installer.</summary>
public sealed class EngineLoggerAgent : IDisposable
{
    private readonly CompositeDisposable _subscriptions = new();

    public EngineLoggerAgent(LevelDataCollector level, HeroDataCollector hero, UiDataCollector ui, ILogger logger)
    {
        _ = hero;
        logger.Info(Stamped("[Trace] {0} create engine logger agent."));
        // The indices are read when the run starts, not when the agent is created: chapter 2,
        // level 5 ends the line with "2-5".
        level.OnGameStart.Subscribe(_ => logger.Info(string.Format(CultureInfo.InvariantCulture, "[Trace] {0} game start: {1}-{2}",
            Now(), level.ChapterIndex, level.LevelIndex))).AddTo(_subscriptions);
        level.OnGameEnd.Subscribe(_ => logger.Info(Stamped("[Trace] {0} game end"))).AddTo(_subscriptions);
        level.OnPlayerExit.Subscribe(_ => logger.Info(Stamped("[Trace] {0} player exit"))).AddTo(_subscriptions);
        ui.OnButtonClick.Subscribe(name => logger.Info("[Trace] click: " + name)).AddTo(_subscriptions);
        ui.OnPopupPage.Subscribe(name => logger.Info("[Trace] popup: " + name)).AddTo(_subscriptions);
    }

    public void Dispose() => _subscriptions.Dispose();

    private static string Now() => DateTime.UtcNow.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Fills {0} only; a format that also had {1} would throw, so the game start line formats
    /// itself.
    /// </summary>
    private static string Stamped(string format) => string.Format(CultureInfo.InvariantCulture, format, Now());
}
