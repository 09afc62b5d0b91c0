using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Levels;

namespace Ferrowind.Game.Meta;

/// <summary>The run's view model: starts survive and adventure runs through the Map events.</summary>
public class MainViewModelR
{
    private readonly MapContext _map;
    private readonly IReactiveSystem? _endWaveMap;
    private readonly IReactiveSystem? _tutorialRestart;
    private readonly IReactiveSystem? _tutorialComplete;

    public MainViewModelR(MapContext map) => _map = map;

    /// <summary>With the level-flow systems a run switches on and off: the game end at completion, the tutorial's two.</summary>
    public MainViewModelR(MapContext map, EndWaveMapSystem endWaveMap, TutorialRestartSystem tutorialRestart, TutorialCompleteSystem tutorialComplete)
    {
        _map = map;
        _endWaveMap = endWaveMap;
        _tutorialRestart = tutorialRestart;
        _tutorialComplete = tutorialComplete;
    }

    /// <summary>Chapter 1, the game-start event, then a next-level event with an empty name; a completed level does not end the run.</summary>
    public virtual void StartSurviveGame()
    {
        _map.isLevelCompleted = false;
        Switch(_tutorialRestart, false);
        Switch(_tutorialComplete, false);
        Switch(_endWaveMap, false);
        _map.ReplaceChapterIndexR(1);
        _map.ReplaceGameStartEventR(0);
        _map.ReplaceNextLevelEventR(string.Empty);
    }

    /// <summary>Chapter 1, the game-start event, then the wave-map event with the wave level number; completion ends the run.</summary>
    public virtual void StartAdventureGame(int waveLevel)
    {
        _map.isLevelCompleted = false;
        Switch(_tutorialRestart, false);
        Switch(_tutorialComplete, false);
        Switch(_endWaveMap, true);
        _map.ReplaceChapterIndexR(1);
        _map.ReplaceGameStartEventR(0);
        _map.ReplaceWaveMapEventR(waveLevel);
    }

    // A switched-off reactive system drops what it collected and collects nothing until switched on again.
    private static void Switch(IReactiveSystem? system, bool on)
    {
        if (system is null)
            return;
        if (on)
            system.Activate();
        else
            system.Deactivate();
    }
}
