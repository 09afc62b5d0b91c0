using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Framework.World;

/// <summary>
/// The world hub's slot of the world data, the run's data each world makes, and the steps of the world's parts that
/// have no director of their own, which the world data adds when it wakes.
/// </summary>
public static class WorldHub
{
    /// <summary>Initialisation step: the run's data is made anew.</summary>
    public const int RenewRunDataStep = 200;

    /// <summary>Clean step: the attempt-related rolls start new cycles.</summary>
    public const int ForgetAttemptsStep = 200;

    /// <summary>
    /// Clean step: the entity views the engine keeps for reuse are destroyed, and so are the level's views still
    /// alive when they go: nothing of a finished level is reused by the next.
    /// </summary>
    public const int DropRecycledViewsStep = 450;

    extension(WorldManager hub)
    {
        public WorldData? WorldData { get => hub.Get<WorldData>(); set => hub.Set(value); }

        /// <summary>The state of the current run, made when the world woke.</summary>
        public IGameDataR? InGameDataR => hub.FindPart<RunData>()?.Current;
    }

    /// <summary>The steps of the run's data, the attempt records, the drawings and the difficulty controller.</summary>
    internal static void AddWorldSteps(WorldManager hub)
    {
        hub.AddInitializeStep(RenewRunDataStep, "renew the run data", static h => h.GetOrAddPart(static _ => new RunData()).Current = new InGameDataR());
        hub.AddCleanStep(ForgetAttemptsStep, "forget attempt rolls", static _ => RandomTool.CleanAttemptRecord());
        hub.AddCleanStep(DropRecycledViewsStep, "drop the views kept for reuse", static _ => Ferrowind.Engine.Objects.GameObject.DropRecycledCopies());
        CombatHub.AddDrawingSteps(hub);
        EnemiesHub.AddDifficultySteps(hub);
    }

    private sealed class RunData
    {
        public IGameDataR? Current;
    }
}
