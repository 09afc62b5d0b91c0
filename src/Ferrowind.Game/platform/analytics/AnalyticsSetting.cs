using System.Text.RegularExpressions;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Platform.Analytics;

/// <summary>The analytics services' configuration (settings/analytics.json): their ids, keys and tokens.</summary>
public sealed class AnalyticsSetting : ISettingsAsset
{
    public const string File = "settings/analytics.json";

    /// <summary>The attribution tokens, one entry per application identifier; none means the defaults.</summary>
    public AdjustEvents[]? AdjustConfigs = [];

    /// <summary>The session analytics' app id (32 uppercase hexadecimal digits).</summary>
    public string TalkingDataAppId = "";

    /// <summary>The session analytics' channel id.</summary>
    public string TalkingDataChannelId = "0";

    /// <summary>The second service's app key (24 lowercase hexadecimal digits).</summary>
    public string UmengAppKey = "";

    /// <summary>The second service's channel.</summary>
    public string UmengChannel = "Umeng";

    public void Validate(SettingsCheck check)
    {
        check.NotNull(nameof(AdjustConfigs), AdjustConfigs);
        for (int i = 0; i < AdjustConfigs!.Length; i++)
        {
            if (AdjustConfigs[i] is null) check.Fail($"{nameof(AdjustConfigs)}[{i}]", "must not be null");
            AdjustConfigs[i].Validate(check.Element(nameof(AdjustConfigs), i));
        }
        if (!AppIdForm.IsMatch(TalkingDataAppId ?? "")) check.Fail(nameof(TalkingDataAppId), "must be 32 uppercase hexadecimal digits");
        if (!AppKeyForm.IsMatch(UmengAppKey ?? "")) check.Fail(nameof(UmengAppKey), "must be 24 lowercase hexadecimal digits");
        if (string.IsNullOrEmpty(TalkingDataChannelId)) check.Fail(nameof(TalkingDataChannelId), "must not be empty");
        if (string.IsNullOrEmpty(UmengChannel)) check.Fail(nameof(UmengChannel), "must not be empty");
    }

    private static readonly Regex AppIdForm = new("^[0-9A-F]{32}$", RegexOptions.CultureInvariant);

    private static readonly Regex AppKeyForm = new("^[0-9a-f]{24}$", RegexOptions.CultureInvariant);
}
