using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Rules;
using Ferrowind.Game.Profile.Settings.Meta;
using R3;

namespace Ferrowind.Game.Meta.ViewModels;

/// <summary>
/// Where the run stands in its chapter, the chest rewards of a chapter or of the adventure track, and the chests'
/// four in-run offers as streams (one event per delivered message). The offers' registrations end when the
/// container is disposed, whoever still listens.
/// </summary>
public sealed class GameViewModelR : IDisposable
{
    private readonly MapContext _map;
    private readonly PlayerData _player;
    private readonly LevelChests _chests;
    private readonly MapSettingR _mapSetting;
    private readonly Subject<Unit> _disposed = new();

    public GameViewModelR(MessageCenter center, MapContext map, PlayerData player, LevelChests chests, MapSettingR mapSetting)
    {
        _map = map;
        _player = player;
        _chests = chests;
        _mapSetting = mapSetting;
        OnAngleGift = Offer(center, LogicMessageType.TriggerAngel);
        OnDemonContract = Offer(center, LogicMessageType.TriggerDemon);
        OnCoinWheel = Offer(center, LogicMessageType.TriggerGoldLucky);
        OnBossWheel = Offer(center, LogicMessageType.TriggerBossLucky);
    }

    public Observable<Unit> OnAngleGift { get; }

    public Observable<Unit> OnDemonContract { get; }

    public Observable<Unit> OnCoinWheel { get; }

    public Observable<Unit> OnBossWheel { get; }

    public int Chapter => _map.hasChapterIndexR ? _map.chapterIndexR.Value : 0;

    public int LevelIndex => _map.hasLevelIndexR ? _map.levelIndexR.Value : 0;

    /// <summary>The last level of the run that was completed: -1 in its first level until that is completed.</summary>
    public int CompletedLevelIndex => LevelIndex - (_map.isLevelCompleted ? 0 : 1);

    /// <summary>Whether the completed level beats the best wave level (while the run's level state stands).</summary>
    public bool IsBestWaveRecord => _player.IsBestWaveRecord(CompletedLevelIndex);

    /// <summary>The number of level entries of the current chapter.</summary>
    public int LevelCount => Chapter >= 0 && Chapter < _mapSetting.MapDatas.Length ? _mapSetting.MapDatas[Chapter].Length : 0;

    /// <summary>The number of wave levels, the adventure's track (the tutorial's level 0 among them).</summary>
    public int WaveLevelCount => _mapSetting.WaveLevelDatas.Length;

    /// <summary>The chapter's chests by level (entries of one level keep their order).</summary>
    public IEnumerable<LevelChests.Chest> Chests(int chapter) =>
        _chests.Chests.Where(chest => chest.Chatper == chapter).OrderBy(static chest => chest.Level);

    public IReadOnlyList<LevelChests.Chest> AdventureChests => _chests.AdventureChests;

    public void Dispose()
    {
        _disposed.OnNext(Unit.Default);
        _disposed.Dispose();
    }

    private Observable<Unit> Offer(MessageCenter center, LogicMessageType type) =>
        center.ObserveOn(type).AsUnitObservable().TakeUntil(_disposed);
}
