using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Enemies;

/// <summary>
/// The world hub's slots of the enemy and ghost directors, the monsters' step in the world step, and the difficulty
/// controller each world makes.
/// </summary>
public static class EnemiesHub
{
    /// <summary>Update step: each searching monster's closest living hero is refreshed, after the hits.</summary>
    public const int RefreshTargetsStep = 200;

    /// <summary>Initialisation step: the difficulty controller of the world before is disposed and a new one made.</summary>
    public const int RenewDifficultyStep = 100;

    /// <summary>Clean step: the hub forgets the difficulty controller.</summary>
    public const int ForgetDifficultyStep = 600;

    extension(WorldManager hub)
    {
        public EnemyDirector? EnemyDirector { get => hub.Get<EnemyDirector>(); set => hub.Set(value); }

        public GhostDirector? GhostDirector { get => hub.Get<GhostDirector>(); set => hub.Set(value); }

        /// <summary>The controller the world made when it woke; none after a level clean.</summary>
        public DifficultyController? DifficultyController => hub.FindPart<Difficulty>()?.Current;
    }

    internal static void AddEnemySteps(WorldManager hub) =>
        hub.AddUpdateStep(RefreshTargetsStep, "refresh monster targets", static h => h.EnemyDirector?.FrameUpdate());

    /// <summary>The difficulty controller has no director: the world data adds its steps when it wakes.</summary>
    internal static void AddDifficultySteps(WorldManager hub)
    {
        hub.AddInitializeStep(RenewDifficultyStep, "renew the difficulty controller", static h =>
        {
            var difficulty = h.GetOrAddPart(static _ => new Difficulty());
            difficulty.Live?.Dispose();
            difficulty.Current = difficulty.Live = new DifficultyController();
        });
        hub.AddCleanStep(ForgetDifficultyStep, "forget the difficulty controller", static h =>
        {
            if (h.FindPart<Difficulty>() is { } difficulty)
                difficulty.Current = null;
        });
    }

    private sealed class Difficulty
    {
        public DifficultyController? Current;

        // Outlives the level clean, which only forgets the current one: the controller keeps working through its
        // handlers until the next world's initialisation replaces it.
        public DifficultyController? Live;
    }
}
