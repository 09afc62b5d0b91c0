using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Meta;

/// <summary>The run's view model: starts survive and adventure runs through the Map events.</summary>
public class MainViewModelR
{
    private readonly MapContext _map;

    public MainViewModelR(MapContext map) => _map = map;

    /// <summary>Chapter 1, the game-start event, then a next-level event with an empty name.</summary>
    public virtual void StartSurviveGame()
    {
        _map.isLevelCompleted = false;
        _map.ReplaceChapterIndexR(1);
        _map.ReplaceGameStartEventR(0);
        _map.ReplaceNextLevelEventR(string.Empty);
    }

    /// <summary>Chapter 1, the game-start event, then the wave-map event with the wave level number.</summary>
    public virtual void StartAdventureGame(int waveLevel)
    {
        _map.isLevelCompleted = false;
        _map.ReplaceChapterIndexR(1);
        _map.ReplaceGameStartEventR(0);
        _map.ReplaceWaveMapEventR(waveLevel);
    }
}

public sealed class HeroViewModelR { }

public sealed class MonsterViewModelR { }

public sealed class GameViewModelR { }

public sealed class PlayerViewModel { }

public sealed class TalentViewModel { }

public sealed class EquipmentViewModel { }

public sealed class PetViewModel { }

public sealed class SkillViewModel { }

public sealed class DebugViewModel { }
