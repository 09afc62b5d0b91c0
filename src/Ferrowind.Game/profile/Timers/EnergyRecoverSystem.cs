using Ferrowind.Ecs.Systems;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Profile.Timers;

/// <summary>
/// Gives back one energy point per recovery interval of UTC time, up to the maximum. It works from the
/// stored time stamp, so time spent with the game closed counts in full.
/// </summary>
public sealed class EnergyRecoverSystem : IExecuteSystem
{
    private readonly PlayerData player;
    private readonly GameSettingR settings;
    private readonly IWallClock clock;
    private readonly TimeSpan _energyPointRecoverTime;

    public EnergyRecoverSystem(PlayerData player, GameSettingR settings, IWallClock clock)
    {
        this.player = player;
        this.settings = settings;
        this.clock = clock;
        _energyPointRecoverTime = RecoveryInterval(settings.EnergyPointRecoverTimeInMinutes);
    }

    /// <summary>
    /// The interval in whole milliseconds; the settings check refuses anything below one. Unchecked values that
    /// are not a positive number give zero (nothing recovers), ones past a time span's range its maximum.
    /// </summary>
    public static TimeSpan RecoveryInterval(float minutes)
    {
        var milliseconds = Math.Round((double)minutes * 60_000d, MidpointRounding.AwayFromZero);
        if (!(milliseconds >= 1d)) return TimeSpan.Zero;
        return milliseconds >= TimeSpan.MaxValue.TotalMilliseconds ? TimeSpan.MaxValue : TimeSpan.FromMilliseconds(milliseconds);
    }

    public void Execute()
    {
        // Settings that skipped the load check may say 0 minutes; recovering nothing beats dividing by zero.
        if (_energyPointRecoverTime <= TimeSpan.Zero) return;
        var now = clock.UtcNow;
        var elapsed = now - player.EnergyPointRecoverTimestamp;
        if (elapsed < _energyPointRecoverTime) return;
        // Counted in 64 bits: a time stamp decades old, or a stored energy far from the maximum, cannot wrap.
        var n = elapsed.Ticks / _energyPointRecoverTime.Ticks;
        var energy = player.EnergyPoint + n;
        if (energy > settings.MaxEnergyPoint)
        {
            player.EnergyPoint = settings.MaxEnergyPoint;
            player.EnergyPointRecoverTimestamp = now;
            return;
        }

        // Equal to the maximum keeps counting from the advanced stamp, like any other step.
        player.EnergyPoint = (int)energy;
        player.EnergyPointRecoverTimestamp = player.EnergyPointRecoverTimestamp.AddTicks(n * _energyPointRecoverTime.Ticks);
    }
}
