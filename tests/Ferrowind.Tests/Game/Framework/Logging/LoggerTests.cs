/*
 * Checks what the debug and release loggers write, drop and show to the player. Small fakes stand
 * in for the settings, events and localized texts, and a RecordingWriter collects each written
 * line as tag, level and text. Log events go through the filter first; a notification event that
 * passes also fills in a localized template and posts it to a MessageCenter. Those posts arrive
 * only on FrameUpdate, so the tests call it before reading what was shown.
 */
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Ui.Localization;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Ui;

namespace Ferrowind.Tests.Game.Framework.Logging;

public class LoggerTests
{
    private sealed class Settings(LogType filter) : ILoggerSettings
    {
        public LogType DebugFilterType => filter;
    }

    private sealed record Event(LogType LogType, string Text) : ILogEvent
    {
        public override string ToString() => Text;
    }

    private sealed record Notice(LogType LogType, int LocalizationId, string Value) : INotificationEvent
    {
        /// <summary>
        /// Fills in only {0}; a template asking for a higher index makes string.Format throw a
        /// FormatException.
        /// </summary>
        public string FormatLocalizedString(string localizedTemplate) => string.Format(localizedTemplate, Value);

        public override string ToString() => $"notice {LocalizationId}";
    }

    private sealed class Texts : ILocalizationManager
    {
        /// <summary>
        /// Id 1 gives a template that a Notice can fill; any other id gives one whose {7} has no
        /// argument, to force the formatting error.
        /// </summary>
        public string GetLocalizeText(int id) => id == 1 ? "got {0}" : "broken {7}";
    }

    [Fact]
    public void The_filter_lets_only_its_levels_through_and_every_line_carries_the_game_tag()
    {
        var sink = new RecordingWriter();
        var logger = new EngineDebugLoggerR(new Settings(LogType.Error | LogType.Warning), sink);

        logger.Info("i");
        logger.Debug("d");
        logger.Warning("w");
        logger.Error("e");
        // Exception is not among the two allowed levels, so nothing is written, and the result is
        // false.
        Assert.False(logger.Exception(new InvalidOperationException("x")));

        Assert.Equal(["game|Warning|w", "game|Error|e"], sink.Lines);
    }

    [Fact]
    public void Without_settings_everything_is_written()
    {
        var sink = new RecordingWriter();
        // Null settings mean no filter at all, so even Debug lines come through.
        var logger = new EngineDebugLoggerR(null, sink);
        logger.Debug("d");
        logger.Exception(new InvalidOperationException("x"));
        Assert.Equal(["game|Debug|d", "game|Exception|x"], sink.Lines);
    }

    /// <summary>
    /// Two checks apply in turn. All flags of the event must be in the filter, so Warning with Info
    /// fails a filter of Warning alone. The event is then written at one level, which must pass
    /// too: Exception is written as Error, so a filter of Exception alone lets nothing out, while
    /// Exception with Error writes an Error line. Warning with Info is written once, as Warning.
    /// </summary>
    [Theory]
    [InlineData(LogType.Exception, LogType.Exception, null)]
    [InlineData(LogType.Exception | LogType.Error, LogType.Exception, "game|Error|ev")]
    [InlineData(LogType.Warning, LogType.Warning | LogType.Info, null)]
    [InlineData(LogType.Warning | LogType.Info, LogType.Warning | LogType.Info, "game|Warning|ev")]
    [InlineData(LogType.Debug, LogType.Debug, "game|Debug|ev")]
    public void Events_pass_the_filter_with_all_their_flags_and_then_their_level_filter(LogType filter, LogType eventType, string? expected)
    {
        var sink = new RecordingWriter();
        new EngineDebugLoggerR(new Settings(filter), sink).LogEvent(new Event(eventType, "ev"));
        Assert.Equal(expected is null ? [] : [expected], sink.Lines);
    }

    [Fact]
    public void Notification_events_post_a_localized_notification_and_keep_a_template_that_does_not_format()
    {
        var center = new MessageCenter();
        var shown = new List<NotificationLabelDisplayData>();
        // The handler only collects, so the asserts can compare the notifications in the order
        // they were posted.
        center.Register(LogicMessageType.DisplayNotification, m => shown.Add((NotificationLabelDisplayData)m.Data!));
        var sink = new RecordingWriter();
        var logger = new EngineDebugLogger(new Settings(LogType.Info), center, new Texts(), sink);

        logger.LogEvent(new Notice(LogType.Info, 1, "gold"));
        logger.LogEvent(new Notice(LogType.Info, 2, "gold"));
        // The filter allows only Info, so this one must leave neither a line nor a notification
        // behind.
        logger.LogEvent(new Notice(LogType.Warning, 1, "filtered"));
        center.FrameUpdate();

        // The second template cannot be formatted and is shown unfilled; the event's log line is
        // written regardless.
        Assert.Equal(["got gold", "broken {7}"], shown.Select(s => s.Info));
        Assert.All(shown, s => Assert.True(s.IsInGame));
        Assert.Equal(["game|Info|notice 1", "game|Info|notice 2"], sink.Lines);
    }

    /// <summary>
    /// Throws the given error when asked for its text, so the theory can try exception types that
    /// string.Format itself would not raise.
    /// </summary>
    private sealed record FailingNotice(Exception Error) : INotificationEvent
    {
        public LogType LogType => LogType.Info;
        public int LocalizationId => 1;
        public string FormatLocalizedString(string localizedTemplate) => throw Error;
    }

    public static TheoryData<Exception> FormattingErrors =>
    [
        new FormatException(), new ArgumentNullException("value"), new InvalidCastException(),
        new NullReferenceException(), new IndexOutOfRangeException(), new KeyNotFoundException(),
    ];

    [Theory]
    [MemberData(nameof(FormattingErrors))]
    public void Any_error_of_a_notice_filling_in_its_template_shows_the_template_as_authored(Exception error)
    {
        var center = new MessageCenter();
        var shown = new List<string>();
        center.Register(LogicMessageType.DisplayNotification, m => shown.Add(m.DataAs<NotificationLabelDisplayData>()!.Info ?? ""));

        // Both loggers post to the same centre, so one frame update must show two unfilled
        // templates, one from each.
        new EngineDebugLogger(new Settings(LogType.Info), center, new Texts(), new RecordingWriter()).LogEvent(new FailingNotice(error));
        new EngineReleaseLogger(center, new Texts(), new RecordingWriter()).LogEvent(new FailingNotice(error));
        center.FrameUpdate();

        Assert.Equal(["got {0}", "got {0}"], shown);
    }

    /// <summary>
    /// The release logger takes no settings: Debug is dropped both as a plain line and as an event,
    /// and an Exception event is written at Error level.
    /// </summary>
    [Fact]
    public void The_release_logger_drops_debug_lines_and_unrouted_events()
    {
        var sink = new RecordingWriter();
        var logger = new EngineReleaseLogger(new MessageCenter(), new Texts(), sink);
        logger.Debug("d");
        logger.LogEvent(new Event(LogType.Debug, "ev"));
        logger.LogEvent(new Event(LogType.Exception, "bad"));
        logger.Info("i");
        Assert.Equal(["game|Error|bad", "game|Info|i"], sink.Lines);
    }
}
