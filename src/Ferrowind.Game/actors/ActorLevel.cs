namespace Ferrowind.Game.Actors;

/// <summary>
/// The level of a hero, monster or boss, at least 1. Both events carry the new level first and the previous level
/// second (a level that only rises, as in play, gives the same results as the minimum level there).
/// </summary>
public sealed class ActorLevel
{
    public const int MIN_LEVEL_VALUE = 1;

    private int _currentLevel = MIN_LEVEL_VALUE;

    /// <summary>Raised by local changes: (new level, previous level).</summary>
    public event Action<int, int>? OnLevelChange;

    /// <summary>Raised when a different level arrives from the Core entity: (new level, previous level).</summary>
    public event Action<int, int>? OnLevelRefresh;

    public int CurrentLevel => _currentLevel;

    /// <summary>Sets the level (at least 1); <paramref name="oldLevel"/> is not used: the event reports the level it replaced.</summary>
    public void ChangeLevel(int level, int oldLevel)
    {
        var previous = _currentLevel;
        _currentLevel = Math.Max(level, MIN_LEVEL_VALUE);
        OnLevelChange?.Invoke(_currentLevel, previous);
    }

    public void AddLevel(int value) => ChangeLevel(_currentLevel + value, _currentLevel);

    public void RefreshLevel(int level)
    {
        if (level == _currentLevel)
            return;
        var previous = _currentLevel;
        _currentLevel = Math.Max(level, MIN_LEVEL_VALUE);
        OnLevelRefresh?.Invoke(_currentLevel, previous);
    }

    public void Reset()
    {
        var previous = _currentLevel;
        _currentLevel = MIN_LEVEL_VALUE;
        OnLevelChange?.Invoke(MIN_LEVEL_VALUE, previous);
    }
}
