namespace Ferrowind.Game.Framework.World;

/// <summary>The state of the current run.</summary>
public interface IGameDataR
{
    GameModeR CurrentGameMode { get; }

    /// <summary>Reads true only in a survive run with the flag set.</summary>
    bool IsHardMode { get; set; }

    int BestSurviveLevel { get; set; }

    List<ITimer> SkillCardTimerDatas { get; }

    void SetGameModeR(GameModeR mode);

    void Reset();
}
