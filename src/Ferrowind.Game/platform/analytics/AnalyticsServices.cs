namespace Ferrowind.Game.Platform.Analytics;

/// <summary>An attribution event: one event token and nothing more.</summary>
public sealed class AdjustEvent(string token)
{
    public string Token { get; } = token;
}

/// <summary>The attribution service of this build: each tracked event becomes a line of the analytics log.</summary>
public sealed class Adjust(AnalyticsLog log)
{
    public void trackEvent(AdjustEvent adjustEvent) => log.Write("adjust", "trackEvent", adjustEvent.Token);

    /// <summary>The attribution id; this build has none, so it is empty (never the install id).</summary>
    public string getAdid() => string.Empty;
}

/// <summary>The session analytics of this build, written to the analytics log.</summary>
public sealed class TalkingDataPlugin(AnalyticsLog log)
{
    // The app id stays in the configuration: the log names only the channel.
    public void SessionStarted(string appId, string channelId)
    {
        _ = appId;
        var parameters = new EventParameters { { "channel_id", channelId } };
        log.Write("talkingdata", "SessionStarted", parameters: parameters);
    }

    public void TrackEventWithParameters(string eventName, string? label, EventParameters parameters)
    {
        _ = label;
        log.Write("talkingdata", "TrackEventWithParameters", eventName, parameters);
    }

    public void SessionStoped() => log.Write("talkingdata", "SessionStoped");
}

/// <summary>The second analytics service of simplified-Chinese systems: only started.</summary>
public sealed class UmengAnalytics(AnalyticsLog log)
{
    // The app key stays in the configuration: the log names only the channel.
    public void StartWithAppKeyAndChannelId(string appKey, string channelId)
    {
        _ = appKey;
        var parameters = new EventParameters { { "channel_id", channelId } };
        log.Write("umeng", "StartWithAppKeyAndChannelId", parameters: parameters);
    }
}
