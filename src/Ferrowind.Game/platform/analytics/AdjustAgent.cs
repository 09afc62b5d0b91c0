/*
 * Translates game events into attribution tokens. The constructor ties each collector stream to
 * one token from AdjustEvents, and button clicks go through Clicked, which picks the token by
 * name. Both paths end in Track, which hands the token to Adjust, where it becomes a line of the
 * analytics log. Initialize adds the first-launch token, and Dispose ends the subscriptions.
 */
using System.Globalization;
using Ferrowind.Engine.Injection;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Profile.Records;
using R3;

namespace Ferrowind.Game.Platform.Analytics;

/// <summary>
/// The attribution agent, on every system: one token per run start and end, level, tutorial, exit, equipment
/// upgrade, hero level and three named menu buttons, and the first launch of a profile.
/// </summary>
public sealed class AdjustAgent : IInitializable, IDisposable
{
    /// <summary>
    /// These must equal the names that UiDataCollector emits, character for character; a renamed
    /// button silently stops sending its token.
    /// </summary>
    public const string MenuStartButton = "主界面/开始";
    public const string MenuEquipmentButton = "主界面/装备";
    public const string EquipmentUpgradeButton = "装备/升级";

    private readonly CompositeDisposable _subscriptions = new();
    private readonly PlayerData _player;
    private readonly AdjustEvents _adjust;
    private readonly Adjust _service;

    public AdjustAgent(AdjustEvents adjust, Adjust service, PlayerData player, LevelDataCollector level, HeroDataCollector hero,
        UiDataCollector ui, PlayerDataCollector progress, ILogger logger)
    {
        // The fields are set before the first subscription, since a stream that emits on
        // subscribing would reach Track, which needs _service, at once.
        _adjust = adjust;
        _service = service;
        _player = player;
        logger.Info(string.Format(CultureInfo.InvariantCulture, "[Trace] {0} create adjust agent: {1} {2}",
            DateTime.UtcNow.ToString(CultureInfo.InvariantCulture), adjust.Identifier, service.getAdid()));
        Send(level.OnGameStart, adjust.GameStart);
        Send(level.OnGameEnd, adjust.GameEnd);
        Send(level.OnTutorialCompleted, adjust.CompleteTutorial);
        Send(level.OnLevelStart, adjust.MapChanged);
        Send(level.OnPlayerExit, adjust.GameExit);
        Send(progress.OnEquipmentUpgraded, adjust.EquipmentUpgrade);
        Send(hero.OnLevelChanged, adjust.HeroLevelUpgrade);
        ui.OnButtonClick.Subscribe(this, static (name, self) => self.Clicked(name)).AddTo(_subscriptions);
    }

    /// <summary>The first start of a profile (the launch count already raised for this start) sends FirstLaunch.</summary>
    public void Initialize()
    {
        // A count of 1 sends the token; from the second start, at 2, nothing is sent.
        if (_player.LaunchTimes <= 1) Track(_adjust.FirstLaunch);
    }

    public void Dispose() => _subscriptions.Dispose();

    private void Clicked(string name)
    {
        // A click on any other button gives null and is not tracked.
        string? token = name switch
        {
            MenuStartButton => _adjust.ClickMenuMain,
            MenuEquipmentButton => _adjust.ClickMenuEquipment,
            EquipmentUpgradeButton => _adjust.ClickEquipmentUpgrade,
            _ => null,
        };
        if (token is not null) Track(token);
    }

    /// <summary>
    /// The token is read once, at subscription, and the value of the occurrence is dropped: only
    /// the fact that it happened is sent.
    /// </summary>
    private void Send<T>(Observable<T> occurrences, string token) =>
        occurrences.Subscribe((this, token), static (_, state) => state.Item1.Track(state.token)).AddTo(_subscriptions);

    private void Track(string token) => _service.trackEvent(new AdjustEvent(token));
}
