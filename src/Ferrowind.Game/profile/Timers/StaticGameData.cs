using R3;

namespace Ferrowind.Game.Profile.Timers;

/// <summary>The front end's current stage, for the whole process.</summary>
public static class StaticGameData
{
    public static ReactiveProperty<GameStage> Stage { get; } = new(GameStage.Entry);
}
