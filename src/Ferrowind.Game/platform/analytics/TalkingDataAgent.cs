/*
 * Turns streams from the level, hero and player collectors into named analytics events sent
 * through one plugin. The constructor opens the session and then ties each stream to an event name
 * and a parameter builder through On, which runs the builder for each occurrence. Builders read
 * the collectors' current values at that moment, so totals are not snapshots carried by the event.
 * Disposal ends the subscriptions and then the session.
 */
using Ferrowind.Game.Framework.Logging;
using R3;

namespace Ferrowind.Game.Platform.Analytics;

/// <summary>
/// The session analytics of simplified-Chinese systems: a session from construction to disposal and eight events
/// with their parameters, in the order listed.
/// </summary>
public sealed class TalkingDataAgent : IDisposable
{
    private readonly ILogger _logger;
    private readonly DeviceDataCollector _device;
    private readonly LevelDataCollector _level;
    private readonly HeroDataCollector _hero;
    private readonly UiDataCollector _ui;
    private readonly PlayerDataCollector _player;
    private readonly TalkingDataPlugin _plugin;
    private readonly CompositeDisposable _subscriptions = new();

    public TalkingDataAgent(ILogger logger, DeviceDataCollector device, LevelDataCollector level, HeroDataCollector hero,
        UiDataCollector ui, PlayerDataCollector player, TalkingDataPlugin plugin, AnalyticsSetting setting)
    {
        _logger = logger;
        _device = device;
        _level = level;
        _hero = hero;
        _ui = ui;
        _player = player;
        _plugin = plugin;
        _plugin.SessionStarted(setting.TalkingDataAppId, setting.TalkingDataChannelId);
        // This subscription also makes the level collector record its start time, on which the
        // duration in hero_dead depends.
        On(level.OnLevelStart, "level_start", static (self, _) => self.LevelParameters());
        On(level.OnPlayerExit, "game_exit", static (self, _) =>
        {
            var p = self.LevelParameters();
            // Sent as text because EventParameters takes no boolean.
            p.Add("completed", self._level.IsCompleted ? "true" : "false");
            return p;
        });
        On(player.OnEquipmentUpgraded, "equipment_upgrade", static (self, e) => new EventParameters
        {
            { "equipment_id", e.Icon }, { "equipment_level", e.Level }, { "total_gold", self._player.Coin }, { "consume_gold", e.Coins },
        });
        On(player.OnPetUpgrade, "pet_upgrade", static (self, e) => new EventParameters
        {
            { "pet_level", e.Level }, { "total_meat", self._player.Meat }, { "consume_meat", e.Meat },
        });
        On(player.OnPetClaimReward, "pet_reward", static (self, coins) => new EventParameters
        {
            { "total_gold", self._player.Coin }, { "earn_gold", coins },
        });
        On(hero.OnLevelChanged, "level_up", static (self, _) => self.LevelParameters());
        On(player.OnTalentUnlocked, "talent_unlocked", static (self, e) => new EventParameters
        {
            { "talent_id", e.Icon }, { "talent_level", e.Level }, { "total_meat", self._player.Meat }, { "consume_meat", e.Meat },
        });
        // Only values of 0 or less pass: a change from 3 to 1 sends nothing, one from 3 to 0 sends
        // the event.
        On(hero.OnHpChanged.Where(static hp => hp < 1), "hero_dead", static (self, _) => new EventParameters
        {
            { "level", self._level.LevelIndex }, { "level_name", self._level.MapName }, { "duration", self._level.LevelDuration.TotalSeconds },
        });
    }

    public void Dispose()
    {
        // Subscriptions go first, so no event is tracked after the session has stopped.
        _subscriptions.Dispose();
        _plugin.SessionStoped();
    }

    /// <summary>
    /// Builds a new list per call, so game_exit can append to its own. Without a level index it
    /// gives -1, and without exactly one hero, player level 1.
    /// </summary>
    private EventParameters LevelParameters() => new()
    {
        { "level", _level.LevelIndex }, { "level_name", _level.MapName }, { "player_level", _hero.Level },
    };

    /// <summary>
    /// The state tuple supplies what the static handler needs without a capture.
    /// </summary>
    private void On<T>(Observable<T> occurrences, string name, Func<TalkingDataAgent, T, EventParameters> parameters) =>
        occurrences.Subscribe((this, name, parameters), static (e, s) => s.Item1._plugin.TrackEventWithParameters(s.name, null, s.parameters(s.Item1, e)))
            .AddTo(_subscriptions);
}
