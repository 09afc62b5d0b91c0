using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Levels;

internal static class ChapterFlow
{
    /// <summary>After a teardown: the level is not completed, its assets are no longer ready and its waves start again from 0.</summary>
    public static void ClearLevelState(MapContext context)
    {
        context.isLevelCompleted = false;
        context.isObjectAssetsReadyR = false;
        if (context.hasNextWaveIndexR)
            context.RemoveNextWaveIndexR();
    }
}
