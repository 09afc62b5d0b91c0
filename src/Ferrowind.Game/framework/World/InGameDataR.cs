namespace Ferrowind.Game.Framework.World;

public sealed class InGameDataR : IGameDataR
{
    private bool _isHardMode;

    public GameModeR CurrentGameMode { get; private set; }

    public bool IsHardMode
    {
        get => CurrentGameMode == GameModeR.Survive && _isHardMode;
        set => _isHardMode = value;
    }

    /// <summary>Best level reached in the current survive chapter.</summary>
    public int BestSurviveLevel { get; set; }

    /// <summary>The timers of temporary skill cards (their type belongs to the skill-card code).</summary>
    public List<ITimer> SkillCardTimerDatas { get; } = new();

    public void SetGameModeR(GameModeR mode) => CurrentGameMode = mode;

    public void Reset()
    {
        SkillCardTimerDatas.Clear();
        CurrentGameMode = GameModeR.Undefined;
        BestSurviveLevel = 0;
        _isHardMode = false;
    }
}
