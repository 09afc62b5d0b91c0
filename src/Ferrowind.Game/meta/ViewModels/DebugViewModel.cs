using Ferrowind.Game.Framework.Diagnostics;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Profile.Records;

namespace Ferrowind.Game.Meta.ViewModels;

/// <summary>
/// The menus' debug buttons: coins, energy and meat top-ups (no cap; a negative count takes away) and the next
/// wave level's unlock. Outside a development build every action does nothing.
/// </summary>
public sealed class DebugViewModel
{
    private readonly PlayerData _player;
    private readonly MapSettingR _map;

    /// <param name="isDebug">Whether the actions act: the build's flag unless a test chooses.</param>
    public DebugViewModel(PlayerData player, MapSettingR map, bool? isDebug = null)
    {
        _player = player;
        _map = map;
        this.isDebug = isDebug ?? DevelopmentBuild.On;
    }

    public bool isDebug { get; }

    public void AddCoin(int count)
    {
        if (isDebug)
            _player.Coin += count;
    }

    public void AddEnergy(int count)
    {
        if (isDebug)
            _player.EnergyPoint += count;
    }

    public void AddMeat(int count)
    {
        if (isDebug)
            _player.Meat += count;
    }

    /// <summary>The best wave level one further, never past the last (the level selection reads it when it refreshes).</summary>
    public void UnlockNextLevel()
    {
        if (isDebug)
            _player.BestWaveLevel = Math.Min(_player.BestWaveLevel + 1, _map.WaveLevelDatas.Length - 1);
    }
}
