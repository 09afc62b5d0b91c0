using System.Text.RegularExpressions;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Platform.Analytics;

/// <summary>The attribution service's tokens of one application: its app token and one token per event.</summary>
public sealed class AdjustEvents
{
    /// <summary>The application identifier these tokens belong to.</summary>
    public string Identifier = "com.quillmar.ferrowindEN";

    /// <summary>The service's app token (12 lowercase letters and digits); carried, not sent.</summary>
    public string AppToken = "q7vexnd04tja";

    // Event tokens, 6 lowercase letters and digits each. Login and Payment are carried, not sent.
    public string FirstLaunch = "k3wq9z";
    public string Login = "p0xr7m";
    public string CompleteTutorial = "t5hv2c";
    public string Payment = "w8jn4e";
    public string GameStart = "z2fy6u";
    public string GameExit = "c9ks1o";
    public string GameEnd = "h4rz8w";
    public string MapChanged = "n7ud3x";
    public string HeroLevelUpgrade = "y1mf5k";
    public string EquipmentUpgrade = "e6tq0j";
    public string ClickMenuMain = "u3np9v";
    public string ClickMenuEquipment = "g8wc2r";
    public string ClickEquipmentUpgrade = "o5yj7t";

    /// <summary>The event tokens by field name, in the order above.</summary>
    public IEnumerable<(string Field, string Token)> EventTokens =>
    [
        (nameof(FirstLaunch), FirstLaunch), (nameof(Login), Login), (nameof(CompleteTutorial), CompleteTutorial),
        (nameof(Payment), Payment), (nameof(GameStart), GameStart), (nameof(GameExit), GameExit), (nameof(GameEnd), GameEnd),
        (nameof(MapChanged), MapChanged), (nameof(HeroLevelUpgrade), HeroLevelUpgrade), (nameof(EquipmentUpgrade), EquipmentUpgrade),
        (nameof(ClickMenuMain), ClickMenuMain), (nameof(ClickMenuEquipment), ClickMenuEquipment),
        (nameof(ClickEquipmentUpgrade), ClickEquipmentUpgrade),
    ];

    internal void Validate(SettingsCheck check)
    {
        if (string.IsNullOrWhiteSpace(Identifier)) check.Fail(nameof(Identifier), "must not be empty");
        if (!AppTokenForm.IsMatch(AppToken ?? "")) check.Fail(nameof(AppToken), $"must be 12 lowercase letters and digits (is \"{AppToken}\")");
        foreach (var (field, token) in EventTokens)
            if (!EventTokenForm.IsMatch(token ?? "")) check.Fail(field, $"must be 6 lowercase letters and digits (is \"{token}\")");
    }

    private static readonly Regex AppTokenForm = new("^[a-z0-9]{12}$", RegexOptions.CultureInvariant);

    private static readonly Regex EventTokenForm = new("^[a-z0-9]{6}$", RegexOptions.CultureInvariant);
}

public static class AdjustEventsExtensions
{
    /// <summary>
    /// The tokens of the running application: the first entry whose identifier is <paramref name="identifier"/>
    /// exactly, else the first entry; with none, the defaults.
    /// </summary>
    public static AdjustEvents GetEventsByIdentifier(this AdjustEvents[]? configs, string identifier)
    {
        if (configs is null || configs.Length == 0) return new AdjustEvents();
        foreach (var config in configs)
            if (string.Equals(config.Identifier, identifier, StringComparison.Ordinal)) return config;
        return configs[0];
    }
}
