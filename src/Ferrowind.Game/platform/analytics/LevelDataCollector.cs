using Ferrowind.Ecs.Matchers;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Extensions;
using R3;

namespace Ferrowind.Game.Platform.Analytics;

/// <summary>
/// The runs and levels of the Map context: a stream per one-frame event (raised when the event component is added,
/// and again when it is replaced while present) and the level's current values.
/// </summary>
public sealed class LevelDataCollector
{
    private readonly MapContext _context;
    private readonly IWallClock _clock;
    private DateTime _levelStartTimestamp;

    public LevelDataCollector(MapContext context, IWallClock clock)
    {
        _context = context;
        _clock = clock;
        OnGameStart = Raised(MapMatcher.GameStartEventR);
        OnGameEnd = Raised(MapMatcher.GameEndEvent);
        OnPlayerExit = Raised(MapMatcher.PlayerExitEvent);
        OnLevelStart = Raised(MapMatcher.MapReadyEventR).Do(this, static (_, self) => self._levelStartTimestamp = self._clock.Now);
        OnLevelEnd = Raised(MapMatcher.NextLevelEventR);
        OnTutorialCompleted = Raised(MapMatcher.TutorialCompletedEvent);
    }

    public Observable<Unit> OnGameStart { get; }

    public Observable<Unit> OnGameEnd { get; }

    public Observable<Unit> OnPlayerExit { get; }

    /// <summary>A level was built; each delivery also marks the level's start time.</summary>
    public Observable<Unit> OnLevelStart { get; }

    public Observable<Unit> OnLevelEnd { get; }

    public Observable<Unit> OnTutorialCompleted { get; }

    public int ChapterIndex => _context.hasChapterIndexR ? _context.chapterIndexR.Value : -1;

    public int LevelIndex => _context.hasLevelIndexR ? _context.levelIndexR.Value : -1;

    public string MapName => _context.hasMapLevelIdR ? _context.mapLevelIdR.Value ?? string.Empty : string.Empty;

    public bool IsCompleted => _context.isLevelCompleted;

    /// <summary>Local time since the level started (from the start of the calendar before the first level).</summary>
    public TimeSpan LevelDuration => _clock.Now - _levelStartTimestamp;

    private Observable<Unit> Raised(IMatcher<MapEntity> matcher) =>
        _context.GetGroup(matcher).OnEntityAddedObservable().Select(static _ => Unit.Default);
}
