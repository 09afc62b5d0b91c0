using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Levels;

/// <summary>Raises the tutorial-completed event when the tutorial's level is completed.</summary>
public sealed class TutorialCompleteSystem(MapContext context) : LevelCompletedReactiveSystem(context)
{
    protected override void Execute(List<MapEntity> entities) => Context.ReplaceTutorialCompletedEvent(0);
}
