using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Framework.Core;

/// <summary>The world hub's slot of the time manager, and its step in the level clean-up.</summary>
public static class TimeHub
{
    /// <summary>Clean step: the time layers are reset and the game-play layer takes the difficulty's scale again.</summary>
    public const int ResetTimeStep = 500;

    extension(WorldManager hub)
    {
        public TimeManager? TimeManager { get => hub.Get<TimeManager>(); set => hub.Set(value); }
    }

    internal static void AddTimeSteps(WorldManager hub) =>
        hub.AddCleanStep(ResetTimeStep, "reset the time layers", static h =>
        {
            if (h.TimeManager is { } time)
            {
                time.Reset();
                time.Scale(TimeLayerType.GamePlay, time.GetTimeScale());
            }
        });
}
